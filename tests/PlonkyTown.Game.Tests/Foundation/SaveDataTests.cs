/*
 * Checks how SaveData maps its properties to the key-value store: defaults, key texts, stored
 * formats and which values are held in memory. Tests work from both sides, either writing through
 * a property and inspecting Store, or planting raw values in Store and reading the property. For
 * values held in memory the order matters, since planting after the first read or load no longer
 * shows. Relaunch starts a new engine with the given options, and tests pass it a file store or
 * the old store when data has to carry over.
 */
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.GameTests.Foundation;

public sealed class SaveDataTests : FoundationFixture
{
    /// <summary>
    /// Rows carry a delegate rather than a value because xUnit builds theory data before it
    /// constructs the test class, and the read has to happen inside the test. The literal's type
    /// matters as well: 0, 0f and 0L are boxed differently.
    /// </summary>
    public static TheoryData<string, Func<object>, object> FreshDefaults => new()
    {
        { "CurrentCharacter", () => SaveData.CurrentCharacter, "unlockeddefault" },
        { "Coins", () => SaveData.Coins, 0 },
        { "CharactersUnlocked", () => SaveData.CharactersUnlocked, 1 },
        { "KaijuModeLevel", () => SaveData.KaijuModeLevel, 1 },
        { "KaijuModeXP", () => SaveData.KaijuModeXP, 1 },
        { "HighQuality", () => SaveData.HighQuality, true },
        { "CompletedControlTutorial", () => SaveData.CompletedControlTutorial, true },
        { "Muted", () => SaveData.Muted, false },
        { "HasSeenEventsPage", () => SaveData.HasSeenEventsPage, false },
        { "GameTime", () => SaveData.GameTime, 0f },
        { "MonthlyEventScore", () => SaveData.MonthlyEventScore, 0L },
        { "MonthlyEventStartDate", () => SaveData.MonthlyEventStartDate, new DateTime(1806, 6, 6) },
        { "MonthlyEventBufferStartDate", () => SaveData.MonthlyEventBufferStartDate, new DateTime(1806, 6, 6) },
        { "DailyRewardStartDate", () => SaveData.DailyRewardStartDate, DateTime.MinValue },
        { "DailyTasksLastOpen", () => SaveData.DailyTasksLastOpen, DateTime.MinValue },
        { "MonsterUpgradesLastVideoUpgrade", () => SaveData.MonsterUpgradesLastVideoUpgrade, DateTime.MinValue },
        { "MonthlyEventRewardsCollected", () => string.Join(',', SaveData.MonthlyEventRewardsCollected), "False,False,False,False" },
        { "ShownWhatsNew", () => SaveData.ShownWhatsNew, false },
        { "RampageTutorialComplete", () => SaveData.RampageTutorialComplete, false },
        { "DailyTasksTasks", () => SaveData.DailyTasksTasks, string.Empty },
    };

    [Theory]
    [MemberData(nameof(FreshDefaults))]
    public void FreshStore_ReadsTheDefaults(string entry, Func<object> read, object expected)
    {
        // Equals on boxed values is strict about type, so a property that changed from long to int
        // would fail here even with the value 0.
        Assert.True(expected.Equals(read()), $"{entry} read {read()}, expected {expected}");
        // Reading a default must not write it back, so the store still holds no entries after the
        // read.
        Assert.Equal(0, ((MemoryKeyValueStore)Store).Count);
    }

    [Fact]
    public void Values_SurviveAFlushAndARelaunchOnTheSameFile()
    {
        var folder = Directory.CreateTempSubdirectory("plonky-save-");
        try
        {
            var path = Path.Combine(folder.FullName, DataFolder.StoreFileName);
            Relaunch(new HeadlessOptions { Store = new FileKeyValueStore(path) });
            SaveData.Coins = 1234;
            SaveData.HighQuality = false;
            SaveData.CurrentCharacter = "dragonfire";
            // Nine billion is above int.MaxValue (2,147,483,647), so this fails if the score is
            // narrowed to an int anywhere on its way to the file and back.
            SaveData.MonthlyEventScore = 9_000_000_000L;
            SaveData.SetMonthlyEventRewardsCollected(1, true);
            SaveData.DailyRewardLastOpen = new DateTime(2026, 2, 3, 4, 5, 6);
            SaveData.UnlockCharacter("dragonfire");
            RetentionSaveData.ClaimGift();
            // The second store knows only what is in the file, so the values are saved before the
            // relaunch opens the same path.
            TQSaveUtility.SaveAll();

            Relaunch(new HeadlessOptions { Store = new FileKeyValueStore(path) });

            Assert.Equal(1234, SaveData.Coins);
            Assert.False(SaveData.HighQuality);
            Assert.Equal("dragonfire", SaveData.CurrentCharacter);
            Assert.Equal(9_000_000_000L, SaveData.MonthlyEventScore);
            Assert.Equal([false, true, false, false], SaveData.MonthlyEventRewardsCollected);
            Assert.Equal(new DateTime(2026, 2, 3, 4, 5, 6), SaveData.DailyRewardLastOpen);
            Assert.True(SaveData.CharacterUnlocked("dragonfire"));
            // A fresh store counts one unlocked character, and dragonfire makes two.
            Assert.Equal(2, SaveData.CharactersUnlocked);
            Assert.True(RetentionSaveData.RecievedFirstGift);

            // Saved files depend on the key texts, misspellings included.
            var file = File.ReadAllText(path);
            foreach (var key in new[] { "\"Coins\"", "\"RecievedFirstGift\"", "\"CharacterUnlockeddragonfire\"", "\"GiftsCollected\"" })
            {
                Assert.Contains(key, file, StringComparison.Ordinal);
            }
        }
        finally
        {
            // The engine is moved to a store off this file before the folder is deleted. Both
            // steps sit in the finally block so that a failed assertion still cleans up.
            Relaunch(new HeadlessOptions());
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void NewEngine_ReadsItsOwnStore()
    {
        SaveData.Coins = 50;
        // No store is passed on, so a 50 read afterwards would mean the balance had leaked through
        // static state.
        Relaunch(new HeadlessOptions());
        Assert.Equal(0, SaveData.Coins);
    }

    [Fact]
    public void TutorialMirrors_AreFalseUntilLoaded_ThenFollowTheStore()
    {
        Store.SetInt("RampageTutorial", 1);
        // A stored 1 loads as true but this 2 loads as false, so being non-zero is not enough.
        Store.SetInt("RearDamageTutorial", 2);
        // The store already holds 1, but the property answers from its mirror, which stays false
        // until LoadTutorialValues runs.
        Assert.False(SaveData.RampageTutorial);

        SaveData.LoadTutorialValues();
        Assert.True(SaveData.RampageTutorial);
        Assert.False(SaveData.RearDamageTutorial);

        // The setter updates mirror and store together, so no second load is needed.
        SaveData.DestroyBuildingTutorial = true;
        Assert.True(SaveData.DestroyBuildingTutorial);
        Assert.Equal(1, Store.GetInt("DestroyBuildingTutorial"));
    }

    [Fact]
    public void RampageTutorialComplete_IsLoadedOnceIntoMemory()
    {
        Store.SetInt("RampageTutorialComplete", 1);
        Assert.True(SaveData.RampageTutorialComplete);
        // The first read copied the flag into memory, so a change made directly in the store goes
        // unseen. Only the property's setter, used below, changes both.
        Store.SetInt("RampageTutorialComplete", 0);
        Assert.True(SaveData.RampageTutorialComplete);

        SaveData.RampageTutorialComplete = false;
        Assert.False(SaveData.RampageTutorialComplete);
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Store.GetInt("RampageTutorialComplete", -1));
    }

    [Fact]
    public void GameTime_CountsInMemory_AndIsStoredOnlyBySaveGameTime()
    {
        Store.SetFloat("GameTime", 100f);
        // The read half of += takes 100 from the store, and the write half keeps 125 in memory
        // only, so the stored value stays at 100 until SaveGameTime.
        SaveData.GameTime += 25f;
        Assert.Equal(125f, SaveData.GameTime);
        Assert.Equal(100f, Store.GetFloat("GameTime"));

        SaveData.SaveGameTime();
        Assert.Equal(125f, Store.GetFloat("GameTime"));
    }

    [Fact]
    public void ShownWhatsNew_HasOneKeyPerApplicationVersion()
    {
        Assert.False(SaveData.ShownWhatsNew);
        SaveData.ShownWhatsNew = true;
        Assert.True(SaveData.ShownWhatsNew);
        // The key is "WhatsNew" followed by the application version, which is 1.0.0 when no
        // platform is given.
        Assert.Equal(1, Store.GetInt("WhatsNew1.0.0"));

        // The same store is handed on, so WhatsNew1.0.0 is still set and only the changed version
        // can make the flag read false.
        Relaunch(new HeadlessOptions { Store = Store, Platform = new PlatformInfo { AppVersion = "1.1.0" } });
        Assert.False(SaveData.ShownWhatsNew);
    }

    [Fact]
    public void CharacterUnlocks_CountOnlyNewMonsters()
    {
        // The default character counts as unlocked with nothing stored, which agrees with
        // CharactersUnlocked starting at 1.
        Assert.True(SaveData.CharacterUnlocked("unlockeddefault"));
        Assert.False(SaveData.CharacterUnlocked("yeti"));

        SaveData.UnlockCharacter("yeti");
        Assert.True(SaveData.CharacterUnlocked("yeti"));
        Assert.Equal(1, Store.GetInt("CharacterUnlockedyeti"));
        Assert.Equal(2, SaveData.CharactersUnlocked);

        // Neither a repeated unlock nor unlocking the default character raises the count from 2,
        // although the latter still writes its key.
        SaveData.UnlockCharacter("yeti");
        SaveData.UnlockCharacter("unlockeddefault");
        Assert.Equal(2, SaveData.CharactersUnlocked);
        Assert.Equal(1, Store.GetInt("CharacterUnlockedunlockeddefault"));
    }

    /// <summary>
    /// The flag is true for exactly four: a count of 5 turns it off again, so the comparison is
    /// equality and not a minimum.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void DragonsUnlocked_RecordsWhetherAllFourEventDragonsAreOwned(int count, bool all)
    {
        SaveData.DragonsUnlocked = count;
        Assert.Equal(count, Store.GetInt("DragonsUnlocked"));
        Assert.Equal(all, SaveData.AllDragonsUnlocked);
    }

    [Fact]
    public void MilestoneFlags_AreStoredAsCapitalisedBooleans()
    {
        SaveData.MonthlyEventRewardsReadyToCollect = [true, false, false, false];
        // The array is stored as one comma-separated text in the capitalised form that
        // bool.ToString gives.
        Assert.Equal("True,False,False,False", Store.GetString("MonthlyEventRewardsReadyToCollect"));
        Assert.Equal([true, false, false, false], SaveData.MonthlyEventRewardsReadyToCollect);

        // Setting one index rewrites the list but keeps the other flags, so index 0 stays true.
        SaveData.SetMonthlyEventRewardsReadyToCollect(3, true);
        Assert.Equal([true, false, false, true], SaveData.MonthlyEventRewardsReadyToCollect);
        // The ready and collected lists have separate keys, and writing one must not create the
        // other.
        Assert.False(Store.HasKey("MonthlyEventRewardsCollected"));
    }

    /// <summary>
    /// In "true,maybe" the first entry is read regardless of case, the second is unreadable and
    /// becomes false, and the two missing entries are filled with false, giving four flags.
    /// </summary>
    [Theory]
    [InlineData("true,maybe", "True,False,False,False")]
    [InlineData("", "False,False,False,False")]
    public void MilestoneFlags_UnreadableText_ReadsFalseWithOneLogLine(string stored, string expected)
    {
        Store.SetString("MonthlyEventRewardsCollected", stored);
        Assert.Equal(expected, string.Join(',', SaveData.MonthlyEventRewardsCollected));
        // The second read repeats the first so that the count below proves the problem is logged
        // once and not per read.
        Assert.Equal(expected, string.Join(',', SaveData.MonthlyEventRewardsCollected));
        Assert.Equal(1, LogLines.Count("SaveData:: milestone flags"));
    }

    /// <summary>
    /// The last case has twenty digits and is beyond long.MaxValue (about 9.22 × 10^18), so
    /// overflow must end in zero like any other unreadable text.
    /// </summary>
    [Theory]
    [InlineData("12a")]
    [InlineData("")]
    [InlineData("99999999999999999999")]
    public void MonthlyEventScore_NotANumber_ReadsZeroWithOneLogLine(string stored)
    {
        Store.SetString("MonthlyEventScore", stored);
        Assert.Equal(0L, SaveData.MonthlyEventScore);
        Assert.Equal(0L, SaveData.MonthlyEventScore);
        Assert.Equal(1, LogLines.Count("SaveData:: MonthlyEventScore"));
    }
}
