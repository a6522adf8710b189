/*
 * Runs the HUD through one frame of an endless run. EndlessUpdate drives it: it ages the tutorial
 * timer, handles idling, draws health, then asks CheckEndOfRun whether to hand over to another
 * menu, which skips the rest of the frame. Otherwise the stars, buttons, tutorials, score and
 * rampage meter follow, read from GameData and SaveData. Fields such as shownHealth and shownCows
 * remember what is on screen, so those texts are rebuilt only on a change. Tutorials span frames:
 * ShowTutorial opens a panel and sets inTutorial, and EndTutorial or a started rampage closes it.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.GameServices;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.Game.Menus;

/// <summary>The endless and ghost modes' per-frame step: counters, meters, the idle check, tutorials, the run's end.</summary>
public partial class MenuHUD
{
    private static readonly Color Red = ColorX.red;
    private static readonly Color Green = ColorX.green;
    private static readonly Color White = ColorX.white;

    /// <summary>Once a frame while the HUD is on top in a playing endless or ghost run.</summary>
    public void EndlessUpdate()
    {
        var dt = GameData.deltaTime;
        // ShowTutorial sets this timer to 1. The tap prompt appears once it runs out, which is
        // also when EndTutorial starts to accept a dismissal, so a stray tap cannot close a panel
        // at once.
        if (tutorialTime > 0f)
        {
            tutorialTime -= dt;
            if (tutorialTime <= 0f)
            {
                tapText?.SetActive(true);
            }
        }

        if (GameData.sleepTimer > IdleSeconds)
        {
            // Reset before the pause attempt, so a refused pause waits another full IdleSeconds
            // instead of being retried every frame.
            GameData.sleepTimer = 0f;

            // Only tell the player the game was paused when it was: early plays, zero health and tutorials go on.
            if (TryPause())
            {
                TQMsgBox.Show(SleepTitle, SleepText, TQMsgBoxType.OK, false);
            }
        }

        // Drawn before the end check, so the bar still follows the health on the frame that leaves
        // for another menu.
        UpdateHealthBar();
        if (CheckEndOfRun())
        {
            return;
        }

        // Two threat levels make one star and the cast drops the half: level 5 gives 2, lighting
        // indexes 0 and 1.
        var stars = (int)(GameData.threatLevel * 0.5f);
        for (var i = 0; i < threatStars.Length; i++)
        {
            var lit = i < stars;
            if (threatStars[i].ActiveSelf != lit)
            {
                threatStars[i].SetActive(lit);
            }
        }

        pauseBtn?.SetActive(GameData.playerHealth > 0f && !GameData.InControlsTutorial && SaveData.TotalPlays > 2);
        // shownJuices changes only while the text is visible, so a count that changed while it was
        // hidden is still written when it comes back.
        if (rampageJuiceAmountText is { SceneObject.ActiveInHierarchy: true } && SaveData.RampageJuices != shownJuices)
        {
            shownJuices = SaveData.RampageJuices;
            rampageJuiceAmountText.Value = JuiceText(shownJuices);
        }

        UpdateRampageButton();
        UpdateTutorials();
        UpdateScore(dt);
        UpdateRampageMeter();
    }

    /// <summary>The shown score's next value: snaps when the gap is under 50, else closes a tenth of it per 0.01 s.</summary>
    public static int NextDisplayScore(int shown, int score, float dt)
    {
        if (shown >= score)
        {
            return shown;
        }

        var gap = score - shown;
        // With 1000 to go and a dt of 0.016 the step is 160. The step shrinks with the gap, so the
        // last stretch under 50 is jumped rather than crawled.
        return gap >= 50 ? shown + (int)(dt * gap * 10f) : score;
    }

    /// <summary>Health as the bar's text shows it: rounded half to even, 0 at or below zero.</summary>
    public static string HealthText(float health) =>
        "HP: " + (health <= 0f ? 0 : (int)MathF.Round(health, MidpointRounding.ToEven)).ToString(GameCulture.Culture);

    /// <summary>
    /// Blends each channel in a straight line from red at 0 to green at 1; 0.5 is the even mix. The
    /// clamp holds fractions outside that range to the end colours.
    /// </summary>
    public static Color HealthColour(float fraction)
    {
        var h = Math.Clamp(fraction, 0f, 1f);
        return new Color(
            Red.R + ((Green.R - Red.R) * h),
            Red.G + ((Green.G - Red.G) * h),
            Red.B + ((Green.B - Red.B) * h),
            Red.A + ((Green.A - Red.A) * h));
    }

    public void EndTutorial()
    {
        if (tutorialTime <= 0f)
        {
            inTutorial = false;
            // The panels' own active state tells which tutorial is being completed, so these
            // checks must come before the panels are hidden below. The rampage tutorial's
            // completion is logged in UpdateTutorials instead.
            if (rearDamageTutorial is { ActiveSelf: true })
            {
                TQFirebaseManager.Analytics.LogEvent("Tutorial", "Completed", "Rear_Damage");
            }

            if (damageBuildingsTutorial is { ActiveSelf: true })
            {
                TQFirebaseManager.Analytics.LogEvent("Tutorial", "Completed", "Damage_Buildings");
            }

            damageBuildingsTutorial?.SetActive(false);
            rampageTutorial?.SetActive(false);
            rearDamageTutorial?.SetActive(false);
            rampageJuiceTutorial?.SetActive(false);
            NMenuManager.Instance?.ResumeAnimations();
        }

        // Runs even when the panel is too new to close, so the call counts as activity for the
        // idle check either way.
        GameData.sleepTimer = 0f;
    }

    private static string JuiceText(int juices) => "x" + juices.ToString(GameCulture.Culture);

    private void UpdateHealthBar()
    {
        var health = GameData.playerHealth;
        var h = health / GameData.playerMaxHealth;
        HealthBar?.SetValueWithoutNotify(HealthBar.MinValue + ((HealthBar.MaxValue - HealthBar.MinValue) * Math.Clamp(h, 0f, 1f)));
        if (healthBarFill is not null)
        {
            healthBarFill.Color = HealthColour(h);
        }

        if (healthBarText is not null)
        {
            // Must round exactly as HealthText does: this number decides whether the text is
            // rewritten, and a mismatch would leave an old value showing. The empty-text test
            // forces the first write even if shownHealth already matches.
            var shown = health <= 0f ? 0 : (int)MathF.Round(health, MidpointRounding.ToEven);
            if (shown != shownHealth || healthBarText.Value.Length == 0)
            {
                shownHealth = shown;
                healthBarText.Value = HealthText(health);
            }
        }

        if (healthBarAnimator is not null)
        {
            healthBarAnimator.Enabled = health < LowHealth;
        }
    }

    /// <summary>Two seconds at zero health end the run: the revive offer, or the end-of-run screen.</summary>
    private bool CheckEndOfRun()
    {
        if (GameData.playerHealth > 0f)
        {
            return false;
        }

        deathTime += GameData.deltaTime;
        if (deathTime <= DeathSeconds)
        {
            return false;
        }

        TQGameServicesManager.IncrementAchievement((int)AchievementType.GetPoints, GameData.score);
        var manager = NMenuManager.Instance;
        var monster = gameController?.playerController;
        var offer = manager?.menuResurrection;
        // The revive offer is skipped for monsters that IsOneOfThoseFourDudes picks out, when
        // there is no resurrection menu, or when that menu declines.
        if ((monster is not null && monster.IsOneOfThoseFourDudes()) || offer is null || !offer.CanShowResurrectionMenu())
        {
            GameData.playerState = PlayerState.Dead;
            DailyTasks.Manager?.ResetOneRunTasks();
            manager?.DisplayDeathMenu();
        }
        else
        {
            manager?.DisplayResurrectionMenu();
            GameData.playerState = PlayerState.Resurrection;
        }

        // Cleared so that a run which goes on after a revival gets the whole delay again at its
        // next death.
        deathTime = 0f;
        return true;
    }

    private void UpdateRampageButton()
    {
        var full = GameData.rampageValue >= GameData.rampageLimit;
        rampageBtn?.SceneObject.SetActive(full);
        rampageBtnGO?.SetActive(full);
        if (!full)
        {
            if (flashIcon is not null)
            {
                // Back to white, or the icon would keep whatever tint the flash had reached when
                // the meter stopped being full.
                flashIcon.Color = White;
            }

            return;
        }

        // The absolute sine swings from 0 to 1 and back about every 1.05 s of scaled time, so the
        // flash follows the game's time scale.
        var p = MathF.Abs(MathF.Sin(3f * (float)Runtime.Time.ScaledTime));
        rampageColourPercentage = p;
        if (flashIcon is not null)
        {
            flashIcon.Color = Color.Lerp(White, Red, p);
        }
    }

    private void UpdateTutorials()
    {
        if (inTutorial || GameData.InControlsTutorial)
        {
            // Starting a rampage is what completes this tutorial, without waiting for
            // tutorialTime.
            if (rampageTutorial is { ActiveSelf: true } && startRampage)
            {
                inTutorial = false;
                rampageTutorial.SetActive(false);
                TQFirebaseManager.Analytics.LogEvent("Tutorial", "Completed", "Rampage");
                NMenuManager.Instance?.ResumeAnimations();
                SaveData.RampageTutorialComplete = true;
            }

            return;
        }

        // Also removes the prompt if the timer runs out after a rampage has already closed its
        // panel.
        tapText?.SetActive(false);
        var value = GameData.rampageValue;
        var limit = GameData.rampageLimit;
        // At most one tutorial opens per call, in this order of priority; another that is due
        // waits until inTutorial clears. Each saved flag is set on showing, not on completion, so
        // a panel is not offered twice. With a limit of 100, the first needs a value above 10.
        if (GameData.destroyedBuilding && !SaveData.DestroyBuildingTutorial && value > limit / 10)
        {
            SaveData.DestroyBuildingTutorial = true;
            ShowTutorial(damageBuildingsTutorial, "Destroy_buildings");
        }
        else if (value >= limit && !SaveData.RampageTutorial)
        {
            SaveData.RampageTutorial = true;
            ShowTutorial(rampageTutorial, "Rampage");
        }
        else if (GameData.HitFromBehind && !SaveData.RearDamageTutorial)
        {
            SaveData.RearDamageTutorial = true;
            ShowTutorial(rearDamageTutorial, "Rear_Damage");
        }
        else if (!SaveData.RampageJuiceTutorial && SaveData.RampageJuices > 0)
        {
            SaveData.RampageJuiceTutorial = true;
            ShowTutorial(rampageJuiceTutorial, "Rampage_Juice");
        }
    }

    private void ShowTutorial(SceneObject? panel, string name)
    {
        panel?.SetActive(true);
        inTutorial = true;
        tutorialTime = 1f;
        tapText?.SetActive(false);
        // Animations stay stopped until ResumeAnimations, so every path that clears inTutorial has
        // to call it.
        NMenuManager.Instance?.StopAnimations();
        TQFirebaseManager.Analytics.LogEvent("Tutorial", "Shown", name);
    }

    private void UpdateScore(float dt)
    {
        if (displayScore < GameData.score)
        {
            scoreDifference = GameData.score - displayScore;
            displayScore = NextDisplayScore(displayScore, GameData.score, dt);
            // Formatted on the stack: the counter rolls up every frame while the score climbs.
            Span<char> shown = stackalloc char[32];
            shown[0] = '$';
            displayScore.TryFormat(shown[1..], out var written, "N0", GameCulture.Culture);
            // The slice covers the dollar sign plus the digits written. The largest int takes 13
            // characters with its separators, well inside the 31 left.
            scoreTxt?.SetText(shown[..(written + 1)]);
        }

        if (GameData.cowScore != shownCows)
        {
            shownCows = GameData.cowScore;
            SetText(cowScore, shownCows.ToString("N0", GameCulture.Culture));
        }

        if (GameData.pumpkinScore != shownPumpkins)
        {
            shownPumpkins = GameData.pumpkinScore;
            SetText(pumpkinScore, shownPumpkins.ToString("N0", GameCulture.Culture));
        }
    }

    private void UpdateRampageMeter()
    {
        // During a rampage the bar shows time over duration, otherwise the charge: 30 of 120 fills
        // 0.25. The charge is clamped because the value may pass the limit.
        var fill = GameData.inRampage
            ? GameData.rampageTime / GameData.rampageDuration
            : Math.Clamp((float)GameData.rampageValue / GameData.rampageLimit, 0f, 1f);
        inRampagePercentage = fill;
        if (rageBar is not null)
        {
            rageBar.FillAmount = fill;
        }
    }
}
