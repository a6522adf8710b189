using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run.Vehicles;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Hero;

// The movement routine, the idle generators and the per-frame step: path rays, chasing, striking, wandering.
public sealed partial class Kaiju
{
    /// <summary>Beyond this the kaiju stands and looks again every two seconds.</summary>
    public const float SightDistance = 50f;

    /// <summary>Closer than this a kaiju locks on to the hero.</summary>
    public const float ChaseDistance = 25f;

    public const float FrontCheckLength = 2f;

    /// <summary>Longest a boss's entrance holds the fight when nothing ends it.</summary>
    public const float IntroLongestSeconds = 4f;

    private float introTime;

    private static readonly WaitForSeconds LookAgain = new(2f);

    // The idle generators' uniform 0.5 to 2 s, drawn from shared steps so that wandering allocates nothing.
    private static readonly WaitForSeconds[] IdleWaits = MakeIdleWaits(16);

    private IEnumerable<Wait?> MovementRoutine()
    {
        while (!isDead)
        {
            if (IsBoss && InCutscene)
            {
                if (bossSpecialAbility == BossSpecialAbilityType.Cloning && !hasCloned)
                {
                    StartRoutine(CloningSequence());
                    hasCloned = true;
                }

                // The HUD's intro panel ends the entrance after three seconds; without one it ends by itself.
                introTime += GameData.deltaTime;
                if (introTime > IntroLongestSeconds && !isCloning)
                {
                    IntroCutsceneFinished();
                }
            }
            else if (GameData.playerState == PlayerState.Playing && !BossInIntro())
            {
                if (Vector3.Distance(playerLocation, Transform.Position) > SightDistance)
                {
                    yield return LookAgain;
                    continue;
                }

                Move();
            }

            yield return null;
        }
    }

    private IEnumerable<Wait?> IdleTurnGenerator()
    {
        while (!isDead)
        {
            // Never +1: an idle kaiju circles one way, which reads as pacing.
            turnDegrees = Runtime.Random.Range(-1, 1);
            yield return IdleWait();
        }
    }

    private IEnumerable<Wait?> IdleWalkGenerator()
    {
        while (!isDead)
        {
            idleWalkSpeed = speed * Runtime.Random.Range(0.1f, 0.7f);
            yield return IdleWait();
        }
    }

    private WaitForSeconds IdleWait() => IdleWaits[Runtime.Random.Range(0, IdleWaits.Length)];

    private static WaitForSeconds[] MakeIdleWaits(int count)
    {
        var waits = new WaitForSeconds[count];
        for (var i = 0; i < count; i++)
        {
            waits[i] = new WaitForSeconds(0.5f + (1.5f * i / (count - 1)));
        }

        return waits;
    }

    /// <summary>One frame of a kaiju in play.</summary>
    internal void Move()
    {
        if (isTeleporting || isCloning)
        {
            return;
        }

        var dt = GameData.deltaTime;
        if (IsBoss && bossSpecialAbility == BossSpecialAbilityType.Teleportation)
        {
            if (teleportTime <= 4f)
            {
                teleportTime += dt;
            }
            else if (Runtime.Random.Range(0, 100) <= 1)
            {
                teleportTime = 0f;
                StartRoutine(TeleportSequence());
                return;
            }
        }

        if (KaijuManager.TutorialPending)
        {
            FaceHero();
            return;
        }

        var yaw = YawOnly(Transform.Rotation);
        var range = AttackRange;
        directionVector = Vector3.Transform(Vector3.UnitZ, yaw) * range;
        directionVector2 = Vector3.Transform(new Vector3(-5f, 0f, range), yaw);
        directionVector3 = Vector3.Transform(new Vector3(5f, 0f, range), yaw);
        if (!GettingHit && CastPathRays(range))
        {
            ChewThroughHit(buildingRaycast!.Value, dt);
            attackCooldown = attackHalfCooldown;
            return;
        }

        var hero = playerLocation;
        var away = Vector3.Distance(hero, Transform.Position);
        if (away < ChaseDistance || targeting || GettingHit || IsBoss || IsClone)
        {
            Chase(hero, away, dt);
            return;
        }

        if (away >= SightDistance)
        {
            return;
        }

        Transform.Rotate(Vector3.UnitY, turnDegrees, Space.World);
        if (!SomethingInFront(out _))
        {
            Transform.Position += Transform.Forward * (idleWalkSpeed * dt);
        }

        attackCooldown = attackHalfCooldown;
        PlayPlayerAnimation(AnimationState.Walking, true, false);
    }

    private void Chase(Vector3 hero, float away, float dt)
    {
        if (GameData.KaijuInvisibilityTime > 0f)
        {
            return;
        }

        targeting = true;
        FaceHero();
        if (away < AttackRange)
        {
            if (attackCooldown <= 0f)
            {
                if (Hero is { } player)
                {
                    player.DealDamager(Damage * (1f - (player.Armour / 100f)));
                }

                PlayPlayerAnimation(AnimationState.Attacking, true, false);
                attackCooldown = attackMaxCooldown;
                if (IsBoss)
                {
                    Audio?.PlayKiajuBossAttack();
                }
                else
                {
                    Audio?.PlayKaijuAttack();
                }
            }
            else
            {
                attackCooldown -= dt;
            }

            return;
        }

        if (SomethingInFront(out var ahead))
        {
            // Only an unengaged kaiju casts path rays, so one the hero has hit would stand at a building for ever
            // once he has walked off: it chews its way through instead.
            if (GettingHit)
            {
                ChewThroughHit(ahead, dt);
            }
        }
        else
        {
            Transform.Position += Transform.Forward * (speed * dt * (IsClone ? 1.1f : 1f));
        }

        PlayPlayerAnimation(AnimationState.Walking, true, false);
        attackCooldown = attackHalfCooldown;
    }

    /// <summary>The three path rays in order, ahead and five units either side; the first hit is kept.</summary>
    private bool CastPathRays(float range)
    {
        buildingRaycast = null;
        var origin = Transform.Position + new Vector3(0f, 0.1f, 0f);
        const int mask = GameLayers.VehicleAndBuildingCollisionMask;
        if (Physics.Raycast(origin, Vector3.Normalize(directionVector), out var hit, range, mask)
            || Physics.Raycast(origin, Vector3.Normalize(directionVector2), out hit, range, mask)
            || Physics.Raycast(origin, Vector3.Normalize(directionVector3), out hit, range, mask))
        {
            buildingRaycast = hit;
            return true;
        }

        return false;
    }

    /// <summary>Turns off an arena wall, chews a building (dead in two seconds), smashes props and vehicles.</summary>
    private void ChewThroughHit(RaycastHit hit, float dt)
    {
        var collider = hit.Collider;
        if (collider.SceneObject.Tag == PlayerAutoController.ArenaWallTag)
        {
            Transform.Rotate(Vector3.UnitY, 15f, Space.World);
        }

        var building = collider.GetComponentInParent<BuildingPiece>();
        building?.Attack(building.startHealth * 0.5f * dt, true, false);
        if (building is null || building.instantSmash)
        {
            collider.GetComponentInParent<PropPiece>()?.Attack(false, null);
            if (collider.GetComponentInParent<Vehicle>() is { } vehicle)
            {
                vehicle.BlowUpVehicle(vehicle.Transform.Position);
            }
        }
        else
        {
            PlayPlayerAnimation(AnimationState.Attacking, true, false);
        }
    }

    /// <summary>A short ray along its facing against buildings, vehicles, props and other kaiju.</summary>
    private bool SomethingInFront(out RaycastHit hit)
    {
        distance = FrontCheckLength;
        return Physics.Raycast(Transform.Position + new Vector3(0f, 0.1f, 0f), Transform.Forward, out hit, distance, GameLayers.VehicleBuildingEnemyCollisionMask);
    }

    /// <summary>Looks at the hero, keeping only the yaw.</summary>
    private void FaceHero()
    {
        var to = playerLocation - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Transform.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
        }
    }

    private static Quaternion YawOnly(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
    }
}
