/*
 * Makes the four animator controllers that VendingMachineSet.Build attaches to its nodes. The
 * curves are functions of t written for a run from 0 to 1 over the clip, whatever its length in
 * seconds. The paths "Coin", "Body", "Arrow", "A" and "B" must match the names of child nodes in
 * the set, or the curves have nothing to move. The token and shake clips play once and raise named
 * events, while the hint and bulb clips raise none.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;

namespace PlonkyTown.Game.Authoring.Progression;

/// <summary>
/// The vending machine's clips: the token flying into the slot (it raises "TokenInserted" as it vanishes), the
/// machine's shake (it raises "StartPrizeParticles" as the prize bursts out and "ShowPrizeGained" as it lands),
/// the hint arrow's nudge and the marquee's blinking bulbs.
/// </summary>
public static class VendingMachineClips
{
    public const float TokenSeconds = 1.3f;
    public const float ShakeSeconds = 1.4f;

    /// <summary>
    /// The token's node sits at the set's origin, so the slot's set coordinates serve directly as
    /// the coin's local positions.
    /// </summary>
    private static readonly Vector3 Slot = VendingMachineSet.Slot;

    /// <summary>
    /// The quarter turn uses the same window, 0.3 to 0.62, as the approach, so the coin is edge-on
    /// before it starts into the slot at 0.7. It is hidden at 0.9, ahead of the event at 0.95.
    /// </summary>
    public static AnimatorController TokenController()
    {
        var clip = new AnimationClip("TokenInsert", TokenSeconds, loop: false)
            .Position("Coin", TokenPosition)
            .Euler("Coin", t => new Vector3(0f, 90f * Smooth(Phase(t, 0.3f, 0.62f)), 0f))
            .Scale("Coin", t => new Vector3(TokenScale(t)))
            .Active("Coin", t => t < 0.9f)
            .Event(0.95f, "TokenInserted");
        var controller = new AnimatorController("TokenAnimator");
        controller.DefaultState = controller.AddState("Insert", clip);
        return controller;
    }

    /// <summary>
    /// Every curve is scaled by Fade, so the body is back in its rest pose at t = 1 and the return
    /// to Idle does not jump. The absolute sine in y lets the machine hop up but not sink into the
    /// floor.
    /// </summary>
    public static AnimatorController ShakeController()
    {
        var shake = new AnimationClip("MachineShake", ShakeSeconds, loop: false)
            .Euler("Body", t => new Vector3(0f, 0f, MathF.Sin(t * 46f) * 5f * Fade(t)))
            .Position("Body", t => new Vector3(MathF.Sin(t * 61f) * 0.25f * Fade(t), MathF.Abs(MathF.Sin(t * 23f)) * 0.6f * Fade(t), 0f))
            .Scale("Body", t => new Vector3(1f + (0.03f * MathF.Sin(t * 31f) * Fade(t)), 1f - (0.04f * MathF.Sin(t * 31f) * Fade(t)), 1f))
            .Event(0.55f, "StartPrizeParticles")
            .Event(0.62f, "ShowPrizeGained");
        var controller = new AnimatorController("VendingShakeAnimator");
        controller.AddTrigger(Game.Progression.MenuVendingMachine.ShakeTrigger);
        var idle = controller.AddState("Idle", null);
        controller.DefaultState = idle;
        var shaking = controller.AddState("Shake", shake);
        idle.AddTransition(shaking, 0.05f).When(Game.Progression.MenuVendingMachine.ShakeTrigger);
        shaking.AddTransition(idle, 0.15f).AtExitTime(1f);
        return controller;
    }

    public static AnimatorController HintController()
    {
        // Moves from 1.2 out to 2.1 at t = 0.5 and back to 1.2, so a repeat joins without a jump.
        var nudge = new AnimationClip("HintNudge", 0.8f)
            .Position("Arrow", t => new Vector3(1.2f + (MathF.Abs(MathF.Sin(t * MathF.PI)) * 0.9f), 0f, 0f));
        var controller = new AnimatorController("HintAnimator");
        controller.DefaultState = controller.AddState("Nudge", nudge);
        return controller;
    }

    public static AnimatorController BulbsController()
    {
        var blink = new AnimationClip("BulbsBlink", 0.7f)
            .Active("A", t => t < 0.5f)
            .Active("B", t => t >= 0.5f);
        var controller = new AnimatorController("BulbsAnimator");
        controller.DefaultState = controller.AddState("Blink", blink);
        return controller;
    }

    /// <summary>From a hover in front of the slot, turning edge-on, then in.</summary>
    public static Vector3 TokenPosition(float t)
    {
        var hover = Slot + new Vector3(0f, 0.2f, 4.5f);
        var ready = Slot + new Vector3(0f, 0f, 1.6f);
        var inside = Slot + new Vector3(0f, 0f, -0.9f);
        if (t < 0.3f)
        {
            return hover + new Vector3(0f, MathF.Sin(t / 0.3f * MathF.PI) * 0.4f, 0f);
        }

        // Between 0.62 and 0.7 the second phase is clamped to 0, so the coin waits at the ready
        // point. At 0.8 it is halfway in, 0.35 in front of the slot.
        return t < 0.62f
            ? Vector3.Lerp(hover, ready, Smooth(Phase(t, 0.3f, 0.62f)))
            : Vector3.Lerp(ready, inside, Phase(t, 0.7f, 0.9f));
    }

    private static float TokenScale(float t) => t < 0.18f ? 1.25f * Smooth(t / 0.18f) : 1.25f;

    private static float Phase(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);

    /// <summary>
    /// Eases in and out for k from 0 to 1: 0.25 gives about 0.156 and 0.5 gives 0.5. Callers keep k
    /// in that range.
    /// </summary>
    private static float Smooth(float k) => k * k * (3f - (2f * k));

    private static float Fade(float t) => 1f - t;
}
