/*
 * Turns a capsule's local radius, height and axis into the world-space rotation and sizes of a
 * ColliderPose, whose capsules run along local y.
 */
using System.Numerics;

namespace PlonkyTown.Engine.Physics;

/// <summary>Capsule sizing shared by the capsule collider and the character controller.</summary>
internal static class CapsuleGeometry
{
    /// <summary>
    /// Turns +y onto +x; multiplied on the right of the object's rotation, it applies first.
    /// </summary>
    private static readonly Quaternion YToX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    private static readonly Quaternion YToZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public static void Build(ref ColliderPose pose, Quaternion rotation, Vector3 scale, float radius, float height, int direction)
    {
        float along;
        float across;
        switch (direction)
        {
            case 0:
                along = scale.X;
                across = MathF.Max(scale.Y, scale.Z);
                pose.Rotation = rotation * YToX;
                break;
            case 2:
                along = scale.Z;
                across = MathF.Max(scale.X, scale.Y);
                pose.Rotation = rotation * YToZ;
                break;
            default:
                along = scale.Y;
                across = MathF.Max(scale.X, scale.Z);
                pose.Rotation = rotation;
                break;
        }

        // The larger cross scale wins, so the section stays round under uneven scale.
        pose.Radius = MathF.Abs(radius) * across;
        // Height includes the caps: radius 0.5 and height 2 leave 1 - 0.5 = 0.5. A height below
        // the diameter clamps to 0, a sphere.
        pose.HalfSegment = MathF.Max(0f, (MathF.Abs(height) * along * 0.5f) - pose.Radius);
        pose.HalfExtents = new Vector3(pose.Radius, pose.HalfSegment + pose.Radius, pose.Radius);
    }
}
