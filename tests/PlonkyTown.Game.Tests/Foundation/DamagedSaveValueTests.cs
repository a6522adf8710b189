/*
 * Starts the game on a store that holds one bad value and checks what the save properties return,
 * log and write back. The theory tables pair a storage key and a bad value with a getter, and Load
 * puts that value beside a good BestScore before relaunching the engine on the store. Store and
 * LogLines then belong to the new host, so checks see only what the relaunched game wrote and
 * logged. Other tests set balances directly to check overflow, compare tuning tables with the
 * level cap, and run one case on a real file.
 */
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Tuning;

namespace PlonkyTown.GameTests.Foundation;

/// <summary>
/// A damaged entry among good ones: the game reads the nearest sound value (or the default), says so once naming
/// the key, and saves the repaired value; it never pays, stacks or indexes the saved number as it stands.
/// </summary>
public sealed class DamagedSaveValueTests : FoundationFixture
{
    /// <summary>
    /// Columns are key, saved value, getter and expected value. The getter is a delegate so that it
    /// runs inside the test after Load, not when the table is built. Negative counts read as 0, and
    /// one above its cap reads as the cap.
    /// </summary>
    public static TheoryData<string, int, Func<int>, int> Counts => new()
    {
        { "PendingEggs", int.MaxValue, () => SaveData.PendingEggs, SaveData.MaxPendingEggs },
        { "PendingEggs", -3, () => SaveData.PendingEggs, 0 },
        { "TotalPlays", -5, () => SaveData.TotalPlays, 0 },
        { "TimesHatchedCharacter", int.MinValue, () => SaveData.TimesHatchedCharacter, 0 },
        { "GiftsCollected", -1, () => RetentionSaveData.giftsCollected, 0 },
        { "KaijuModeRevives", -2, () => SaveData.KaijuModeRevives, 0 },
    };

    /// <summary>
    /// The pending amounts have caps of their own. Coins and Rubies are tried only below zero,
    /// since int.MaxValue is a legal balance, as Additions shows.
    /// </summary>
    public static TheoryData<string, int, Func<int>, int> Amounts => new()
    {
        { "MonthlyEventPendingCoins", int.MaxValue, () => SaveData.MonthlyEventPendingCoins, SaveData.MaxPendingEventCoins },
        { "MonthlyEventPendingCoins", -600, () => SaveData.MonthlyEventPendingCoins, 0 },
        { "MonthlyEventPendingJuice", -5, () => SaveData.MonthlyEventPendingJuice, 0 },
        { "PendingVendingAmount", -500, () => SaveData.PendingVendingAmount, 0 },
        { "PendingVendingAmount", int.MaxValue, () => SaveData.PendingVendingAmount, SaveData.MaxPendingVendingAmount },
        { "Coins", -50, () => SaveData.Coins, 0 },
        { "Rubies", -1, () => SaveData.Rubies, 0 },
    };

    /// <summary>
    /// The floor is not the same for every key: KaijuModeLevel bottoms out at 1, the others at 0.
    /// Monster levels are stored under the monster's reference followed by the stat name, as in
    /// "wolfmanSpeedLevel".
    /// </summary>
    public static TheoryData<string, int, Func<int>, int> Levels => new()
    {
        { "wolfmanSpeedLevel", -5, () => Monster("wolfman").speedLevel, 0 },
        { "wolfmanDefenceLevel", 99, () => Monster("wolfman").defenceLevel, CharacterSaveData.MaxLevel },
        { "HealthUpgrades", -1000, () => SaveData.HealthUpgrades, 0 },
        { "AttackUpgrades", int.MaxValue, () => SaveData.AttackUpgrades, SaveData.MaxHeroUpgrades },
        { "KaijuModeLevel", -5, () => SaveData.KaijuModeLevel, 1 },
        { "KaijuModeLevel", 9999, () => SaveData.KaijuModeLevel, SaveData.MaxDistrict },
        { "KaijuModeXP", -100, () => SaveData.KaijuModeXP, 0 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    [MemberData(nameof(Amounts))]
    [MemberData(nameof(Levels))]
    public void OutOfRangeInt_ReadsTheNearestSoundValue_LogsOnce_AndSavesTheRepair(string key, int saved, Func<int> read, int expected)
    {
        Load(store => store.SetInt(key, saved));

        Assert.Equal(expected, read());
        // The second read must give the same answer without a second log line, which Assert.Single
        // checks further down.
        Assert.Equal(expected, read());
        // Reading the store directly bypasses SaveData and shows that the repaired value was
        // written back. BestScore then shows that the neighbouring entry was left alone.
        Assert.Equal(expected, Store.GetInt(key));
        Assert.Equal(3, Store.GetInt("BestScore"));
        var line = Assert.Single(LogLines.Lines);
        // For PendingEggs saved as -3 the line starts "SaveData:: 'PendingEggs' -3 is outside "
        // and ends "; reading 0".
        Assert.Contains($"SaveData:: '{key}' {saved} is outside ", line.Message);
        Assert.EndsWith($"; reading {expected}", line.Message);
    }

    // The clamp of a saved stat level is only safe while every stat table has an entry for each level up to it.
    [Fact]
    public void EveryStatTable_HasAnEntryForEachLevelASavedLevelCanReadAs()
    {
        int[] lengths =
        [
            TQRemoteConfigData.RampageAddedStats.Length, TQRemoteConfigData.SpeedAddedStats.Length,
            TQRemoteConfigData.StrengthAddedStats.Length, TQRemoteConfigData.RecoveryAddedStats.Length,
            TQRemoteConfigData.DefenceAddedStats.Length,
        ];
        // The comparison is strict because a level is used as an index: reading entry MaxLevel
        // needs a length of at least MaxLevel + 1.
        Assert.All(lengths, length => Assert.True(length > CharacterSaveData.MaxLevel));
    }

    /// <summary>
    /// Plain int arithmetic would wrap in the first four rows: int.MaxValue - 1 plus 5 gives
    /// -2147483645, yet the ceiling is expected. A negative result alone does not decide it: 1000 +
    /// int.MaxValue wraps below zero and must read as the ceiling, while 10 - 20 is a real
    /// shortfall and must read as 0.
    /// </summary>
    public static TheoryData<int, int, int> Additions => new()
    {
        { int.MaxValue - 1, 5, int.MaxValue },
        { int.MaxValue, int.MaxValue, int.MaxValue },
        { 1000, int.MaxValue, int.MaxValue },
        { int.MaxValue, 1, int.MaxValue },
        { 10, -20, 0 },
        { 0, int.MinValue, 0 },
        { 999, 1, 1000 },
    };

    [Theory]
    [MemberData(nameof(Additions))]
    public void BalanceAdditions_SaturateAtTheirLimits_AndAWrapIsNeverCountedAsSpending(int balance, int add, int expected)
    {
        SaveData.Coins = balance;
        SaveData.Rubies = balance;
        SaveData.KaijuModeXP = balance;
        // Setting the starting balances may log, so the sink is emptied to leave only lines caused
        // by the additions.
        LogLines.Clear();

        SaveData.Coins += add;
        SaveData.Rubies += add;
        SaveData.KaijuModeXP += add;

        Assert.Equal(expected, SaveData.Coins);
        Assert.Equal(expected, SaveData.Rubies);
        Assert.Equal(expected, SaveData.KaijuModeXP);
        Assert.Equal(expected, Store.GetInt("Coins"));
        if (add > 0)
        {
            Assert.Empty(LogLines.Lines); // nothing was spent
        }
    }

    /// <summary>
    /// The last column is the reason expected in the log; null marks the row that must read as
    /// unset with no line at all. Dates are written day first, as 31/12 shows.
    /// </summary>
    public static TheoryData<string, string, Func<DateTime>, string?> Dates => new()
    {
        { "MonthlyEventStartDate", "31/12/9999 00:00:00", () => SaveData.MonthlyEventStartDate, "is more than a year ahead" },
        { "MonthlyEventStartDate", "garbage", () => SaveData.MonthlyEventStartDate, "is not a date" },
        { "MonthlyEventStartDate", "01/01/0001 00:00:00", () => SaveData.MonthlyEventStartDate, "is too early" },
        { "MonthlyEventStartDate", "", () => SaveData.MonthlyEventStartDate, null },
        { "MonthlyEventBufferStartDate", "31/12/9999 23:59:59", () => SaveData.MonthlyEventBufferStartDate, "is more than a year ahead" },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void DamagedEventDate_ReadsAsUnset_WithOneLogLineNamingTheKey(string key, string text, Func<DateTime> read, string? why)
    {
        Load(store => store.SetString(key, text));

        Assert.Equal(SaveData.NoMonthlyEventDate, read());
        Assert.Equal(SaveData.NoMonthlyEventDate, read());
        if (why is null)
        {
            // This row must stay silent, so the test ends before Assert.Single, which would fail
            // on an empty log.
            Assert.Empty(LogLines.Lines);
            return;
        }

        var line = Assert.Single(LogLines.Lines);
        Assert.Equal($"SaveData:: '{key}' '{text}' {why}; reading it as unset", line.Message);
    }

    [Fact]
    public void DateFarAhead_OfTheOtherDates_ReadsAsItsFallback()
    {
        // This date falls back to DateTime.MinValue, not to NoMonthlyEventDate as the event dates
        // do.
        Load(store => store.SetString("MonsterUpgradesLastVideoUpgrade", "31/12/9999 23:59:59"));

        Assert.Equal(DateTime.MinValue, SaveData.MonsterUpgradesLastVideoUpgrade);
        Assert.Single(LogLines.Lines);
    }

    // Text where a number belongs: the file store keeps the file aside before the first write replaces it.
    [Fact]
    public void BalanceSavedAsText_ReadsZero_Logged_AndTheOriginalIsKeptAside()
    {
        // A real folder is needed because the copy kept aside is made by the file store; a memory
        // store has no file to keep.
        var folder = Directory.CreateTempSubdirectory("plonky-kind-");
        try
        {
            var path = Path.Combine(folder.FullName, DataFolder.StoreFileName);
            // Coins is stored with the "string" kind where the game reads an int, while BestScore
            // has the right kind and must survive.
            const string Saved = "{\"version\":1,\"values\":{\"BestScore\":{\"int\":3},\"Coins\":{\"string\":\"1000\"}}}";
            File.WriteAllText(path, Saved);
            var store = new FileKeyValueStore(path, Host.Runtime.Log);
            Relaunch(new HeadlessOptions { Store = store });

            Assert.Equal(0, SaveData.Coins);
            Assert.Equal(3, SaveData.BestScore);
            SaveData.Coins = 100;
            // Saving writes the file, and before that write the damaged content is moved or copied
            // to a "save.json.damaged-" name. The copy must match the original text exactly.
            TQSaveUtility.SaveAll();

            var damaged = Assert.Single(Directory.GetFiles(folder.FullName, "save.json.damaged-*"));
            Assert.Equal(Saved, File.ReadAllText(damaged));
            // A second store opened on the same path proves that the new balance reached the disk
            // and not just the first store's memory.
            Assert.Equal(100, new FileKeyValueStore(path).GetInt("Coins"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Each call fills a new record from the save, so a repeated read goes back to the stored value
    /// instead of a field that is already set.
    /// </summary>
    private static CharacterSaveData Monster(string reference)
    {
        var record = new CharacterSaveData();
        record.InitialiseCharacterData(reference);
        return record;
    }

    /// <summary>
    /// Has to run before any read in the test, because it replaces the host that Store and LogLines
    /// refer to.
    /// </summary>
    private void Load(Action<IKeyValueStore> saved)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("BestScore", 3);
        saved(store);
        Relaunch(new HeadlessOptions { Store = store });
    }
}
