/*
 * Checks tween timing, looping, cancelling, handles, rotations and easing curves by stepping a
 * hosted engine frame by frame. A test starts tweens through the system belonging to the fixture's
 * runtime, runs a counted number of frames and then compares values. Sixty frames make one second,
 * so each expected number follows from frames divided by 60. Most motion tests use linear easing
 * to keep that sum simple.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.Tween;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.EngineTests.Tween;

public class TweenTests : EngineFixture
{
    /// <summary>
    /// Written by the tween callbacks, so it holds whatever the latest step delivered.
    /// </summary>
    private float value;

    private TweenSystem Tweens => TweenSystem.Of(Runtime);

    /// <summary>
    /// With ten units in one second, 15 frames give 15 / 60 x 10 = 2.5 and 59 frames give 9.8333.
    /// The 90-frame case shows that the value stays at 10 and completion is reported once.
    /// </summary>
    [Theory]
    [InlineData(15, 2.5f)]
    [InlineData(30, 5f)]
    [InlineData(59, 9.8333f)]
    [InlineData(60, 10f)]
    [InlineData(90, 10f)]
    public void Value_MovesWithScaledTime_AndLandsExactlyOnItsEnd(int frames, float expected)
    {
        var completions = 0;
        Tweens.Value(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear).OnComplete(() => completions++);
        Host.RunFrames(frames);
        Assert.Equal(expected, value, 3);
        Assert.Equal(frames >= 60 ? 1 : 0, completions);
    }

    /// <summary>
    /// The delay lasts 30 frames and the box is moved to 2 halfway through it. The tween must then
    /// start from 2, not 0: half a second later it is at 2 + (10 - 2) x 0.5 = 6.
    /// </summary>
    [Fact]
    public void Delay_HoldsTheStart_AndTheStartValueIsReadWhenItStarts()
    {
        var target = new SceneObject("Box").Transform;
        var handle = Tweens.MoveLocal(target, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Host.RunFrames(15);
        target.LocalPosition = new Vector3(2f, 0f, 0f);
        Host.RunFrames(15);
        Assert.Equal(2f, target.LocalPosition.X, 3);
        Host.RunFrames(30);
        Assert.Equal(6f, target.LocalPosition.X, 2);
        Host.RunFrames(30);
        Assert.Equal(10f, target.LocalPosition.X, 3);
        Assert.False(handle.IsActive);
    }

    /// <summary>
    /// One leg lasts 30 frames. After 45 frames a restarting loop is halfway through leg two, at 5;
    /// a ping-pong is at 5 too, but on its way down. An even number of ping-pong legs ends at 0, an
    /// odd number at 10, and -1 keeps running: 600 frames are 20 whole legs.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 45, 5f, true)]
    [InlineData(LoopType.Restart, 3, 90, 10f, false)]
    [InlineData(LoopType.PingPong, 2, 30, 10f, true)]
    [InlineData(LoopType.PingPong, 2, 45, 5f, true)]
    [InlineData(LoopType.PingPong, 2, 60, 0f, false)]
    [InlineData(LoopType.PingPong, 3, 90, 10f, false)]
    [InlineData(LoopType.PingPong, -1, 600, 0f, true)]
    public void Loops_RestartOrPingPong_AndEndOnTheirLastLeg(LoopType type, int loops, int frames, float expected, bool stillRunning)
    {
        var handle = Tweens.Value(0f, 10f, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(loops, type);
        Host.RunFrames(frames);
        Assert.Equal(expected, value, 2);
        Assert.Equal(stillRunning, handle.IsActive);
    }

    /// <summary>
    /// A time scale of 0 freezes the scaled tween at its start, while 30 real frames bring the
    /// unscaled one to 0.5.
    /// </summary>
    [Fact]
    public void UnscaledTweens_RunWhileTimeStands_AndScaledOnesWait()
    {
        var scaled = 0f;
        var real = 0f;
        Runtime.Time.TimeScale = 0f;
        Tweens.Value(0f, 1f, 1f, v => scaled = v).SetEase(Ease.Linear);
        Tweens.Value(0f, 1f, 1f, v => real = v).SetEase(Ease.Linear).SetUnscaledTime();
        Host.RunFrames(30);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, real, 3);
    }

    /// <summary>
    /// The four tweens reach the box in different ways: through its transform, through its image,
    /// and through an owner given to a plain value tween. Cancelling by object must find them all.
    /// </summary>
    [Fact]
    public void CancellingAnObject_StopsAllItsTweens_WithoutTheirCallbacks()
    {
        var box = new SceneObject("Box");
        var image = box.AddComponent<Image>();
        var other = new SceneObject("Other");
        var callbacks = 0;
        Tweens.Move(box.Transform, Vector3.One, 1f).OnComplete(() => callbacks++);
        Tweens.Scale(box.Transform, 2f, 1f).OnComplete(() => callbacks++);
        Tweens.Fade(image, 0f, 1f).OnComplete(() => callbacks++);
        Tweens.Value(0f, 1f, 1f, _ => { }, owner: image).OnComplete(() => callbacks++);
        var survivor = Tweens.Scale(other.Transform, 2f, 1f);
        Host.RunFrames(10);

        Assert.Equal(4, Tweens.Cancel(box));
        // Taken after the cancel, in mid-scale, so any later step by a cancelled tween would
        // change it.
        var scale = box.Transform.LocalScale;
        Host.RunFrames(60);

        Assert.Equal(0, callbacks);
        Assert.Equal(scale, box.Transform.LocalScale);
        Assert.Equal(Vector3.One * 2f, other.Transform.LocalScale);
        Assert.False(survivor.IsActive);
        Assert.False(Tweens.IsTweening(box));
    }

    /// <summary>
    /// Running 70 more frames passes the tween's one-second end, so a late completion or an error
    /// from touching the destroyed box would show up.
    /// </summary>
    [Fact]
    public void DestroyedTarget_EndsItsTween_Quietly()
    {
        var box = new SceneObject("Box");
        var called = false;
        var handle = Tweens.Move(box.Transform, Vector3.One, 1f).OnComplete(() => called = true);
        Host.RunFrames(5);
        SceneObject.Destroy(box);
        Host.RunFrames(70);
        Assert.False(handle.IsActive);
        Assert.False(called);
        Assert.Empty(Host.LogLines.Errors);
    }

    [Fact]
    public void Routine_WaitsForATween_AndResumesTheFrameAfterItEnds()
    {
        var owner = new SceneObject("Owner").AddComponent<Holder>();
        var log = new List<long>();
        IEnumerable<Wait?> Steps()
        {
            var handle = Tweens.Value(0f, 1f, 0.5f, v => value = v);
            yield return handle.Wait();
            log.Add(Runtime.Time.FrameCount);
            // A tween of zero length must still let the routine go on; if this wait never ended,
            // the log would hold one entry instead of two.
            yield return Tweens.Value(0f, 1f, 0f, _ => { }).Wait();
            log.Add(Runtime.Time.FrameCount);
        }

        owner.StartRoutine(Steps());
        Host.RunFrames(40);
        Assert.Equal(2, log.Count);

        // Created before frame 0; the tween ends in frame 29's tween step; routines resume at the next frame's step.
        Assert.Equal(30, log[0]);
        Assert.Equal(1f, value);
    }

    /// <summary>
    /// Completing sets the end value and calls the callback at once, without waiting for a frame.
    /// </summary>
    [Fact]
    public void Complete_JumpsToTheEnd_AndAStaleHandleIsHarmless()
    {
        var calls = 0;
        var handle = Tweens.Value(0f, 8f, 10f, v => value = v).OnComplete(() => calls++);
        handle.Complete();
        Assert.Equal(8f, value);
        // Lets the system process the finished tween before the next one is created.
        Host.RunFrame();

        // The pooled state now serves a new tween; the old handle must not reach it.
        var fresh = Tweens.Value(0f, 1f, 1f, v => value = v);
        handle.Cancel();
        handle.SetDelay(100f);
        Assert.True(fresh.IsActive);
        Assert.False(handle.IsActive);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// No frame is run and a one-second delay is set, so the scale can have come from nowhere but
    /// the From call.
    /// </summary>
    [Fact]
    public void From_AppliesTheStartAtOnce()
    {
        var box = new SceneObject("Box").Transform;
        Tweens.Scale(box, 1f, 0.3f).From(new Vector3(0.25f)).SetDelay(1f);
        Assert.Equal(new Vector3(0.25f), box.LocalScale);
    }

    /// <summary>
    /// From 350 to 10 the short way is +20 degrees, so halfway is 360, read as 0; the long way back
    /// would pass 180. Turning by 360 must not collapse to no turn: it is at 180 halfway and reads
    /// 0 at the end.
    /// </summary>
    [Fact]
    public void Rotations_TakeTheShortWay_OrTurnByAnyAmount()
    {
        var a = new SceneObject("A").Transform;
        a.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        Tweens.Rotate(a, new Vector3(0f, 0f, 10f), 1f).SetEase(Ease.Linear);
        var b = new SceneObject("B").Transform;
        Tweens.RotateBy(b, new Vector3(0f, 0f, 360f), 1f).SetEase(Ease.Linear);
        Host.RunFrames(30);
        Assert.Equal(0f, a.LocalEulerAngles.Z, 1);
        Assert.Equal(180f, b.LocalEulerAngles.Z, 1);
        Host.RunFrames(30);
        Assert.Equal(10f, a.LocalEulerAngles.Z, 1);
        Assert.Equal(0f, b.LocalEulerAngles.Z, 1);
    }

    /// <summary>
    /// Tweens land exactly on their ends only if each curve does. The cases come from the enum, so
    /// a new ease is covered as soon as it is added.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEase_StartsAtZero_AndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void Eases_BendAsNamed()
    {
        Assert.True(Easing.Evaluate(Ease.InQuad, 0.5f) < 0.5f);
        Assert.True(Easing.Evaluate(Ease.OutQuad, 0.5f) > 0.5f);
        // Going past 1 before settling is what sets this curve apart, so its results must not be
        // clamped.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutSine, 0.5f), 4);
    }

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    /// <summary>
    /// An empty component, needed because routines are started on a component.
    /// </summary>
    private sealed class Holder : Component
    {
    }
}
