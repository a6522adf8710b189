using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Run.Vehicles;

/// <summary>The vehicle spawner; only the run controller's calls exist so far.</summary>
public sealed partial class VehicleManager : Component
{
    public void ClearAllCars()
    {
    }
}
