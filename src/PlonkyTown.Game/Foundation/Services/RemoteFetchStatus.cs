namespace PlonkyTown.Game.Foundation.Services;

/// <summary>How a remote-configuration fetch ended.</summary>
public enum RemoteFetchStatus
{
    Success,
    Canceled,
    Failure,
    Throttled,
}
