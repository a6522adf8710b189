/*
 * Creates one tile object per design under the given parent and returns the tiles in the order of
 * the designs. The public Build indexes the piece templates by name once, and the private one
 * fills each tile with the road codes and piece spots that DesignLayout works out, copying a
 * template for every spot.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Run.Tools;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>Builds each design as the export tool's scene holds it: a tile root with its pieces as children.</summary>
public static class DesignTiles
{
    public static List<TilePrefab> Build(IReadOnlyList<TileDesign> designs, WorldLegend legend, Transform parent)
    {
        var templates = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var piece in PieceTemplates.Instance.All)
        {
            // The three known piece types are keyed by their own name field, which has to equal
            // the names the legend returns.
            var name = piece switch
            {
                GroundPiece g => g.name,
                BuildingPiece b => b.name,
                PropPiece p => p.name,
                _ => piece.Name,
            };
            // When two templates share a name, the first is kept and the later one ignored.
            templates.TryAdd(name, piece.SceneObject);
        }

        var tiles = new List<TilePrefab>(designs.Count);
        foreach (var design in designs)
        {
            tiles.Add(Build(design, legend, parent, templates));
        }

        return tiles;
    }

    private static TilePrefab Build(TileDesign design, WorldLegend legend, Transform parent, Dictionary<string, SceneObject> templates)
    {
        var root = new SceneObject(design.Name, parent);
        // Switched off before the component and pieces are added. Nothing here switches it on
        // again, so callers receive inactive tiles.
        root.SetActive(false);
        var tile = root.AddComponent<TilePrefab>();
        (tile.northRoads, tile.eastRoads, tile.southRoads, tile.westRoads) = DesignLayout.Codes(design, legend);
        tile.isStartTile = design.Start;
        tile.zone = design.Zone;
        foreach (var spot in DesignLayout.Lay(design, legend))
        {
            if (!templates.TryGetValue(spot.Name, out var template))
            {
                // A name without a template stops the whole build instead of leaving a hole in the
                // tile.
                throw new InvalidOperationException($"TileDesigns:: {design.Name}: no piece template named \"{spot.Name}\"");
            }

            var piece = SceneObject.Instantiate(template, root.Transform);
            // Spots are relative to the tile's centre, so they are set as local values under the
            // root.
            piece.Transform.LocalPosition = spot.Position;
            piece.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, spot.Yaw, 0f);
            piece.Transform.LocalScale = spot.Scale;
        }

        return tile;
    }
}
