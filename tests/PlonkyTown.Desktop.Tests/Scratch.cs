namespace PlonkyTown.DesktopTests;

/// <summary>A temporary folder for one run of the executable (its data folder, its screenshot), deleted afterwards.</summary>
public sealed class Scratch : IDisposable
{
    public Scratch()
    {
        Folder = Directory.CreateTempSubdirectory("plonky-desktop-").FullName;
    }

    public string Folder { get; }

    /// <summary>The data folder the run is given.</summary>
    public string DataFolder => Path.Combine(Folder, "data");

    /// <summary>Where the run writes its screenshot.</summary>
    public string Screenshot => Path.Combine(Folder, "shot.png");

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a dying process: the temporary folder is left for the system to clear.
        }
    }
}
