using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation.Services;

/// <summary>A table of tuning values the remote configuration may override: numbers, key texts and defaults.</summary>
public abstract class TQRemoteConfigDataBase : Component
{
    /// <summary>The number of each value to the key text the service knows it by.</summary>
    public abstract Dictionary<int, string> ConfigKeys { get; }

    /// <summary>Key text to built-in default (a bool, int, double or string).</summary>
    public abstract Dictionary<string, object> ConfigDefaults { get; }

    /// <summary>Called on the main thread after fetched values are activated: cached parses are stale.</summary>
    public abstract void ReloadData();
}
