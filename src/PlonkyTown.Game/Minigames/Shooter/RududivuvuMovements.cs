/*
 * While the pointer is held, its screen position becomes a world height, and the flyer moves
 * toward it by at most moveSpeed times the frame time.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>The flyer follows a held finger up and down, never above the ceiling, and stays put when let go.</summary>
public sealed class RududivuvuMovements : Component, IUpdatable
{
    public const float Ceiling = 12.5f;

    public float moveSpeed = 10f;
    public Camera? mainCam;

    public void Update()
    {
        if (mainCam is null || !Runtime.Input.PointerHeld)
        {
            return;
        }

        var pointer = Runtime.Input.PointerPosition;
        var here = Transform.Position;
        // The flyer's own depth along the view direction, so the converted point lies at the
        // flyer's distance.
        var depth = Vector3.Dot(here - mainCam.Transform.Position, mainCam.Transform.Forward);
        var y = mainCam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth)).Y;
        // Caps the target: a finger at height 20 gives 12.5.
        var target = new Vector3(here.X, MathF.Min(y, Ceiling), here.Z);
        Transform.Position = Vector3X.MoveTowards(here, target, moveSpeed * GameData.deltaTime);
    }
}
