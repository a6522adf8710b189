/*
 * Keeps the vehicle population of a city around the player. Pools are filled from templates once,
 * and vehicles then move between an inactive and an active list per kind. MyUpdate is the
 * per-frame path: it steps every active vehicle, returns those that ended or strayed too far, then
 * tests counters and threat-based limits to decide on new spawns. The counters are kept by hand
 * beside the lists, so whatever moves a vehicle must adjust them too. The nuke-plane counter lives
 * in the game session, while everything else is held by this component.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Vehicles;

/// <summary>
/// Owns every vehicle of a city: one pool per kind, parked far below the streets and reused. The streamer steps
/// it after its tiles; each frame it steps the vehicles, recycles the finished and the far ones, and decides from
/// the threat, the mode and the nuke schedule what comes next.
/// </summary>
public sealed partial class VehicleManager : Component
{
    /// <summary>
    /// Fixed ceilings, tested alongside the limits derived from the threat, which can climb past
    /// them.
    /// </summary>
    public const int maxNonHostileVehicles = 50;
    public const int maxHostileVehicles = 50;
    public const int maxHelicopters = 5;
    public const int maxPlanes = 3;
    public const int maxNukePlanes = 1;

    /// <summary>Seconds between military spawns after a successful one.</summary>
    public const float MilitarySpawnGap = 0.5f;

    /// <summary>Air units come in on a circle of this radius around the monster.</summary>
    public const float AirSpawnRadius = 300f;

    /// <summary>
    /// Local height under this component's transform, since Park writes it to LocalPosition.
    /// </summary>
    public const float ParkingDepth = -10000f;

    /// <summary>
    /// Set the template arrays before the first FillPools call; it reads them once and ignores
    /// later changes.
    /// </summary>
    public NonHostileVehicle[] nonHostileVehiclePrefabs = [];
    public MilitaryVehicle[] hostileVehiclePrefabs = [];
    public MilitaryVehicle[] ghostVehiclePrefabs = [];
    public Helicopter[] helicopterPrefabs = [];
    public PlaneVehicle[] planePrefabs = [];

    /// <summary>
    /// Recycle moves a vehicle from the active list of its kind to the matching inactive one, so
    /// both lists of a pair must be passed together.
    /// </summary>
    public readonly List<MilitaryVehicle> activeHostileVehicles = [];
    public readonly List<MilitaryVehicle> inactiveHostileVehicles = [];
    public readonly List<MilitaryVehicle> activeGhostVehicles = [];
    public readonly List<MilitaryVehicle> inactiveGhostVehicles = [];
    public readonly List<Vehicle> activeNonHostileVehicles = [];
    public readonly List<Vehicle> inactiveNonHostileVehicles = [];
    public readonly List<Helicopter> activeHelicopters = [];
    public readonly List<Helicopter> inactiveHelicopters = [];
    public readonly List<PlaneVehicle> activePlanes = [];
    public readonly List<PlaneVehicle> inactivePlanes = [];

    /// <summary>
    /// Recycle leaves these counters alone, so each caller lowers the right one or resets it.
    /// activeHostileCount covers ordinary and ghost military units together, which makes them share
    /// one cap.
    /// </summary>
    public int activeNonHostileCount;
    public int activeHostileCount;
    public int activeHelicopterCount;
    public int activePlaneCount;
    /// <summary>
    /// Starts at 0, so the first military unit may come on the first frame that has room for one.
    /// </summary>
    public float militarySpawnTime;
    /// <summary>
    /// Scratch value overwritten for each vehicle stepped; afterwards it holds the distance of the
    /// last one.
    /// </summary>
    public float distanceFromPlayer;
    public float maxHostileLimit;
    public float maxNonHostileLimit;

    private bool filled;

    /// <summary>
    /// +1 for each nuke plane spawned, −1 for each one recycled and each time any plane crashes; it may go below 0.
    /// A nuke plane spawns only while it is 0 or less.
    /// </summary>
    public static int nukePlaneCount { get => S.nukePlaneCount; set => S.nukePlaneCount = value; }

    /// <summary>
    /// Looked up on each access, so the static counter follows the current game session and does
    /// not outlive it.
    /// </summary>
    private static VehicleManagerState S => GameSession.Current.Get<VehicleManagerState>();

    /// <summary>Military cap: 5 per whole threat level; traffic takes what is left of 50.</summary>
    public static (float Hostile, float NonHostile) Caps(float threatLevel)
    {
        // Threat 3.7 gives 15 military and 35 traffic. Above 10 the results leave the 0 to 50
        // range: threat 12 gives 60 and -10, so callers must also test the fixed ceilings, and a
        // negative traffic limit simply stops new traffic.
        var hostile = 5f * MathF.Truncate(threatLevel);
        return (hostile, maxNonHostileVehicles - hostile);
    }

    protected override void Start() => FillPools();

    /// <summary>One of every template into its pool, parked; done once.</summary>
    public void FillPools()
    {
        if (filled)
        {
            return;
        }

        // Set before filling, so every later call returns at once and the pools never get a second
        // set.
        filled = true;
        Fill(nonHostileVehiclePrefabs, inactiveNonHostileVehicles);
        Fill(hostileVehiclePrefabs, inactiveHostileVehicles);
        Fill(ghostVehiclePrefabs, inactiveGhostVehicles);
        Fill(helicopterPrefabs, inactiveHelicopters);
        Fill(planePrefabs, inactivePlanes);
    }

    public void MyUpdate(List<Tile> tiles, TileLocation playerTile, Vector3 playerLocation, float threatLevel, Transform? monster, bool canSpawnNonHostile, bool canSpawnHelis, bool canSpawnGhosts)
    {
        // Makes the pools ready even if Start has not run yet.
        FillPools();
        // Distances are measured from the player's position at height 0, so a vehicle's own
        // altitude counts towards its distance.
        var flat = new Vector3(playerLocation.X, 0f, playerLocation.Z);
        // Stepping comes before the spawn tests, so room freed by a recycled vehicle can be used
        // in the same frame.
        StepVehicles(tiles, flat, monster);

        (maxHostileLimit, maxNonHostileLimit) = Caps(threatLevel);
        if (canSpawnNonHostile && activeNonHostileCount < maxNonHostileVehicles && maxNonHostileLimit > activeNonHostileCount)
        {
            SpawnNonHostileVehicle(tiles, playerTile, flat, false);
        }

        // In this mode only traffic is added; military and air units already active are still
        // stepped above.
        if (GameData.gameMode == GameMode.Kaiju)
        {
            return;
        }

        if (activeHostileCount < maxHostileVehicles && maxHostileLimit > activeHostileCount)
        {
            // The timer runs only while there is room under the cap, so a full street does not use
            // up the gap.
            militarySpawnTime -= GameData.deltaTime;
            if (militarySpawnTime <= 0f)
            {
                var placed = canSpawnGhosts
                    ? SpawnGhost(tiles, playerTile, flat, monster, false, false)
                    : SpawnHostileVehicle(tiles, playerTile, flat, monster, false, false);
                // A failed placement leaves the timer at or below 0, so the next frame with room
                // tries again without waiting.
                if (placed)
                {
                    militarySpawnTime = MilitarySpawnGap;
                }
            }
        }

        // This flag holds back planes and nuke planes as well as helicopters.
        if (!canSpawnHelis)
        {
            return;
        }

        // Each helicopter needs one more threat level: the first comes above 5, the second above
        // 6, the fifth above 9. At exactly 5 the difference is 0, which is not above a count of 0.
        // At most one is requested per frame.
        if (activeHelicopterCount < maxHelicopters && GameData.threatLevel - 5f > activeHelicopterCount)
        {
            SpawnHelicopter(flat);
        }

        if (activePlaneCount < maxPlanes)
        {
            SpawnPlane(flat);
        }

        // The plane cap is not tested for a nuke plane; IsNukeDue alone decides.
        if (IsNukeDue())
        {
            SpawnNukePlane(flat);
        }
    }

    /// <summary>The nuke schedule: the timer has passed this step's wait, no nuke plane is out and the threat is above 12.</summary>
    public static bool IsNukeDue()
    {
        var schedule = TQRemoteConfigData.MahattanProjectStart;
        var step = GameData.manhattanProjectStep;
        // The length test must come first, because Clamp throws when its upper bound is -1. A step
        // past the end keeps using the last wait: with three entries, step 7 reads index 2.
        return schedule.Length > 0
            && GameData.manhattanProjectTimer > schedule[Math.Clamp(step, 0, schedule.Length - 1)]
            && nukePlaneCount <= 0
            && GameData.threatLevel > 12f;
    }

    public void SpawnStartingVehicles(List<Tile> tiles, TileLocation playerTile, Vector3 playerLocation, bool canSpawnNonHostile)
    {
        FillPools();
        // Makes 50 attempts without testing the threat limit; a false flag ends the loop before
        // the first.
        for (var i = 0; canSpawnNonHostile && i < 50; i++)
        {
            SpawnNonHostileVehicle(tiles, playerTile, playerLocation, true);
        }
    }

    public void SpawnVehiclesOnTiles(List<Tile> tiles, TileLocation playerTile, Vector3 playerLocation, bool spawnNonHostile)
    {
        FillPools();
        for (var i = 0; spawnNonHostile && i < 10; i++)
        {
            SpawnNonHostileVehicle(tiles, playerTile, playerLocation, true);
        }
    }

    /// <summary>Every vehicle back to its pool; the counters, the nuke-plane counter included, start again at 0.</summary>
    public void ClearAllCars()
    {
        for (var i = activeHostileVehicles.Count - 1; i >= 0; i--)
        {
            Recycle(activeHostileVehicles[i], activeHostileVehicles, inactiveHostileVehicles);
        }

        for (var i = activeGhostVehicles.Count - 1; i >= 0; i--)
        {
            Recycle(activeGhostVehicles[i], activeGhostVehicles, inactiveGhostVehicles);
        }

        RemoveNonHostileCars();
        for (var i = activeHelicopters.Count - 1; i >= 0; i--)
        {
            Recycle(activeHelicopters[i], activeHelicopters, inactiveHelicopters);
        }

        for (var i = activePlanes.Count - 1; i >= 0; i--)
        {
            RecyclePlane(activePlanes[i]);
        }

        // The military and helicopter loops above do not lower their counters, so they are zeroed
        // here. This must follow RecyclePlane, which lowers the plane counters as it goes.
        activeNonHostileCount = 0;
        activeHostileCount = 0;
        activeHelicopterCount = 0;
        activePlaneCount = 0;
        nukePlaneCount = 0;
    }

    /// <summary>
    /// Lowers the counter per vehicle because it can also be called on its own, without the reset
    /// in ClearAllCars.
    /// </summary>
    public void RemoveNonHostileCars()
    {
        for (var i = activeNonHostileVehicles.Count - 1; i >= 0; i--)
        {
            Recycle(activeNonHostileVehicles[i], activeNonHostileVehicles, inactiveNonHostileVehicles);
            activeNonHostileCount--;
        }
    }

    /// <summary>An active traffic vehicle or military unit stands within 6 of the point.</summary>
    public bool IsVehicleAtLocation(Vector3 location)
    {
        // Squared, to compare without a square root; a vehicle at exactly 6 does not count.
        const float near = 6f * 6f;
        for (var i = 0; i < activeNonHostileVehicles.Count; i++)
        {
            if (Vector3.DistanceSquared(activeNonHostileVehicles[i].Transform.Position, location) < near)
            {
                return true;
            }
        }

        for (var i = 0; i < activeHostileVehicles.Count; i++)
        {
            if (Vector3.DistanceSquared(activeHostileVehicles[i].Transform.Position, location) < near)
            {
                return true;
            }
        }

        return false;
    }

    private void StepVehicles(List<Tile> tiles, Vector3 flat, Transform? monster)
    {
        // These loops run backwards because Recycle removes the current entry, which would make a
        // forward loop skip the next one.
        for (var i = activeHostileVehicles.Count - 1; i >= 0; i--)
        {
            var unit = activeHostileVehicles[i];
            if (!StepMilitary(unit, tiles, flat, monster))
            {
                Recycle(unit, activeHostileVehicles, inactiveHostileVehicles);
                activeHostileCount--;
            }
        }

        for (var i = activeGhostVehicles.Count - 1; i >= 0; i--)
        {
            var unit = activeGhostVehicles[i];
            if (!StepMilitary(unit, tiles, flat, monster))
            {
                Recycle(unit, activeGhostVehicles, inactiveGhostVehicles);
                // Ghosts are counted with the ordinary military units, so the shared counter goes
                // down here.
                activeHostileCount--;
            }
        }

        for (var i = activeNonHostileVehicles.Count - 1; i >= 0; i--)
        {
            var car = activeNonHostileVehicles[i];
            if (!Step(car, tiles, flat, monster, 150f))
            {
                Recycle(car, activeNonHostileVehicles, inactiveNonHostileVehicles);
                activeNonHostileCount--;
            }
        }

        for (var i = activeHelicopters.Count - 1; i >= 0; i--)
        {
            var helicopter = activeHelicopters[i];
            // The limit has to stay above AirSpawnRadius, or arriving helicopters would be
            // recycled on their first step.
            if (!Step(helicopter, tiles, flat, monster, 350f))
            {
                Recycle(helicopter, activeHelicopters, inactiveHelicopters);
                activeHelicopterCount--;
            }
        }

        for (var i = activePlanes.Count - 1; i >= 0; i--)
        {
            var plane = activePlanes[i];
            if (!Step(plane, tiles, flat, monster, 800f))
            {
                RecyclePlane(plane);
            }
        }
    }

    // Stepped, then kept while it is near enough: a unit blocked for over a second goes once it is 100 away.
    private bool StepMilitary(MilitaryVehicle unit, List<Tile> tiles, Vector3 flat, Transform? monster)
    {
        distanceFromPlayer = Vector3.Distance(unit.Transform.Position, flat);
        var d = distanceFromPlayer;
        unit.StepChainBlasts();
        // MyUpdate stands first so that it runs even for a unit that is already too far. The
        // distance is the one from before this step. A unit stuck for 1.5 seconds goes at 120 but
        // stays at 90; one that moves freely stays up to and including 200.
        return unit.MyUpdate(tiles, flat, monster) && d <= 200f && !(unit.stuckTime > 1f && d > 100f);
    }

    /// <summary>
    /// Same order as StepMilitary, with one limit per kind and no rule for stuck vehicles.
    /// </summary>
    private bool Step(Vehicle vehicle, List<Tile> tiles, Vector3 flat, Transform? monster, float limit)
    {
        distanceFromPlayer = Vector3.Distance(vehicle.Transform.Position, flat);
        var d = distanceFromPlayer;
        vehicle.StepChainBlasts();
        return vehicle.MyUpdate(tiles, flat, monster) && d <= limit;
    }

    /// <summary>
    /// Planes go through here rather than straight to Recycle, so that both plane counters stay in
    /// step.
    /// </summary>
    private void RecyclePlane(PlaneVehicle plane)
    {
        Recycle(plane, activePlanes, inactivePlanes);
        activePlaneCount--;
        if (plane.shotType == PlaneVehicle.PlaneShotType.Nuke)
        {
            nukePlaneCount--;
        }
    }

    /// <summary>
    /// The vehicle must be in the active list: Remove ignores a missing one, yet it would still be
    /// added to the inactive list. Parking follows Reset so that the parked position is the last
    /// one written.
    /// </summary>
    private void Recycle<T>(T vehicle, List<T> active, List<T> inactive)
        where T : Vehicle
    {
        inactive.Add(vehicle);
        vehicle.Reset();
        Park(vehicle);
        active.Remove(vehicle);
    }

    private void Park(Vehicle vehicle)
    {
        // Gives each group its own row, with a random place along X; whatever matches neither type
        // takes 6.
        var z = vehicle switch
        {
            NonHostileVehicle => 0f,
            MilitaryVehicle => 3f,
            _ => 6f,
        };
        vehicle.Transform.LocalPosition = new Vector3(Rand.Range(0, 1000), ParkingDepth, z);
    }

    private void Fill<T>(T[] templates, List<T> inactive)
        where T : Vehicle
    {
        for (var i = 0; i < templates.Length; i++)
        {
            var vehicle = Make(templates[i]);
            inactive.Add(vehicle);
        }
    }

    private T Make<T>(T template)
        where T : Vehicle
    {
        var vehicle = SceneObject.Instantiate(template, Transform);
        // Switched on even if the template is inactive; a pooled vehicle is kept out of sight by
        // its depth, not by being disabled.
        vehicle.SceneObject.SetActive(true);
        Park(vehicle);
        return vehicle;
    }
}
