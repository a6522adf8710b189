using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// Keeps the hero's following camera out of the city. The camera hangs from a pivot at the hero's chest on a boom
/// to its authored spot; when a building (or an arena wall) stands between the pivot and that spot, the camera comes
/// in at once to just in front of it, and eases back out once the view is clear.
/// </summary>
public sealed class HeroCameraBoom : Component, ILateUpdatable
{
    /// <summary>The camera's place when nothing is in the way, in the hero's space.</summary>
    public Vector3 offset = new(0f, 30f, -45f);

    /// <summary>Where the boom hangs from, in the hero's space.</summary>
    public Vector3 pivot = new(0f, 8f, 0f);

    /// <summary>How far in front of whatever blocks the view the camera stops.</summary>
    public float margin = 2.5f;

    /// <summary>The shortest boom, as a share of the whole, so the camera never ends inside the hero.</summary>
    public float shortest = 0.2f;

    /// <summary>Share of the boom regained per second once the view is clear.</summary>
    public float easeOut = 1.5f;

    public int blockingMask = GameLayers.BuildingCollisionMask;

    /// <summary>The boom's length as a share of the whole, as of the last frame.</summary>
    public float Extension { get; private set; } = 1f;

    public void LateUpdate()
    {
        var hero = Transform.Parent;
        if (hero is null)
        {
            return;
        }

        var from = hero.TransformPoint(pivot);
        var to = hero.TransformPoint(offset);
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
