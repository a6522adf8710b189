using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Vehicles;

/// <summary>The vehicle spawner; so far only the calls of the run controller and the streamers exist.</summary>
public sealed partial class VehicleManager : Component
{
    public void ClearAllCars()
    {
    }

    public void RemoveNonHostileCars()
    {
    }

    public void SpawnStartingVehicles(List<Tile> tiles, TileLocation playerTile, Vector3 playerLocation, bool canSpawnNonHostile)
    {
    }

    public void SpawnVehiclesOnTiles(List<Tile> tiles, TileLocation playerTile, Vector3 playerLocation, bool spawnNonHostile)
    {
    }

    public void MyUpdate(List<Tile> tiles, TileLocation playerTile, Vector3 playerLocation, float threatLevel, Transform? monster, bool canSpawnNonHostile, bool canSpawnHelis, bool canSpawnGhosts)
    {
    }
}
