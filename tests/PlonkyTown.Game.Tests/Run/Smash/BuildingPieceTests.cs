/*
 * Checks a building's life: taking hits, paying score, charge and threat, falling with rubble and
 * dust, being reset, and carrying a coin or juice on its roof. SmashFixture supplies the building,
 * the effect pools and simulated time. Tests run one frame after creating a building, then call
 * its methods directly and read the outcome from the building or from the static GameData. Delayed
 * results, such as a blast's fall or the hiding of a sunk building, need further frames to run.
 */
using System.Numerics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.Run.Smash;

public sealed class BuildingPieceTests : IDisposable
{
    private readonly SmashFixture fixture = new();

    /// <summary>
    /// The columns after the name are the damages in order, then the three inputs, then the
    /// expected results. Score and rampage charge are paid separately from threat and the destroyed
    /// flag: a chained blast earns the first pair only, and a hit not from the player earns
    /// neither.
    /// </summary>
    public static TheoryData<string, float[], bool, bool, bool, bool, int, int, float, bool> Attacks => new()
    {
        // name, damages, rampage, fromPlayer, fromExplosion → falls (last hit), score, rampage charge, threat, destroyed flag
        { "one hit of 60 leaves it standing", [60f], false, true, false, false, 0, 0, 0f, false },
        { "the second hit of 60 fells it", [60f, 60f], false, true, false, true, 100, 100, 0.1f, true },
        { "during a rampage a hit of 1 fells it, no charge", [1f], true, true, false, true, 100, 0, 0.1f, true },
        { "a chained blast pays score and charge, no threat", [100f], false, true, true, true, 100, 100, 0f, false },
        { "the tutorial's hit pays nothing", [101f], false, false, false, true, 0, 0, 0f, false },
        { "a hit on a falling building is ignored", [100f, 100f], false, true, false, false, 100, 100, 0.1f, true },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void Attack_PaysByTheTable(string name, float[] damages, bool rampage, bool fromPlayer, bool fromExplosion,
        bool falls, int score, int charge, float threat, bool destroyed)
    {
        var building = fixture.Building(new Vector3(0f, 0f, 30f));
        fixture.Frame();
        GameData.inRampage = rampage;

        var last = false;
        foreach (var damage in damages)
        {
            // Only the last hit's result is kept. Attack returns true for the hit that fells the
            // building, so a further hit on a falling one gives false although the first was paid.
            last = building.Attack(damage, fromPlayer, fromExplosion);
        }

        Assert.True(falls == last, name);
        Assert.Equal(score, GameData.score);
        Assert.Equal(charge, GameData.rampageValue);
        Assert.Equal(threat, GameData.threatLevel, 5);
        Assert.Equal(destroyed, GameData.destroyedBuilding);
    }

    [Fact]
    public void AttackWithMissile_FellsAtFullHealthAndAwardsNothing()
    {
        var building = fixture.Building(new Vector3(0f, 0f, 30f));
        fixture.Frame();

        building.AttackWithMissile();

        // The fall is visible at once, before another frame: the layer changes and the colliders
        // go off, so the wreck no longer counts as a standing building.
        Assert.True(building.falling);
        Assert.Equal(GameLayers.DestroyedLayer, building.SceneObject.Layer);
        Assert.False(building.boxColliderHolder!.ActiveSelf);
        Assert.Equal((0, 0, 0f, false), (GameData.score, GameData.rampageValue, GameData.threatLevel, GameData.destroyedBuilding));
    }

    /// <summary>
    /// One sinking time equals the five-second limit and one exceeds it; both must hide the
    /// building at about five seconds.
    /// </summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(8f)]
    public void Fall_HidesAfterFiveSecondsWhateverTheSinkingTakes(float fallDuration)
    {
        var building = fixture.Building(new Vector3(0f, 0f, 30f));
        building.fallDuration = fallDuration;
        fixture.Frame();

        building.Attack(200f, true, false);
        var hidden = fixture.SecondsUntil(() => !building.SceneObject.ActiveSelf, 7f);

        Assert.InRange(hidden, 4.9f, 5.1f);
    }

    [Fact]
    public void Fall_LaysRubbleSizedToTheBuildingAndDustThatFollowsIt()
    {
        var building = fixture.Building(new Vector3(40f, 0f, 30f), new Vector3(20f, 30f, 10f));
        fixture.Frame();

        building.Attack(200f, true, false);
        fixture.Seconds(1f);

        var rubble = building.rubble!;
        Assert.True(rubble.ActiveSelf);
        Assert.Equal(new Vector3(40f, 0f, 30f), rubble.Transform.Position);
        // For a building of 20 by 30 by 10, the rubble's width and depth are a tenth of the
        // building's, and its height is 3.08.
        Assert.Equal(new Vector3(2f, 3.08f, 1f), rubble.Transform.LocalScale);
        var dust = Assert.Single(fixture.Fx.FallingBuildings.active);
        Assert.Same(building, dust.buildingPiece);
        // The dust moves with the sinking building, while the rubble above stays at ground level
        // where the building stood.
        Assert.Equal(building.Transform.Position, dust.Transform.Position);
        Assert.True(building.Transform.Position.Y < -5f, "sinking");
    }

    [Fact]
    public void Reset_InTheMiddleOfAFall_StandsItBackAtFullHealth()
    {
        var building = fixture.Building(new Vector3(0f, 0f, 30f));
        fixture.Frame();
        building.Attack(60f, true, false);
        building.Attack(60f, true, false);
        fixture.Seconds(2f);
        // A blast 50 units off would be due half a second later, so the reset meets both a running
        // fall and a fresh blast.
        building.BlowUp(building.Transform.Position + new Vector3(0f, 0f, 50f));

        building.Reset();
        // Six seconds outlast both the half-second blast delay and the five-second hiding, so
        // anything the reset left pending would show in the checks below.
        fixture.Seconds(6f);

        Assert.True(building.SceneObject.ActiveSelf);
        Assert.False(building.falling);
        Assert.Equal(100f, building.health);
        Assert.Equal(new Vector3(0f, 0f, 30f), building.Transform.LocalPosition);
        Assert.Equal(GameLayers.BuildingLayer, building.SceneObject.Layer);
        Assert.True(building.boxColliderHolder!.ActiveSelf);
    }

    [Fact]
    public void BlowUp_FiftyAway_FellsItAfterHalfASecond()
    {
        var building = fixture.Building(new Vector3(0f, 0f, 50f));
        fixture.Frame();

        building.BlowUp(Vector3.Zero);
        var fell = fixture.SecondsUntil(() => building.falling, 1f);

        // Fifty units taking half a second means the blast travels at 100 units a second. The
        // payment matches a chained blast: score and charge, but no threat.
        Assert.InRange(fell, 0.49f, 0.52f);
        Assert.Equal((100, 100, 0f, false), (GameData.score, GameData.rampageValue, GameData.threatLevel, GameData.destroyedBuilding));
    }

    [Fact]
    public void BlowUp_ByTwoBlasts_FallsOnceAtTheNearerOnesTime()
    {
        var building = fixture.Building(new Vector3(0f, 0f, 50f));
        fixture.Frame();

        // The first blast is 100 units away and due after 1 second, the second 20 units away and
        // due after 0.2, so the later call must bring the fall forward.
        building.BlowUp(new Vector3(0f, 0f, -50f));
        building.BlowUp(new Vector3(0f, 0f, 30f));
        var fell = fixture.SecondsUntil(() => building.falling, 2f);
        // Runs past the first blast's own time, so a second fall would have paid again and the
        // score would not be 100.
        fixture.Seconds(1.2f);

        Assert.InRange(fell, 0.19f, 0.22f);
        Assert.Equal(100, GameData.score);
    }

    [Fact]
    public void AddCoin_PutsAPickupOnOneBuildingInTwentyAndNineInTenAreCoins()
    {
        var building = fixture.Building(new Vector3(0f, 0f, 30f));
        fixture.Frame();
        int coins = 0, juice = 0;
        for (var i = 0; i < 4000; i++)
        {
            building.AddCoin();
            coins += building.coin is null ? 0 : 1;
            juice += building.juice is null ? 0 : 1;
            // Returns the pickup and clears the building's reference to it, so the next round
            // starts bare and no pickup is counted twice.
            building.RecycleEffects();
        }

        // One in twenty of 4000 tries is 200 expected pickups. The band allows 40 either way
        // because the draw is random, and the coin share below has similar room around 0.9.
        Assert.InRange(coins + juice, 160, 240);
        Assert.InRange(coins / (float)(coins + juice), 0.82f, 0.97f);
    }

    [Fact]
    public void AddCoin_SitsAboveTheRoof_AndNeverInTheHeroMode()
    {
        var building = fixture.Building(new Vector3(10f, 0f, 30f), new Vector3(20f, 30f, 20f));
        fixture.Frame();
        // Most tries give nothing and some give juice, so the loop clears and tries again until a
        // coin comes up.
        while (building.coin is null)
        {
            building.RecycleEffects();
            building.AddCoin();
        }

        // The roof is at 30 and the coin sits 5.8 above it. As a child of the building, it moves
        // with it.
        Assert.Equal(new Vector3(10f, 35.8f, 30f), building.coin.Transform.Position);
        Assert.Same(building.Transform, building.coin.Transform.Parent);

        building.RecycleEffects();
        GameData.gameMode = GameMode.Kaiju;
        // At one in twenty, 400 tries would give about 20 pickups in the ordinary mode, so finding
        // none is no accident.
        for (var i = 0; i < 400; i++)
        {
            building.AddCoin();
            Assert.Null(building.coin);
            Assert.Null(building.juice);
        }
    }

    public void Dispose() => fixture.Dispose();
}
