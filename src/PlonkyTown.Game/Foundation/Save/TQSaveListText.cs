/*
 * Turns lists into comma-joined text and back, using one culture both ways so that numbers are
 * read by the rules they were written with. Commas are not escaped, so an element's text must not
 * contain one.
 */
using System.Text;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.Save;

/// <summary>The comma-joined text that saved arrays and lists share.</summary>
internal static class TQSaveListText
{
    public static List<T> Parse<T>(string key, string text)
    {
        var result = new List<T>();
        if (text.Length == 0)
        {
            return result;
        }

        foreach (var piece in text.Split(','))
        {
            try
            {
                result.Add((T)Convert.ChangeType(piece, typeof(T), GameCulture.Culture));
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
            {
                Log.Warning($"TQSave:: '{piece}' under {key} is not a {typeof(T).Name}; reading the default");
                // A default keeps later elements at their index: "3,x,5" read as ints gives 3, 0,
                // 5.
                result.Add(default!);
            }
        }

        return result;
    }

    /// <summary>An element whose text is empty is written as one space, so the count of elements survives.</summary>
    public static string Join<T>(StringBuilder builder, IReadOnlyList<T> values)
    {
        builder.Clear();
        for (var i = 0; i < values.Count; i++)
        {
            if (i > 0)
            {
                builder.Append(',');
            }

            var text = Convert.ToString(values[i], GameCulture.Culture);
            // Without the space, a list of one empty string would be saved as empty text, which
            // Parse reads as no elements. The strings "a", "", "b" become "a, ,b".
            builder.Append(string.IsNullOrEmpty(text) ? " " : text);
        }

        return builder.ToString();
    }
}
