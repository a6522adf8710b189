namespace PlonkyTown.Game.Foundation.Services;

/// <summary>A fetch's outcome; a throttled fetch says until when.</summary>
public readonly record struct RemoteFetchResult(RemoteFetchStatus Status, DateTime ThrottledUntil = default);
