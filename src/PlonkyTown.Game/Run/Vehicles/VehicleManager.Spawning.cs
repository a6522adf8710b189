/*
 * Puts traffic, military units, ghosts, helicopters and planes into the city, one per successful
 * call. Road spawns first pick a random tile, then a spot on it, and only then take a vehicle, so
 * an attempt that fails on the spot removes nothing from a pool. Each kind looks for a usable
 * vehicle in its inactive list before making one from a prefab. The vehicle then gets its position
 * and start values and joins an active list, whose counter must rise with it. The nuke plane also
 * moves the schedule in GameData on.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Vehicles;

// Where and what comes next. Every attempt fails quietly and leaves the world as it was.
public sealed partial class VehicleManager
{
    /// <summary>Rocket launchers stay out of a player's first runs.</summary>
    public const int RocketLauncherPlays = 6;

    /// <summary>
    /// Scratch list of tiles for the road spawns, cleared before each fill and again once a tile is
    /// drawn, so it carries nothing from one call to the next.
    /// </summary>
    private readonly List<Tile> candidates = [];
    private readonly List<MilitaryVehicle> fitting = [];

    /// <summary>
    /// The lower bound counts and the upper does not: with the default window of 1 to 100, a threat
    /// of 1 fits and 100 does not.
    /// </summary>
    public static bool IsInThreatWindow(Vehicle vehicle, float threat) =>
        vehicle.minThreatValue <= threat && threat < vehicle.maxThreatValue;

    /// <summary>
    /// A total of 5 plays still refuses, 6 allows.
    /// </summary>
    private static bool RocketsAllowed => SaveData.TotalPlays >= RocketLauncherPlays;

    /// <summary>
    /// The monster's own tile is a candidate only on the first spawn. Civilian cars have no threat
    /// test, so the front of the pool is taken as it is.
    /// </summary>
    public void SpawnNonHostileVehicle(List<Tile> tiles, TileLocation playerTile, Vector3 playerLocation, bool firstSpawn)
    {
        candidates.Clear();
        for (var i = 0; i < tiles.Count; i++)
        {
            if (firstSpawn || !tiles[i].location.Equals(playerTile))
            {
                candidates.Add(tiles[i]);
            }
        }

        if (candidates.Count == 0)
        {
            return;
        }

        var tile = candidates[Rand.Range(0, candidates.Count)];
        candidates.Clear();
        // The free check is the tighter limit: after the first spawn a spot must lie more than 100
        // and less than 145 from the monster, so one at 147 is turned down.
        if (tile.GetVechileSpawnSpot(playerLocation, 150f) is not { } spot || !IsFreeSpot(spot, playerLocation, 145f, firstSpawn))
        {
            return;
        }

        Vehicle car;
        if (inactiveNonHostileVehicles.Count > 0)
        {
            car = inactiveNonHostileVehicles[0];
            inactiveNonHostileVehicles.RemoveAt(0);
        }
        else if (nonHostileVehiclePrefabs.Length > 0)
        {
            car = Make(nonHostileVehiclePrefabs[Rand.Range(0, nonHostileVehiclePrefabs.Length)]);
        }
        else
        {
            return;
        }

        Place(car, spot, tile, tiles, playerLocation);
        activeNonHostileVehicles.Add(car);
        activeNonHostileCount++;
    }

    public bool SpawnHostileVehicle(List<Tile> tiles, TileLocation playerTile, Vector3 playerLocation, Transform? playerTransform, bool firstSpawn, bool ignorePlayerTransform) =>
        SpawnMilitary(tiles, playerTile, playerLocation, playerTransform, firstSpawn, ignorePlayerTransform, ghost: false);

    public bool SpawnGhost(List<Tile> tiles, TileLocation playerTile, Vector3 playerLocation, Transform? playerTransform, bool firstSpawn, bool ignorePlayerTransform) =>
        SpawnMilitary(tiles, playerTile, playerLocation, playerTransform, firstSpawn, ignorePlayerTransform, ghost: true);

    /// <summary>
    /// Takes the first pooled helicopter whose threat window fits, else makes one from a random
    /// fitting prefab; false when neither exists.
    /// </summary>
    public bool SpawnHelicopter(Vector3 playerLocation)
    {
        var threat = GameData.threatLevel;
        Helicopter? helicopter = null;
        for (var i = 0; i < inactiveHelicopters.Count; i++)
        {
            if (IsInThreatWindow(inactiveHelicopters[i], threat))
            {
                helicopter = inactiveHelicopters[i];
                inactiveHelicopters.RemoveAt(i);
                break;
            }
        }

        if (helicopter is null)
        {
            // A static lambda cannot capture the local threat, so it reads GameData again and no
            // closure is allocated.
            if (RandomTemplate(helicopterPrefabs, static h => IsInThreatWindow(h, GameData.threatLevel)) is not { } template)
            {
                return false;
            }

            helicopter = Make(template);
        }

        helicopter.MyEnable();
        helicopter.SetStartHelicopterValues(OnAirCircle(playerLocation), playerLocation);
        activeHelicopters.Add(helicopter);
        activeHelicopterCount++;
        return true;
    }

    public bool SpawnPlane(Vector3 playerLocation)
    {
        var threat = GameData.threatLevel;
        PlaneVehicle? plane = null;
        for (var i = 0; i < inactivePlanes.Count; i++)
        {
            if (IsPlaneFor(inactivePlanes[i], threat))
            {
                plane = inactivePlanes[i];
                inactivePlanes.RemoveAt(i);
                break;
            }
        }

        if (plane is null)
        {
            if (RandomTemplate(planePrefabs, static p => IsPlaneFor(p, GameData.threatLevel)) is not { } template)
            {
                return false;
            }

            plane = Make(template);
        }

        LaunchPlane(plane, playerLocation);
        return true;
    }

    /// <summary>The nuke plane (never chosen at random: the first one), then the schedule moves to its next wait.</summary>
    public bool SpawnNukePlane(Vector3 playerLocation)
    {
        // Threat plays no part here; only the shot type decides.
        PlaneVehicle? plane = null;
        for (var i = 0; i < inactivePlanes.Count; i++)
        {
            if (inactivePlanes[i].shotType == PlaneVehicle.PlaneShotType.Nuke)
            {
                plane = inactivePlanes[i];
                inactivePlanes.RemoveAt(i);
                break;
            }
        }

        if (plane is null)
        {
            // The null test in the loop condition ends the search at the first match, so only one
            // plane is made.
            for (var i = 0; i < planePrefabs.Length && plane is null; i++)
            {
                if (planePrefabs[i].shotType == PlaneVehicle.PlaneShotType.Nuke)
                {
                    plane = Make(planePrefabs[i]);
                }
            }

            if (plane is null)
            {
                return false;
            }
        }

        nukePlaneCount++;
        LaunchPlane(plane, playerLocation);
        // Reached only once a plane is launched; the failed return above leaves timer and step
        // alone, so the wait is not used up.
        GameData.manhattanProjectTimer = 0f;
        var last = TQRemoteConfigData.MahattanProjectStart.Length - 1;
        // The step stops at the last entry: with four entries, 2 becomes 3 and 3 stays 3. An empty
        // table makes last −1, which the outer Max lifts to 0.
        GameData.manhattanProjectStep = Math.Max(0, Math.Min(GameData.manhattanProjectStep + 1, last));
        return true;
    }

    /// <summary>
    /// Only the lower threat bound is tested, so a plane stays eligible however high the threat
    /// climbs.
    /// </summary>
    private static bool IsPlaneFor(PlaneVehicle plane, float threat) =>
        plane.shotType != PlaneVehicle.PlaneShotType.Nuke && plane.minThreatValue <= threat;

    /// <summary>A point on the circle of radius 300 around the monster, at a random whole degree.</summary>
    private static Vector3 OnAirCircle(Vector3 playerLocation)
    {
        // Degree 0 lies toward +Z and 90 toward +X; the height stays that of playerLocation.
        var angle = Rand.Range(0, 360) * Transform.Deg2Rad;
        return playerLocation + new Vector3(AirSpawnRadius * MathF.Sin(angle), 0f, AirSpawnRadius * MathF.Cos(angle));
    }

    /// <summary>
    /// Counts the fitting templates, then walks to the drawn one, which needs no list. With fits at
    /// indexes 1, 3 and 4 and a pick of 1, index 1 lowers the pick to 0 and index 3 is returned.
    /// The test must answer alike in both passes.
    /// </summary>
    private static T? RandomTemplate<T>(T[] templates, Func<T, bool> fits)
        where T : Vehicle
    {
        var count = 0;
        for (var i = 0; i < templates.Length; i++)
        {
            count += fits(templates[i]) ? 1 : 0;
        }

        if (count == 0)
        {
            return null;
        }

        var pick = Rand.Range(0, count);
        for (var i = 0; i < templates.Length; i++)
        {
            // The pick drops only on a fitting template, because && skips the decrement otherwise.
            if (fits(templates[i]) && pick-- == 0)
            {
                return templates[i];
            }
        }

        return null;
    }

    private void LaunchPlane(PlaneVehicle plane, Vector3 playerLocation)
    {
        plane.MyEnable();
        plane.SetStartPlaneValues(OnAirCircle(playerLocation), playerLocation);
        activePlanes.Add(plane);
        activePlaneCount++;
    }

    private bool SpawnMilitary(List<Tile> tiles, TileLocation playerTile, Vector3 playerLocation, Transform? playerTransform, bool firstSpawn, bool ignorePlayerTransform, bool ghost)
    {
        candidates.Clear();
        // A lone tile is used even if the monster stands on it; otherwise there would be no
        // candidate.
        if (tiles.Count == 1)
        {
            candidates.Add(tiles[0]);
        }
        else
        {
            // Early on the police may come from anywhere; later they come from ahead of the monster.
            var anywhere = ignorePlayerTransform || playerTransform is null || (!ghost && GameData.threatLevel < 2f);
            for (var i = 0; i < tiles.Count; i++)
            {
                var tile = tiles[i];
                // A null playerTransform makes anywhere true, so IsInFrontOfPlayer is never
                // reached with null. At threat 1.5 police skip that test, while ghosts still face
                // it.
                if (!tile.location.Equals(playerTile) && (anywhere || tile.IsInFrontOfPlayer(playerTransform!)))
                {
                    candidates.Add(tile);
                }
            }
        }

        if (candidates.Count == 0)
        {
            return false;
        }

        var chosen = candidates[Rand.Range(0, candidates.Count)];
        candidates.Clear();
        if (chosen.GetVechileSpawnSpot(playerLocation, 200f) is not { } spot || !IsFreeSpot(spot, playerLocation, 200f, firstSpawn))
        {
            return false;
        }

        var unit = ghost ? TakeGhost() : TakeMilitary();
        if (unit is null)
        {
            return false;
        }

        Place(unit, spot, chosen, tiles, playerLocation);
        (ghost ? activeGhostVehicles : activeHostileVehicles).Add(unit);
        // Ghosts sit in their own list but share this counter with the other hostile units.
        activeHostileCount++;
        return true;
    }

    private MilitaryVehicle? TakeMilitary()
    {
        var threat = GameData.threatLevel;
        for (var i = 0; i < inactiveHostileVehicles.Count; i++)
        {
            // A pooled rocket launcher that is not yet allowed is passed over and the search goes
            // on.
            var unit = inactiveHostileVehicles[i];
            if (IsInThreatWindow(unit, threat) && (!unit.shootsRockets || RocketsAllowed))
            {
                inactiveHostileVehicles.RemoveAt(i);
                return unit;
            }
        }

        fitting.Clear();
        for (var i = 0; i < hostileVehiclePrefabs.Length; i++)
        {
            if (IsInThreatWindow(hostileVehiclePrefabs[i], threat))
            {
                fitting.Add(hostileVehiclePrefabs[i]);
            }
        }

        if (fitting.Count == 0)
        {
            return null;
        }

        var template = fitting[Rand.Range(0, fitting.Count)];
        fitting.Clear();

        // A rocket launcher drawn too early is not made at all (nothing comes this frame).
        return template.shootsRockets && !RocketsAllowed ? null : Make(template);
    }

    /// <summary>
    /// The threat window filters pooled ghosts only; a new one is drawn from all ghost prefabs.
    /// </summary>
    private MilitaryVehicle? TakeGhost()
    {
        var threat = GameData.threatLevel;
        for (var i = 0; i < inactiveGhostVehicles.Count; i++)
        {
            if (IsInThreatWindow(inactiveGhostVehicles[i], threat))
            {
                var unit = inactiveGhostVehicles[i];
                inactiveGhostVehicles.RemoveAt(i);
                return unit;
            }
        }

        return ghostVehiclePrefabs.Length == 0 ? null : Make(ghostVehiclePrefabs[Rand.Range(0, ghostVehiclePrefabs.Length)]);
    }

    // Near enough to matter, far enough not to pop up under the monster (unless the city is being set up), and free.
    private bool IsFreeSpot(RoadInfo spot, Vector3 playerLocation, float within, bool firstSpawn)
    {
        // The field keeps the last measured distance, even for a rejected spot.
        distanceFromPlayer = Vector3.Distance(spot.location, playerLocation);
        var d = distanceFromPlayer;
        return d < within && (d > 100f || firstSpawn) && !IsVehicleAtLocation(spot.location);
    }

    /// <summary>
    /// The position is set first, so SetStartValues finds the vehicle already on its spot. MyEnable
    /// turns the audio source back on after Reset disabled it; without it a recycled vehicle would
    /// stay silent.
    /// </summary>
    private void Place(Vehicle vehicle, RoadInfo spot, Tile tile, List<Tile> tiles, Vector3 playerLocation)
    {
        vehicle.Transform.Position = spot.location;
        vehicle.SetStartValues(spot, tile, tiles, playerLocation);
        vehicle.MyEnable();
    }
}
