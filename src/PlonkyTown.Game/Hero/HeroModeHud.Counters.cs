/*
 * Fills in the hero HUD's figures and runs its timed effects. UpdateKaijuUI reads the district,
 * rank and kills afresh on each call, while the two health methods are handed their values and
 * also set a timer back to zero. The bar loops begun by StartHeroLoops watch those timers and fade
 * the colours, but only while the HUD panel is shown, so they must be started again after it has
 * been hidden. The district header, the wall message and the new-enemy notice each run as a
 * routine of their own, and the header and the notice restart when asked for again.
 */
using System.Globalization;
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Hero;

// The hero HUD's counters and bars: district, rank, kills, rubies, the two health bars, the district header and the
// notices. Kill drops are in HeroModeHud.Drops.cs.
public partial class HeroModeHud
{
    /// <summary>The tutorial's district holds this many grunts in all.</summary>
    public const int TutorialGrunts = 17;

    public const float NewEnemyNoticeSeconds = 5f;

    public Slider? kaijuRankBar;
    public Slider? kaijuHealthBar;
    public Slider? kaijuKillAmountFill;
    public Slider? kaijuBossHealthBarSlider;

    /// <summary>The hero's bar fill, flashed red on every change.</summary>
    public Image? kaijuHealthBarColour;

    /// <summary>The boss's bar fill, flashed white on every change.</summary>
    public Image? kaijuBossHealthBarFill;

    public Text? kaijuLevelText;
    public Text? kaijuKillAmountText;
    public Text? kaijuRankText;
    public Text? rubiesText;
    public Text? kaijuHealthText;
    public Text? kaijuLevelHeaderText;
    public Text? kaijuLevelHeaderSubText;

    public SceneObject? kaijuLevelHeader;
    public SceneObject? kaijuWorldWallMessageBox;
    public SceneObject? kaijuNewEnemyNotificationBox;

    /// <summary>The colours each bar fades between after a change: from its flash back to its rest colour.</summary>
    public Color kaijuHealthFlashColour = ColorX.red;
    public Color kaijuHealthRestColour = ColorX.white;
    public Color kaijuBossHealthFlashColour = ColorX.white;
    public Color kaijuBossHealthRestColour = ColorX.red;

    /// <summary>
    /// True from the first step of WorldBoundsMessage to its last; it keeps a second copy from
    /// being started.
    /// </summary>
    public bool kaijuWorldBoundsMessageShowing;
    /// <summary>
    /// Counts down to zero, unlike the two bar timers below, which count up.
    /// </summary>
    public float kaijuWorldBoundsMessageTimer;
    /// <summary>
    /// Time since the last health change; the bar is fading while this is below 1. It starts at 0,
    /// so the first run of the loop also plays a fade.
    /// </summary>
    public float kaijuHealthBarTimer;
    public float kaijuBossHealthTimer;

    private Routine? levelHeaderRoutine;
    private Routine? newEnemyRoutine;
    private Routine? heroBarRoutine;
    private Routine? bossBarRoutine;

    /// <summary>The district, the rank (reading it may rank up) and the kills still needed.</summary>
    public void UpdateKaijuUI()
    {
        SetText(kaijuLevelText, "District " + N0(SaveData.KaijuModeLevel));
        SetText(kaijuRankText, string.Format(GameCulture.Culture, "RANK: {0}", KaijuRanks.GetRank));
        var killed = GameData.KaijuGruntsKilledThisRun;
        if (!KaijuManager.TutorialPending)
        {
            // With 20 needed and 5 killed the text reads KILL 15 ENEMIES and the bar stands at
            // 0.25.
            var needed = GameData.KaijuGruntsToSummonBoss;
            var remaining = needed - killed;
            // Kills can pass the number needed, so the count shown stops at 0; on a boss level
            // that same point switches the text to the boss.
            SetText(kaijuKillAmountText, remaining <= 0 && GameData.IsKaijuBossLevel
                ? "DEFEAT KAIJU"
                : string.Format(GameCulture.Culture, "KILL {0} ENEMIES", Math.Max(remaining, 0)));
            // The cast keeps this from being integer division, which would give 0 until the last
            // kill. With nothing needed the bar is full and the division is skipped.
            SetSlider(kaijuKillAmountFill, needed > 0 ? killed / (float)needed : 1f);
        }
        else
        {
            SetText(kaijuKillAmountText, string.Format(GameCulture.Culture, "Kill {0} ENEMIES", TutorialGrunts - killed));
            SetSlider(kaijuKillAmountFill, killed / (float)TutorialGrunts);
        }
    }

    public void KaijuUpdateHealthBar(float _currentHealth, float _maxHealth)
    {
        // A maximum of zero or less shows an empty bar instead of dividing by it.
        SetSlider(kaijuHealthBar, _maxHealth > 0f ? _currentHealth / _maxHealth : 0f);
        SetText(kaijuHealthText, OneDecimal(_currentHealth));
        // Restarts the flash: HealthBarColour sees a timer below 1 and fades again from the flash
        // colour.
        kaijuHealthBarTimer = 0f;
    }

    public void KaijuBossUpdateHealthBar(float _currentHealth, float _maxHealth)
    {
        SetSlider(kaijuBossHealthBarSlider, _maxHealth > 0f ? _currentHealth / _maxHealth : 0f);
        kaijuBossHealthTimer = 0f;
    }

    /// <summary>The district header drops open, names the district (or its clearing) and folds away.</summary>
    public void SetKaijuLevelHeader(bool _levelCleared)
    {
        // Two header routines at once would both write the same scale and texts, so the earlier
        // one is stopped wherever it stands.
        StopRoutine(levelHeaderRoutine);
        levelHeaderRoutine = StartRoutine(LevelHeader(_levelCleared));
    }

    /// <summary>Asked every frame the hero stands at an arena wall: the box stays up while he does and 1 s longer.</summary>
    public void KaijuShowWorldBoundsMessage()
    {
        // Each call tops the time up to a full second, which the running routine reads from this
        // field.
        kaijuWorldBoundsMessageTimer = 1f;
        if (!kaijuWorldBoundsMessageShowing)
        {
            StartRoutine(WorldBoundsMessage());
        }
    }

    public void NewEnemyNotificationShow()
    {
        // The earlier notice would otherwise hide the box partway through the new one's time.
        StopRoutine(newEnemyRoutine);
        newEnemyRoutine = StartRoutine(NewEnemyNotice());
    }

    private static void SetSlider(Slider? slider, float value)
    {
        if (slider is not null)
        {
            slider.Value = value;
        }
    }

    /// <summary>
    /// False as well when there is no hud or no panel, which ends the loops that test it.
    /// </summary>
    private bool HeroPanelShown => hud?.HudPanel is { ActiveInHierarchy: true };

    private void StartHeroLoops()
    {
        // A loop left running beside its new copy would advance the same timer twice a frame and
        // halve the fade.
        StopRoutine(heroBarRoutine);
        StopRoutine(bossBarRoutine);
        StopRoutine(dropRoutine);
        heroBarRoutine = StartRoutine(HealthBarColour(boss: false));
        bossBarRoutine = StartRoutine(HealthBarColour(boss: true));
        dropRoutine = StartRoutine(DropLoop());
    }

    /// <summary>Every health change flashes the hero's bar red and the boss's white, fading back over 1 s.</summary>
    private IEnumerable<Wait?> HealthBarColour(bool boss)
    {
        while (HeroPanelShown)
        {
            if (boss && kaijuBossHealthTimer < 1f)
            {
                // The timer is also the blend: at 0.25 the colour is a quarter of the way back to
                // rest. It advances even when no image is set.
                kaijuBossHealthTimer += GameData.deltaTime;
                if (kaijuBossHealthBarFill is not null)
                {
                    kaijuBossHealthBarFill.Color = Color.Lerp(kaijuBossHealthFlashColour, kaijuBossHealthRestColour, kaijuBossHealthTimer);
                }
            }
            else if (!boss && kaijuHealthBarTimer < 1f)
            {
                kaijuHealthBarTimer += GameData.deltaTime;
                if (kaijuHealthBarColour is not null)
                {
                    kaijuHealthBarColour.Color = Color.Lerp(kaijuHealthFlashColour, kaijuHealthRestColour, kaijuHealthBarTimer);
                }
            }

            yield return null;
        }
    }

    private IEnumerable<Wait?> LevelHeader(bool cleared)
    {
        var header = kaijuLevelHeader;
        if (header is null)
        {
            yield break;
        }

        // Flattened before it is switched on, so it never appears at full height first. This and
        // the two hidden texts also clear whatever a stopped run left behind.
        header.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        SetActive(kaijuLevelHeaderText, false);
        SetActive(kaijuLevelHeaderSubText, false);
        header.SetActive(true);
        var timer = 0f;
        while (timer < 1f)
        {
            // At twice the frame time the header opens in half a second; the limit on the next
            // line keeps the last step from stretching it past full height.
            timer += 2f * GameData.deltaTime;
            header.Transform.LocalScale = new Vector3(1f, MathF.Min(timer, 1f), 1f);
            yield return null;
        }

        if (cleared)
        {
            SetText(kaijuLevelHeaderText, "District Cleared");
            SetText(kaijuLevelHeaderSubText, string.Empty);
        }
        else
        {
            // The level is read here, after the header has opened, so a change made during the
            // opening is the one shown.
            SetText(kaijuLevelHeaderText, "District " + N0(SaveData.KaijuModeLevel));
            SetText(kaijuLevelHeaderSubText, "Kill " + (GameData.IsKaijuBossLevel ? "enemies and summon the Kaiju!" : "all enemies"));
        }

        SetActive(kaijuLevelHeaderText, true);
        yield return GameData.waitForSecondsPointTwo;
        SetActive(kaijuLevelHeaderSubText, true);
        // The clearing notice stays for a shorter time than the district's name and task.
        yield return cleared ? GameData.waitForSecondsOne : GameData.waitForSecondsTwo;
        SetActive(kaijuLevelHeaderText, false);
        yield return GameData.waitForSecondsPointTwo;
        SetActive(kaijuLevelHeaderSubText, false);
        timer = 1f;
        while (timer > 0f)
        {
            timer -= 2f * GameData.deltaTime;
            header.Transform.LocalScale = new Vector3(1f, MathF.Max(timer, 0f), 1f);
            yield return null;
        }

        header.SetActive(false);
    }

    private IEnumerable<Wait?> WorldBoundsMessage()
    {
        // Set before the first wait, so the calls of later frames only top up the timer.
        kaijuWorldBoundsMessageShowing = true;
        kaijuWorldWallMessageBox?.SetActive(true);
        while (kaijuWorldBoundsMessageTimer > 0f)
        {
            kaijuWorldBoundsMessageTimer -= GameData.deltaTime;
            yield return null;
        }

        kaijuWorldWallMessageBox?.SetActive(false);
        kaijuWorldBoundsMessageShowing = false;
    }

    private IEnumerable<Wait?> NewEnemyNotice()
    {
        kaijuNewEnemyNotificationBox?.SetActive(true);
        yield return GameData.waitForSecondsFive;
        kaijuNewEnemyNotificationBox?.SetActive(false);
    }
}
