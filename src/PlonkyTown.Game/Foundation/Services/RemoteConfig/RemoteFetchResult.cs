namespace PlonkyTown.Game.Foundation.Services.RemoteConfig;

/// <summary>A fetch's outcome; a throttled fetch says until when.</summary>
public readonly record struct RemoteFetchResult(RemoteFetchStatus Status, DateTime ThrottledUntil = default);
