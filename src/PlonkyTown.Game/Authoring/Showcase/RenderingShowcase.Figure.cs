/*
 * Builds a small monster from box meshes and keeps it moving through an animator and a few
 * per-frame components. The clips address the parts by their object names and nesting, so the
 * hierarchy made while building and the paths in the clips must agree. A timer sets the trigger
 * that leads from the walk to the swipe, and the swipe returns by itself when it ends. Events in
 * the walk clip carry a foot number to the component that emits dust. The orbiting, spinning and
 * scrolling components each advance their own motion by the frame's time step.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Showcase;

public static partial class RenderingShowcase
{
    /// <summary>A voxel monster walking on the spot, swiping every few seconds, kicking up dust at each step.</summary>
    private static void BuildFigure(Vector3 at)
    {
        var skin = new Color(0.35f, 0.7f, 0.4f);
        var belly = new Color(0.85f, 0.85f, 0.55f);
        var material = new Material(Shaders.DiffuseTint, "Monster");
        var root = new SceneObject("Monster");
        root.Transform.Position = at;
        // The scene's camera looks along yaw 45, so yaw 225 would face it squarely; 200 turns the
        // figure 25 degrees aside.
        root.Transform.Rotation = Transform.FromEuler(0f, 200f, 0f);

        // The front is +Z. The belly plate is centred at 0.56 and 0.05 thick, so it reaches 0.585
        // and stands just proud of the body's front face at 0.55, which keeps the two surfaces
        // from coinciding.
        var body = Part("Body", root.Transform, new Vector3(0f, 1.9f, 0f), material, new MeshBuilder()
            .Box(new Vector3(0f, 0f, 0f), new Vector3(1.6f, 1.6f, 1.1f), skin)
            .Box(new Vector3(0f, -0.1f, 0.56f), new Vector3(1.1f, 1.1f, 0.05f), belly)
            .Box(new Vector3(0f, 0.1f, -0.75f), new Vector3(0.5f, 0.5f, 0.5f), skin)
            .Build("Body"));
        // The face is layered the same way: the whites of the eyes end at 0.585 and the pupils at
        // 0.605, so the pupils stay visible in front.
        var head = new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(1.2f, 1f, 1.1f), skin)
            .Box(new Vector3(-0.3f, 0.15f, 0.56f), new Vector3(0.25f, 0.25f, 0.05f), Color.White)
            .Box(new Vector3(0.3f, 0.15f, 0.56f), new Vector3(0.25f, 0.25f, 0.05f), Color.White)
            .Box(new Vector3(-0.3f, 0.12f, 0.59f), new Vector3(0.12f, 0.12f, 0.03f), Color.Black)
            .Box(new Vector3(0.3f, 0.12f, 0.59f), new Vector3(0.12f, 0.12f, 0.03f), Color.Black)
            .Box(new Vector3(0f, -0.3f, 0.56f), new Vector3(0.7f, 0.12f, 0.05f), new Color(0.6f, 0.15f, 0.15f))
            .Box(new Vector3(-0.35f, 0.6f, 0f), new Vector3(0.15f, 0.3f, 0.15f), belly)
            .Box(new Vector3(0.35f, 0.6f, 0f), new Vector3(0.15f, 0.3f, 0.15f), belly)
            .Build("Head");
        Part("Head", body, new Vector3(0f, 1.3f, 0.05f), material, head);
        // The boxes hang below the mesh's origin, which puts the pivot at the shoulder; rotating
        // the part swings the arm instead of spinning it about its middle.
        var arm = new MeshBuilder().Box(new Vector3(0f, -0.45f, 0f), new Vector3(0.4f, 1.1f, 0.4f), skin)
            .Box(new Vector3(0f, -1.05f, 0.05f), new Vector3(0.45f, 0.2f, 0.5f), belly).Build("Arm");
        Part("ArmL", body, new Vector3(-1.05f, 0.5f, 0f), material, arm);
        Part("ArmR", body, new Vector3(1.05f, 0.5f, 0f), material, arm);
        // The pivot is the hip. The foot's underside is at -0.95 - 0.075 = -1.025, so with the hip
        // at 1.05 the standing leg ends 0.025 above the ground.
        var leg = new MeshBuilder().Box(new Vector3(0f, -0.5f, 0f), new Vector3(0.55f, 1f, 0.6f), skin)
            .Box(new Vector3(0f, -0.95f, 0.15f), new Vector3(0.6f, 0.15f, 0.8f), belly).Build("Leg");
        Part("LegL", root.Transform, new Vector3(-0.45f, 1.05f, 0f), material, leg);
        Part("LegR", root.Transform, new Vector3(0.45f, 1.05f, 0f), material, leg);

        var dust = new SceneObject("Dust", root.Transform).AddComponent<ParticleSystem>();
        // With no start on enable and a zero rate, dust comes only from the explicit Emit call at
        // each step.
        dust.PlayOnEnable = false;
        dust.EmissionRate = 0f;
        dust.StartLifetime = new FloatRange(0.5f, 0.9f);
        dust.StartSpeed = new FloatRange(0.8f, 1.8f);
        dust.StartSize = new FloatRange(0.4f, 0.8f);
        dust.StartColor = new Color(0.85f, 0.78f, 0.65f, 0.8f);
        dust.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        dust.SizeOverLifetime = Curve.Linear(0.6f, 1.6f);
        // Particles live in world space so that puffs already in the air stay put when the emitter
        // jumps to the other foot.
        dust.SimulationSpace = ParticleSimulationSpace.World;
        dust.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 0.3f };

        var animator = root.AddComponent<Animator>();
        animator.Controller = FigureController();
        // The step receiver sits on the same object as the animator that raises the "Step" events.
        root.AddComponent<FigureSteps>().Dust = dust;
        root.AddComponent<AttackTimer>().Period = 3f;

        var comet = new SceneObject("Comet", root.Transform);
        var trail = comet.AddComponent<TrailRenderer>();
        // At the orbiter's default 140 degrees per second, 0.9 seconds of trail covers 126
        // degrees, about a third of the circle.
        trail.Time = 0.9f;
        trail.StartWidth = 0.5f;
        trail.EndWidth = 0f;
        trail.StartColor = new Color(0.5f, 0.9f, 1f);
        trail.EndColor = new Color(0.3f, 0.4f, 1f, 0f);
        trail.MinVertexDistance = 0.15f;
        Place("Comet Head", Meshes.Sphere(0.2f, 10, 8), new Material(Shaders.UnlitTint, "Glow") { Color = new Color(0.75f, 0.95f, 1f) }, Vector3.Zero, parent: comet.Transform);
        comet.AddComponent<Orbiter>().Radius = 3.2f;
    }

    private static Transform Part(string name, Transform parent, Vector3 position, Material material, Mesh mesh) =>
        Place(name, mesh, material, position, parent: parent).Transform;

    /// <summary>Walking (a looped stride with a footstep event per foot) and Attack1 (a swipe), switched by a trigger.</summary>
    private static AnimatorController FigureController()
    {
        // The curves take t from 0 to 1 over the clip, and whole sine periods make the end meet
        // the start without a jump. At t = 0.25 the left leg is at 28 degrees, the right at -28,
        // each arm opposes the leg on its side, and the body is at its lowest, 1.9; the first step
        // event falls there, the second at the mirrored pose.
        var walking = new AnimationClip("Walking", 0.9f)
            .Euler("LegL", t => new Vector3(28f * MathF.Sin(t * MathF.Tau), 0f, 0f))
            .Euler("LegR", t => new Vector3(-28f * MathF.Sin(t * MathF.Tau), 0f, 0f))
            .Euler("Body/ArmL", t => new Vector3(-22f * MathF.Sin(t * MathF.Tau), 0f, -6f))
            .Euler("Body/ArmR", t => new Vector3(22f * MathF.Sin(t * MathF.Tau), 0f, 6f))
            .Position("Body", t => new Vector3(0f, 1.9f + (0.08f * MathF.Abs(MathF.Cos(t * MathF.Tau))), 0f))
            .Euler("Body/Head", t => new Vector3(0f, 0f, 4f * MathF.Sin(t * MathF.Tau)))
            .Event(0.25f, "Step", 0)
            .Event(0.75f, "Step", 1);
        // The right arm goes up to -160 degrees at 0.35 of the clip (about 0.25 seconds), sweeps
        // down to -40 by 0.6 and settles at the roll of 6 it also has in the walk. The body's
        // height is held at 1.9, the walk's lowest value, so the swipe has no bob.
        var swipe = new AnimationClip("Attack1", 0.7f, loop: false)
            .Euler("Body/ArmR", ClipCurves.Linear((0f, new Vector3(0f, 0f, 6f)), (0.35f, new Vector3(-160f, 0f, 20f)), (0.6f, new Vector3(-40f, 0f, 10f)), (1f, new Vector3(0f, 0f, 6f))))
            .Euler("Body/ArmL", ClipCurves.Linear((0f, Vector3.Zero), (0.35f, new Vector3(-60f, 0f, -10f)), (1f, Vector3.Zero)))
            .Euler("Body", ClipCurves.Linear((0f, Vector3.Zero), (0.4f, new Vector3(14f, -20f, 0f)), (1f, Vector3.Zero)))
            .Position("Body", _ => new Vector3(0f, 1.9f, 0f));

        var controller = new AnimatorController("Monster").AddTrigger("Attack");
        var walk = controller.AddState("Walking", walking);
        var attack = controller.AddState("Attack1", swipe);
        // The trigger name must match the one AttackTimer sets. The way back has no condition: it
        // waits for the unlooped swipe to reach its end, then blends for 0.25.
        walk.AddTransition(attack, 0.15f).When("Attack");
        attack.AddTransition(walk, 0.25f).AtExitTime(1f);
        return controller;
    }

    /// <summary>Kicks up dust under the foot that lands (the animation event's argument).</summary>
    private sealed class FigureSteps : Component
    {
        public ParticleSystem? Dust;

        /// <summary>
        /// Nothing calls this directly; the walk clip's events name it as a string, so a rename has
        /// to be made in both places.
        /// </summary>
        private void Step(int foot)
        {
            if (Dust is null)
            {
                return;
            }

            // Foot 0 is the left one; 0.45 to either side matches the hips of the two legs.
            Dust.Transform.LocalPosition = new Vector3(foot == 0 ? -0.45f : 0.45f, 0.1f, 0.2f);
            Dust.Emit(6);
        }
    }

    private sealed class AttackTimer : Component, IUpdatable
    {
        public float Period = 3f;
        /// <summary>
        /// The first swipe comes after 1.5 seconds, later ones a full Period apart, counted from
        /// the frame in which the last one fired.
        /// </summary>
        private float wait = 1.5f;

        public void Update()
        {
            wait -= Runtime.Time.DeltaTime;
            if (wait <= 0f)
            {
                wait = Period;
                GetComponent<Animator>()?.SetTrigger("Attack");
            }
        }
    }

    private sealed class Orbiter : Component, IUpdatable
    {
        public float Radius = 3f;
        public float DegreesPerSecond = 140f;
        private float angle;

        public void Update()
        {
            // The angle is kept in radians, hence the conversion; a lap takes 360 / 140, about 2.6
            // seconds.
            angle += DegreesPerSecond * Runtime.Time.DeltaTime * Transform.Deg2Rad;
            // Doubling the angle in the height term gives two rises and dips per lap, between 1.6
            // and 2.8 above the parent's origin.
            Transform.LocalPosition = new Vector3(MathF.Cos(angle) * Radius, 2.2f + (0.6f * MathF.Sin(angle * 2f)), MathF.Sin(angle) * Radius);
        }
    }

    private sealed class Spinner : Component, IUpdatable
    {
        public Vector3 DegreesPerSecond = new(0f, 90f, 0f);

        public void Update() => Transform.Rotate(DegreesPerSecond * Runtime.Time.DeltaTime);
    }

    /// <summary>Slides its material's texture by setting "_offset", as the game's scrolling surfaces do.</summary>
    private sealed class Scroller : Component, IUpdatable
    {
        public Vector2 Speed = new(0f, 0.5f);
        private Vector2 offset;

        public void Update()
        {
            offset += Speed * Runtime.Time.DeltaTime;
            // The shared material is changed, so every renderer using it scrolls along; a surface
            // that should scroll alone needs its own material.
            GetComponent<MeshRenderer>()?.SharedMaterial?.SetVector(ShaderProperty.Offset, new Vector4(offset, 0f, 0f));
        }
    }
}
