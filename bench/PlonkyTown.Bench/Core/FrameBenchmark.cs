/*
 * Measures what a frame of the engine costs with a large scene and almost no game logic in it. Run
 * creates a headless host and a scene, Populate fills it, and FrameStats times the host's frames
 * once the warm-up is over. The three private components supply the load: one with a per-frame
 * callback, one without, and one that carries an endless routine.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Routines;

namespace PlonkyTown.Bench.Core;

/// <summary>
/// The engine's own frame cost: 10,000 scene objects, a third with a per-frame callback, a hundred routines,
/// stepped headless for 600 frames after a warm-up.
/// </summary>
public sealed class FrameBenchmark : IBenchmarkCase
{
    public string Name => "frame";

    public string Description => "headless engine frame: 10,000 objects, 3,333 updaters, 100 routines";

    public int Run(string[] args)
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.CreateScene("Bench");
        Populate();

        host.RunFrames(300);
        var stats = FrameStats.Measure(600, host.RunFrame);

        // Both counts are read from the runtime after the measure, so they show the load that was
        // really there.
        Console.WriteLine($"frame: {host.Runtime.UpdateCount} updaters, {host.Runtime.Routines.RunningCount} routines");
        Console.WriteLine($"frame: {stats.Describe()}");
        return 0;
    }

    /// <summary>
    /// Every tenth object is a root and the nine after it become its children, which gives 1,000
    /// trees two levels deep. Object 0 is a root, so a parent is there before the first child needs
    /// one.
    /// </summary>
    private static void Populate()
    {
        var parents = new List<SceneObject>();
        for (var i = 0; i < 10_000; i++)
        {
            // A mix of roots and shallow trees, as a city tile's pieces are.
            var parent = i % 10 == 0 || parents.Count == 0 ? null : parents[^1].Transform;
            var obj = new SceneObject($"object {i}", parent);
            if (i % 10 == 0)
            {
                parents.Add(obj);
            }

            obj.Transform.LocalPosition = new Vector3(i % 100, 0, i / 100);
            if (i % 3 == 0)
            {
                obj.AddComponent<Spinner>();
            }
            else
            {
                obj.AddComponent<Idle>();
            }

            if (i % 100 == 0)
            {
                var pulse = obj.AddComponent<Pulse>();
                pulse.StartRoutine(pulse.Beat());
            }
        }
    }

    private sealed class Spinner : Component, IUpdatable
    {
        private float angle;

        public void Update()
        {
            angle += Runtime.Time.DeltaTime * 90f;
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * Transform.Deg2Rad);
        }
    }

    /// <summary>
    /// Gives the other objects a component too, but one that is not IUpdatable, so they add to the
    /// scene without adding a callback.
    /// </summary>
    private sealed class Idle : Component
    {
    }

    private sealed class Pulse : Component
    {
        /// <summary>
        /// One shared wait for all the routines, so that yielding it creates no new object to
        /// disturb the allocation figure.
        /// </summary>
        private static readonly WaitForSeconds Interval = Wait.Seconds(0.1f);
        private int beats;

        /// <summary>
        /// Never ends, which keeps the number of running routines steady during the measure. It
        /// alternates between the two kinds of yield: beat 1 gives null, beat 2 the 0.1 s wait,
        /// beat 3 null again.
        /// </summary>
        public IEnumerable<Wait?> Beat()
        {
            while (true)
            {
                beats++;
                yield return beats % 2 == 0 ? Interval : null;
            }
        }
    }
}
