using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Engine.Physics;

/// <summary>
/// Physics queries and settings for game code: against the active scene unless a scene is given, so a mini-game
/// never hits the scenery. Every query takes a layer mask (bit n = layer n) and writes into buffers the caller owns.
/// </summary>
public static class Physics
{
    /// <summary>
    /// All 32 bits set, so no layer is left out. To query only layers 2 and 5, pass (1 &lt;&lt; 2)
    /// | (1 &lt;&lt; 5), which is 36.
    /// </summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// Held by the PhysicsSystem, not by a scene: setting it while one scene is active changes the
    /// value for the others too. It starts at (0, -9.81, 0).
    /// </summary>
    public static Vector3 Gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    /// <summary>
    /// Made on first use, so even reading a setting can create the system.
    /// </summary>
    private static PhysicsSystem System => PhysicsSystem.Of(EngineRuntime.Current);

    /// <summary>
    /// Null when the active scene has no world, which is why callers use ?. with a fallback.
    /// Evaluated per call, so a change of active scene counts from the next query on.
    /// </summary>
    private static PhysicsWorld? Active => PhysicsWorld.Find(EngineRuntime.Current.Scenes.ActiveScene);

    /// <summary>
    /// Works both ways round: ignoring 3 and 5 clears bit 5 in row 3 and bit 3 in row 5. Pass
    /// ignore as false to let them collide again. A layer outside 0 to 31 throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => System.IgnoreLayerCollision(layerA, layerB, ignore);

    /// <summary>
    /// False for any pair until it is ignored, since the matrix starts with all bits set.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => System.GetIgnoreLayerCollision(layerA, layerB);

    /// <summary>Makes the physics of an object made switched off ahead of its first use (see <see cref="PhysicsWorld.Prepare"/>).</summary>
    public static void Prepare(SceneObject root)
    {
        if (root.Scene is { } scene)
        {
            PhysicsWorld.For(scene).Prepare(root);
        }
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(Active, origin, direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(Active, origin, direction, out _, maxDistance, layerMask);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(Active, ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Scene scene, Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(PhysicsWorld.Find(scene), origin, direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Scene scene, Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(PhysicsWorld.Find(scene), ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>
    /// The first hit under a point of the window (pixels from the top left) as the camera sees it, in the camera's
    /// scene: what a tap on the screen touches.
    /// </summary>
    public static bool RaycastFromScreen(Camera camera, Vector2 screenPoint, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var scene = camera.SceneObject.Scene;
        if (scene is null)
        {
            // A camera whose object is in no scene has nothing to hit. The default hit only
            // satisfies the out parameter and carries no meaning.
            hit = default;
            return false;
        }

        return Raycast(scene, camera.ScreenPointToRay(screenPoint), out hit, maxDistance, layerMask);
    }

    /// <summary>Every hit along the ray, nearest first; answers how many were written.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Active?.RaycastAll(origin, direction, results, maxDistance, layerMask) ?? 0;

    public static int RaycastAll(Ray ray, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Active?.RaycastAll(ray.Origin, ray.Direction, results, maxDistance, layerMask) ?? 0;

    public static int RaycastAll(Scene scene, Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        PhysicsWorld.Find(scene)?.RaycastAll(origin, direction, results, maxDistance, layerMask) ?? 0;

    /// <summary>
    /// With no world the call is skipped and results is left untouched, so read only as many
    /// entries as the returned count.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = AllLayers) =>
        Active?.OverlapSphere(center, radius, results, layerMask) ?? 0;

    public static int OverlapSphere(Scene scene, Vector3 center, float radius, Span<Collider> results, int layerMask = AllLayers) =>
        PhysicsWorld.Find(scene)?.OverlapSphere(center, radius, results, layerMask) ?? 0;

    /// <summary>Colliders touching a box given by its half extents (not its size).</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Span<Collider> results, Quaternion orientation, int layerMask = AllLayers) =>
        Active?.OverlapBox(center, halfExtents, results, orientation, layerMask) ?? 0;

    /// <summary>
    /// Identity orientation keeps the box aligned to the world axes. Half extents of (1, 1, 1)
    /// cover 2 units along each side.
    /// </summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Span<Collider> results, int layerMask = AllLayers) =>
        Active?.OverlapBox(center, halfExtents, results, Quaternion.Identity, layerMask) ?? 0;

    public static int OverlapBox(Scene scene, Vector3 center, Vector3 halfExtents, Span<Collider> results, Quaternion orientation, int layerMask = AllLayers) =>
        PhysicsWorld.Find(scene)?.OverlapBox(center, halfExtents, results, orientation, layerMask) ?? 0;

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers) =>
        Active?.CheckSphere(center, radius, layerMask) ?? false;

    public static bool CheckSphere(Scene scene, Vector3 center, float radius, int layerMask = AllLayers) =>
        PhysicsWorld.Find(scene)?.CheckSphere(center, radius, layerMask) ?? false;

    /// <summary>
    /// The shared end of the public Raycast overloads, chosen by its PhysicsWorld first argument.
    /// It tests for null explicitly because hit must be assigned even without a world, which a ?.
    /// call would not do.
    /// </summary>
    private static bool Raycast(PhysicsWorld? world, Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        if (world is null)
        {
            hit = default;
            return false;
        }

        return world.Raycast(origin, direction, out hit, maxDistance, layerMask);
    }
}
