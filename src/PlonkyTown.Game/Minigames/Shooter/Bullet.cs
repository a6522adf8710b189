/*
 * Fire records the local pose and sends the body along its forward axis, then each Update tests
 * the collider against the camera's frustum. A bullet out of view goes through Hit, which raises
 * Disabled and switches the object off. Reset stops the body and restores the pose kept by the
 * last Fire, so a Fire has to come first.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>One bullet of a volley: flies straight, and is done when it hits something or leaves the screen.</summary>
public sealed class Bullet : Component, IProjecile, IUpdatable
{
    public Rigidbody? body;
    public float speed = 6f;
    public float damageDeals = 1f;
    public Frustum? planes;
    public Collider? objCollider;
    public Vector3 initialPos;
    public Quaternion initialRot = Quaternion.Identity;

    public event Action? Disabled;

    public float Speed { get => speed; set => speed = value; }

    public float DamageDeals { get => damageDeals; set => damageDeals = value; }

    public void Fire()
    {
        initialPos = Transform.LocalPosition;
        initialRot = Transform.LocalRotation;
        if (body is not null)
        {
            body.Velocity = Transform.Forward * speed;
        }
    }

    public void Hit()
    {
        // Raised before the object is switched off, so a listening volley has already counted this
        // bullet by then.
        Disabled?.Invoke();
        SceneObject.SetActive(false);
    }

    public void Reset()
    {
        Transform.LocalRotation = initialRot;
        Transform.LocalPosition = initialPos;
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
        }
    }

    /// <summary>
    /// False while the frustum or the collider is missing, so such a bullet is ended only by a
    /// direct call to Hit.
    /// </summary>
    public bool IsOffscreen() => planes is { } frustum && objCollider is not null && !frustum.Intersects(objCollider.Bounds);

    public void CheckIfOffscreen()
    {
        if (IsOffscreen())
        {
            Hit();
        }
    }

    public void Update() => CheckIfOffscreen();

    protected override void Awake() => body = GetComponent<Rigidbody>();

    protected override void Start()
    {
        objCollider ??= GetComponent<Collider>();
        if (RududivuvuController.Instance?.mainCamera is { } camera)
        {
            planes = camera.Frustum;
        }
    }
}
