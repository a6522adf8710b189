/*
 * Follows a new player's first visit to the hero mode, from the leap off the roof set to the end
 * of the lessons. Most tests build a DirectorFixture with the tutorial not completed, start the
 * mode and step frames until the set shows or loading ends, then read the director, the hero, the
 * recorded HUD calls and the static save data. The intro can end by the hero's landing, by the set
 * being switched off or by a time limit, and each way has its own test. The last test uses the
 * full game driver with a half-finished save.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Authoring.Hero;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;

namespace PlonkyTown.GameTests.Hero;

public sealed class KaijuTutorialTests
{
    [Fact]
    public void TheFirstVisit_OpensWithTheHeroLeapingFromTheRoofSet_AndHisLandingTakesTheSetAway()
    {
        using var f = new DirectorFixture(level: 1, tutorialCompleted: false, hudTeaches: true);

        // A house of the city where the set stands, between the hero's camera and his start.
        var house = new SceneObject("House") { Layer = GameLayers.BuildingLayer };
        // The cube is 12 wide and centred 6 up, so it rests at the height of the hero's start and
        // fills the stretch from 24 to 36 behind it.
        house.Transform.Position = f.Game.Run.playerAutoControllerStartPos + new Vector3(0f, 6f, -30f);
        house.AddComponent<BoxCollider>().Size = new Vector3(12f, 12f, 12f);
        f.StartHeroMode();
        var set = f.Director.tutorialTile!;
        f.Game.RunUntil(() => set.ActiveSelf, 600, "the intro set shows");
        // The house is hidden while the set stands, and must be back once loading has finished.
        Assert.False(house.ActiveSelf);
        var animator = f.Hero.playerAnimator!;
        var hips = animator.Transform.Find("Hips")!;
        f.Game.RunFrames(2);
        Assert.Equal((PlayerAutoController.IntroState, true, true), (animator.CurrentStateName, f.Hero.PlayingIntro, animator.UnscaledTime));
        Assert.True(hips.Position.Y > ArenaRoofSet.RoofHeight, "he starts up on the roof");
        // Only the skeleton is up on the roof. The hero's own location is recorded here and must
        // be unchanged after the leap.
        var start = f.Hero.Location;

        var shown = f.Game.Seconds(f.Game.RunUntil(() => !set.ActiveSelf, 600, "his landing takes the set away"));

        // The upper bound stays half a second below the time limit, so a set removed by the timer
        // instead of the landing fails here.
        Assert.InRange(shown, HeroClips.IntroLength * 0.9f, KaijuManager.TutorialIntroSeconds - 0.5f);
        Assert.Equal((false, false, start), (f.Hero.PlayingIntro, animator.UnscaledTime, f.Hero.Location));
        f.Game.RunSeconds(0.3f);
        // A short run after the landing lets the pose settle. Hips 3 to 6 above his location mean
        // that he stands on the ground and no longer on the roof.
        Assert.InRange(hips.Position.Y - f.Hero.Location.Y, 3f, 6f);
        f.RunUntilLoaded();
        Assert.True(house.ActiveSelf);
    }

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

        // Taken before the first kill, so that the comparison at the end covers all four waves.
        var xp = SaveData.KaijuModeXP;
        var rubies = SaveData.Rubies;
        f.KillAllActive();
        string[] lessons = ["Turn", "Upgrade", "PowerAttack"];
        // Clearing the two opening grunts brings the first lesson only.
        Assert.Equal(lessons[..1], f.Hud.Lessons);
        Assert.Equal(KaijuTutorialStage.StageTwo, GameData.kaijuTutorialStage);
        // Three waves of five follow, one for each lesson. Clearing the first two brings the next
        // lesson, and clearing the third brings "Completed".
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
        // Two opening grunts and three waves of five make 17. Kills are still counted here,
        // although they give no XP, rubies or drops.
        Assert.Equal(17, SaveData.KaijuModeKaijuDefeated);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void WithNoLandingToEndIt_TheIntroSetGoesAfterFourRealSeconds(float timeScale)
    {
        using var f = new DirectorFixture(level: 1, tutorialCompleted: false, hudTeaches: true);
        f.StartHeroMode();
        f.Game.RunUntil(() => f.Director.tutorialTile!.ActiveSelf, 600, "the intro set shows");

        // A leap that never lands.
        f.Hero.playerAnimator!.Enabled = false;
        // At scale 0 game time stands still, so that case passes only if the limit is counted in
        // real time.
        f.Game.Host.Runtime.Time.TimeScale = timeScale;
        // Stops 0.3 seconds short of the limit, and the next run of 0.6 ends 0.3 past it, so the
        // set must go within that window.
        f.Game.RunSeconds(KaijuManager.TutorialIntroSeconds - 0.3f);
        Assert.True(f.Director.tutorialTile!.ActiveSelf);

        f.Game.RunSeconds(0.6f);

        Assert.False(f.Hero.PlayingIntro);
        Assert.False(f.Director.tutorialTile.ActiveSelf);
        // Normal speed is restored before loading, so that work timed by the game clock can go on
        // after the zero case.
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
        // One kill already gives a drop here, unlike the kills during the lessons, which record
        // none.
        Assert.Equal([(5, 5)], f.Hud.Drops);
    }

    [Fact]
    public void APlayerWhoLeftBeforeTheLessonsEnded_StartsTheModeAfresh_WhicheverPartOfTheSceneStartsFirst()
    {
        // The real scene, its HUD not shown yet when the director has its first frame.
        using var game = new GameDriver(saved: store =>
        {
            store.SetInt("KaijuTutorialCompleted", 0);
            store.SetInt("KaijuModeLevel", 7);
            store.SetInt("AttackUpgrades", 3);
            store.SetInt("KaijuModeInvisibilityCloaks", 2);
            store.SetInt("KaijuModePowerAttackTwoUnlocked", 1);
            store.SetInt("KaijuModeXP", 500);
        });
        game.RunFrames(3);

        // Each of these was seeded above its starting value, so the reset has to have touched them
        // all.
        Assert.Equal((1, 0, 0, false), (SaveData.KaijuModeLevel, SaveData.AttackUpgrades, SaveData.KaijuModeInvisibilityCloaks, SaveData.KaijuModePowerAttackTwoUnlocked));
        Assert.True(SaveData.KaijuModeXP <= 1, "the rank starts again");
        // Flushing first and then reading the store shows that the reset reached the saved values
        // and not just SaveData's view of them.
        game.Store.Flush();
        Assert.Equal(1, game.Store.GetInt("KaijuModeLevel", 0));
    }
}
