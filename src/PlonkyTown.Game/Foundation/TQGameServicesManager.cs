namespace PlonkyTown.Game.Foundation;

// Stand-in holding only what the save record reports; the game-services wrapper is completed elsewhere.
public static class TQGameServicesManager
{
    public static void IncrementAchievement(int achievementType, int value)
    {
    }
}
