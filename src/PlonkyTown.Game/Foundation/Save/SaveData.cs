
/*
 * Binds each item of the player's record to a key, a default and, for some numbers, a range. The
 * static entries hold no current value: reading one asks the session's SavedValues for its slot
 * and goes to the store only when that slot is not loaded, so one set of entries serves successive
 * engines. Writing updates the slot and the store together, while disk waits for a flush. Events,
 * mirrors and reports that are not saved values live in SaveDataState, reached through S.
 */
namespace PlonkyTown.Game.Foundation.Save;

/// <summary>
/// Everything the player keeps between launches. Each entry is a saved value bound to one key of the store: read
/// once, written through at once, flushed where <see cref="TQSaveUtility.SaveAll"/> lists. Key texts, misspellings
/// included, belong to the save file and must never change.
/// </summary>
public static partial class SaveData
{
    /// <summary>The farthest district a player can plausibly have reached; a saved level beyond it is damage.</summary>
    public const int MaxDistrict = 999;

    /// <summary>Hero upgrades bought of one kind, at most: far past where speed and armour stop being offered.</summary>
    public const int MaxHeroUpgrades = 10_000;

    // Made together, in this order, on first touch of the record.
    private static readonly TQSaveString currentCharacter = new("CurrentCharacter", "unlockeddefault");
    /// <summary>
    /// Count gives a range of 0 to int.MaxValue, and the setter bounds against the current value.
    /// Spending 50 from a balance of 30 asks for -20 and keeps 0, so a caller must check the
    /// balance before it hands over goods. Adding 1 at int.MaxValue wraps to int.MinValue, a step
    /// of about -4.29 billion, and keeps int.MaxValue.
    /// </summary>
    private static readonly TQSaveInt coins = TQSaveInt.Count("Coins");
    private static readonly TQSaveInt rampageJuices = TQSaveInt.Count("RampageJuices");
    private static readonly TQSaveInt dna = TQSaveInt.Count("DNA");
    private static readonly TQSaveInt tokens = TQSaveInt.Count("Tokens");
    private static readonly TQSaveInt revives = TQSaveInt.Count("Revives");
    private static readonly TQSaveInt superRevives = TQSaveInt.Count("SuperRevives");
    private static readonly TQSaveInt maxRevives = TQSaveInt.Count("MaxRevives");
    private static readonly TQSaveInt totalPlays = TQSaveInt.Count("TotalPlays");
    private static readonly TQSaveInt httpTotalPlays = TQSaveInt.Count("HTTPTotalPlays");
    /// <summary>
    /// The entry keeps the last score written, not the highest: a lower write replaces a higher
    /// one, so the comparison belongs to whoever writes.
    /// </summary>
    private static readonly TQSaveInt bestScore = TQSaveInt.Count("BestScore");
    private static readonly TQSaveInt bestMedievalScore = TQSaveInt.Count("BestMedievalScore");
    private static readonly TQSaveInt bestCowScore = TQSaveInt.Count("BestCowScore");
    private static readonly TQSaveInt bestPumpkinScore = TQSaveInt.Count("BestPumpkinScore");
    private static readonly TQSaveFloat gameTime = new("GameTime", 0f);
    /// <summary>
    /// Starts at 1, so a store without this key reads as on when tested against 1.
    /// </summary>
    private static readonly TQSaveInt highQuality = new("HighQuality", 1);
    /// <summary>
    /// The two-argument constructor allows the whole int range, so nothing is clamped or repaired
    /// here. A saved 2 stays 2, and Flag reads it as false.
    /// </summary>
    private static readonly TQSaveInt rated = new("Rated", 0);
    private static readonly TQSaveInt muted = new("Muted", 0);
    private static readonly TQSaveInt firstOpen = new("FirstOpen", 0);
    private static readonly TQSaveInt destroyBuildingTutorial = new("DestroyBuildingTutorial", 0);
    private static readonly TQSaveInt destroyBuildingTutorial2 = new("DestroyBuildingTutorial2", 0);
    private static readonly TQSaveInt rampageTutorial = new("RampageTutorial", 0);
    private static readonly TQSaveInt rearDamageTutorial = new("RearDamageTutorial", 0);
    private static readonly TQSaveInt rampageJuiceTutorial = new("RampageJuiceTutorial", 0);
    private static readonly TQSaveInt rampageTutorialComplete = new("RampageTutorialComplete", 0);
    private static readonly TQSaveInt completedCharacterUpgradeTutorial = new("CompletedCharacterUpgradeTutorial", 0);
    private static readonly TQSaveInt completedTokenTutorial = new("CompletedTokenTutorial", 0);
    private static readonly TQSaveInt completedHatchCharacterTutorial = new("CompletedHatchCharacterTutorial", 0);
    private static readonly TQSaveInt completedJoystickTutorial = new("CompletedJoystickTutorial", 0);
    /// <summary>
    /// The default of 1 serves only a missing key. The lower end is still 0, so a saved 0 is in
    /// range and stays 0.
    /// </summary>
    private static readonly TQSaveInt charactersUnlocked = TQSaveInt.Count("CharactersUnlocked", 1);
    private static readonly TQSaveInt giftCount = TQSaveInt.Count("GiftCount");
    /// <summary>
    /// Unlike the other tutorial entries this one starts at 1, so a new player's store reads it as
    /// already completed.
    /// </summary>
    private static readonly TQSaveInt completedControlTutorial = new("CompletedControlTutorial", 1);
    private static readonly TQSaveBool hasSeenEventsPage = new("HasSeenEventsPage", false);
    private static readonly TQSaveString monthlyEventStartDate = new("MonthlyEventStartDate", string.Empty);
    private static readonly TQSaveString monthlyEventBufferStartDate = new("MonthlyEventBufferStartDate", string.Empty);
    private static readonly TQSaveBool monthlyEventActive = new("MonthlyEventActive", false);
    /// <summary>
    /// Held as text, so no range or repair applies: the saved string comes back as it is, and the
    /// code that turns it into a number has to cope with text that is not one.
    /// </summary>
    private static readonly TQSaveString monthlyEventScore = new("MonthlyEventScore", "0");
    private static readonly TQSaveInt monthlyEventNumber = TQSaveInt.Count("MonthlyEventNumber");
    private static readonly TQSaveString monthlyEventRewardsReadyToCollect = new("MonthlyEventRewardsReadyToCollect", NoMilestones);
    private static readonly TQSaveString monthlyEventRewardsCollected = new("MonthlyEventRewardsCollected", NoMilestones);
    private static readonly TQSaveBool monthlyEventInBuffer = new("MonthlyEventInBuffer", false);
    private static readonly TQSaveInt dragonsUnlocked = TQSaveInt.Count("DragonsUnlocked");
    private static readonly TQSaveBool allDragonsUnlocked = new("AllDragonsUnlocked", false);
    private static readonly TQSaveInt timesHatchedCharacter = TQSaveInt.Count("TimesHatchedCharacter");
    /// <summary>
    /// A missing key yields MinimumDateText rather than the empty text the monthly event dates
    /// start from, so the two groups need different tests for "not set yet".
    /// </summary>
    private static readonly TQSaveString dailyRewardStartDate = new("DailyRewardStartDate", MinimumDateText);
    private static readonly TQSaveString dailyRewardLastOpen = new("DailyRewardLastOpen", MinimumDateText);
    private static readonly TQSaveInt dailyRewardDayCount = TQSaveInt.Count("DailyRewardDayCount");
    private static readonly TQSaveString monsterUpgradesLastVideoUpgrade = new("MonsterUpgradesLastVideoUpgrade", MinimumDateText);
    private static readonly TQSaveString dailyTasksLastOpen = new("DailyTasksLastOpen", MinimumDateText);
    private static readonly TQSaveString dailyTasksTasks = new("DailyTasksTasks", string.Empty);
    private static readonly TQSaveInt dailyTasksBonusClaimed = new("DailyTasksBonusClaimed", 0);
    /// <summary>
    /// Districts run from 1 to MaxDistrict: a saved 0 reads 1, a saved 5000 reads 999, and a write
    /// of 1000 keeps 999. The default must stay inside the range, or every new store would log a
    /// repair on its first read.
    /// </summary>
    private static readonly TQSaveInt kaijuModeLevel = new("KaijuModeLevel", 1, 1, MaxDistrict);
    private static readonly TQSaveInt rubies = TQSaveInt.Count("Rubies");
    private static readonly TQSaveInt kaijuModeRevives = TQSaveInt.Count("KaijuModeRevives");
    private static readonly TQSaveInt kaijuModeRampages = TQSaveInt.Count("KaijuModeRampages");
    private static readonly TQSaveInt kaijuModeRampageUltras = TQSaveInt.Count("KaijuModeRampageUltras");
    private static readonly TQSaveInt kaijuModeInvisibilityCloaks = TQSaveInt.Count("KaijuModeInvisibilityCloaks");
    /// <summary>
    /// Starts at 1 but may be written down to 0, since Count's lower end does not follow the
    /// default.
    /// </summary>
    private static readonly TQSaveInt kaijuModeXP = TQSaveInt.Count("KaijuModeXP", 1);
    private static readonly TQSaveInt kaijuModePowerAttackTwoUnlocked = new("KaijuModePowerAttackTwoUnlocked", 0);
    private static readonly TQSaveInt kaijuModePowerAttackThreeUnlocked = new("KaijuModePowerAttackThreeUnlocked", 0);
    private static readonly TQSaveInt kaijuModeKaijuDefeated = TQSaveInt.Count("KaijuModeKaijuDefeated");
    private static readonly TQSaveInt kaijuModeBossesDefeated = TQSaveInt.Count("KaijuModeBossesDefeated");
    private static readonly TQSaveInt kaijuModeTimesDefeated = TQSaveInt.Count("KaijuModeTimesDefeated");
    private static readonly TQSaveInt kaijuModeTimesRevived = TQSaveInt.Count("KaijuModeTimesRevived");
    private static readonly TQSaveInt kaijuModeRampagesUsed = TQSaveInt.Count("KaijuModeRampagesUsed");
    private static readonly TQSaveInt kaijuModeCloaksUsed = TQSaveInt.Count("KaijuModeCloaksUsed");
    private static readonly TQSaveInt kaijuModeUpgradesBought = TQSaveInt.Count("KaijuModeUpgradesBought");
    private static readonly TQSaveInt kaijuModeUltraAttacksUsed = TQSaveInt.Count("KaijuModeUltraAttacksUsed");
    private static readonly TQSaveInt kaijuTutorialCompleted = new("KaijuTutorialCompleted", 0);
    /// <summary>
    /// The key text differs from the field's name. The field may be renamed freely; the key may
    /// not, or the saved count would be lost.
    /// </summary>
    private static readonly TQSaveInt timesFingerShown = TQSaveInt.Count("RududivuvuFinger");
    /// <summary>
    /// The four upgrade counts share the range 0 to MaxHeroUpgrades. One more purchase at 10,000
    /// asks for 10,001 and keeps 10,000, so the write succeeds without raising the count.
    /// </summary>
    private static readonly TQSaveInt attackUpgrades = new("AttackUpgrades", 0, 0, MaxHeroUpgrades);
    private static readonly TQSaveInt healthUpgrades = new("HealthUpgrades", 0, 0, MaxHeroUpgrades);
    private static readonly TQSaveInt speedUpgrades = new("SpeedUpgrades", 0, 0, MaxHeroUpgrades);
    private static readonly TQSaveInt armourUpgrades = new("ArmourUpgrades", 0, 0, MaxHeroUpgrades);
    private static readonly TQSaveInt screenshotIndex = TQSaveInt.Count("screenshotIndex");

    /// <summary>
    /// Looked up on each use, not cached in a static field, because this class outlives a session
    /// and a cached state would belong to an earlier engine.
    /// </summary>
    private static SaveDataState S => GameSession.Current.Get<SaveDataState>();

    /// <summary>
    /// Exactly 1 means true; 0, 2 and -1 all read as false.
    /// </summary>
    private static bool Flag(TQSaveInt entry) => entry.Value == 1;

    /// <summary>
    /// Writes only 0 or 1, so the entry's range must include both. The setter bounds against the
    /// current value, so even a first write reads the store.
    /// </summary>
    private static void SetFlag(TQSaveInt entry, bool value) => entry.Value = value ? 1 : 0;
}
