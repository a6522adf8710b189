using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Run.World;

// An exploding prop sets off what stands around it; each goes off as the blast reaches it, so blasts can chain.
public sealed partial class PropPiece
{
    /// <summary>How far an exploding prop's blast reaches.</summary>
    public const float BlastRadius = 60f;

    [ThreadStatic]
    private static Collider[]? nearby;

    public void DestroyNearbyItems()
    {
        var at = Transform.Position;
        var buffer = nearby ??= new Collider[256];

        var count = Physics.OverlapSphere(at, BlastRadius, buffer, GameLayers.VehicleCollisionMask);
        for (var i = 0; i < count; i++)
        {
            buffer[i].GetComponent<IBlastTarget>()?.BlowUp(at);
            buffer[i] = null!;
        }

        count = Physics.OverlapSphere(at, BlastRadius, buffer, GameLayers.BuildingCollisionMask);
        for (var i = 0; i < count; i++)
        {
            buffer[i].Transform.Parent?.SceneObject.GetComponent<BuildingPiece>()?.BlowUp(at);
            buffer[i] = null!;
        }

        count = Physics.OverlapSphere(at, BlastRadius, buffer, GameLayers.PropCollisionMask);
        for (var i = 0; i < count; i++)
        {
            buffer[i].GetComponent<PropPiece>()?.BlowUp(at);
            buffer[i] = null!;
        }
    }
}
