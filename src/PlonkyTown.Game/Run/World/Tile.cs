using System.Globalization;
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Run.World;

/// <summary>
/// One pooled tile of the streamed world: its design turned to its rotation, the pieces taken from the pools and
/// placed over three seconds, and the road junctions the vehicles drive between.
/// </summary>
public sealed partial class Tile : Component
{
    /// <summary>Units between pumpkins along a road.</summary>
    public const float pumpkinGap = 40f;

    /// <summary>Outside a world's set-up a tile fills in this many seconds.</summary>
    public const float LoadTime = 3f;

    public TileLocation location;
    public Transform? buildingHolder;
    public Transform? groundHolder;
    public Transform? propHolder;

    public readonly List<BuildingPiece> buildings = [];
    public readonly List<PropPiece> props = [];
    public readonly List<GroundPiece> groundPieces = [];
    public readonly List<RoadInfo> junctions = [];

    /// <summary>The design shown; none for an empty tile.</summary>
    public TileData? td;

    /// <summary>From set-up until the tile is reset for recycling.</summary>
    public bool alive;

    // Bumped by every reset: a placement routine that sees another number has been overtaken and ends.
    private int generation;
    private TileLoader? loader;
    private bool firstRun;
    private WaitForSeconds? pieceWait;
    private float pieceWaitSeconds = -1f;

    /// <summary>Places in the grid and names the tile object after its location.</summary>
    public void SetLocation(TileLocation newLocation)
    {
        SceneObject.Name = string.Create(CultureInfo.InvariantCulture, $"x{newLocation.x} , y{newLocation.y}");
        location = newLocation;
        Transform.LocalPosition = GetRootLocation();
    }

    /// <summary>
    /// Shows a design (or nothing): turns the holders, starts placing the pieces, derives the junctions and, in
    /// the ghost mode, lays the pumpkins. The template map and pools are the loader's.
    /// </summary>
    public void SetUp(TileData? design, Dictionary<string, SceneObject> templateMap, Dictionary<string, List<SceneObject>> recycleDictionary, bool firstRun, TileLoader owner)
    {
        _ = templateMap;
        _ = recycleDictionary;
        alive = true;
        ReleaseJunctions();
        loader = owner;
        this.firstRun = firstRun;
        var turn = Transform.FromEuler(0f, design?.tileRotation ?? 0f, 0f);
        groundHolder!.LocalRotation = turn;
        buildingHolder!.LocalRotation = turn;
        propHolder!.LocalRotation = turn;
        td = design;
        if (design is null)
        {
            return;
        }

        StartRoutine(PlacePieces(generation, design));
        BuildJunctions(design);
        if (GameData.gameMode == GameMode.Ghosts)
        {
            LayPumpkins();
        }
    }

    /// <summary>No longer alive: the placement stops and every building and prop stands again.</summary>
    public void ResetTile()
    {
        alive = false;
        generation++;
        for (var i = 0; i < buildings.Count; i++)
        {
            buildings[i].Reset();
        }

        for (var i = 0; i < props.Count; i++)
        {
            props[i].Reset();
        }
    }

    public Vector3 GetRootLocation() => location.Centre;

    public TileData? GetTileData() => td;

    /// <summary>A junction within range of the player, at random; none when none is that close.</summary>
    public RoadInfo? GetVechileSpawnSpot(Vector3 playerLocation, float range)
    {
        var count = 0;
        var rangeSquared = range * range;
        for (var i = 0; i < junctions.Count; i++)
        {
            if (Vector3.DistanceSquared(junctions[i].location, playerLocation) <= rangeSquared)
            {
                count++;
            }
        }

        if (count == 0)
        {
            return null;
        }

        var pick = Rand.Range(0, count);
        for (var i = 0; i < junctions.Count; i++)
        {
            if (Vector3.DistanceSquared(junctions[i].location, playerLocation) <= rangeSquared && pick-- == 0)
            {
                return junctions[i];
            }
        }

        return null;
    }

    /// <summary>The tile lies ahead of the player (its position has a positive forward component in the player's frame).</summary>
    public bool IsInFrontOfPlayer(Transform playerTransform) =>
        playerTransform.InverseTransformPoint(Transform.Position).Z > 0f;

    private IEnumerable<Wait?> PlacePieces(int startedAt, TileData design)
    {
        var total = design.PieceCount;
        var wait = PieceWait(total);
        var ground = design.groundInfo;
        for (var i = 0; i < ground.Count; i++)
        {
            if (startedAt != generation)
            {
                yield break;
            }

            PlaceGround(ground[i]);
            if (wait is not null)
            {
                yield return wait;
            }
        }

        var buildingList = design.buildingInfo;
        for (var i = 0; i < buildingList.Count; i++)
        {
            if (startedAt != generation)
            {
                yield break;
            }

            PlaceBuilding(buildingList[i]);
            if (wait is not null)
            {
                yield return wait;
            }
        }

        var propList = design.propInfo;
        for (var i = 0; i < propList.Count; i++)
        {
            if (startedAt != generation)
            {
                yield break;
            }

            PlaceProp(propList[i]);
            if (wait is not null)
            {
                yield return wait;
            }
        }
    }

    /// <summary>The pause after each piece, so a tile fills in three seconds; none at a world's set-up.</summary>
    private WaitForSeconds? PieceWait(int total)
    {
        if (firstRun || total == 0)
        {
            return null;
        }

        var seconds = LoadTime / total;
        if (pieceWait is null || pieceWaitSeconds != seconds)
        {
            pieceWait = Wait.Seconds(seconds);
            pieceWaitSeconds = seconds;
        }

        return pieceWait;
    }
}
