using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>
/// The flyer's gun: fires a volley from the pool of its level at a steady rate. Past the last pool each level
/// speeds the rate up instead.
/// </summary>
public sealed class RududivuvuShoot : Component, IUpdatable
{
    public RududivuvuAttackPooling? currentAttackPool;
    public float roundsPerSecond = 10f;
    public float rpsMultiplier = 1f;

    /// <summary>Game-clock time of the last volley.</summary>
    public float lastCheckTime;
    public Transform? fireFrom;

    /// <summary>One pool per gun level, in level order.</summary>
    public RududivuvuAttackPooling[] attackPools = [];
    public int currentLevel;

    /// <summary>The game clock in seconds; tests put their own.</summary>
    public Func<float>? Clock { get; set; }

    public RududivuvuAttackPooling GetAttackPool(int level)
    {
        var count = attackPools.Length;
        if (level >= count)
        {
            rpsMultiplier = ((level - count + 1) / 7.5f) + 1f;
        }

        return attackPools[Math.Min(level, count - 1)];
    }

    public void SetAttackPool(RududivuvuAttackPooling pool) => currentAttackPool = pool;

    public void LevelUp()
    {
        currentLevel++;
        SetAttackPool(GetAttackPool(currentLevel));
    }

    public void Update()
    {
        var now = Clock?.Invoke() ?? (float)Runtime.Time.ScaledTime;
        if (now - lastCheckTime <= 1f / (roundsPerSecond * rpsMultiplier) || currentAttackPool is null || fireFrom is null)
        {
            return;
        }

        lastCheckTime = now;
        var volley = currentAttackPool.SpawnFromPool();
        volley.Transform.Position = fireFrom.Position;
        volley.Transform.Rotation = fireFrom.Rotation;
        volley.Fire();
    }

    protected override void Start()
    {
        if (attackPools.Length > 0)
        {
            currentAttackPool = GetAttackPool(currentLevel);
        }
    }
}
