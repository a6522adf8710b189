/*
 * Picks designs by exact road-code match and runs the vehicle work after the base's tile work in
 * set-up, restart and each frame.
 */
namespace PlonkyTown.Game.Run.World;

/// <summary>The modern city: a side fits when it has the code asked for.</summary>
public sealed class WorldCityManager : WorldManager
{
    public override bool TileFits(bool startTile, int north, int south, int east, int west, TileData tileData) =>
        Fits(startTile, north, south, east, west, tileData);

    /// <summary>
    /// With north 2 and the rest -1, only northRoads must be 2; a false startTile still admits
    /// start designs.
    /// </summary>
    public static bool Fits(bool startTile, int north, int south, int east, int west, TileData tileData) =>
        (north == TileData.FreeSide || north == tileData.northRoads)
        && (south == TileData.FreeSide || south == tileData.southRoads)
        && (east == TileData.FreeSide || east == tileData.eastRoads)
        && (west == TileData.FreeSide || west == tileData.westRoads)
        && (!startTile || tileData.isStartTile);

    public override void SetUp(bool firstSetup)
    {
        base.SetUp(firstSetup);
        // Reads the tile list the base has just filled.
        SpawnStartingVehicles();
    }

    public override void Restart()
    {
        base.Restart();
        vehicleManager?.ClearAllCars();
    }

    public override void MyUpdate(bool inGame)
    {
        base.MyUpdate(inGame);
        // Stepped last, so the vehicles get this frame's tiles without those just recycled.
        StepVehicles();
    }
}
