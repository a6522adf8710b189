/*
 * Plays the bank smash scene in a headless host, from the opening wipe and countdown through play
 * to either ending: the hundredth tap or the time running out. Most tests call StartPlaying to
 * wait for the real countdown, then tap the Smack component directly and run frames until the
 * effect is due. Taps take no game time, while the timer, the coins in flight, the explosion chain
 * and the police need frames to move. Results are read from the components, the save store, the
 * recorded audio and the analytics log.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Minigames;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Minigames.BankSmash;

namespace PlonkyTown.GameTests.Minigames;

public sealed class BankSmashTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts with a
    /// freshly loaded scene and store.
    /// </summary>
    private readonly MinigameFixture game = new(BankSmashScene.SceneName, BankSmashScene.Register);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looks the component up on each use and throws once the scene has unloaded, so a test that
    /// outlives the scene must stop using it by then.
    /// </summary>
    private Smack Smack => game.Find<Smack>();

    /// <summary>
    /// Taps made, then the total coins paid so far. The pairs sit on both sides of a step: 19 taps
    /// still pay 1 and the 20th brings the total to 3; 99 pay 15 and the 100th brings it to 25.
    /// </summary>
    public static TheoryData<int, int> PayOuts => new()
    {
        { 9, 0 }, { 10, 1 }, { 19, 1 }, { 20, 3 }, { 69, 10 }, { 70, 15 }, { 99, 15 }, { 100, 25 },
    };

    [Theory]
    [MemberData(nameof(PayOuts))]
    public void Taps_PayCoinsIntoTheSave_AtTheTapThatEarnsThem(int taps, int coins)
    {
        StartPlaying();

        for (var i = 0; i < taps; i++)
        {
            Smack.Tap();
        }

        // Before any flying coin has landed.
        Assert.Equal(coins, game.SavedCoins);
        // The save is credited at the tap, but the counter on screen waits for the flying coins,
        // so it still reads 0 here and catches up within the four seconds that follow.
        Assert.Equal(0, game.Find<BSCoins>().currentCoin);
        game.RunSeconds(4f);
        Assert.Equal(coins, game.Find<BSCoins>().currentCoin);
        Assert.Equal(coins, game.SavedCoins);
        Assert.Equal(taps / 100f, game.Find<BSDestructOMeter>().fill!.FillAmount, 3);
    }

    [Fact]
    public void TheRealTapArea_SmashesTheBank_OnceTheWipeHasOpened()
    {
        // Played at once, the game would take the tap if the closed wipe did not catch it.
        Smack.Play();
        var centre = new Vector2(640f, 360f);
        game.Host.Input.PointerTap(centre);
        game.RunFrames(1);
        Assert.Equal(0, Smack.destructionAmount);

        game.RunSeconds(0.5f);
        centre = new Vector2(640f, 360f);

        for (var i = 0; i < 3; i++)
        {
            // One frame per tap lets the input be handled before the next one arrives.
            game.Host.Input.PointerTap(centre);
            game.RunFrames(1);
        }

        Assert.Equal(3, Smack.destructionAmount);
        Assert.Equal("Score: 3", game.Find<BSScore>().scoreText!.Value);
    }

    [Fact]
    public void Taps_BeforeTheCountdownsEvent_AndAfterEitherEnding_DoNothing()
    {
        Smack.Tap();
        Assert.Equal(0, Smack.destructionAmount);

        StartPlaying();
        TapTimes(100);
        // These five come after the hundredth tap has ended the game, so the count must stay at
        // 100.
        TapTimes(5);
        Assert.Equal(100, Smack.destructionAmount);

        // The first scene has already ended by smashing, so the other ending needs a scene of its
        // own. The Smack property searches the first fixture, hence the separate local.
        using var timedOut = new MinigameFixture(BankSmashScene.SceneName, BankSmashScene.Register);
        var other = timedOut.Find<Smack>();
        timedOut.RunUntil(() => other.playing, 600, "the countdown ends");
        timedOut.RunUntil(() => !other.playing, 1200, "the time runs out");
        other.Tap();
        Assert.Equal(0, other.destructionAmount);
    }

    [Fact]
    public void Timer_ShowsTheTimeRoundedUp_BlinksFromFiveSeconds_AndEndsAtZero()
    {
        var timer = game.Find<Smack>().timerText!;
        StartPlaying();
        game.RunFrames(1);
        // One frame into play slightly less than 15 seconds remain, and rounding up still shows
        // 15; likewise the first frame at or under five seconds shows 5.
        Assert.Equal("Police Arrive In: 15", timer.Value);
        Assert.Equal(Color.White, timer.Color);

        game.RunUntil(() => Smack.timeLeft <= 5f, 1200, "five seconds are left");
        Assert.True(Smack.changingColor);
        Assert.Equal("Police Arrive In: 5", timer.Value);
        Assert.NotEqual(Color.White, timer.Color);
        var blue = timer.Color;
        game.RunSeconds(0.55f);
        Assert.NotEqual(blue, timer.Color);

        game.RunUntil(() => !Smack.playing, 1200, "the time runs out");
        Assert.Equal("Police Arrive In: 0", timer.Value);
        Assert.Equal("Game Over", Smack.gameOverText!.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTapHint_ShowsWhilePlaying_AndGoesWhenEitherEndingLeavesNothingToTap(bool smashed)
    {
        StartPlaying();
        Assert.True(Smack.hint!.ActiveInHierarchy);

        if (smashed)
        {
            TapTimes(100);
        }
        else
        {
            game.RunUntil(() => !Smack.playing, 1200, "the time runs out");
        }

        Assert.False(Smack.hint.ActiveInHierarchy);
    }

    [Fact]
    public void TimeUp_BringsThePolice_AndEndsTheGameOnce()
    {
        var deaths = 0;
        Smack.Death += () => deaths++;
        var sequence = game.Find<BSOpenSequence>();
        StartPlaying();

        game.RunUntil(() => deaths > 0, 1200, "the time runs out");
        // Two more seconds give a second Death the chance to show itself and the police the time
        // to reach their end positions.
        game.RunSeconds(2f);

        Assert.Equal(1, deaths);
        Assert.Equal(sequence.cop1EndPos, sequence.cop1!.Transform.LocalPosition);
        Assert.Equal(sequence.cop2EndPos, sequence.cop2!.Transform.LocalPosition);
        Assert.Contains("Minigame|Bank_Smash_Mini_Game|Score:_0", ServiceProbe.Analytics);
    }

    [Fact]
    public void TheHundredthTap_StopsTheTimer_AndEndsOnceAfterTheExplosionChain()
    {
        var deaths = 0;
        Smack.Death += () => deaths++;
        StartPlaying();
        var sequence = game.Find<BSOpenSequence>();

        TapTimes(100);
        var frames = game.RunUntil(() => deaths > 0, 600, "the bank blows up");

        // 1 s, five blasts 0.2 s apart, then 0.6 s to the cow and the end.
        Assert.InRange(frames * game.Host.StepSeconds, 2.55f, 2.7f);
        Assert.True(Smack.gameComplete);
        Assert.Equal("Bank Smashed", Smack.gameOverText!.Value);
        Assert.False(Smack.bank!.ActiveSelf);
        Assert.True(Smack.cow!.ActiveSelf);

        // Longer than the 15 seconds of play, so a timer that was still running would run out here
        // and bring a second death or move the police.
        game.RunSeconds(20f);
        Assert.Equal(1, deaths);
        Assert.Equal(sequence.cop1StartPos, sequence.cop1!.Transform.LocalPosition);
        Assert.Contains("Minigame|Bank_Smash_Mini_Game|Score:_100", ServiceProbe.Analytics);
        Assert.Single(ServiceProbe.Analytics, line => line.StartsWith("Minigame|", StringComparison.Ordinal));
    }

    [Fact]
    public void CameraCarAndCow_ReachTheirAuthoredPoses()
    {
        var sequence = game.Find<BSOpenSequence>();
        game.RunSeconds(4f);

        AssertNear(sequence.camPlayPos, sequence.cam!.Transform.LocalPosition);
        AssertNear(sequence.carEndPos, sequence.car!.Transform.LocalPosition);
        Assert.Equal(180f, sequence.car.Transform.LocalEulerAngles.Y, 1);

        var cow = game.Find<FlyingCow>();
        StartPlaying();
        TapTimes(100);
        game.RunSeconds(4f);
        AssertNear(cow.endPos, cow.Transform.LocalPosition);
        // Smashing the bank sends the car back to where it started, so this is checked against the
        // start position.
        AssertNear(sequence.carStartPos, sequence.car.Transform.LocalPosition);
    }

    [Fact]
    public void OnlyTheFirstScreamOfAVisitIsHeard_AndTheSirenFadesInOnItsOwnSource()
    {
        var audio = BSAudio.Instance!;
        game.RunSeconds(4f);
        Assert.Equal(1, game.Audio.CountStarts(audio.scream!));

        StartPlaying();
        TapTimes(100);
        game.RunSeconds(3f);
        // The smash and its three seconds must add no start to the one heard during the opening.
        Assert.Equal(1, game.Audio.CountStarts(audio.scream!));

        Assert.Equal(1f, audio.source!.Volume);
        Assert.NotSame(audio.source, audio.sirenSource);
        Assert.True(game.Audio.IsPlaying(audio.siren!));
        Assert.True(game.Audio.IsPlaying(audio.alarmBells!));
    }

    [Fact]
    public void SirenVolume_RisesWithTheTimeGone()
    {
        var audio = BSAudio.Instance!;
        StartPlaying();
        game.RunSeconds(7.5f);

        // Half of the 15 seconds is gone, so the siren should be near 0.5, while the main source
        // keeps its full volume.
        Assert.InRange(audio.sirenSource!.Volume, 0.45f, 0.55f);
        Assert.Equal(1f, audio.source!.Volume);
    }

    [Fact]
    public void AVisit_OpensTheWipe_CountsDown_Plays_AndUnloadsItself()
    {
        // Fetched before the visit ends, because Find throws when the scene is gone.
        var controller = game.Find<BSController>();
        Assert.Equal(BankSmashScene.SceneName, game.Host.Runtime.Scenes.ActiveScene!.Name);
        Assert.False(controller.countdownTimer!.ActiveSelf);

        game.RunUntil(() => controller.countdownTimer.ActiveSelf, 120, "the wipe opens");
        game.RunUntil(() => Smack.playing, 300, "the countdown ends");
        // RunUntil stops as soon as play begins, so at most a tenth of a second may have passed.
        Assert.InRange(Smack.timeLeft, 14.9f, 15f);

        TapTimes(100);
        game.RunUntil(() => controller.gameOver!.ActiveSelf, 600, "the end banner shows");
        game.RunUntil(() => !game.Loaded, 300, "the scene unloads");
        Assert.Equal("GameScene", game.Host.Runtime.Scenes.ActiveScene!.Name);
        // Read from the store, which outlives the scene, so the 25 coins can still be checked
        // after unloading.
        Assert.Equal(25, game.SavedCoins);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>Through the real wipe and countdown, up to the first frame of play.</summary>
    private void StartPlaying() => game.RunUntil(() => Smack.playing, 600, "the countdown ends");

    /// <summary>
    /// Runs no frames between taps, so all of them fall at the same moment of game time and the
    /// timer does not move.
    /// </summary>
    private void TapTimes(int taps)
    {
        for (var i = 0; i < taps; i++)
        {
            Smack.Tap();
        }
    }
}
