/*
 * Turns each request for a screen into a single log line, looking up every entry's state in the
 * given profile by its androidID at the moment of the call.
 */
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>Writes the game services' screens to the log. Used where there is no screen.</summary>
public sealed class LoggingGameServicesPresenter : IGameServicesPresenter
{
    private readonly Logger log;

    public LoggingGameServicesPresenter(Logger log)
    {
        this.log = log;
    }

    public void ShowAchievements(IReadOnlyList<TQAchievementID> achievements, IGameServicesProfile profile) =>
        log.Info("TQGameServices:: Achievements: " + string.Join(", ",
            achievements.Select(a => $"{a.name} {(profile.IsUnlocked(a.androidID) ? "unlocked" : "locked")}")));

    /// <summary>
    /// A board without a score prints "-", while a best of 0 prints "0".
    /// </summary>
    public void ShowLeaderboards(IReadOnlyList<TQLeaderboardID> leaderboards, IGameServicesProfile profile) =>
        log.Info("TQGameServices:: Leaderboards: " + string.Join(", ",
            leaderboards.Select(b => $"{b.name} {profile.Best(b.androidID)?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"}")));

    /// <summary>
    /// Logging leaves nothing open, so there is never a screen to close.
    /// </summary>
    public bool CloseShown() => false;
}
