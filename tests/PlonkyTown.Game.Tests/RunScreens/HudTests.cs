/*
 * Drives the in-run HUD through a real game fixture and checks what it shows and which screen it
 * leads to. The tests write the static GameData and SaveData directly as input, then either run
 * whole frames so the HUD polls them, or call a HUD method to control one exact step. Results are
 * read back from the HUD's widgets, from the same static state and from the screen on top. xUnit
 * builds a new instance for each case, so each one gets its own fixture, disposed afterwards.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.GameTests.RunScreens;

public sealed class HudTests : IDisposable
{
    private readonly RunScreensFixture f = new();

    public void Dispose() => f.Dispose();

    private MenuHUD Hud => f.HudMenu;

    /// <summary>
    /// At 0.02 seconds a step closes 0.02 x 10 = a fifth of the gap: 0 to 200, then 160 of the
    /// remaining 800 to reach 360. Closing a fraction alone would creep towards the score, so a gap
    /// under fifty is taken in one step.
    /// </summary>
    [Fact]
    public void ScoreCounter_ClosesATenthOfTheGapPerHundredthOfASecond_AndSnapsUnderFifty()
    {
        // The counter's sums are single precision, as the meter's: 0.02 x 640 x 10 comes out a hair under 128.
        var shown = new List<int> { 0 };
        // Ends only if each step makes progress; a counter that stalled short of 1000 would hang
        // here.
        while (shown[^1] < 1000)
        {
            shown.Add(MenuHUD.NextDisplayScore(shown[^1], 1000, 0.02f));
        }

        Assert.Equal(200, shown[1]);
        Assert.Equal(360, shown[2]);
        Assert.InRange(shown.Count, 12, 18);
        // The value before the last was still short by less than fifty, which shows the final step
        // was the snap and not another fraction.
        Assert.InRange(1000 - shown[^2], 1, 49);
        Assert.Equal(49, MenuHUD.NextDisplayScore(0, 49, 0.02f));
        // A shown value already above the score is left alone; the counter does not run backwards.
        Assert.Equal(1500, MenuHUD.NextDisplayScore(1500, 1000, 0.02f));
    }

    /// <summary>
    /// After one frame the text must still lag behind the score, and the loop then waits up to 600
    /// frames for it to catch up. The text carries a dollar sign and thousands separators.
    /// </summary>
    [Fact]
    public void ScoreCounter_OnScreen_RunsUpToTheScore()
    {
        GameData.score = 123_456;
        f.Game.RunFrames(1);
        Assert.NotEqual("$123,456", Hud.scoreTxt!.Value);
        f.Game.RunUntil(() => Hud.displayScore == GameData.score, 600, "the counter reaches the score");
        Assert.Equal("$123,456", Hud.scoreTxt.Value);
    }

    /// <summary>
    /// The warning goes by the raw health and the text by the rounded one, so 24.9 reads "HP: 25"
    /// and still warns while 25 does not. Halves round to the even number: 2.5 shows 2 and 3.5
    /// shows 4.
    /// </summary>
    [Theory]
    [InlineData(24.9f, "HP: 25", true)]
    [InlineData(25f, "HP: 25", false)]
    [InlineData(0.4f, "HP: 0", true)]
    [InlineData(2.5f, "HP: 2", true)]
    [InlineData(3.5f, "HP: 4", true)]
    [InlineData(100f, "HP: 100", false)]
    public void HealthBar_TextColourAndWarning(float health, string text, bool warning)
    {
        GameData.playerMaxHealth = 100f;
        GameData.playerHealth = 100f;
        GameData.playerHealth = health;
        f.Game.RunFrames(2);

        Assert.Equal(text, Hud.healthBarText!.Value);
        Assert.Equal(warning, Hud.healthBarAnimator!.Enabled);
        // The fill blends from green to red as health drops: at 25 of 100 it is 0.75 red and 0.25
        // green.
        var h = health / 100f;
        Assert.Equal(new Color(1f - h, h, 0f, 1f), Hud.healthBarFill!.Color);
        Assert.Equal(h, Hud.HealthBar!.NormalizedValue, 3);
    }

    /// <summary>
    /// Half the threat level, rounded down, gives the number of stars: 3.9 lights one, 4 lights two
    /// and 41 lights twenty.
    /// </summary>
    [Theory]
    [InlineData(3.9f, 1)]
    [InlineData(4f, 2)]
    [InlineData(41f, 20)]
    [InlineData(80f, 40)]
    public void ThreatStars_LightOneStarPerTwoLevels_UpToForty(float threat, int lit)
    {
        GameData.threatLevel = threat;
        f.Game.RunFrames(1);
        var stars = Hud.threatStars;
        Assert.Equal(40, stars.Length);
        Assert.Equal(lit, stars.Count(s => s.ActiveSelf));
        // The count alone would pass with gaps in the row, so this checks that the lit stars are
        // the first ones.
        Assert.All(stars.Take(lit), s => Assert.True(s.ActiveSelf));
    }

    /// <summary>
    /// EndlessUpdate is called by hand with a chosen deltaTime so the limit can be hit exactly.
    /// Time at zero health adds up in deathTime: 2 seconds leaves the HUD on top, and one more
    /// thousandth ends the run.
    /// </summary>
    [Fact]
    public void EndOfRun_TwoSecondsAtZeroHealthAreNotEnough_ThenTheEndOfRunScreenWithNoReviveToOffer()
    {
        var oneRun = f.Tasks.SetOneRunTask();
        GameData.playerHealth = 0f;
        Hud.deathTime = 0f;
        GameData.deltaTime = 2f;
        Hud.EndlessUpdate();
        Assert.Same(Hud, f.Top);

        GameData.deltaTime = 0.001f;
        Hud.EndlessUpdate();
        Assert.Same(f.DeathMenu, f.Top);
        Assert.Equal(PlayerState.Dead, GameData.playerState);
        Assert.Equal(0, oneRun.Progress);
        // The timer is cleared when the run ends, so a later death has to count its time from zero
        // again.
        Assert.Equal(0f, Hud.deathTime);
    }

    /// <summary>
    /// Either one owned revive or 500 coins is enough for the offer. The third case owns a revive
    /// and still goes straight to the end-of-run screen, because the character is a kaiju.
    /// </summary>
    [Theory]
    [InlineData("Revives", false, true)]
    [InlineData("Coins", false, true)]
    [InlineData("Revives", true, false)]
    public void EndOfRun_OffersTheReviveWhenOneExists_ButNeverToAHeroModeKaiju(string owned, bool kaiju, bool offered)
    {
        if (owned == "Revives")
        {
            SaveData.Revives = 1;
        }
        else
        {
            SaveData.Coins = 500;
        }

        if (kaiju)
        {
            // Saving the name only records the choice; ChangeCurrentMonster then puts it into the
            // current run.
            SaveData.CurrentCharacter = f.Game.Run.GetCharacterPrefabForId(CharacterIDs.Volmir).unlockReferenceName;
            f.Game.Run.ChangeCurrentMonster();
        }

        f.Die();

        Assert.Same(offered ? f.ReviveMenu : f.DeathMenu, f.Top);
        Assert.Equal(offered ? PlayerState.Resurrection : PlayerState.Dead, GameData.playerState);
    }

    /// <summary>
    /// The conditions for three cards are met in the same frame, but only the first in priority may
    /// show. Its saved flag is set on showing, while the others stay false so that they get their
    /// turn later.
    /// </summary>
    [Fact]
    public void Tutorials_ShowOnePerFrame_InPriorityOrder_AndFreezeTheRun()
    {
        SaveData.DestroyBuildingTutorial = false;
        SaveData.RampageTutorial = false;
        SaveData.RearDamageTutorial = false;
        GameData.destroyedBuilding = true;
        GameData.HitFromBehind = true;
        GameData.rampageValue = GameData.rampageLimit;
        f.Game.RunFrames(1);

        Assert.True(Hud.inTutorial);
        Assert.True(Hud.damageBuildingsTutorial!.ActiveSelf);
        Assert.False(Hud.rampageTutorial!.ActiveSelf);
        Assert.True(SaveData.DestroyBuildingTutorial);
        Assert.False(SaveData.RampageTutorial);

        // The tap is refused for the first second, then dismisses the card.
        Hud.EndTutorial();
        Assert.True(Hud.inTutorial);
        f.Game.RunSeconds(1.1f);
        Assert.True(f.Game.IsVisible("Canvas/HUD/Panel/Tutorials/TapText"));
        f.Game.Click("Canvas/HUD/Panel/Tutorials/DestroyBuildings/Tap");
        Assert.False(Hud.inTutorial);

        // The rampage card needed no new trigger: its condition still held, so it appears on the
        // next frame, ahead of the rear-damage card.
        f.Game.RunFrames(1);
        Assert.True(Hud.rampageTutorial.ActiveSelf);
        Assert.False(Hud.rearDamageTutorial!.ActiveSelf);

        // The rampage card is dismissed by the rampage itself.
        Hud.RampageBtnOnClick();
        f.Game.RunFrames(1);
        Assert.False(Hud.rampageTutorial.ActiveSelf);
        Assert.True(SaveData.RampageTutorialComplete);
        Assert.Contains("Tutorial|Shown|Destroy_buildings", ServiceProbe.Analytics);
        Assert.Contains("Tutorial|Completed|Rampage", ServiceProbe.Analytics);
    }

    /// <summary>
    /// Both ways out close the card, but only the button has the side effect: it spends one of the
    /// two juices and asks for a rampage, while a tap leaves both juices.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void JuiceTutorial_EndsOnATapOrOnThePressOfTheJuiceButtonItPointsAt(bool pressJuice)
    {
        SaveData.RampageJuiceTutorial = false;
        SaveData.RampageJuices = 2;
        GameData.rampageValue = 0;
        f.Game.RunFrames(1);
        Assert.True(Hud.rampageJuiceTutorial!.ActiveSelf);
        // Waits out the first second, during which a tap would be refused.
        f.Game.RunSeconds(1.1f);

        // The card's dim lies over the whole screen but leaves the juice button free to press.
        f.Game.Click(pressJuice ? RunScreensFixture.Hud + "/Juice/Button" : RunScreensFixture.Hud + "/RampageJuice/Tap");

        Assert.False(Hud.inTutorial);
        Assert.False(Hud.rampageJuiceTutorial.ActiveSelf);
        Assert.Equal(pressJuice ? 1 : 2, SaveData.RampageJuices);
        Assert.Equal(pressJuice, Hud.startRampage);
    }

    /// <summary>
    /// Both conditions are needed, and the meter must be above a tenth of its limit. The steps try
    /// the meter without a building, then a building at exactly a tenth, then one point more, which
    /// shows the card.
    /// </summary>
    [Fact]
    public void DestroyBuildingsTutorial_WaitsForAFallenBuildingAndATenthOfTheMeter()
    {
        SaveData.DestroyBuildingTutorial = false;
        GameData.rampageValue = (GameData.rampageLimit / 10) + 1;
        f.Game.RunFrames(2);
        Assert.False(Hud.inTutorial);

        GameData.destroyedBuilding = true;
        GameData.rampageValue = GameData.rampageLimit / 10;
        f.Game.RunFrames(2);
        Assert.False(Hud.inTutorial);

        GameData.rampageValue++;
        f.Game.RunFrames(1);
        Assert.True(Hud.damageBuildingsTutorial!.ActiveSelf);
    }

    /// <summary>
    /// The first case meets all the conditions and each later one breaks a single condition: too
    /// few plays, no health, or an open tutorial. A refused pause must also leave the player state
    /// at Playing.
    /// </summary>
    [Theory]
    [InlineData(5, 100f, false, true)]
    [InlineData(2, 100f, false, false)]
    [InlineData(5, 0f, false, false)]
    [InlineData(5, 100f, true, false)]
    public void Pause_OnlyWithHealth_NoTutorial_AndFromTheThirdPlay(int plays, float health, bool tutorial, bool pauses)
    {
        SaveData.TotalPlays = plays;
        GameData.playerHealth = health;
        Hud.inTutorial = tutorial;

        Hud.PauseBtnOnClick();

        Assert.Equal(pauses, f.Top == f.Menus.menuPause);
        Assert.Equal(pauses ? PlayerState.Paused : PlayerState.Playing, GameData.playerState);
    }

    /// <summary>
    /// The idle check goes through the same play-count rule as the button. With two plays the pause
    /// is refused, so the message box must stay away too, or it would report a pause that never
    /// happened.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(2, false)]
    public void IdleCheck_SaysTheGameWasPausedOnlyWhenItWas(int plays, bool paused)
    {
        SaveData.TotalPlays = plays;
        GameData.sleepTimer = 121f;
        f.Game.RunFrames(3);

        Assert.Equal(paused, f.Top == f.Menus.menuPause);
        Assert.Equal(paused, TQMsgBox.IsShowingDialog());
        if (paused)
        {
            Assert.Equal("SLEEP TIMER", f.Game.Box.TitleLabel!.Value);
        }
    }

    /// <summary>
    /// Juice is spent only with a juice in stock, no rampage running, health left and a meter that
    /// is not already full. Each refused case breaks one of these and must leave the stock and the
    /// rampage count unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, false, 100f, 0, true)]
    [InlineData(0, false, 100f, 0, false)]
    [InlineData(1, true, 100f, 0, false)]
    [InlineData(1, false, 0f, 0, false)]
    [InlineData(1, false, 100f, -1, false)]
    public void JuiceButton_FillsTheMeterAndStartsARampage_OnlyWhenItCan(int juices, bool inRampage, float health, int meterBelowLimit, bool spent)
    {
        SaveData.RampageJuices = juices;
        GameData.inRampage = inRampage;
        GameData.playerHealth = health;
        var limit = GameData.rampageLimit;
        // Only the sign of meterBelowLimit matters: negative starts with the meter at its limit,
        // anything else with it empty.
        GameData.rampageValue = meterBelowLimit < 0 ? limit : 0;

        Hud.FillRampageClick();

        Assert.Equal(spent ? juices - 1 : juices, SaveData.RampageJuices);
        Assert.Equal(spent, Hud.startRampage);
        Assert.Equal(spent ? 1 : 0, GameData.rampagesThisRun);
        if (spent)
        {
            // The juice sets the meter one past the limit, whatever it held before.
            Assert.Equal(limit + 1, GameData.rampageValue);
            Assert.Contains("Rampage+1", f.Tasks.Reports);
        }
    }

    /// <summary>
    /// A rampage that was asked for is kept in startRampage until a poll can honour it. Polling at
    /// zero health returns false without clearing the request.
    /// </summary>
    [Fact]
    public void PendingRampage_SurvivesDeath_AndStartsAtTheFirstPollAfterTheRevive()
    {
        GameData.rampageValue = GameData.rampageLimit;
        Hud.RampageBtnOnClick();
        GameData.playerHealth = 0f;
        Assert.False(Hud.ShouldStartRampage());
        Assert.True(Hud.startRampage);

        GameData.playerHealth = 100f;
        // A successful poll uses up the request: it clears the flag and empties the meter, so the
        // second poll below returns false.
        Assert.True(Hud.ShouldStartRampage());
        Assert.False(Hud.startRampage);
        Assert.Equal(0, GameData.rampageValue);
        Assert.False(Hud.ShouldStartRampage());
    }

    /// <summary>
    /// With no input yet, steering returns the default direction and not zero. Pressing Up then
    /// steers upwards and puts the idle timer back to zero from 50.
    /// </summary>
    [Fact]
    public void Joystick_LeadsAlongTheStartHeadingUntilTouched()
    {
        Assert.Equal(Joystick.DefaultLastDirection, Hud.GetJoystickControl());
        GameData.sleepTimer = 50f;
        f.Game.Host.Input.Press(Engine.Inputs.Key.Up);
        f.Game.RunFrames(1);
        var steer = Hud.GetJoystickControl();
        Assert.True(steer.Y > 0.9f);
        Assert.Equal(0f, GameData.sleepTimer);
    }

    /// <summary>
    /// The same key works both ways, and the player state has to follow the screen back to Playing.
    /// </summary>
    [Fact]
    public void Escape_PausesTheRun_AndResumesIt()
    {
        f.Game.Press(Engine.Inputs.Key.Escape);
        Assert.Same(f.Menus.menuPause, f.Top);
        f.Game.Press(Engine.Inputs.Key.Escape);
        Assert.Same(Hud, f.Top);
        Assert.Equal(PlayerState.Playing, GameData.playerState);
    }
}
