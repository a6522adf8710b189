using System.Numerics;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>One enemy of a wave layout: where it starts, relative to the spawner, and the pool it comes from.</summary>
public sealed class EnemySpawn
{
    public Vector3 position;
    public RududivuvuPooling? poolToSpawnFrom;
}
