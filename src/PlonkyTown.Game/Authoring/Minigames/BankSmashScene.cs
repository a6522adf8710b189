/*
 * Composes the bank-smashing mini-game in code when the scene manager loads it by name. Build
 * opens a stage, puts the game components on one object, and only then creates the world, audio
 * and interface, because those steps need the components to exist. The rest is binding: Smack is
 * the hub that the score, coins, meter, wobble and controller all point to, and BuildInterface
 * sends it the player's taps. The interface parts travel back to Build in a private record. Exit
 * and Close finish the stage once everything is in place.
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
using PlonkyTown.Game.Minigames.BankSmash;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>
/// Builds the "BankSmash" scene, loaded over the game scene through its portal: the street and bank, the cut-scene
/// cast, the effects, the sounds, the interface with its tap area, countdown and wipe, and every binding between them.
/// </summary>
public static class BankSmashScene
{
    /// <summary>
    /// The key for Register, also passed to the showcase by MinigameScenes; whatever loads the
    /// scene must use this exact name.
    /// </summary>
    public const string SceneName = "BankSmash";

    /// <summary>The colour of the scene's own wipe.</summary>
    public static readonly Color WipeColor = new(0.25f, 0.55f, 1f, 1f);

    /// <summary>
    /// Passed both when the stage is opened and when it is closed with fog, so the two calls agree
    /// on one colour.
    /// </summary>
    private static readonly Color Sky = new(0.56f, 0.8f, 0.98f, 1f);

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    /// <summary>
    /// Runs as the scene's build callback. Keep the order: components first, then world and
    /// interface, then the bindings that read from them, with Close last.
    /// </summary>
    public static void Build(Scene scene)
    {
        // The scene argument is unused because the stage kit supplies the root; the parameter is
        // there to match the callback Register expects.
        _ = scene;
        var stage = MinigameStageKit.Open("BankSmash", new(Sky, new Color(1f, 0.96f, 0.88f, 1f), new Vector3(48f, 150f, 0f), 60f, 700f));
        var (root, game, camera) = stage;
        var smack = game.AddComponent<Smack>();
        var sequence = game.AddComponent<BSOpenSequence>();
        var controller = game.AddComponent<BSController>();
        var score = game.AddComponent<BSScore>();
        var coins = game.AddComponent<BSCoins>();
        var meter = game.AddComponent<BSDestructOMeter>();

        var world = BankSmashWorld.Build(root, sequence);
        // The wobble lives on the bank itself, not on the game object, but still takes its cue
        // from the same Smack.
        world.Bank.AddComponent<BankWobble>().smack = smack;
        BuildAudio(root);

        sequence.smack = smack;
        // Takes the camera's scene object, not the Camera component.
        sequence.cam = camera.SceneObject;
        sequence.car = world.Car;
        sequence.robber = world.Robber;
        sequence.cop1 = world.Cop1;
        sequence.cop2 = world.Cop2;

        // The sequence and Smack refer to each other, which works because both were added before
        // either was bound.
        smack.openSequence = sequence;
        smack.bank = world.Bank;
        smack.explosion = world.Explosion;
        smack.cow = world.Cow;
        smack.miniExplosions = world.MiniExplosions;
        smack.smoke = world.Smoke;

        // Smack must already exist here: the method attaches its Tap to the tap area and sets its
        // hint directly, besides returning the other parts.
        var ui = BuildInterface(smack);
        smack.timerEvent = ui.Countdown;
        smack.timerText = ui.Timer;
        smack.gameOverText = ui.GameOverText;
        smack.coinImage = ui.CoinImage;
        // The same two coin images also go to BSCoins below, so both components act on shared
        // objects, and a change made by one is seen by the other.
        smack.coinScoreImage = ui.CoinScoreImage;
        score.smack = smack;
        score.scoreText = ui.Score;
        coins.smack = smack;
        coins.coinText = ui.Coins;
        coins.coinImage = ui.CoinImage;
        coins.coinScoreImage = ui.CoinScoreImage;
        meter.smack = smack;
        meter.fill = ui.Fill;

        controller.smack = smack;
        // The countdown is passed as a scene object here, while Smack holds the event receiver on
        // that same object.
        MinigameStageKit.Exit(controller, WipeColor, ui.Countdown.SceneObject, ui.WhiteFlash, ui.GameOver);
        MinigameStageKit.Close(stage, Sky, fog: true);
    }

    /// <summary>
    /// Puts one AudioSource and the BSAudio that uses it on their own object and loads the eight
    /// clips. Nothing is returned, so Build keeps no reference to either.
    /// </summary>
    private static void BuildAudio(Transform root)
    {
        var holder = new SceneObject("Audio", root);
        var source = holder.AddComponent<AudioSource>();
        // Keeps the source silent when the scene comes up; sounds wait until code asks for them.
        source.PlayOnEnable = false;
        var audio = holder.AddComponent<BSAudio>();
        audio.source = source;
        audio.smallExplosion = Clip(BankSmashSounds.SmallExplosion);
        audio.bigExplosion = Clip(BankSmashSounds.BigExplosion);
        audio.coin = Clip(BankSmashSounds.Coin);
        audio.cow = Clip(BankSmashSounds.Cow);
        audio.siren = Clip(BankSmashSounds.Siren);
        audio.hit = Clip(BankSmashSounds.Hit);
        audio.alarmBells = Clip(BankSmashSounds.AlarmBells);
        audio.scream = Clip(BankSmashSounds.Scream);
    }

    /// <summary>
    /// Fetches a recipe's clip from the shared sound bank rather than from a store of this scene's
    /// own.
    /// </summary>
    private static AudioClip Clip(AudioRecipe recipe) => SoundBank.Shared.Get(recipe);

    /// <summary>
    /// Carries the interface parts to Build. Several neighbouring members have the same type, four
    /// texts and three images, so swapping two arguments in the constructor call would still
    /// compile and bind the wrong parts.
    /// </summary>
    private sealed record Interface(
        AnimationEventReceiver Countdown, Text Timer, Text Score, Text Coins, Text GameOverText, Image CoinImage, Image CoinScoreImage,
        Image Fill, SceneObject WhiteFlash, SceneObject GameOver);

    /// <summary>
    /// Builds the canvas and its widgets, with the tap area first and the end banner last.
    /// </summary>
    private static Interface BuildInterface(Smack smack)
    {
        var sprites = UiSprites.Default;
        var canvas = Widgets.Canvas("BankSmashCanvas", 40);

        // Fully transparent but stretched over the canvas, so a tap anywhere counts. Graphics laid
        // over it, such as the hint and the meter panel, switch off RaycastTarget so they don't
        // swallow taps; new overlays need the same.
        var tap = Widgets.Image(canvas.Transform, "TapArea", sprites.White, Color.Clear);
        tap.RectTransform.Stretch();
        var button = tap.SceneObject.AddComponent<Button>();
        // A scale of 1 means no shrinking when pressed.
        button.PressedScale = 1f;
        // Listens to Down instead of Click, so a hit counts as the finger lands, not on release,
        // which suits rapid tapping.
        button.Down.AddListener(smack.Tap);

        var timer = MinigameScreens.Counter(canvas.Transform, "Timer", AnchorPreset.Top, new Vector2(0f, -30f), 860f, "Police Arrive In: 15", out _, withCoin: false);
        var score = MinigameScreens.Counter(canvas.Transform, "Score", AnchorPreset.TopLeft, new Vector2(40f, -30f), 420f, "Score: 0", out _, withCoin: false);
        // The only counter of the three made with a coin; its icon comes out here and is asserted
        // non-null when the record is built, so withCoin must stay true.
        var coins = MinigameScreens.Counter(canvas.Transform, "Coins", AnchorPreset.TopRight, new Vector2(-40f, -30f), 300f, ": 0", out var coinIcon, withCoin: true);

        var spawn = Widgets.Rect(canvas.Transform, "CoinSpawn");
        spawn.Place(AnchorPreset.Center, new Vector2(240f, 40f), new Vector2(100f, 100f));
        // A separate coin from the counter's icon, held hidden at a spot 240 right of and 40 above
        // the centre. It becomes CoinImage, and the counter's icon becomes CoinScoreImage.
        var coinImage = Widgets.Icon(spawn.Transform, "Coin", GameIcons.Default.Coin, 100f);
        coinImage.SceneObject.SetActive(false);

        var meterPanel = Widgets.Panel(canvas.Transform, "DestructOMeter", MenuPalette.Navy.WithAlpha(0.85f));
        meterPanel.RaycastTarget = false;
        meterPanel.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 40f), new Vector2(1100f, 170f));
        var label = Widgets.Text(meterPanel.Transform, "Label", "DESTRUCT-O-METER", 48f, MenuPalette.Yellow, Alignment.MiddleCenter, FontStyle.Bold);
        label.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -8f), new Vector2(1000f, 64f));
        label.RaycastTarget = false;
        var track = Widgets.Panel(meterPanel.Transform, "Track", MenuPalette.Ink);
        track.RaycastTarget = false;
        track.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 22f), new Vector2(1020f, 70f));
        var fill = Widgets.Filled(track.Transform, "Fill", sprites.BarFill, MenuPalette.Red, FillMethod.Horizontal);
        fill.Type = ImageType.Filled;
        // Empty at the start. The 8-unit insets leave 1004 of the track's 1020 units, so a fill
        // amount of 0.5 would show 502.
        fill.FillAmount = 0f;
        fill.RectTransform.Stretch(8f, 8f, 8f, 8f);

        var hint = Widgets.Text(canvas.Transform, "Hint", "TAP TAP TAP! SMASH THE BANK!", 52f, Color.White, Alignment.MiddleCenter, FontStyle.Bold);
        hint.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 225f), new Vector2(1400f, 80f));
        hint.RaycastTarget = false;
        // Set directly on Smack and not through the record, so Build has no binding line for the
        // hint.
        smack.hint = hint.SceneObject;

        var countdown = MinigameScreens.Countdown(canvas.Transform, MenuPalette.Yellow);
        var flash = MinigameScreens.WhiteFlash(canvas.Transform);
        var gameOver = MinigameScreens.EndBanner(canvas.Transform, MenuPalette.Red, out var gameOverText);
        return new Interface(countdown, timer, score, coins, gameOverText, coinImage, coinIcon!, fill, flash, gameOver);
    }
}
