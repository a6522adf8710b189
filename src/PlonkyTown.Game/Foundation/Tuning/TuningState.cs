namespace PlonkyTown.Game.Foundation.Tuning;

/// <summary>What the tuning table keeps for one engine: its object, the remote source and the parsed lists.</summary>
internal sealed class TuningState
{
    public TQRemoteConfigData? instance;

    public IRemoteConfigSource? remote;

    /// <summary>Parsed lists by tuning number; null until read, and again once unloaded.</summary>
    public readonly Array?[] lists = new Array?[TQRemoteConfigData.NumberCount];

    /// <summary>Bad remote values already logged, as "key=text", so a value read every frame logs once.</summary>
    public readonly HashSet<string> reported = new(StringComparer.Ordinal);
}
