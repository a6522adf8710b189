using System.Numerics;

namespace PlonkyTown.Game.Run.World;

/// <summary>A prop of a design: a tree, a bench, a fountain, a fuel tank and the like.</summary>
public sealed class PropData(string name, Vector3 location, Vector3 rotation, Vector3 scale)
    : PieceData(name, location, rotation, scale);
