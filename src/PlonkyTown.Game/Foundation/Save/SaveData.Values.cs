namespace PlonkyTown.Game.Foundation.Save;

// Plain entries: the property reads or writes the saved value, nothing more.
public static partial class SaveData
{
    public static string CurrentCharacter { get => currentCharacter.Value; set => currentCharacter.Value = value; }

    public static int TotalPlays { get => totalPlays.Value; set => totalPlays.Value = value; }

    /// <summary>Raised with <see cref="TotalPlays"/> at each run start; nothing reads it.</summary>
    public static int HTTPTotalPlays { get => httpTotalPlays.Value; set => httpTotalPlays.Value = value; }

    public static int BestScore { get => bestScore.Value; set => bestScore.Value = value; }

    /// <summary>Best score with a fantasy-town monster.</summary>
    public static int BestMedievalScore { get => bestMedievalScore.Value; set => bestMedievalScore.Value = value; }

    public static int BestCowScore { get => bestCowScore.Value; set => bestCowScore.Value = value; }

    public static int BestPumpkinScore { get => bestPumpkinScore.Value; set => bestPumpkinScore.Value = value; }

    public static bool HighQuality { get => Flag(highQuality); set => SetFlag(highQuality, value); }

    public static bool Rated { get => Flag(rated); set => SetFlag(rated, value); }

    public static bool Muted { get => Flag(muted); set => SetFlag(muted, value); }

    public static bool FirstOpen { get => Flag(firstOpen); set => SetFlag(firstOpen, value); }

    public static bool CompletedCharacterUpgradeTutorial
    {
        get => Flag(completedCharacterUpgradeTutorial);
        set => SetFlag(completedCharacterUpgradeTutorial, value);
    }

    public static bool CompletedTokenTutorial { get => Flag(completedTokenTutorial); set => SetFlag(completedTokenTutorial, value); }

    public static bool CompletedHatchCharacterTutorial
    {
        get => Flag(completedHatchCharacterTutorial);
        set => SetFlag(completedHatchCharacterTutorial, value);
    }

    public static bool CompletedJoystickTutorial { get => Flag(completedJoystickTutorial); set => SetFlag(completedJoystickTutorial, value); }

    /// <summary>Number of owned monsters.</summary>
    public static int CharactersUnlocked { get => charactersUnlocked.Value; set => charactersUnlocked.Value = value; }

    public static int GiftCount { get => giftCount.Value; set => giftCount.Value = value; }

    public static bool CompletedControlTutorial { get => Flag(completedControlTutorial); set => SetFlag(completedControlTutorial, value); }

    public static bool HasSeenEventsPage { get => hasSeenEventsPage.Value; set => hasSeenEventsPage.Value = value; }

    public static int TimesHatchedCharacter { get => timesHatchedCharacter.Value; set => timesHatchedCharacter.Value = value; }

    public static int DailyRewardDayCount { get => dailyRewardDayCount.Value; set => dailyRewardDayCount.Value = value; }

    /// <summary>The daily-task save string, written only by the daily tasks.</summary>
    public static string DailyTasksTasks { get => dailyTasksTasks.Value; set => dailyTasksTasks.Value = value; }

    /// <summary>The bonus token of the saved tasks' day has been taken; written with the tasks.</summary>
    public static bool DailyTasksBonusClaimed { get => Flag(dailyTasksBonusClaimed); set => SetFlag(dailyTasksBonusClaimed, value); }

    /// <summary>Times a mini-game's tutorial finger has been shown.</summary>
    public static int TimesFingerShown { get => timesFingerShown.Value; set => timesFingerShown.Value = value; }

    /// <summary>Numbering of debug screenshots.</summary>
    public static int ScreenshotIndex { get => screenshotIndex.Value; set => screenshotIndex.Value = value; }
}
