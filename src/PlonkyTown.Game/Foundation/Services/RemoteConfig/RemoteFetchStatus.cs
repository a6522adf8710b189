namespace PlonkyTown.Game.Foundation.Services.RemoteConfig;

/// <summary>How a remote-configuration fetch ended.</summary>
public enum RemoteFetchStatus
{
    Success,
    Canceled,
    Failure,
    Throttled,
}
