/*
 * Checks how numbered remote settings are read before set-up, after set-up and after a fetch that
 * succeeds, fails or meets a broken file. A test writes the local config file into the data folder
 * where it needs one, creates the manager with a tuning table, then runs frames until a state or
 * log line appears. Registered defaults answer until a fetch succeeds, after which fetched values
 * replace them and the table reloads.
 */
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.RemoteConfig;
using PlonkyTown.Game.Foundation.Tuning;

namespace PlonkyTown.GameTests.Services;

public sealed class RemoteConfigTests : ServicesFixture
{
    /// <summary>
    /// Text that is no whole number gives 0 as a long instead of failing: "5E-05" reads as 0 whole
    /// but 0.00005 real, and "Plonky" gives 0 in both.
    /// </summary>
    [Theory]
    [InlineData(26, "10", 10L, 10.0, false)]
    [InlineData(0, "False", 0L, 0.0, false)]
    [InlineData(9, "15", 15L, 15.0, false)]
    [InlineData(13, "5E-05", 0L, 0.00005, false)]
    [InlineData(42, "Plonky", 0L, 0.0, false)]
    public void GetValue_BeforeSetUp_IsTheDefaultInEveryForm(int number, string text, long whole, double real, bool flag)
    {
        TQFirebaseManager.Create(FakeTuningTable.Make(Runtime));

        // No frame has run since Create, so set-up cannot have finished and the value must come
        // from the defaults.
        var value = TQFirebaseManager.RemoteConfig.GetValue(number);

        Assert.False(TQFirebaseManager.SetUp);
        Assert.Equal(text, value.StringValue);
        Assert.Equal(whole, value.LongValue);
        Assert.Equal(real, value.DoubleValue, 12);
        Assert.Equal(flag, value.BooleanValue);
    }

    [Fact]
    public void FetchedFile_IsActivatedWithQuotesStripped_AndTheTableReloadsOnce()
    {
        // Start keeps the data folder, so this file is there for the new engine. The first value
        // carries a second pair of quotes inside the JSON string, which must be gone when it is
        // read.
        File.WriteAllText(Path.Combine(DataFolder, LocalRemoteConfigService.FileName), """
            {
              "monsterupgrades_cost_rampage": "\"700,900,2000\"",
              "enemydamage_ram": 22.5,
              "deathscreen_fourbuttons": true
            }
            """);
        // Half a second for set-up and a full one for the fetch leave a gap in which the manager
        // is set up but not fetched.
        Start("""{ "services.analytics.setUpSeconds": 0.5, "services.remoteConfig.fetchSeconds": 1 }""");
        var table = FakeTuningTable.Make(Runtime);
        TQFirebaseManager.Create(table);
        Host.RunUntil(() => TQFirebaseManager.SetUp, 120, "set-up");
        var remote = TQFirebaseManager.RemoteConfig;

        // Set up, not yet fetched: the registered defaults.
        Assert.False(remote.HasFetched);
        // The file already says 22.5, but 15 is read until the fetch has activated it.
        Assert.Equal(15.0, remote.GetValue(9).DoubleValue);

        Host.RunUntil(() => remote.HasFetched, 120, "fetch");
        Assert.Equal(1, table.Reloads);
        Assert.Equal("700,900,2000", remote.GetValue(2).StringValue);
        Assert.Equal(22.5, remote.GetValue(9).DoubleValue);
        Assert.True(remote.GetValue(0).BooleanValue);
        // Number 26 has no entry in the file, so its default of 10 outlasts the fetch.
        Assert.Equal(10L, remote.GetValue(26).LongValue);
    }

    [Theory]
    [InlineData("failure", "TQFirebaseManager:: RemoteConfig: Fetch encountered an error.")]
    [InlineData("canceled", "TQFirebaseManager:: RemoteConfig: Fetch canceled.")]
    [InlineData("throttled", "TQFirebaseManager:: RemoteConfig: Fetch throttled until")]
    public void FailedFetch_OnlyLogs_AndDefaultsStay(string mode, string line)
    {
        Start($$"""{ "services.remoteConfig.fetch": "{{mode}}", "services.remoteConfig.fetchSeconds": 0.2 }""");
        var table = FakeTuningTable.Make(Runtime);
        TQFirebaseManager.Create(table);
        Host.RunUntil(() => LogLines.Contains(line), 300, line);
        // Frames go on after the log line, so a late activation or table reload would still be
        // caught.
        RunSeconds(0.5f);

        Assert.False(TQFirebaseManager.RemoteConfig.HasFetched);
        Assert.Equal(0, table.Reloads);
        Assert.Equal("500,800,1600", TQFirebaseManager.RemoteConfig.GetValue(2).StringValue);
    }

    [Fact]
    public void TuningTable_ReadsThroughTheWrapper_AndItsListsReloadAfterTheFetch()
    {
        File.WriteAllText(Path.Combine(DataFolder, LocalRemoteConfigService.FileName), """
            { "enemydamage_ram": 22, "monsterupgrades_cost_speed": "1,2,3,4,5,6,7" }
            """);
        TQFirebaseManager.Create(TQRemoteConfigData.Instance);
        Assert.Equal([500, 800, 1600, 2500, 4000, 200, 500, 0], TQRemoteConfigData.SpeedUpgradeCost);

        Host.RunUntil(() => TQFirebaseManager.RemoteConfig.HasFetched, 600, "fetch");

        Assert.Equal(22.0, TQRemoteConfigData.EnemyRamDamage);
        // The file lists seven costs but the table has eight places; the last reads 0.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0], TQRemoteConfigData.SpeedUpgradeCost);
        // The file does not name this value, so the default remains beside the fetched ones.
        Assert.Equal(400.0, TQRemoteConfigData.EnemyNukeDamage);
    }

    [Fact]
    public void BrokenFile_CountsAsAFailedFetch()
    {
        // Unparsable text must end in the same error line as a simulated failure, with no
        // exception leaving the frame loop.
        File.WriteAllText(Path.Combine(DataFolder, LocalRemoteConfigService.FileName), "{ not json");
        TQFirebaseManager.Create(FakeTuningTable.Make(Runtime));
        Host.RunUntil(() => LogLines.Contains("Fetch encountered an error."), 600, "failed fetch");

        Assert.False(TQFirebaseManager.RemoteConfig.HasFetched);
    }

    [Fact]
    public void UnknownNumber_ReadsEmpty_WithOneErrorLine()
    {
        TQFirebaseManager.Create(FakeTuningTable.Make(Runtime));

        var value = TQFirebaseManager.RemoteConfig.GetValue(41);

        // An unknown number yields the shared Empty value, so callers get something readable, and
        // the mistake shows only in the log.
        Assert.Equal(TQFirebaseRemoteConfig.Empty, value);
        Assert.Equal(1, LogLines.Count("no key numbered 41"));
    }
}
