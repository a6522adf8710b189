/*
 * Places single ground, building and prop records of a design under the tile's holders. Each
 * method takes a piece from the loader by name, adds its component to the tile's list and copies
 * the record's pose; when the loader returns null the record is skipped. The loader and the
 * holders must be set before any of them runs.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Run.World;

/// <summary>Putting one piece of the design in place, from the pools; trees become cows or Christmas trees.</summary>
public sealed partial class Tile
{
    private void PlaceGround(GroundData record)
    {
        var piece = loader!.TakePiece(record.name, groundHolder!);
        if (piece is null)
        {
            return;
        }

        var ground = piece.GetComponent<GroundPiece>()!;
        groundPieces.Add(ground);
        // Posed while not yet switched on by this method, so activation finds it in its new place.
        Pose(piece.Transform, record, withScale: true);
        piece.SetActive(true);
    }

    private void PlaceBuilding(BuildingData record)
    {
        var piece = loader!.TakePiece(record.name, buildingHolder!);
        if (piece is null)
        {
            return;
        }

        var building = piece.GetComponent<BuildingPiece>()!;
        buildings.Add(building);

        // A building keeps its template's scale.
        Pose(piece.Transform, record, withScale: false);
        piece.SetActive(true);
        building.AddCoin();
        building.EnableCollider();
    }

    private void PlaceProp(PropData record)
    {
        var name = record.name;
        // The upper bound is exclusive, so one eligible tree in three becomes a cow. The draw
        // comes last and is made only when the other conditions hold.
        if (GameData.CanSpawnCows && GameData.gameMode == GameMode.Endless && IsTreeForCow(name) && Rand.Range(0, 3) == 0)
        {
            var cowObject = loader!.TakePiece(TileLoader.CowName, propHolder!);
            if (cowObject is null)
            {
                return;
            }

            var cow = cowObject.GetComponent<PropPiece>()!;
            cow.IsCow = true;
            // Reset writes the prop's first position and scale back, so it must run before the new
            // pose is set.
            cow.Reset();
            props.Add(cow);
            var cowTransform = cowObject.Transform;
            cowTransform.LocalPosition = record.location;
            // A cow takes only its position from the record; it faces a random whole degree from 0
            // to 359.
            cowTransform.LocalEulerAngles = new System.Numerics.Vector3(0f, Rand.Range(0, 360), 0f);
            cowTransform.LocalScale = System.Numerics.Vector3.One;
            return;
        }

        // Also reached by trees that lost the cow draw. The replacement keeps the record's
        // position, angles and scale.
        if (GameData.CanSpawnXmas && IsTreeForXmas(name))
        {
            name = TileLoader.XmasTreeName;
        }

        var piece = loader!.TakePiece(name, propHolder!);
        if (piece is null)
        {
            return;
        }

        var prop = piece.GetComponent<PropPiece>()!;
        // Clears the mark that an earlier placement as a cow may have left on the piece.
        prop.IsCow = false;
        prop.Reset();
        props.Add(prop);
        Pose(piece.Transform, record, withScale: true);
    }

    /// <summary>Any tree may turn into a cow, whatever the letter case of "tree".</summary>
    public static bool IsTreeForCow(string name) =>
        name.Contains("Tree", StringComparison.Ordinal) || name.Contains("tree", StringComparison.Ordinal) || name.Contains("Palm", StringComparison.Ordinal);

    /// <summary>Only a "Tree" or a "Palm" becomes a Christmas tree; a name with a small "tree" keeps its own.</summary>
    public static bool IsTreeForXmas(string name) =>
        name.Contains("Tree", StringComparison.Ordinal) || name.Contains("Palm", StringComparison.Ordinal);

    /// <summary>
    /// Writes local values, so the pose is relative to the holder. Without scale, the piece keeps
    /// the one it has.
    /// </summary>
    private static void Pose(Transform transform, PieceData record, bool withScale)
    {
        transform.LocalPosition = record.location;
        transform.LocalEulerAngles = record.rotation;
        if (withScale)
        {
            transform.LocalScale = record.scale;
        }
    }
}
