namespace PlonkyTown.Engine.Physics;

/// <summary>
/// Implemented by a component on a collider's object (or on its rigid body's object) to hear when a rigid body
/// starts touching it; a pair that separated and touches again reports again.
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision);
}
