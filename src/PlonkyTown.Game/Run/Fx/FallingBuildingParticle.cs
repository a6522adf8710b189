/*
 * Keeps two dust sheets at a falling building for a set time. SetBuilding must be called on each
 * reuse, as it sets the timer, the piece to follow and the sheet sizes; FXManager then calls
 * MyUpdate each step and retires the object once the timer is below zero.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Tween;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>
/// The dust of a falling building: two sheets of dust along two of its sides, sized to it, that follow it down
/// for most of its fall.
/// </summary>
public sealed class FallingBuildingParticle : FXControl
{
    public ParticleSystem? particle1;
    public ParticleSystem? particle2;
    public float aliveTime;
    public BuildingPiece? buildingPiece;

    public void SetBuilding(BuildingPiece piece, float fallDuration)
    {
        buildingPiece = piece;
        Tweens.Cancel(SceneObject);
        // A fall of 2 seconds gives 1.6 seconds of dust, so it is put away before the building is
        // fully down.
        aliveTime = fallDuration * 0.8f;
        Transform.Position = piece.Transform.Position;
        var width = piece.GetWidth();
        var depth = piece.GetDepth();
        var height = piece.GetHeight();
        if (particle1 is not null)
        {
            // A depth of 20 stretches this sheet to 2 and sets it 10 out from the centre; the
            // other sheet does the same with the width.
            particle1.Transform.LocalScale = new Vector3(1f, 1f, depth / 10f);
            particle1.Transform.LocalPosition = new Vector3(depth * 0.5f, height - 1f, 0f);
        }

        if (particle2 is not null)
        {
            particle2.Transform.LocalScale = new Vector3(1f, 1f, width / 10f);
            particle2.Transform.LocalPosition = new Vector3(0f, height - 1f, -width * 0.5f);
        }
    }

    public void MyUpdate()
    {
        aliveTime -= GameData.deltaTime;
        if (buildingPiece is not null)
        {
            Transform.Position = buildingPiece.Transform.Position;
        }
    }

    /// <summary>
    /// The timer alone decides here, not the particles as in the base class.
    /// </summary>
    public override bool IsFinished() => aliveTime < 0f;
}
