using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// The prize holder's motion: dropped, the prize hops out of the machine's chute to its place in front of it with
/// a pop of scale, then turns slowly and bobs while it waits to be claimed. Real time, like the camera.
/// </summary>
public sealed class VendingPrizeDrop : Component, IUpdatable
{
    /// <summary>Where the hop starts, relative to the resting place (inside the chute).</summary>
    public Vector3 chuteOffset = new(0f, 3.8f, -7.5f);

    public float hopSeconds = 0.55f;
    public float hopHeight = 3f;
    public float spinDegreesPerSecond = 70f;
    public float bobHeight = 0.35f;

    /// <summary>The prize's size once landed.</summary>
    public float size = 1.7f;

    private Vector3 rest;
    private bool restKnown;
    private float hop = 1f;
    private float clock;
    private float landed;

    /// <summary>Waiting inside the machine (at the hop's start, within the cabinet) for the drop: not seen.</summary>
    private bool held;

    /// <summary>The hop's progress, 0 to 1 (1 once landed).</summary>
    public float Hop => hop;

    /// <summary>Keeps a new prize out of sight inside the machine until <see cref="Drop"/>.</summary>
    public void Hold()
    {
        KnowRest();
        held = true;
        hop = 0f;
        Pose();
    }

    public void Drop()
    {
        KnowRest();
        held = false;
        hop = 0f;
        clock = 0f;
        landed = 0f;
        Pose();
    }

    void IUpdatable.Update()
    {
        KnowRest();
        var dt = Time.UnscaledDeltaTime;
        clock += dt;
        if (held)
        {
            return;
        }

        if (hop < 1f)
        {
            hop = MathF.Min(1f, hop + (dt / hopSeconds));
        }
        else
        {
            landed += dt;
        }

        Pose();
    }

    /// <summary>The hop's offset from the resting place: a lerp out of the chute lifted on an arc, landing exactly.</summary>
    public static Vector3 HopOffset(Vector3 chute, float height, float t)
    {
        var k = Math.Clamp(t, 0f, 1f);
        return Vector3.Lerp(chute, Vector3.Zero, k) + new Vector3(0f, MathF.Sin(k * MathF.PI) * height, 0f);
    }

    /// <summary>Scale through the hop: small in the chute, a little past full size, then settled.</summary>
    public static float PopScale(float t)
    {
        var k = Math.Clamp(t, 0f, 1f);
        return k < 0.7f ? 0.35f + (0.8f * (k / 0.7f)) : 1.15f - (0.15f * ((k - 0.7f) / 0.3f));
    }

    private void KnowRest()
    {
        if (!restKnown)
        {
            rest = Transform.LocalPosition;
            restKnown = true;
        }
    }

    private void Pose()
    {
        // The bob starts from the landing spot and only ever lifts the prize off its pad.
        var bob = (0.5f - (0.5f * MathF.Cos(landed * 2.4f))) * bobHeight;
        Transform.LocalPosition = rest + HopOffset(chuteOffset, hopHeight, hop) + new Vector3(0f, bob, 0f);
        var s = PopScale(hop) * size;
        Transform.LocalScale = new Vector3(s, s, s);
        Transform.LocalEulerAngles = new Vector3(0f, clock * spinDegreesPerSecond % 360f, 0f);
    }
}
