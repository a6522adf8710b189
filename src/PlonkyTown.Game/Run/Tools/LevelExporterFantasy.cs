namespace PlonkyTown.Game.Run.Tools;

/// <summary>Writes the fantasy town's tile designs.</summary>
public sealed class LevelExporterFantasy : LevelExporter
{
    public override string OutputPath => "JSON/LevelDataFantasy.json";
}
