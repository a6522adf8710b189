namespace PlonkyTown.Game.Run.Tools;

/// <summary>What the tools' file layer keeps for one game.</summary>
internal sealed class TQFileState
{
    public readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    public Action<string, string>? hostWriter;
}
