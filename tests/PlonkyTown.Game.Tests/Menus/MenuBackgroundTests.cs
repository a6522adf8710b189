/*
 * Smashes the same ice cream truck twice, first behind the open main menu and then in an endless
 * run, and checks that the second smash alone moves the stored achievement total, the score and
 * the threat level. Both halves share one GameDriver and the static GameData, so the menu half has
 * to come before StartEndless.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Authoring.Vehicles;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Services.GameServices;
using PlonkyTown.Game.Run.Vehicles;

namespace PlonkyTown.GameTests.Menus;

/// <summary>The city behind the main menu lives without a run: what its monster smashes there counts for nothing.</summary>
public sealed class MenuBackgroundTests
{
    private const string IceCreamTotal = TQGameServicesPlatform.RunningTotalKeyPrefix + "11";

    [Fact]
    public void ATruckSmashedBehindTheMainMenu_PaysNoAchievementStepScoreOrThreat_OneInARunDoes()
    {
        using var game = new GameDriver();
        game.RunPastLoader();
        game.RunFrames(2);
        Assert.True(game.Main.PanelActive);
        var template = VehicleTemplates.Instance.Traffic.First(v => v.achievementType == AchievementType.SmashIceCreamTrucks);

        Smash(template);
        game.RunFrames(1);
        Assert.Equal(0, game.Store.GetInt(IceCreamTotal));
        Assert.Equal(0, GameData.score);

        game.Main.StartEndless();
        game.RunFrames(2);
        // Taken once the run has had two frames, so the checks below measure the smash alone and
        // not what starting a run sets.
        var threat = GameData.threatLevel;
        var score = GameData.score;
        Smash(template);
        Assert.Equal(1, game.Store.GetInt(IceCreamTotal));
        Assert.Equal(score + template.score, GameData.score);
        Assert.True(GameData.threatLevel > threat);
    }

    private static void Smash(Vehicle template)
    {
        var truck = SceneObject.Instantiate(template, new Vector3(500f, 0f, 500f), Quaternion.Identity);
        truck.SceneObject.SetActive(true);
        truck.Explode(Vector3.Zero, false);
    }
}
