/*
 * Plays the hero mode through a headless game and checks what its HUD does with clicks, keys and
 * passing time. The constructor seeds a save and clicks from the main menu into the mode. Each
 * test then acts by canvas path or key, or calls the HUD's handlers on Screen directly, lets
 * frames or seconds run, and reads back the drawn text, the hero's flags and the counters.
 * SaveData, GameData and KaijuManager.Manager are static, so tests write them to set a scene,
 * often followed by a frame so that the HUD takes the change in. xUnit builds a new instance for
 * each case, so each gets its own driver, released in Dispose.
 */
using System.Globalization;
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;

namespace PlonkyTown.GameTests.Hero;

/// <summary>The hero mode started from the main menu by a player past its tutorial, played from the HUD.</summary>
public sealed class HeroHudTests : IDisposable
{
    private const string Menu = "Canvas/MainMenu/Panel";
    private const string Hud = "Canvas/HUD/Panel/Safe/Kaiju";

    /// <summary>
    /// The save is filled by this callback as the driver is built, ahead of the loader. The reward
    /// date is the host's own start date, written with the invariant culture so that the text is
    /// the same on every machine.
    /// </summary>
    private readonly GameDriver game = new(saved: store =>
    {
        store.SetInt("TotalPlays", 4);
        store.SetInt("KaijuTutorialCompleted", 1);
        store.SetString("DailyRewardLastOpen", HeadlessHost.DefaultStart.ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture));
    });

    /// <summary>
    /// The clicks follow the order of the screens: the loader has to be past before the mode list
    /// can be used, and Play sits on the panel reached from that list. The last two frames run
    /// before a test touches the HUD or the hero.
    /// </summary>
    public HeroHudTests()
    {
        game.RunPastLoader();
        game.Click(Menu + "/ModeSelect/Heliodor/Hero");
        game.Click(Menu + "/HeroMode/Play");
        game.RunFrames(2);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up afresh at each use; the null-forgiving operators mean a test that has no hero HUD
    /// fails here with a null reference.
    /// </summary>
    private HeroModeHud Screen => game.Menus.menuHud!.heroHud!;

    private PlayerAutoController Hero => game.Run.playerAutoController!;

    private Button Button(string name) => game.Ui.Get<Button>(Hud + "/" + name);

    private string Text(string path) => game.Ui.GetText(Hud + "/" + path);

    [Fact]
    public void TheHeroHud_ShowsInPlace_OfTheEndlessOne()
    {
        Assert.True(game.IsVisible(Hud + "/AttackOne"));
        Assert.True(game.IsVisible(Hud + "/TurnLeft"));
        Assert.True(game.IsVisible(Hud + "/RadarFrame/Radar"));
        Assert.True(game.IsVisible(Hud + "/KillWindow"));
        Assert.False(game.IsVisible(Hud + "/BossBar"));
        Assert.False(game.IsVisible(Hud + "/AttackTwo"));
        Assert.False(game.IsVisible("Canvas/HUD/Panel/Safe/Endless/Gauge"));
        // Code that asks the session for the interface must reach the very HUD these tests drive,
        // not a second instance.
        Assert.Same(Screen, GameSession.Current.Find<IHeroModeHud>());
    }

    [Fact]
    public void APowerAttack_CountsDownItsCooldown_AndRefusesPressesMeanwhile()
    {
        // Read from the tuning data, so the first text and the number of steps expected below
        // follow the configured length.
        var cooldown = Game.Foundation.Tuning.TQRemoteConfigData.HeliodorPowerAttackOneCooldown;
        game.Click(Hud + "/AttackOne");

        Assert.True(Hero.PowerAttackAnimOnePlaying);
        Assert.False(Button("AttackOne").Interactable);
        Assert.Equal(1, SaveData.KaijuModeUltraAttacksUsed);
        Assert.True(game.IsVisible(Hud + "/AttackOne/Seconds"));

        var seen = new List<string>();
        // The cap of 360 frames ends the test even if the button never comes back. A text is
        // stored when it differs from the last one, so the list holds the successive readings,
        // starting with the one shown right after the click.
        for (var frame = 0; frame < 60 * 6 && !Button("AttackOne").Interactable; frame++)
        {
            var shown = Text("AttackOne/Seconds");
            if (seen.Count == 0 || seen[^1] != shown)
            {
                seen.Add(shown);
            }

            // A press mid-cooldown is refused: no attack is counted.
            if (frame == 90)
            {
                // With the animation flag cleared, a playing attack can no longer be the reason
                // for the refusal, which leaves the cooldown as the thing under test.
                Hero.PowerAttackAnimOnePlaying = false;
                game.Click(Hud + "/AttackOne");
                Assert.Equal(1, SaveData.KaijuModeUltraAttacksUsed);
            }

            game.RunFrames(1);
        }

        Assert.Equal(cooldown.ToString(CultureInfo.InvariantCulture), seen[0]);
        Assert.Contains("4.5", seen);
        Assert.Contains("0.1", seen);
        // A clock that slips just below zero would round to negative zero, which .NET prints with
        // its minus sign.
        Assert.DoesNotContain("-0", seen);
        // One reading per tenth of a second: a cooldown of 5 gives 51 texts from 5 down to 0, and
        // the accepted range is 49 to 52 because frames need not land exactly on the tenths.
        Assert.InRange(seen.Count, (int)(cooldown * 10) - 1, (int)(cooldown * 10) + 2);
        Assert.True(Button("AttackOne").Interactable);
        Assert.False(game.IsVisible(Hud + "/AttackOne/Seconds"));
        Assert.Equal(0f, Screen.attackOneCooldownFill!.FillAmount);
    }

    [Fact]
    public void TheCooldownSweep_EmptiesWithTheClock()
    {
        // The handler is called without running a frame, so the full sweep on the next line has to
        // be set by the press itself.
        Screen.AttackButtonOneOnClick();
        Assert.Equal(1f, Screen.attackOneCooldownFill!.FillAmount, 2);

        game.RunSeconds(2.5f);

        // After 2.5 of 5 seconds half the sweep is left; one decimal of tolerance absorbs the
        // frame steps.
        Assert.Equal(0.5f, Screen.attackOneCooldownFill.FillAmount, 1);
        Assert.Equal("2.5", Text("AttackOne/Seconds"), StringComparer.Ordinal);
    }

    /// <summary>
    /// Each row lets the same 2 seconds pass on a 5 second cooldown. Played normally 3 are left,
    /// under the pause nothing is taken off, and with the shop open time runs at half speed, so 1
    /// second goes and 4 are left.
    /// </summary>
    [Theory]
    [InlineData("played", "3")]
    [InlineData("paused", "5")]
    [InlineData("shop", "4")]
    public void TheCooldown_RunsOnGameTime_StoppedByThePause_HalvedByTheShop(string over, string left)
    {
        Screen.AttackButtonOneOnClick();
        if (over == "paused")
        {
            game.Press(Key.Escape);
            Assert.Same(game.Menus.menuPause, game.Menus.CurrentMenu);
        }
        else if (over == "shop")
        {
            Screen.KaijuShopOpen(true);
        }

        game.RunSeconds(2f);

        Assert.Equal(left, Text("AttackOne/Seconds"), StringComparer.Ordinal);
        Assert.False(Button("AttackOne").Interactable);
    }

    /// <summary>
    /// 4.25 is exact in binary, so it is a true tie and goes to the even digit, 4.2 instead of 4.3.
    /// Whole numbers drop the decimal, and values that round to zero from either side both read 0,
    /// without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(5f, "5")]
    [InlineData(4.5f, "4.5")]
    [InlineData(4.25f, "4.2")]
    [InlineData(0.04f, "0")]
    [InlineData(-0.02f, "0")]
    public void CooldownText_OneDecimalHalvesToEven_ShortestForm(float seconds, string text) =>
        Assert.Equal(text, HeroModeHud.CooldownText(seconds));

    /// <summary>
    /// The columns are the row's name, the first tap's side (true is right), the gap in seconds,
    /// the second tap's side, and whether a spin is due. The rows place the limit between 0.25 and
    /// 0.35 seconds without fixing it more closely.
    /// </summary>
    public static TheoryData<string, bool, double, bool, bool> Taps => new()
    {
        { "left twice in 0.25 s", false, 0.25, false, true },
        { "right twice in 0.25 s", true, 0.25, true, true },
        { "left twice in 0.35 s", false, 0.35, false, false },
        { "left then right in 0.1 s", false, 0.1, true, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void ADoubleTap_SpinsOnlyWithinTheWindow_OnOneSide(string name, bool first, double gap, bool second, bool spins)
    {
        Screen.KaijuDoubleTap(first);
        // Moves the host's clock without running a frame, so the taps are separated by clock time
        // alone and no game update comes between them.
        game.Host.Clock.Advance(TimeSpan.FromSeconds(gap));
        Screen.KaijuDoubleTap(second);

        // The row's name is the failure message, so a broken case can be told from the others.
        Assert.True(spins == Hero.spinning, name);
    }

    [Fact]
    public void AThirdTapAfterASpin_StartsANewPair()
    {
        Screen.KaijuDoubleTap(true);
        Screen.KaijuDoubleTap(true);
        Assert.True(Hero.spinning);
        // By now the spin has to be over, and 0.4 seconds is also longer than the gap that still
        // makes a pair, so the next tap stands alone.
        game.RunSeconds(0.4f);

        Screen.KaijuDoubleTap(true);
        Assert.False(Hero.spinning);
    }

    /// <summary>
    /// The rows are static and exist before any game does, so each holds an action that is handed
    /// the live hero and director once the test runs.
    /// </summary>
    public static TheoryData<string, Action<PlayerAutoController, KaijuManager>> Guards => new()
    {
        { "another power attack plays", (hero, _) => hero.PowerAttackAnimThreePlaying = true },
        { "the hero is dead", (hero, _) => hero.Kill() },
        { "a boss makes its entrance", (_, director) => director.kaijuBossObject = BossInItsEntrance() },
    };

    /// <summary>
    /// A bare component is enough here: the boss is never passed through Create or put in the
    /// active list, and the cutscene flag is all the test sets on it.
    /// </summary>
    private static Kaiju BossInItsEntrance()
    {
        var boss = new SceneObject("Boss").AddComponent<Kaiju>();
        boss.InCutscene = true;
        return boss;
    }

    [Theory]
    [MemberData(nameof(Guards))]
    public void APowerAttackButton_DoesNothing_While(string name, Action<PlayerAutoController, KaijuManager> setUp)
    {
        // Attack two is unlocked first, so its refusal comes from the guard and not from the lock.
        SaveData.KaijuModePowerAttackTwoUnlocked = true;
        setUp(Hero, KaijuManager.Manager!);

        Screen.AttackButtonOneOnClick();
        Screen.AttackButtonTwoOnClick();

        Assert.True(SaveData.KaijuModeUltraAttacksUsed == 0, name);
        Assert.True(Button("AttackOne").Interactable, name);
        // Attack three is left out of this check because one of the guards sets its flag on
        // purpose.
        Assert.False(Hero.PowerAttackAnimOnePlaying || Hero.PowerAttackAnimTwoPlaying, name);
    }

    [Fact]
    public void UnlockingAttackTwo_ShowsItsButton()
    {
        SaveData.KaijuModePowerAttackTwoUnlocked = true;
        game.RunFrames(1);

        Assert.True(game.IsVisible(Hud + "/AttackTwo"));
        Assert.False(game.IsVisible(Hud + "/AttackThree"));
    }

    [Fact]
    public void ARampage_SpendsOne_ShowsItsBar_AndHidesItWhenDone()
    {
        SaveData.KaijuModeRampages = 2;
        game.RunFrames(1);
        Assert.Equal("x2", Text("UseRampage/Amount"));

        game.Click(Hud + "/UseRampage");

        Assert.Equal((1, 1), (SaveData.KaijuModeRampages, SaveData.KaijuModeRampagesUsed));
        Assert.Equal("x1", Text("UseRampage/Amount"));
        Assert.True(game.IsVisible(Hud + "/RampageTime"));
        // Half the bar is left after 2.5 seconds, which makes a rampage last about 5. The later
        // 2.7 seconds bring the total to 5.2, just past its end.
        game.RunSeconds(2.5f);
        Assert.Equal(0.5f, game.Ui.Get<Slider>(Hud + "/RampageTime/Bar").Value, 1);

        game.RunSeconds(2.7f);
        Assert.False(game.IsVisible(Hud + "/RampageTime"));
    }

    [Fact]
    public void TimedPowers_DoNotStack_AndNoneStartsForADeadHero()
    {
        SaveData.KaijuModeRampages = 1;
        SaveData.KaijuModeRampageUltras = 1;
        SaveData.KaijuModeInvisibilityCloaks = 1;

        // The cloak goes first and spends its one item. Both rampages are then refused while it
        // runs, and a refused power must leave its stock at 1.
        Screen.KaijuUseInvisibility();
        Screen.KaijuUseRampage();
        Screen.KaijuUseRampageUltra();

        Assert.Equal((1, 1, 0), (SaveData.KaijuModeRampages, SaveData.KaijuModeRampageUltras, SaveData.KaijuModeInvisibilityCloaks));
        Assert.Equal(HeroModeHud.CloakSeconds, GameData.KaijuInvisibilityTime, 1);
        Assert.True(game.IsVisible(Hud + "/CloakTime"));

        // Ends the cloak by hand, so that the hero's death is what refuses the next rampage.
        GameData.KaijuInvisibilityTime = 0f;
        Hero.Kill();
        Screen.KaijuUseRampage();
        Assert.Equal(1, SaveData.KaijuModeRampages);
    }

    [Fact]
    public void UnderTheCloak_AChasingKaiju_StandsStill_AndChasesAgainAfter()
    {
        // The grunt is made by hand 15 units ahead of the hero and added to the director's active
        // list after it has been set up.
        var grunt = new SceneObject("Grunt") { Layer = GameLayers.EnemyLayer }.AddComponent<Kaiju>();
        grunt.Transform.Position = Hero.Location + (Hero.Transform.Forward * 15f);
        grunt.Create(7);
        grunt.GettingHit = true;
        KaijuManager.Manager!.activeKaiju.Add(grunt);
        SaveData.KaijuModeInvisibilityCloaks = 1;

        Screen.KaijuUseInvisibility();
        // Taken after the cloak starts and used for both checks: a cloaked second must not move
        // the grunt at all, and half a second after the timer is zeroed it must have left this
        // spot.
        var cloaked = grunt.Transform.Position;
        game.RunSeconds(1f);
        Assert.Equal(cloaked, grunt.Transform.Position);

        GameData.KaijuInvisibilityTime = 0f;
        game.RunSeconds(0.5f);
        Assert.NotEqual(cloaked, grunt.Transform.Position);
    }

    [Fact]
    public void TheKeyboard_TurnsSpinsAndFires_ThroughTheButtons()
    {
        game.HoldKey(Key.D);
        Assert.True(Hero.turnRight);
        game.ReleaseKey(Key.D);
        Assert.False(Hero.turnRight);
        // One press is enough for a spin because the hold and release just before it count as the
        // first tap on the same side.
        game.Press(Key.D);
        Assert.True(Hero.spinning);

        game.RunSeconds(0.5f);
        game.Press(Key.Digit1);
        Assert.True(Hero.PowerAttackAnimOnePlaying);

        // Attack two's button is hidden until it is unlocked, and so is its key.
        game.Press(Key.Digit2);
        Assert.False(Hero.PowerAttackAnimTwoPlaying);
    }

    [Fact]
    public void Escape_PausesTheHeroMode()
    {
        game.Press(Key.Escape);

        Assert.Equal(PlayerState.Paused, GameData.playerState);
        Assert.Same(game.Menus.menuPause, game.Menus.CurrentMenu);
    }

    [Fact]
    public void HealthChanges_ShowOnTheBar_AndFlashItRed()
    {
        Hero.DealDamager(10f);
        game.RunFrames(1);

        // The expected figures start from MaxHealth, so the test relies on the hero being at full
        // health before this single hit of 10.
        Assert.Equal((Hero.MaxHealth - 10f) / Hero.MaxHealth, Screen.kaijuHealthBar!.Value, 3);
        Assert.Equal((Hero.MaxHealth - 10f).ToString(CultureInfo.InvariantCulture), Text("Health/Bar/Text"));
        var flash = Screen.kaijuHealthBarColour!.Color;
        Assert.True(flash.R > flash.G, "red just after the hit");

        // After 1.1 seconds the flash has to be gone, with red, green and blue each back at the
        // rest colour to four decimals.
        game.RunSeconds(1.1f);
        var rest = Screen.kaijuHealthRestColour;
        var now = Screen.kaijuHealthBarColour.Color;
        Assert.Equal(rest.R, now.R, 4);
        Assert.Equal(rest.G, now.G, 4);
        Assert.Equal(rest.B, now.B, 4);
    }

    /// <summary>The director has saved a kill's pay already; the HUD then flies its icons.</summary>
    private int Kill(int xp, int rubies)
    {
        // Returns the rubies held before the pay, because the label still shows that figure while
        // the icons fly and callers count up from it. The save is changed before the HUD is told,
        // matching the order the summary gives.
        var before = SaveData.Rubies;
        SaveData.KaijuModeXP += xp;
        SaveData.Rubies += rubies;
        Screen.AnimateKillItemDrop(xp, rubies);
        return before;
    }

    private string Rubies => Text("Rubies/Amount");

    [Fact]
    public void KillDrops_CountTheRubiesUp_OneIconAtATime()
    {
        var before = Kill(5, 5);
        game.RunFrames(1);
        Assert.Equal(before.ToString(CultureInfo.InvariantCulture), Rubies);

        // An icon flies for half a second; one more leaves every tenth of a second.
        game.RunSeconds(0.55f);
        // At about 0.55 seconds the first ruby has landed and the second, due at about 0.6, may or
        // may not have.
        Assert.InRange(int.Parse(Rubies, CultureInfo.InvariantCulture) - before, 1, 2);

        game.RunSeconds(0.6f);
        // The fifth ruby leaves at about 0.4 seconds and lands at about 0.9, so all five are
        // counted by 1.15.
        Assert.Equal((before + 5).ToString(CultureInfo.InvariantCulture), Rubies);
        Assert.Empty(Screen.itemDropDataList);
        // Five XP icons and five ruby icons must all be back in their pools for reuse.
        Assert.Equal(10, Screen.kaijuXPObjectPool.Count + Screen.kaijuRubyObjectPool.Count);
    }

    [Fact]
    public void KillDrops_InFlightWhenTheHudHides_WaitForItsReturn()
    {
        var before = Kill(0, 3);
        // Too short for a landing, since a flight takes half a second, yet long enough for all
        // three to have left. Two hidden seconds must then not move them on, and 0.6 seconds after
        // the return is enough for the last one.
        game.RunSeconds(0.25f);
        game.Menus.menuHud!.Hide();
        game.RunSeconds(2f);
        Assert.Equal(3, Screen.itemDropDataList.Count);

        game.Menus.menuHud!.Show();
        game.RunSeconds(0.6f);
        Assert.Empty(Screen.itemDropDataList);
        Assert.Equal((before + 3).ToString(CultureInfo.InvariantCulture), Rubies);
    }

    [Fact]
    public void DuringTheTutorial_KillsDropNothing()
    {
        SaveData.KaijuTutorialCompleted = false;

        Screen.AnimateKillItemDrop(5, 5);
        // Shorter than a flight, so an icon that had been launched would still be in the list.
        game.RunSeconds(0.3f);

        Assert.Empty(Screen.itemDropDataList);
    }

    /// <summary>
    /// Shows what is left to kill, never below zero: 12 kills out of 10 still read 0. Levels 1 and
    /// 2 keep this wording at zero, unlike the boss level in the next test.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 0, "KILL 10 ENEMIES")]
    [InlineData(true, 10, 10, "KILL 0 ENEMIES")]
    [InlineData(false, 10, 12, "KILL 0 ENEMIES")]
    public void TheKillWindow_CountsDown(bool ordinary, int needed, int killed, string text)
    {
        SaveData.KaijuModeLevel = ordinary ? 1 : 2;
        GameData.KaijuGruntsToSummonBoss = needed;
        GameData.KaijuGruntsKilledThisRun = killed;

        Screen.UpdateKaijuUI();

        Assert.Equal(text, Text("KillWindow/Fill/Text"));
    }

    [Fact]
    public void OnABossLevel_TheLastKill_AsksForTheKaiju_AndShowsTheSummonButton()
    {
        // Level 3 is a boss level, so a finished count changes the wording instead of reading 0.
        SaveData.KaijuModeLevel = 3;
        GameData.KaijuGruntsToSummonBoss = 10;
        GameData.KaijuGruntsKilledThisRun = 10;
        game.RunFrames(1);

        Screen.UpdateKaijuUI();

        Assert.Equal("DEFEAT KAIJU", Text("KillWindow/Fill/Text"));
        Assert.Equal("District 3", Text("District"));
        Assert.True(game.IsVisible(Hud + "/SummonBoss"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSummonButton_OrItsKey_BringsTheBossOut_AndHisBarReplacesTheKillWindow(bool byKey)
    {
        // One kill needed and one made puts the summon button up after a single frame; the key and
        // the click must then have the same result.
        SaveData.KaijuModeLevel = 3;
        GameData.KaijuGruntsToSummonBoss = 1;
        GameData.KaijuGruntsKilledThisRun = 1;
        game.RunFrames(1);
        Assert.True(game.IsVisible(Hud + "/SummonBoss"));

        if (byKey)
        {
            game.Press(Key.B);
        }
        else
        {
            game.Click(Hud + "/SummonBoss");
        }

        Assert.NotNull(KaijuManager.Manager!.kaijuBossObject);
        Assert.False(game.IsVisible(Hud + "/SummonBoss"));
        Assert.True(game.IsVisible(Hud + "/BossBar"));
        Assert.False(game.IsVisible(Hud + "/KillWindow"));
    }
}
