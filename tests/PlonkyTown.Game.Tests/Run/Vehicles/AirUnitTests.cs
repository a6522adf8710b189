/*
 * Checks the flying enemies: when helicopters attack and how they steer, and how planes drop
 * bombs, nukes or missiles over a pass. Each test makes a vehicle from the shared templates,
 * places it with its start method and steps it frame by frame, because firing and turning depend
 * on elapsed time. Shots are counted through the effect pools, usually by comparing the active
 * list with the set seen at the previous look. Some tests also set static counters and scores
 * beforehand, so that the change made by the vehicle can be read exactly.
 */
using System.Numerics;
using PlonkyTown.Game.Authoring.Vehicles;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.Vehicles;
using Shot = PlonkyTown.Game.Run.Vehicles.PlaneVehicle.PlaneShotType;

namespace PlonkyTown.GameTests.Run.Vehicles;

public sealed class AirUnitTests : IDisposable
{
    private readonly VehicleFixture f = new();

    /// <summary>
    /// Gives the first plane template with this shot type. Array.Find returns null when none
    /// matches, so each type used here must exist among the templates.
    /// </summary>
    private static PlaneVehicle Plane(Shot shot) => Array.Find(VehicleTemplates.Instance.Planes, p => p.shotType == shot)!;

    /// <summary>
    /// Range is tested with the height included. At a height of 20, a ground distance of 30 is
    /// about 36.1 in a straight line and attacks, while 35 is about 40.3 and does not.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(35f, false)]
    public void Helicopter_AtHeightTwenty_AttacksFromAboutThirtyFiveAway(float ground, bool attacks)
    {
        var helicopter = f.Make(VehicleTemplates.Instance.Helicopters[0], Vector3.Zero);
        helicopter.SetStartHelicopterValues(new Vector3(0f, 0f, ground), Vector3.Zero);
        Assert.Equal(Helicopter.FlyingHeight, helicopter.Transform.Position.Y);

        f.Step(helicopter);

        Assert.Equal(attacks ? 1 : 0, f.Fx.Missiles.active.Count);
        var moved = helicopter.Transform.Position - new Vector3(0f, Helicopter.FlyingHeight, ground);

        // Attacking, it strafes sideways (across the line to the monster); approaching, it flies at the monster.
        Assert.Equal(attacks, MathF.Abs(moved.X) > MathF.Abs(moved.Z));
    }

    [Fact]
    public void CarpetBomber_DropsSixBombsATenthApart_ThenFliesStraightForFourSeconds()
    {
        var bomber = f.Make(Plane(Shot.CarpetBomb), Vector3.Zero);
        bomber.SetStartPlaneValues(new Vector3(0f, 0f, 20f), Vector3.Zero);
        // The start call replaces the given height of zero with the attack height, keeping only
        // the ground position.
        Assert.Equal(PlaneVehicle.AttackHeight, bomber.Transform.Position.Y);

        var drops = new List<float>();
        var seen = 0;
        var straightFrom = -1f;
        var live = new HashSet<CarpetBomb>();
        // The run of 5.5 seconds leaves room for six drops, about half a second, and the four
        // seconds of straight flight after them.
        for (var frame = 0; frame < f.FramesOf(5.5f); frame++)
        {
            // The yaw is read before the step, so the check further down compares the heading
            // across exactly one frame.
            var yaw = bomber.Transform.EulerAngles.Y;
            f.Step(bomber);
            var dropped = NewShots(f.Fx.Bombs, live);
            if (dropped > 0)
            {
                Assert.Equal(1, dropped);
                // The newest shot is expected at the end of the active list. Its end point must
                // lie within 4 of the bomber on the ground plane, which shows that each bomb is
                // aimed from the current position.
                var bomb = f.Fx.Bombs.active[^1];
                var below = new Vector2(bomber.Transform.Position.X - bomb.endPoint.X, bomber.Transform.Position.Z - bomb.endPoint.Z);
                Assert.True(below.Length() < 4f, $"a bomb {below.Length()} off the point below");
                drops.Add(MathF.Round(frame * f.Dt, 2));
                seen++;
            }

            // Set once, on the frame of the sixth drop, so the straight flight is checked from
            // that same frame on.
            if (seen == 6 && straightFrom < 0f)
            {
                straightFrom = frame * f.Dt;
            }

            if (seen == 6 && frame * f.Dt < straightFrom + 4f)
            {
                Assert.Equal(yaw, bomber.Transform.EulerAngles.Y, 3);
            }
        }

        Assert.Equal(6, drops.Count);
        for (var i = 1; i < drops.Count; i++)
        {
            Assert.InRange(drops[i] - drops[i - 1], 0.09f, 0.12f);
        }

        Assert.True(bomber.inFlyByCooldown || bomber.flyByCooldownCountdown <= 0f);
    }

    [Fact]
    public void NukePlane_DropsItsNuke_FliesOn_ThenBlowsItselfUpAndPays()
    {
        var plane = f.Make(Plane(Shot.Nuke), Vector3.Zero);
        // The large range keeps the monster in reach for the whole pass, so only the cooldown
        // holds back a second nuke.
        plane.range = 1000f;
        plane.SetStartPlaneValues(new Vector3(0f, 0f, 20f), Vector3.Zero);
        // The plane is not counted by a spawner here, so the count is set by hand and must drop to
        // zero when it explodes.
        VehicleManager.nukePlaneCount = 1;
        GameData.score = 0;

        var live = new HashSet<Nuke>();
        f.Step(plane);
        var nukes = NewShots(f.Fx.Nukes, live);
        Assert.Equal(1, nukes);
        Assert.True(plane.inFlyByCooldown);

        // With the step already taken above, this stops one frame short of four seconds, just
        // before the pass ends.
        for (var i = 0; i < f.FramesOf(4f) - 2; i++)
        {
            f.Step(plane);
            nukes += NewShots(f.Fx.Nukes, live);
        }

        Assert.False(plane.hasExploded);
        Assert.Equal(1, nukes);

        // Still in range when the pass ends: one more nuke goes before the wreck stops acting.
        for (var i = 0; i < 14; i++)
        {
            f.Step(plane);
            nukes += NewShots(f.Fx.Nukes, live);
        }

        Assert.True(plane.hasExploded);
        Assert.Equal(plane.score, GameData.score);
        Assert.Equal(0, VehicleManager.nukePlaneCount);
        Assert.Equal(2, nukes);
    }

    [Fact]
    public void RecycledBomber_DropsNoMoreBombs()
    {
        var bomber = f.Make(Plane(Shot.CarpetBomb), Vector3.Zero);
        bomber.SetStartPlaneValues(new Vector3(0f, 0f, 10f), Vector3.Zero);
        var live = new HashSet<CarpetBomb>();
        f.Step(bomber, 2);
        // Two frames must release at least one bomb but not all six, otherwise no launches would
        // be pending for the reset to cancel.
        Assert.InRange(NewShots(f.Fx.Bombs, live), 1, 5);

        bomber.Reset();
        Assert.Equal(0, bomber.PendingLaunches);
        bomber.Transform.Position = new Vector3(500f, -10000f, 6f);
        var later = 0;
        for (var i = 0; i < f.FramesOf(1f); i++)
        {
            // Only the engine's frame runs, without stepping the bomber, so any bomb seen now
            // would come from a launch that outlived the reset. One second is longer than the half
            // second all six drops need.
            f.Host.RunFrame();
            later += NewShots(f.Fx.Bombs, live);
        }

        Assert.Equal(0, later);
    }

    [Fact]
    public void MissilePlane_TurnsToTheMonster_AndFiresEveryTwoSeconds_ANonePlaneOnlyPasses()
    {
        var missiles = f.Make(Plane(Shot.Missile), Vector3.Zero);
        missiles.range = 1000f;
        missiles.SetStartPlaneValues(new Vector3(0f, 0f, 30f), Vector3.Zero);
        var shots = 0;
        var previous = missiles.shotTime;
        for (var i = 0; i < f.FramesOf(4.5f); i++)
        {
            f.Step(missiles);
            // Shots are counted by the rise of shotTime, because the pool can reuse a landed
            // missile and its size would then miss a shot.
            shots += missiles.shotTime > previous ? 1 : 0;
            previous = missiles.shotTime;
        }

        // The first missile goes at the start and the others about two and four seconds in, which
        // makes three within 4.5 seconds.
        Assert.Equal(3, shots);

        var glider = f.Make(Plane(Shot.None), Vector3.Zero);
        glider.SetStartPlaneValues(new Vector3(0f, 0f, 30f), Vector3.Zero);
        Assert.Equal(PlaneVehicle.LowHeight, glider.Transform.Position.Y);
        // Active and spent are added together so that missiles of the first plane landing during
        // the wait do not change the total.
        var fired = f.Fx.Missiles.active.Count + f.Fx.Missiles.spent.Count;
        f.Step(glider, f.FramesOf(2.5f));
        Assert.Equal(fired, f.Fx.Missiles.active.Count + f.Fx.Missiles.spent.Count);
    }

    /// <summary>
    /// The turn value selects a branch of the switch and is not an angle: 1 expects a higher yaw,
    /// -1 a lower one, and 2 falls through to the default.
    /// </summary>
    public static TheoryData<string, bool, float> ObstacleCases => new()
    {
        // What blocks it, whether it moves, and which way its yaw goes (0: toward the monster).
        { "nothing", true, 0f },
        { "ahead, both sides", false, 2f },
        { "ahead and front-left", false, 1f },
        { "ahead and front-right", false, -1f },
    };

    [Theory]
    [MemberData(nameof(ObstacleCases))]
    public void Helicopter_OutOfRange_SteersAroundWhatIsAhead(string blocked, bool moves, float turn)
    {
        // Heading north (yaw 180) with the monster far to the north-east.
        var helicopter = f.Make(VehicleTemplates.Instance.Helicopters[0], new Vector3(0f, 20f, 0f), 180f);
        f.Player = new Vector3(150f, 0f, 300f);
        var ahead = new Vector3(0f, 20.5f, 10f);
        var left = new Vector3(-2.5f, 20.5f, 14f);
        var right = new Vector3(2.5f, 20.5f, 14f);
        if (blocked != "nothing")
        {
            f.Obstacle(ahead, new Vector3(1f, 3f, 1f));
        }

        if (blocked is "ahead, both sides" or "ahead and front-left")
        {
            f.Obstacle(left, new Vector3(1f, 3f, 1f));
        }

        if (blocked is "ahead, both sides" or "ahead and front-right")
        {
            f.Obstacle(right, new Vector3(1f, 3f, 1f));
        }

        // Yaw is measured against the direction of flight, so the monster's position is subtracted
        // from the helicopter's. Atan2(-150, -300) gives about -153.4 degrees, which wraps to
        // 206.6, so a turn toward the monster must end between 180 and 206.6.
        var bearing = MathF.Atan2(0f - 150f, 0f - 300f) * (180f / MathF.PI);
        var wrapped = bearing < 0f ? bearing + 360f : bearing;
        f.Step(helicopter);

        Assert.Equal(moves, helicopter.moveForward);
        var yaw = helicopter.Transform.EulerAngles.Y;
        switch (turn)
        {
            case 0f:
                Assert.InRange(yaw, 180f, wrapped);
                Assert.NotEqual(180f, yaw);
                break;
            case 1f:
                // A higher yaw swings the flight toward positive x, away from the obstacle at x =
                // -2.5. The bounds also limit one step's turn to 8 degrees.
                Assert.InRange(yaw, 180.01f, 188f);
                break;
            case -1f:
                Assert.InRange(yaw, 172f, 179.99f);
                break;
            default:
                // Toward the bearing mirrored about the north–south axis: away from the monster's side.
                Assert.True(yaw < 180f, $"turned to {yaw}");
                break;
        }

        // The position is compared exactly, so a blocked helicopter may turn but must not drift at
        // all.
        Assert.Equal(moves, helicopter.Transform.Position != new Vector3(0f, 20f, 0f));
    }

    public void Dispose() => f.Dispose();

    // Shots that went live since the last look (a pooled shot seen again later counts again).
    private static int NewShots<T>(FxPool<T> pool, HashSet<T> live)
        where T : FXControl
    {
        var added = 0;
        for (var i = 0; i < pool.active.Count; i++)
        {
            added += live.Contains(pool.active[i]) ? 0 : 1;
        }

        // The set is replaced rather than added to, so a shot that has ended is forgotten and
        // counts again when reused. Callers have to look after every frame, or a shot that ends
        // and returns between two looks goes unnoticed.
        live.Clear();
        live.UnionWith(pool.active);
        return added;
    }
}
