using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// An enemy of the hero mode: a grunt, a boss or a boss's clone. It wanders until the hero comes near, then turns to
/// him, walks up and strikes on a cooldown, chewing through what stands in its way. Its strength grows with the
/// saved district number.
/// </summary>
public sealed partial class Kaiju : Component, IUpdatable
{
    /// <summary>The boss's id; grunts draw theirs in 0 to 999999, clones count down from −1.</summary>
    public const int BossInstanceID = 1111111111;

    /// <summary>A grunt's health bar falls this much a second towards its health.</summary>
    private const float HealthBarDrain = 2f;

    public int instanceID;
    public bool isDead;
    public Vector3 directionVector;
    public Vector3 directionVector2;
    public Vector3 directionVector3;
    public float speed = 7.5f;
    public float distance = 18f;
    public float turnDegrees;
    public float idleWalkSpeed = 2f;
    public float attackCooldown;
    public float teleportTime;
    public float attackMaxCooldown = 1f;
    public float attackHalfCooldown = 0.5f;
    public float maxTeleportDistance = 25f;
    public bool isRanged;
    public bool targeting;
    public bool isTeleporting;
    public bool isCloning;
    public bool hasCloned;
    public bool IsBoss;
    public AnimationState currentAnimationState;
    public Animator? kaijuAnimator;

    /// <summary>A grunt's floating bar, and the number that pops up over any kaiju when it is hit.</summary>
    public Slider? healthBar;
    public Text? damageText;

    /// <summary>The world-space canvas holding the bar and the number; it projects through the game's camera.</summary>
    public Canvas? overheadCanvas;

    public RaycastHit? buildingRaycast;
    public Camera? bossCamera;
    public BossSpecialAbilityType bossSpecialAbility;
    public SceneObject? teleportParticles;
    public Material? cloneMaterial;
    public List<Kaiju> clones = [];
    public CharacterIDs bossUnlocksID;
    public string charName = string.Empty;
    public string charDescription = string.Empty;

    /// <summary>The boss's pictures for the HUD's panels.</summary>
    public Sprite[] bossRenders = [];

    private Routine? movementRoutine;
    private Routine? idleTurnRoutine;
    private Routine? idleWalkRoutine;
    private float _currentHealth;

    public enum AnimationState
    {
        Walking = 0,
        Attacking = 1,
        Dead = 2,
    }

    public bool InCutscene { get; set; }

    public bool IsClone { get; set; }

    /// <summary>The hero has engaged it; it stays set for the rest of the kaiju's life.</summary>
    public bool GettingHit { get; set; }

    /// <summary>A clone counts as a grunt.</summary>
    public float MaxHealth => SaveData.KaijuModeLevel * (IsBoss ? 10f : 2f);

    public float Damage => SaveData.KaijuModeLevel * 0.5f * (IsBoss ? 2f : 1f);

    public float AttackRange => isRanged ? 30f : 2f;

    public GameController? gameController => GameController.Instance;

    public Vector3 playerLocation => Hero?.Location ?? gameController?.playerLocation ?? Vector3.Zero;

    public float CurrentHealth
    {
        get => _currentHealth;
        set
        {
            if (IsBoss)
            {
                Hud?.KaijuBossUpdateHealthBar(value, MaxHealth);
            }
            else if (value > _currentHealth && healthBar is not null)
            {
                // A rise shows at once; a fall drains in Update.
                healthBar.Value = value / MaxHealth;
            }

            _currentHealth = value;
        }
    }

    /// <summary>(Re)starts the kaiju for play: fresh health, flags and routines.</summary>
    public void Create(int _instanceID)
    {
        instanceID = _instanceID;
        isDead = false;
        CurrentHealth = MaxHealth;
        if (kaijuAnimator is not null)
        {
            kaijuAnimator.Enabled = true;
        }

        targeting = false;
        GettingHit = false;

        // A clone is copied from its boss in the middle of the boss's cloning.
        isCloning = false;
        isTeleporting = false;
        hasCloned = hasCloned || IsClone;
        healthBar?.SceneObject.SetActive(false);
        if (healthBar is not null)
        {
            healthBar.Value = 1f;
        }

        if (!IsClone)
        {
            if (IsBoss)
            {
                InCutscene = true;
                introTime = 0f;
            }
            else
            {
                PlayPlayerAnimation(AnimationState.Walking, false, true);
            }
        }

        StopRoutine(movementRoutine);
        StopRoutine(idleTurnRoutine);
        StopRoutine(idleWalkRoutine);
        movementRoutine = StartRoutine(MovementRoutine());
        idleTurnRoutine = StartRoutine(IdleTurnGenerator());
        idleWalkRoutine = StartRoutine(IdleWalkGenerator());
    }

    public void DealDamage(float _damageDealt)
    {
        if (isDead || isTeleporting || BossInIntro())
        {
            return;
        }

        healthBar?.SceneObject.SetActive(!IsBoss);
        GettingHit = true;
        var taken = _damageDealt * (IsBoss && bossSpecialAbility == BossSpecialAbilityType.Tank ? 0.9f : 1f);
        CurrentHealth -= taken;
        ShowDamage(taken);
        if (CurrentHealth <= 0f)
        {
            Kill();
        }
        else
        {
            Audio?.PlayKaijuTakeDamage();
        }
    }

    public void Kill()
    {
        if (isDead)
        {
            return;
        }

        CurrentHealth = 0f;
        isDead = true;
        PlayPlayerAnimation(AnimationState.Dead, false, false);
        var manager = KaijuManager.Manager;
        if (IsBoss)
        {
            Audio?.PlayKaijuBossDeath();
            Foundation.RunState.GameData.KaijuBossFightInProgress = false;
            manager?.DestroyKaijuBoss();
            return;
        }

        Audio?.PlayKaijuDeath();
        if (IsClone && manager?.GetKaijuBoss is { } boss)
        {
            boss.clones.Remove(this);
        }

        Foundation.RunState.GameData.KaijuGruntsKilledThisRun += 1;

        // By the object, not its id: a clone's id can repeat once its boss is summoned again.
        manager?.KaijuDestroy(this);
    }

    /// <summary>Ends a boss's entrance: its own camera goes and the hero's takes over.</summary>
    public void IntroCutsceneFinished()
    {
        bossCamera?.SceneObject.SetActive(false);
        if (Hero?.thirdPersonCamera is { } heroCamera)
        {
            heroCamera.Enabled = true;
        }

        InCutscene = false;
    }

    void IUpdatable.Update()
    {
        if (overheadCanvas is not null)
        {
            overheadCanvas.WorldCamera = gameController?.MainCamera;
        }

        StepDamageText(Runtime.Time.DeltaTime);
        if (IsBoss || healthBar is null)
        {
            return;
        }

        var target = MaxHealth > 0f ? _currentHealth / MaxHealth : 0f;
        if (healthBar.Value > target)
        {
            healthBar.Value = MathF.Max(target, healthBar.Value - (HealthBarDrain * Foundation.RunState.GameData.deltaTime));
        }
    }

    protected override void OnDestroy()
    {
        StopRoutine(movementRoutine);
        StopRoutine(idleTurnRoutine);
        StopRoutine(idleWalkRoutine);
    }
}
