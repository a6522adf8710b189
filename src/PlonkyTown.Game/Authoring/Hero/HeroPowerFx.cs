/*
 * Builds the particle systems for the hero's powers and hands each one to the object that will
 * play it. Attach is the way in: it makes one FxKit, lets each builder hang its system under the
 * hero's transform, and stores the results in fields of the animation event receiver and of the
 * hero himself. The builders get their systems from System, which makes cubes that stay still
 * until played. The brief powers then pass through OneShot and the lasting ones through Looping,
 * before each builder sets its own speeds, sizes and colours.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Fx;
using PlonkyTown.Game.Hero;
using static PlonkyTown.Game.Authoring.Fx.FxParts;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>
/// The hero's power effects, in glowing toy cubes: the slam's shockwave of dust and sparks, the whirl's blue spiral,
/// the beam's golden stream, the rampage's rising red embers and the cloak's purple shimmer.
/// </summary>
public static class HeroPowerFx
{
    // His effects' colours, shared with his everyday blows.
    internal static readonly Color Gold = new(1f, 0.86f, 0.25f);
    /// <summary>
    /// A warm white, a little short of full green and blue. It is not Color.White, which the fades
    /// below use so that they add no tint of their own.
    /// </summary>
    internal static readonly Color White = new(1f, 0.98f, 0.9f);
    internal static readonly Color Sky = new(0.35f, 0.75f, 1f);
    private static readonly Color Ember = new(1f, 0.3f, 0.15f);
    private static readonly Color Violet = new(0.62f, 0.42f, 1f);

    /// <summary>
    /// Fills the effect fields on a hero whose object tree already stands, since the receiver is
    /// looked up among his children. One kit serves the whole set, so the systems share its cube
    /// and glow material.
    /// </summary>
    public static void Attach(PlayerAutoController hero)
    {
        var kit = new FxKit();
        var root = hero.Transform;
        var receiver = hero.SceneObject.GetComponentInChildren<HeliodorAnimEventReciever>(true);
        // The slam, whirl, beam and everyday blows are stored on the receiver, so a hero without
        // one goes without them. The rampage and cloak effects below sit on the hero himself and
        // are built either way.
        if (receiver is not null)
        {
            receiver.brakmorParticles = Shockwave(kit, root);
            receiver.halvexParticles = Whirl(kit, root);
            receiver.vorrithRayParticles = Beam(kit, root);
            HeroBlowFx.Attach(kit, root, receiver);
        }

        hero.rampageParticles = Embers(kit, root);
        hero.cloakParticles = Shimmer(kit, root);
    }

    /// <summary>A flat ring of dust thrown out to the slam's reach, sparks in the middle.</summary>
    private static ParticleSystem Shockwave(FxKit kit, Transform root)
    {
        var ring = System(root, "SlamShockwave", kit, kit.Glow);
        // Particles leave a cone along its own Z axis, so this quarter turn stands the axis
        // upright. With the cone opened to 88 degrees, the dust then flies out almost level with
        // the ground.
        ring.Transform.LocalRotation = Transform.FromEuler(-90f, 0f, 0f);
        ring.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        OneShot(ring, 0.2f, new ParticleBurst(0f, 90));
        ring.StartLifetime = new FloatRange(0.5f, 0.7f);
        // Speed times lifetime sets the reach: from 28 x 0.5 = 14 units for the slowest,
        // shortest-lived cube to 36 x 0.7 = about 25 for the fastest. Change one of the two ranges
        // and the ring no longer matches the reach it had.
        ring.StartSpeed = new FloatRange(28f, 36f);
        ring.StartSize = new FloatRange(2.2f, 3.6f);
        ring.RotationSpeed = new FloatRange(-360f, 360f);
        ring.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Angle = 88f, Radius = 1.5f };
        ring.StartColor = new ColorRange(FxParticles.Dust, White);
        ring.ColorOverLifetime = Fade(Color.White);
        ring.SizeOverLifetime = Curve.Linear(1f, 0.4f);

        // The sparks hang under the ring, so they inherit its quarter turn and spray upwards.
        // Attach stores the ring alone, which leaves this parent link as the way to reach them.
        var sparks = System(ring.Transform, "Sparks", kit, kit.Glow);
        OneShot(sparks, 0.2f, new ParticleBurst(0f, 30));
        sparks.StartLifetime = new FloatRange(0.4f, 0.8f);
        sparks.StartSpeed = new FloatRange(8f, 18f);
        sparks.StartSize = new FloatRange(0.6f, 1.2f);
        sparks.GravityModifier = 1.5f;
        sparks.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Angle = 35f, Radius = 1f };
        sparks.StartColor = new ColorRange(Gold, White);
        sparks.ColorOverLifetime = Fade(Color.White);
        return ring;
    }

    /// <summary>A spiral of sky-blue cubes whirling out around the hero.</summary>
    private static ParticleSystem Whirl(FxKit kit, Transform root)
    {
        var whirl = System(root, "WhirlSpiral", kit, kit.Glow);
        whirl.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        OneShot(whirl, 0.8f, new ParticleBurst(0f, 40));
        // The stream follows the opening burst of 40. At 120 cubes a second, living at most 0.8 s,
        // it adds no more than 96 live cubes at a time.
        whirl.EmissionRate = 120f;
        whirl.StartLifetime = new FloatRange(0.45f, 0.8f);
        whirl.StartSpeed = new FloatRange(14f, 24f);
        whirl.StartSize = new FloatRange(1.4f, 2.6f);
        whirl.RotationSpeed = new FloatRange(-720f, 720f);
        whirl.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 3f };
        whirl.StartColor = new ColorRange(Sky, White);
        whirl.ColorOverLifetime = Fade(Color.White);
        whirl.SizeOverLifetime = Curve.Linear(1f, 0.2f);
        return whirl;
    }

    /// <summary>A narrow golden stream from his hands out along his facing, as long as the beam reaches.</summary>
    private static ParticleSystem Beam(FxKit kit, Transform root)
    {
        var beam = System(root, "HeroBeam", kit, kit.Glow);
        // Raised to hand height and set 2.5 units ahead of him. The cone is left unturned, so it
        // fires along the hero's own forward axis and swings with him.
        beam.Transform.LocalPosition = new Vector3(0f, 5f, 2.5f);
        OneShot(beam, 0.9f, new ParticleBurst(0f, 30));
        beam.EmissionRate = 260f;
        beam.StartLifetime = new FloatRange(0.9f, 1f);
        // The length of the beam comes from here and the lifetime: 55 x 0.9 = 49.5 units at the
        // least, 62 x 1 = 62 at the most. The narrow lifetime range keeps the far end from
        // fraying.
        beam.StartSpeed = new FloatRange(55f, 62f);
        beam.StartSize = new FloatRange(2.2f, 3.6f);
        beam.RotationSpeed = new FloatRange(-180f, 180f);
        beam.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Angle = 2f, Radius = 0.6f };
        beam.StartColor = new ColorRange(Gold, White);
        beam.ColorOverLifetime = Fade(Color.White);
        beam.SizeOverLifetime = Curve.Linear(0.7f, 1.4f);
        // Leaves room for the whole stream: 260 a second living up to 1 s, plus the burst of 30,
        // makes at most 290 live cubes. Raise the rate or the lifetime and this cap must grow too.
        beam.MaxParticles = 300;
        return beam;
    }

    /// <summary>Red embers rising around him for as long as the rampage lasts.</summary>
    private static ParticleSystem Embers(FxKit kit, Transform root)
    {
        var embers = System(root, "RampageEmbers", kit, kit.Glow);
        embers.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        Looping(embers, 45f);
        embers.StartLifetime = new FloatRange(0.6f, 1.1f);
        embers.StartSpeed = new FloatRange(1f, 3f);
        embers.StartSize = new FloatRange(0.6f, 1.3f);
        embers.RotationSpeed = new FloatRange(-180f, 180f);
        // Negative gravity pulls the cubes upwards, which makes the embers rise although they
        // leave the sphere in all directions.
        embers.GravityModifier = -0.8f;
        embers.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 3.2f };
        embers.StartColor = new ColorRange(Ember, Gold);
        embers.ColorOverLifetime = Fade(Color.White);
        return embers;
    }

    /// <summary>A slow purple shimmer while the kaiju cannot see him.</summary>
    private static ParticleSystem Shimmer(FxKit kit, Transform root)
    {
        var shimmer = System(root, "CloakShimmer", kit, kit.Glow);
        shimmer.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        Looping(shimmer, 30f);
        shimmer.StartLifetime = new FloatRange(0.8f, 1.4f);
        shimmer.StartSpeed = new FloatRange(0.3f, 1.2f);
        shimmer.StartSize = new FloatRange(0.5f, 1.1f);
        shimmer.RotationSpeed = new FloatRange(-90f, 90f);
        shimmer.GravityModifier = -0.2f;
        shimmer.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 3.5f };
        shimmer.StartColor = new ColorRange(Violet, White);
        // Opacity climbs from nothing to 0.8 at 30% of a cube's life and sinks back to nothing, so
        // cubes neither pop in nor vanish at once. For a cube living 1 s the peak comes at 0.3 s.
        shimmer.ColorOverLifetime = new Gradient(
            new GradientKey(0f, White with { A = 0f }), new GradientKey(0.3f, Color.White with { A = 0.8f }), new GradientKey(1f, White with { A = 0f }));
        return shimmer;
    }

    /// <summary>Cubes that wait for the hero's call: none plays by itself when shown.</summary>
    internal static ParticleSystem System(Transform parent, string name, FxKit kit, Material material)
    {
        var system = CubeSystem(parent, name, kit.Cube, material);
        system.PlayOnEnable = false;
        return system;
    }

    /// <summary>
    /// Sets up an effect that runs until it is told to stop. The one-second duration is only the
    /// length of a loop and does not end it.
    /// </summary>
    private static void Looping(ParticleSystem system, float rate)
    {
        system.Looping = true;
        system.Duration = 1f;
        system.EmissionRate = rate;
        // In world space the cubes stay where they were let out, so a walking hero leaves them
        // trailing behind him and does not drag the cloud along.
        system.SimulationSpace = ParticleSimulationSpace.World;
        // Ample for both callers: the embers reach about 45 x 1.1 = 50 live cubes and the shimmer
        // 30 x 1.4 = 42.
        system.MaxParticles = 120;
    }
}
