namespace PlonkyTown.Game.Run.World;

/// <summary>The fantasy town's designs and pieces.</summary>
public sealed class FantasyTileLoader : TileLoader
{
    public const string LevelFile = "JSON/LevelDataFantasy";

    public override string GetJSONFILE() => LevelFile;
}
