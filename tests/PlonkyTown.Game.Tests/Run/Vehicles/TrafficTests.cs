/*
 * Exercises ordinary road traffic: waiting behind a blocked road, turning at junctions, blowing up
 * on contact or by a chained blast, and returning to a reusable state. Each test makes a car from
 * the first traffic template through VehicleFixture, and Driving gives it a heading and a target
 * junction. The car is then advanced by direct calls or by the fixture's Step, which sets the
 * frame time, runs the engine frame, steps the blasts and then updates the vehicle; the spawner's
 * own step is not called here. Score, threat and mode live in static GameData, so a test sets or
 * saves them before acting.
 */
using System.Numerics;
using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Authoring.Vehicles;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Vehicles;
using PlonkyTown.Game.Run.World;
using D = PlonkyTown.Game.Run.World.Direction;
using Tf = PlonkyTown.Engine.Core.Transform;

namespace PlonkyTown.GameTests.Run.Vehicles;

public sealed class TrafficTests : IDisposable
{
    private readonly VehicleFixture f = new();

    private static NonHostileVehicle Hatchback => VehicleTemplates.Instance.Traffic[0];

    [Fact]
    public void Waiting_CounterRunsAllTheTime_AndWrapsAtSix()
    {
        var car = f.Make(Hatchback, Vector3.Zero);
        // Eleven blocked calls, three free ones and one blocked again, half a second each. The
        // decision uses the counter as it stood before the call: the ninth call enters with 4 and
        // still waits, the tenth enters with 4.5 and drives.
        var blocked = new[] { true, true, true, true, true, true, true, true, true, true, true, false, false, false, true };
        var drives = new List<bool>();
        var counter = new List<float>();
        foreach (var inFront in blocked)
        {
            car.isVehicleInFront = inFront;
            drives.Add(car.WaitOrDrive(0.5f));
            counter.Add(car.stuckTime);
        }

        // Blocked: waits while the counter is 4 or less, then pushes on; free, it drives and the counter wraps at 6.
        Assert.Equal([false, false, false, false, false, false, false, false, false, true, true, true, true, true, false], drives);
        // The counter also grows on free calls. The step that would take it from 6 to 6.5 leaves
        // 0, not the overshoot of 0.5, so the last blocked call ends at 1 and waits again.
        Assert.Equal([0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 3.5f, 4f, 4.5f, 5f, 5.5f, 6f, 0f, 0.5f, 1f], counter);
    }

    [Fact]
    public void Waiting_BehindAStoppedCar_LastsAtMostFourSeconds()
    {
        var ahead = f.Make(Hatchback, new Vector3(0f, 0f, 6.5f), yaw: 180f);
        var car = Driving(D.North, new Vector3(0f, 0f, 0f), new RoadInfo(new Vector3(0f, 0f, 500f)));
        _ = ahead;

        var waited = 0f;
        // The car counts as waiting until it has moved 0.01 north; the five second limit inside
        // keeps a car that never moves from looping forever.
        while (car.Transform.Position.Z < 0.01f)
        {
            f.Step(car);
            waited += f.Dt;
            Assert.True(waited < 5f, "never pushed on");
        }

        // The limit has to be passed, not just reached, and the car must then cover the first
        // 0.01, hence the small margin above 4.
        Assert.InRange(waited, 4f, 4.1f);
    }

    /// <summary>
    /// Each row holds the old heading, the new one, the end point relative to the junction, and the
    /// final yaw. Yaw 0 faces south here, so north is 180 and east 270. North to east ends at Z
    /// -4.2, because an eastbound driver's right is toward -Z.
    /// </summary>
    public static TheoryData<D, D, Vector3, float> Turns => new()
    {
        { D.North, D.East, new Vector3(8.4f, 0f, -4.2f), 270f },
        { D.East, D.North, new Vector3(4.2f, 0f, 8.4f), 180f },
        { D.South, D.West, new Vector3(-8.4f, 0f, 4.2f), 90f },
        { D.West, D.South, new Vector3(-4.2f, 0f, -8.4f), 0f },
        { D.East, D.South, new Vector3(-4.2f, 0f, -8.4f), 0f },
        { D.North, D.West, new Vector3(-8.4f, 0f, 4.2f), 90f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Turn_EndsInTheRightHandLaneOfTheNewRoad(D heading, D onto, Vector3 end, float yaw)
    {
        // A corner offering only the new road (and the way back, which traffic never takes), and a junction beyond.
        var j = new Vector3(100f, 0f, 100f);
        f.Tile(0, 0, (j, [onto, RoadInfo.Reverse(heading)]), (j + (Step(onto) * 60f), [D.North, D.South, D.East, D.West]));
        // Starts 20 short of the junction and one car width right of the centre line, so the car
        // is already in its own lane.
        var approach = j - (Step(heading) * 20f) + (Right(heading) * Vehicle.CarWidth);
        var car = Driving(heading, approach, f.Tiles[0].junctions[0]);

        // Stops once the heading has changed and the turn is over. If six seconds run out first,
        // the asserts below fail.
        for (var i = 0; i < f.FramesOf(6f) && (car.currentDirection == heading || car.turning); i++)
        {
            f.Step(car);
        }

        Assert.Equal(onto, car.currentDirection);
        Assert.False(car.turning);

        // It has driven on a step along the new road since, so only the lane across it is exact.
        var (lane, expected) = onto is D.North or D.South ? (car.Transform.Position.X, j.X + end.X) : (car.Transform.Position.Z, j.Z + end.Z);
        Assert.Equal(expected, lane, 3);
        Assert.Equal(yaw, car.Transform.EulerAngles.Y, 1);
        // The car must pick the very RoadInfo object held by the tile, 60 further along the new
        // road, so identity is compared.
        Assert.Same(f.Tiles[0].junctions[1], car.targetJunction);
    }

    [Fact]
    public void LeftTurn_GivesWayWhileTheJunctionIsBusy_ButNotOnceTheCounterReachesSix()
    {
        var j = new Vector3(100f, 0f, 100f);
        f.Tile(0, 0, (j, [D.North, D.West]), (j + new Vector3(0f, 0f, 60f), [D.North, D.South]));
        var car = Driving(D.East, j - new Vector3(20f, 0f, Vehicle.CarWidth), f.Tiles[0].junctions[0]);
        var blocker = f.Make(Hatchback, j, yaw: 90f);

        // Three seconds bring the car to the junction and into its turn. The next second must
        // leave the position exactly equal, which tells a car held still from one creeping
        // forward.
        f.Step(car, f.FramesOf(3f));
        Assert.True(car.turning);
        var waitingAt = car.Transform.Position;
        f.Step(car, f.FramesOf(1f));
        Assert.Equal(waitingAt, car.Transform.Position);

        // The counter runs on while it waits; past 6 it goes whatever is in the junction.
        car.stuckTime = 6f;
        f.Step(car, f.FramesOf(0.4f));
        Assert.NotEqual(waitingAt, car.Transform.Position);
        _ = blocker;
    }

    [Fact]
    public void Contact_BlowsUpAndPays_TheWreckBurnsFourSecondsThenIsDone()
    {
        var car = Driving(D.North, new Vector3(0f, 0f, 0f), new RoadInfo(new Vector3(0f, 0f, 500f)));
        // The sphere has the default radius 2, so it rests on the ground and spans Z 3 to 7,
        // within reach of the car on its first update.
        f.MonsterBody(new Vector3(0f, 2f, 5f));
        GameData.score = 0;
        var threat = GameData.threatLevel;

        Assert.True(car.MyUpdate(f.Tiles, Vector3.Zero, f.MonsterTransform));
        Assert.True(car.hasExploded);
        Assert.Equal(car.score, GameData.score);
        Assert.Equal(threat + car.threatValue, GameData.threatLevel, 4);
        Assert.False(car.body!.IsKinematic);
        Assert.Single(f.Fx.CarExplosions.active);

        // Starts at 1 because the update asserted above already counted. MyUpdate returns true
        // while the wreck is still wanted and false when it is done.
        var frames = 1;
        while (car.MyUpdate(f.Tiles, Vector3.Zero, f.MonsterTransform))
        {
            GameData.deltaTime = f.Dt;
            frames++;
        }

        Assert.InRange(frames * f.Dt, 4f, 4.05f);
        // Burning for four seconds beside the monster must not pay a second time.
        Assert.Equal(car.score, GameData.score);
    }

    [Fact]
    public void ChainBlast_GoesOffAsItArrives_AndAWreckPaysAgain()
    {
        var car = f.Make(Hatchback, new Vector3(60f, 0f, 0f));
        GameData.score = 0;
        // BlowUp only sends the blast on its way; hasExploded stays false until StepChainBlasts,
        // called from the fixture's Step, brings it to the car.
        car.BlowUp(Vector3.Zero);
        var seconds = 0f;
        while (!car.hasExploded)
        {
            f.Step(car);
            seconds += f.Dt;
            Assert.True(seconds < 1f, "the blast never arrived");
        }

        // The blast starts 60 away and needs 0.6 seconds, so it travels 100 units a second; two
        // frames are allowed for rounding to whole steps.
        Assert.InRange(seconds, 0.6f, 0.6f + (2f * f.Dt));
        car.BlowUpVehicle(Vector3.Zero);
        Assert.Equal(2 * car.score, GameData.score);
    }

    [Fact]
    public void HeroMode_ContactNeverSetsATruckOff()
    {
        // Set after the fixture is built, because its constructor writes the mode to Endless.
        GameData.gameMode = GameMode.Kaiju;
        var car = Driving(D.North, Vector3.Zero, new RoadInfo(new Vector3(0f, 0f, 500f)));
        f.MonsterBody(new Vector3(0f, 2f, 3f));
        f.Step(car, 10);
        Assert.False(car.hasExploded);
        Assert.False(car.ShouldExplode());
    }

    [Fact]
    public void Recycle_PutsTheOwnMaterialsBack()
    {
        var car = f.Make(Hatchback, Vector3.Zero);
        var renderer = car.GetComponentInChildren<PlonkyTown.Engine.Rendering.MeshRenderer>()!;
        // Read before the explosion swaps in the dark material, so Reset can be checked against
        // the same object.
        var own = renderer.SharedMaterial;
        car.Explode(Vector3.Zero, false);
        Assert.Same(car.darkMaterial, renderer.SharedMaterial);
        car.Reset();
        Assert.Same(own, renderer.SharedMaterial);
        Assert.True(car.body!.IsKinematic);
        Assert.False(car.hasExploded);
    }

    public void Dispose() => f.Dispose();

    private static Vector3 Step(D d) => d switch
    {
        D.North => Vector3.UnitZ,
        D.South => -Vector3.UnitZ,
        D.East => Vector3.UnitX,
        _ => -Vector3.UnitX,
    };

    /// <summary>
    /// The driver's right with +Z as north and +X as east: right of north is east, right of east is
    /// south.
    /// </summary>
    private static Vector3 Right(D d) => d switch
    {
        D.North => Vector3.UnitX,
        D.South => -Vector3.UnitX,
        D.East => -Vector3.UnitZ,
        _ => Vector3.UnitZ,
    };

    /// <summary>
    /// Yaw and currentDirection are set from the same heading, so the car faces the way it believes
    /// it drives.
    /// </summary>
    private NonHostileVehicle Driving(D heading, Vector3 at, RoadInfo target)
    {
        var car = f.Make(Hatchback, at, Vehicle.YawOf(heading));
        car.currentDirection = heading;
        car.targetJunction = target;
        return car;
    }
}
