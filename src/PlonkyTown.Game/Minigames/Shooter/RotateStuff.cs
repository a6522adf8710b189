using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>Spins its object a fixed number of degrees each frame, about its own axes.</summary>
public sealed class RotateStuff : Component, IUpdatable
{
    public Vector3 rotatePerUpdate;

    public void Update() => Transform.LocalRotation *= Quaternion.CreateFromYawPitchRoll(
        rotatePerUpdate.Y * MathF.PI / 180f, rotatePerUpdate.X * MathF.PI / 180f, rotatePerUpdate.Z * MathF.PI / 180f);
}
