using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>
/// A pooled shot of the military: it flies a fixed path from its start to its target (it does not follow the
/// monster) and ends on a building, on the monster, under the ground or at the end of its path.
/// </summary>
public abstract class Projectile : FXControl
{
    /// <summary>Distance at which a missile, rocket or bomb touches a building or the monster.</summary>
    public const float HitRadius = 3f;

    /// <summary>Seconds the monster is left alone after a hit.</summary>
    public const float RecoveryCooldown = 2f;

    /// <summary>Units per second until set-up, then the flight's length in seconds.</summary>
    public float speed;

    /// <summary>Flight progress: 0 at launch, 1 at the end of the path.</summary>
    public float time;

    public float damage = 1f;
    public Vector3 startPoint;
    public Vector3 midPoint;
    public Vector3 endPoint;

    /// <summary>The model, shown while it flies (the missile has none: it is all smoke).</summary>
    public SceneObject? mesh;

    [ThreadStatic]
    private static Collider[]? found;

    protected Projectile(float defaultSpeed)
    {
        DefaultSpeed = defaultSpeed;
        speed = defaultSpeed;
    }

    public float DefaultSpeed { get; }

    /// <summary>The point of the path at progress <paramref name="t"/> (clamped to 0..1).</summary>
    public virtual Vector3 PathPoint(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Vector3.Lerp(Vector3.Lerp(startPoint, midPoint, t), Vector3.Lerp(midPoint, endPoint, t), t);
    }

    /// <summary>Ready for another flight.</summary>
    public void Reset()
    {
        speed = DefaultSpeed;
        time = 0f;
    }

    public void Play()
    {
        FindParts();
        particle?.Play();
        if (HasModel)
        {
            mesh?.SetActive(true);
        }
    }

    public void Stop()
    {
        FindParts();
        particle?.Stop(clear: true);
        if (HasModel)
        {
            mesh?.SetActive(false);
        }
    }

    /// <summary>One step along the path.</summary>
    public void MyUpdate()
    {
        var dt = GameData.deltaTime;

        // A shot at its own start point has no flight: it ends where it is.
        time = speed > 0f ? time + (dt / speed) : float.PositiveInfinity;
        Transform.Position = PathPoint(time);
        Orient(dt);
    }

    /// <summary>The hit test, run right after each step.</summary>
    public override bool IsFinished()
    {
        var position = Transform.Position;
        var buffer = Found;
        var count = Physics.OverlapSphere(position, HitRadius, buffer, GameLayers.BuildingCollisionMask);
        if (count > 0)
        {
            HitBuildings(buffer, count);
            return true;
        }

        if (Physics.CheckSphere(position, HitRadius, GameLayers.PlayerCollisionMask))
        {
            HitMonster(position);
            return true;
        }

        if (position.Y < 0f)
        {
            Transform.Position = position with { Y = 3f };
            return true;
        }

        return time > 1f;
    }

    protected static Collider[] Found => found ??= new Collider[128];

    /// <summary>Whether it shows a model while it flies (the rocket, bomb and nuke; the missile is all glow).</summary>
    protected virtual bool HasModel => true;

    protected override void Start()
    {
        base.Start();
        FindParts();
    }

    protected static float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);

    /// <summary>Puts the shot at its start and fixes its path; the speed becomes the flight's length in seconds.</summary>
    protected void Launch(Vector3 start, Vector3 target, float rise, float dmg)
    {
        damage = dmg;
        Transform.Position = start;
        startPoint = start;
        endPoint = target;
        midPoint = ((start + target) * 0.5f) + new Vector3(0f, rise, 0f);
        speed = Distance(start, target) / speed;
    }

    // The trail may sit on a child at the tail; the model is the first renderer below the shot.
    private void FindParts()
    {
        particle ??= GetComponentInChildren<ParticleSystem>(includeInactive: true);
        if (HasModel && mesh is null && GetComponentInChildren<MeshRenderer>(includeInactive: true) is { } model)
        {
            mesh = model.SceneObject;
        }
    }

    protected virtual void Orient(float dt)
    {
    }

    /// <summary>Tips from level flight to straight down over the first half of the flight.</summary>
    protected void TipDown()
    {
        var down = Vector3.Lerp(Vector3.UnitZ, -Vector3.UnitY, Math.Clamp(2f * time, 0f, 1f));
        Transform.Forward = down;
    }

    protected static void HitBuildings(Collider[] buffer, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var parent = buffer[i].Transform.Parent;
            var building = parent?.SceneObject.GetComponent<BuildingPiece>();
            building?.AttackWithMissile();
            buffer[i] = null!;
        }
    }

    protected void HitMonster(Vector3 position)
    {
        // Through the setter, so an invincible or rampaging monster keeps its health; the pause applies anyway.
        GameData.playerHealth -= damage;
        GameData.lastCollisionPosition = position;
        GameData.recoveryCooldown = RecoveryCooldown;
    }
}
