using System.Numerics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>A can of rampage juice on a roof; walking past it banks one can.</summary>
public sealed class RampageJuice : Pickup
{
    public override bool IsCollected(Vector3 playerLocation)
    {
        if (!Reached(playerLocation))
        {
            return false;
        }

        SaveData.RampageJuices += 1;
        Report(DailyTasks.TaskType.RampageJuiceCollect, 1);
        PlayCoinSound();
        return true;
    }
}
