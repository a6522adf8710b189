using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Authoring.Vehicles;
using PlonkyTown.Game.Run.Vehicles;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>
/// The two streamed worlds of the game scene: each a streamer with its vehicle spawner under it and a tile
/// loader far below play (parked pieces wait under it), the tile template with its three holders and the
/// world's piece templates.
/// </summary>
public static class WorldBuilder
{
    /// <summary>Where the loaders sit: parked pieces under them are out of every camera's and the light's view.</summary>
    public static readonly Vector3 LoaderPlace = new(0f, -3000f, 0f);

    public static WorldCityManager City(Transform parent)
    {
        var pieces = PieceTemplates.Instance;
        var world = new SceneObject("CityManager", parent).AddComponent<WorldCityManager>();
        world.tileLoader = Loader<CityTileLoader>(parent, "CityTileLoader", pieces.CityGround, pieces.CityBuildings, pieces.CityProps);
        world.vehicleManager = new SceneObject("VehicleManager", world.Transform).AddComponent<VehicleManager>();
        VehicleTemplates.Instance.Equip(world.vehicleManager);
        return world;
    }

    public static FantasyWorldManager Fantasy(Transform parent)
    {
        var pieces = PieceTemplates.Instance;
        var world = new SceneObject("FantasyManager", parent).AddComponent<FantasyWorldManager>();
        world.tileLoader = Loader<FantasyTileLoader>(parent, "FantasyTileLoader", pieces.FantasyGround, pieces.FantasyBuildings, pieces.FantasyProps);
        world.vehicleManager = new SceneObject("VehicleManager", world.Transform).AddComponent<VehicleManager>();
        VehicleTemplates.Instance.Equip(world.vehicleManager);
        world.red = pieces.BannerRed;
        world.blue = pieces.BannerBlue;
        return world;
    }

    /// <summary>An empty tile: the holders the design's pieces go under, turned with its rotation.</summary>
    public static Tile TileTemplate()
    {
        var root = SceneObject.CreateDetached("Tile");
        var tile = root.AddComponent<Tile>();
        tile.groundHolder = new SceneObject("GroundHolder", root.Transform).Transform;
        tile.buildingHolder = new SceneObject("BuildingHolder", root.Transform).Transform;
        tile.propHolder = new SceneObject("PropHolder", root.Transform).Transform;
        return tile;
    }

    private static T Loader<T>(Transform parent, string name, GroundPiece[] ground, BuildingPiece[] buildings, PropPiece[] props)
        where T : TileLoader, new()
    {
        // Made inactive so its fields are set before it wakes and reads the level file.
        var holder = new SceneObject(name, parent);
        holder.SetActive(false);
        holder.Transform.LocalPosition = LoaderPlace;
        var loader = holder.AddComponent<T>();
        loader.tileTemplate = TileTemplate();
        loader.groundPrefabs = ground;
        loader.buildingPrefabs = buildings;
        loader.propPrefabs = props;
        holder.SetActive(true);
        return loader;
    }
}
