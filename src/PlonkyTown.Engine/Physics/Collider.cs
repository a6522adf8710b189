using System.Numerics;
using Jitter2.Dynamics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Physics;

/// <summary>
/// A shape on a scene object's layer, in its scene's physics world while the component is enabled and the object
/// active; it follows the object's transform. A trigger only reports overlaps and never pushes; a solid collider
/// under a <see cref="Rigidbody"/> moves with that body, else it is static.
/// </summary>
public abstract class Collider : Component
{
    [SerializedField]
    private bool isTrigger;

    [SerializedField]
    private Vector3 center;

    private Action<Transform>? onMoved;
    private Action<SceneObject>? onLayerChanged;

    internal PhysicsWorld? World;
    internal ColliderPose Pose;
    internal ColliderShape? Shape;
    internal RigidBody? OwnBody;
    internal Rigidbody? Attached;
    internal bool InWorld;
    internal bool Queued;
    internal bool Moved;
    internal bool GeometryChanged = true;
    internal int Layer;
    internal long Serial;
    internal Vector3 BodyOffset;
    internal Quaternion BodyRotation = Quaternion.Identity;

    /// <summary>Reports overlaps and is never pushed nor pushes.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                MarkGeometryChanged();
            }
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkGeometryChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            World?.Sync();
            return InWorld ? Attached : null;
        }
    }

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            World?.Sync();
            if (InWorld)
            {
                return Pose.Bounds;
            }

            ComputePose(out var pose);
            return pose.Bounds;
        }
    }

    /// <summary>Moves with a body or with a character controller: such colliders meet triggers.</summary>
    internal bool IsMoving => Attached is not null || this is CharacterController;

    internal abstract ShapeKind Kind { get; }

    /// <summary>A character controller stays out of the world while its collision detection is off.</summary>
    internal virtual bool WantsWorld => true;

    /// <summary>Fills the kind, rotation and sizes of the shape for a world rotation and (absolute) scale.</summary>
    internal abstract void BuildShape(ref ColliderPose pose, Quaternion rotation, Vector3 scale);

    internal void ComputePose(out ColliderPose pose)
    {
        var transform = Transform;
        pose = default;
        pose.Center = Vector3.Transform(center, transform.LocalToWorldMatrix);
        BuildShape(ref pose, transform.Rotation, Vector3.Abs(transform.LossyScale));
        pose.Kind = Kind;
        pose.UpdateBounds();
    }

    /// <summary>Size or kind changed: the world rebuilds the shape.</summary>
    protected void MarkGeometryChanged()
    {
        GeometryChanged = true;
        World?.Enqueue(this);
    }

    protected override void Awake()
    {
        onMoved = OnTransformMoved;
        onLayerChanged = OnLayerChanged;
        Transform.Moved += onMoved;
        SceneObject.LayerChanged += onLayerChanged;
        Layer = SceneObject.Layer;
    }

    protected override void OnEnable()
    {
        var scene = SceneObject.Scene;
        if (scene is null)
        {
            return;
        }

        World = PhysicsWorld.For(scene);
        World.Enqueue(this);
    }

    protected override void OnDisable() => World?.Enqueue(this);

    protected override void OnDestroy()
    {
        if (onMoved is not null)
        {
            Transform.Moved -= onMoved;
        }

        if (onLayerChanged is not null)
        {
            SceneObject.LayerChanged -= onLayerChanged;
        }

        World?.Forget(this);
        World = null;
    }

    private void OnTransformMoved(Transform transform)
    {
        var world = World;
        if (world is not null && !world.WritingBack)
        {
            Moved = true;
            world.Enqueue(this);
        }
    }

    private void OnLayerChanged(SceneObject sceneObject) => Layer = sceneObject.Layer;
}
