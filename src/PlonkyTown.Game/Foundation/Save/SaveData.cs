
/*
 * Declares the entries behind most of the class's properties, with each key and the value it has
 * before anything is saved, and the helpers those properties share. A property reads or writes its
 * entry directly, through Flag and SetFlag for booleans held as 0 or 1, or through parsing for
 * dates, milestones and the event score. The entries are static, while event handlers and
 * in-memory mirrors sit in the SaveDataState of the current session, reached through S. Five
 * tutorial mirrors are valid only after LoadTutorialValues, and play time reaches its entry only
 * through SaveGameTime.
 */
namespace PlonkyTown.Game.Foundation.Save;

/// <summary>
/// Everything the player keeps between launches. Each entry is a saved value bound to one key of the store: read
/// once, written through at once, flushed where <see cref="TQSaveUtility.SaveAll"/> lists. Key texts, misspellings
/// included, belong to the save file and must never change.
/// </summary>
public static partial class SaveData
{
    // Made together, in this order, on first touch of the record.
    private static readonly TQSaveString currentCharacter = new("CurrentCharacter", "unlockeddefault");
    private static readonly TQSaveInt coins = new("Coins", 0);
    private static readonly TQSaveInt rampageJuices = new("RampageJuices", 0);
    private static readonly TQSaveInt dna = new("DNA", 0);
    private static readonly TQSaveInt tokens = new("Tokens", 0);
    private static readonly TQSaveInt revives = new("Revives", 0);
    private static readonly TQSaveInt superRevives = new("SuperRevives", 0);
    private static readonly TQSaveInt maxRevives = new("MaxRevives", 0);
    private static readonly TQSaveInt totalPlays = new("TotalPlays", 0);
    private static readonly TQSaveInt httpTotalPlays = new("HTTPTotalPlays", 0);
    private static readonly TQSaveInt bestScore = new("BestScore", 0);
    private static readonly TQSaveInt bestMedievalScore = new("BestMedievalScore", 0);
    private static readonly TQSaveInt bestCowScore = new("BestCowScore", 0);
    private static readonly TQSaveInt bestPumpkinScore = new("BestPumpkinScore", 0);
    /// <summary>
    /// Changing GameTime touches only the in-memory total, so this entry lags behind until
    /// SaveGameTime copies the total into it.
    /// </summary>
    private static readonly TQSaveFloat gameTime = new("GameTime", 0f);
    /// <summary>
    /// Starts at 1, which Flag reads as true, so high quality is on until the player's save says
    /// otherwise.
    /// </summary>
    private static readonly TQSaveInt highQuality = new("HighQuality", 1);
    private static readonly TQSaveInt rated = new("Rated", 0);
    private static readonly TQSaveInt muted = new("Muted", 0);
    private static readonly TQSaveInt firstOpen = new("FirstOpen", 0);
    /// <summary>
    /// This entry and the next four are mirrored in memory: LoadTutorialValues fills the mirrors,
    /// and each property's setter writes both entry and mirror. Writing an entry directly would
    /// leave its mirror stale.
    /// </summary>
    private static readonly TQSaveInt destroyBuildingTutorial = new("DestroyBuildingTutorial", 0);
    private static readonly TQSaveInt destroyBuildingTutorial2 = new("DestroyBuildingTutorial2", 0);
    private static readonly TQSaveInt rampageTutorial = new("RampageTutorial", 0);
    private static readonly TQSaveInt rearDamageTutorial = new("RearDamageTutorial", 0);
    private static readonly TQSaveInt rampageJuiceTutorial = new("RampageJuiceTutorial", 0);
    /// <summary>
    /// Unlike the five above, its mirror fills itself on the first read or write of
    /// RampageTutorialComplete, so it doesn't depend on LoadTutorialValues.
    /// </summary>
    private static readonly TQSaveInt rampageTutorialComplete = new("RampageTutorialComplete", 0);
    private static readonly TQSaveInt completedCharacterUpgradeTutorial = new("CompletedCharacterUpgradeTutorial", 0);
    private static readonly TQSaveInt completedTokenTutorial = new("CompletedTokenTutorial", 0);
    private static readonly TQSaveInt completedHatchCharacterTutorial = new("CompletedHatchCharacterTutorial", 0);
    private static readonly TQSaveInt completedJoystickTutorial = new("CompletedJoystickTutorial", 0);
    /// <summary>
    /// Counts from 1, so a new save already owns one monster.
    /// </summary>
    private static readonly TQSaveInt charactersUnlocked = new("CharactersUnlocked", 1);
    private static readonly TQSaveInt giftCount = new("GiftCount", 0);
    /// <summary>
    /// Starts at 1, so this tutorial reads as completed on a new save, unlike the other tutorial
    /// flags, which start at 0.
    /// </summary>
    private static readonly TQSaveInt completedControlTutorial = new("CompletedControlTutorial", 1);
    /// <summary>
    /// A TQSaveBool is read and written as a bool directly; only the TQSaveInt flags go through
    /// Flag and SetFlag.
    /// </summary>
    private static readonly TQSaveBool hasSeenEventsPage = new("HasSeenEventsPage", false);
    private static readonly TQSaveString monthlyEventStartDate = new("MonthlyEventStartDate", string.Empty);
    private static readonly TQSaveString monthlyEventBufferStartDate = new("MonthlyEventBufferStartDate", string.Empty);
    private static readonly TQSaveBool monthlyEventActive = new("MonthlyEventActive", false);
    /// <summary>
    /// Text because the score is a long: 3,000,000,000 would not fit an int, whose limit is
    /// 2,147,483,647. The default "0" parses, so a new save reads 0 without logging a warning.
    /// </summary>
    private static readonly TQSaveString monthlyEventScore = new("MonthlyEventScore", "0");
    private static readonly TQSaveInt monthlyEventNumber = new("MonthlyEventNumber", 0);
    /// <summary>
    /// The default splits into four pieces that all parse, giving four false flags and no warning.
    /// Later writes store "True" and "False" with capitals, which bool.TryParse accepts as well.
    /// </summary>
    private static readonly TQSaveString monthlyEventRewardsReadyToCollect = new("MonthlyEventRewardsReadyToCollect", NoMilestones);
    private static readonly TQSaveString monthlyEventRewardsCollected = new("MonthlyEventRewardsCollected", NoMilestones);
    private static readonly TQSaveBool monthlyEventInBuffer = new("MonthlyEventInBuffer", false);
    private static readonly TQSaveInt dragonsUnlocked = new("DragonsUnlocked", 0);
    /// <summary>
    /// Derived when DragonsUnlocked is written, by an exact match: with four event dragons, 4
    /// stores true, while 3 or 5 stores false. Writing the dragonsUnlocked entry directly would
    /// leave this one out of date.
    /// </summary>
    private static readonly TQSaveBool allDragonsUnlocked = new("AllDragonsUnlocked", false);
    private static readonly TQSaveInt timesHatchedCharacter = new("TimesHatchedCharacter", 0);
    /// <summary>
    /// This default is itself a valid date, so an untouched save reads 1 January of year 1.
    /// ReadDate's fallback to today applies only when the stored text can't be parsed.
    /// </summary>
    private static readonly TQSaveString dailyRewardStartDate = new("DailyRewardStartDate", MinimumDateText);
    private static readonly TQSaveString dailyRewardLastOpen = new("DailyRewardLastOpen", MinimumDateText);
    private static readonly TQSaveInt dailyRewardDayCount = new("DailyRewardDayCount", 0);
    private static readonly TQSaveString monsterUpgradesLastVideoUpgrade = new("MonsterUpgradesLastVideoUpgrade", MinimumDateText);
    private static readonly TQSaveString dailyTasksLastOpen = new("DailyTasksLastOpen", MinimumDateText);
    private static readonly TQSaveString dailyTasksTasks = new("DailyTasksTasks", string.Empty);
    private static readonly TQSaveInt dailyTasksBonusClaimed = new("DailyTasksBonusClaimed", 0);
    /// <summary>
    /// Level and XP both start at 1, whereas the consumables, counters and upgrade levels of the
    /// hero mode start at 0.
    /// </summary>
    private static readonly TQSaveInt kaijuModeLevel = new("KaijuModeLevel", 1);
    private static readonly TQSaveInt rubies = new("Rubies", 0);
    private static readonly TQSaveInt kaijuModeRevives = new("KaijuModeRevives", 0);
    private static readonly TQSaveInt kaijuModeRampages = new("KaijuModeRampages", 0);
    private static readonly TQSaveInt kaijuModeRampageUltras = new("KaijuModeRampageUltras", 0);
    private static readonly TQSaveInt kaijuModeInvisibilityCloaks = new("KaijuModeInvisibilityCloaks", 0);
    private static readonly TQSaveInt kaijuModeXP = new("KaijuModeXP", 1);
    /// <summary>
    /// An unlock flag held as 0 or 1; its property raises the matching attack event after storing
    /// it.
    /// </summary>
    private static readonly TQSaveInt kaijuModePowerAttackTwoUnlocked = new("KaijuModePowerAttackTwoUnlocked", 0);
    private static readonly TQSaveInt kaijuModePowerAttackThreeUnlocked = new("KaijuModePowerAttackThreeUnlocked", 0);
    private static readonly TQSaveInt kaijuModeKaijuDefeated = new("KaijuModeKaijuDefeated", 0);
    private static readonly TQSaveInt kaijuModeBossesDefeated = new("KaijuModeBossesDefeated", 0);
    private static readonly TQSaveInt kaijuModeTimesDefeated = new("KaijuModeTimesDefeated", 0);
    private static readonly TQSaveInt kaijuModeTimesRevived = new("KaijuModeTimesRevived", 0);
    private static readonly TQSaveInt kaijuModeRampagesUsed = new("KaijuModeRampagesUsed", 0);
    private static readonly TQSaveInt kaijuModeCloaksUsed = new("KaijuModeCloaksUsed", 0);
    private static readonly TQSaveInt kaijuModeUpgradesBought = new("KaijuModeUpgradesBought", 0);
    private static readonly TQSaveInt kaijuModeUltraAttacksUsed = new("KaijuModeUltraAttacksUsed", 0);
    private static readonly TQSaveInt kaijuTutorialCompleted = new("KaijuTutorialCompleted", 0);
    /// <summary>
    /// The key does not follow the field name, so search the save by this key text and keep it when
    /// renaming the field.
    /// </summary>
    private static readonly TQSaveInt timesFingerShown = new("RududivuvuFinger", 0);
    private static readonly TQSaveInt attackUpgrades = new("AttackUpgrades", 0);
    private static readonly TQSaveInt healthUpgrades = new("HealthUpgrades", 0);
    private static readonly TQSaveInt speedUpgrades = new("SpeedUpgrades", 0);
    private static readonly TQSaveInt armourUpgrades = new("ArmourUpgrades", 0);
    /// <summary>
    /// The key begins with a lower-case letter, unlike the others; matching it to their style would
    /// make it a different key.
    /// </summary>
    private static readonly TQSaveInt screenshotIndex = new("screenshotIndex", 0);

    /// <summary>
    /// Looked up again on each use, so events and mirrors follow whichever session is current.
    /// Keeping the result in a static field would tie them to one session. Members that use S need
    /// a current session that can supply a SaveDataState.
    /// </summary>
    private static SaveDataState S => GameSession.Current.Get<SaveDataState>();

    /// <summary>
    /// Only exactly 1 counts as true: 0, 2 and -1 all read as false.
    /// </summary>
    private static bool Flag(TQSaveInt entry) => entry.Value == 1;

    /// <summary>
    /// Writes just 1 or 0, so whatever is stored here reads back through Flag as the same bool.
    /// </summary>
    private static void SetFlag(TQSaveInt entry, bool value) => entry.Value = value ? 1 : 0;
}
