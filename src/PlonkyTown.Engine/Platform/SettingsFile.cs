using System.Text.Json;

namespace PlonkyTown.Engine.Platform;

/// <summary>
/// The optional settings file in the data folder ("settings.json"): a flat JSON object of choices the player or a
/// tester makes outside the game (service stand-in modes, the safe-area inset, a project page). A missing file
/// means every default; a bad file logs one line and also means every default.
/// </summary>
public sealed class SettingsFile
{
    private readonly Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);

    public SettingsFile()
    {
    }

    private SettingsFile(JsonElement root)
    {
        foreach (var property in root.EnumerateObject())
        {
            values[property.Name] = property.Value.Clone();
        }
    }

    public static SettingsFile Load(string path, Logger log)
    {
        if (!File.Exists(path))
        {
            return new SettingsFile();
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the top level is not an object");
            }

            return new SettingsFile(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings:: ignoring {path}: {e.Message}");
            return new SettingsFile();
        }
    }

    public static SettingsFile FromJson(string json)
    {
        using var document = JsonDocument.Parse(json);
        return new SettingsFile(document.RootElement);
    }

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        values.TryGetValue(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : defaultValue;

    public IReadOnlyList<string> GetStringList(string key)
    {
        if (!values.TryGetValue(key, out var v) || v.ValueKind != JsonValueKind.Array)
        {
            return [];
        }

        return v.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!).ToArray();
    }

    /// <summary>A nested object's numbers, e.g. "safeArea": {"left": 40}.</summary>
    public float GetFloat(string key, string member, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Object
        && v.TryGetProperty(member, out var m) && m.ValueKind == JsonValueKind.Number
            ? m.GetSingle()
            : defaultValue;
}
