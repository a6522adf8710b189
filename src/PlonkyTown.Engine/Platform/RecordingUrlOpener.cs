namespace PlonkyTown.Engine.Platform;

/// <summary>Remembers the pages it was asked to open; the headless host and tests use it.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<Uri> opened = [];

    public IReadOnlyList<Uri> Opened => opened;

    /// <summary>Set to stand for a machine with no browser: pages are still remembered, but reported as not opened.</summary>
    public bool NoBrowser { get; set; }

    public bool Open(Uri address)
    {
        opened.Add(address);
        return !NoBrowser;
    }
}
