using System.Numerics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>A spinning coin on a roof; walking past it banks one coin (two for coin-doubling monsters).</summary>
public sealed class Coin : Pickup
{
    public override bool IsCollected(Vector3 playerLocation)
    {
        if (!Reached(playerLocation))
        {
            return false;
        }

        var n = GameData.CoinDoubler ? 2 : 1;
        SaveData.Coins += n;
        GameData.coinsCollectedThisRun += n;
        Report(DailyTasks.TaskType.CoinsCollect, n);
        PlayCoinSound();
        return true;
    }
}
