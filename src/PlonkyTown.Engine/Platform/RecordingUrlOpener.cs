namespace PlonkyTown.Engine.Platform;

/// <summary>Remembers the pages it was asked to open; the headless host and tests use it.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<Uri> opened = [];

    public IReadOnlyList<Uri> Opened => opened;

    public void Open(Uri address) => opened.Add(address);
}
