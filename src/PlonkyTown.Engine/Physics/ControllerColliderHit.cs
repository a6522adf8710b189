using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Physics;

/// <summary>A collider that a character controller touched while moving, with the touch point and normal.</summary>
public readonly record struct ControllerColliderHit(
    CharacterController Controller,
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    Vector3 MoveDirection,
    float MoveLength)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
