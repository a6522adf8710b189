/*
 * Plays portal visits inside a started Endless run, from the touch on a portal to the run
 * resuming. xUnit builds the class anew for each test, so the constructor boots a fresh game and
 * clicks its way into a run. A test then calls HitPortal, steps frames until the mini-game's scene
 * is loaded, and checks PortalManager, the portal and the run while the visit lasts or after it.
 * The run's state is read from the static GameData and SaveData, so values to compare against must
 * be copied before the step that changes them.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Minigames;
using PlonkyTown.Game.Minigames.BankSmash;

namespace PlonkyTown.GameTests.Minigames;

/// <summary>A portal visit in the real game scene, with the real scene loader and the real bank smash.</summary>
public sealed class PortalVisitTests : IDisposable
{
    private const string Panel = "Canvas/MainMenu/Panel";

    private readonly GameDriver game = new(saved: store =>
    {
        store.SetInt("TotalPlays", 4);

        // Every in-run tutorial seen: they would hold the run still.
        foreach (var seen in new[] { "DestroyBuildingTutorial", "DestroyBuildingTutorial2", "RampageTutorial", "RearDamageTutorial", "RampageJuiceTutorial", "RampageTutorialComplete", "CompletedJoystickTutorial" })
        {
            store.SetInt(seen, 1);
        }

        // Dates the last daily reward at the host's own start time, so the reward counts as
        // already opened on the day the test plays. The invariant culture keeps the text the same
        // on a machine with other regional settings.
        store.SetString("DailyRewardLastOpen", HeadlessHost.DefaultStart.ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture));
    });

    /// <summary>
    /// The order matters: the menu can be clicked once the loader is done, and the Play button
    /// belongs to the Endless page that the first click opens. The five frames let the run start
    /// before a test touches a portal.
    /// </summary>
    public PortalVisitTests()
    {
        game.RunPastLoader();
        game.Click(Panel + "/ModeSelect/Heliodor/Endless");
        game.Click(Panel + "/OtherModes/Endless/Play");
        game.RunFrames(5);
    }

    public void Dispose() => game.Dispose();

    private PortalManager Manager => game.Menus.portalManager!;

    /// <summary>
    /// Looks the portal up by its component type, because the spawn list mixes the portals of
    /// several games. Single throws if there is no bank portal or more than one.
    /// </summary>
    private Portal Bank => Manager.portalsToSpawn.Select(o => o.GetComponent<Portal>()).OfType<PortalBankSmash>().Single();

    private Scenes Loaded => new(game.Host.Runtime.Scenes);

    /// <summary>
    /// An enabled collider is what makes a portal count as open here. The scene names are sorted
    /// before comparing, so the spawn order of the portals does not matter.
    /// </summary>
    [Fact]
    public void TheRunStart_OpensThePortalsOfTheGamesThatExist()
    {
        var open = Manager.portalsToSpawn.Select(o => o.GetComponent<Portal>()!).Where(p => p.portalCollider!.Enabled).Select(p => p.TargetScene);
        Assert.Equal(["BankSmash", "Rududivuvu", "VidadeZezor", "WhackAWorm"], open.Order());
        Assert.Equal(4, Manager.portalPositions.Count);
    }

    /// <summary>
    /// Both scenes go through the same path, so the portal is picked by its TargetScene. The visit
    /// must end by itself within 900 frames and leave exactly one analytics line that starts with
    /// "Minigame|", which catches an ending that is reported twice.
    /// </summary>
    [Theory]
    [InlineData("VidadeZezor")]
    [InlineData("Rududivuvu")]
    public void TheShooterAndTheFlappyFlyer_PlayOverThePausedRun_AndHandItBack(string scene)
    {
        var portal = Manager.portalsToSpawn.Select(o => o.GetComponent<Portal>()!).Single(p => p.TargetScene == scene);
        portal.HitPortal();
        game.RunUntil(() => Loaded.Has(scene), 120, "the wipe closes and the mini-game loads");
        game.RunSeconds(1f);
        Assert.Equal(scene, game.Host.Runtime.Scenes.ActiveScene!.Name);
        Assert.Equal(PlayerState.Paused, GameData.playerState);

        // Left alone, the demon falls to the ground; the flyer is made to meet an enemy.
        game.Host.Runtime.Scenes.FindComponent<Game.Minigames.Shooter.RududivuvuPlayerCollisions>()?.HitEnemy();
        game.RunUntil(() => !Loaded.Has(scene), 900, "the mini-game ends and unloads");
        game.RunSeconds(1f);
        Assert.False(Manager.VisitInProgress);
        Assert.NotEqual(PlayerState.Paused, GameData.playerState);
        Assert.Single(ServiceProbe.Analytics, line => line.StartsWith("Minigame|", StringComparison.Ordinal));
    }

    /// <summary>
    /// Follows one visit through its stages. The touch pauses the run at once, the scene loads
    /// later when the wipe has closed, and the unload does not resume the run directly: a further
    /// half second passes first.
    /// </summary>
    [Fact]
    public void AVisit_PausesBehindTheWipe_PlaysTheGame_AndResumesHalfASecondAfterItUnloads()
    {
        // Copied before the touch, since the payout is checked as a difference: 25 coins more once
        // the run is back.
        var coins = SaveData.Coins;
        Bank.HitPortal();

        Assert.Equal(PlayerState.Paused, GameData.playerState);
        Assert.True(Manager.VisitInProgress);
        Assert.Equal(Bank.PortalColor, Manager.portalImage!.Color);
        Assert.False(Bank.portalPointer!.ActiveSelf);

        game.RunUntil(() => Loaded.Has("BankSmash"), 120, "the wipe closes and the mini-game loads");
        Assert.All(Manager.objectsToHideOnPortal, o => Assert.False(o.ActiveSelf));
        game.RunFrames(2);
        Assert.Equal("BankSmash", game.Host.Runtime.Scenes.ActiveScene!.Name);

        // The city's closed wipe is not drawn over the mini-game's world (it was a plain coloured screen).
        var wipeCanvas = Manager.portalTransitionCanvas!;
        Assert.DoesNotContain(wipeCanvas, UiSystem.Of(game.Host.Runtime).Canvases);

        // The back key opens nothing over the mini-game, and the run stands still.
        var time = SaveData.GameTime;
        game.Press(Key.Escape);
        Assert.True(game.Menus.PlayingGame());
        var smack = game.Host.Runtime.Scenes.FindComponent<Smack>()!;
        game.RunUntil(() => smack.playing, 600, "the countdown ends");
        Assert.Equal(time, SaveData.GameTime);

        // Taps are sent straight to the component, without pointer input. They come after the
        // countdown because the round has to be playing first.
        for (var i = 0; i < 100; i++)
        {
            smack.Tap();
        }

        game.RunUntil(() => !Loaded.Has("BankSmash"), 900, "the bank smash ends and unloads");
        Assert.Equal(PlayerState.Paused, GameData.playerState);
        // RunUntil returns the number of frames it stepped, and multiplying by the step length
        // gives seconds: with a step of 1/60 s, 30 frames would be 0.5 s. The range allows 0.05 s
        // either way for frame rounding.
        var frames = game.RunUntil(() => GameData.playerState == PlayerState.Playing, 120, "the run resumes");
        Assert.InRange(frames * game.Host.StepSeconds, 0.45f, 0.55f);
        Assert.False(Manager.VisitInProgress);
        Assert.All(Manager.objectsToHideOnPortal, o => Assert.True(o.ActiveSelf));
        Assert.Equal(coins + 25, SaveData.Coins);
        // The wipe canvas is looked for one frame after the run resumes, which gives the UI a
        // frame to list it again.
        game.RunFrames(1);
        Assert.Contains(wipeCanvas, UiSystem.Of(game.Host.Runtime).Canvases);

        // The entered portal closes soon after and stays closed.
        game.RunSeconds(1f);
        Assert.False(Bank.portalCollider!.Enabled);
        Assert.True(Bank.beenHit);
        Assert.True(SaveData.GameTime > time);
    }

    /// <summary>
    /// The second touch comes in the same frame as the first, before the wipe has closed. It must
    /// neither replace currentPortal nor load a second copy of the scene, and the untouched worm
    /// portal must stay unused.
    /// </summary>
    [Fact]
    public void ASecondTouch_BeforeThePortalOpensAgain_StartsNothing()
    {
        Bank.HitPortal();
        var first = Manager.currentPortal;
        var whack = Manager.portalsToSpawn.Select(o => o.GetComponent<Portal>()).OfType<PortalWhackAWorm>().Single();

        Bank.HitPortal();
        game.RunUntil(() => Loaded.Has("BankSmash"), 120, "the mini-game loads");
        game.RunFrames(30);

        Assert.Same(first, Manager.currentPortal);
        Assert.Single(game.Host.Runtime.Scenes.LoadedScenes, s => s.Name == "BankSmash");
        Assert.False(Loaded.Has("WhackAWorm"));
        Assert.False(whack.beenHit);
    }

    /// <summary>
    /// VisitEnded starts a delayed close, and three frames later it is still waiting. The full
    /// second after the reset is longer than that delay, so a close that was still pending would
    /// have disabled the collider by the time it is checked.
    /// </summary>
    [Fact]
    public void ResetPortal_CancelsAPendingClose()
    {
        Bank.HitPortal();
        Bank.VisitEnded();
        game.RunFrames(3);
        Bank.ResetPortal();
        game.RunSeconds(1f);

        Assert.True(Bank.portalCollider!.Enabled);
        Assert.False(Bank.beenHit);
    }

    /// <summary>
    /// The refusal has to come before any state changes: beenHit stays false, no visit begins and
    /// the run is not paused.
    /// </summary>
    [Fact]
    public void AtZeroHealth_APortalIsNotEntered()
    {
        GameData.playerHealth = 0f;

        Bank.HitPortal();

        Assert.False(Bank.beenHit);
        Assert.False(Manager.VisitInProgress);
        Assert.NotEqual(PlayerState.Paused, GameData.playerState);
    }

    /// <summary>
    /// Health drops to zero during the visit, and the scene is unloaded directly so that no round
    /// has to be played. Invincibility is cleared first so that it cannot hold off the death. The
    /// run must reach Playing before a menu takes over, hence two waits in this order.
    /// </summary>
    [Fact]
    public void BackFromAVisitAtZeroHealth_TheRunGoesOnIntoTheDeathFlow()
    {
        Bank.HitPortal();
        game.RunUntil(() => Loaded.Has("BankSmash"), 120, "the mini-game loads");
        GameData.invincible = false;
        GameData.playerHealth = 0f;
        game.Host.Runtime.Scenes.UnloadSceneAsync("BankSmash");

        game.RunUntil(() => GameData.playerState == PlayerState.Playing, 120, "the run resumes");
        game.RunUntil(() => !game.Menus.PlayingGame(), 600, "the revive offer or the end-of-run screen opens");
    }

    /// <summary>
    /// Calls the scene-change handler by hand with an unrelated scene, first with no visit under
    /// way and then during one. The first call must leave the run playing, and the second must not
    /// be taken for the end of the visit.
    /// </summary>
    [Fact]
    public void ActiveSceneChanges_ToOtherScenes_StartNothing()
    {
        Manager.SceneChanged(null, game.Host.Runtime.Scenes.CreateScene("Elsewhere"));
        game.RunSeconds(1f);
        Assert.Equal(PlayerState.Playing, GameData.playerState);

        Bank.HitPortal();
        Manager.SceneChanged(null, game.Host.Runtime.Scenes.GetSceneByName("Elsewhere"));
        game.RunSeconds(0.2f);
        Assert.True(Manager.VisitInProgress);
    }

    /// <summary>
    /// Covers two separate ways of hiding the arrows. The pause after the touch hides them first;
    /// they are then switched on by hand, as otherwise HidePortalObjects would have nothing left to
    /// hide and the last check would prove nothing.
    /// </summary>
    [Fact]
    public void WhileTheRunIsPaused_OrThePortalsArePutAway_EveryArrowIsHidden()
    {
        var arrows = Manager.portalsToSpawn.Select(o => o.GetComponent<PortalPointer>()!.pointerImageTran!.SceneObject).ToArray();
        Bank.HitPortal();
        game.RunFrames(2);
        Assert.All(arrows, a => Assert.False(a.ActiveSelf));

        foreach (var portal in Manager.portalsToSpawn)
        {
            var pointer = portal.GetComponent<PortalPointer>()!;
            pointer.pointerImageTran!.SceneObject.SetActive(true);
        }

        // The arrows sit on the HUD: the next run's HUD must not show the last run's.
        Manager.HidePortalObjects();
        Assert.All(arrows, a => Assert.False(a.ActiveSelf));
    }

    /// <summary>
    /// Rests on GetSceneByName giving null for a scene that is not loaded, so the same question
    /// serves for waiting on a load and on an unload.
    /// </summary>
    private readonly record struct Scenes(SceneManager Manager)
    {
        public bool Has(string name) => Manager.GetSceneByName(name) is not null;
    }
}
