/*
 * Builds JSON text by appending key and value pairs to a caller's StringBuilder, and reads single
 * members back from parsed elements. Each pair writer puts down the key and its colon through
 * AppendKey and then the value; braces and the commas between pairs are left to the caller, as in
 * TilePrefab.GetJson. The SafeParse readers look a key up through Member, which gives null for a
 * missing key or a node that is no object, and then return the caller's fallback.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace PlonkyTown.Game.Run.Tools;

/// <summary>Helpers of the level tools: the JSON writers of the export.</summary>
public static class REUtility
{
    /// <summary>
    /// Writes the level file's pairs with no white space. Numbers always use the invariant culture, whatever the
    /// process runs under; text is escaped as JSON, so a name can never break the document.
    /// </summary>
    public static class JSONParsing
    {
        /// <summary>
        /// Leaves non-ASCII letters and characters such as &lt; and &amp; readable, while quotes,
        /// backslashes and control characters are still escaped.
        /// </summary>
        private static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

        public static void AppendKeyValueJSONPair(string key, string value, StringBuilder builder)
        {
            AppendKey(key, builder);
            AppendString(value, builder);
        }

        public static void AppendKeyValueJSONPair(string key, float value, StringBuilder builder)
        {
            AppendKey(key, builder);
            // The key goes along so that the exception for a non-finite value can name the field.
            builder.Append(Number(value, key));
        }

        public static void AppendKeyValueJSONPair(string key, int value, StringBuilder builder)
        {
            AppendKey(key, builder);
            builder.Append(value.ToString(CultureInfo.InvariantCulture));
        }

        public static void AppendKeyValueJSONPair(string key, bool value, StringBuilder builder)
        {
            AppendKey(key, builder);
            // Written as a quoted word, not as a JSON literal; the bool SafeParse accepts both
            // forms.
            builder.Append(value ? "\"True\"" : "\"False\"");
        }

        public static void AppendKeyValueJSONPair(string key, Vector3 value, StringBuilder builder)
        {
            AppendKey(key, builder);
            // Vec3ToJSON brings its own quotes, so the text is appended raw; AppendString would
            // escape them. (1, 2.5, -3) becomes "1.00,2.50,-3.00".
            builder.Append(Vec3ToJSON(value));
        }

        /// <summary>A JSON string of the three components with two decimals each, comma separated.</summary>
        public static string Vec3ToJSON(Vector3 v) =>
            "\"" + string.Join(",", v.X.ToString("F2", CultureInfo.InvariantCulture), v.Y.ToString("F2", CultureInfo.InvariantCulture), v.Z.ToString("F2", CultureInfo.InvariantCulture)) + "\"";

        /// <summary>
        /// Reverses Vec3ToJSON once the quotes are off. The text needs at least three
        /// comma-separated numbers: fewer, or a part that is no number, throws, and parts after the
        /// third are ignored.
        /// </summary>
        public static Vector3 JSONToVec3(string text)
        {
            var parts = text.Split(',');
            return new Vector3(
                float.Parse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture),
                float.Parse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture),
                float.Parse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture));
        }

        /// <summary>
        /// A JSON literal is taken first, then a string that bool.TryParse understands, such as
        /// "True"; a number or other text gives the fallback.
        /// </summary>
        public static bool SafeParse(JsonElement? node, string key, bool fallback) =>
            Member(node, key) is { } m && m.ValueKind is JsonValueKind.True or JsonValueKind.False ? m.GetBoolean()
            : Member(node, key) is { ValueKind: JsonValueKind.String } s && bool.TryParse(s.GetString(), out var b) ? b
            : fallback;

        /// <summary>
        /// A number that is no 32-bit integer, such as 2.5, gives the fallback instead of being
        /// rounded.
        /// </summary>
        public static int SafeParse(JsonElement? node, string key, int fallback) =>
            Member(node, key) is { ValueKind: JsonValueKind.Number } m && m.TryGetInt32(out var value) ? value : fallback;

        public static float SafeParse(JsonElement? node, string key, float fallback) =>
            Member(node, key) is { ValueKind: JsonValueKind.Number } m && m.TryGetSingle(out var value) ? value : fallback;

        public static Vector3 SafeParse(JsonElement? node, string key, Vector3 fallback) =>
            Member(node, key) is { ValueKind: JsonValueKind.String } m ? JSONToVec3(m.GetString()!) : fallback;

        /// <summary>The shortest text that reads back as the same float.</summary>
        public static string Number(float value, string key)
        {
            // JSON has no form for NaN or infinity, so the export stops here instead of writing a
            // file that cannot be parsed.
            if (!float.IsFinite(value))
            {
                throw new ArgumentException($"LevelExporter:: \"{key}\" is {value}; a level file holds finite numbers only");
            }

            return value.ToString("R", CultureInfo.InvariantCulture);
        }

        private static void AppendKey(string key, StringBuilder builder)
        {
            AppendString(key, builder);
            builder.Append(':');
        }

        private static void AppendString(string value, StringBuilder builder) =>
            builder.Append('"').Append(Encoder.Encode(value)).Append('"');

        private static JsonElement? Member(JsonElement? node, string key) =>
            node is { ValueKind: JsonValueKind.Object } n && n.TryGetProperty(key, out var value) ? value : null;
    }
}
