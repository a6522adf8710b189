using System.Numerics;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.GameTests.Hero;

public sealed class KaijuTutorialTests
{
    [Fact]
    public void TheFirstVisit_PlaysTheIntroSet_TwoGruntsAhead_ThenALessonPerClearedWave_WithoutKillPay()
    {
        using var f = new DirectorFixture(level: 1, tutorialCompleted: false, hudTeaches: true);
        f.StartHeroMode();
        f.Game.RunSeconds(1f);
        var set = f.Director.tutorialTile!;
        Assert.True(set.ActiveSelf);
        Assert.Equal(0f, f.Director.FadeAlpha);

        // The hero's intro takes the set away.
        set.SetActive(false);
        f.RunUntilLoaded();

        var hero = f.Hero.Location;
        Assert.Equal([hero + new Vector3(0f, 0f, 10f), hero + new Vector3(0f, 0f, 12f)], f.Director.activeKaiju.Select(k => k.Transform.Position));
        Assert.Equal(KaijuTutorialStage.StageOne, GameData.kaijuTutorialStage);
        Assert.Equal(PlayerState.Paused, GameData.playerState);
        Assert.Empty(f.Hud.Headers);

        var xp = SaveData.KaijuModeXP;
        var rubies = SaveData.Rubies;
        f.KillAllActive();
        string[] lessons = ["Turn", "Upgrade", "PowerAttack"];
        Assert.Equal(lessons[..1], f.Hud.Lessons);
        Assert.Equal(KaijuTutorialStage.StageTwo, GameData.kaijuTutorialStage);
        for (var stage = 1; stage < 4; stage++)
        {
            // Each lesson's HUD places its five grunts.
            for (var i = 0; i < 5; i++)
            {
                f.Director.CreateKaijuGrunts(new Vector3(10f + i, 0f, 10f));
            }

            f.KillAllActive();
        }

        Assert.Equal([.. lessons, "Completed"], f.Hud.Lessons);
        Assert.Equal(KaijuTutorialStage.Finished, GameData.kaijuTutorialStage);
        Assert.True(SaveData.KaijuTutorialCompleted);
        Assert.Equal(2, SaveData.KaijuModeLevel);
        Assert.Empty(f.Hud.Drops);
        Assert.Equal(xp, SaveData.KaijuModeXP);
        Assert.Equal(rubies, SaveData.Rubies);
        Assert.Equal(17, SaveData.KaijuModeKaijuDefeated);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void WithNoIntroToEndIt_TheIntroSetGoesAfterThreeRealSeconds(float timeScale)
    {
        using var f = new DirectorFixture(level: 1, tutorialCompleted: false, hudTeaches: true);
        f.StartHeroMode();
        f.Game.RunSeconds(0.6f);
        f.Game.Host.Runtime.Time.TimeScale = timeScale;
        f.Game.RunSeconds(2.5f);
        Assert.True(f.Director.tutorialTile!.ActiveSelf);

        f.Game.RunSeconds(0.6f);

        Assert.False(f.Director.tutorialTile.ActiveSelf);
        f.Game.Host.Runtime.Time.TimeScale = 1f;
        f.RunUntilLoaded();
        Assert.Equal(2, f.Director.activeKaiju.Count);
    }

    [Fact]
    public void WithoutAHudThatTeaches_ANewPlayerPlaysTheFirstDistrictAtOnce()
    {
        using var f = new DirectorFixture(level: 1, tutorialCompleted: false, hudTeaches: false);
        f.StartHeroMode();
        f.RunUntilLoaded();

        Assert.False(f.Director.tutorialTile!.ActiveSelf);
        Assert.Equal(10, f.Director.activeKaiju.Count);
        Assert.Equal(PlayerState.Playing, GameData.playerState);
        f.KillOne();
        Assert.Equal([(5, 5)], f.Hud.Drops);
    }
}
