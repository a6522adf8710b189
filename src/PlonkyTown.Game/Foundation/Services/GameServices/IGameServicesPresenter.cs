namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>Opens the game services' own screens (main thread).</summary>
public interface IGameServicesPresenter
{
    void ShowAchievements(IReadOnlyList<TQAchievementID> achievements, IGameServicesProfile profile);

    void ShowLeaderboards(IReadOnlyList<TQLeaderboardID> leaderboards, IGameServicesProfile profile);

    /// <summary>Closes a screen it shows (the back key); false when none is up.</summary>
    bool CloseShown();
}
