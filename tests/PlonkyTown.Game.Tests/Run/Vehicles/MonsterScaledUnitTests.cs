/*
 * Checks the numbers that vehicles derive from the monster in play. The run fixture supplies a
 * live player controller; one test starts each ghost template and compares its speeds with the
 * monster's speed, the other raises the monster's defence and reads the damage figures. The damage
 * members are static and take no monster as an argument, so they depend on the run being up before
 * they are read.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Authoring.Vehicles;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Run.Vehicles;
using PlonkyTown.Game.Run.World;
using D = PlonkyTown.Game.Run.World.Direction;

namespace PlonkyTown.GameTests.Run.Vehicles;

/// <summary>What the units take from the current monster of a real run: the ghosts' speeds and every shot's damage.</summary>
public sealed class MonsterScaledUnitTests : IDisposable
{
    private readonly RunFixture run = new();

    [Fact]
    public void GhostUnits_PatrolAtTheMonstersSpeed_AndChargeOneSlower()
    {
        var monster = run.Controller.playerController!;
        var tile = new SceneObject("Tile").AddComponent<Tile>();
        var spot = new RoadInfo(new Vector3(0f, 0f, 0f));
        // Only north and south are open and the monster is 100 units to the north, which is why
        // the ghosts must start heading north.
        spot.availableDirections.AddRange([D.North, D.South]);
        tile.junctions.Add(spot);
        foreach (var template in VehicleTemplates.Instance.Ghosts)
        {
            var ghost = SceneObject.Instantiate(template);
            ghost.SceneObject.SetActive(true);
            ghost.SetStartValues(spot, tile, [tile], new Vector3(0f, 0f, 100f));

            Assert.Equal(monster.SpeedStat, ghost.speed);
            Assert.Equal(monster.SpeedStat - 1f, ghost.attackSpeed);
            Assert.Equal(ghost.speed, ghost.currentSpeed);
            Assert.Equal(D.North, ghost.currentDirection);
        }
    }

    [Fact]
    public void Damage_IsTheTunedValueScaledByTheMonstersDefence_ButTheNukeIsNot()
    {
        var monster = run.Controller.playerController!;
        // The level is raised before the stat is read. A factor of 1 would let unscaled damage
        // pass as well, hence the check that it differs.
        monster.DefenceLevel = 3;
        var defence = monster.DefenceStat;
        Assert.NotEqual(1f, defence);
        Assert.Equal((float)TQRemoteConfigData.EnemyMissileDamage * defence, MilitaryVehicle.missileDamage, 4);
        Assert.Equal((float)TQRemoteConfigData.EnemyRocketDamage * defence, MilitaryVehicle.RocketDamage, 4);
        Assert.Equal((float)TQRemoteConfigData.EnemyRamDamage * defence, MilitaryVehicle.ramDamage, 4);
        // Shots from the air share the tuned missile value with the ground units. The scaled
        // figures are compared to four decimals, the unscaled nuke exactly.
        Assert.Equal((float)TQRemoteConfigData.EnemyMissileDamage * defence, Vehicle.AirMissileDamage, 4);
        Assert.Equal((float)TQRemoteConfigData.EnemyNukeDamage, PlaneVehicle.nukeDamage);
    }

    public void Dispose() => run.Dispose();
}
