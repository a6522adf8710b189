using System.Numerics;

namespace PlonkyTown.Game.Run.World;

/// <summary>A ground piece of a design: a floor plate or a road module. Its angles are snapped to quarter turns.</summary>
public sealed class GroundData(string name, Vector3 location, Vector3 rotation, Vector3 scale)
    : PieceData(name, location, new Vector3(ClampRotation(rotation.X), ClampRotation(rotation.Y), ClampRotation(rotation.Z)), scale)
{
    /// <summary>
    /// Snaps a ground angle to the quarter turn it is within ten degrees of, exclusive; anything else is 0 (so -90
    /// and 360 read as 0). The export tool truncates angles, so 89.99 arrives as 89 and becomes 90 here.
    /// </summary>
    public static float ClampRotation(float angle)
    {
        if (angle > 80f && angle < 100f)
        {
            return 90f;
        }

        if (angle > 170f && angle < 190f)
        {
            return 180f;
        }

        if (angle > 260f && angle < 280f)
        {
            return 270f;
        }

        return 0f;
    }
}
