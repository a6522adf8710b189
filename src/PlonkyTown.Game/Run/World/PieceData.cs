using System.Numerics;

namespace PlonkyTown.Game.Run.World;

/// <summary>One piece of a tile design: its template's name and its place in the tile's unrotated frame.</summary>
public abstract class PieceData(string name, Vector3 location, Vector3 rotation, Vector3 scale)
{
    /// <summary>The key of the piece template (the piece component's own name, not its object's).</summary>
    public readonly string name = name;

    /// <summary>Position relative to the tile's centre.</summary>
    public readonly Vector3 location = location;

    /// <summary>Euler angles in degrees (X, Y, Z).</summary>
    public readonly Vector3 rotation = rotation;

    public readonly Vector3 scale = scale;
}
