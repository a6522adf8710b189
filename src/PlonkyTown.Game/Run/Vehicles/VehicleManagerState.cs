namespace PlonkyTown.Game.Run.Vehicles;

/// <summary>The spawners' shared nuke-plane counter, one per game.</summary>
internal sealed class VehicleManagerState
{
    public int nukePlaneCount;
}
