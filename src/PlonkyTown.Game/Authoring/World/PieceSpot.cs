using System.Numerics;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>One piece of a tile design as the grid lays it out, in the design's unrotated frame.</summary>
public readonly record struct PieceSpot(PieceKind Kind, string Name, Vector3 Position, float Yaw, Vector3 Scale);
