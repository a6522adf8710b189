/*
 * Runs two headless engines side by side and switches between them with MakeCurrent, which decides
 * whose game the static members read and write. One test changes run state, saves, services and
 * tuning in the first engine, checks that the second still has its start values, then returns to
 * the first. The other does the same for one saved value that each store holds differently.
 */
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests.Foundation;

/// <summary>Two engines in one process are two games: nothing one writes through the game's static names reaches the other.</summary>
public sealed class GameSessionTests
{
    [Fact]
    public void TwoEngines_InterleavedOnOneThread_KeepTheirOwnGame()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();

        first.Runtime.MakeCurrent();
        GameData.score = 1200;
        GameData.gameMode = GameMode.Kaiju;
        SaveData.Coins = 75;
        SaveData.DestroyBuildingTutorial = true;
        AudioManager.muted = false;
        NMenuManager.Instance = new NMenuManager();
        // The source is set before the tuning table is read, so the table captured in tuned comes
        // from it.
        TQRemoteConfigData.Remote = new NukeScheduleOfNine();
        ServiceStandIns.Native = new NoApps();
        var tuned = TQRemoteConfigData.MahattanProjectStart;

        second.Runtime.MakeCurrent();
        // The first engine set muted to false, so the true expected here is the second engine's
        // own start value.
        Assert.Equal((0, GameMode.Endless, 0, false, true), (GameData.score, GameData.gameMode, SaveData.Coins, SaveData.DestroyBuildingTutorial, AudioManager.muted));
        Assert.Null(NMenuManager.Instance);
        Assert.Null(GameData.Menus);
        Assert.Null(TQRemoteConfigData.Remote);
        Assert.Null(ServiceStandIns.Native);
        Assert.NotEqual(tuned, TQRemoteConfigData.MahattanProjectStart);
        GameData.score = 5;

        first.Runtime.MakeCurrent();
        Assert.Equal((1200, GameMode.Kaiju, 75, true, false), (GameData.score, GameData.gameMode, SaveData.Coins, SaveData.DestroyBuildingTutorial, AudioManager.muted));
        Assert.NotNull(GameData.Menus);
        // The same instance comes back, so the table was kept with its engine while the other was
        // current.
        Assert.Same(tuned, TQRemoteConfigData.MahattanProjectStart);
    }

    [Fact]
    public void SavedValue_SharedByTwoEngines_ReadsEachEnginesStore()
    {
        using var first = new HeadlessHost();
        // Each store is filled before SaveData.Coins is first read, because an engine keeps the
        // value it has read.
        first.Store.SetInt("Coins", 40);
        using var second = new HeadlessHost();
        second.Store.SetInt("Coins", 900);

        // Both read before either writes: each engine keeps what it read from its own store.
        first.Runtime.MakeCurrent();
        Assert.Equal(40, SaveData.Coins);
        second.Runtime.MakeCurrent();
        Assert.Equal(900, SaveData.Coins);
        SaveData.Coins = 901;

        first.Runtime.MakeCurrent();
        Assert.Equal(40, SaveData.Coins);
        Assert.Equal(40, first.Store.GetInt("Coins", 0));
    }

    /// <summary>
    /// Answers 9 for one setting and the default for the others, so that one table differs from an
    /// untouched engine's.
    /// </summary>
    private sealed class NukeScheduleOfNine : IRemoteConfigSource
    {
        public RemoteConfigDataFile GetValue(int number) => number == (int)RemoteConfigType.MANHATTAN_PROJECT
            ? RemoteConfigDataFile.FromText("9")
            : TQRemoteConfigData.DefaultValue(number);
    }

    /// <summary>
    /// Only its presence matters: the test checks that the other engine sees null, and calls
    /// neither member.
    /// </summary>
    private sealed class NoApps : Game.Foundation.Services.Native.INativeService
    {
        public void OpenStoreToRate()
        {
        }

        public bool IsInstalled(string bundleId) => false;
    }
}
