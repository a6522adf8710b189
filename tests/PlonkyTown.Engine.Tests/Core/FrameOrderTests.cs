/*
 * Pins the order of work within one engine frame. A probe component, a few recording systems and a
 * frame-end handler append words to one shared list, and the test compares the list after three
 * frames with the full expected sequence. The second test covers a system that creates another
 * system while the systems are running.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;

namespace PlonkyTown.EngineTests.Core;

public class FrameOrderTests : EngineFixture
{
    /// <summary>
    /// Static so that the nested components and systems can reach it without a reference to the
    /// test; it must be cleared before use.
    /// </summary>
    private static readonly List<string> Trace = [];

    private sealed class Probe : Component, IUpdatable, ILateUpdatable
    {
        protected override void Start() => Trace.Add("start");

        public void Update()
        {
            Trace.Add("update");
            // Frame counts start at 0, so this is the second frame. By then Start is out of the
            // way and its entry cannot mix with the others.
            if (Runtime.Time.FrameCount == 1)
            {
                // The routine runs to its first yield inside this call, which puts its first step
                // directly after "update".
                StartRoutine(Steps());
                Runtime.MainThread.Enqueue(() => Trace.Add("queue"));
                // Destruction is deferred, so "destroy" is expected after "late" and not here, and
                // the queued action follows it.
                SceneObject.Destroy(new SceneObject("doomed").AddComponent<Doomed>().SceneObject);
            }
        }

        public void LateUpdate() => Trace.Add("late");

        private IEnumerable<Wait?> Steps()
        {
            Trace.Add("routine first step");
            // Null resumes in the next frame, after the updates; the end-of-frame wait then
            // resumes in that same frame, after LateUpdate.
            yield return null;
            Trace.Add("routine");
            yield return Wait.EndOfFrame;
            Trace.Add("end of frame");
        }
    }

    private sealed class Doomed : Component
    {
        protected override void OnDestroy() => Trace.Add("destroy");
    }

    private class Recorder(EngineRuntime runtime, FramePhase phase, string name) : EngineSystem(runtime)
    {
        public override FramePhase Phase => phase;

        protected internal override void Run()
        {
            // Writes in the third frame only, which keeps the expected list of the earlier frames
            // short. PhysicsRecorder writes in each frame.
            if (Runtime.Time.FrameCount == 2)
            {
                Trace.Add(name);
            }
        }
    }

    private sealed class AnimationRecorder(EngineRuntime r) : Recorder(r, FramePhase.Animation, "animation");

    private sealed class EffectsRecorder(EngineRuntime r) : Recorder(r, FramePhase.Effects, "effects");

    private sealed class PhysicsRecorder(EngineRuntime r) : EngineSystem(r)
    {
        public override FramePhase Phase => FramePhase.Physics;

        protected internal override void Run() => Trace.Add("physics");
    }

    [Fact]
    public void Frame_RunsItsStepsInTheDocumentedOrder()
    {
        Trace.Clear();
        // The systems are registered in the reverse of their expected order, so a correct trace
        // proves that the phase decides and not the registration.
        Runtime.GetSystem(r => new EffectsRecorder(r));
        Runtime.GetSystem(r => new AnimationRecorder(r));
        Runtime.GetSystem(r => new PhysicsRecorder(r));
        new SceneObject("probe").AddComponent<Probe>();
        Runtime.FrameEnded += () => Trace.Add("frame end");

        Host.RunFrames(3);

        // Each row is one frame. Changing what the probe does in a frame means changing that row.
        Assert.Equal(
            [
                "start", "physics", "update", "late", "frame end",
                "physics", "update", "routine first step", "late", "destroy", "queue", "frame end",
                "physics", "update", "routine", "animation", "effects", "late", "end of frame", "frame end",
            ],
            Trace);
    }

    private sealed class Counting(EngineRuntime r) : EngineSystem(r)
    {
        public int Runs { get; private set; }

        public override FramePhase Phase => FramePhase.Effects;

        /// <summary>
        /// Sorts this system behind the EffectsRecorder of the same phase. The newcomer is inserted
        /// ahead of the running one and pushes it one place back, where a plain walk by index would
        /// meet it again.
        /// </summary>
        public override int Order => 5;

        protected internal override void Run()
        {
            Runs++;

            // The first run makes a system that sorts before this one, as the first particle effect of a frame does.
            Runtime.GetSystem(runtime => new EffectsRecorder(runtime));
        }
    }

    [Fact]
    public void ASystemMadeWhileAnotherRuns_DoesNotMakeThatOneRunTwice()
    {
        var counting = Runtime.GetSystem(r => new Counting(r));

        Host.RunFrame();

        Assert.Equal(1, counting.Runs);
    }
}
