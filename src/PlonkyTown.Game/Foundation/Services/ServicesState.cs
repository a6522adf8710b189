using PlonkyTown.Game.Foundation.Ids;

namespace PlonkyTown.Game.Foundation.Services;

/// <summary>The services' process-wide state, as a whole.</summary>
internal static class ServicesState
{
    /// <summary>
    /// Tests only: every stand-in back to what the settings choose, the consent flag clear, the id lists empty, no
    /// audio manager and game sounds muted as at process start.
    /// </summary>
    internal static void ResetForTests()
    {
        ServiceStandIns.Reset();
        TQConsentManagement.ResetStatics();
        TQAchievementManager.Reset();
        TQLeaderboardManager.Reset();
        AudioManager.ResetForTests();
    }
}
