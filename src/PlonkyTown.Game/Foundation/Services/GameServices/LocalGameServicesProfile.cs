/*
 * Decides a sign-in's outcome from the mode given at construction and delivers it through the
 * scheduler after the set delay. Progress goes straight to the key-value store, one key per id
 * behind a prefix, and the queries read those same keys back. None of these reads and writes
 * depends on the mode or on a finished sign-in. Steps and scores are longs kept as
 * invariant-culture text.
 */
using System.Globalization;
using PlonkyTown.Engine.Storage;

namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>A local player profile: signs in after a short delay; achievements and leaderboard bests live in the save store.</summary>
public sealed class LocalGameServicesProfile : IGameServicesProfile
{
    /// <summary>
    /// These prefixes are part of the saved data: changing one leaves progress stored under the old
    /// keys unread.
    /// </summary>
    public const string AchievementKeyPrefix = "LocalGameServices.Achievement.";
    public const string StepsKeyPrefix = "LocalGameServices.Steps.";
    public const string LeaderboardKeyPrefix = "LocalGameServices.Leaderboard.";

    private readonly ServiceScheduler scheduler;
    private readonly IKeyValueStore store;
    private readonly GameServicesMode mode;
    private readonly float signInSeconds;

    // Each achievement's steps key, made once: steps are reported as things are smashed.
    private readonly Dictionary<string, string> stepKeys = new(StringComparer.Ordinal);

    public LocalGameServicesProfile(ServiceScheduler scheduler, IKeyValueStore store, GameServicesMode mode, float signInSeconds)
    {
        this.scheduler = scheduler;
        this.store = store;
        this.mode = mode;
        this.signInSeconds = signInSeconds;
    }

    public bool Supported => mode != GameServicesMode.Unsupported;

    public bool SignsInOnStart => true;

    public void SignIn(bool interactive, Action<bool> answer)
    {
        // In SilentFails, interactive false gives false and true gives true; Fails and Unsupported
        // give false either way, after the same delay.
        var works = mode == GameServicesMode.SignsIn || (mode == GameServicesMode.SilentFails && interactive);
        scheduler.After(signInSeconds, () => answer(works));
    }

    public void Unlock(string achievementId) => store.SetInt(AchievementKeyPrefix + achievementId, 1);

    public void Increment(string achievementId, long steps)
    {
        if (!stepKeys.TryGetValue(achievementId, out var key))
        {
            key = StepsKeyPrefix + achievementId;
            stepKeys[achievementId] = key;
        }

        // A missing key counts from "0", so stored "12" plus 5 steps becomes "17".
        store.SetString(key, (ParseLong(store.GetString(key, "0")) + steps).ToString(CultureInfo.InvariantCulture));
    }

    public void SubmitScore(string leaderboardId, long score)
    {
        var key = LeaderboardKeyPrefix + leaderboardId;
        // With no best yet, any score is stored, even 0 or a negative one; later an equal or lower
        // score writes nothing.
        if (Best(leaderboardId) is not { } best || score > best)
        {
            store.SetString(key, score.ToString(CultureInfo.InvariantCulture));
        }
    }

    public bool IsUnlocked(string achievementId) => store.GetInt(AchievementKeyPrefix + achievementId) == 1;

    public long? Best(string leaderboardId)
    {
        var text = store.GetString(LeaderboardKeyPrefix + leaderboardId, string.Empty);
        // Empty text means no score yet, which differs from a stored "0".
        return text.Length == 0 ? null : ParseLong(text);
    }

    private static long ParseLong(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0L;
}
