namespace PlonkyTown.Desktop.Hosting;

/// <summary>
/// Holds the data folder for one copy of the game: two copies on one folder would overwrite each other's progress.
/// The lock is the operating system's lock on an open file, so it goes away with the process however it ends.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "plonky-town.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream)
    {
        this.stream = stream;
    }

    /// <summary>Takes the folder, which must exist; throws <see cref="DataFolderException"/> when it cannot.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            // FileShare.None is an exclusive, non-blocking lock on the open file (flock on Linux).
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw new DataFolderException($"Plonky Town cannot use the data folder {folder}: it cannot be written (permission denied).");
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new DataFolderException($"Plonky Town is already running with the data folder {folder}; close it first or choose another with --data-dir.");
        }
        catch (IOException e)
        {
            throw new DataFolderException($"Plonky Town cannot use the data folder {folder}: it cannot be written ({e.Message}).");
        }

        try
        {
            // The holder's process id, for whoever looks.
            stream.SetLength(0);
            var id = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            stream.Write(id);
            stream.Flush();
        }
        catch (IOException e)
        {
            // A full disk: the game could not save either.
            stream.Dispose();
            throw new DataFolderException($"Plonky Town cannot use the data folder {folder}: it cannot be written ({e.Message}).");
        }

        return new DataFolderLock(stream);
    }

    public void Dispose() => stream.Dispose();
}
