/*
 * Builds the hero mode's particle objects as small scene trees and leaves starting and stopping
 * them to whoever holds the result. DeathPresets returns detached roots, while Teleport, Bolts and
 * Streak hang a holder under the parent they are given. KaijuTemplates makes one instance and
 * KaijuFigure calls it for each figure, so the systems draw on one cube mesh and one glow
 * material. Most systems pass through OneShot first and are then adjusted property by property; a
 * setting moved above that call may no longer be the one that stands.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Hero;
using static PlonkyTown.Game.Authoring.Fx.FxParts;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>
/// The hero mode's particle presets: kaiju bursting into toy confetti, the teleport shimmer, ranged bolts and the
/// ultra boss's slash, laser and heat ray. Cubes in bright colours, capped counts, every burst with an end.
/// </summary>
public sealed class KaijuEffects
{
    public static readonly Color Flash = new(1f, 0.97f, 0.85f);
    public static readonly Color Smoke = new(0.42f, 0.4f, 0.46f);

    private readonly Mesh cube = Meshes.Cube();
    /// <summary>
    /// Handed to every system built here, so colours belong in each system's StartColor and not on
    /// this material.
    /// </summary>
    private readonly Material glow = new(Shaders.Particle, "KaijuGlow");

    /// <summary>The death effects the director draws from, one per kaiju that dies.</summary>
    public SceneObject[] DeathPresets() =>
    [
        Death("KaijuPoofConfetti", [new(1f, 0.3f, 0.45f), new(1f, 0.85f, 0.2f), new(0.3f, 0.8f, 1f), new(0.55f, 1f, 0.35f)]),
        Death("KaijuPoofStars", [new(1f, 0.92f, 0.3f), new(1f, 1f, 0.75f), new(1f, 0.62f, 0.15f)]),
        Death("KaijuPoofGoo", [new(0.45f, 1f, 0.55f), new(0.2f, 0.85f, 0.75f), new(0.85f, 0.45f, 1f)]),
    ];

    /// <summary>A white flash, a burst of cubes in the preset's colours, a ring of dust and a cloud that rises.</summary>
    private SceneObject Death(string name, Color[] colours)
    {
        var root = SceneObject.CreateDetached(name);
        // The cloud's particles live longest, up to 1.8 from a burst at time 0, so 2.2 outlasts
        // them. Keep it above the longest StartLifetime below.
        root.AddComponent<KaijuDeathEffect>().lifetime = 2.2f;

        var flash = System(root, "Flash");
        OneShot(flash, 0.3f, new ParticleBurst(0f, 1));
        flash.StartLifetime = 0.18f;
        flash.StartSpeed = 0f;
        flash.StartSize = 12f;
        flash.StartColor = Flash;
        // Scales the start size of 12: the flash begins at 6, peaks at 12 when 30% of its life has
        // passed and ends at 2.4.
        flash.SizeOverLifetime = new Curve(new CurveKey(0f, 0.5f), new CurveKey(0.3f, 1f), new CurveKey(1f, 0.2f));
        flash.ColorOverLifetime = Fade(Color.White);

        for (var i = 0; i < colours.Length; i++)
        {
            var bits = System(root, "Bits" + i);
            // Integer division shares about 28 cubes among the colours: four colours get 7 each,
            // three get 9 each and so 27 in all. An empty array skips the loop, so it never
            // divides by zero, but more than 28 colours would give bursts of none.
            OneShot(bits, 0.2f, new ParticleBurst(0f, 28 / colours.Length));
            bits.StartLifetime = new FloatRange(0.8f, 1.4f);
            bits.StartSpeed = new FloatRange(9f, 20f);
            bits.StartSize = new FloatRange(0.7f, 1.6f);
            bits.StartRotation = new FloatRange(0f, 90f);
            bits.RotationSpeed = new FloatRange(-400f, 400f);
            bits.GravityModifier = 1.6f;
            bits.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Angle = 55f, Radius = 1.5f };
            // Tips the cone's axis from +Z, the way the bolts fly, to straight up, so the bits
            // spray upwards before the gravity set above pulls them down.
            bits.Transform.LocalRotation = Transform.FromEuler(-90f, 0f, 0f);
            bits.StartColor = colours[i];
            bits.SizeOverLifetime = Curve.Linear(1f, 0.3f);
        }

        var cloud = System(root, "Cloud");
        OneShot(cloud, 0.3f, new ParticleBurst(0f, 14));
        cloud.StartLifetime = new FloatRange(1f, 1.8f);
        cloud.StartSpeed = new FloatRange(2f, 6f);
        cloud.StartSize = new FloatRange(3f, 5.5f);
        cloud.StartRotation = new FloatRange(0f, 90f);
        cloud.RotationSpeed = new FloatRange(-60f, 60f);
        // Negative gravity is what makes the cloud rise.
        cloud.GravityModifier = -0.3f;
        cloud.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 2.5f };
        cloud.StartColor = new ColorRange(Smoke, new Color(0.7f, 0.68f, 0.72f));
        // The gradient stays white and only its alpha falls, so each puff keeps the grey drawn
        // from StartColor while it fades.
        cloud.ColorOverLifetime = new Gradient(new GradientKey(0f, new Color(1f, 1f, 1f, 0.85f)), new GradientKey(1f, new Color(1f, 1f, 1f, 0f)));
        cloud.SizeOverLifetime = Curve.Linear(0.6f, 1.6f);
        return root;
    }

    /// <summary>Sparkles swirling round the body while it is shown; the teleport sequence shows and hides it.</summary>
    public SceneObject Teleport(Transform parent, Vector3 at, float size)
    {
        var holder = new SceneObject("TeleportParticles", parent);
        holder.Transform.LocalPosition = at;
        var sparks = System(holder, "Sparks");
        sparks.Looping = true;
        sparks.PlayOnEnable = true;
        sparks.EmissionRate = 70f;
        // At 70 a second and at most 0.8 seconds of life, about 56 sparkles are alive at once, so
        // the cap of 90 does not cut the stream. Raise it along with the rate or the lifetime.
        sparks.MaxParticles = 90;
        // In world space the sparkles already emitted stay where they were born when the body
        // jumps away.
        sparks.SimulationSpace = ParticleSimulationSpace.World;
        sparks.StartLifetime = new FloatRange(0.4f, 0.8f);
        sparks.StartSpeed = new FloatRange(2f, 8f);
        // Sizes and radius are multiplied by the size argument, for which KaijuFigure passes the
        // kaiju's scale, so the shimmer grows with the body.
        sparks.StartSize = new FloatRange(0.5f * size, 1.2f * size);
        sparks.RotationSpeed = new FloatRange(-360f, 360f);
        sparks.GravityModifier = -0.8f;
        sparks.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 6f * size };
        sparks.StartColor = new ColorRange(new Color(0.75f, 0.4f, 1f), new Color(0.3f, 0.95f, 1f));
        sparks.ColorOverLifetime = Fade(Color.White);

        var flash = System(holder, "Flash");
        OneShot(flash, 0.2f, new ParticleBurst(0f, 1));
        flash.StartLifetime = 0.25f;
        flash.StartSpeed = 0f;
        flash.StartSize = 16f * size;
        flash.StartColor = new Color(0.85f, 0.7f, 1f);
        flash.ColorOverLifetime = Fade(Color.White);
        // Handed over inactive. Activating the holder is what starts the sparkles, because they
        // play on enable.
        holder.SetActive(false);
        return holder;
    }

    /// <summary>A volley of glowing bolts that fly about thirty units ahead, the reach of a ranged kaiju.</summary>
    public SceneObject Bolts(Transform parent, string name, Vector3 at, Color colour)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.LocalPosition = at;
        var bolts = System(holder, "Bolts");
        OneShot(bolts, 0.25f, new ParticleBurst(0f, 5));
        // Replaces the burst of five given to OneShot with two of three, 0.12 seconds apart, so a
        // volley is six bolts. It has to follow that call to take effect.
        bolts.Bursts = [new ParticleBurst(0f, 3), new ParticleBurst(0.12f, 3)];
        bolts.StartLifetime = 0.7f;
        // Speed 42 over a life of 0.7 carries a bolt 29.4 units; change the two together to keep
        // the reach.
        bolts.StartSpeed = 42f;
        bolts.StartSize = new FloatRange(1.1f, 1.6f);
        bolts.RotationSpeed = new FloatRange(-720f, 720f);
        bolts.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Angle = 3f, Radius = 0.3f };
        bolts.StartColor = new ColorRange(colour, Color.White);
        bolts.SizeOverLifetime = new Curve(new CurveKey(0f, 0.6f), new CurveKey(0.15f, 1f), new CurveKey(1f, 0.7f));

        var muzzle = System(holder, "Muzzle");
        OneShot(muzzle, 0.2f, new ParticleBurst(0f, 6));
        muzzle.StartLifetime = 0.25f;
        muzzle.StartSpeed = new FloatRange(3f, 7f);
        muzzle.StartSize = new FloatRange(0.6f, 1.2f);
        muzzle.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 0.4f };
        muzzle.StartColor = colour;
        muzzle.ColorOverLifetime = Fade(Color.White);
        return holder;
    }

    /// <summary>A one-shot streak ahead of the body: an arc for the slash, a tight line for the laser and the heat ray.</summary>
    public ParticleSystem Streak(Transform parent, string name, Vector3 at, Color colour, float spread, int count, float speed)
    {
        var streak = System(new SceneObject(name + "Holder", parent), name);
        // The offset goes on the holder, which is the parent the system was just created under, so
        // the parent is not null here.
        streak.Transform.Parent!.LocalPosition = at;
        OneShot(streak, 0.3f, new ParticleBurst(0f, count));
        // Keeps the streak from firing when the kaiju is enabled; whoever holds the returned
        // system has to play it.
        streak.PlayOnEnable = false;
        streak.StartLifetime = new FloatRange(0.3f, 0.5f);
        // The slowest particle flies at 80% of the given speed, which stretches the burst into a
        // streak. The laser's 60 gives 48 to 60, so with a life of up to 0.5 it reaches about 30
        // units.
        streak.StartSpeed = new FloatRange(speed * 0.8f, speed);
        streak.StartSize = new FloatRange(0.8f, 1.6f);
        streak.RotationSpeed = new FloatRange(-360f, 360f);
        streak.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Angle = spread, Radius = 0.5f };
        streak.StartColor = new ColorRange(colour, Color.White);
        streak.ColorOverLifetime = Fade(Color.White);
        return streak;
    }

    private ParticleSystem System(SceneObject parent, string name) => CubeSystem(parent.Transform, name, cube, glow);
}
