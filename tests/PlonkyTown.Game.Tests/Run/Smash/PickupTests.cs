/*
 * Exercises how coins, juices and pumpkins are taken when the player comes near, and which
 * building owns a coin once it has been reused. Pickups come either straight from the effect
 * manager's pools or from a building's AddCoin, and a call to the manager's MyUpdate with a player
 * position is what collects them. Payouts are then read from shared state (SaveData, GameData and
 * the host's store) and from a recording task manager. The totals are compared with absolute
 * values, so every case relies on them starting from zero.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.Run.Smash;

public sealed class PickupTests : IDisposable
{
    private readonly SmashFixture fixture = new();

    public enum Kind
    {
        Coin,
        Juice,
        Pumpkin,
    }

    /// <summary>
    /// Height does not count: 7.9 away with 40 of height between still collects, while exactly 8
    /// does not. The doubler turns one coin into two but leaves a juice at one. A pumpkin taken
    /// with no run on screen disappears without paying.
    /// </summary>
    public static TheoryData<Kind, float, float, bool, bool, int, int, int, int> Pickups => new()
    {
        // kind, dx, dy, doubler, a run on screen → coins, juice, pumpkins, rampage charge
        { Kind.Coin, 7.9f, 40f, false, true, 1, 0, 0, 0 },
        { Kind.Coin, 0f, -20f, true, true, 2, 0, 0, 0 },
        { Kind.Coin, 8f, 0f, false, true, 0, 0, 0, 0 },
        { Kind.Juice, 5f, 0f, true, false, 0, 1, 0, 0 },
        { Kind.Juice, 8.5f, 0f, false, true, 0, 0, 0, 0 },
        { Kind.Pumpkin, 3f, 0f, false, true, 0, 0, 1, Pumpkin.RampageGift },
        { Kind.Pumpkin, 3f, 0f, false, false, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Pickups))]
    public void Pickup_WithinEightInTheGroundPlane_PaysAtOnce(Kind kind, float dx, float dy, bool doubler, bool playing,
        int coins, int juice, int pumpkins, int charge)
    {
        var tasks = new SceneObject("DailyTasks").AddComponent<RecordingTasks>();
        DailyTasks.Manager = tasks;
        if (playing)
        {
            var menus = new SceneObject("MenuManager").AddComponent<NMenuManager>();
            menus.menuHud = new SceneObject("HUD").AddComponent<MenuHUD>();
            // Having the HUD on the menu stack is what counts as a run on screen here.
            menus.MenuStack.Push(menus.menuHud);
        }

        GameData.CoinDoubler = doubler;
        var pickup = Take(kind);
        pickup.Transform.Position = new Vector3(100f, 5f, 100f);

        fixture.Fx.MyUpdate(new Vector3(100f + dx, 5f + dy, 100f));

        // The payout alone cannot tell whether a pumpkin was taken, since the row without a run
        // expects zeros and still a hidden pickup.
        var taken = coins + juice + pumpkins > 0 || kind == Kind.Pumpkin;
        Assert.Equal(taken, !pickup.SceneObject.ActiveSelf);
        Assert.Equal(taken, pickup.Collected);
        Assert.Equal(coins, SaveData.Coins);
        Assert.Equal(coins, fixture.Host.Store.GetInt("Coins"));
        Assert.Equal(coins, GameData.coinsCollectedThisRun);
        Assert.Equal(juice, SaveData.RampageJuices);
        Assert.Equal(pumpkins, GameData.pumpkinScore);
        Assert.Equal(charge, GameData.rampageValue);
        // Coins report the doubled amount, so the doubler row expects 2 in a single report.
        // Pumpkins report nothing.
        var reported = coins > 0 ? [(DailyTasks.TaskType.CoinsCollect, coins)]
            : juice > 0 ? new List<(DailyTasks.TaskType, int)> { (DailyTasks.TaskType.RampageJuiceCollect, 1) }
            : [];
        Assert.Equal(reported, tasks.Reports);
    }

    [Fact]
    public void Coin_CollectedAndHandedOn_IsGivenBackOnlyByItsNewBuilding()
    {
        var first = fixture.Building(new Vector3(0f, 0f, 30f));
        var second = fixture.Building(new Vector3(300f, 0f, 30f));
        fixture.Frame();
        var coin = GiveCoin(first);
        fixture.Fx.MyUpdate(coin.Transform.Position);
        Assert.False(coin.SceneObject.ActiveSelf);

        // The only spent coin goes to the next building that draws one.
        var spent = fixture.Fx.Coins.spent;
        // Drains the pool until this coin is the only spent one, which makes the next draw certain
        // to return it. Other coins drawn on the way stay active, and this one is put back
        // whenever it comes up.
        while (spent.Count != 1 || spent[0] != coin)
        {
            if (fixture.Fx.GetMoney() == coin)
            {
                fixture.Fx.RecycleCoin(coin);
            }
        }

        Assert.Same(coin, GiveCoin(second));
        // The first building gave this coin out earlier, so its clean-up must not reach a coin
        // that now belongs to the second.
        first.RecycleEffects();

        Assert.True(coin.SceneObject.ActiveSelf, "the first building's tile took the second one's coin");
        Assert.Contains(coin, fixture.Fx.Coins.active);
        second.RecycleEffects();
        Assert.False(coin.SceneObject.ActiveSelf);
        // A coin listed twice as spent could be handed to two owners at once.
        Assert.Equal(1, fixture.Fx.Coins.spent.Count(c => c == coin));
    }

    [Fact]
    public void Coin_OnAFallingBuilding_SinksWithItAndCanStillBeTaken()
    {
        var building = fixture.Building(new Vector3(0f, 0f, 30f));
        fixture.Frame();
        var coin = GiveCoin(building);
        var top = coin.Transform.Position;

        building.Attack(500f, true, false);
        fixture.Seconds(building.fallDuration + 0.1f);

        // The coin must have left the building's transform, or it would be hidden together with
        // the fallen building.
        Assert.NotSame(building.Transform, coin.Transform.Parent);
        Assert.True(coin.SceneObject.ActiveInHierarchy, "hidden with its building");
        Assert.Equal(top.Y - 21.3f, coin.Transform.Position.Y, 2);
    }

    /// <summary>
    /// AddCoin can leave the building without a coin, so this tries again until one appears,
    /// recycling the previous attempt's effects first.
    /// </summary>
    private Coin GiveCoin(BuildingPiece building)
    {
        while (building.coin is null)
        {
            building.RecycleEffects();
            building.AddCoin();
        }

        return building.coin;
    }

    private Pickup Take(Kind kind) => kind switch
    {
        Kind.Coin => fixture.Fx.GetMoney(),
        Kind.Juice => fixture.Fx.GetJuice(),
        _ => fixture.Fx.GetPumpkin(),
    };

    public void Dispose() => fixture.Dispose();

    private sealed class RecordingTasks : DailyTasks
    {
        public List<(TaskType, int)> Reports { get; } = [];

        /// <summary>
        /// Only records the call and skips the base method, so the test sees the exact type and
        /// amount of each report in order.
        /// </summary>
        public override void SetProgress(TaskType type, int amount) => Reports.Add((type, amount));
    }
}
