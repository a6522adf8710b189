/*
 * Starts, stops and restarts whole games for the vending machine tests, and holds the widget paths
 * they click. MachineGame writes a save, puts a simulated advert service in the static
 * ServiceStandIns.Adverts and drives the game past its loader. A kill is played by taking Disk
 * while the game still runs, disposing the game, then passing the copy to Relaunch. Values that
 * were set but not flushed do not survive that path, so the tests can tell whether a change was
 * really saved.
 */
using System.Globalization;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.Progression;

/// <summary>The real game past its loader for the vending machine's tests: a save with tokens and DNA, the
/// upgrade tutorial done or not, a saved unclaimed prize if wanted, and a chosen stand-in video.</summary>
internal static class VendingGame
{
    public const string Screen = "Canvas/VendingMachineMenu/Panel";
    public const string Insert = Screen + "/StageOne/InsertToken";
    public const string Buy = Screen + "/StageOne/BuyToken";
    public const string Claim = Screen + "/StageFour/Claim";
    public const string DoubleUp = Screen + "/StageFour/DoubleUp";

    public static void RunToPrize(GameDriver game, MenuVendingMachine menu) =>
        game.RunUntil(() => menu.Stage == 4, 900, "the machine shakes out its prize");

    /// <summary>
    /// The balance that a claim of this kind raises, read from the store by its raw key.
    /// Reward.MaxRevive has no arm of its own and lands in the last one. An egg is counted under
    /// "PendingEggs", because a claim leaves it still to be hatched.
    /// </summary>
    public static int Paid(IKeyValueStore store, Reward kind) => kind switch
    {
        Reward.Coins => store.GetInt("Coins"),
        Reward.Egg => store.GetInt("PendingEggs"),
        Reward.RampageJuice => store.GetInt("RampageJuices"),
        Reward.Dna => store.GetInt("DNA"),
        Reward.Revive => store.GetInt("Revives"),
        Reward.SuperRevive => store.GetInt("SuperRevives"),
        _ => store.GetInt("MaxRevives"),
    };

    /// <summary>What a process killed now leaves on disk.</summary>
    public static CountingStore Disk(CountingStore store)
    {
        var disk = new CountingStore();
        store.CopyFlushedTo(disk);
        // Relaunch reads this copy through CopyFlushedTo too, so the values have to be flushed
        // here to reach the next game.
        disk.Flush();
        return disk;
    }

    public static GameDriver Relaunch(CountingStore onDisk)
    {
        // The flushed values are copied into the new game's own store, so onDisk is only a source
        // here.
        var game = new GameDriver(saved: onDisk.CopyFlushedTo);
        game.RunPastLoader();
        game.RunFrames(2);
        return game;
    }

    /// <summary>
    /// With pending left null the PendingVending keys are not written at all, and the machine has
    /// to be opened by the test. The caller owns the returned driver and disposes it.
    /// </summary>
    public static GameDriver MachineGame(int tokens, int dna, bool upgraded = true, (Reward Kind, int Amount, bool Doubled)? pending = null, RewardedMode video = RewardedMode.Never)
    {
        var game = new GameDriver(
            saved: store =>
            {
                store.SetInt("TotalPlays", 4);
                store.SetInt("FirstOpen", 1);
                store.SetInt("Tokens", tokens);
                store.SetInt("DNA", dna);
                store.SetInt("CompletedCharacterUpgradeTutorial", upgraded ? 1 : 0);
                store.SetString("DailyRewardLastOpen", HeadlessHost.DefaultStart.ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture));
                if (pending is { } p)
                {
                    store.SetInt("PendingVendingType", (int)p.Kind);
                    store.SetInt("PendingVendingAmount", p.Amount);
                    store.SetInt("PendingVendingDoubled", p.Doubled ? 1 : 0);
                }
            },
            services: runtime =>
            {
                var scheduler = ServiceScheduler.For(runtime);
                ServiceStandIns.Adverts = new SimulatedAdvertService(scheduler, video, 0f, 0.3f, new AutoAdvertPresenter(scheduler));
            });
        game.RunPastLoader();
        NMenuManager.CreateAdverts();
        game.RunFrames(2);
        return game;
    }
}
