using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;

namespace PlonkyTown.Game.Foundation;

/// <summary>Moves a body's centre of mass to a marker placed in the template, so top-heavy debris tips over.</summary>
public sealed class gravityCenter : Component
{
    public Rigidbody? body;
    public Transform? center;

    protected override void Start()
    {
        if (body is not null && center is not null)
        {
            body.CenterOfMass = center.LocalPosition;
        }
    }
}
