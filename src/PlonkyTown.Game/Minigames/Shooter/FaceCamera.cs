/*
 * Each frame aims the object at the main camera's position with −Y as up; without a camera its
 * rotation stays as it is.
 */
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>Keeps its object turned toward the shooter's camera.</summary>
public sealed class FaceCamera : Component, IUpdatable
{
    public void Update()
    {
        if (RududivuvuController.Instance?.mainCamera is not { } camera)
        {
            return;
        }

        Transform.LookAt(camera.Transform.Position, -System.Numerics.Vector3.UnitY);
    }
}
