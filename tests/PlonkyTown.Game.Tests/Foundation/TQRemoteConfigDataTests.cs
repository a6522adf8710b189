/*
 * Checks the tuning values the game reads through TQRemoteConfigData: built-in defaults, values
 * from a remote source, and the fallback when a remote value is unusable. Tests install a
 * FakeRemote as the source, which answers chosen keys with text and the rest with defaults. Lists
 * are parsed once and cached until ReloadData, and the nuke schedule keeps its first parse even
 * then, so the order of reads, Remote assignment and reload matters. Scalars go to the source on
 * every read. A bad value is logged once, which the tests check through LogLines.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Tuning;

namespace PlonkyTown.GameTests.Foundation;

public sealed class TQRemoteConfigDataTests : FoundationFixture
{
    /// <summary>
    /// Getters return object so that one theory can cover lists and scalars, and the literals carry
    /// each getter's own type: 0.25f, 400.0 and 40 are not interchangeable. The upgrade cost lists
    /// end in a 0 that the configured text does not contain.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Defaults => new()
    {
        { "RampageUpgradeCost", () => TQRemoteConfigData.RampageUpgradeCost, new[] { 500, 800, 1600, 2500, 4000, 200, 500, 0 } },
        { "RecoveryUpgradeCost", () => TQRemoteConfigData.RecoveryUpgradeCost, new[] { 900, 1500, 2500, 3000, 5000, 200, 500, 0 } },
        { "RampageAddedStats", () => TQRemoteConfigData.RampageAddedStats, new[] { 0, 1, 2, 3, 4, 5, 6, 7 } },
        { "RecoveryAddedStats", () => TQRemoteConfigData.RecoveryAddedStats, new[] { 0, 1, 2, 3, 4, 5, 6, 10 } },
        { "DefenceAddedStats", () => TQRemoteConfigData.DefenceAddedStats, new[] { 0f, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f } },
        { "DefenceBaseStats", () => TQRemoteConfigData.DefenceBaseStats, new[] { 1f, 1f, 1f, 1f, 1f } },
        { "SpeedBaseStats", () => TQRemoteConfigData.SpeedBaseStats, new[] { 20, 25, 30, 35, 35 } },
        { "ScoreToRampage", () => TQRemoteConfigData.ScoreToRampage, new[] { 1000000, 2000000, 3000000, 4000000, 5000000 } },
        { "DNAForDuplicate", () => TQRemoteConfigData.DNAForDuplicate, new[] { 300, 500, 750, 1000, 1250 } },
        { "VendingMachinePrizeChances", () => TQRemoteConfigData.VendingMachinePrizeChances, new[] { 35f, 5f, 5f, 30f, 5f, 10f, 5f, 5f } },
        { "MahattanProjectStart", () => TQRemoteConfigData.MahattanProjectStart, new[] { 300, 240, 180, 120, 60, 30 } },
        { "HeliodorSpeedStep", () => TQRemoteConfigData.HeliodorSpeedStep, 0.25f },
        { "HeliodorSpeedCostBase", () => TQRemoteConfigData.HeliodorSpeedCostBase, 15f },
        { "HeliodorArmourStep", () => TQRemoteConfigData.HeliodorArmourStep, 0.5f },
        { "HeliodorHealthBase", () => TQRemoteConfigData.HeliodorHealthBase, 50f },
        { "HeliodorAttackCostStep", () => TQRemoteConfigData.HeliodorAttackCostStep, 1f },
        { "HeliodorPowerAttackThreeCooldown", () => TQRemoteConfigData.HeliodorPowerAttackThreeCooldown, 15f },
        { "HeliodorKillDropBossRuby", () => TQRemoteConfigData.HeliodorKillDropBossRuby, 20f },
        { "HeliodorKillDropGruntRuby", () => TQRemoteConfigData.HeliodorKillDropGruntRuby, 5f },
        { "EnemyNukeDamage", () => TQRemoteConfigData.EnemyNukeDamage, 400.0 },
        { "EnemyRamDamage", () => TQRemoteConfigData.EnemyRamDamage, 15.0 },
        { "DNAEarnAmount", () => TQRemoteConfigData.DNAEarnAmount, 0.00005 },
        { "RewardedVideoInterstitialCooldown", () => TQRemoteConfigData.RewardedVideoInterstitialCooldown, 10 },
        { "DragonEventFirstShow", () => TQRemoteConfigData.DragonEventFirstShow, 7 },
        { "HeliodorRampageUltraCost", () => TQRemoteConfigData.HeliodorRampageUltraCost, 40 },
        { "DeathShowFourButtons", () => TQRemoteConfigData.DeathShowFourButtons, false },
        { "HeliodorModeEnabled", () => TQRemoteConfigData.HeliodorModeEnabled, false },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void WithNoRemoteSource_GettersAnswerTheBuiltInDefaults(string getter, Func<object> read, object expected)
    {
        Assert.Equal(expected, read());
        // Answering a default because there is no source is normal and must not be logged. The
        // getter name serves only the failure message.
        Assert.True(LogLines.Lines.Count == 0, $"{getter} logged");
    }

    [Fact]
    public void Lists_ParseInTheGamesCulture_WhateverTheProcessCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        // In German the comma is the decimal sign and the dot groups digits, so a parse that
        // followed the process culture would not read "0.1" as a tenth.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(0.1f, TQRemoteConfigData.DefenceAddedStats[1]);
            Assert.Equal(0.00005, TQRemoteConfigData.DNAEarnAmount);
        }
        finally
        {
            // Restored even on failure, so that later work on this thread does not inherit the
            // German culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void RemoteList_IsPickedUpAfterReloadData_ButTheNukeScheduleKeepsItsFirstParse()
    {
        // These two reads are part of the setup: they fill the list cache and fix the nuke
        // schedule. Without them the remote text would be the first thing parsed, and the later
        // checks for 500 and 300 would fail.
        Assert.Equal(500, TQRemoteConfigData.SpeedUpgradeCost[0]);
        Assert.Equal(300, TQRemoteConfigData.MahattanProjectStart[0]);
        var remote = new FakeRemote
        {
            ["monsterupgrades_cost_speed"] = "100,200,300,400,500,600,700",
            ["manhattan_project_start"] = "90,45",
        };
        TQRemoteConfigData.Remote = remote;

        // Lists serve their cache until the wrapper says new values have arrived.
        Assert.Equal(500, TQRemoteConfigData.SpeedUpgradeCost[0]);

        TQRemoteConfigData.Instance.ReloadData();

        // The seven remote numbers gain a closing 0, so the list has eight entries like the
        // built-in one.
        Assert.Equal([100, 200, 300, 400, 500, 600, 700, 0], TQRemoteConfigData.SpeedUpgradeCost);
        Assert.Equal([300, 240, 180, 120, 60, 30], TQRemoteConfigData.MahattanProjectStart);
        // The remote has no override for this key and answers the default, so a reload leaves the
        // list with its old values.
        Assert.Equal([500, 800, 1600, 2500, 4000, 200, 500, 0], TQRemoteConfigData.RampageUpgradeCost);
    }

    [Fact]
    public void RemoteScalar_IsReadOnEveryCall()
    {
        // Read before the source is set, so this call does not appear in Asked.
        Assert.Equal(400.0, TQRemoteConfigData.EnemyNukeDamage);
        var remote = new FakeRemote { ["manhattan_project_damage"] = "250.5", ["heliodor_mode_enabled"] = "true" };
        TQRemoteConfigData.Remote = remote;
        Assert.Equal(250.5, TQRemoteConfigData.EnemyNukeDamage);
        Assert.True(TQRemoteConfigData.HeliodorModeEnabled);
        // One entry per read, in order: each scalar read asked the source exactly once.
        Assert.Equal(["manhattan_project_damage", "heliodor_mode_enabled"], remote.Asked);
    }

    /// <summary>
    /// The rows cover text that is not a number, empty text, too few entries, the wrong separator,
    /// NaN, and entries out of range. Limits differ by list: a schedule entry may not be 0, costs
    /// and chances may not be negative, and a defence bonus of 4 is too large.
    /// </summary>
    [Theory]
    [InlineData("monsterupgrades_cost_rampage", "500,x,1600")]
    [InlineData("monsterupgrades_cost_rampage", "")]
    [InlineData("monsterupgrades_cost_rampage", "500,800")]
    [InlineData("monsterupgrades_addedstat_rampage", "1,2,3,4,5,6")]
    [InlineData("monsterupgrades_basestat_rampage", "3,3,4")]
    [InlineData("monsterupgrades_addedstat_defence", "0.1;0.15")]
    [InlineData("heliodor_speed", "10,0.25,15")]
    [InlineData("heliodor_speed", "10,NaN,15,1")]
    [InlineData("manhattan_project_start", "")]
    [InlineData("manhattan_project_start", "300,0,180")]
    [InlineData("monsterupgrades_cost_rampage", "500,-800,1600,2500,4000,200,500")]
    [InlineData("monsterupgrades_addedstat_defence", "0.1,0.15,0.2,0.25,0.3,0.35,4")]
    [InlineData("vendingmachine_prize_chances", "35,5,5,-30,5,10,5,5")]
    [InlineData("heliodor_speed", "10,0.25,-15,1")]
    public void RemoteList_ThatDoesNotParseIsTooShortOrOutOfRange_FallsBackToTheDefaultWithOneLogLine(string key, string text)
    {
        TQRemoteConfigData.Remote = new FakeRemote { [key] = text };
        var read = ReadList(key);
        var again = ReadList(key);

        // The second read must return the very same array, which shows that the fallback is cached
        // and the bad text is not parsed again.
        Assert.Same(read, again);
        Assert.Equal(1, LogLines.Count($"TQRemoteConfigData:: {key}"));
        // The relaunched game has no remote source, so ReadList now gives the built-in list, and
        // the earlier fallback must equal it.
        Relaunch(new Engine.Hosting.HeadlessOptions());
        Assert.Equal(ReadList(key), read);
    }

    /// <summary>
    /// Getters are widened to double so that int and double settings share one table. The value
    /// 4294967326 is 2^32 + 30: cut to 32 bits it would become 30, the same as the default, so only
    /// the log check shows that it was rejected. 1.5 is refused because that setting is a whole
    /// number.
    /// </summary>
    public static TheoryData<string, string, Func<double>, double> BadScalars => new()
    {
        { "enemydamage_ram", "NaN", () => TQRemoteConfigData.EnemyRamDamage, 15 },
        { "enemydamage_missile", "-10", () => TQRemoteConfigData.EnemyMissileDamage, 10 },
        { "enemydamage_rocket", "1e300", () => TQRemoteConfigData.EnemyRocketDamage, 100 },
        { "manhattan_project_damage", "lots", () => TQRemoteConfigData.EnemyNukeDamage, 400 },
        { "dnaearnings_scoremultiplier", "5", () => TQRemoteConfigData.DNAEarnAmount, 0.00005 },
        { "heliodor_revive_cost", "-25", () => TQRemoteConfigData.HeliodorReviveCost, 25 },
        { "heliodor_invisibility_cost", "4294967326", () => TQRemoteConfigData.HeliodorInvisibilityCost, 30 },
        { "rewarded_video_interstitial_cooldown", "1.5", () => TQRemoteConfigData.RewardedVideoInterstitialCooldown, 10 },
        { "dragon_event_first_show", "-7", () => TQRemoteConfigData.DragonEventFirstShow, 7 },
    };

    // Scalars are asked for on every read, some every frame: the bad value is told once, not each time.
    [Theory]
    [MemberData(nameof(BadScalars))]
    public void RemoteScalar_OutOfRangeOrNotANumber_ReadsTheDefault_LoggedOnce(string key, string text, Func<double> read, double expected)
    {
        TQRemoteConfigData.Remote = new FakeRemote { [key] = text };

        Assert.Equal(expected, read());
        Assert.Equal(expected, read());
        // Two reads, one line. For the first row it begins "TQRemoteConfigData:: enemydamage_ram
        // 'NaN' is not ".
        var line = Assert.Single(LogLines.Lines);
        Assert.Contains($"TQRemoteConfigData:: {key} '{text}' is not ", line.Message);
    }

    [Fact]
    public void BadFetchedValues_AreToldWhenTheyArrive_OnceEachHoweverOftenFetched()
    {
        TQRemoteConfigData.Remote = new FakeRemote { ["enemydamage_ram"] = "NaN", ["vendingmachine_prize_chances"] = "35,5,5,-30,5,10,5,5" };

        // No getter has run yet, so the log lines come from the reload checking the values itself.
        // The second reload brings the same text and must add nothing.
        TQRemoteConfigData.Instance.ReloadData();
        TQRemoteConfigData.Instance.ReloadData();

        Assert.Equal(1, LogLines.Count("TQRemoteConfigData:: enemydamage_ram 'NaN'"));
        Assert.Equal(1, LogLines.Count("TQRemoteConfigData:: vendingmachine_prize_chances '35,5,5,-30"));
        // The total is checked as well as each message, so an extra line about any other key would
        // fail the test too.
        Assert.Equal(2, LogLines.Lines.Count);
        Assert.Equal(15.0, TQRemoteConfigData.EnemyRamDamage);
        Assert.Equal(35f, TQRemoteConfigData.VendingMachinePrizeChances[0]);
    }

    [Fact]
    public void RemoteList_Longer_IsTakenAsItComes()
    {
        // A schedule may be shorter than the built-in six entries, down to one, and the chances
        // may be longer than the built-in eight. The chances here add up to 17, where the defaults
        // add up to 100, and that is accepted without a log line.
        TQRemoteConfigData.Remote = new FakeRemote { ["manhattan_project_start"] = "50", ["vendingmachine_prize_chances"] = "1,1,1,1,1,1,1,1,9" };
        Assert.Equal([50], TQRemoteConfigData.MahattanProjectStart);
        Assert.Equal(9, TQRemoteConfigData.VendingMachinePrizeChances.Length);
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void ConfigKeys_NumberEveryKey_WithTheFourGapsLeftOpen()
    {
        var keys = TQRemoteConfigData.Instance.ConfigKeys;
        // Numbers run from 0 to 42, which is 43 places, less the four gaps checked next: 39 keys.
        Assert.Equal(39, keys.Count);
        Assert.All(new[] { 1, 25, 39, 40 }, gap => Assert.False(keys.ContainsKey(gap)));
        Assert.Equal("deathscreen_fourbuttons", keys[0]);
        Assert.Equal("manhattan_project_damage", keys[(int)RemoteConfigType.ENEMYDAMAGE_NUKE]);
        Assert.Equal("heliodor_mode_enabled", keys[42]);
        // The enum and the table must hold the same numbers, so adding a setting means changing
        // both. Enum.GetValues already returns its values in ascending order; only the table's
        // keys need sorting.
        Assert.Equal(Enum.GetValues<RemoteConfigType>().Select(t => (int)t), keys.Keys.Order());
    }

    [Fact]
    public void ConfigDefaults_AreTypedAsTheTable()
    {
        // Lists stay as their comma-separated text here, while scalars are boxed as bool, double
        // or int.
        var defaults = TQRemoteConfigData.Instance.ConfigDefaults;
        Assert.Equal(false, defaults["deathscreen_fourbuttons"]);
        Assert.Equal("500,800,1600,2500,4000,200,500", defaults["monsterupgrades_cost_rampage"]);
        Assert.Equal(15.0, defaults["enemydamage_ram"]);
        Assert.Equal(10, defaults["rewarded_video_interstitial_cooldown"]);
        // Each call returns a different dictionary, so a caller that changes its own does not
        // alter what the next one gets.
        Assert.NotSame(defaults, TQRemoteConfigData.Instance.ConfigDefaults);
    }

    [Fact]
    public void DefaultValue_OffersEveryForm_AsTheWrapperAnswersBeforeSetUp()
    {
        // Setting 26 is a whole number with default 10, offered as false, as two numeric forms and
        // as text.
        Assert.Equal(new RemoteConfigDataFile(false, 10, 10, "10"), TQRemoteConfigData.DefaultValue(26));
        Assert.False(TQRemoteConfigData.DefaultValue(0).BooleanValue);
        // 25 is one of the unused numbers, and asking for it throws instead of returning an empty
        // value.
        Assert.Throws<ArgumentOutOfRangeException>(() => TQRemoteConfigData.DefaultValue(25));
    }

    [Fact]
    public void Instance_IsOneTableOnAnObjectKeptAcrossLoads()
    {
        var table = TQRemoteConfigData.Instance;
        Assert.Same(table, TQRemoteConfigData.Instance);
        Assert.Equal("TQRemoteConfigData", table.SceneObject.Name);
        // The table's object lives in the scene for kept objects, not in an ordinary one, which is
        // how it outlasts scene loads.
        Assert.Equal(SceneManager.KeptSceneName, table.SceneObject.Scene?.Name);
        Assert.True(table.IsActiveAndEnabled);
    }

    /// <summary>
    /// Returns object because some lists are int arrays and others float arrays. It hands back the
    /// getter's own array, which the same-instance check relies on. A key used in a new test row
    /// needs an arm here, or the default arm throws.
    /// </summary>
    private static object ReadList(string key) => key switch
    {
        "monsterupgrades_cost_rampage" => TQRemoteConfigData.RampageUpgradeCost,
        "monsterupgrades_addedstat_rampage" => TQRemoteConfigData.RampageAddedStats,
        "monsterupgrades_basestat_rampage" => TQRemoteConfigData.RampageBaseStats,
        "monsterupgrades_addedstat_defence" => TQRemoteConfigData.DefenceAddedStats,
        "heliodor_speed" => TQRemoteConfigData.HeliodorSpeedStats,
        "manhattan_project_start" => TQRemoteConfigData.MahattanProjectStart,
        "vendingmachine_prize_chances" => TQRemoteConfigData.VendingMachinePrizeChances,
        _ => throw new ArgumentException(key),
    };

    /// <summary>A service that overrides some keys and answers the built-in default for the rest.</summary>
    private sealed class FakeRemote : IRemoteConfigSource
    {
        private readonly Dictionary<string, string> overrides = [];

        /// <summary>
        /// Holds only the overridden keys, in the order they were requested; lookups answered by a
        /// default are left out.
        /// </summary>
        public List<string> Asked { get; } = [];

        /// <summary>
        /// A set-only indexer is enough for the ["key"] = "text" form in object initialisers.
        /// Setting a key again replaces its text.
        /// </summary>
        public string this[string key]
        {
            set => overrides[key] = value;
        }

        public RemoteConfigDataFile GetValue(int number)
        {
            // The caller passes a setting's number, while tests override by name, so the live
            // table translates one to the other. A number in a gap would throw here.
            var key = TQRemoteConfigData.Instance.ConfigKeys[number];
            if (overrides.TryGetValue(key, out var text))
            {
                Asked.Add(key);
                return RemoteConfigDataFile.FromText(text);
            }

            return TQRemoteConfigData.DefaultValue(number);
        }
    }
}
