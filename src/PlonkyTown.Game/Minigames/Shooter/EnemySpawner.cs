/*
 * Update adds up frame time and, once past the current interval, has SpawnEnemies draw a layout by
 * weight and take its enemies from their pools. Each enemy with an NPCManager gets the health and
 * speed bonuses reached so far. After spawnsToPowerup waves PowerupNPCs raises the bonuses, which
 * count from the next wave on. Start has to sum the chances before the first draw.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>
/// Sends a wave every few seconds from a weighted layout. Every few waves the enemies get tougher and faster,
/// pickups drift faster and the waves come more often. Speeds are negative (toward the flyer), so the speed
/// steps are subtracted.
/// </summary>
public sealed class EnemySpawner : Component, IUpdatable
{
    public SpawnPosition[] spawnPositions = [];
    public Transform? healthBarCanvasTransform;
    public float pickupAddedSpeed;
    public float timeBetweenSpawns = 3f;
    public float amountToPowerupHealth;
    public float amountToPowerupSpeed;
    public float amountToPowerupSpawnRate;
    public float prevSpawnTime;
    public float enemyHpPowerup;
    public float enemySpeedPowerup;
    public float timeBetweenSpawnsMultiplier = 1f;
    public float totalSpawnChance;
    public float timePlaying;
    public int spawnsToPowerup = 10;
    public int wavesSpawned;

    /// <summary>Draws uniformly in [0, total]; tests pin it.</summary>
    public Func<float, float>? RandomWeight { get; set; }

    public void Update()
    {
        var step = GameData.deltaTime;
        prevSpawnTime += step;
        timePlaying += step;
        // The multiplier shortens the interval: 3 s divided by 1.5 gives a wave about every 2 s.
        if (prevSpawnTime > timeBetweenSpawns / timeBetweenSpawnsMultiplier)
        {
            SpawnEnemies();
            prevSpawnTime = 0f;
        }
    }

    public SpawnPosition GetSpawnPos()
    {
        var r = RandomWeight?.Invoke(totalSpawnChance) ?? Rand.Range(0f, totalSpawnChance);
        for (var i = 0; i < spawnPositions.Length; i++)
        {
            var layout = spawnPositions[i];
            // With chances 5, 3, 2 and r = 6, the first layout leaves r = 1, and 1 <= 3 picks the
            // second. A layout whose time has not come still uses up its weight, which passes its
            // share of the draw to the next one allowed.
            if (r <= layout.chance && timePlaying >= layout.timeBeforeCanSpawn)
            {
                return layout;
            }

            r -= layout.chance;
        }

        // Taken when the walk finds nothing, even if the first layout's time has not come; the
        // array must hold at least one layout.
        return spawnPositions[0];
    }

    public void SpawnEnemies()
    {
        var layout = GetSpawnPos();
        for (var i = 0; i < layout.spawns.Length; i++)
        {
            var spawn = layout.spawns[i];
            if (spawn.poolToSpawnFrom is null)
            {
                continue;
            }

            var enemy = spawn.poolToSpawnFrom.SpawnFromPool();
            enemy.Transform.Position = Transform.Position + spawn.position;
            if (enemy.GetComponent<NPCManager>() is { } manager)
            {
                manager.healthBarCanvasTransform = healthBarCanvasTransform;
                // Pooled enemies still carry the bonuses of their last spawn, so both are set
                // again here.
                manager.PowerUp(enemyHpPowerup, enemySpeedPowerup);
            }
        }

        wavesSpawned++;
        if (wavesSpawned >= spawnsToPowerup)
        {
            wavesSpawned = 0;
            PowerupNPCs();
        }
    }

    public void PowerupNPCs()
    {
        enemyHpPowerup += amountToPowerupHealth;
        pickupAddedSpeed -= amountToPowerupSpeed;
        enemySpeedPowerup -= amountToPowerupSpeed;
        timeBetweenSpawnsMultiplier += amountToPowerupSpawnRate;
    }

    protected override void Start()
    {
        totalSpawnChance = 0f;
        for (var i = 0; i < spawnPositions.Length; i++)
        {
            totalSpawnChance += spawnPositions[i].chance;
        }

        // Starts with a full interval on the clock, so the first wave does not wait for one.
        prevSpawnTime = timeBetweenSpawns;
    }
}
