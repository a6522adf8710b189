/*
 * Runs the shooter minigame's own scene and checks its waves, weighted draws, enemy health,
 * pooling, collisions and pickups. The fixture holds the running game; the properties find live
 * components in it, and each test changes their fields or calls them directly, then steps time
 * with RunFrames, RunSeconds or RunUntil before asserting. Random choices are made exact by
 * replacing the delegates RandomWeight and RandomRoll. Enemies come from the pools named by the
 * spawner's layouts, so tests that need one take it from a pool and place it by hand.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Authoring.Minigames;
using PlonkyTown.Game.Minigames.Shooter;

namespace PlonkyTown.GameTests.Minigames;

public sealed class ShooterWaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so a test may rewrite spawner
    /// fields or kill the flyer without affecting the next one.
    /// </summary>
    private readonly MinigameFixture game = new(RududivuvuScene.SceneName, RududivuvuScene.Register);

    public void Dispose() => game.Dispose();

    private EnemySpawner Spawner => game.Find<EnemySpawner>();

    private RududivuvuScore Score => game.Find<RududivuvuScore>();

    /// <summary>
    /// Tied to the order of the scene's layouts: the second one spawns these, the first one the
    /// bats. It is read anew on each use, so after a test replaces spawnPositions with a shorter
    /// list the index can fail.
    /// </summary>
    private RududivuvuPooling Spikies => Spawner.spawnPositions[1].spawns[0].poolToSpawnFrom!;

    private RududivuvuPooling Bats => Spawner.spawnPositions[0].spawns[0].poolToSpawnFrom!;

    /// <summary>
    /// The running sums are 10, 30 and 60, and a draw equal to a sum still belongs to that layout.
    /// At 4.9 s a draw of 15 falls in the second range (up to 30), which is still barred, so the
    /// third takes it. A draw above 60 falls back to layout 0.
    /// </summary>
    public static TheoryData<string, float, float, int> Layouts => new()
    {
        // weights 10, 20 (not before 5 s), 30: the draw, seconds played → layout taken
        { "first", 5f, 0f, 0 },
        { "first's edge", 10f, 0f, 0 },
        { "second once allowed", 15f, 5f, 1 },
        { "second too early: its weight still spent", 15f, 4.9f, 2 },
        { "third", 60f, 9f, 2 },
        { "past every weight", 60.5f, 9f, 0 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheLayout_IsChosenByWeight_AfterItsTime(string what, float draw, float played, int layout)
    {
        var spawner = Spawner;
        spawner.spawnPositions = [new SpawnPosition { chance = 10f }, new SpawnPosition { chance = 20f, timeBeforeCanSpawn = 5f }, new SpawnPosition { chance = 30f }];
        // Set by hand along with the new layouts: 10 + 20 + 30.
        spawner.totalSpawnChance = 60f;
        spawner.timePlaying = played;
        // Gives the row's draw only when asked for the full total of 60. Another total gets -1,
        // which is no row's draw.
        spawner.RandomWeight = total => total == 60f ? draw : -1f;
        // Compared inside Assert.True so that the row's description becomes the failure message.
        Assert.True(spawner.spawnPositions[layout] == spawner.GetSpawnPos(), what);
    }

    /// <summary>
    /// Chances 10 and 20 give running sums 10 and 30: a roll up to 10 drops A, 11 to 30 drops B,
    /// and anything higher drops nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(30, 1)]
    [InlineData(31, -1)]
    [InlineData(99, -1)]
    public void ADrop_FollowsTheRunningSumOfItsChances(int roll, int dropped)
    {
        var a = new SceneObject("DropA");
        var b = new SceneObject("DropB");
        var dropper = new SceneObject("Dropper").AddComponent<PickupDropper>();
        dropper.droppablePickups = [new PickupDrop { pickupObj = a, dropChance = 10f }, new PickupDrop { pickupObj = b, dropChance = 20f }];
        // Ignores the range it is asked for, so the row's number reaches the comparison unchanged.
        dropper.RandomRoll = (_, _) => roll;
        var drop = dropper.DropPickup();
        // The "(Clone)" suffix shows that an instance is dropped and not the template itself; -1
        // takes the default arm and expects null.
        Assert.Equal(dropped switch { 0 => "DropA(Clone)", 1 => "DropB(Clone)", _ => null }, drop?.Name);
    }

    [Fact]
    public void TheFirstWave_ComesOnTheFirstFrame_ThenEveryThreeSeconds_AndFasterAndTougherFromTheEleventh()
    {
        var spawner = Spawner;
        // The first wave has already come by the time the fixture hands over the scene.
        Assert.Equal(1, spawner.wavesSpawned);
        game.Find<RududivuvuPlayerCollisions>().isAlive = false;
        // Keeps one layout, with the total lowered to its chance, so that later waves all use the
        // same enemies.
        spawner.spawnPositions = [spawner.spawnPositions[1]];
        spawner.totalSpawnChance = spawner.spawnPositions[0].chance;
        var waves = 1;
        var frames = game.RunUntil(() => spawner.wavesSpawned == 2, 400, "the second wave");
        // RunUntil returns the frames it took; times the step length, that is the wait in seconds.
        Assert.InRange(frames * game.Host.StepSeconds, 2.98f, 3.05f);
        waves++;
        while (waves < 10)
        {
            // Waits for a change and not for an increase, because the tenth wave takes the
            // spawner's count from 9 back to 0. That is also why the test keeps its own count in
            // waves.
            var before = spawner.wavesSpawned;
            game.RunUntil(() => spawner.wavesSpawned != before, 400, "the next wave");
            waves++;
        }

        Assert.Equal(0, spawner.wavesSpawned);
        // The wrap to 0 has applied exactly one step of the power-up.
        Assert.Equal(spawner.amountToPowerupHealth, spawner.enemyHpPowerup);
        Assert.True(spawner.enemySpeedPowerup < 0f && spawner.pickupAddedSpeed < 0f, "speeds run toward the flyer, so faster is more negative");
        frames = game.RunUntil(() => spawner.wavesSpawned == 1, 400, "the eleventh wave");
        // The spawn rate grows by the step, so the wait is divided by 1 + step: a step of 0.5
        // would turn 3 s into 2 s.
        Assert.InRange(frames * game.Host.StepSeconds, (3f / (1f + spawner.amountToPowerupSpawnRate)) - 0.03f, (3f / (1f + spawner.amountToPowerupSpawnRate)) + 0.03f);

        // Enemies fly toward lower Z, so the active one with the highest Z is the latest to spawn.
        var newest = game.Host.Runtime.Scenes.FindComponents<ShootableEnemyPoolable>().Where(e => e.SceneObject.ActiveSelf).OrderByDescending(e => e.Transform.Position.Z).First();
        // The bonus goes on top of current health and leaves maxHealth alone, so a fresh enemy
        // starts above its maximum.
        Assert.Equal(newest.healthBar!.maxHealth + spawner.amountToPowerupHealth, newest.healthBar.currentHealth);
        var from = newest.Transform.Position.Z;
        game.RunSeconds(1f);
        var speed = (from - newest.Transform.Position.Z) / 1f;
        // moveSpeed is negative, so it is negated to compare with the distance covered. For
        // example, -10 with a step of 2 should cover 12 units in the second.
        Assert.InRange(speed, -newest.movement!.moveSpeed + spawner.amountToPowerupSpeed - 0.2f, -newest.movement.moveSpeed + spawner.amountToPowerupSpeed + 0.2f);

        var pickup = SceneObject.Instantiate(game.FindObject("AmmoPickup"), new Vector3(0f, 5f, 0f), Quaternion.Identity, null).GetComponent<RududivuvuPickup>()!;
        pickup.SceneObject.SetActive(true);
        game.RunFrames(1);
        var at = pickup.Transform.Position.Z;
        game.RunSeconds(0.5f);
        // Pickups gain the same speed step as enemies. The distance covers half a second, hence
        // the division by 0.5.
        Assert.InRange((at - pickup.Transform.Position.Z) / 0.5f, -pickup.moveSpeed + spawner.amountToPowerupSpeed - 0.3f, -pickup.moveSpeed + spawner.amountToPowerupSpeed + 0.3f);
    }

    [Fact]
    public void AnOverkill_EndsAtZero_ScoresOnce_AndTheEnemyReturnsAfterItsBurst()
    {
        var enemy = (ShootableEnemyPoolable)Spikies.SpawnFromPool();
        enemy.Transform.Position = new Vector3(0f, 30f, 0f);
        game.RunFrames(1);
        var health = enemy.healthBar!;
        // Leaves 1 point of health. The first hit of 5 would reach -4 without a floor, and the
        // second lands on an enemy that is already dead.
        health.Damage(health.currentHealth - 1f);
        var shootable = enemy.GetComponent<Shootable>()!;
        shootable.GetHit(5f);
        shootable.GetHit(5f);
        Assert.Equal(0f, health.currentHealth);
        Assert.Equal(1, Score.currentScore);
        Assert.False(enemy.enemyCollider!.Enabled);
        // While the burst plays the enemy can no longer be hit, yet it must stay out of the pool,
        // or it could be spawned again in the middle of its death.
        Assert.DoesNotContain(enemy, Spikies.objectPool);
        game.RunSeconds(enemy.deathEffect!.Duration + 0.1f);
        Assert.Contains(enemy, Spikies.objectPool);
        Assert.Equal(1, Score.currentScore);
        Assert.Equal("Score: 1", Score.scoreText!.Value);
    }

    [Fact]
    public void RealBullets_WearAnEnemyDown()
    {
        var enemy = (ShootableEnemyPoolable)Spikies.SpawnFromPool();
        var flyer = game.Find<RududivuvuShoot>().fireFrom!;
        // Held still 8 units in front of the muzzle. The test gives no input: running frames is
        // enough for the gun to fire.
        enemy.movement!.active = false;
        enemy.Transform.Position = flyer.Position + new Vector3(0f, 0f, 8f);
        game.RunUntil(() => enemy.healthBar!.currentHealth <= 0f, 300, "the gun shoots it down");
        Assert.Equal(1, Score.currentScore);
    }

    [Fact]
    public void AnEnemyThatFliesPast_ReturnsWithoutScoring()
    {
        var enemy = (ShootableEnemyPoolable)Spikies.SpawnFromPool();
        // Starts 1 unit short of the edge, so its normal flight soon carries it out.
        enemy.Transform.Position = new Vector3(0f, 30f, RududivuvuWorld.OffscreenZ + 1f);
        game.RunUntil(() => Spikies.objectPool.Contains(enemy), 120, "it leaves the play area");
        Assert.False(enemy.SceneObject.ActiveSelf);
        Assert.Equal(0, Score.currentScore);
    }

    [Fact]
    public void WhatBulletsPassThrough_WearsAShieldAndNoHealthBar_AndWhatTheyHitTheOpposite()
    {
        // Looks at each pool's template, including inactive pools, so no enemy has to be spawned.
        var kinds = game.Host.Runtime.Scenes.FindComponents<RududivuvuPooling>(includeInactive: true)
            .Select(pool => pool.typeToPool!)
            .Select(enemy => (
                Name: enemy.SceneObject.Name,
                Shootable: enemy.GetComponent<Shootable>() is not null,
                Shield: enemy.Transform.Find("Look/Shield") is not null,
                Bar: enemy.GetComponentsInChildren<NPCHealthBar>(includeInactive: true).Count > 0))
            .ToList();

        // Both kinds must be present, since Assert.All also passes on an empty list.
        Assert.Contains(kinds, kind => !kind.Shootable);
        Assert.Contains(kinds, kind => kind.Shootable);
        // The name stands on both sides only so that a failure tells which enemy is wrong.
        Assert.All(kinds, kind => Assert.Equal((kind.Name, !kind.Shootable, kind.Shootable), (kind.Name, kind.Shield, kind.Bar)));
    }

    [Fact]
    public void TheFlyer_MeetsItsOwnScenesEnemies_NeverTheGameScenesColliders()
    {
        // No wave may reach the flyer while the test waits, or its death would say nothing about
        // the box.
        Spawner.Enabled = false;
        var scenes = game.Host.Runtime.Scenes;
        var player = game.Find<RududivuvuPlayerCollisions>();
        // New scene objects go to the active scene, so the box made next belongs to GameScene.
        scenes.SetActiveScene(scenes.GetSceneByName("GameScene")!);
        var city = new SceneObject("CityEnemy") { Layer = RududivuvuWorld.EnemyLayer };
        // The box surrounds the flyer and is on the enemy layer, so only its scene sets it apart
        // from a real enemy.
        city.AddComponent<BoxCollider>().Size = new Vector3(40f, 40f, 40f);
        city.Transform.Position = player.Transform.Position;
        game.RunFrames(5);
        Assert.True(player.isAlive);

        // The counterpart: an enemy of the flyer's own scene does kill it, which proves that
        // collisions were working during the first half.
        var bat = (EnemyPoolable)Bats.SpawnFromPool();
        bat.Transform.Position = player.Transform.Position + new Vector3(0f, 0f, 0.5f);
        game.RunFrames(3);
        Assert.False(player.isAlive);
    }

    [Fact]
    public void AnAmmoPickup_RaisesTheGunLevel_ACoinDoesNot()
    {
        var gun = game.Find<RududivuvuShoot>();
        var player = game.Find<RududivuvuPlayerCollisions>();
        var ammo = SceneObject.Instantiate(game.FindObject("AmmoPickup"), player.Transform.Position + new Vector3(0f, 0f, 3f), Quaternion.Identity, null);
        var coin = SceneObject.Instantiate(game.FindObject("CoinPickup"), player.Transform.Position + new Vector3(0f, 0f, 3f), Quaternion.Identity, null);
        ammo.SetActive(true);
        coin.SetActive(true);
        game.RunFrames(1);
        player.HitPickup(coin);
        Assert.Equal(0, gun.currentLevel);
        player.HitPickup(ammo);
        Assert.Equal(1, gun.currentLevel);
        // The gun level is the index into attackPools.
        Assert.Same(gun.attackPools[1], gun.currentAttackPool);
        // The collider goes off at once while the object lives on a little longer, so the pickup
        // can't be collected again before it is destroyed.
        Assert.False(ammo.GetComponent<RududivuvuPickup>()!.objCollider!.Enabled);
        game.RunSeconds(1f);
        Assert.True(ammo.IsDestroyed);
    }
}
