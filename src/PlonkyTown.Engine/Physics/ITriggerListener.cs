namespace PlonkyTown.Engine.Physics;

/// <summary>
/// Implemented by a component on a collider's object (or on its rigid body's object) to hear about triggers: an
/// enter once per new overlap, an exit when the pair separates. A collider that is disabled or deactivated leaves
/// its overlaps silently, so a pooled object that comes back inside a trigger enters again.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}
