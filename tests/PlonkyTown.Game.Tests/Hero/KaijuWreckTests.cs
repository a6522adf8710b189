/*
 * Checks that a car destroyed in the hero mode pays its score a single time, however often it is
 * hit afterwards. One test calls BlowUpVehicle twice by hand and compares the Endless and Kaiju
 * modes; the other lets a grunt attack a car for many frames. Both reset the static GameData.score
 * after the setup, so the final score is made up of the explosions alone.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Authoring.Vehicles;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Run.Vehicles;
using PlonkyTown.GameTests.Run.Vehicles;

namespace PlonkyTown.GameTests.Hero;

/// <summary>A car blown up in the hero mode stays a wreck: nothing pays again for the rays and blows resting on it.</summary>
public sealed class KaijuWreckTests
{
    private static NonHostileVehicle Hatchback => VehicleTemplates.Instance.Traffic[0];

    [Theory]
    [InlineData(GameMode.Endless, 2)]
    [InlineData(GameMode.Kaiju, 1)]
    public void BlowingUpAWreck_PaysAgainOnlyOutsideTheHeroMode(GameMode mode, int paid)
    {
        using var f = new VehicleFixture(mode: mode);
        var car = f.Make(Hatchback, Vector3.Zero);
        GameData.score = 0;

        car.BlowUpVehicle(Vector3.Zero);
        // Threat is read between the two explosions, so the last assertion judges the second one
        // only: it must raise nothing in Kaiju mode and must change the level in Endless.
        var threat = GameData.threatLevel;
        car.BlowUpVehicle(Vector3.Zero);

        Assert.Equal(paid * car.score, GameData.score);
        Assert.Equal(paid == 1, threat == GameData.threatLevel);
    }

    [Fact]
    public void AKaijuChewingOnACar_BlowsItUpOnce()
    {
        using var f = new VehicleFixture(mode: GameMode.Kaiju);
        SaveData.KaijuTutorialCompleted = true;
        var car = f.Make(Hatchback, new Vector3(0f, 0f, 10f));
        var body = new SceneObject("Grunt") { Layer = GameLayers.EnemyLayer };
        body.Transform.Position = new Vector3(0f, 0f, 7f);
        var kaiju = body.AddComponent<Kaiju>();
        GameData.score = 0;

        // The grunt stands 3 units short of the car and is moved by hand for 60 frames, long
        // enough to go on hitting the wreck after the explosion.
        for (var i = 0; i < 60; i++)
        {
            GameData.deltaTime = f.Dt;
            kaiju.Move();
            f.Frame();
        }

        Assert.True(car.hasExploded);
        Assert.Equal(car.score, GameData.score);
    }
}
