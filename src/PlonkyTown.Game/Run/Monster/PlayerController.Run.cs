using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Monster;

/// <summary>
/// What the monster does in a run: its start-up and its step. The step's parts live beside this file: attacks and
/// walking, the rampage and its colours, death and contacts.
/// </summary>
public partial class PlayerController
{
    /// <summary>The game camera looks along this yaw, so "up the screen" on the joystick is this heading.</summary>
    public const float ScreenHeading = -48f;

    /// <summary>How many trail pieces a trail-dropping monster makes up front.</summary>
    public const int TrailPoolSize = 7;

    public TrailParticle? trailPrefab;

    /// <summary>Where trail pieces appear.</summary>
    public Transform? trailEmmiter;

    public SceneObject? deathParticle;

    /// <summary>Where abducted props are beamed to.</summary>
    public Transform? abductionObject;

    /// <summary>An optional ring shown during a rampage.</summary>
    public SceneObject? fireRing;

    public SceneObject[] disableOnDeath = [];

    /// <summary>Objects shown only during a rampage.</summary>
    public SceneObject[] dragonRampageObj = [];

    public Transform? spinObject;

    /// <summary>The body material: its colour pulses red while the meter is full.</summary>
    public Material? material;

    public Animator? playerAnimator;
    public AudioSource? thisAudioSource;
    public AudioClip? rampageSound;

    /// <summary>The HUD and screen icon: the model drawn once at start-up.</summary>
    public Sprite? spriteicon;

    public CharacterController? characterController;

    /// <summary>The rag doll's main body, which the death push knocks over.</summary>
    public Rigidbody? forceBody;

    /// <summary>Every rag-doll body, collected at start.</summary>
    public Rigidbody[] rigidBodies = [];

    public ParticleSystem? frostParticles;

    /// <summary>Ribbon emitters that draw only during a rampage.</summary>
    public TrailEmitter[] trailEmmiters = [];

    public MeteorController? meteorControl;

    public Color lightColor = Color.White;
    public Color rampageLightColor = Color.White;

    public Quaternion startRotationY = Quaternion.Identity;

    // Run state, made fresh for every monster instance.
    public Vector3 directionVector;
    public Vector3 directionVector2;
    public Vector3 directionVector3;
    public Vector3 walkingUpdateSpeed;
    public RaycastHit shadowRay;
    public BuildingPiece? attackBuildingPiece;
    public readonly List<TrailParticle> activeTrails = [];
    public readonly List<TrailParticle> spentTrails = [];
    public readonly Collider[] propCollision = new Collider[64];

    private static readonly Wait OneFrame = Wait.Frames(1);

    private AudioSource? ownAudioSource;
    private bool ownAudioLooked;

    /// <summary>One step of the run, given the HUD (input) and the scene light.</summary>
    public void MyUpdate(IRunHud? hud, Light? gameLight)
    {
        if (restarting)
        {
            restarting = false;
            return;
        }

        if (GameData.invincible && Runtime.Time.ScaledTime > invincibleTimer + invincibleTime)
        {
            GameData.invincible = false;
        }

        RampageColorUpdate();
        StepTrailPieces();

        var alive = GameData.playerHealth > 0f;
        if (alive)
        {
            for (var i = 0; i < trailEmmiters.Length; i++)
            {
                trailEmmiters[i].CanSpawn = GameData.inRampage;
            }

            UpdateRampage(hud, gameLight);
            UpdateDragonRampageObjects();
            fireRing?.Transform.Rotate(Vector3.UnitY, 180f * GameData.deltaTime);
            Steer(hud);
        }
        else if (characterController is not null)
        {
            characterController.DetectCollisions = false;
        }

        if (!alive && state != State.Dead)
        {
            Die();
        }

        var heading = Transform.FromEuler(0f, rotation, 0f);
        directionVector = Vector3.Transform(new Vector3(0f, 0f, attackRange), heading);
        directionVector2 = Vector3.Transform(new Vector3(-5f, 0f, attackRange), heading);
        directionVector3 = Vector3.Transform(new Vector3(5f, 0f, attackRange), heading);
        if (state == State.Dead)
        {
            return;
        }

        if (!UpdateAttack())
        {
            return;
        }

        Walk(heading);
    }

    /// <summary>The step while a HUD tutorial has frozen the run: only the colours and the spin move.</summary>
    public void TutorialUpdate() => RampageColorUpdate();

    /// <summary>The heading of a joystick vector, before the screen's offset.</summary>
    public static float Angle(Vector2 v)
    {
        var a = MathF.Atan2(v.X, v.Y) * (180f / MathF.PI);
        return v.X < 0f ? a + 360f : a;
    }

    /// <summary>The monster's heading for a joystick vector: up the screen is the camera's yaw.</summary>
    public static float HeadingOf(Vector2 v) => Angle(v) + ScreenHeading;

    protected override void Start()
    {
        if (spinOnRampage && spinObject is not null)
        {
            startRotationY = spinObject.LocalRotation;
        }

        if (animationHolder is not null)
        {
            rampageStartScale = animationHolder.LocalScale;
            rampageScale *= rampageStartScale;
        }

        if (rampageColorChange && material is not null)
        {
            material.Color = Color.White;
        }

        playerAnimator?.Play("Walking");
        SleepRagDoll();
        if (spawnsTrail && trailPrefab is not null)
        {
            for (var i = 0; i < TrailPoolSize; i++)
            {
                var piece = SceneObject.Instantiate(trailPrefab, Transform.Parent);
                piece.SceneObject.SetActive(false);
                spentTrails.Add(piece);
            }
        }

        // A revived monster keeps the invincibility carried over from the one it replaces.
        GameData.invincible = invincibleTimer > 0f && Runtime.Time.ScaledTime - invincibleTimer <= invincibleTime;
        GameData.rampageDuration = RampageStat;
        StartRoutine(RebindNextFrame());
    }

    private IEnumerable<Wait?> RebindNextFrame()
    {
        yield return OneFrame;
        if (playerAnimator is null)
        {
            yield break;
        }

        // Rebinding starts the animator over; a monster revived in a rampage or at a building keeps its motion.
        playerAnimator.Rebind();
        if (GameData.inRampage && state != State.Dead)
        {
            playerAnimator.Play("Rampage");
            playerAnimator.Speed = RampageAnimatorSpeed;
        }
        else if (state == State.Attacking)
        {
            playerAnimator.Play(AttackStates[0]);
        }
    }

    private void Steer(IRunHud? hud)
    {
        var menus = IRunMenus.Current;
        if (hud is null || !((menus is not null && menus.PlayingGame()) || GameData.InControlsTutorial))
        {
            return;
        }

        rotation = HeadingOf(hud.GetJoystickControl());
        if (animationHolder is not null)
        {
            animationHolder.LocalRotation = Transform.FromEuler(0f, rotation, 0f);
        }
    }

    private void StepTrailPieces()
    {
        for (var i = activeTrails.Count - 1; i >= 0; i--)
        {
            var piece = activeTrails[i];
            if (!piece.MyUpdate())
            {
                spentTrails.Add(piece);
                piece.SceneObject.SetActive(false);
                activeTrails.RemoveAt(i);
            }
        }
    }

    private AudioSource? OwnAudioSource()
    {
        if (!ownAudioLooked)
        {
            ownAudioLooked = true;
            ownAudioSource = thisAudioSource ?? GetComponent<AudioSource>();
        }

        return ownAudioSource;
    }
}
