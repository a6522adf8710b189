/*
 * Checks military units as they hunt the monster, ram it and patrol the streets. A test builds a
 * unit from a named template, sets its target junction and, where needed, its direction and
 * hunting state by hand, then steps it through the fixture. That step decides whether the unit
 * fires, drives, explodes or turns. Results are read from the unit, from the missile and rocket
 * pools and from the static GameData. North is positive Z, so a unit north of the origin faces
 * south to look at the monster.
 */
using System.Numerics;
using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Authoring.Vehicles;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Vehicles;
using PlonkyTown.Game.Run.World;
using D = PlonkyTown.Game.Run.World.Direction;

namespace PlonkyTown.GameTests.Run.Vehicles;

public sealed class MilitaryTests : IDisposable
{
    private readonly VehicleFixture f = new();

    /// <summary>
    /// Array.Find gives null when no template has the name, and the ! does not check for it, so a
    /// misspelt name fails later, where the template is used.
    /// </summary>
    private static MilitaryVehicle Template(string name) => Array.Find(VehicleTemplates.Instance.Military, m => m.Name == name)!;

    /// <summary>
    /// With a car in front the SwatVan still fires at 0.7 of its range but holds fire at 0.8, where
    /// a clear view would let it shoot; it stands still either way. At 1.1 it is out of range and
    /// drives closer. The PoliceCar drives on even at half its range.
    /// </summary>
    [Theory]
    [InlineData("SwatVan", 0.8f, true, false, false)]
    [InlineData("SwatVan", 0.7f, true, true, false)]
    [InlineData("SwatVan", 0.8f, false, true, false)]
    [InlineData("SwatVan", 1.1f, false, false, true)]
    [InlineData("PoliceCar", 0.5f, false, false, true)]
    public void Hunting_FiresFromRange_OrCharges(string unitName, float share, bool carInFront, bool fires, bool moves)
    {
        var unit = Hunting(unitName, share);
        if (carInFront)
        {
            // The car stands 7 units nearer the monster, because the unit looks along negative Z.
            f.Make(VehicleTemplates.Instance.Traffic[0], unit.Transform.Position - new Vector3(0f, 0f, 7f));
        }

        var start = unit.Transform.Position;
        f.Step(unit);

        Assert.Equal(fires ? 1 : 0, f.Fx.Missiles.active.Count);
        Assert.Equal(moves, Vector3.Distance(start, unit.Transform.Position) > 0.01f);
    }

    [Fact]
    public void Shots_OnTheFirstFrame_ThenEveryInterval()
    {
        var unit = Hunting("SwatVan", 0.5f);
        var shots = new List<float>();
        var previous = unit.shotTime;
        for (var frame = 0; frame < f.FramesOf(4.5f); frame++)
        {
            f.Step(unit);
            // A rise in shotTime marks a shot; frames on which it falls or stays the same are
            // passed over.
            if (unit.shotTime > previous)
            {
                // Frame 0 logs a shot as 0 s, and rounding to a tenth absorbs a frame of drift in
                // the later ones.
                shots.Add(MathF.Round(frame * f.Dt, 1));
            }

            previous = unit.shotTime;
        }

        Assert.Equal([0f, 2f, 4f], shots);
    }

    [Fact]
    public void Rockets_LandWithinTenOfTheMonster()
    {
        SaveData_Plays(6);
        var unit = Hunting("RocketLauncher", 0.5f);
        f.Step(unit);
        var rocket = Assert.Single(f.Fx.Rockets.active);
        // The monster is at the origin, so the end point's coordinates are the aiming error
        // itself. The bounds are uneven, from −10 to 9.
        Assert.InRange(rocket.endPoint.X, -10f, 9f);
        Assert.InRange(rocket.endPoint.Z, -10f, 9f);
        Assert.Equal(MilitaryVehicle.RocketDamage, rocket.damage);
    }

    /// <summary>
    /// Behind is the negative Z side. A PoliceCar from there costs 15 health, and in Ghosts mode
    /// one from the front does too. Rampage and invincibility save the health, yet HitFromBehind is
    /// still set. A SwatVan from behind changes neither, though it explodes like the others.
    /// </summary>
    [Theory]
    [InlineData("PoliceCar", false, GameMode.Endless, false, false, 100f, false)]
    [InlineData("PoliceCar", true, GameMode.Endless, false, false, 85f, true)]
    [InlineData("PoliceCar", false, GameMode.Ghosts, false, false, 85f, true)]
    [InlineData("PoliceCar", true, GameMode.Endless, true, false, 100f, true)]
    [InlineData("PoliceCar", true, GameMode.Endless, false, true, 100f, true)]
    [InlineData("SwatVan", true, GameMode.Endless, false, false, 100f, false)]
    public void Ram_HurtsOnlyFromBehind_OrAnywhereAmongGhosts(string unitName, bool behind, GameMode mode, bool rampage, bool invincible, float health, bool fromBehind)
    {
        GameData.gameMode = mode;
        GameData.playerHealth = 100f;
        // GameData is static and outlives a case, so a flag left true would spoil the rows that
        // expect false.
        GameData.HitFromBehind = false;
        GameData.inRampage = rampage;
        GameData.invincible = invincible;
        f.MonsterBody(new Vector3(0f, 2f, 0f));
        var unit = f.Make(Template(unitName), new Vector3(0f, 0f, behind ? -3f : 3f));
        unit.targetJunction = new RoadInfo(new Vector3(0f, 0f, -500f));

        f.Step(unit);

        Assert.True(unit.hasExploded);
        Assert.Equal(health, GameData.playerHealth);
        Assert.Equal(fromBehind, GameData.HitFromBehind);
    }

    /// <summary>
    /// The obstacle at z 7 stands before the junction at z 12, so the tank is held up short of its
    /// turn. Its position must stay exactly zero while stuckTime grows to about 2 over the 2 s.
    /// </summary>
    [Fact]
    public void Patrol_BlockedAhead_NeitherMovesNorTurns_AndCountsTheTime()
    {
        var unit = f.Make(Template("Tank"), new Vector3(0f, 0f, 0f), Vehicle.YawOf(D.North));
        unit.currentDirection = D.North;
        unit.targetJunction = new RoadInfo(new Vector3(0f, 0f, 12f));
        f.Player = new Vector3(0f, 0f, 500f);
        f.Obstacle(new Vector3(0f, 2f, 7f));

        f.Step(unit, f.FramesOf(2f));

        Assert.Equal(Vector3.Zero, unit.Transform.Position);
        Assert.Equal(D.North, unit.currentDirection);
        Assert.InRange(unit.stuckTime, 1.95f, 2.05f);
    }

    [Theory]
    [InlineData(D.North, D.East, 300f, 0f)]
    [InlineData(D.West, D.South, 0f, -300f)]
    public void Patrol_TurnsTowardTheMonster_OnTheCentreLine(D heading, D onto, float px, float pz)
    {
        var j = new Vector3(100f, 0f, 100f);
        // The crossing is open on four sides, with neighbours 60 to the east and 60 to the south,
        // the two roads the cases should pick. The monster stands 300 away in the matching
        // direction.
        f.Tile(0, 0, (j, [D.North, D.South, D.East, D.West]), (j + new Vector3(60f, 0f, 0f), [D.East, D.West]), (j + new Vector3(0f, 0f, -60f), [D.North, D.South]));
        f.Player = j + new Vector3(px, 0f, pz);
        // The tank starts 20 short of the junction: south of it when heading north, east of it
        // when heading west.
        var back = heading == D.North ? new Vector3(0f, 0f, -20f) : new Vector3(20f, 0f, 0f);
        var unit = f.Make(Template("Tank"), j + back, Vehicle.YawOf(heading));
        unit.currentDirection = heading;
        unit.targetJunction = f.Tiles[0].junctions[0];

        // A new direction alone does not end the loop, as the turn may still be under way. After 8
        // s it gives up and the asserts below report the failure.
        for (var i = 0; i < f.FramesOf(8f) && (unit.currentDirection == heading || unit.turning); i++)
        {
            f.Step(unit);
        }

        Assert.Equal(onto, unit.currentDirection);
        var p = unit.Transform.Position;
        // The coordinate across the new road, Z after turning east and X after turning south, must
        // equal the junction's own, so the tank runs down the middle.
        Assert.Equal(onto == D.East ? j.Z : j.X, onto == D.East ? p.Z : p.X, 3);
        Assert.Equal(Vehicle.YawOf(onto), unit.Transform.EulerAngles.Y, 1);
    }

    public void Dispose() => f.Dispose();

    private static void SaveData_Plays(int plays) => PlonkyTown.Game.Foundation.Save.SaveData.TotalPlays = plays;

    // A unit hunting the monster at the origin from the north, facing it, at a share of its range.
    private MilitaryVehicle Hunting(string name, float share)
    {
        var template = Template(name);
        var unit = f.Make(template, new Vector3(0f, 0f, template.range * share), Vehicle.YawOf(D.South));
        unit.currentDirection = D.South;
        unit.targetJunction = new RoadInfo(new Vector3(0f, 0f, -500f));
        // Set directly, so that the very first step already hunts instead of patrolling.
        unit.targetingPlayer = true;
        unit.currentSpeed = unit.speed;
        unit.SceneObject.Layer = GameLayers.NonHostileVehicleLayer;
        return unit;
    }
}
