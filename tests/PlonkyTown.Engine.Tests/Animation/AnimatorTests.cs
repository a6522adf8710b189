/*
 * Drives an Animator frame by frame through the fixture's host and checks its states, transitions,
 * blending, events, clocks and reset. Figure builds an object with an "Arm" child and, unless a
 * test passes its own, the graph from Controller. The arm's x then tells which state is showing
 * and how far it has run, while the recorders write enters and exits to one shared list.
 * Parameters are set between frames, and the host must run a frame before a transition is taken.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.EngineTests.Animation;

/// <summary>
/// A figure whose "Arm" child is posed so each state is easy to read: Idle puts the arm at x = t, Walk at
/// x = 10 + t, Run at x = 20 + t, Attack at x = 100 (t being the state's normalised time). Run has no way out.
/// </summary>
public class AnimatorTests : EngineFixture
{
    /// <summary>
    /// Shared by the recorders of every state, so it holds enters and exits in the order they
    /// happened across states.
    /// </summary>
    private readonly List<string> notices = [];

    private sealed class Recorder : AnimatorStateBehaviour
    {
        public required string Label;
        public required List<string> Log;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => Log.Add($"enter {Label}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo state) => Log.Add($"exit {Label}");
    }

    /// <summary>
    /// Event names are matched to these private methods, with or without an argument. The frame
    /// number in each entry lets a test check when an event fired as well as how often.
    /// </summary>
    private sealed class Receiver : Component
    {
        public List<string> Calls = [];

        private void Hit(int strength) => Calls.Add($"Hit {strength} at frame {Runtime.Time.FrameCount}");

        private void Step() => Calls.Add($"Step at frame {Runtime.Time.FrameCount}");
    }

    /// <summary>
    /// The arm hangs under the animated root because the clips address it by the name "Arm".
    /// </summary>
    private Animator Figure(out Transform arm, AnimatorController? controller = null)
    {
        var root = new SceneObject("Figure");
        arm = new SceneObject("Arm", root.Transform).Transform;
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller ?? Controller();
        return animator;
    }

    /// <summary>
    /// Idle, Walk and Run last one second, so their normalised time equals seconds played. Idle is
    /// added first and is the state the figure starts in. The transitions here have duration 0 and
    /// switch without a blend.
    /// </summary>
    private AnimatorController Controller()
    {
        var idle = new AnimationClip("Idle", 1f).Position("Arm", t => new Vector3(t, 0, 0));
        var walk = new AnimationClip("Walk", 1f).Position("Arm", t => new Vector3(10 + t, 0, 0));
        var run = new AnimationClip("Run", 1f).Position("Arm", t => new Vector3(20 + t, 0, 0));
        // Event times are normalised: 0.5 in this half-second clip is 0.25 s after it starts.
        var attack = new AnimationClip("Attack", 0.5f, loop: false).Position("Arm", _ => new Vector3(100, 0, 0))
            .Event(0.5f, "Hit", 7);
        var controller = new AnimatorController("Figure").AddTrigger("Attack").AddBool("Moving").AddFloat("Speed").AddInt("Mode");
        var idleState = controller.AddState("Idle", idle).AddBehaviour(new Recorder { Label = "Idle", Log = notices });
        var walkState = controller.AddState("Walk", walk).AddBehaviour(new Recorder { Label = "Walk", Log = notices });
        controller.AddState("Run", run).AddBehaviour(new Recorder { Label = "Run", Log = notices });
        var attackState = controller.AddState("Attack", attack).AddBehaviour(new Recorder { Label = "Attack", Log = notices });
        idleState.AddTransition(walkState, 0f).When("Moving");
        walkState.AddTransition(idleState, 0f).WhenNot("Moving");
        // Attack can be entered from whichever state is current, and is left only when its clip
        // has played to the end.
        controller.AddAnyStateTransition(attackState, 0f).When("Attack");
        attackState.AddTransition(idleState, 0f).AtExitTime(1f);
        return controller;
    }

    [Fact]
    public void Trigger_TakesItsTransitionOnce_ThenTheStateExitsAtItsExitTime()
    {
        var animator = Figure(out var arm);
        Host.RunFrames(2);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("Attack");
        Host.RunFrame();
        Assert.Equal("Attack", animator.CurrentStateName);
        // Taking the transition uses the trigger up. Were it still set, the any-state transition
        // would fire again after Attack ends, which the 30 extra frames below would reveal.
        Assert.False(animator.GetBool("Attack"));
        Host.RunFrame();
        Assert.Equal(100f, arm.LocalPosition.X);

        // Attack lasts 0.5 s, so this reaches exit time 1.
        Host.RunSeconds(0.5f);
        Assert.Equal("Idle", animator.CurrentStateName);
        Host.RunFrames(30);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(["enter Idle", "exit Idle", "enter Attack", "exit Attack", "enter Idle"], notices);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void WithTimeStopped_OnlyAnAnimatorOnRealTimeMovesOn(bool unscaled, float expected)
    {
        var animator = Figure(out var arm);
        animator.UnscaledTime = unscaled;
        Host.RunFrame();
        // The start is measured after one frame, so only movement under the stopped clock counts.
        // Half a second of real time is half of the one-second Idle clip, hence 0.5 for the
        // unscaled animator.
        var start = arm.LocalPosition.X;
        Runtime.Time.TimeScale = 0f;

        Host.RunSeconds(0.5f);

        Assert.Equal(expected, arm.LocalPosition.X - start, 1);
    }

    [Fact]
    public void Bool_SwitchesBetweenStatesBothWays()
    {
        var animator = Figure(out var arm);
        Host.RunFrame();

        animator.SetBool("Moving", true);
        Host.RunFrames(2);
        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.InRange(arm.LocalPosition.X, 10f, 11f);

        animator.SetBool("Moving", false);
        Host.RunFrames(2);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.InRange(arm.LocalPosition.X, 0f, 1f);
    }

    /// <summary>
    /// The rows at equality matter most: 0.5 is not Greater than 0.5, and 2 is not NotEqual to 2.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 2f, 2f, false)]
    public void NumberConditions_CompareWithTheirThreshold(AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        var controller = Controller();
        // The extra transition is added before the controller is given to an animator. Moving
        // stays false, so Speed alone can take the figure out of Idle.
        controller.FindState("Idle")!.AddTransition(controller.FindState("Run")!, 0f).When("Speed", mode, threshold);
        var animator = Figure(out _, controller);
        animator.SetFloat("Speed", value);

        Host.RunFrames(2);

        Assert.Equal(taken ? "Run" : "Idle", animator.CurrentStateName);
    }

    [Fact]
    public void CrossFade_BlendsThePosesOverItsDuration_AndLeavesTheOldStateAtTheEnd()
    {
        var animator = Figure(out var arm);
        Host.RunFrame();
        notices.Clear();

        animator.CrossFade("Run", 0.5f);
        // The new state is entered, and reported as current, as soon as the fade is asked for. The
        // old state exits only when the fade ends, so "exit Idle" comes last.
        Assert.Equal(["enter Run"], notices);
        Host.RunSeconds(0.25f);

        Assert.True(animator.IsInTransition);
        Assert.Equal("Run", animator.CurrentStateName);

        // Half way: half of Idle (x ≈ 0.27) and half of Run (x ≈ 20.25).
        Assert.InRange(arm.LocalPosition.X, 10.0f, 10.5f);

        Host.RunSeconds(0.3f);
        Assert.False(animator.IsInTransition);
        // Run has now played 0.25 + 0.3 = 0.55 s, and with Idle gone the arm stands at x = 20.55
        // unblended.
        Assert.InRange(arm.LocalPosition.X, 20.5f, 20.6f);
        Assert.Equal(["enter Run", "exit Idle"], notices);
    }

    [Fact]
    public void Events_FireOnceEachAtTheirTime_EveryLoop()
    {
        // The loop is deliberately not a whole number of steps: 0.52 s × 60 = 31.2. Event times
        // therefore fall inside steps, at 15.6, 31.2, 46.8 and 62.4, and a step must fire what it
        // passes over.
        var walk = new AnimationClip("Walk", 0.52f).Event(0f, "Step").Event(0.5f, "Hit", 2);
        var controller = new AnimatorController();
        controller.AddState("Walk", walk);
        var animator = Figure(out _, controller);
        var receiver = animator.SceneObject.AddComponent<Receiver>();

        // 31.2 steps a loop: a loop starts in steps 0, 31 and 62, and passes its middle in steps 15 and 46.
        Host.RunFrames(64);

        Assert.Equal(
            ["Step at frame 0", "Hit 2 at frame 15", "Step at frame 31", "Hit 2 at frame 46", "Step at frame 62"],
            receiver.Calls);
    }

    [Fact]
    public void Event_WithoutReceiver_LogsOnce()
    {
        var controller = new AnimatorController();
        controller.AddState("Loop", new AnimationClip("Loop", 0.1f).Event(0.5f, "Nobody"));
        Figure(out _, controller);

        // Half a second is five loops of 0.1 s, so the unheard event comes round several times
        // while one log line is allowed.
        Host.RunFrames(30);

        Assert.Single(Host.LogLines.Lines, l => l.Message.Contains("'Nobody'", StringComparison.Ordinal));
    }

    [Fact]
    public void DisablingEveryAnimatorUnderARoot_FreezesThemExactly()
    {
        var animator = Figure(out var arm);
        // A second animator with its own "Arm" is nested under the first and deactivated, to cover
        // an animator that is inactive when it gets disabled.
        var hidden = new SceneObject("Hidden", animator.Transform);
        var hiddenArm = new SceneObject("Arm", hidden.Transform).Transform;
        var hiddenAnimator = hidden.AddComponent<Animator>();
        hiddenAnimator.Controller = Controller();
        Host.RunFrames(20);
        hidden.SetActive(false);

        // Without includeInactive the hidden animator would be passed over, stay enabled and run
        // again once its object is reactivated.
        foreach (var each in animator.SceneObject.GetComponentsInChildren<Animator>(includeInactive: true))
        {
            each.Enabled = false;
        }

        var pose = arm.LocalPosition;
        var time = animator.GetCurrentStateInfo().NormalizedTime;
        var hiddenPose = hiddenArm.LocalPosition;
        Host.RunFrames(45);
        // Reactivating an object restarts an enabled animator, so this checks that a disabled one
        // keeps its pose instead.
        hidden.SetActive(true);
        Host.RunFrames(15);

        Assert.Equal(pose, arm.LocalPosition);
        Assert.Equal(time, animator.GetCurrentStateInfo().NormalizedTime);
        Assert.Equal(hiddenPose, hiddenArm.LocalPosition);

        animator.Enabled = true;
        Host.RunFrame();
        // Time resumes exactly one step on; the 60 frames spent frozen are not caught up.
        Assert.Equal(time + (1f / 60f), animator.GetCurrentStateInfo().NormalizedTime, 5);
    }

    [Fact]
    public void DeactivatingTheObject_StartsItOverFromTheDefaultState()
    {
        var animator = Figure(out _);
        animator.SetBool("Moving", true);
        Host.RunFrames(10);
        Assert.Equal("Walk", animator.CurrentStateName);

        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Host.RunFrame();

        Assert.Equal("Idle", animator.CurrentStateName);
        // Parameters return to their defaults too. If Moving had stayed true, the figure would go
        // back to Walk.
        Assert.False(animator.GetBool("Moving"));
    }

    /// <summary>
    /// Thirty frames are 0.5 s, multiplied by speed and time scale. The second row expects 1, not
    /// 0, although the clip loops: normalised time goes on counting at the end of a loop.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(1f, 0f, 0f)]
    public void Time_AdvancesWithSpeedAndTheScaledClock(float speed, float timeScale, float expected)
    {
        var animator = Figure(out _);
        animator.Speed = speed;
        Runtime.Time.TimeScale = timeScale;

        Host.RunFrames(30);

        Assert.Equal(expected, animator.GetCurrentStateInfo().NormalizedTime, 4);
    }

    [Fact]
    public void Play_SwitchesAtOnce_AndOnlyRestartsTheSameStateWhenGivenATime()
    {
        var animator = Figure(out var arm);
        Host.RunFrame();

        animator.Play("Run", 0.5f);
        Host.RunFrame();
        // Half of Run plus one step is 20.5 + 1/60 ≈ 20.517, so the upper bound allows one step
        // and not two.
        Assert.InRange(arm.LocalPosition.X, 20.5f, 20.52f);

        Host.RunFrames(10);
        var time = animator.GetCurrentStateInfo().NormalizedTime;
        // Naming the current state without a time leaves its progress alone.
        animator.Play("Run");
        Assert.Equal(time, animator.GetCurrentStateInfo().NormalizedTime);

        // An unknown state changes nothing, and asking for it twice is logged once.
        animator.Play("Nowhere");
        animator.Play("Nowhere");
        Assert.Equal("Run", animator.CurrentStateName);
        Assert.Single(Host.LogLines.Lines, l => l.Message.Contains("no state 'Nowhere'", StringComparison.Ordinal));
    }

    [Fact]
    public void Clip_ShowsAndHidesChildrenAndTintsTheirRendererOnItsOwnMaterialCopy()
    {
        // Two renderers share this material, so a tint written straight to it would show on the
        // other egg.
        var shared = new Material(Shaders.DiffuseTint) { Color = Color.White };
        var open = new AnimationClip("Open", 1f, loop: false)
            .Active("Shell", t => t < 0.5f)
            .Active("Figure", t => t >= 0.5f)
            .Color("Shell", t => Color.Lerp(Color.White, Color.Red, t * 2f));
        var controller = new AnimatorController();
        // The first state has no clip, so nothing touches the egg until Open is played.
        controller.AddState("Closed", null);
        controller.AddState("Open", open);
        var egg = new SceneObject("Egg");
        var shell = new SceneObject("Shell", egg.Transform).AddComponent<MeshRenderer>();
        shell.SharedMaterial = shared;
        var other = new SceneObject("Other Egg").AddComponent<MeshRenderer>();
        other.SharedMaterial = shared;
        var figure = new SceneObject("Figure", egg.Transform);
        // The figure is inactive before the animator is added, so the clip must be able to find
        // and switch on an inactive child.
        figure.SetActive(false);
        var animator = egg.AddComponent<Animator>();
        animator.Controller = controller;

        animator.Play("Open");
        Host.RunSeconds(0.25f);
        Assert.True(shell.SceneObject.ActiveSelf);
        Assert.False(figure.ActiveSelf);
        // At t = 0.25 the tint is half way from white to red, which puts green at 0.5.
        Assert.InRange(shell.SharedMaterial!.Color.G, 0.45f, 0.55f);
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, other.SharedMaterial);

        Host.RunSeconds(0.5f);
        Assert.False(shell.SceneObject.ActiveSelf);
        Assert.True(figure.ActiveSelf);
    }

    [Fact]
    public void Rebind_PutsTheRestPoseBackAndStartsOver()
    {
        var animator = Figure(out var arm);
        // Set before the first frame, so this becomes the rest pose. Its y of 5 sets it apart from
        // the clips' poses, which write y = 0.
        arm.LocalPosition = new Vector3(0, 5, 0);
        animator.Play("Run");
        Host.RunFrames(5);
        Assert.Equal(20f, arm.LocalPosition.X, 0);

        animator.Rebind();
        // The pose is back before another frame runs; the restart from Idle shows after the next
        // one.
        Assert.Equal(new Vector3(0, 5, 0), arm.LocalPosition);

        Host.RunFrame();
        Assert.Equal("Idle", animator.CurrentStateName);
    }
}
