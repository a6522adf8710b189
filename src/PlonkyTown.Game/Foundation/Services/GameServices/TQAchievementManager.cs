using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.Services;

namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>
/// The achievement list, read from the "Keys" text resource. A missing or broken resource logs an error and adds
/// nothing: the game plays on without achievements.
/// </summary>
public static class TQAchievementManager
{
    public const string ResourceName = "Keys";
    public const string AchievementsPath = "GameServices/Achievements";

    public static List<TQAchievementID> AchievementList => Lists.achievements;

    /// <summary>The parsed "Keys" document; null until first use.</summary>
    internal static JsonNode? mKeys { get => Lists.keys; set => Lists.keys = value; }

    /// <summary>Loads and parses the resource. Throws <see cref="KeysException"/> when it is missing or not JSON.</summary>
    public static void LoadKeys()
    {
        var text = EngineRuntime.Current.Resources.Load(ResourceName)
            ?? throw new KeysException($"the text resource \"{ResourceName}\" is missing");
        try
        {
            mKeys = JsonNode.Parse(text) ?? throw new KeysException($"\"{ResourceName}\" is empty");
        }
        catch (JsonException e)
        {
            throw new KeysException($"\"{ResourceName}\" is not valid JSON: {e.Message}");
        }
    }

    /// <summary>The array at a "/"-separated path of the document, parsing it on first use.</summary>
    public static JsonArray GetArray(string path)
    {
        if (mKeys is null)
        {
            LoadKeys();
        }

        var node = mKeys;
        foreach (var part in path.Split('/'))
        {
            node = node is JsonObject obj && obj.TryGetPropertyValue(part, out var child)
                ? child
                : throw new KeysException($"\"{ResourceName}\" has no \"{path}\" (missing \"{part}\")");
        }

        return node as JsonArray ?? throw new KeysException($"\"{ResourceName}\": \"{path}\" is not an array");
    }

    /// <summary>Appends one record per element of the document's achievements, in order.</summary>
    public static void LoadAchievements()
    {
        try
        {
            var read = new List<TQAchievementID>();
            var array = GetArray(AchievementsPath);
            for (var i = 0; i < array.Count; i++)
            {
                read.Add(ReadAchievement(array[i], i));
            }

            AchievementList.AddRange(read);
        }
        catch (KeysException e)
        {
            EngineRuntime.Current.Log.Error($"TQAchievementManager:: {e.Message}; no achievements loaded");
        }
    }

    internal static IdLists Lists => GameSession.Current.Get<IdLists>();

    /// <summary>A member as text: strings as they are, numbers and booleans as written.</summary>
    internal static string Text(JsonNode? element, string member, string where, bool required = false)
    {
        var value = (element as JsonObject)?[member];
        if (value is null)
        {
            return required ? throw new KeysException($"{where} has no \"{member}\"") : string.Empty;
        }

        return value.GetValueKind() switch
        {
            JsonValueKind.String => value.GetValue<string>(),
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.ToJsonString(),
            _ => throw new KeysException($"{where}: \"{member}\" is not a text"),
        };
    }

    private static TQAchievementID ReadAchievement(JsonNode? element, int index)
    {
        var where = $"achievement {index}";
        if (element is not JsonObject)
        {
            throw new KeysException($"{where} is not an object");
        }

        var goalText = Text(element, "Goal", where, required: true);
        var oneRunText = Text(element, "OneRun", where, required: true);
        var typeText = Text(element, "Type", where, required: true);
        if (!long.TryParse(goalText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var goal))
        {
            throw new KeysException($"{where}: \"Goal\" {goalText} is not a whole number");
        }

        if (!bool.TryParse(oneRunText, out var oneRun))
        {
            throw new KeysException($"{where}: \"OneRun\" {oneRunText} is not true or false");
        }

        return new TQAchievementID
        {
            name = Text(element, "Name", where),
            description = Text(element, "Description", where),
            goal = goal,
            androidID = Text(element, "AndroidID", where, required: true),
            amazonID = Text(element, "AmazonID", where),
            iOSID = Text(element, "iOSID", where),
            oneRun = oneRun,
            type = (int)ParseKind(typeText, where),
        };
    }

    private static AchievementType ParseKind(string text, string where)
    {
        // A name or a number, but only of a kind that exists ("Score, Other" and 42 are not kinds).
        var trimmed = text.Trim();
        if (trimmed.Length > 0 && !trimmed.Contains(',', StringComparison.Ordinal)
            && Enum.TryParse<AchievementType>(trimmed, ignoreCase: true, out var kind) && Enum.IsDefined(kind))
        {
            return kind;
        }

        throw new KeysException($"{where}: \"Type\" {text} is not an achievement kind");
    }
}
