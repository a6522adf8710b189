/*
 * Checks how the vehicle manager fills and empties the city: caps by threat, spawning by game mode
 * and play count, the nuke plane schedule, retries and recycling by distance. Tests lay junctions
 * on VehicleFixture's tiles, set static GameData and SaveData, place the player, and mostly run
 * whole frames, in which the effects step before the manager. The manager keeps lists of active
 * and inactive vehicles and separate counts beside them. A test that moves a vehicle between lists
 * by hand and then runs frames must therefore raise the matching count too.
 */
using System.Numerics;
using PlonkyTown.Game.Authoring.Vehicles;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run.Vehicles;
using PlonkyTown.Game.Run.World;
using D = PlonkyTown.Game.Run.World.Direction;

namespace PlonkyTown.GameTests.Run.Vehicles;

public sealed class VehicleSpawnerTests : IDisposable
{
    private static readonly D[] Crossroads = [D.North, D.South, D.East, D.West];

    private readonly VehicleFixture f = new();

    /// <summary>
    /// The fraction of the threat is dropped, each whole level gives five hostile units, and
    /// traffic gets what is left of 50. So 9.99 counts as 9: 45 hostile and 5 cars. Nothing is
    /// clamped: 13 gives 65 and -15, and a negative cap simply leaves no room for cars.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 45f)]
    [InlineData(1.9f, 5f, 45f)]
    [InlineData(9.99f, 45f, 5f)]
    [InlineData(10f, 50f, 0f)]
    [InlineData(13f, 65f, -15f)]
    public void Caps_FollowTheWholeThreat(float threat, float hostile, float traffic)
    {
        Assert.Equal((hostile, traffic), VehicleManager.Caps(threat));
    }

    [Fact]
    public void Threat_Ramp_NeverExceedsAnyCap()
    {
        // A city of crossroads around the monster, every junction a spawn spot 100 to 200 away.
        for (var x = -2; x <= 1; x++)
        {
            for (var y = -2; y <= 1; y++)
            {
                var junctions = new List<(Vector3, D[])>();
                for (var i = 0; i < 4; i++)
                {
                    for (var j = 0; j < 4; j++)
                    {
                        // Sixteen tiles with sixteen junctions each, 50 apart. With x from -2 to
                        // 1, the coordinates run from -375 to 375 on both axes.
                        junctions.Add((new Vector3((x * 200f) + 25f + (i * 50f), 0f, (y * 200f) + 25f + (j * 50f)), Crossroads));
                    }
                }

                f.Tile(x, y, [.. junctions]);
            }
        }

        f.MonsterTransform.Position = new Vector3(0f, 0f, -400f);
        // Nothing is cleared between levels, so each one starts with the vehicles left by the
        // level before.
        foreach (var threat in new[] { 1f, 3f, 6f, 9f, 13f })
        {
            GameData.threatLevel = threat;
            var (hostile, traffic) = VehicleManager.Caps(threat);
            for (var frame = 0; frame < f.FramesOf(6f); frame++)
            {
                // A new vehicle joins only while its kind is below the cap; what is already out stays until recycled.
                var (carsBefore, unitsBefore) = (f.Manager.activeNonHostileCount, f.Manager.activeHostileCount);
                f.Frame();
                Assert.True(f.Manager.activeNonHostileCount <= carsBefore || carsBefore < traffic, $"a car over the cap at threat {threat}");
                Assert.True(f.Manager.activeHostileCount <= unitsBefore || unitsBefore < hostile, $"a unit over the cap at threat {threat}");
                Assert.True(f.Manager.activeNonHostileCount <= carsBefore + 1, "more than one car a frame");
                // Helicopters are allowed by the threat above 5, rounded up: none at 1 or 3, one
                // at 6, four at 9. At 13 the formula gives eight before the clamp to the maximum.
                Assert.InRange(f.Manager.activeHelicopterCount, 0, Math.Clamp((int)MathF.Ceiling(threat - 5f), 0, VehicleManager.maxHelicopters));
                Assert.InRange(f.Manager.activePlaneCount, 0, VehicleManager.maxPlanes + VehicleManager.maxNukePlanes);
                // List and count are changed separately, so each frame checks that they still
                // agree.
                Assert.Equal(f.Manager.activeHostileVehicles.Count, f.Manager.activeHostileCount);
                Assert.Equal(f.Manager.activeNonHostileVehicles.Count, f.Manager.activeNonHostileCount);
            }

            // Only the military total is held to its cap here. The traffic cap falls as threat
            // rises, so cars that joined at a lower level may still outnumber the new one.
            Assert.True(f.Manager.activeHostileCount <= hostile, $"{f.Manager.activeHostileCount} military at threat {threat}");
            Assert.True(f.Manager.activeHostileCount > 0, $"no military at threat {threat}");
        }

        Assert.Equal(VehicleManager.maxHelicopters, f.Manager.activeHelicopterCount);
    }

    /// <summary>
    /// Each row holds the kind, the distance from the player, the seconds spent blocked and whether
    /// the vehicle goes. The pairs bracket the limits: 200 for military, 150 for traffic, 350 for
    /// helicopters, 800 for planes. A blocked military unit already goes at 150 but stays at 99.
    /// </summary>
    public static TheoryData<string, float, float, bool> RecycleCases => new()
    {
        { "military", 199f, 0f, false },
        { "military", 201f, 0f, true },
        { "military stuck", 150f, 1.2f, true },
        { "military stuck", 99f, 1.2f, false },
        { "traffic", 149f, 0f, false },
        { "traffic", 151f, 0f, true },
        { "helicopter", 349f, 0f, false },
        { "helicopter", 351f, 0f, true },
        { "plane", 799f, 0f, false },
        { "plane", 801f, 0f, true },
    };

    [Theory]
    [MemberData(nameof(RecycleCases))]
    public void Recycle_ByKindAndDistance(string kind, float distance, float stuckFor, bool recycled)
    {
        // The pools must be filled first, since the cases below take the first entry of an
        // inactive list.
        f.Manager.FillPools();
        var at = new Vector3(distance, 0f, 0f);

        // Road vehicles drive west toward a junction well ahead, so their step does not end them.
        var ahead = new RoadInfo(new Vector3(-2000f, 0f, 0f));
        Vehicle vehicle;
        Func<int> active;
        switch (kind)
        {
            case "traffic":
                var car = f.Manager.inactiveNonHostileVehicles[0];
                f.Manager.inactiveNonHostileVehicles.RemoveAt(0);
                f.Manager.activeNonHostileVehicles.Add(car);
                f.Manager.activeNonHostileCount++;
                vehicle = car;
                active = () => f.Manager.activeNonHostileVehicles.Count;
                break;
            case "helicopter":
                vehicle = Take(f.Manager.inactiveHelicopters, f.Manager.activeHelicopters);
                f.Manager.activeHelicopterCount++;
                active = () => f.Manager.activeHelicopters.Count;
                break;
            case "plane":
                vehicle = Take(f.Manager.inactivePlanes, f.Manager.activePlanes);
                f.Manager.activePlaneCount++;
                active = () => f.Manager.activePlanes.Count;
                break;
            // Serves both "military" and "military stuck"; they differ only in the obstacle and
            // the number of frames.
            default:
                var unit = Take(f.Manager.inactiveHostileVehicles, f.Manager.activeHostileVehicles);
                unit.range = 1f;
                f.Manager.activeHostileCount++;
                vehicle = unit;
                active = () => f.Manager.activeHostileVehicles.Count;
                break;
        }

        vehicle.Transform.Position = at;
        // Yaw 90 faces west, matching the direction set next, so the vehicle heads from its place
        // on +X toward the player at the origin.
        vehicle.Transform.Rotation = PlonkyTown.Engine.Core.Transform.FromEuler(0f, 90f, 0f);
        vehicle.currentDirection = D.West;
        vehicle.targetJunction = ahead;
        if (stuckFor > 0f)
        {
            // The default box is 4 wide, so its near face stands 4 ahead of the unit's position.
            f.Obstacle(at + new Vector3(-6f, 0f, 0f));
        }

        // Distance alone is judged within a single frame, while a stuck unit needs time for its
        // blocked time to build up.
        var frames = stuckFor > 0f ? f.FramesOf(stuckFor) : 1;
        f.Frame(frames);

        Assert.Equal(recycled ? 0 : 1, active());
        if (recycled)
        {
            // Recycled vehicles are parked far below the ground, so the height shows that the
            // vehicle was really put away and not just dropped from the list.
            Assert.Equal(-10000f, vehicle.Transform.Position.Y);
        }
    }

    [Fact]
    public void GhostMode_SpawnsOnlyGhosts_HeroMode_OnlyTraffic()
    {
        RunCity(GameMode.Ghosts, 13f);
        Assert.NotEmpty(f.Manager.activeGhostVehicles);
        Assert.Empty(f.Manager.activeHostileVehicles);
        Assert.Empty(f.Manager.activeNonHostileVehicles);
        Assert.Empty(f.Manager.activeHelicopters);
        Assert.Empty(f.Manager.activePlanes);

        // A second fixture gives a manager with no ghosts left over. Its constructor resets the
        // static mode and threat, so RunCity has to set both afterwards.
        using var hero = new VehicleFixture(mode: GameMode.Kaiju);
        // Threat 9 leaves room for traffic and would bring four helicopters outside the hero mode.
        RunCity(GameMode.Kaiju, 9f, hero);
        Assert.NotEmpty(hero.Manager.activeNonHostileVehicles);
        Assert.Empty(hero.Manager.activeHostileVehicles);
        Assert.Empty(hero.Manager.activeGhostVehicles);
        Assert.Empty(hero.Manager.activeHelicopters);
        Assert.Empty(hero.Manager.activePlanes);
    }

    [Theory]
    [InlineData(5, "PoliceCar(Clone)")]
    [InlineData(6, "RocketLauncher(Clone)")]
    public void RocketLaunchers_WaitForTheSixthPlay(int plays, string expected)
    {
        SaveData.TotalPlays = plays;
        GameData.threatLevel = 7f;
        // The launcher comes first in the pool, so it is chosen as soon as the play count allows
        // it; with five plays the choice passes on to the police car.
        UseMilitary("RocketLauncher", "PoliceCar");
        f.Tile(0, 0, (new Vector3(150f, 0f, 0f), Crossroads));

        Assert.True(f.Manager.SpawnHostileVehicle(f.Tiles, new TileLocation(5, 5), Vector3.Zero, null, false, true));
        Assert.Equal(expected, Assert.Single(f.Manager.activeHostileVehicles).Name);
    }

    [Fact]
    public void RocketLauncher_AsTheOnlyFit_SpawnsNothingInTheFirstRuns()
    {
        SaveData.TotalPlays = 5;
        GameData.threatLevel = 7f;
        UseMilitary("RocketLauncher");
        f.Tile(0, 0, (new Vector3(150f, 0f, 0f), Crossroads));

        // With no other unit to fall back on, the attempt reports failure. The launcher must also
        // stay in the inactive list, both after this direct call and after a full frame.
        Assert.False(f.Manager.SpawnHostileVehicle(f.Tiles, new TileLocation(5, 5), Vector3.Zero, null, false, true));
        f.Frame();
        Assert.Empty(f.Manager.activeHostileVehicles);
        Assert.Single(f.Manager.inactiveHostileVehicles);
    }

    [Fact]
    public void NukePlanes_FollowTheSchedule_AndTheLastIntervalRepeats()
    {
        f.Manager.FillPools();
        GameData.threatLevel = 12f;
        // The timer is already past the first wait of 300, so only the threat of 12 holds the
        // plane back; at 12.5 it comes.
        GameData.manhattanProjectTimer = 301f;
        f.Frame();
        Assert.DoesNotContain(f.Manager.activePlanes, IsNuke);

        GameData.threatLevel = 12.5f;
        var intervals = new List<int>();
        for (var wave = 0; wave < 8; wave++)
        {
            // The run's clock advances a second a frame here; the plane comes on the first frame past the wait.
            var waited = 0;
            while (!f.Manager.activePlanes.Exists(IsNuke))
            {
                GameData.manhattanProjectTimer += 1f;
                waited++;
                f.Frame();
                Assert.True(waited < 400, "no nuke plane");
            }

            // The first wave begins with the timer already at 301, so its own frame count would
            // not show the whole wait and 301 is entered instead.
            intervals.Add(wave == 0 ? 301 : waited);
            Assert.Equal(0f, GameData.manhattanProjectTimer);
            Assert.Equal(1, VehicleManager.nukePlaneCount);

            // Gone again (recycled far away): the counter drops and the next wait starts.
            f.Manager.ClearAllCars();
            Assert.Equal(0, VehicleManager.nukePlaneCount);
        }

        // A plane comes on the first whole second past its wait, so waits of 300, 240, 180, 120,
        // 60 and 30 show up one higher. The step stops at 5, the last interval, which then
        // repeats.
        Assert.Equal([301, 241, 181, 121, 61, 31, 31, 31], intervals);
        Assert.Equal(5, GameData.manhattanProjectStep);
    }

    [Fact]
    public void FailedMilitaryAttempt_IsRetriedTheNextFrame()
    {
        GameData.threatLevel = 3f;
        // There are no tiles yet, so each attempt fails. The spawn timer stays at or below zero
        // instead of starting a new gap, which lets the very next frame try again.
        f.Frame(3);
        Assert.True(f.Manager.militarySpawnTime <= 0f);
        Assert.Empty(f.Manager.activeHostileVehicles);

        // A junction 149 away on a tile ahead of the monster, which stands on the next tile north.
        f.Tile(0, 0, (new Vector3(100f, 0f, 100f), Crossroads));
        f.Player = new Vector3(0f, 0f, 210f);
        f.MonsterTransform.Position = new Vector3(0f, 0f, -400f);
        f.Frame();

        Assert.Single(f.Manager.activeHostileVehicles);
        // Only a successful spawn starts the full gap, and none of it has run off by the end of
        // that frame.
        Assert.Equal(VehicleManager.MilitarySpawnGap, f.Manager.militarySpawnTime);
    }

    [Fact]
    public void IsVehicleAtLocation_LooksAtTrafficAndMilitaryOnly()
    {
        f.Manager.FillPools();
        var heli = Take(f.Manager.inactiveHelicopters, f.Manager.activeHelicopters);
        heli.Transform.Position = new Vector3(10f, 0f, 10f);
        var car = f.Manager.inactiveNonHostileVehicles[0];
        f.Manager.inactiveNonHostileVehicles.RemoveAt(0);
        // The count is left alone because no frame runs here; the lookup has to find the car
        // through the list.
        f.Manager.activeNonHostileVehicles.Add(car);
        car.Transform.Position = new Vector3(100f, 0f, 0f);

        // The helicopter stands exactly on this point and still does not count.
        Assert.False(f.Manager.IsVehicleAtLocation(new Vector3(10f, 0f, 10f)));
        // The car is at X 100, so 5.9 away is occupied and 6.1 is free: the reach is about 6.
        Assert.True(f.Manager.IsVehicleAtLocation(new Vector3(105.9f, 0f, 0f)));
        Assert.False(f.Manager.IsVehicleAtLocation(new Vector3(106.1f, 0f, 0f)));
    }

    public void Dispose() => f.Dispose();

    private static bool IsNuke(PlaneVehicle plane) => plane.shotType == PlaneVehicle.PlaneShotType.Nuke;

    /// <summary>
    /// Moves the first entry across and returns it. The manager's counts are not touched, so the
    /// caller raises them where frames follow, and an empty list throws.
    /// </summary>
    private static T Take<T>(List<T> inactive, List<T> active)
    {
        var item = inactive[0];
        inactive.RemoveAt(0);
        active.Add(item);
        return item;
    }

    // The military pool and templates hold only these units, in this order.
    private void UseMilitary(params string[] names)
    {
        // The names must match the template names exactly; Array.Find gives null for an unknown
        // one.
        MilitaryVehicle[] templates = [.. names.Select(n => Array.Find(PlonkyTown.Game.Authoring.Vehicles.VehicleTemplates.Instance.Military, m => m.Name == n)!)];
        f.Manager.hostileVehiclePrefabs = templates;
        f.Manager.inactiveHostileVehicles.Clear();
        foreach (var template in templates)
        {
            // Parked at the same depth as recycled vehicles, so they look like ordinary pool
            // entries.
            f.Manager.inactiveHostileVehicles.Add(f.Make(template, new Vector3(0f, -10000f, 0f)));
        }
    }

    private void RunCity(GameMode mode, float threat, VehicleFixture? other = null)
    {
        var fx = other ?? f;
        GameData.gameMode = mode;
        GameData.threatLevel = threat;
        // Well past the longest nuke wait, so in the ghost run at threat 13 the empty plane list
        // comes from the mode and not from the clock.
        GameData.manhattanProjectTimer = 1000f;
        fx.Tile(0, 0, (new Vector3(120f, 0f, 20f), Crossroads), (new Vector3(20f, 0f, 130f), Crossroads), (new Vector3(120f, 0f, 130f), Crossroads));
        fx.Tile(-1, 0, (new Vector3(-120f, 0f, 20f), Crossroads));
        // From here the junctions lie about 126 to 192 away, far enough out to serve as spawn
        // spots.
        fx.Player = new Vector3(0f, 0f, -20f);
        fx.MonsterTransform.Position = new Vector3(0f, 0f, -200f);
        fx.Frame(60);
    }
}
