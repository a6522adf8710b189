/*
 * Runs the city's traffic for five simulated minutes and checks the cars on every frame: they keep
 * to their lanes, do not turn back and do not stand still too long. The loop reads the vehicle
 * manager's list of non-hostile cars and remembers each car's last direction, position and
 * standing time to compare with the next frame. Totals gathered on the way show at the end that
 * there was enough traffic to check.
 */
using System.Numerics;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Vehicles;
using PlonkyTown.Game.Run.World;
using PlonkyTown.GameTests.World;
using D = PlonkyTown.Game.Run.World.Direction;

namespace PlonkyTown.GameTests.Run.Vehicles;

/// <summary>The shipped city with its real traffic, the monster standing still, over a long stretch of play.</summary>
public sealed class TrafficRunTests : IDisposable
{
    private const float Minutes = 5f;

    /// <summary>Longer than any wait on the road: a queue (4 s), giving way, a turn.</summary>
    private const float StuckLimit = 30f;

    private readonly WorldFixture f = new();

    [Trait("Speed", "Slow")]
    [Fact]
    public void FiveMinutesAtThreatOne_TrafficKeepsToItsLanes_NeverTurnsBack_AndNothingStaysStuck()
    {
        GameData.threatLevel = 1f;
        f.Player = new Vector3(100f, 0f, 100f);
        f.World.SetUp(true);
        var cars = f.World.vehicleManager!.activeNonHostileVehicles;
        var seen = new Dictionary<Vehicle, (D Direction, Vector3 At, float Still)>();
        var spawned = new HashSet<Vehicle>();
        var junctionsPassed = 0;
        // With a step of 1/60 s this gives 5 × 60 × 60 = 18000 frames.
        var frames = (int)(Minutes * 60f / f.Host.StepSeconds);
        var mostCars = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            // Set again before each frame, so the threat goes into the step as 1 whatever the last
            // one did to it.
            GameData.threatLevel = 1f;
            f.Frame();
            mostCars = Math.Max(mostCars, cars.Count);
            // A car that has left the list is forgotten, so its old standing time cannot count
            // against it if it is placed again.
            foreach (var gone in seen.Keys.Where(v => !cars.Contains(v)).ToList())
            {
                seen.Remove(gone);
            }

            for (var i = 0; i < cars.Count; i++)
            {
                var car = cars[i];
                spawned.Add(car);
                var at = car.Transform.Position;
                if (!car.turning && !car.hasExploded && car.targetJunction is { } target)
                {
                    // Cars keep right. Heading north they run one CarWidth east of the junction's
                    // centre, heading east one CarWidth south of it; the last arm serves west.
                    // Cars that are turning or have exploded are exempt.
                    var offLane = car.currentDirection switch
                    {
                        D.North => at.X - (target.location.X + Vehicle.CarWidth),
                        D.South => at.X - (target.location.X - Vehicle.CarWidth),
                        D.East => at.Z - (target.location.Z - Vehicle.CarWidth),
                        _ => at.Z - (target.location.Z + Vehicle.CarWidth),
                    };
                    Assert.True(MathF.Abs(offLane) < 0.01f, $"{car.Name} heading {car.currentDirection} is {offLane:F2} off its lane at {at} (frame {frame})");
                }

                // A car recycled and placed again within one step starts afresh somewhere else.
                if (seen.TryGetValue(car, out var last) && Vector3.Distance(last.At, at) < 5f)
                {
                    if (last.Direction != car.currentDirection)
                    {
                        // A change of heading must be a quarter turn. Crossing straight over
                        // leaves the direction as it was and is not counted.
                        Assert.NotEqual(RoadInfo.Reverse(last.Direction), car.currentDirection);
                        junctionsPassed++;
                    }

                    // The limit is squared, so a move under 0.0001 units counts as standing and
                    // adds one step; a larger one sets the time back to 0.
                    var still = Vector3.DistanceSquared(last.At, at) < 1e-8f ? last.Still + f.Host.StepSeconds : 0f;
                    Assert.True(still < StuckLimit, $"{car.Name} stood at {at} for {StuckLimit} s");
                    seen[car] = (car.currentDirection, at, still);
                }
                else
                {
                    seen[car] = (car.currentDirection, at, 0f);
                }
            }
        }

        // An empty road would pass the checks in the loop, so these totals make sure cars were
        // present and turning.
        Assert.True(mostCars >= 20, $"only {mostCars} cars at once");
        Assert.True(junctionsPassed > 100, $"only {junctionsPassed} turns in {Minutes} minutes");
    }

    public void Dispose() => f.Dispose();
}
