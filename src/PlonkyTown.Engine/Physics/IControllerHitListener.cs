namespace PlonkyTown.Engine.Physics;

/// <summary>Implemented by a component on a character controller's object to hear what each move touched.</summary>
public interface IControllerHitListener
{
    void OnControllerColliderHit(ControllerColliderHit hit);
}
