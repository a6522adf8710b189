using System.Text.Json;

namespace PlonkyTown.Engine.Storage;

/// <summary>
/// The text form of the save store: <c>{"version":1,"values":{"BestScore":{"int":150}}}</c>. Reading goes entry by
/// entry, so one damaged entry costs that key alone; only a file that is not a store at all fails as a whole.
/// </summary>
internal static class StoreFile
{
    public const int FormatVersion = 1;

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Values keeps file order and may hold a key twice; the file store assigns them in turn, so
    /// the last one wins.
    /// </summary>
    public sealed record Contents(List<KeyValuePair<string, StoredValue>> Values, List<string> Skipped);

    /// <summary>Reads every entry that holds a value the store can keep; throws when the file as a whole is not a store.</summary>
    public static Contents Parse(byte[] bytes)
    {
        // Editors on some systems write a byte-order mark before the text; the store itself never does.
        ReadOnlyMemory<byte> text = bytes.AsSpan().StartsWith(Utf8Bom) ? bytes.AsMemory(Utf8Bom.Length) : bytes;
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var values)
            || values.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("no values object");
        }

        var contents = new Contents([], []);
        foreach (var entry in values.EnumerateObject())
        {
            if (TryRead(entry.Value, out var value, out var problem))
            {
                contents.Values.Add(new(entry.Name, value));
            }
            else
            {
                contents.Skipped.Add($"'{entry.Name}' {problem}");
            }
        }

        return contents;
    }

    public static byte[] Serialize(Dictionary<string, StoredValue> values)
    {
        using var buffer = new MemoryStream();
        // The writer must be disposed before ToArray, since that pushes its buffered bytes into
        // the stream.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);
            writer.WriteStartObject("values");
            // Sorting by key makes equal contents give equal bytes, whatever order the keys were
            // set in.
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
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

    private static bool TryRead(JsonElement entry, out StoredValue value, out string problem)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object)
        {
            problem = $"is {Describe(entry)}, not a typed value";
            return false;
        }

        // The first of int, float and string that is present decides: an entry with a bad int is
        // skipped even if it also has a good float.
        if (entry.TryGetProperty("int", out var i))
        {
            // TryGetInt32 throws on a non-number, hence the kind test before it. 150 passes; 1.5
            // and 3000000000 are reported as problems.
            if (i.ValueKind == JsonValueKind.Number && i.TryGetInt32(out var whole))
            {
                value = StoredValue.Of(whole);
                problem = string.Empty;
                return true;
            }

            problem = $"holds {Describe(i)}, not a whole number that fits an int";
            return false;
        }

        if (entry.TryGetProperty("float", out var f))
        {
            // A number beyond float's range would read as infinity, which the store could never write back.
            if (f.ValueKind == JsonValueKind.Number && f.TryGetDouble(out var real) && float.IsFinite((float)real))
            {
                // Narrowing may round the double to the nearest float.
                value = StoredValue.Of((float)real);
                problem = string.Empty;
                return true;
            }

            problem = $"holds {Describe(f)}, not a number that fits a float";
            return false;
        }

        if (entry.TryGetProperty("string", out var s))
        {
            if (s.ValueKind == JsonValueKind.String)
            {
                value = StoredValue.Of(s.GetString()!);
                problem = string.Empty;
                return true;
            }

            problem = $"holds {Describe(s)}, not a string";
            return false;
        }

        problem = "has no int, float or string";
        return false;
    }

    private static string Describe(JsonElement element)
    {
        // This text ends up in a log line, so a long damaged value is cut to 40 characters plus
        // the dots.
        var text = element.GetRawText();
        return text.Length <= 40 ? text : text[..40] + "...";
    }
}
