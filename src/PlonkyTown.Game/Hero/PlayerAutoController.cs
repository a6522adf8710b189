using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Tuning;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// The hero of the hero mode: walks forward by himself, turns while a turn key is held, stops in front of
/// obstacles and fights the nearest kaiju ahead with a random normal attack whose damage lands on an animation event.
/// </summary>
public sealed partial class PlayerAutoController : Component
{
    /// <summary>Health per recovery tick, read by the run controller's recovery routine.</summary>
    public const int RecoveryStatValue = 2;

    public float attackRange = 5.5f;
    public float turningSpeed = 15f;
    public float attackOneRange = 20f;
    public float attackTwoRange = 60f;
    public float attackThreeRange = 60f;
    public float timeTurning;

    public bool blockedPathNorthNorthEast;
    public bool blockedPathNorthNorthWest;
    public bool turnLeft;
    public bool turnRight;
    public bool forceNewAttackAnim;
    public bool spinning;

    public Animator? playerAnimator;
    public AnimationState currentAnimationState;

    /// <summary>The floating damage number over the hero: its text, and whether it shows.</summary>
    public string damageText = string.Empty;
    public bool damageTextShown;

    public Kaiju? previousKaiju;
    public Kaiju? nearestKaiju;

    public Vector3 directionVectorNorthNorthWest;
    public Vector3 directionVectorNorthNorthEast;
    public RaycastHit? raycastNorthNorthEast;
    public RaycastHit? raycastNorthNorthWest;

    /// <summary>The hero's following camera.</summary>
    public Camera? thirdPersonCamera;

    private float _currentHealth = 100f;
    private Routine? movementRoutine;
    private Routine? spinRoutine;
    private Routine? deathRoutine;

    public enum AnimationState
    {
        Walking = 0,
        Attacking = 1,
        PowerAttack1 = 2,
        PowerAttack2 = 3,
        PowerAttack3 = 4,
        Dead = 5,
        Idle = 6,
    }

    public bool IsDead { get; private set; }

    public float MaxHealth => TQRemoteConfigData.HeliodorHealthBase + (TQRemoteConfigData.HeliodorHealthStep * SaveData.HealthUpgrades);

    public float AttackDamage => TQRemoteConfigData.HeliodorAttackBase + (TQRemoteConfigData.HeliodorAttackStep * SaveData.AttackUpgrades);

    public float Speed =>
        (TQRemoteConfigData.HeliodorSpeedBase + (TQRemoteConfigData.HeliodorSpeedStep * SaveData.SpeedUpgrades))
        * (GameData.KaijuRampageTime > 0f ? 1.5f : 1f);

    /// <summary>The percentage taken off every kaiju hit.</summary>
    public float Armour => TQRemoteConfigData.HeliodorArmourBase + (TQRemoteConfigData.HeliodorArmourStep * SaveData.ArmourUpgrades);

    public int RecoveryStat => RecoveryStatValue;

    public float AttackUpgradeStep => TQRemoteConfigData.HeliodorAttackStep;

    public float HealthUpgradeStep => TQRemoteConfigData.HeliodorHealthStep;

    public float SpeedUpgradeStep => TQRemoteConfigData.HeliodorSpeedStep;

    public float ArmourUpgradeStep => TQRemoteConfigData.HeliodorArmourStep;

    /// <summary>The first attack upgrade is free.</summary>
    public int AttackUpgradeCost =>
        SaveData.AttackUpgrades < 1 ? 0 : (int)TQRemoteConfigData.HeliodorAttackCostBase + (SaveData.AttackUpgrades * (int)TQRemoteConfigData.HeliodorAttackCostStep);

    public int HealthUpgradeCost =>
        (int)TQRemoteConfigData.HeliodorHealthCostBase + (SaveData.HealthUpgrades * (int)TQRemoteConfigData.HeliodorHealthCostStep);

    public int SpeedUpgradeCost =>
        (int)TQRemoteConfigData.HeliodorSpeedCostBase + (SaveData.SpeedUpgrades * (int)TQRemoteConfigData.HeliodorSpeedCostStep);

    public int ArmourUpgradeCost =>
        (int)TQRemoteConfigData.HeliodorArmourCostBase + (SaveData.ArmourUpgrades * (int)TQRemoteConfigData.HeliodorArmourCostStep);

    public Vector3 Location => Transform.Position;

    private static IHeroModeHud? Hud => GameSession.Current.Find<IHeroModeHud>();

    /// <summary>A fresh start: full health, walking, and one movement routine (a running one is stopped first).</summary>
    public void Restart()
    {
        CurrentHealth = MaxHealth;
        Hud?.KaijuUpdateHealthBar(MaxHealth, MaxHealth);
        IsDead = false;
        PlayPlayerAnimation(AnimationState.Walking, true);
        StopRoutine(movementRoutine);
        movementRoutine = StartRoutine(MovementRoutine());
    }

    public void TurnLeft()
    {
        turnLeft = true;
        turnRight = false;
    }

    public void TurnRight()
    {
        turnLeft = false;
        turnRight = true;
    }

    public void StopTurn()
    {
        turnLeft = false;
        turnRight = false;
    }

    public void SpinAround(bool _spinRight)
    {
        if (IsDead || spinning)
        {
            return;
        }

        spinning = true;
        spinRoutine = StartRoutine(SpinRoutine(_spinRight));
    }

    protected override void Start()
    {
        // Parked outside the hero mode: the monster's run owns the time scale there.
        if (GameData.gameMode == GameMode.Kaiju)
        {
            Runtime.Time.TimeScale = 1f;
        }

        Restart();
    }

    protected override void OnDestroy()
    {
        StopRoutine(movementRoutine);
        StopRoutine(spinRoutine);
        StopRoutine(deathRoutine);
    }
}
