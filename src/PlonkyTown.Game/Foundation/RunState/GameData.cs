using System.Numerics;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Tuning;

namespace PlonkyTown.Game.Foundation.RunState;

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
    public static int deviceMemory { get => S.deviceMemory; set => S.deviceMemory = value; }
    public static GameMode gameMode { get => S.gameMode; set => S.gameMode = value; }

    /// <summary>
    /// A run (or its controls tutorial) is being played: set by every step of the run controller. The main menu
    /// steps the city without one, and nothing its background monster smashes counts. True where no run controller
    /// steps (a bare scene).
    /// </summary>
    public static bool InRun { get => S.inRun; set => S.inRun = value; }
    public static int KaijuGruntsToSummonBoss { get => S.KaijuGruntsToSummonBoss; set => S.KaijuGruntsToSummonBoss = value; }
    public static bool KaijuBossFightInProgress { get => S.KaijuBossFightInProgress; set => S.KaijuBossFightInProgress = value; }
    public static float KaijuRampageTime { get => S.KaijuRampageTime; set => S.KaijuRampageTime = value; }
    public static float KaijuInvisibilityTime { get => S.KaijuInvisibilityTime; set => S.KaijuInvisibilityTime = value; }
    public static KaijuTutorialStage kaijuTutorialStage { get => S.kaijuTutorialStage; set => S.kaijuTutorialStage = value; }
    public static float threatLevel { get => S.threatLevel; set => S.threatLevel = value; }

    /// <summary>The monster is briefly invincible (after a revive).</summary>
    public static bool invincible { get => S.invincible; set => S.invincible = value; }

    /// <summary>Time step of the previous frame, stored by the menu manager; all game logic reads it.</summary>
    public static float deltaTime { get => S.deltaTime; set => S.deltaTime = value; }
    public static float playerMaxHealth { get => S.playerMaxHealth; set => S.playerMaxHealth = value; }
    public static bool CanSpawnCows { get => S.CanSpawnCows; set => S.CanSpawnCows = value; }
    public static bool CanSpawnXmas { get => S.CanSpawnXmas; set => S.CanSpawnXmas = value; }
    public static bool CoinDoubler { get => S.CoinDoubler; set => S.CoinDoubler = value; }
    public static PlayerState playerState { get => S.playerState; set => S.playerState = value; }

    /// <summary>The last damage came from behind (the rear-damage tutorial).</summary>
    public static bool HitFromBehind { get => S.HitFromBehind; set => S.HitFromBehind = value; }
    public static int score { get => S.score; set => S.score = value; }
    public static int cowScore { get => S.cowScore; set => S.cowScore = value; }
    public static int pumpkinScore { get => S.pumpkinScore; set => S.pumpkinScore = value; }
    public static bool destroyedBuilding { get => S.destroyedBuilding; set => S.destroyedBuilding = value; }

    /// <summary>Where the last hit landed; origin of blast forces.</summary>
    public static Vector3 lastCollisionPosition { get => S.lastCollisionPosition; set => S.lastCollisionPosition = value; }
    public static int rampageValue { get => S.rampageValue; set => S.rampageValue = value; }
    public static float rampageDuration { get => S.rampageDuration; set => S.rampageDuration = value; }
    public static bool inRampage { get => S.inRampage; set => S.inRampage = value; }
    public static float rampageTime { get => S.rampageTime; set => S.rampageTime = value; }
    public static bool InControlsTutorial { get => S.InControlsTutorial; set => S.InControlsTutorial = value; }
    public static bool beenOnCharacterSelect { get => S.beenOnCharacterSelect; set => S.beenOnCharacterSelect = value; }
    public static bool hasSeenDeathScreen { get => S.hasSeenDeathScreen; set => S.hasSeenDeathScreen = value; }
    public static float recoveryCooldown { get => S.recoveryCooldown; set => S.recoveryCooldown = value; }
    public static int revivesThisRun { get => S.revivesThisRun; set => S.revivesThisRun = value; }
    public static int rampagesThisRun { get => S.rampagesThisRun; set => S.rampagesThisRun = value; }
    public static int coinsCollectedThisRun { get => S.coinsCollectedThisRun; set => S.coinsCollectedThisRun = value; }
    public static float manhattanProjectTimer { get => S.manhattanProjectTimer; set => S.manhattanProjectTimer = value; }

    /// <summary>Index into the nuke schedule, <see cref="TQRemoteConfigData.MahattanProjectStart"/>.</summary>
    public static int manhattanProjectStep { get => S.manhattanProjectStep; set => S.manhattanProjectStep = value; }

    /// <summary>Time without joystick input.</summary>
    public static float sleepTimer { get => S.sleepTimer; set => S.sleepTimer = value; }

    /// <summary>Debug god mode.</summary>
    public static bool IsInvincible { get => S.IsInvincible; set => S.IsInvincible = value; }


    private static GameDataState S => GameSession.Current.Get<GameDataState>();

    public static int KaijuReviveCost => 25;

    public static int KaijuRampageCost => 20;

    public static int KaijuRampageUltraCost => 40;

    public static int KaijuInvisibilityCost => 30;

    /// <summary>Healing is never blocked; damage is ignored while protected and plays the pain clip while it leaves some S.health.</summary>
    public static float playerHealth
    {
        get => S.health;
        set
        {
            if (value > S.health)
            {
                S.health = value;
                return;
            }

            if (invincible || inRampage || IsInvincible)
            {
                return;
            }

            if (value > 0f && value < S.health)
            {
                PlayPainSound();
            }

            S.health = value;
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
        get => S.kaijuGruntsKilledThisRun;
        set
        {
            S.kaijuGruntsKilledThisRun = value;
            if (value >= KaijuGruntsToSummonBoss && !KaijuBossFightInProgress && IsKaijuBossLevel)
            {
                KaijuBossReady = true;
            }
        }
    }

    /// <summary>Becoming ready outside a boss fight shows the HUD's summon-boss button.</summary>
    public static bool KaijuBossReady
    {
        get => S.kaijuBossReady;
        set
        {
            S.kaijuBossReady = value;
            if (value && !KaijuBossFightInProgress)
            {
                Menus?.KaijuBossReadied();
            }
        }
    }

    /// <summary>Every third hero-mode level is a boss level.</summary>
    public static bool IsKaijuBossLevel => SaveData.KaijuModeLevel % 3 == 0;

    /// <summary>The current monster's rampage limit; with no monster the meter can never fill.</summary>
    public static int rampageLimit => Menus?.RampageLimit ?? int.MaxValue;

    /// <summary>The menus above, when the game scene has its manager.</summary>
    public static IGameMenus? Menus => GameSession.Current.Find<IGameMenus>();

    /// <summary>Costs per upgrade level, ending with 0.</summary>
    public static int[] RampageCost => TQRemoteConfigData.RampageUpgradeCost;

    public static int[] SpeedCost => TQRemoteConfigData.SpeedUpgradeCost;

    public static int[] StrengthCost => TQRemoteConfigData.StrengthUpgradeCost;

    public static int[] RecoveryCost => TQRemoteConfigData.RecoveryUpgradeCost;

    public static int[] DefenceCost => TQRemoteConfigData.DefenceUpgradeCost;

    private static void PlayPainSound()
    {
        var audio = AudioManager.Instance;
        if (audio is not null && !audio.IsDestroyed)
        {
            audio.PlaySound(audio.painSound, false, 1f);
        }
    }
}
