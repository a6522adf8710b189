namespace PlonkyTown.Engine.Platform;

/// <summary>Hands a checked http(s) address to the system's browser.</summary>
public interface IUrlOpener
{
    /// <summary>False when no browser could be started for it.</summary>
    bool Open(Uri address);
}
