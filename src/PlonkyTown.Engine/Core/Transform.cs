/*
 * Holds a tree of poses in which each node stores its pose relative to its parent and works out
 * its world pose on demand. Local setters, and world setters that first convert through the
 * parent, end in MarkDirty, which flags the node and its descendants, bumps Version and raises
 * Moved. Reading a world value calls Refresh, which brings the ancestors up to date before
 * combining. A clean node therefore has clean ancestors, and code that writes a local pose field
 * directly must call MarkDirty afterwards. SetParent also keeps scene root lists, scene ownership
 * and active state in line with the tree.
 */
using System.Numerics;

namespace PlonkyTown.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. The world is left-handed with +y up
/// and +z forward; Euler angles are degrees applied z, then x, then y, and read back in 0..360.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so the first read computes the matrix; until that read, changes neither move
    /// Version nor raise Moved.
    /// </summary>
    private bool dirty = true;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Transform? Parent { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public int ChildCount => children.Count;

    internal List<Transform> ChildList => children;

    /// <summary>
    /// Moves when this transform or a parent has moved since the world matrix was last read: read the version and
    /// then the matrix, and compare the version next time.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>Raised each time <see cref="Version"/> moves, so physics can keep colliders in step without polling.</summary>
    internal event Action<Transform>? Moved;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerOf(localRotation);
        set => LocalRotation = FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        // A world point is taken into the parent's space: under an unrotated parent at x = 5 with
        // scale 2, setting x = 9 stores a local x of 2.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerOf(Rotation);
        set => Rotation = FromEuler(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated, non-uniformly scaled parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => LookDirection(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Row-vector matrix (System.Numerics convention): world point = Vector3.Transform(local, M).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>
    /// A zero scale on an axis leaves no inverse; identity is then used, so InverseTransformPoint
    /// returns its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Transform GetChild(int index) => children[index];

    /// <summary>Finds a descendant by a path of child names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Takes the first child with a matching name at each step and does not backtrack: with two
        // children named a, where only the second holds b, the path a/b gives null.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>
    /// The walk starts at this transform itself, so a transform counts as its own child; SetParent
    /// relies on that to refuse parenting to itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// With worldPositionStays the world pose is measured first and turned back into local values
    /// under the new parent; without it the local values stay and the world pose changes. Passing
    /// the current parent does nothing.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own child '{parent.Name}'");
        }

        Vector3 position = default;
        Quaternion rotation = default;
        Vector3 scale = default;
        // Must be read before Parent changes, since these getters go through the old parent.
        if (worldPositionStays)
        {
            position = Position;
            rotation = Rotation;
            scale = LossyScale;
        }

        var owner = SceneObject;
        if (Parent is null)
        {
            owner.OwnScene?.RemoveRoot(owner);
        }
        else
        {
            Parent.children.Remove(this);
        }

        Parent = parent;
        var newScene = parent is null ? owner.OwnScene : parent.SceneObject.OwnScene;
        if (parent is null)
        {
            newScene?.AddRoot(owner);
        }
        else
        {
            parent.children.Add(this);
        }

        if (newScene != owner.OwnScene)
        {
            owner.SetSceneRecursive(newScene);
        }

        if (worldPositionStays)
        {
            // World scale 3 under a parent scaled 2 gives local scale 1.5; a parent scale near
            // zero leaves the value undivided, which avoids infinity. The field is written
            // directly because the setters below mark the transform dirty.
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                SafeDivide(scale.X, parentScale.X),
                SafeDivide(scale.Y, parentScale.Y),
                SafeDivide(scale.Z, parentScale.Z));
            Rotation = rotation;
            Position = position;
        }

        // Needed when the local pose was kept, because the world pose still changes with the
        // parent.
        MarkDirty();
        owner.PropagateActive(parent is null || parent.SceneObject.ActiveInHierarchy);
    }

    public int GetSiblingIndex()
    {
        var list = Parent?.children;
        if (list is not null)
        {
            return list.IndexOf(this);
        }

        return SceneObject.OwnScene?.RootIndexOf(SceneObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.OwnScene?.MoveRoot(SceneObject, index);
            return;
        }

        var list = Parent.children;
        list.Remove(this);
        // The index counts positions after the removal, so moving A to 1 in A, B, C gives B, A, C.
        // Clamping lets int.MaxValue mean last and a negative index mean first.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        SiblingOrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    /// <summary>
    /// A Self offset is turned by the rotation but not scaled, so a step of 1 covers one world unit
    /// whatever the object's scale.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Rotates by Euler angles about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerAngles, Space relativeTo = Space.Self) =>
        ApplyRotation(FromEuler(eulerAngles), relativeTo);

    public void Rotate(Vector3 axis, float angleDegrees, Space relativeTo = Space.Self)
    {
        // An axis shorter than about 1e-6 has no usable direction, and normalising a zero vector
        // gives NaN, so the call does nothing.
        if (axis.LengthSquared() < 1e-12f)
        {
            return;
        }

        ApplyRotation(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angleDegrees * Deg2Rad), relativeTo);
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angleDegrees)
    {
        if (axis.LengthSquared() < 1e-12f)
        {
            return;
        }

        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angleDegrees * Deg2Rad);
        // Swings the offset from the pivot, then turns the object by the same angle: 90 degrees
        // about +y around the origin takes (0, 0, 1) to (1, 0, 0).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Turns the forward axis towards a point; a target at the object's own position changes nothing.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp) => LookDirection(target - Position, worldUp);

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>A direction with this object's scale and rotation applied (no translation).</summary>
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorldMatrix);

    public override string ToString() => Name;

    /// <summary>The rotation of the given Euler angles (degrees; z, then x, then y).</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>The Euler angles of a rotation, each in 0..360.</summary>
    public static Vector3 EulerOf(Quaternion rotation)
    {
        // The angles are read from where the axes land. Pitch comes from an arcsine, so it stays
        // within 90 degrees of level, and steeper input returns as an equal rotation: (100, 0, 0)
        // reads back as (80, 180, 180).
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // Rounding can push the component slightly past 1, where Asin returns NaN.
        var sinX = Math.Clamp(-forward.Y, -1f, 1f);
        var x = MathF.Asin(sinX);
        float y;
        float z;
        // Beyond about 89.7 degrees of pitch the inputs to these two Atan2 calls are close to zero
        // and lose their meaning. The other branch takes yaw from the right axis and sets roll to
        // zero: (90, 30, 10) reads back as (90, 20, 0).
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(forward.X, forward.Z);
            z = MathF.Atan2(right.Y, up.Y);
        }
        else
        {
            // Looking straight up or down: roll folds into yaw.
            y = MathF.Atan2(-right.Z, right.X);
            z = 0f;
        }

        return new Vector3(Wrap360(x * Rad2Deg), Wrap360(y * Rad2Deg), Wrap360(z * Rad2Deg));
    }

    public const float Deg2Rad = MathF.PI / 180f;

    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>
    /// Writes the fields directly so that three changes mark the transform dirty once; parent and
    /// children are not copied.
    /// </summary>
    internal void CopyLocalPose(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }

    /// <summary>Adds a child without any of the checks and notices of SetParent; for the cloner.</summary>
    internal void AdoptClone(Transform child)
    {
        child.Parent = this;
        children.Add(child);
        child.MarkDirty();
    }

    internal void DetachForDestroy()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
    }

    internal event Action? SiblingOrderChangedEvent;

    internal void SiblingOrderChanged() => SiblingOrderChangedEvent?.Invoke();

    /// <summary>
    /// In a product the right-hand rotation applies first, so q on the right turns about the
    /// object's own axes and q on the left about the world's.
    /// </summary>
    private void ApplyRotation(Quaternion q, Space relativeTo) =>
        Rotation = relativeTo == Space.Self ? Rotation * q : q * Rotation;

    private void LookDirection(Vector3 direction, Vector3 worldUp)
    {
        // Stopping here keeps the current rotation for a zero direction; LookRotation would return
        // identity and reset it.
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = LookRotation(direction, worldUp);
    }

    /// <summary>The rotation whose forward is the direction and whose up leans towards the given up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var f = Vector3.Normalize(forward);
        // Taking right from up and forward, then up from forward and right, gives perpendicular
        // axes even when the given up is not perpendicular to forward.
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-10f)
        {
            // Forward is parallel to up: pick any perpendicular right.
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ, f);
        }

        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    private static float Wrap360(float degrees)
    {
        // The remainder keeps the sign of its input: -90 stays -90 and becomes 270 below, while
        // 725 becomes 5.
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        // Keep tiny negatives from reading back as 360.
        return d >= 359.9995f ? 0f : d;
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void MarkDirty()
    {
        // A dirty transform's children are dirty already, and its version moved when it became dirty.
        if (dirty)
        {
            return;
        }

        // Set before Moved is raised, so a handler that reads the matrix gets a fresh one. Such a
        // read clears the flag and lets the next change raise Moved again; without a read, later
        // changes are silent.
        dirty = true;
        Version++;
        Moved?.Invoke(this);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!dirty)
        {
            return;
        }

        // Row vectors apply the left factor first: scale, then rotation, then translation, then
        // the parent's matrix.
        var local = Matrix4x4.CreateScale(localScale)
            * Matrix4x4.CreateFromQuaternion(localRotation)
            * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            // Asking the parent refreshes it first, and so on up to the root. Rotation is combined
            // separately, which keeps scale and skew out of it.
            localToWorld = local * Parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }

        dirty = false;
    }
}
