/*
 * Plain storage that GameSession makes on first use, one per engine; GameData's properties forward
 * here, and the rules on health, kills and boss readiness run only in their setters, not on a
 * direct write.
 */
using System.Numerics;

namespace PlonkyTown.Game.Foundation.RunState;

/// <summary>The run state behind <see cref="GameData"/>, one per engine; a new one holds the start values.</summary>
internal sealed class GameDataState
{
    /// <summary>
    /// Zero means not read yet; IsDeviceAPotato fills it while it is below 1.
    /// </summary>
    public int deviceMemory;
    public GameMode gameMode = GameMode.Endless;
    public bool inRun = true;
    public int KaijuGruntsToSummonBoss = 2;
    public bool KaijuBossFightInProgress;
    public float KaijuRampageTime;
    public float KaijuInvisibilityTime;
    public KaijuTutorialStage kaijuTutorialStage = KaijuTutorialStage.None;
    public float threatLevel;
    public bool invincible;
    public float deltaTime;
    public float playerMaxHealth = 1f;
    public bool CanSpawnCows;
    public bool CanSpawnXmas;
    public bool CoinDoubler;
    public PlayerState playerState = PlayerState.Dead;
    public bool HitFromBehind;
    public int score;
    public int cowScore;
    public int pumpkinScore;
    public bool destroyedBuilding;
    public Vector3 lastCollisionPosition = Vector3.Zero;
    public int rampageValue;
    public float rampageDuration;
    public bool inRampage;
    public float rampageTime;
    public bool InControlsTutorial;
    public bool beenOnCharacterSelect;
    public bool hasSeenDeathScreen;
    public float recoveryCooldown = 2f;
    public int revivesThisRun;
    public int rampagesThisRun;
    public int coinsCollectedThisRun;
    public float manhattanProjectTimer;
    public int manhattanProjectStep;
    public float sleepTimer;
    public bool IsInvincible;
    /// <summary>
    /// The playerHealth setter compares against this: from 1, writing 0.6 is damage and can be
    /// ignored, while 1.2 is healing and is stored without a cap.
    /// </summary>
    public float health = 1f;
    public int kaijuGruntsKilledThisRun;
    /// <summary>
    /// Resetting the kill count does not clear this; it must be set to false itself.
    /// </summary>
    public bool kaijuBossReady;
}
