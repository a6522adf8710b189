using System.Globalization;
using System.Text.Json;

namespace PlonkyTown.Engine.Platform;

/// <summary>
/// The optional settings file in the data folder ("settings.json"): a flat JSON object of choices the player or a
/// tester makes outside the game (service stand-in modes, the safe-area inset, a project page). A missing file
/// means every default; a file that cannot be read logs one line and also means every default. A key holding the
/// wrong kind of value, or a number outside the range asked for, logs one line naming the file and the key (once
/// per key) and reads as the default or the nearest value in range.
/// </summary>
public sealed class SettingsFile
{
    private readonly Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly Logger? log;
    private readonly string name;

    public SettingsFile()
        : this(null, "settings.json", null)
    {
    }

    private SettingsFile(JsonElement? root, string name, Logger? log)
    {
        this.name = name;
        this.log = log;
        if (root is { } element)
        {
            foreach (var property in element.EnumerateObject())
            {
                values[property.Name] = property.Value.Clone();
            }
        }
    }

    public static SettingsFile Load(string path, Logger log)
    {
        if (Directory.Exists(path))
        {
            log.Warning($"Settings:: ignoring {path}: it is a folder, not a file; every setting takes its default");
            return new SettingsFile(null, path, log);
        }

        if (!File.Exists(path))
        {
            return new SettingsFile(null, path, log);
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the top level is not an object");
            }

            return new SettingsFile(document.RootElement, path, log);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings:: ignoring {path}: {e.Message}; every setting takes its default");
            return new SettingsFile(null, path, log);
        }
    }

    /// <summary>Settings from text; bad values are reported to <paramref name="log"/>, or the running engine's log.</summary>
    public static SettingsFile FromJson(string json, Logger? log = null)
    {
        using var document = JsonDocument.Parse(json);
        return new SettingsFile(document.RootElement, "settings.json", log);
    }

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }

        if (v.ValueKind == JsonValueKind.String)
        {
            return v.GetString()!;
        }

        Report(key, v, "text", $"\"{defaultValue}\"");
        return defaultValue;
    }

    /// <summary>An absolute http or https address; anything else logs one line and reads as the default.</summary>
    public string GetWebAddress(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }

        var taken = defaultValue.Length == 0 ? "none" : $"\"{defaultValue}\"";
        if (v.ValueKind == JsonValueKind.String && IsWebAddress(v.GetString()!))
        {
            return v.GetString()!;
        }

        Report(key, v, "an http or https address", taken);
        return defaultValue;
    }

    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public float GetFloat(string key, float defaultValue = 0f) =>
        GetFloat(key, defaultValue, float.MinValue, float.MaxValue);

    /// <summary>A number brought into [min, max]; one line in the log when it had to be.</summary>
    public float GetFloat(string key, float defaultValue, float min, float max) =>
        values.TryGetValue(key, out var v) ? Number(key, v, defaultValue, min, max) : defaultValue;

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }

        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i))
        {
            return i;
        }

        Report(key, v, "a whole number", defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public bool GetBool(string key, bool defaultValue = false)
    {
        if (!values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }

        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return v.GetBoolean();
        }

        Report(key, v, "true or false", defaultValue ? "true" : "false");
        return defaultValue;
    }

    public IReadOnlyList<string> GetStringList(string key)
    {
        if (!values.TryGetValue(key, out var v))
        {
            return [];
        }

        if (v.ValueKind != JsonValueKind.Array)
        {
            Report(key, v, "a list of text", "[]");
            return [];
        }

        var list = new List<string>();
        foreach (var item in v.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.String)
            {
                list.Add(item.GetString()!);
            }
            else
            {
                Report(key, item, "text in each entry", "the entry left out");
            }
        }

        return list;
    }

    /// <summary>A nested object's number, e.g. "safeArea": {"left": 40}, brought into [min, max].</summary>
    public float GetFloat(string key, string member, float defaultValue = 0f, float min = float.MinValue, float max = float.MaxValue)
    {
        if (!values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }

        if (v.ValueKind != JsonValueKind.Object)
        {
            Report(key, v, "an object", "its defaults");
            return defaultValue;
        }

        return v.TryGetProperty(member, out var m) ? Number(key + "." + member, m, defaultValue, min, max) : defaultValue;
    }

    private float Number(string key, JsonElement v, float defaultValue, float min, float max)
    {
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var number) || !double.IsFinite(number))
        {
            Report(key, v, "a number", defaultValue.ToString(CultureInfo.InvariantCulture));
            return defaultValue;
        }

        if (number < min || number > max)
        {
            var clamped = (float)Math.Clamp(number, min, max);
            Report(key, v, Range(min, max), clamped.ToString(CultureInfo.InvariantCulture));
            return clamped;
        }

        return (float)number;
    }

    private static string Range(float min, float max)
    {
        var low = min.ToString(CultureInfo.InvariantCulture);
        var high = max.ToString(CultureInfo.InvariantCulture);
        return (min == float.MinValue, max == float.MaxValue) switch
        {
            (true, true) => "a number that fits",
            (false, true) => $"a number of {low} or more",
            (true, false) => $"a number of {high} or less",
            _ => $"a number from {low} to {high}",
        };
    }

    private void Report(string key, JsonElement value, string expected, string taken)
    {
        if (!reported.Add(key))
        {
            return;
        }

        var text = value.GetRawText();
        if (text.Length > 40)
        {
            text = text[..40] + "...";
        }

        (log ?? Log.Current).Warning($"Settings:: {name}: '{key}' is {text}, not {expected}; using {taken}");
    }
}
