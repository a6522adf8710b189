namespace PlonkyTown.Game.Run.World;

/// <summary>The modern city's designs and pieces.</summary>
public sealed class CityTileLoader : TileLoader
{
    public const string LevelFile = "JSON/LevelDataCity";

    public override string GetJSONFILE() => LevelFile;
}
