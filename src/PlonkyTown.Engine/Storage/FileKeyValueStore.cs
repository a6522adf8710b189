using System.Text;
using System.Text.Json;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Engine.Storage;

/// <summary>
/// The save store on disk. A flush writes a temporary file, forces it to disk and renames it over the old file,
/// keeping the old file as the previous copy. Loading falls back to that copy when the file is missing, cut short
/// or unreadable, so a crash or a kill mid-save costs at most the last flush.
/// </summary>
public sealed class FileKeyValueStore : MemoryKeyValueStore
{
    private const int FormatVersion = 1;
    private readonly Logger? log;

    public FileKeyValueStore(string path, Logger? log = null)
    {
        FilePath = Path.GetFullPath(path);
        this.log = log;
        Load();
    }

    public string FilePath { get; }

    public string PreviousCopyPath => FilePath + ".previous";

    public string TemporaryPath => FilePath + ".tmp";

    public override void Flush()
    {
        if (!IsDirty)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            var bytes = Serialize();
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep the values dirty so the next flush tries again.
            log?.Error($"KeyValueStore:: could not write {FilePath}: {e.Message}");
        }
    }

    private void Load()
    {
        if (TryRead(FilePath, out var error))
        {
            return;
        }

        if (TryRead(PreviousCopyPath, out var previousError))
        {
            log?.Warning($"KeyValueStore:: {FilePath} {error}; loaded the previous copy");
            IsDirty = true;
            return;
        }

        if (File.Exists(FilePath) || File.Exists(PreviousCopyPath))
        {
            log?.Warning($"KeyValueStore:: {FilePath} {error} and its previous copy {previousError}; starting empty");
        }
    }

    private bool TryRead(string path, out string error)
    {
        error = "is missing";
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            var parsed = Parse(File.ReadAllBytes(path));
            Values.Clear();
            foreach (var (key, value) in parsed)
            {
                Values[key] = value;
            }

            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or InvalidOperationException)
        {
            error = "is not a valid store (" + e.Message + ")";
            return false;
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);
            writer.WriteStartObject("values");
            foreach (var (key, value) in Values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case StoredKind.Int:
                        writer.WriteNumber("int", value.Int);
                        break;
                    case StoredKind.Float:
                        writer.WriteNumber("float", value.Float);
                        break;
                    default:
                        writer.WriteString("string", value.Text);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static List<KeyValuePair<string, StoredValue>> Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var values)
            || values.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("no values object");
        }

        var result = new List<KeyValuePair<string, StoredValue>>();
        foreach (var entry in values.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"entry '{entry.Name}' is not an object");
            }

            StoredValue value;
            if (entry.Value.TryGetProperty("int", out var i) && i.ValueKind == JsonValueKind.Number)
            {
                value = StoredValue.Of(i.GetInt32());
            }
            else if (entry.Value.TryGetProperty("float", out var f) && f.ValueKind == JsonValueKind.Number)
            {
                value = StoredValue.Of(f.GetSingle());
            }
            else if (entry.Value.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String)
            {
                value = StoredValue.Of(s.GetString()!);
            }
            else
            {
                throw new FormatException($"entry '{entry.Name}' has no typed value");
            }

            result.Add(new(entry.Name, value));
        }

        return result;
    }

    /// <summary>Text of the store as it would be written; for diagnostics.</summary>
    public string ToJson() => Encoding.UTF8.GetString(Serialize());
}
