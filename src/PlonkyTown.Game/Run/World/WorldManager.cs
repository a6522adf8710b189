using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Run.Vehicles;

namespace PlonkyTown.Game.Run.World;

/// <summary>A streamer of the city (or of the fantasy town); only the run controller's calls exist so far.</summary>
public sealed partial class WorldManager : Component
{
    /// <summary>The vehicle spawner this streamer steps after its tiles.</summary>
    public VehicleManager? vehicleManager;

    public void SetUp(bool firstSetup) => _ = firstSetup;

    public void Restart()
    {
    }

    /// <summary>Tile recycling and spawning, then the vehicles.</summary>
    public void MyUpdate(bool inGame) => _ = inGame;

    public void RemoveExistingCows()
    {
    }

    public void RemoveNonHostileCars()
    {
    }
}
