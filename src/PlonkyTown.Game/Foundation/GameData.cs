// Stand-in until the foundation branch lands.
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;

namespace PlonkyTown.Game.Foundation;

#pragma warning disable CA2211 // The run state is a set of plain static fields by design.
public static class GameData
{
    public const float MonthlyEventLength = 720f;
    public const float MonthlyEventBufferLength = 72f;
    public const float maxRecoveryCooldown = 2f;

    public static readonly Wait waitForEndOfFrame = Wait.EndOfFrame;
    public static readonly Wait waitForSecondsPointFive = Wait.Seconds(0.5f);
    public static readonly Wait waitForSecondsOne = Wait.Seconds(1f);
    public static readonly Wait waitForSecondsTwo = Wait.Seconds(2f);
    public static readonly Wait waitForSecondsThree = Wait.Seconds(3f);

    public static int deviceMemory;
    public static GameMode gameMode;
    public static int KaijuGruntsKilledThisRun;
    public static bool KaijuBossReady;
    public static bool KaijuBossFightInProgress;
    public static float threatLevel;
    public static bool invincible;
    public static float deltaTime;
    public static float playerMaxHealth = 1f;
    public static bool CanSpawnCows;
    public static bool CanSpawnXmas;
    public static bool CoinDoubler;
    public static PlayerState playerState = PlayerState.Dead;
    public static bool HitFromBehind;
    public static int score;
    public static int cowScore;
    public static int pumpkinScore;
    public static bool destroyedBuilding;
    public static int rampageValue;
    public static bool inRampage;
    public static bool InControlsTutorial;
    public static bool hasSeenDeathScreen;
    public static float recoveryCooldown = 2f;
    public static int revivesThisRun;
    public static int rampagesThisRun;
    public static int coinsCollectedThisRun;
    public static float manhattanProjectTimer;
    public static int manhattanProjectStep;
    public static float sleepTimer;
    public static bool IsInvincible;

    private static float health = 1f;

    public static float playerHealth
    {
        get => health;
        set
        {
            if (value > health || !(invincible || inRampage || IsInvincible))
            {
                health = value;
            }
        }
    }

    public static bool IsDeviceAPotato
    {
        get
        {
            if (deviceMemory < 1)
            {
                var platform = EngineRuntime.Current.Platform;
                deviceMemory = platform.LowMemoryOverride is { } low ? (low ? 512 : 8192) : platform.SystemMemoryMegabytes;
            }

            return deviceMemory < 601;
        }
    }

    internal static void ResetForTests()
    {
        deviceMemory = 0;
        gameMode = GameMode.Endless;
        KaijuGruntsKilledThisRun = 0;
        KaijuBossReady = KaijuBossFightInProgress = false;
        threatLevel = 0f;
        invincible = inRampage = IsInvincible = false;
        deltaTime = 0f;
        playerMaxHealth = 1f;
        health = 1f;
        CanSpawnCows = CanSpawnXmas = CoinDoubler = HitFromBehind = false;
        playerState = PlayerState.Dead;
        score = cowScore = pumpkinScore = rampageValue = 0;
        destroyedBuilding = InControlsTutorial = hasSeenDeathScreen = false;
        recoveryCooldown = 2f;
        revivesThisRun = rampagesThisRun = coinsCollectedThisRun = manhattanProjectStep = 0;
        manhattanProjectTimer = sleepTimer = 0f;
    }
}
#pragma warning restore CA2211
