/*
 * Plays the flying mini-game without a display. DemonFlap moves the demon by its fallSpeed,
 * ObstacleSpawner scrolls and recycles a row of pipes, and the demon's collision part turns
 * trigger contacts into stuns, points and coins. Most tests call StartFlying first, which waits
 * out the countdown and parks the pipes, so that only what the test arranges meets the demon. Some
 * then call OnTriggerEnter by hand, others leave it to the physics. Reaching the ground sets dead,
 * stops the scrolling, reports the score and leads to the unloading of the scene.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Authoring.Minigames;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Minigames.Flappy;

namespace PlonkyTown.GameTests.Minigames;

public sealed class FlappyTests : IDisposable
{
    private readonly MinigameFixture game = new(VidadeZezorScene.SceneName, VidadeZezorScene.Register);

    public void Dispose() => game.Dispose();

    private DemonFlap Demon => game.Find<DemonFlap>();

    private ObstacleSpawner Spawner => game.Find<ObstacleSpawner>();

    /// <summary>
    /// Counted rather than searched for, so a test can show that a visit reports its score exactly
    /// once.
    /// </summary>
    private int FlappyEvents => ServiceProbe.Analytics.Count(line => line.StartsWith("Minigame|Flappy_Mini_Game|", StringComparison.Ordinal));

    /// <summary>Runs until the countdown has let the demon go, with the row kept away from it.</summary>
    private void StartFlying()
    {
        game.RunUntil(() => Demon.started, 600, "the countdown ends");
        // Without this the parked pipes would scroll back from z = 200 towards the demon; a test
        // that needs them moving sets it to false again.
        Spawner.stopped = true;
        for (var i = 0; i < Spawner.activeObstacles.Count; i++)
        {
            Spawner.activeObstacles[i].Transform.LocalPosition = new Vector3(0f, 0f, 200f);
        }
    }

    /// <summary>
    /// A tap adds 0.3, but a fall is set to zero first: 0.25 becomes 0.55, while -0.6 becomes 0.3
    /// and not -0.3.
    /// </summary>
    public static TheoryData<string, float, float> Taps => new()
    {
        // speed before the tap → after it
        { "from rest", 0f, 0.3f },
        { "while rising", 0.25f, 0.55f },
        { "while falling", -0.6f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void ATap_CancelsAFallOrAddsToARise(string when, float before, float after)
    {
        StartFlying();
        Demon.fallSpeed = before;
        Demon.Tap();
        Assert.True(Math.Abs(after - Demon.fallSpeed) < 1e-5f, when);
    }

    [Fact]
    public void TheDemon_RisesEighteenUnitsASecond_AndSlowsByOneASecond()
    {
        StartFlying();
        Demon.demonTransform!.Position = new Vector3(0f, 2f, 0f);
        game.Host.Input.PointerTap(new Vector2(600f, 300f));
        game.RunFrames(1);
        Assert.Equal(0.3f, Demon.fallSpeed, 4);
        var start = Demon.demonTransform.Position.Y;
        // Rounded to whole frames, so the seconds below are worked out again from the frames
        // really run. For a full 0.25 s the climb is 4.5 - 1.875 = 2.625 units, accepted from
        // 2.525 to 2.925, and the speed drops from 0.3 to 0.05.
        var frames = (int)MathF.Round(0.25f / game.Host.StepSeconds);
        game.RunFrames(frames);

        // 18 units a second at first, less the fall of a second's decay of 1 (60 units/s²) over a quarter second.
        var seconds = frames * game.Host.StepSeconds;
        Assert.InRange(Demon.demonTransform.Position.Y - start, (18f * seconds) - (30f * seconds * seconds) - 0.1f, (18f * seconds) - (30f * seconds * seconds) + 0.3f);
        Assert.Equal(0.3f - seconds, Demon.fallSpeed, 3);
    }

    [Fact]
    public void BeforeTheCountdownEnds_TheDemonNeitherFallsNorFlaps_WhileThePipesScroll()
    {
        // The row starts to scroll when the wipe opens, while the countdown still holds the demon;
        // the test looks at the time between the two.
        game.RunUntil(() => !Spawner.stopped && Spawner.activeObstacles.Count > 0, 300, "the wipe opens");
        var demonAt = Demon.demonTransform!.Position;
        var pipeAt = Spawner.activeObstacles[0].Transform.LocalPosition.Z;
        game.Host.Input.PointerTap(new Vector2(600f, 300f));
        game.RunSeconds(1f);
        Assert.False(Demon.started);
        Assert.Equal(demonAt, Demon.demonTransform.Position);
        Assert.Equal(0f, Demon.fallSpeed);
        Assert.True(Spawner.activeObstacles[0].Transform.LocalPosition.Z < pipeAt - 5f);
    }

    [Fact]
    public void TheCeiling_StunsTheDemonForGood_ItFallsAndTheRunEndsOnceWithItsScore()
    {
        StartFlying();
        var dead = 0;
        Demon.DemonDead += () => dead++;
        // Placed at 11.9 and still rising, the demon meets the ceiling within the next two frames.
        Demon.demonTransform!.Position = new Vector3(0f, 11.9f, 0f);
        Demon.fallSpeed = 0.1f;
        game.RunFrames(2);
        Assert.False(Demon.canTap);
        // A slight fall is set by hand, because a tap that worked would turn it into a rise of
        // 0.3; a speed still below zero shows that the tap was ignored.
        Demon.fallSpeed = -0.01f;
        game.Host.Input.PointerTap(new Vector2(600f, 300f));
        game.RunFrames(1);
        Assert.True(Demon.fallSpeed < 0f, "a tap after the ceiling does nothing");
        game.RunUntil(() => Demon.dead, 600, "the demon reaches the ground");
        game.RunSeconds(0.3f);
        Assert.Equal(1, dead);
        Assert.Equal(1, FlappyEvents);
        Assert.Contains("Minigame|Flappy_Mini_Game|Score:_0", ServiceProbe.Analytics);
    }

    [Fact]
    public void PipesHitOverAndOver_StunOnce_AndTheScoreIsReportedOnlyAtTheGround()
    {
        StartFlying();
        var collision = Demon.demonCollision!;
        var hurt = 0;
        Demon.DemonHit += () => hurt++;
        var pipe = game.FindObject("Hit").GetComponent<Collider>()!;
        // Two contacts in the same frame raise DemonHit twice, but the score report still waits
        // for the ground and is sent once.
        collision.OnTriggerEnter(pipe);
        collision.OnTriggerEnter(pipe);
        Assert.False(Demon.canTap);
        Assert.Equal(2, hurt);
        Assert.Equal(0, FlappyEvents);
        game.RunUntil(() => Demon.dead, 600, "the demon reaches the ground");
        game.RunSeconds(0.5f);
        Assert.Equal(1, FlappyEvents);
        Assert.Equal(2, hurt);
    }

    [Fact]
    public void TwoGatesWithinHalfASecond_ScoreOnce_ThenScoringReturns()
    {
        StartFlying();
        var gate = game.FindObject("Gate").GetComponent<Collider>()!;
        var collision = Demon.demonCollision!;
        collision.OnTriggerEnter(gate);
        game.RunSeconds(0.3f);
        collision.OnTriggerEnter(gate);
        Assert.Equal(1, game.Find<DemonScore>().currentScore);
        // This brings the third gate to about 0.6 s after the first, past the half second, but
        // only 0.3 s after the second. It scores because the ignored gate did not start the wait
        // again.
        game.RunSeconds(0.3f);
        collision.OnTriggerEnter(gate);
        Assert.Equal(2, game.Find<DemonScore>().currentScore);
        Assert.Equal("Score: 2", game.Find<DemonScore>().scoreText!.Value);
    }

    [Fact]
    public void ThePhysics_FliesTheDemonThroughARealGate_AndPaysARealCoinIntoTheSaveAtOnce()
    {
        StartFlying();
        var obstacle = Spawner.activeObstacles[0];
        obstacle.coin!.SetActive(true);
        // Only this obstacle is put in the way: its gap is level with the demon at y = 4 and 3
        // units ahead, with the coin in the middle, while the others stay parked at z = 200.
        obstacle.Transform.LocalPosition = new Vector3(0f, 4f, 3f);
        obstacle.coin.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        Demon.demonTransform!.Position = new Vector3(0f, 4f, 0f);
        Demon.fallPerSecond = 0f;
        Spawner.stopped = false;
        game.RunUntil(() => obstacle.Transform.LocalPosition.Z < -2f, 300, "the gap passes the demon");
        Assert.Equal(1, game.Find<DemonScore>().currentScore);
        Assert.Equal(1, game.SavedCoins);
        Assert.False(obstacle.coin.ActiveSelf);
        Assert.True(Demon.canTap, "the gap itself hurts nothing");
    }

    [Fact]
    public void TheGameScenesColliders_NeverTouchTheDemon()
    {
        StartFlying();
        var scenes = game.Host.Runtime.Scenes;
        // Makes the game scene active, so that the new pipe is created there and not in the
        // mini-game's scene. Its box, 50 units wide on layer 23, encloses the demon and would stun
        // it if the scenes shared their contacts.
        scenes.SetActiveScene(scenes.GetSceneByName("GameScene")!);
        var cityPipe = new SceneObject("CityPipe") { Layer = 23 };
        cityPipe.AddComponent<BoxCollider>().Size = new Vector3(50f, 50f, 50f);
        cityPipe.Transform.Position = Demon.demonTransform!.Position;
        Demon.fallSpeed = 0.01f;
        game.RunFrames(5);
        Assert.True(Demon.canTap);
        // The ray runs through the demon in the mini-game's own scene. It may hit something else
        // on layer 23, but not the city's pipe.
        Assert.False(Physics.Raycast(scenes.GetSceneByName(VidadeZezorScene.SceneName)!, Demon.demonTransform.Position + new Vector3(-30f, 0f, 0f), Vector3.UnitX, out var hit, 60f, 1 << 23) && hit.Collider == cityPipe.GetComponent<Collider>());
    }

    [Fact]
    public void TheSpawner_FillsTheRowOneByOne_EachBehindTheLast_AndRecyclesWhatLeaves()
    {
        var spawner = Spawner;
        // Always taking the upper limit puts each obstacle at maxObstacleY, a height the loop
        // below can check.
        spawner.RandomHeight = (_, max) => max;
        game.RunUntil(() => spawner.activeObstacles.Count == VidadeZezorWorld.PoolSize, 300, "the row fills");
        // Keeps the demon from falling to the ground, which would stop the row before the first
        // obstacle comes round again.
        Demon.fallPerSecond = 0f;
        Assert.Empty(spawner.inactiveObstacles);
        for (var i = 1; i < spawner.activeObstacles.Count; i++)
        {
            var gap = spawner.activeObstacles[i].Transform.LocalPosition.Z - spawner.activeObstacles[i - 1].Transform.LocalPosition.Z;
            Assert.Equal(VidadeZezorWorld.PipeSpacing, gap, 3);
            Assert.Equal(spawner.maxObstacleY, spawner.activeObstacles[i].Transform.LocalPosition.Y);
        }

        var first = spawner.activeObstacles[0];
        game.RunUntil(() => spawner.activeObstacles[^1] == first, 2000, "the first obstacle comes round again");
        var previous = spawner.activeObstacles[^2].Transform.LocalPosition.Z;
        Assert.Equal(previous + VidadeZezorWorld.PipeSpacing, first.Transform.LocalPosition.Z, 1);
        // Active and inactive obstacles together still make up the pool, so recycling neither
        // loses nor adds one.
        Assert.Equal(VidadeZezorWorld.PoolSize, spawner.activeObstacles.Count + spawner.inactiveObstacles.Count);
    }

    /// <summary>
    /// A roll of 30 still places the coin and 31 does not, so a roll equal to the chance wins.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(30, true)]
    [InlineData(31, false)]
    [InlineData(99, false)]
    public void TheCoinRoll_PlacesACoinMidGap_AtOrBelowTheChance(int roll, bool coin)
    {
        var obstacle = Spawner.obstacle!;
        obstacle.RandomRoll = (_, _) => roll;
        // Tells the two pipes apart by the minimum they ask for: the upper one gets 3 and the
        // lower one -2, so the middle of the gap, where the coin belongs, is (3 - 2) / 2 = 0.5.
        obstacle.RandomHeight = (min, max) => min == obstacle.minUpperPipeMoveY ? 3f : -2f;
        obstacle.Spawn();
        Assert.Equal(coin, obstacle.coin!.ActiveSelf);
        Assert.Equal(3f, obstacle.UpperObstacle!.Transform.LocalPosition.Y);
        Assert.Equal(-2f, obstacle.LowerObstacle!.Transform.LocalPosition.Y);
        if (coin)
        {
            Assert.Equal(0.5f, obstacle.coin.Transform.LocalPosition.Y, 4);
        }
    }

    [Fact]
    public void TheBackdropTiles_StayInAnUnbrokenRow()
    {
        var controller = game.Find<FlappyController>();
        Parallax[] layers = [controller.parallax!, .. controller.moreParallax];
        game.RunUntil(() => !layers[0].stopped, 300, "the wipe opens");
        for (var frame = 0; frame < 3000; frame += 50)
        {
            game.RunFrames(50);
            foreach (var layer in layers)
            {
                // Sorted by depth, so it does not matter which tile was last moved to the far end.
                // Neighbours must stand one tile length apart; a tile put back too near or too far
                // would break this.
                var depths = layer.tilesInParallax.Select(t => t.LocalPosition.Z).Order().ToArray();
                Assert.True(depths[0] > -layer.tileLength - 0.01f);
                for (var i = 1; i < depths.Length; i++)
                {
                    Assert.Equal(layer.tileLength, depths[i] - depths[i - 1], 2);
                }
            }
        }
    }

    [Fact]
    public void TheGround_EndsTheVisit_ThroughTheWipe()
    {
        StartFlying();
        game.RunUntil(() => Demon.dead, 600, "the demon falls to the ground");
        // Checked before the scene unloads, since Spawner and Find search the loaded scenes.
        Assert.True(Spawner.stopped);
        Assert.True(game.Find<FlappyController>().parallax!.stopped);
        game.RunUntil(() => !game.Loaded, 300, "the scene unloads");
        Assert.Equal(1, FlappyEvents);
        _ = GameData.deltaTime;
    }
}
