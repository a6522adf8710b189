
/*
 * Holds the per-session side of SaveData, which fetches it through the current GameSession.
 * TQSaveUtility.ResetTQSaveClasses clears only SavedValues, so the mirrors and loaded flags here
 * keep their contents through it.
 */
namespace PlonkyTown.Game.Foundation.Save;

/// <summary>What <see cref="SaveData"/> keeps in memory for one engine: its events, in-memory mirrors and reports.</summary>
internal sealed class SaveDataState
{
    public Action? CurrencyUpdated;
    public Action? DNAUpdated;
    public Action? TokensUpdated;
    public Action? RevivesUpdated;
    public Action? SuperRevivesUpdated;
    public Action? MaxRevivesUpdated;
    public Action? RubiesUpdated;
    public Action? KaijuConsumablesUpdated;
    public Action? KaijuModeXPUpdated;
    public Action? KaijuModeAttackTwoUpdated;
    public Action? KaijuModeAttackThreeUpdated;

    /// <summary>
    /// Keeping the entries here also keeps their weakly held slots alive, so a looked-up unlock is
    /// not read from the store again. Ordinal comparison treats names differing only in case as
    /// separate.
    /// </summary>
    public readonly Dictionary<string, TQSaveInt> characterUnlocks = new(StringComparer.Ordinal);
    public string? lastBadScoreText;
    public string? lastBadMilestoneText;
    public string? lastBadGiftTimeText;
    public readonly HashSet<string> badDates = new(StringComparer.Ordinal);
    public bool destroyBuildingTutorialMirror;
    public bool destroyBuildingTutorial2Mirror;
    public bool rampageTutorialMirror;
    public bool rearDamageTutorialMirror;
    public bool rampageJuiceTutorialMirror;
    public bool rampageTutorialCompleteLoaded;
    public bool rampageTutorialCompleteMirror;
    public bool gameTimeLoaded;
    public float gameTimeTotal;
    public TQSaveInt? shownWhatsNew;
    public string? shownWhatsNewVersion;
}
