using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Progression;

// Stand-in holding only what the save record reads; the monthly event screen is completed elsewhere.
public class MonthlyEvent : Component
{
    public string[] dragonUnlockRefNames = [];
}
