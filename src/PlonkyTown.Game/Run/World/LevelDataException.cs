namespace PlonkyTown.Game.Run.World;

/// <summary>Shipped level data that cannot be used: names the file, the tile and the key at fault.</summary>
public sealed class LevelDataException(string file, string tile, string key, string problem)
    : Exception($"{file}: tile {tile}: key \"{key}\": {problem}")
{
    public string File { get; } = file;

    public string Tile { get; } = tile;

    public string Key { get; } = key;
}
