namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>Sign-in, achievements by kind, and leaderboards.</summary>
public static class TQGameServicesManager
{
    public static GameServicesSignedIn IsSignedIn => Platform.IsSignedIn;

    public static bool GameServicesSupported => Platform.Profile.Supported;

    /// <summary>Keeps both lists and starts the services (with a silent sign-in); later calls change nothing.</summary>
    public static void Create(TQAchievementID[] achievements, TQLeaderboardID[] leaderboards) =>
        Platform.Create(achievements, leaderboards);

    /// <summary>Signs in, interactively when the player asked; <paramref name="finished"/> gets the state it ended in.</summary>
    public static void SignIn(bool fromUserInput, Action<GameServicesSignedIn>? finished) => Platform.SignIn(fromUserInput, finished);

    /// <summary>Reports progress to every achievement of the kind.</summary>
    public static void IncrementAchievement(int achievementType, int value) => Platform.IncrementAchievement(achievementType, value);

    public static void UpdateLeaderboard(TQLeaderboardID board, long score) => Platform.UpdateLeaderboard(board, score);

    public static void ShowAchievements() => Platform.Show(achievements: true);

    public static void ShowLeaderboards() => Platform.Show(achievements: false);

    /// <summary>The back key: closes the achievements or leaderboards screen when one is up.</summary>
    public static bool CloseShownScreen() => Platform.CloseShownScreen();

    internal static TQGameServicesPlatform Platform
    {
        get
        {
            RuntimeUtility.Create();
            return ServiceComponent.Ensure<TQGameServicesPlatform>("TQGameServicesManager");
        }
    }
}
