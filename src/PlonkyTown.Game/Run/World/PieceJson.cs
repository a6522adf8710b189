using System.Globalization;
using System.Text;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Run.World;

/// <summary>Writes one piece of a tile as the level file stores it: name, local position, angles and scale.</summary>
public static class PieceJson
{
    public static string Write(string name, Transform transform, bool wholeAngles)
    {
        var position = transform.LocalPosition;
        var angles = transform.LocalEulerAngles;
        var scale = transform.LocalScale;
        var text = new StringBuilder(160);
        text.Append("{\"Name\":\"").Append(name).Append('"');
        Number(text, "X", position.X);
        Number(text, "Y", position.Y);
        Number(text, "Z", position.Z);
        Angle(text, "RX", angles.X, wholeAngles);
        Angle(text, "RY", angles.Y, wholeAngles);
        Angle(text, "RZ", angles.Z, wholeAngles);
        Number(text, "SX", scale.X);
        Number(text, "SY", scale.Y);
        Number(text, "SZ", scale.Z);
        return text.Append('}').ToString();
    }

    private static void Angle(StringBuilder text, string key, float value, bool whole)
    {
        if (whole)
        {
            text.Append(",\"").Append(key).Append("\":").Append(((int)value).ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Number(text, key, value);
        }
    }

    // Adding zero turns a negative zero (a turned-back angle reads as one) into the plain 0 the file expects.
    private static void Number(StringBuilder text, string key, float value) =>
        text.Append(",\"").Append(key).Append("\":").Append((value + 0f).ToString(CultureInfo.InvariantCulture));
}
