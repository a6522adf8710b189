/*
 * Shared base for the physics tests. Each shape helper makes a new object, places it and hangs one
 * collider on it; AddBody then takes that collider and puts a rigidbody on the same object, so a
 * shape is built first and given a body second. The helpers run no frames, so a test steps the
 * engine through Host when it needs physics to move or report.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;

namespace PlonkyTown.EngineTests.Physics;

/// <summary>An engine with one scene and helpers that build colliders and bodies in it.</summary>
public class PhysicsFixture : EngineFixture
{
    public PhysicsWorld World => PhysicsWorld.For(Scene);

    public PhysicsSystem System => PhysicsSystem.Of(Runtime);

    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, Quaternion? rotation = null)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation ?? Quaternion.Identity;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    public CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int direction, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = direction;
        return capsule;
    }

    /// <summary>
    /// A collider that never passes through here stays static. The body goes on the collider's own
    /// object; a body over several child colliders has to be put together by hand.
    /// </summary>
    public static Rigidbody AddBody(Collider collider, bool kinematic = false, bool gravity = true, float mass = 1f)
    {
        var rb = collider.SceneObject.AddComponent<Rigidbody>();
        rb.IsKinematic = kinematic;
        rb.UseGravity = gravity;
        rb.Mass = mass;
        return rb;
    }

    /// <summary>
    /// The tolerance bounds the straight-line distance between the points, not each component.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
