using System.Numerics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>A pumpkin along the roads of the ghost mode: score and a big gulp of rampage charge.</summary>
public sealed class Pumpkin : Pickup
{
    public const int RampageGift = 100000;

    public override bool IsCollected(Vector3 playerLocation)
    {
        if (!Reached(playerLocation))
        {
            return false;
        }

        // Taken away on any screen, but only a run on screen pays for it.
        if (IRunMenus.Current?.PlayingGame() == true)
        {
            GameData.pumpkinScore += 1;
            GameData.rampageValue += RampageGift;
        }

        PlayCoinSound();
        return true;
    }
}
