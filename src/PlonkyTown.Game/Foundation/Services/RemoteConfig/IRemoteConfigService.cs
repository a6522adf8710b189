namespace PlonkyTown.Game.Foundation.Services.RemoteConfig;

/// <summary>The remote-configuration service beneath <see cref="TQFirebaseManager"/>. Thread-safe.</summary>
public interface IRemoteConfigService
{
    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Fetches the remote values; answers once, on the service's thread.</summary>
    void Fetch(TimeSpan cacheExpiration, Action<RemoteFetchResult> answer);

    /// <summary>Makes the values of the last successful fetch current.</summary>
    void Activate();

    /// <summary>The current text of a key: its activated value, else its default; null when it has neither.</summary>
    string? GetText(string key);
}
