namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>A wave layout: its weight, the seconds of play before it may come, and its enemies.</summary>
public sealed class SpawnPosition
{
    public float chance;
    public float timeBeforeCanSpawn;
    public EnemySpawn[] spawns = [];
}
