using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation.Tuning;

/// <summary>What the remote-configuration wrapper needs of a tuning table.</summary>
public abstract class TQRemoteConfigDataBase : Component
{
    /// <summary>Number to the key text the service knows.</summary>
    public abstract IReadOnlyDictionary<int, string> ConfigKeys { get; }

    /// <summary>A new dictionary from key text to its default: a bool, int, double or string.</summary>
    public abstract Dictionary<string, object> ConfigDefaults { get; }

    /// <summary>Called when fetched values arrive, so that cached lists parse the new text.</summary>
    public abstract void ReloadData();
}
