/*
 * Times the engine's per-frame step, without a window or drawing, over a scene loaded with
 * animators, particles, trails and lines on top of the bench city. Run fills the scene, lets it
 * settle for 300 frames, then measures the host's frame and prints one line. Two small components
 * keep the load alive: Switcher fires attack triggers so that cross-fades go on happening, and
 * Circler moves the trails.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Bench.Rendering;

/// <summary>
/// `effects`: the headless cost of what the rendering and animation layers step each frame (visibility of 3,000
/// renderers, 300 animators cross-fading with events, 200 particle systems, 50 moving trails, 20 lines), as the
/// median frame cost and the managed bytes allocated per steady-state frame.
/// </summary>
public sealed class EffectsBenchmark : IBenchmarkCase
{
    public string Name => "effects";

    public string Description => "headless step of 3,000 renderers, 300 animators, 200 particle systems, 50 trails, 20 lines";

    public int Run(string[] args)
    {
        // Only the first argument is read; a missing or non-numeric one means 600 frames.
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 600;
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        var city = BenchCity.Build(runtime);
        var controller = Controller();
        for (var i = 0; i < 300; i++)
        {
            var figure = new SceneObject("Figure");
            // Twenty figures to a row: number 47 stands at x = 7, z = 2.
            figure.Transform.Position = new Vector3(i % 20, 0, i / 20);
            // The child names must match those the clips address, "Arm" and "Leg". The arm carries
            // a mesh, so animating it also moves a renderer.
            new SceneObject("Arm", figure.Transform).AddComponent<MeshRenderer>().Mesh = city.Meshes[1];
            new SceneObject("Leg", figure.Transform);
            figure.AddComponent<Animator>().Controller = controller;
            figure.AddComponent<Switcher>().Offset = i;
        }

        for (var i = 0; i < 200; i++)
        {
            var system = new SceneObject("Sparks").AddComponent<ParticleSystem>();
            system.Transform.Position = new Vector3(i, 0, 0);
            system.EmissionRate = 20f;
            system.Bursts = [new ParticleBurst(0f, 10)];
            system.Duration = 2f;
            system.StartLifetime = new FloatRange(0.5f, 1.5f);
            system.GravityModifier = 1f;
            system.ColorOverLifetime = Gradient.Between(Color.White, Color.Clear);
            system.SizeOverLifetime = Curve.Linear(1f, 0f);
            system.Shape = new ParticleShape { Type = ParticleShapeType.Sphere };
        }

        for (var i = 0; i < 50; i++)
        {
            var missile = new SceneObject("Missile");
            missile.AddComponent<TrailRenderer>().Time = 1f;
            missile.AddComponent<Circler>().Phase = i;
        }

        for (var i = 0; i < 20; i++)
        {
            new SceneObject("Wire").AddComponent<LineRenderer>().SetPositions([new Vector3(i, 0, 0), new Vector3(i, 5, 5), new Vector3(i, 0, 10)]);
        }

        // Gets emission, trails and attack triggers going first, so the figures describe steady
        // running rather than start-up.
        host.RunFrames(300);
        var stats = FrameStats.Measure(frames, host.RunFrame);
        Console.WriteLine($"effects: {stats.Describe()}");
        return 0;
    }

    private static AnimatorController Controller()
    {
        var walk = new AnimationClip("Walk", 0.8f)
            .Euler("Leg", t => new Vector3(30f * MathF.Sin(t * MathF.Tau), 0, 0))
            .Position("Arm", t => new Vector3(0, MathF.Sin(t * MathF.Tau), 0))
            .Event(0.5f, "Step");
        // Does not loop, so it comes to an end, and the exit-time transition below leads back to
        // walking.
        var attack = new AnimationClip("Attack", 0.5f, loop: false).Euler("Leg", _ => new Vector3(-40, 0, 0));
        var controller = new AnimatorController("Bench").AddTrigger("Attack");
        var walking = controller.AddState("Walk", walk);
        var attacking = controller.AddState("Attack", attack);
        walking.AddTransition(attacking, 0.2f).When("Attack");
        attacking.AddTransition(walking, 0.2f).AtExitTime();
        return controller;
    }

    private sealed class Switcher : Component, IUpdatable
    {
        public int Offset;
        private int frame;

        public void Update()
        {
            // The offset spreads the attacks out: figure 0 first fires on its frame 90, figure 47
            // on frame 43, and each again 90 frames later. With 300 figures, three or four fire in
            // any one frame.
            if ((++frame + Offset) % 90 == 0)
            {
                GetComponent<Animator>()!.SetTrigger("Attack");
            }
        }

        /// <summary>
        /// Bears the name of the Walk clip's event; the empty body adds no work of its own to the
        /// event's cost.
        /// </summary>
        private void Step()
        {
        }
    }

    private sealed class Circler : Component, IUpdatable
    {
        public float Phase;

        /// <summary>
        /// Moves 0.05 radians a frame on a circle of radius 20, about one unit of travel, so a lap
        /// takes roughly 126 frames and the trail keeps getting new points.
        /// </summary>
        public void Update()
        {
            Phase += 0.05f;
            Transform.Position = new Vector3(MathF.Cos(Phase) * 20f, 5f, MathF.Sin(Phase) * 20f);
        }
    }
}
