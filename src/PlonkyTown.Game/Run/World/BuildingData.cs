using System.Numerics;

namespace PlonkyTown.Game.Run.World;

/// <summary>A building of a design; its scale is written but the building keeps its template's.</summary>
public sealed class BuildingData(string name, Vector3 location, Vector3 rotation, Vector3 scale)
    : PieceData(name, location, rotation, scale);
