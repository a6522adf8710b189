/*
 * Plays the worm-whacking minigame in its own scene through a fixture and checks what taps, random
 * draws and the clock do to score, time, coins and the end of the round. The constructor replaces
 * the game's random source with two queues, one for holes and one for worm-or-coin rolls. A test
 * fills these before StartPlaying, because the first rise already draws from them. It then taps at
 * screen points worked out from world positions, or lets frames pass, and reads the game's state
 * back.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Authoring.Minigames;
using PlonkyTown.Game.Minigames.WhackAWorm;

namespace PlonkyTown.GameTests.Minigames;

public sealed class WhackAWormTests : IDisposable
{
    private readonly MinigameFixture game = new(WhackAWormScene.SceneName, WhackAWormScene.Register);
    private readonly Queue<int> holes = new();
    private readonly Queue<int> rolls = new();
    /// <summary>
    /// Counts fallback draws so that they alternate 1, 2, 1, 2, which gives a different hole at
    /// each draw and avoids hole 0, refused for the first rise.
    /// </summary>
    private int holeDraws;

    /// <summary>
    /// One delegate answers both kinds of draw and tells them apart by the upper bound: a draw up
    /// to the number of holes is for a hole, and any other is a roll.
    /// </summary>
    public WhackAWormTests()
    {
        // Holes and worm-or-coin rolls as each test scripts them; once a script runs dry, hole 1 or 2 and a worm.
        Whack.RandomRange = (min, max) => max == Whack.wormholes.Length
            ? (holes.Count > 0 ? holes.Dequeue() : 1 + (holeDraws++ % 2))
            : (rolls.Count > 0 ? rolls.Dequeue() : 0);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up in the scene at each use. The property shares its type's name, so instance members
    /// and constants such as Whack.WormCloneName can both be reached through it.
    /// </summary>
    private Whack Whack => game.Find<Whack>();

    public enum Target
    {
        Emergence,
        Nothing,
        OtherObject,
    }

    /// <summary>
    /// The line lies at -50 and is strict: -49.9 scores, while exactly -50 is a miss costing one
    /// second. A tapped coin pays a coin but gives no score, time or speed.
    /// </summary>
    public static TheoryData<string, int, float, Target, int, float, float, int> Taps => new()
    {
        // what rises, roll, height, what the tap touches → score, seconds gained, speed gained, coins
        { "worm out", 0, -40f, Target.Emergence, 1, 1f, 0.01f, 0 },
        { "worm just out", 0, -49.9f, Target.Emergence, 1, 1f, 0.01f, 0 },
        { "worm at the line", 0, -50f, Target.Emergence, 0, -1f, 0f, 0 },
        { "worm below", 0, -60f, Target.Emergence, 0, -1f, 0f, 0 },
        { "coin out", 99, -40f, Target.Emergence, 0, 0f, 0f, 1 },
        { "coin below", 99, -55f, Target.Emergence, 0, -1f, 0f, 0 },
        { "the lawn", 0, -40f, Target.Nothing, 0, -1f, 0f, 0 },
        { "a gnome", 0, -40f, Target.OtherObject, 0, -1f, 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void ATap_ScoresCostsOrPays_ByWhatItTouches(string what, int roll, float height, Target target, int score, float seconds, float speed, int coins)
    {
        // Queued before play starts, since the first rise takes it.
        rolls.Enqueue(roll);
        var gnome = new SceneObject("Gnome");
        gnome.AddComponent<BoxCollider>().Size = new Vector3(20f, 20f, 20f);
        gnome.Transform.Position = WhackAWormWorld.GardenCentre + new Vector3(0f, 0f, 70f);
        StartPlaying();

        // The height is set by hand and Tap is called with no frame in between, so neither the
        // animation nor the countdown can alter the result; the time difference comes from the tap
        // alone.
        Whack.wormClone!.Transform.LocalPosition = Whack.wormClone.Transform.LocalPosition with { Y = height };
        var before = Whack.timeLeft;
        var point = target switch
        {
            Target.Emergence => ScreenPointOf(Whack.wormholes[Whack.wormHoleSpawn]!.Transform.Position),
            Target.Nothing => ScreenPointOf(WhackAWormWorld.GardenCentre + new Vector3(-64f, 0f, 0f)),
            _ => ScreenPointOf(gnome.Transform.Position),
        };
        Whack.Tap(point);

        Assert.True(score == game.Find<WAWScore>().currentScore, what);
        Assert.Equal(seconds, Whack.timeLeft - before, 3);
        Assert.Equal(1f + speed, Whack.speedMultiplier, 3);
        Assert.Equal(coins, game.SavedCoins);
        Assert.Equal(coins, game.Find<WAWCoins>().currentCoin);
    }

    [Fact]
    public void AfterAHit_TapsAreNotRead_UntilTheNextRise()
    {
        StartPlaying();
        game.RunUntil(() => Whack.wormClone!.Transform.LocalPosition.Y > -30f, 60, "the worm is out");
        var point = ScreenPointOf(Whack.wormholes[Whack.wormHoleSpawn]!.Transform.Position);
        game.Host.Input.PointerTap(point);
        game.RunFrames(1);
        Assert.Equal(1, game.Find<WAWScore>().currentScore);

        // The round is now between a hit and the next rise, so a tap on empty ground costs no
        // second and only the frame's own step leaves the clock.
        var time = Whack.timeLeft;
        game.Host.Input.PointerTap(new Vector2(5f, 700f));
        game.RunFrames(1);
        Assert.Equal(time - game.Host.StepSeconds, Whack.timeLeft, 3);

        // Once canHit is true again, the same stray tap costs its full second on top of the frame
        // step.
        game.RunUntil(() => Whack.canHit, 120, "the next rise");
        game.Host.Input.PointerTap(new Vector2(5f, 700f));
        time = Whack.timeLeft;
        game.RunFrames(1);
        Assert.Equal(time - 1f - game.Host.StepSeconds, Whack.timeLeft, 3);
    }

    /// <summary>
    /// Pins both sides of the boundary: 89 still brings a worm and 90 already a coin.
    /// </summary>
    [Theory]
    [InlineData(0, Whack.WormCloneName)]
    [InlineData(89, Whack.WormCloneName)]
    [InlineData(90, Whack.CoinCloneName)]
    [InlineData(99, Whack.CoinCloneName)]
    public void TheRoll_BringsTheWormBelowNinety_ElseACoin(int roll, string clone)
    {
        rolls.Enqueue(roll);
        StartPlaying();

        Assert.Equal(clone, Whack.wormClone!.Name);
        Assert.Same(Whack.wormholes[Whack.wormHoleSpawn]!.Transform, Whack.wormClone.Transform.Parent);
    }

    /// <summary>
    /// Traces the redraws: 0, 0 are refused and 3 is served; 3, 3 are refused and 5 is served; 5,
    /// 5, 5 are refused and 0 is served, now allowed because it isn't the first. The script is then
    /// empty, so the fallback gives 1.
    /// </summary>
    [Fact]
    public void TheSameHole_NeverServesTwiceInARow_AndTheFirstIsNeverHoleZero()
    {
        foreach (var draw in new[] { 0, 0, 3, 3, 3, 5, 5, 5, 5, 0 })
        {
            holes.Enqueue(draw);
        }

        StartPlaying();
        var served = new List<int> { Whack.wormHoleSpawn };
        for (var i = 0; i < 3; i++)
        {
            // A new rise shows as a different clone, so the old one is kept for comparison; the
            // null check skips the gap between two rises.
            var clone = Whack.wormClone;
            game.RunUntil(() => Whack.wormClone != clone && Whack.wormClone is not null, 120, "the next rise");
            served.Add(Whack.wormHoleSpawn);
        }

        Assert.Equal([3, 5, 0, 1], served.Take(4));
    }

    [Fact]
    public void NaturalRolls_NeverRepeatAHole()
    {
        // Takes the scripted draws out, so the rule is checked on the game's own random numbers.
        Whack.RandomRange = null;
        StartPlaying();
        var served = new List<int> { Whack.wormHoleSpawn };
        for (var i = 0; i < 12; i++)
        {
            var clone = Whack.wormClone;
            game.RunUntil(() => Whack.wormClone != clone && Whack.wormClone is not null, 120, "the next rise");
            served.Add(Whack.wormHoleSpawn);
        }

        Assert.NotEqual(0, served[0]);
        Assert.All(served.Zip(served.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void TimeUp_EndsOnce_AndNothingCountsOrRisesAfterwards()
    {
        var deaths = 0;
        Whack.Death += () => deaths++;
        StartPlaying();
        game.RunUntil(() => Whack.wormClone!.Transform.LocalPosition.Y > -20f, 60, "the worm is out");

        // The time runs out with the worm still out of its hole.
        Whack.timeLeft = 0.001f;
        game.RunFrames(2);
        Assert.Equal(1, deaths);
        Assert.Equal("Time Left: 0", Whack.timerText!.Value);
        var clone = Whack.wormClone!;
        // Above this height a tap would have scored during play, so the taps that follow prove
        // that the end of the round blocks them, not the worm's depth.
        Assert.True(clone.Transform.LocalPosition.Y > Whack.breachedPosY, "the worm is still out as it sinks");

        // Taps on the sinking worm after the end: no score, no time, no new rise.
        var hole = ScreenPointOf(Whack.wormholes[Whack.wormHoleSpawn]!.Transform.Position);
        Whack.Tap(hole);
        game.Host.Input.PointerTap(hole);
        // Long enough for the worm to sink back to its start height and for an unwanted new rise
        // to show.
        game.RunSeconds(3f);

        Assert.Equal(1, deaths);
        Assert.Equal(0, game.Find<WAWScore>().currentScore);
        Assert.True(Whack.timeLeft <= 0f);
        Assert.Same(clone, Whack.wormClone);
        Assert.Equal(Whack.startPosY, clone.Transform.LocalPosition.Y, 2);
        Assert.Single(ServiceProbe.Analytics, "Minigame|Worm_Mini_Game|Score:_0");
    }

    [Fact]
    public void TheAnalyticsScore_CountsTheWormHits()
    {
        StartPlaying();
        for (var hits = 0; hits < 3; hits++)
        {
            // Waiting for canHit as well as the height keeps the loop from tapping a worm that was
            // already hit.
            game.RunUntil(() => Whack.canHit && Whack.wormClone!.Transform.LocalPosition.Y > -30f, 120, "the worm is out");
            Whack.Tap(ScreenPointOf(Whack.wormholes[Whack.wormHoleSpawn]!.Transform.Position));
        }

        game.RunUntil(() => !Whack.playing, 1800, "the time runs out");
        Assert.Contains("Minigame|Worm_Mini_Game|Score:_3", ServiceProbe.Analytics);
        // Three hits at 0.01 each take the multiplier from 1 to 1.03, with a margin for float
        // rounding.
        Assert.InRange(Whack.speedMultiplier, 1.029f, 1.031f);
    }

    [Fact]
    public void TheOpening_BurstsTheHouse_AndSwingsTheCameraOverTheGarden()
    {
        var sequence = game.Find<OpenSequence>();
        game.RunSeconds(0.5f);
        Assert.True(sequence.startHouse!.ActiveSelf);

        // Four seconds in total, by which time the house is hidden and the camera has reached its
        // playing position.
        game.RunSeconds(3.5f);
        Assert.False(sequence.startHouse.ActiveSelf);
        Assert.True(Vector3.Distance(sequence.camPlayPos, sequence.cam!.Transform.LocalPosition) < 0.01f);
        Assert.Equal(Vector3.One, sequence.wormHole!.Transform.LocalScale);
        Assert.Equal(sequence.wormStartPos, sequence.worm!.Transform.LocalPosition);
    }

    [Fact]
    public void AVisit_OpensTheWipe_CountsDown_Plays_AndUnloadsItself_KeepingTheCoins()
    {
        // A roll of 95 makes the first rise a coin.
        rolls.Enqueue(95);
        var controller = game.Find<WAWController>();
        Assert.Equal(WhackAWormScene.SceneName, game.Host.Runtime.Scenes.ActiveScene!.Name);
        StartPlaying();
        game.RunUntil(() => Whack.wormClone!.Transform.LocalPosition.Y > -30f, 60, "the coin is out");
        Whack.Tap(ScreenPointOf(Whack.wormholes[Whack.wormHoleSpawn]!.Transform.Position));
        Assert.Equal(1, game.SavedCoins);

        game.RunUntil(() => controller.gameOver!.ActiveSelf, 1800, "the end banner shows");
        game.RunUntil(() => !game.Loaded, 300, "the scene unloads");
        Assert.Equal("GameScene", game.Host.Runtime.Scenes.ActiveScene!.Name);
        // The coin was saved at the tap, so unloading the scene must neither lose it nor pay it
        // again.
        Assert.Equal(1, game.SavedCoins);
    }

    /// <summary>
    /// Drops the depth that the camera returns, as taps are two-dimensional.
    /// </summary>
    private Vector2 ScreenPointOf(Vector3 world)
    {
        var p = Whack.cam!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Through the real wipe, opening and countdown, up to the first rise.</summary>
    private void StartPlaying() => game.RunUntil(() => Whack.playing && Whack.wormClone is not null, 600, "the first rise");
}
