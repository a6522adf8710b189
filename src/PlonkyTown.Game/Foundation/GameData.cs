using System.Numerics;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Foundation;

/// <summary>
/// The state of the current run and of the running game, read and written directly across the game. Nothing here
/// persists (that is <see cref="SaveData"/>); the run controller and the menus reset the per-run members.
/// </summary>
public static class GameData
{
    /// <summary>Hours a monthly event runs.</summary>
    public const float MonthlyEventLength = 720.0f;

    /// <summary>Hours of the pause between two monthly events.</summary>
    public const float MonthlyEventBufferLength = 72.0f;

    /// <summary>Pause after damage before health regenerates.</summary>
    public const float maxRecoveryCooldown = 2.0f;

    // Shared waits: every timed sequence yields these instead of making a wait per step.
    public static readonly Wait waitForEndOfFrame = Wait.EndOfFrame;
    public static readonly WaitForSeconds waitForSecondsPointOne = Wait.Seconds(0.1f);
    public static readonly WaitForSeconds waitForSecondsPointTwo = Wait.Seconds(0.2f);
    public static readonly WaitForSeconds waitForSecondsPointThree = Wait.Seconds(0.3f);
    public static readonly WaitForSeconds waitForSecondsPointFive = Wait.Seconds(0.5f);
    public static readonly WaitForSeconds waitForSecondsOne = Wait.Seconds(1f);
    public static readonly WaitForSeconds waitForSecondsTwo = Wait.Seconds(2f);
    public static readonly WaitForSeconds waitForSecondsThree = Wait.Seconds(3f);
    public static readonly WaitForSeconds waitForSecondsFive = Wait.Seconds(5f);
    public static readonly WaitForRealSeconds waitForSecondsRealtimeOne = Wait.RealSeconds(1f);

    /// <summary>System memory in MB, read once by <see cref="IsDeviceAPotato"/>.</summary>
    public static int deviceMemory;
    public static GameMode gameMode;
    public static int KaijuGruntsToSummonBoss;
    public static bool KaijuBossFightInProgress;
    public static float KaijuRampageTime;
    public static float KaijuInvisibilityTime;
    public static KaijuTutorialStage kaijuTutorialStage;
    public static float threatLevel;

    /// <summary>The monster is briefly invincible (after a revive).</summary>
    public static bool invincible;

    /// <summary>Time step of the previous frame, stored by the menu manager; all game logic reads it.</summary>
    public static float deltaTime;
    public static float playerMaxHealth;
    public static bool CanSpawnCows;
    public static bool CanSpawnXmas;
    public static bool CoinDoubler;
    public static PlayerState playerState;

    /// <summary>The last damage came from behind (the rear-damage tutorial).</summary>
    public static bool HitFromBehind;
    public static int score;
    public static int cowScore;
    public static int pumpkinScore;
    public static bool destroyedBuilding;

    /// <summary>Where the last hit landed; origin of blast forces.</summary>
    public static Vector3 lastCollisionPosition;
    public static int rampageValue;
    public static float rampageDuration;
    public static bool inRampage;
    public static float rampageTime;
    public static bool InControlsTutorial;
    public static bool beenOnCharacterSelect;
    public static bool hasSeenDeathScreen;
    public static float recoveryCooldown;
    public static int revivesThisRun;
    public static int rampagesThisRun;
    public static int coinsCollectedThisRun;
    public static float manhattanProjectTimer;

    /// <summary>Index into the nuke schedule, <see cref="TQRemoteConfigData.MahattanProjectStart"/>.</summary>
    public static int manhattanProjectStep;

    /// <summary>Time without joystick input.</summary>
    public static float sleepTimer;

    /// <summary>Debug god mode.</summary>
    public static bool IsInvincible;

    private static float health;
    private static int kaijuGruntsKilledThisRun;
    private static bool kaijuBossReady;

    static GameData() => SetInitialValues();

    public static int KaijuReviveCost => 25;

    public static int KaijuRampageCost => 20;

    public static int KaijuRampageUltraCost => 40;

    public static int KaijuInvisibilityCost => 30;

    /// <summary>Healing is never blocked; damage is ignored while protected and plays the pain clip while it leaves some health.</summary>
    public static float playerHealth
    {
        get => health;
        set
        {
            if (value > health)
            {
                health = value;
                return;
            }

            if (invincible || inRampage || IsInvincible)
            {
                return;
            }

            if (value > 0f && value < health)
            {
                PlayPainSound();
            }

            health = value;
        }
    }

    /// <summary>Whether the device has little memory (600 MB or less, or the host forces it).</summary>
    public static bool IsDeviceAPotato
    {
        get
        {
            if (Application.State.LowMemoryOverride is { } forced)
            {
                return forced;
            }

            if (deviceMemory < 1)
            {
                deviceMemory = Application.SystemMemoryMegabytes;
            }

            return deviceMemory < 601;
        }
    }

    /// <summary>Enough grunt kills on a boss level ready the boss.</summary>
    public static int KaijuGruntsKilledThisRun
    {
        get => kaijuGruntsKilledThisRun;
        set
        {
            kaijuGruntsKilledThisRun = value;
            if (value >= KaijuGruntsToSummonBoss && !KaijuBossFightInProgress && IsKaijuBossLevel)
            {
                KaijuBossReady = true;
            }
        }
    }

    /// <summary>Becoming ready outside a boss fight shows the HUD's summon-boss button.</summary>
    public static bool KaijuBossReady
    {
        get => kaijuBossReady;
        set
        {
            kaijuBossReady = value;
            if (value && !KaijuBossFightInProgress)
            {
                NMenuManager.Instance?.menuHud?.KaijuBossUISetActive(true);
            }
        }
    }

    /// <summary>Every third hero-mode level is a boss level.</summary>
    public static bool IsKaijuBossLevel => SaveData.KaijuModeLevel % 3 == 0;

    /// <summary>The current monster's rampage limit; with no monster the meter can never fill.</summary>
    public static int rampageLimit => NMenuManager.Instance?.gameController?.playerController?.rampageLimit ?? int.MaxValue;

    /// <summary>Costs per upgrade level, ending with 0.</summary>
    public static int[] RampageCost => TQRemoteConfigData.RampageUpgradeCost;

    public static int[] SpeedCost => TQRemoteConfigData.SpeedUpgradeCost;

    public static int[] StrengthCost => TQRemoteConfigData.StrengthUpgradeCost;

    public static int[] RecoveryCost => TQRemoteConfigData.RecoveryUpgradeCost;

    public static int[] DefenceCost => TQRemoteConfigData.DefenceUpgradeCost;

    /// <summary>Tests only: every member back to its value at process start.</summary>
    internal static void ResetForTests() => SetInitialValues();

    private static void PlayPainSound()
    {
        var audio = AudioManager.Instance;
        if (audio is not null && !audio.IsDestroyed)
        {
            audio.PlaySound(audio.painSound, false, 1f);
        }
    }

    private static void SetInitialValues()
    {
        deviceMemory = 0;
        gameMode = GameMode.Endless;
        KaijuGruntsToSummonBoss = 2;
        kaijuGruntsKilledThisRun = 0;
        kaijuBossReady = false;
        KaijuBossFightInProgress = false;
        KaijuRampageTime = 0f;
        KaijuInvisibilityTime = 0f;
        kaijuTutorialStage = KaijuTutorialStage.None;
        threatLevel = 0f;
        invincible = false;
        deltaTime = 0f;
        playerMaxHealth = 1f;
        health = 1f;
        CanSpawnCows = false;
        CanSpawnXmas = false;
        CoinDoubler = false;
        playerState = PlayerState.Dead;
        HitFromBehind = false;
        score = 0;
        cowScore = 0;
        pumpkinScore = 0;
        destroyedBuilding = false;
        lastCollisionPosition = Vector3.Zero;
        rampageValue = 0;
        rampageDuration = 0f;
        inRampage = false;
        rampageTime = 0f;
        InControlsTutorial = false;
        beenOnCharacterSelect = false;
        hasSeenDeathScreen = false;
        recoveryCooldown = 2f;
        revivesThisRun = 0;
        rampagesThisRun = 0;
        coinsCollectedThisRun = 0;
        manhattanProjectTimer = 0f;
        manhattanProjectStep = 0;
        sleepTimer = 0f;
        IsInvincible = false;
    }
}
