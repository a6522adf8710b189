using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run.Vehicles;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Hero;

// The three power attacks: a slam around the hero, a slash in front and a beam, each also smashing the city.
public sealed partial class PlayerAutoController
{
    /// <summary>Close by, a wide cone: anything this near and under <see cref="CloseConeDegrees"/> off his facing is hit.</summary>
    public const float CloseConeDistance = 5f;

    public const float CloseConeDegrees = 15f;

    /// <summary>Out to the attack's range the cone narrows to this.</summary>
    public const float FarConeDegrees = 7.5f;

    /// <summary>Seconds between the beam's hits while its animation lasts.</summary>
    public const float BeamTickSeconds = 0.5f;

    private const int ColliderBufferSize = 128;

    private static readonly Vector3 RayLift = new(0f, 1f, 0f);

    private static readonly WaitForSeconds BeamTick = Wait.Seconds(BeamTickSeconds);

    public PropPiece? propPiece;
    public BuildingPiece? buildingPiece;
    public Vehicle? vehiclePeice;

    private readonly Collider[] areaColliders = new Collider[ColliderBufferSize];
    private readonly RaycastHit[] rayHits = new RaycastHit[ColliderBufferSize];
    private Routine? beamRoutine;

    private float RampageFactor => GameData.KaijuRampageTime > 0f ? 2f : 1f;

    public float AttackOneDamage => AttackDamage * 1.2f * RampageFactor;

    public float AttackTwoDamage => AttackDamage * 1.5f * RampageFactor;

    public float AttackThreeDamage => AttackDamage * 2f * RampageFactor;

    /// <summary>From the HUD (true) the slam's animation starts; from its animation event (false) the slam lands.</summary>
    public void UseAttackOne(bool _startAnimation)
    {
        if (_startAnimation)
        {
            PlayPlayerAnimation(AnimationState.PowerAttack1, true);
            return;
        }

        SlamDamage();
    }

    public void UseAttackTwo(bool _startAnimation)
    {
        if (_startAnimation)
        {
            PlayPlayerAnimation(AnimationState.PowerAttack2, true);
            return;
        }

        var kaiju = ActiveKaiju;
        for (var i = (kaiju?.Count ?? 0) - 1; i >= 0; i--)
        {
            var k = kaiju![i];
            if (InCone(k, attackTwoRange))
            {
                k.DealDamage(AttackTwoDamage);
            }
        }

        if (LiveBoss is { } boss && InCone(boss, attackTwoRange))
        {
            boss.DealDamage(AttackTwoDamage);
        }

        RayAttack(attackTwoRange);
    }

    public void UseAttackThree(bool _startAnimation)
    {
        if (_startAnimation)
        {
            PlayPlayerAnimation(AnimationState.PowerAttack3, true);
            return;
        }

        VorrithRayDamage();
    }

    /// <summary>Starts the beam: it hits at once, then every half second while its animation lasts.</summary>
    public void VorrithRayDamage()
    {
        StopRoutine(beamRoutine);
        beamRoutine = StartRoutine(BeamRoutine());
    }

    /// <summary>Degrees (0..180) between the hero's facing and the line from one point to the other.</summary>
    public float GetAngle(Vector3 _posOne, Vector3 _posTwo)
    {
        var to = _posTwo - _posOne;
        var forward = Transform.Forward;
        var lengths = to.Length() * forward.Length();
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        var cos = Math.Clamp(Vector3.Dot(forward, to) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    /// <summary>The first prop among the colliders is smashed as by the player, and returned.</summary>
    public PropPiece? AttackProp(ReadOnlySpan<Collider> _colliders)
    {
        propPiece = null;
        for (var i = 0; i < _colliders.Length; i++)
        {
            var prop = _colliders[i].GetComponentInParent<PropPiece>();
            if (prop is null)
            {
                continue;
            }

            propPiece = prop;
            prop.Attack(true, null);
            return prop;
        }

        return null;
    }

    /// <summary>Every vehicle owning one of the colliders blows up, once per collider.</summary>
    public void AttackVehicles(ReadOnlySpan<Collider> _colliders)
    {
        vehiclePeice = null;
        for (var i = 0; i < _colliders.Length; i++)
        {
            _colliders[i].GetComponentInParent<Vehicle>()?.BlowUpVehicle(Location);
        }
    }

    /// <summary>Every building owning one of the colliders falls at once; one already falling shrugs the second hit off.</summary>
    public void AttackBuildings(ReadOnlySpan<Collider> _colliders)
    {
        for (var i = 0; i < _colliders.Length; i++)
        {
            var building = _colliders[i].GetComponentInParent<BuildingPiece>();
            if (building is null)
            {
                continue;
            }

            building.Attack(building.health + 1f, true, false);
            buildingPiece = building;
        }
    }

    /// <summary>The cone of attacks two and three: wide up close, narrow out to the range.</summary>
    public bool InCone(Kaiju kaiju, float range)
    {
        var position = kaiju.Transform.Position;
        var d = Vector3.Distance(Location, position);
        var angle = GetAngle(Location, position);
        return (d < CloseConeDistance && angle < CloseConeDegrees) || (d < range && angle < FarConeDegrees);
    }

    private static List<Kaiju>? ActiveKaiju => KaijuManager.Manager?.activeKaiju;

    private static Kaiju? LiveBoss => BossInPlay is { isDead: false, IsDestroyed: false } boss ? boss : null;

    private void SlamDamage()
    {
        var kaiju = ActiveKaiju;
        var tutorial = KaijuManager.TutorialPending;
        for (var i = (kaiju?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (i >= kaiju!.Count)
            {
                continue;
            }

            var k = kaiju[i];
            if (Vector3.Distance(Location, k.Transform.Position) >= attackOneRange)
            {
                continue;
            }

            // The tutorial's slam clears every grunt in reach, whatever its health.
            if (tutorial)
            {
                k.Kill();
            }
            else
            {
                k.DealDamage(AttackOneDamage);
            }
        }

        if (LiveBoss is { } boss && Vector3.Distance(Location, boss.Transform.Position) < attackOneRange)
        {
            boss.DealDamage(AttackOneDamage);
        }

        var count = Physics.OverlapSphere(Location, attackOneRange, areaColliders);
        if (count > 0)
        {
            SmashCity(areaColliders.AsSpan(0, count));
        }
    }

    private IEnumerable<Wait?> BeamRoutine()
    {
        while (PowerAttackAnimThreePlaying)
        {
            var damage = AttackThreeDamage * 0.5f;
            var kaiju = ActiveKaiju;
            for (var i = (kaiju?.Count ?? 0) - 1; i >= 0; i--)
            {
                if (i < kaiju!.Count && InCone(kaiju[i], attackThreeRange))
                {
                    kaiju[i].DealDamage(damage);
                }
            }

            if (LiveBoss is { } boss && InCone(boss, attackThreeRange))
            {
                boss.DealDamage(damage);
            }

            RayAttack(attackThreeRange);
            yield return BeamTick;
        }
    }

    /// <summary>A ray along the hero's facing, from his waist so it cannot slip along the ground; everything it passes through is smashed.</summary>
    private void RayAttack(float range)
    {
        var count = Physics.RaycastAll(Location + RayLift, Transform.Forward, rayHits, range);
        if (count == 0)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            areaColliders[i] = rayHits[i].Collider;
        }

        SmashCity(areaColliders.AsSpan(0, count));
    }

    /// <summary>A prop the path rays touch is smashed as he walks into it.</summary>
    private void SmashPropInPath(Collider? east, Collider? west)
    {
        var count = 0;
        if (east is not null)
        {
            areaColliders[count++] = east;
        }

        if (west is not null)
        {
            areaColliders[count++] = west;
        }

        if (count > 0)
        {
            AttackProp(areaColliders.AsSpan(0, count));
            areaColliders[0] = null!;
            areaColliders[1] = null!;
        }
    }

    private void SmashCity(ReadOnlySpan<Collider> colliders)
    {
        AttackProp(colliders);
        AttackVehicles(colliders);
        AttackBuildings(colliders);
        Array.Clear(areaColliders);
    }
}
