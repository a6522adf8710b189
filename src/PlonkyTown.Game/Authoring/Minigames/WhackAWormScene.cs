/*
 * Assembles the worm-bonking scene and wires its parts together. Build opens a stage, puts the
 * game, opening sequence, controller, score and coin components on one object, has WhackAWormWorld
 * create the garden, and then lays out the interface. Whack is the hub: it receives the holes,
 * templates, camera, opening sequence and timer widgets, while the score, coins and controller
 * each get a reference to it. Widgets are created before they are bound, and the stage is closed
 * last.
 */
using System.Numerics;
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Audio.Synth;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Authoring.Sound;
using PlonkyTown.Game.Minigames;
using PlonkyTown.Game.Minigames.WhackAWorm;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>
/// Builds the "WhackAWorm" scene, loaded over the game scene through its portal: the garden and its eight holes,
/// the "Worm" and "Coin" templates, the opening's cottage and worm, the hit effect, the sounds, the interface with
/// its timer, countdown and wipe, and every binding between them.
/// </summary>
public static class WhackAWormScene
{
    public const string SceneName = "WhackAWorm";

    /// <summary>The colour of the scene's own wipe.</summary>
    public static readonly Color WipeColor = new(0.95f, 0.45f, 0.6f, 1f);

    /// <summary>
    /// Goes to both Open and Close, so the two ends of the stage's setup work with the same sky
    /// colour.
    /// </summary>
    private static readonly Color Sky = new(0.6f, 0.84f, 1f, 1f);

    /// <summary>
    /// Only registers Build as the callback for this name; the objects are made when the callback
    /// runs.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        // The callback's signature requires the parameter, but the objects are reached through the
        // stage that Open returns.
        _ = scene;
        var stage = MinigameStageKit.Open("WhackAWorm", new(Sky, new Color(1f, 0.96f, 0.88f, 1f), new Vector3(62f, 150f, 0f), 60f, 800f));
        var (root, game, camera) = stage;
        var whack = game.AddComponent<Whack>();
        var sequence = game.AddComponent<OpenSequence>();
        var controller = game.AddComponent<WAWController>();
        var score = game.AddComponent<WAWScore>();
        var coins = game.AddComponent<WAWCoins>();

        // The sequence goes in here and also receives several of the returned objects below, so
        // its component has to be added before this call.
        var world = WhackAWormWorld.Build(root, sequence);
        BuildAudio(root);

        sequence.cam = camera.SceneObject;
        sequence.wormHole = world.HouseHole;
        sequence.startHouse = world.House;
        sequence.explosion = world.HouseBlast;
        // The opening has a worm of its own, separate from the world.Worm template that Whack is
        // given.
        sequence.worm = world.CutSceneWorm;

        whack.wormholes = world.Holes;
        whack.worm = world.Worm;
        whack.coin = world.Coin;
        whack.explosion = world.HitEffect;
        // Whack takes the Camera component, whereas the opening sequence above takes the object
        // that carries it.
        whack.cam = camera;
        whack.openSeq = sequence;

        var canvas = Widgets.Canvas("WhackAWormCanvas", 40);
        var sprites = UiSprites.Default;
        var timer = MinigameScreens.Counter(canvas.Transform, "Timer", AnchorPreset.Top, new Vector2(0f, -30f), 620f, "Time Left: 20", out _, withCoin: false);
        var add = Widgets.Text(canvas.Transform, "TimeAdded", "+1", 90f, Color.White, Alignment.MiddleLeft, FontStyle.Bold);
        add.RectTransform.Place(AnchorPreset.Top, new Vector2(400f, -36f), new Vector2(200f, 110f));
        add.RaycastTarget = false;
        // Starts hidden, like the flying coin below. Whack holds the references to both, as
        // timerAddText and coinImage.
        add.SceneObject.SetActive(false);
        var scoreText = MinigameScreens.Counter(canvas.Transform, "Score", AnchorPreset.TopLeft, new Vector2(40f, -30f), 420f, "Score: 0", out _, withCoin: false);
        // The only counter here built with a coin, and the only one whose icon is kept: Whack
        // receives it as coinScoreImage alongside the flying coin.
        var coinText = MinigameScreens.Counter(canvas.Transform, "Coins", AnchorPreset.TopRight, new Vector2(-40f, -30f), 300f, ": 0", out var coinIcon, withCoin: true);
        var flyingCoin = Widgets.Icon(canvas.Transform, "FlyingCoin", GameIcons.Default.Coin, 110f);
        flyingCoin.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(110f, 110f));
        flyingCoin.SceneObject.SetActive(false);
        var hint = Widgets.Text(canvas.Transform, "Hint", "BONK THE WORM! A MISS COSTS A SECOND", 50f, Color.White, Alignment.MiddleCenter, FontStyle.Bold);
        hint.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 40f), new Vector2(1600f, 80f));
        // The hint lies over the garden, so it must not catch the taps meant for the worms.
        hint.RaycastTarget = false;
        var countdown = MinigameScreens.Countdown(canvas.Transform, MenuPalette.Orange);
        var flash = MinigameScreens.WhiteFlash(canvas.Transform);
        var gameOver = MinigameScreens.EndBanner(canvas.Transform, MenuPalette.Purple, out var bannerText);
        bannerText.Value = "Time's Up!";

        whack.timerEvent = countdown;
        whack.timerText = timer;
        whack.timerAddText = add;
        whack.coinImage = flyingCoin;
        whack.coinScoreImage = coinIcon;
        whack.canv = canvas;
        score.whack = whack;
        score.scoreText = scoreText;
        coins.whack = whack;
        coins.coinText = coinText;

        controller.whack = whack;
        // Needs the countdown, flash and banner to exist already, so it follows the interface
        // code. The countdown is passed as its object, while Whack was given the component as
        // timerEvent.
        MinigameStageKit.Exit(controller, WipeColor, countdown.SceneObject, flash, gameOver);
        MinigameStageKit.Close(stage, Sky, fog: false);
    }

    /// <summary>
    /// Puts one AudioSource and the WAWAudio that uses it on a shared object, then fills its four
    /// clips. PlayOnEnable is off so that the source stays quiet until it is told to play.
    /// </summary>
    private static void BuildAudio(Transform root)
    {
        var holder = new SceneObject("Audio", root);
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnEnable = false;
        var audio = holder.AddComponent<WAWAudio>();
        audio.source = source;
        audio.explosion = Clip(WhackAWormSounds.Explosion);
        audio.worm = Clip(WhackAWormSounds.Worm);
        audio.coin = Clip(WhackAWormSounds.Coin);
        audio.hit = Clip(WhackAWormSounds.Hit);
    }

    /// <summary>
    /// Gets the clip for a recipe from the shared sound bank, which keeps the four assignments
    /// above to a single call each.
    /// </summary>
    private static AudioClip Clip(AudioRecipe recipe) => SoundBank.Shared.Get(recipe);
}
