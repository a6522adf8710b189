/*
 * Tests the shooter's gun, its volley pools, the flyer and the hint finger in the loaded mini-game
 * scene. Each test gets a new MinigameFixture and finds the live components in it, then either
 * steps frames or calls a method directly. The gun takes volleys from the pool chosen by its
 * level, and a volley returns to that pool once its bullets are done. Tests that count pooled
 * volleys therefore switch the gun off first, or it would take some for itself.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Authoring.Minigames;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Minigames.Shooter;

namespace PlonkyTown.GameTests.Minigames;

public sealed class ShooterTests : IDisposable
{
    private readonly MinigameFixture game = new(RududivuvuScene.SceneName, RududivuvuScene.Register);

    public void Dispose() => game.Dispose();

    private RududivuvuShoot Gun => game.Find<RududivuvuShoot>();

    private EnemySpawner Spawner => game.Find<EnemySpawner>();

    private RududivuvuPlayerCollisions Player => game.Find<RududivuvuPlayerCollisions>();

    private RududivuvuPooling Pool(int kind) => Spawner.spawnPositions[kind == 0 ? 0 : kind == 1 ? 1 : 2].spawns[0].poolToSpawnFrom!;

    private int ShooterEvents => ServiceProbe.Analytics.Count(line => line.StartsWith("Minigame|Shooty_Mini_Game|", StringComparison.Ordinal));

    /// <summary>
    /// The first three levels each have their own pool. Beyond them the last pool stays and the
    /// rate grows by 1/7.5 a level: level 4 is two past the last pool, so 1 + 2/7.5 = 1.267.
    /// </summary>
    public static TheoryData<int, int, float> Levels => new()
    {
        // gun level → pool used, rate multiplier (three pools)
        { 0, 0, 1f },
        { 1, 1, 1f },
        { 2, 2, 1f },
        { 3, 2, 1f + (1f / 7.5f) },
        { 4, 2, 1f + (2f / 7.5f) },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheGunLevel_PicksAPool_ThenSpeedsTheRateUp(int level, int pool, float multiplier)
    {
        var gun = Gun;
        // GetAttackPool also sets the multiplier, so it starts from a known 1 here.
        gun.rpsMultiplier = 1f;
        Assert.Same(gun.attackPools[pool], gun.GetAttackPool(level));
        Assert.Equal(multiplier, gun.rpsMultiplier, 5);
    }

    /// <summary>
    /// A hand-driven clock replaces real time and moves in steps of 1 ms. At level 0 a volley is
    /// due each 100 ms, giving 10; at level 3 the gap is 100 / 1.133 = 88.2 ms, so the eleventh
    /// fits at about 971 ms and a twelfth does not. The 10 ms beyond the second leave room for
    /// volleys that come a step late.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(3, 11)]
    public void TheGun_FiresTenVolleysASecond_AndFasterPastTheLastPool(int level, int volleys)
    {
        var gun = Gun;
        var now = 0f;
        gun.Clock = () => now;
        gun.lastCheckTime = 0f;
        gun.currentLevel = level;
        gun.SetAttackPool(gun.GetAttackPool(level));
        var fired = 0;
        for (var ms = 1; ms <= 1010; ms++)
        {
            now = ms / 1000f;
            var before = gun.lastCheckTime;
            gun.Update();
            // A changed lastCheckTime is the sign that Update fired.
            fired += gun.lastCheckTime != before ? 1 : 0;
        }

        Assert.Equal(volleys, fired);
    }

    [Fact]
    public void AVolley_GoesBackToItsPool_OnlyWhenEveryBulletIsDone()
    {
        Gun.Enabled = false;
        var pool = Gun.attackPools[1];
        var volley = pool.SpawnFromPool();
        volley.Fire();
        // Counted after the volley was taken, so its return must show as one more.
        var inPool = pool.objectPool.Count;
        volley.projectiles[0].Hit();
        volley.projectiles[1].Hit();
        game.RunFrames(2);
        Assert.DoesNotContain(volley, pool.objectPool);
        volley.projectiles[2].Hit();
        game.RunFrames(1);
        Assert.Contains(volley, pool.objectPool);
        Assert.Equal(inPool + 1, pool.objectPool.Count);
        Assert.False(volley.SceneObject.ActiveSelf);
        // The spent bullets must be active again inside the inactive volley, otherwise the next
        // shot would come out with bullets missing.
        Assert.All(volley.projectiles, b => Assert.True(b.SceneObject.ActiveSelf));

        // Fired again, it waits for all three again.
        pool.objectPool.Remove(volley);
        volley.SceneObject.SetActive(true);
        volley.Fire();
        volley.projectiles[0].Hit();
        game.RunFrames(1);
        Assert.DoesNotContain(volley, pool.objectPool);
    }

    /// <summary>
    /// Takes three more volleys than the pool holds. The set drops repeats, so its count also
    /// proves that no volley was handed out twice.
    /// </summary>
    [Fact]
    public void AnEmptyPool_Grows()
    {
        Gun.Enabled = false;
        var pool = Gun.attackPools[0];
        var taken = new HashSet<RududivuvuAttack>();
        for (var i = 0; i < pool.MaxInPool + 3; i++)
        {
            taken.Add(pool.SpawnFromPool());
        }

        Assert.Equal(pool.MaxInPool + 3, taken.Count);
        Assert.Empty(pool.objectPool);
        Assert.All(taken, v => Assert.True(v.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// After the first hit the flyer is struck again by both routes, HitEnemy and CheckCollision.
    /// Neither may raise OnDeath again or send a second score line.
    /// </summary>
    [Fact]
    public void RepeatedEnemyContacts_KillTheFlyerOnce_AndTheVisitEndsWithOneScoreReport()
    {
        var player = Player;
        var deaths = 0;
        player.OnDeath += () => deaths++;
        game.Find<RududivuvuScore>().ScorePoint(4);
        player.HitEnemy();
        game.RunFrames(5);
        player.HitEnemy();
        player.CheckCollision(game.FindObject("Spiky"));
        Assert.False(Gun.Enabled);
        Assert.False(player.disableOnDeath!.ActiveSelf);
        game.RunUntil(() => !game.Loaded, 600, "the visit ends");
        Assert.Equal(1, deaths);
        Assert.Equal(1, ShooterEvents);
        Assert.Contains("Minigame|Shooty_Mini_Game|Score:_4", ServiceProbe.Analytics);
    }

    /// <summary>
    /// A pointer held at y = 2 is near the top, as screen y grows downwards. The height is read
    /// after each frame, so a brief overshoot is caught too, and the equality also proves that the
    /// cap is reached.
    /// </summary>
    [Fact]
    public void HoldingAtTheTopOfTheScreen_NeverTakesTheFlyerAboveTheCap()
    {
        game.Host.Input.PointerPress(new Vector2(640f, 2f));
        var flyer = Player.Transform;
        var highest = float.MinValue;
        for (var i = 0; i < 180; i++)
        {
            game.RunFrames(1);
            highest = MathF.Max(highest, flyer.Position.Y);
        }

        Assert.Equal(RududivuvuMovements.Ceiling, highest, 3);
        game.Host.Input.PointerRelease();
        game.RunFrames(30);
        Assert.Equal(RududivuvuMovements.Ceiling, flyer.Position.Y, 3);
    }

    /// <summary>
    /// At 14 units a second, 0.25 s should move the flyer 3.5 units. The range of 2.8 to 4.2 leaves
    /// 0.05 s either way for starting and frame rounding.
    /// </summary>
    [Fact]
    public void HoldingLow_MovesTheFlyerDownAtItsSpeed()
    {
        var flyer = Player.Transform;
        var start = flyer.Position;
        game.Host.Input.PointerPress(new Vector2(640f, 700f));
        game.RunSeconds(0.25f);
        var moved = start.Y - flyer.Position.Y;
        Assert.InRange(moved, 14f * 0.2f, 14f * 0.3f);
        Assert.Equal(start.Z, flyer.Position.Z, 4);
    }

    /// <summary>
    /// The fixture has already loaded the scene once, which may have changed the counter. So that
    /// visit is ended, the counter is set, and the scene is loaded again to make the choice afresh.
    /// The counter rises when the finger is shown: 1 becomes 2, while 2 and 7 stay as they are.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 2)]
    [InlineData(2, false, 2)]
    [InlineData(7, false, 7)]
    public void TheHintFinger_ShowsOnTheFirstTwoVisitsOnly(int shownBefore, bool shown, int shownAfter)
    {
        var scenes = game.Host.Runtime.Scenes;
        scenes.UnloadSceneAsync(scenes.GetSceneByName(RududivuvuScene.SceneName)!);
        game.RunUntil(() => !game.Loaded, 60, "the first visit ends");
        SaveData.TimesFingerShown = shownBefore;
        scenes.LoadScene(RududivuvuScene.SceneName, LoadSceneMode.Additive);
        game.RunFrames(1);

        var finger = game.FindObject("TutorialFinger");
        Assert.Equal(shown, finger.ActiveSelf);
        Assert.Equal(shownAfter, SaveData.TimesFingerShown);
        game.RunSeconds(2.2f);
        Assert.False(finger.ActiveSelf);
    }
}
