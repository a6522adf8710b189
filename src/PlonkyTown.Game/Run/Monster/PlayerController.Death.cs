using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Minigames;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Monster;

/// <summary>Death (a rag doll or a burst), the portal contact, and what a monster leaves behind when it goes.</summary>
public partial class PlayerController : IControllerHitListener, ITriggerListener
{
    public const int PortalLayer = 25;
    public const float DeathForce = 30000f;
    public const float DeathForceRadius = 21f;
    /// <summary>Radians per second: enough for the body to topple over in about a second, not to whirl.</summary>
    public const float RagDollMaxSpin = 3f;
    public const float RagDollMaxDepenetration = 0.5f;
    public const float PortalImmunity = 2f;

    private static readonly Vector3 DeathTorque = new(300f, 300f, 300f);

    /// <summary>
    /// Drops every trail piece, active and spent, and hands beamed-up props back to their tiles: called before the
    /// monster is destroyed, while the props still hang under it.
    /// </summary>
    public void Reset()
    {
        for (var i = 0; i < activeTrails.Count; i++)
        {
            DropNow(activeTrails[i].SceneObject);
        }

        for (var i = 0; i < spentTrails.Count; i++)
        {
            DropNow(spentTrails[i].SceneObject);
        }

        activeTrails.Clear();
        spentTrails.Clear();
        HandBackAbductedProps();
    }

    void IControllerHitListener.OnControllerColliderHit(ControllerColliderHit hit)
    {
        if (hit.SceneObject.Layer == PortalLayer)
        {
            TouchPortal(hit.SceneObject);
        }
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer == PortalLayer)
        {
            TouchPortal(other.SceneObject);
        }
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
    }

    /// <summary>A portal swallows the monster into a mini-game; it takes no damage for a while after.</summary>
    private void TouchPortal(SceneObject portal)
    {
        portal.GetComponentInParent<Portal>(includeInactive: true)?.HitPortal();
        invincibleTimer = (float)Runtime.Time.ScaledTime;
        StartRoutine(PortalImmunityRoutine());
    }

    private IEnumerable<Wait?> PortalImmunityRoutine()
    {
        GameData.invincible = true;
        yield return GameData.waitForSecondsTwo;
        GameData.invincible = false;
    }

    private void Die()
    {
        var voice = OwnAudioSource();
        if (voice is not null)
        {
            voice.Mute = true;
        }

        for (var i = 0; i < disableOnDeath.Length; i++)
        {
            disableOnDeath[i].SetActive(false);
        }

        state = State.Dead;
        var sounds = AudioManager.Instance;
        sounds?.PlaySound(sounds.deathSound, false, 1f);
        if (explodesOnDeath)
        {
            animationHolder?.SceneObject.SetActive(false);
            deathParticle?.SetActive(true);
            return;
        }

        for (var i = 0; i < rigidBodies.Length; i++)
        {
            var body = rigidBodies[i];
            body.UseGravity = true;
            body.IsKinematic = false;
            SetColliders(body, true);
            body.Velocity = Vector3.Zero;
            body.MaxAngularVelocity = RagDollMaxSpin;
            body.MaxDepenetrationVelocity = RagDollMaxDepenetration;
        }

        if (forceBody is not null)
        {
            forceBody.AddExplosionForce(DeathForce, DeathPushFrom(forceBody), DeathForceRadius);
            forceBody.AddTorque(DeathTorque);
        }

        if (playerAnimator is not null)
        {
            playerAnimator.Enabled = false;
        }
    }

    /// <summary>
    /// Where the death push comes from: the last hit, or, when that was out of the push's reach (a death with no
    /// recent hit, such as the health set to zero), a point just ahead of the chest, so the monster still falls.
    /// </summary>
    private Vector3 DeathPushFrom(Rigidbody body)
    {
        var hit = GameData.lastCollisionPosition;
        var centre = body.WorldCenterOfMass;
        if (Vector3.Distance(hit, centre) < DeathForceRadius * 0.8f)
        {
            return hit;
        }

        var ahead = Vector3.Transform(new Vector3(0f, 0f, DeathForceRadius * 0.3f), Transform.FromEuler(0f, rotation, 0f));
        return centre + ahead + new Vector3(0f, 2f, 0f);
    }

    /// <summary>The rag doll sleeps until death: kinematic, weightless, its colliders off.</summary>
    private void SleepRagDoll()
    {
        if (rigidBodies.Length == 0)
        {
            rigidBodies = [.. SceneObject.GetComponentsInChildren<Rigidbody>(includeInactive: true)];
        }

        for (var i = 0; i < rigidBodies.Length; i++)
        {
            var body = rigidBodies[i];
            body.UseGravity = false;
            body.IsKinematic = true;
            SetColliders(body, false);
        }
    }

    private static void SetColliders(Rigidbody body, bool enabled)
    {
        var collider = body.GetComponent<Collider>();
        if (collider is not null)
        {
            collider.Enabled = enabled;
        }
    }

    /// <summary>Everything the monster handed out goes when it does, so a restart starts clean.</summary>
    private void ReleaseLeftovers()
    {
        Reset();
        for (var i = 0; i < frostCopies.Count; i++)
        {
            DropNow(frostCopies[i].SceneObject);
        }

        frostCopies.Clear();
    }

    /// <summary>
    /// Props being beamed up go back to the tile they came from, hidden, so recycling that tile finds them whole;
    /// one still waiting for the beam stops there. A prop already taken back by its tile is left alone.
    /// </summary>
    private void HandBackAbductedProps()
    {
        for (var i = 0; i < abductedProps.Count; i++)
        {
            var (prop, home) = abductedProps[i];
            if (prop.IsDestroyed)
            {
                continue;
            }

            var parent = prop.Transform.Parent;
            if (parent == abductionObject || (parent == home && prop.falling))
            {
                prop.Transform.SetParent(home, worldPositionStays: false);
                prop.SceneObject.SetActive(false);
            }
        }

        abductedProps.Clear();
    }

    private static void DropNow(SceneObject target)
    {
        if (!target.IsDestroyed)
        {
            target.SetActive(false);
            SceneObject.Destroy(target);
        }
    }
}
