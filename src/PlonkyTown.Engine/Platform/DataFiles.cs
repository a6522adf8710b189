using System.Text;

namespace PlonkyTown.Engine.Platform;

/// <summary>
/// The files a game keeps in the user's data folder, by paths relative to it ("crashes/crash-0001.txt", with "/"
/// between folders). A path that is rooted or climbs out of the folder is refused, so a name that came from outside
/// can never reach another file. Folders are made on write. Errors are the usual <see cref="IOException"/> and
/// <see cref="UnauthorizedAccessException"/>, for the caller to report its own way.
/// </summary>
public sealed class DataFiles
{
    private readonly string root;

    public DataFiles(string folder)
    {
        root = Path.GetFullPath(folder);
    }

    /// <summary>The data folder itself.</summary>
    public string Folder => root;

    /// <summary>The full path of a file in the folder (for a host that writes it, or a log line).</summary>
    public string PathOf(string relativePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(relativePath);
        if (Path.IsPathRooted(relativePath))
        {
            throw new ArgumentException($"'{relativePath}' is not a path inside the data folder", nameof(relativePath));
        }

        var full = Path.GetFullPath(Path.Combine(root, relativePath));
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{relativePath}' leaves the data folder", nameof(relativePath));
        }

        return full;
    }

    public bool Exists(string relativePath) => File.Exists(PathOf(relativePath));

    /// <summary>The file's text, or null when there is no such file.</summary>
    public string? ReadText(string relativePath)
    {
        var path = PathOf(relativePath);
        return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
    }

    /// <summary>Replaces the file's text at once: written beside it, then moved over it.</summary>
    public void WriteText(string relativePath, string text)
    {
        var path = Prepare(relativePath);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, text, Encoding.UTF8);
        File.Move(temporary, path, overwrite: true);
    }

    public void AppendText(string relativePath, string text) => File.AppendAllText(Prepare(relativePath), text, Encoding.UTF8);

    /// <summary>Makes a folder in the data folder (and those above it) and returns its full path.</summary>
    public string MakeFolder(string relativePath)
    {
        var path = PathOf(relativePath);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>Makes the folder a file of this path would sit in, and returns the file's full path.</summary>
    public string Prepare(string relativePath)
    {
        var path = PathOf(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
