using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Run.Monster;
using PlonkyTown.Game.Run.Vehicles;

namespace PlonkyTown.Game.Run.World;

/// <summary>
/// Streams one world around the player: keeps the tiles near the player's tile live, recycles those that fell
/// behind and places new ones whose roads join their neighbours, then steps the world's vehicles.
/// </summary>
public abstract partial class WorldManager : Component
{
    /// <summary>Tiles farther than this (centre to player) are recycled, nearer ones placed.</summary>
    public const float StreamRange = 300f;

    /// <summary>The hero mode's larger arena.</summary>
    public const float HeroStreamRange = 700f;

    /// <summary>The hero mode places no more tiles while more than this many are live.</summary>
    public const int HeroTileLimit = 8;

    public static readonly TileLocation FirstTile = new(0, 0);
    public static readonly TileLocation SecondTile = new(0, 1);

    public TileLoader? tileLoader;

    /// <summary>The world's vehicle spawner, stepped after the tiles; may be absent.</summary>
    public VehicleManager? vehicleManager;

    /// <summary>The live tiles, in the order they were placed.</summary>
    public readonly List<Tile> tiles = [];

    public TileLocation playerTileLocation;

    private readonly List<Tile> tilesToRemove = [];
    private readonly List<Tile> spawnedTile = new(1);
    private Tile? lastTileSpawned;

    /// <summary>Whether a design fits the codes asked for (-1 asks nothing) and, when asked, is a start design.</summary>
    public abstract bool TileFits(bool startTile, int north, int south, int east, int west, TileData tileData);

    /// <summary>The run controller (the menu manager's), its monster and its hero.</summary>
    public GameController? gameController => IRunMenus.Current?.RunController ?? GameController.Instance;

    public PlayerController? playerController => gameController?.playerController;

    public PlayerAutoController? playerAutoController => gameController?.playerAutoController;

    /// <summary>The hero's place in the hero mode, else the monster's, else the origin.</summary>
    public Vector3 PlayerLocation
    {
        get
        {
            var controller = gameController;
            if (controller is null)
            {
                return Vector3.Zero;
            }

            if (GameData.gameMode == GameMode.Kaiju)
            {
                return controller.playerAutoController?.Location ?? Vector3.Zero;
            }

            return controller.playerController is { } monster ? monster.Transform.Position : Vector3.Zero;
        }
    }

    /// <summary>The last tile placed (for the vehicles and tests).</summary>
    public Tile? LastTileSpawned => lastTileSpawned;

    /// <summary>Places the first two tiles; both must be start designs.</summary>
    public virtual void SetUp(bool firstSetup)
    {
        _ = firstSetup;
        tileLoader?.WarmPools();
        playerTileLocation = PlayerTile();
        SpawnTileAt(FirstTile, firstSpawn: true, startTile: true);
        SpawnTileAt(SecondTile, firstSpawn: true, startTile: true);
    }

    /// <summary>Every live tile back to the pools at once.</summary>
    public virtual void Restart()
    {
        if (tileLoader is not null)
        {
            for (var i = 0; i < tiles.Count; i++)
            {
                tileLoader.RecycleTileInstantly(tiles[i]);
            }
        }

        tiles.Clear();
    }

    /// <summary>One frame: recycle what fell behind, then fill the eight tiles around the player's.</summary>
    public virtual void MyUpdate(bool inGame)
    {
        playerTileLocation = PlayerTile();
        var player = PlayerLocation;
        var range = Range;
        var rangeSquared = range * range;
        tilesToRemove.Clear();
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (Vector3.DistanceSquared(tile.GetRootLocation(), player) > rangeSquared)
            {
                tilesToRemove.Add(tile);
                tileLoader?.RecycleTile(tile);
            }
        }

        for (var i = 0; i < tilesToRemove.Count; i++)
        {
            tiles.Remove(tilesToRemove[i]);
        }

        tilesToRemove.Clear();
        if (GameData.gameMode == GameMode.Kaiju && tiles.Count > HeroTileLimit)
        {
            return;
        }

        var x = playerTileLocation.x;
        var y = playerTileLocation.y;

        // In the menus the tiles ahead and behind stay start designs, like the two the run begins on.
        var menuStart = !inGame;
        SpawnTileAt(new TileLocation(x, y + 1), false, menuStart);
        SpawnTileAt(new TileLocation(x, y - 1), false, menuStart);
        SpawnTileAt(new TileLocation(x + 1, y), false, false);
        SpawnTileAt(new TileLocation(x - 1, y), false, false);
        SpawnTileAt(new TileLocation(x - 1, y - 1), false, false);
        SpawnTileAt(new TileLocation(x - 1, y + 1), false, false);
        SpawnTileAt(new TileLocation(x + 1, y - 1), false, false);
        SpawnTileAt(new TileLocation(x + 1, y + 1), false, false);
    }

    /// <summary>Places a tile unless the location is taken or too far; true when one was placed.</summary>
    public bool SpawnTileAt(TileLocation location, bool firstSpawn, bool startTile)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles[i].location == location)
            {
                return false;
            }
        }

        var range = Range;
        if (Vector3.DistanceSquared(location.Centre, PlayerLocation) >= range * range)
        {
            return false;
        }

        if (tileLoader is null)
        {
            return false;
        }

        var tile = tileLoader.GetTile(location, Transform, tiles, firstSpawn, startTile, this);
        tiles.Add(tile);
        lastTileSpawned = tile;
        if (vehicleManager is not null)
        {
            spawnedTile.Clear();
            spawnedTile.Add(tile);
            vehicleManager.SpawnVehiclesOnTiles(spawnedTile, playerTileLocation, PlayerLocation, GameData.gameMode != GameMode.Ghosts);
            spawnedTile.Clear();
        }

        return true;
    }

    /// <summary>Takes every cow off the live tiles.</summary>
    public void RemoveExistingCows()
    {
        if (tileLoader is null)
        {
            return;
        }

        for (var i = 0; i < tiles.Count; i++)
        {
            tileLoader.RemoveCowsFromTile(tiles[i]);
        }
    }

    public void RemoveNonHostileCars() => vehicleManager?.RemoveNonHostileCars();

    /// <summary>The live tile at a location, or none.</summary>
    public Tile? GetTileAt(TileLocation location)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles[i].location == location)
            {
                return tiles[i];
            }
        }

        return null;
    }

    /// <summary>The streaming range of the current mode.</summary>
    public static float Range => GameData.gameMode == GameMode.Kaiju ? HeroStreamRange : StreamRange;

    private TileLocation PlayerTile()
    {
        var p = PlayerLocation;
        return new TileLocation(GameController.TileCoordinate(p.X), GameController.TileCoordinate(p.Z));
    }

    /// <summary>The vehicle spawner's step, with the mode's flags; both worlds call it after their tiles.</summary>
    protected void StepVehicles()
    {
        if (vehicleManager is null)
        {
            return;
        }

        var ghosts = GameData.gameMode == GameMode.Ghosts;
        vehicleManager.MyUpdate(tiles, playerTileLocation, PlayerLocation, GameData.threatLevel, playerController?.Transform, !ghosts, !ghosts, ghosts);
    }

    /// <summary>The starting vehicles of a set-up; no civilians in the ghost mode.</summary>
    protected void SpawnStartingVehicles() =>
        vehicleManager?.SpawnStartingVehicles(tiles, playerTileLocation, PlayerLocation, GameData.gameMode != GameMode.Ghosts);
}
