using System.Globalization;
using System.Text;
using System.Text.Json;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Engine.Storage;

/// <summary>
/// The save store on disk. A flush writes a temporary file, forces it to disk and renames it over the old file,
/// keeping the old file as the previous copy; a flush that fails is logged and tried again at the next one.
/// Loading keeps every good entry and skips a damaged one (one log line per key); a file that is not a store at
/// all gives way to the previous copy. Either way the damaged original is kept aside as
/// <c>save.json.damaged-&lt;time&gt;</c> before anything can overwrite it.
/// </summary>
public sealed class FileKeyValueStore : MemoryKeyValueStore
{
    private readonly Logger? log;
    private readonly IWallClock clock;

    public FileKeyValueStore(string path, Logger? log = null, IWallClock? clock = null)
    {
        FilePath = Path.GetFullPath(path);
        this.log = log;
        this.clock = clock ?? new SystemWallClock();
        Load();
    }

    public string FilePath { get; }

    public string PreviousCopyPath => FilePath + ".previous";

    public string TemporaryPath => FilePath + ".tmp";

    /// <summary>Where the damaged file found at start-up was kept, if there was one.</summary>
    public string? DamagedCopyPath { get; private set; }

    public override void Flush()
    {
        if (!IsDirty)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            var bytes = StoreFile.Serialize(Values);
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(FilePath))
            {
                File.Replace(TemporaryPath, FilePath, PreviousCopyPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(TemporaryPath, FilePath);
            }

            base.Flush();
        }
        catch (Exception e) // Losing one save is bad; ending the game over it is worse.
        {
            // Keep the values dirty so the next flush tries again.
            log?.Error($"KeyValueStore:: could not write {FilePath}: {e.Message}");
        }
    }

    /// <summary>Logged with the file's name, and the file is kept aside before a write can replace the entry.</summary>
    protected override void OnWrongKind(string key, string problem)
    {
        log?.Warning($"KeyValueStore:: {FilePath}: '{key}' {problem}; the key reads as its default");
        if (DamagedCopyPath is null && File.Exists(FilePath))
        {
            KeepDamagedCopy(move: false);
        }
    }

    private void Load()
    {
        if (!RegularFile.IsRegular(FilePath))
        {
            throw new StoreUnreadableException(FilePath, "it is not a regular file");
        }

        var read = TryRead(FilePath, out var error, mustRead: true);
        if (read is { } contents)
        {
            Fill(contents);
            if (contents.Skipped.Count > 0)
            {
                foreach (var skipped in contents.Skipped)
                {
                    log?.Warning($"KeyValueStore:: {FilePath}: skipped {skipped}; the key reads as its default");
                }

                KeepDamagedCopy(move: false);
                IsDirty = true; // write the repaired file at the next flush
            }

            return;
        }

        if (File.Exists(FilePath))
        {
            // Moved, not copied: the next flush must not push it over the good previous copy.
            KeepDamagedCopy(move: true);
        }

        if (TryRead(PreviousCopyPath, out var previousError, mustRead: false) is { } previous)
        {
            Fill(previous);
            log?.Warning($"KeyValueStore:: {FilePath} {error}; loaded the previous copy{Kept()}");
            IsDirty = true;
            return;
        }

        if (DamagedCopyPath is not null || File.Exists(PreviousCopyPath))
        {
            log?.Warning($"KeyValueStore:: {FilePath} {error} and its previous copy {previousError}; starting empty{Kept()}");
        }
    }

    private string Kept() => DamagedCopyPath is null ? string.Empty : $" (the damaged file is kept as {DamagedCopyPath})";

    private void Fill(StoreFile.Contents contents)
    {
        Values.Clear();
        foreach (var (key, value) in contents.Values)
        {
            Values[key] = value;
        }
    }

    /// <param name="mustRead">A file that is there but cannot be read throws <see cref="StoreUnreadableException"/>
    /// rather than counting as damaged.</param>
    private StoreFile.Contents? TryRead(string path, out string error, bool mustRead)
    {
        error = "is missing";
        if (!File.Exists(path))
        {
            return null;
        }

        if (!RegularFile.IsRegular(path))
        {
            error = "is not a regular file";
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = e is UnauthorizedAccessException ? "permission denied" : e.Message;
            if (mustRead)
            {
                throw new StoreUnreadableException(path, reason, e);
            }

            error = $"cannot be read ({reason})";
            return null;
        }

        try
        {
            return StoreFile.Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            error = "is not a valid store (" + e.Message + ")";
            return null;
        }
    }

    private void KeepDamagedCopy(bool move)
    {
        var stamp = clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{FilePath}.damaged-{stamp}-{n}";
        }

        try
        {
            if (move)
            {
                File.Move(FilePath, target);
            }
            else
            {
                File.Copy(FilePath, target);
            }

            DamagedCopyPath = target;
            if (!move)
            {
                log?.Warning($"KeyValueStore:: kept the damaged file as {target}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"KeyValueStore:: could not keep the damaged {FilePath} aside: {e.Message}");
        }
    }

    /// <summary>Text of the store as it would be written; for diagnostics.</summary>
    public string ToJson() => Encoding.UTF8.GetString(StoreFile.Serialize(Values));
}
