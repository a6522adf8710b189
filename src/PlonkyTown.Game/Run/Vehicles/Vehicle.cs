using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Services.GameServices;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Vehicles;

/// <summary>
/// Everything a vehicle of the city shares: its tuning, its place on the roads, the obstacle rays, the contact test
/// against the monster and the explosion that turns it into a burning wreck and pays for it. Models face their
/// local −Z and drive along it.
/// </summary>
public abstract partial class Vehicle : Component, IBlastTarget
{
    /// <summary>The lane offset from a road's centre line.</summary>
    public const float CarWidth = 4.2f;

    /// <summary>A vehicle reaches a junction this far short of its centre.</summary>
    public const float JunctionReach = 2f * CarWidth;

    /// <summary>Seconds a road wreck burns before it goes up a last time and is recycled.</summary>
    public const float WreckTime = 4f;

    /// <summary>How close the monster's body must come to set a vehicle off.</summary>
    public const float ContactRadius = 6f;

    public const float ExplosionForce = 4000f;

    public float minThreatValue = 1f;
    public float maxThreatValue = 100f;
    public float speed = 10f;
    public float threatValue = 0.05f;
    public float deathTime;
    public float distance = 18f;
    public bool hasExploded;
    public bool turning;
    public Direction prevDirection;
    public Direction currentDirection;
    public RoadInfo? previousJunction;
    public RoadInfo? targetJunction;
    public RoadInfo? nextJunction;
    public int score = 30;
    public AudioSource? audioSource;
    public AchievementType achievementType;
    public BoxCollider? boxCollider;
    public Rigidbody? body;
    public Material? darkMaterial;
    public Tile? tileForJunction;

    // Scratch points of the rays, kept so that a step allocates nothing.
    public Vector3 frontLeft;
    public Vector3 directionVector;
    public Vector3 frontCenter;
    public Vector3 frontAhead;
    public Vector3 myPos;
    public Vector3 frontLeftAhead;
    public Vector3 frontRight;
    public Vector3 frontRightAhead;

    private List<ChildMaterialHandler>? materialHandlers;

    // Chained blasts on their way here, each going off as it arrives (a wreck blown up again pays again). Kept in
    // a list of the vehicle's own rather than a routine each, so a chain of blasts costs no allocation.
    private readonly List<ChainBlast> chainBlasts = new(4);

    /// <summary>The run controller, through which the units reach the current monster.</summary>
    public static GameController? gameController => IRunMenus.Current?.RunController;

    /// <summary>The current monster's defence factor on damage taken (1 with no monster).</summary>
    protected static float DefenceStat => gameController?.playerController?.DefenceStat ?? 1f;

    public float Length => boxCollider?.Size.Z ?? 4f;

    public float Width => boxCollider?.Size.X ?? 2f;

    public float Height => boxCollider?.Size.Y ?? 2f;

    /// <summary>Yaw that points a vehicle's front along a road direction.</summary>
    public static float YawOf(Direction direction) => direction switch
    {
        Direction.North => 180f,
        Direction.South => 0f,
        Direction.East => 270f,
        _ => 90f,
    };

    /// <summary>The tile coordinate of a world coordinate (tiles are 200 wide; negative ones count down from −1).</summary>
    public static int TileCoordinate(float p) => (int)((p < 0f ? p - TileLocation.Size : p) / TileLocation.Size);

    public abstract void SetStartValues(RoadInfo spawnSpot, Tile startTile, List<Tile> tiles, Vector3 playerLocation);

    /// <summary>One step; false when the vehicle is finished and the spawner should recycle it.</summary>
    public abstract bool MyUpdate(List<Tile> tiles, Vector3 playerLocation, Transform? playerTransform);

    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>();
        boxCollider ??= GetComponent<BoxCollider>();
        body ??= GetComponent<Rigidbody>();
    }

    public void MyEnable()
    {
        if (audioSource is not null)
        {
            audioSource.Enabled = true;
            audioSource.Play();
        }
    }

    /// <summary>Back to a clean vehicle for the pool; its own routines (turns, blasts, launches, carpets) end with it.</summary>
    public virtual void Reset()
    {
        StopAllRoutines();
        chainBlasts.Clear();
        DropLaunches();
        if (audioSource is not null)
        {
            audioSource.Stop();
            audioSource.Enabled = false;
        }

        turning = false;
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.IsKinematic = true;
        }

        deathTime = 0f;
        hasExploded = false;
        var handlers = MaterialHandlers();
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i].SetToStartMaterial();
        }
    }

    /// <summary>The monster's body is within reach (never in the hero mode, where only the hero's attacks count).</summary>
    public bool ShouldExplode() =>
        GameData.gameMode != GameMode.Kaiju
        && Physics.CheckSphere(Transform.Position, ContactRadius, GameLayers.PlayerCollisionMask);

    /// <summary>
    /// Pays the score, a step of the achievement and the threat (only in a run), bursts into flame and is thrown
    /// away from the attacker. A wreck blown up again pays again.
    /// </summary>
    public void Explode(Vector3 playerLocation, bool largeExplosion)
    {
        if (GameData.InRun)
        {
            GameData.score += score;
            TQGameServicesManager.IncrementAchievement((int)achievementType, 1);
            GameData.threatLevel += threatValue;
        }

        if (FXManager.Instance is { } fx)
        {
            var effect = largeExplosion ? fx.GetRocketExplosion() : fx.GetCarExplosion(true);
            effect.Transform.Position = Transform.Position + new Vector3(0f, Height * 0.5f, 0f);
        }

        if (body is not null)
        {
            body.IsKinematic = false;
            body.AddExplosionForce(ExplosionForce, playerLocation - new Vector3(0f, 4f, 0f), 10f);
        }

        var handlers = MaterialHandlers();
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i].SetToDestroyedMaterial(darkMaterial);
        }

        audioSource?.Stop();
        hasExploded = true;
    }

    /// <summary>
    /// Meteors, kaiju and the hero's attacks: at once. In the hero mode a wreck stays a wreck: kaiju rays and the
    /// hero's blows rest on it frame after frame, and each blast would pay score, threat and an achievement step.
    /// </summary>
    public void BlowUpVehicle(Vector3 position)
    {
        if (hasExploded && GameData.gameMode == GameMode.Kaiju)
        {
            return;
        }

        Explode(position, false);
    }

    /// <summary>A chained blast: goes off once the blast has travelled to it, at 100 units a second.</summary>
    public void BlowUp(Vector3 position)
    {
        distance = Vector3.Distance(Transform.Position, position);
        var time = Runtime.Time;
        chainBlasts.Add(new ChainBlast(time.ScaledTime + (distance / 100f), time.FrameCount, position));
    }

    /// <summary>The spawner's step, before the vehicle's own: the chained blasts that have arrived go off, in order.</summary>
    public void StepChainBlasts()
    {
        var time = Runtime.Time;
        for (var i = 0; i < chainBlasts.Count; i++)
        {
            var blast = chainBlasts[i];

            // Never in the frame it was set off, as a wait of no time would not be either.
            if (time.FrameCount > blast.Frame && time.ScaledTime >= blast.At - 1e-9)
            {
                chainBlasts.RemoveAt(i--);
                Explode(blast.From, false);
                body?.AddExplosionForce(ExplosionForce, blast.From - new Vector3(0f, 4f, 0f), 100f);
            }
        }
    }

    public static Tile? GetTileAt(TileLocation location, List<Tile> tiles)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles[i].location == location)
            {
                return tiles[i];
            }
        }

        return null;
    }

    public Tile? GetCurrentTile(List<Tile> tiles)
    {
        var p = Transform.Position;
        return GetTileAt(new TileLocation(TileCoordinate(p.X), TileCoordinate(p.Z)), tiles);
    }

    /// <summary>The next junction straight ahead: in this tile, else in the neighbour tile ahead; none at a dead end.</summary>
    public RoadInfo? GetTargetJunction(Direction direction, RoadInfo currentJunction, Tile? currentTile, List<Tile> tiles)
    {
        if (currentTile is null)
        {
            return null;
        }

        nextJunction = currentTile.GetNextJunction(direction, currentJunction);
        if (nextJunction is not null)
        {
            return nextJunction;
        }

        var at = currentTile.location;
        var ahead = direction switch
        {
            Direction.North => new TileLocation(at.x, at.y + 1),
            Direction.South => new TileLocation(at.x, at.y - 1),
            Direction.East => new TileLocation(at.x + 1, at.y),
            _ => new TileLocation(at.x - 1, at.y),
        };
        tileForJunction = GetTileAt(ahead, tiles);
        if (tileForJunction is not null)
        {
            nextJunction = tileForJunction.GetNextJunction(direction, currentJunction);
        }

        return nextJunction;
    }

    /// <summary>Drives along its front (local −Z).</summary>
    protected void MoveForward(float step) => Transform.Translate(new Vector3(0f, 0f, -step));

    /// <summary>Slides toward its local −X.</summary>
    protected void MoveSideways(float step) => Transform.Translate(new Vector3(-step, 0f, 0f));

    protected void SetYaw(float yaw) => Transform.Rotation = Transform.FromEuler(0f, yaw, 0f);

    /// <summary>The junction is reached when the vehicle is <see cref="JunctionReach"/> short of it along its way.</summary>
    protected bool HasReached(RoadInfo junction)
    {
        var p = Transform.Position;
        var j = junction.location;
        return currentDirection switch
        {
            Direction.North => p.Z > j.Z - JunctionReach,
            Direction.South => p.Z < j.Z + JunctionReach,
            Direction.East => p.X > j.X - JunctionReach,
            _ => p.X < j.X + JunctionReach,
        };
    }

    /// <summary>A road wreck burns for a while and then goes up a last time; false when it is done.</summary>
    protected bool BurnWreck()
    {
        deathTime += GameData.deltaTime;
        if (deathTime <= WreckTime)
        {
            return true;
        }

        if (FXManager.Instance is { } fx)
        {
            fx.GetCarExplosion(false).Transform.Position = Transform.Position + new Vector3(0f, Height * 0.5f, 0f);
        }

        return false;
    }

    /// <summary>The target yaw moved by a whole turn so that it lies within 180° of the current one.</summary>
    protected static float Wrapped(float targetYaw, float currentYaw)
    {
        if (targetYaw - currentYaw > 180f)
        {
            return targetYaw - 360f;
        }

        return currentYaw - targetYaw > 180f ? targetYaw + 360f : targetYaw;
    }

    /// <summary>The yaw that points the front at a point.</summary>
    protected float BearingTo(Vector3 target)
    {
        var p = Transform.Position;
        return MathF.Atan2(p.X - target.X, p.Z - target.Z) * Transform.Rad2Deg;
    }

    /// <summary>One frame's ease of the Euler angles toward a target, without wrapping.</summary>
    protected void EaseAngles(Vector3 target, float rate)
    {
        var t = Math.Clamp(GameData.deltaTime * rate, 0f, 1f);
        Transform.Rotation = Transform.FromEuler(Vector3.Lerp(Transform.EulerAngles, target, t));
    }

    protected static Vector3 GetTarget(Vector3 playerLocation) =>
        playerLocation + new Vector3(Rand.Range(-10, 10), 0f, Rand.Range(-10, 10));

    // Every renderer of the vehicle, found once; a handler per renderer remembers its own material.
    private List<ChildMaterialHandler> MaterialHandlers()
    {
        if (materialHandlers is not null)
        {
            return materialHandlers;
        }

        materialHandlers = [];
        var renderers = GetComponentsInChildren<Renderer>(includeInactive: true);
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var handler = renderer.GetComponent<ChildMaterialHandler>();
            if (handler is null)
            {
                handler = renderer.SceneObject.AddComponent<ChildMaterialHandler>();
                handler.StartMaterial = renderer.SharedMaterial;
            }

            materialHandlers.Add(handler);
        }

        return materialHandlers;
    }

    private readonly record struct ChainBlast(double At, long Frame, Vector3 From);
}
