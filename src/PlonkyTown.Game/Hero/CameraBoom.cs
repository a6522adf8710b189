using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// Keeps a camera that follows a figure out of the city: the hero's, and a boss's entrance camera. The camera hangs
/// from a pivot at the figure's chest on a boom to its authored spot; when a building (or an arena wall) stands
/// between the pivot and that spot, the camera comes in at once to just in front of it, and eases back out once the
/// view is clear. A camera aimed at the pivot stays aimed at it all along the boom.
/// </summary>
public sealed class CameraBoom : Component, ILateUpdatable
{
    /// <summary>The camera's place when nothing is in the way, in the figure's space.</summary>
    public Vector3 offset = new(0f, 30f, -45f);

    /// <summary>Where the boom hangs from, in the figure's space.</summary>
    public Vector3 pivot = new(0f, 8f, 0f);

    /// <summary>How far in front of whatever blocks the view the camera stops.</summary>
    public float margin = 2.5f;

    /// <summary>The shortest boom, as a share of the whole, so the camera never ends inside the figure.</summary>
    public float shortest = 0.2f;

    /// <summary>Share of the boom regained per second once the view is clear.</summary>
    public float easeOut = 1.5f;

    public int blockingMask = GameLayers.BuildingCollisionMask;

    /// <summary>The boom's length as a share of the whole, as of the last frame.</summary>
    public float Extension { get; private set; } = 1f;

    public void LateUpdate()
    {
        var figure = Transform.Parent;
        if (figure is null)
        {
            return;
        }

        var from = figure.TransformPoint(pivot);
        var to = figure.TransformPoint(offset);
        var boom = to - from;
        var length = boom.Length();
        if (length < 1e-3f)
        {
            return;
        }

        var allowed = 1f;
        if (Physics.Raycast(from, boom / length, out var hit, length + margin, blockingMask))
        {
            allowed = Math.Clamp((hit.Distance - margin) / length, shortest, 1f);
        }

        // In at once (never a frame inside a wall), out gently (no pop when the hero walks past a corner).
        Extension = allowed < Extension ? allowed : MathF.Min(allowed, Extension + (easeOut * Runtime.Time.UnscaledDeltaTime));
        Transform.LocalPosition = Vector3.Lerp(pivot, offset, Extension);
    }
}
