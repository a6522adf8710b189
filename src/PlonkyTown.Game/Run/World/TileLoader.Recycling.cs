using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.Game.Run.World;

/// <summary>
/// Giving a tile and its pieces back to the pools. Parked pieces sit under the loader, far from play, switched off:
/// a parked piece costs nothing to draw, and moving it touches no live collider.
/// </summary>
public abstract partial class TileLoader
{
    /// <summary>Parked pieces are spread along a line this long under the loader.</summary>
    public const int ParkingLength = 1000;

    public const float ParkingHeight = 10f;

    private readonly List<Pumpkin> pumpkinScratch = [];

    /// <summary>The per-frame recycling of a tile that fell behind.</summary>
    public void RecycleTile(Tile tile) => Recycle(tile, instantly: false);

    /// <summary>A restart's recycling: every piece goes straight to the loader's origin.</summary>
    public void RecycleTileInstantly(Tile tile) => Recycle(tile, instantly: true);

    /// <summary>Takes the cows off a tile (a monster that brings none), leaving every other prop in its order.</summary>
    public void RemoveCowsFromTile(Tile tile)
    {
        for (var i = tile.props.Count - 1; i >= 0; i--)
        {
            var prop = tile.props[i];
            if (!prop.IsCow)
            {
                continue;
            }

            prop.DisableCollider();
            Park(prop.SceneObject, prop.name, ParkingSpot());
            tile.props.RemoveAt(i);
        }
    }

    private void Recycle(Tile tile, bool instantly)
    {
        tile.ResetTile();
        var ground = tile.groundPieces;
        for (var i = 0; i < ground.Count; i++)
        {
            Park(ground[i].SceneObject, ground[i].name, Vector3.Zero);
        }

        var buildings = tile.buildings;
        for (var i = 0; i < buildings.Count; i++)
        {
            var building = buildings[i];
            building.RecycleEffects();
            building.DisableCollider();
            Park(building.SceneObject, building.name, instantly ? Vector3.Zero : ParkingSpot());
        }

        var props = tile.props;
        for (var i = 0; i < props.Count; i++)
        {
            var prop = props[i];
            prop.DisableCollider();
            Park(prop.SceneObject, prop.name, instantly ? Vector3.Zero : ParkingSpot());
        }

        ground.Clear();
        buildings.Clear();
        props.Clear();
        GivePumpkinsBack(tile);
        tile.SceneObject.SetActive(false);
        spentTiles.Add(tile);
    }

    private void GivePumpkinsBack(Tile tile)
    {
        pumpkinScratch.Clear();
        tile.SceneObject.GetComponentsInChildren(false, pumpkinScratch);
        var fx = FXManager.Instance;
        for (var i = 0; i < pumpkinScratch.Count; i++)
        {
            if (fx is not null)
            {
                fx.RecyclePumpkin(pumpkinScratch[i]);
            }
            else
            {
                pumpkinScratch[i].SceneObject.SetActive(false);
            }
        }

        pumpkinScratch.Clear();
    }

    private void Park(SceneObject piece, string name, Vector3 spot)
    {
        // Off first: a parked piece must not be moved as a live collider nor drawn.
        piece.SetActive(false);
        piece.Transform.SetParent(Transform, false);
        piece.Transform.LocalPosition = spot;
        recycleDictionary[name].Add(piece);
    }

    private static Vector3 ParkingSpot() => new(Rand.Range(0, ParkingLength), ParkingHeight, 0f);
}
