namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>The game-services client beneath <see cref="TQGameServicesManager"/>: a player's profile.</summary>
public interface IGameServicesProfile
{
    bool Supported { get; }

    /// <summary>Whether the platform signs in silently when the services start.</summary>
    bool SignsInOnStart { get; }

    /// <summary>Signs in; answers on the service's thread with whether it worked.</summary>
    void SignIn(bool interactive, Action<bool> answer);

    /// <summary>Marks an achievement 100 % complete.</summary>
    void Unlock(string achievementId);

    void Increment(string achievementId, long steps);

    void SubmitScore(string leaderboardId, long score);

    bool IsUnlocked(string achievementId);

    /// <summary>The best score submitted to the board, or null before any.</summary>
    long? Best(string leaderboardId);
}
