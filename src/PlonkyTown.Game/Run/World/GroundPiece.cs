using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Run.World;

/// <summary>A road or floor piece of a tile: never destroyed, only pooled with its tile.</summary>
public sealed class GroundPiece : Component
{
    /// <summary>The template key in the level file.</summary>
    public string name = "";

    /// <summary>The piece object of the level file; ground angles are written as whole degrees.</summary>
    public string GetJson() => PieceJson.Write(name, Transform, wholeAngles: true);
}
