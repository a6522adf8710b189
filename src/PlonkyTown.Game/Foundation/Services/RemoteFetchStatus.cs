namespace PlonkyTown.Game.Foundation;

/// <summary>How a remote-configuration fetch ended.</summary>
public enum RemoteFetchStatus
{
    Success,
    Canceled,
    Failure,
    Throttled,
}
