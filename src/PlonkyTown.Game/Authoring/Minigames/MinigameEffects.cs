/*
 * Builds one-shot particle effects in code. Explosion, Puff and Burst each start from the private
 * System helper, which sets the common one-shot defaults, and then override what differs.
 * Explosion and Puff return inactive objects that play when activated, whereas Burst returns a
 * system that the caller has to start. The cube mesh and the two materials are created on first
 * use and shared, so changing one of them at run time changes every effect that uses it.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>
/// The mini-games' effects, each an inactive object that plays once when shown: explosions (a white-yellow flash,
/// orange fire cubes, dark smoke rising) and smoke puffs.
/// </summary>
public static class MinigameEffects
{
    /// <summary>
    /// A unit cube, so a particle's StartSize is directly its edge length and one mesh serves all
    /// sizes.
    /// </summary>
    private static readonly Lazy<Mesh> FireCube = new(() => Meshes.Box(Vector3.One));
    private static readonly Lazy<Material> Particles = new(() => new Material(Shaders.Particle, "MinigameParticles"));
    /// <summary>
    /// Differs from the plain material by its round texture; it is meant for billboards, while the
    /// effects drawn as cubes keep the untextured one that System assigns.
    /// </summary>
    private static readonly Lazy<Material> SoftParticles = new(() => new Material(Shaders.Particle, "MinigameSoftParticles") { MainTexture = SoftDisc() });

    /// <summary>An explosion of a given size (1 is a car-sized blast).</summary>
    public static SceneObject Explosion(Transform parent, string name, Vector3 localPosition, float size)
    {
        // The root holds only the position and the on/off state; the three child systems do the
        // emitting.
        var root = new SceneObject(name, parent);
        root.Transform.LocalPosition = localPosition;

        var flash = System(root.Transform, "Flash", 0.35f);
        flash.Material = SoftParticles.Value;
        // Three large discs that stand still, grow and fade within 0.28 seconds overlap into one
        // glow.
        flash.Bursts = [new ParticleBurst(0f, 3)];
        flash.StartLifetime = new FloatRange(0.18f, 0.28f);
        flash.StartSpeed = 0f;
        // Sizes, speeds and spawn radii scale with the size argument, while lifetimes and counts
        // do not: at size 3.2 the flash measures 22.4 to 28.8 across but lasts just as long.
        flash.StartSize = new FloatRange(7f * size, 9f * size);
        flash.StartColor = new ColorRange(new Color(1f, 1f, 0.9f, 1f), new Color(1f, 0.9f, 0.45f, 1f));
        flash.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        flash.SizeOverLifetime = Curve.Linear(0.6f, 1.3f);

        var fire = System(root.Transform, "Fire", 1.2f);
        fire.Bursts = [new ParticleBurst(0f, 22)];
        fire.StartLifetime = new FloatRange(0.4f, 0.8f);
        fire.StartSpeed = new FloatRange(4f * size, 11f * size);
        fire.StartSize = new FloatRange(0.8f * size, 1.8f * size);
        // Positive gravity pulls the cubes down in an arc; the smoke below uses a negative value
        // and so drifts upward.
        fire.GravityModifier = 0.4f;
        fire.RenderMode = ParticleRenderMode.Mesh;
        fire.Mesh = FireCube.Value;
        fire.RotationSpeed = new FloatRange(-300f, 300f);
        fire.StartColor = new ColorRange(new Color(1f, 0.85f, 0.25f, 1f), new Color(1f, 0.38f, 0.08f, 1f));
        // The last key has alpha 0 while the size curve falls to a fifth, so cubes fade out
        // instead of popping away.
        fire.ColorOverLifetime = new Gradient(new GradientKey(0f, Color.White), new GradientKey(0.6f, new Color(1f, 0.55f, 0.2f, 1f)), new GradientKey(1f, new Color(0.4f, 0.3f, 0.3f, 0f)));
        fire.SizeOverLifetime = Curve.Linear(1f, 0.2f);
        fire.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 0.8f * size };

        var smoke = System(root.Transform, "Smoke", 2.4f);
        smoke.Material = SoftParticles.Value;
        // The smoke starts 0.05 seconds late so that the flash and fire show first. The last
        // particle is gone by about 2.05 seconds, within the system's 2.4.
        smoke.Bursts = [new ParticleBurst(0.05f, 12)];
        smoke.StartLifetime = new FloatRange(1.2f, 2f);
        smoke.StartSpeed = new FloatRange(1.5f * size, 3.5f * size);
        smoke.StartSize = new FloatRange(2.5f * size, 4.5f * size);
        smoke.GravityModifier = -0.25f;
        smoke.StartColor = new ColorRange(new Color(0.3f, 0.3f, 0.32f, 0.85f), new Color(0.45f, 0.44f, 0.44f, 0.85f));
        smoke.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        smoke.SizeOverLifetime = Curve.Linear(0.6f, 1.6f);
        smoke.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 1.2f * size };

        // Switched off once all three systems are set up. They keep playing on enable, unlike
        // Burst, so activating this root starts them together.
        root.SetActive(false);
        return root;
    }

    /// <summary>A puff of dust and smoke from a blow, its object itself the particle system.</summary>
    public static SceneObject Puff(Transform parent, string name, Vector3 localPosition, Color tint)
    {
        var puff = System(parent, name, 1.4f);
        puff.Material = SoftParticles.Value;
        puff.Transform.LocalPosition = localPosition;
        puff.Bursts = [new ParticleBurst(0f, 10)];
        puff.StartLifetime = new FloatRange(0.7f, 1.2f);
        puff.StartSpeed = new FloatRange(2f, 5f);
        puff.StartSize = new FloatRange(2.6f, 4.2f);
        puff.GravityModifier = -0.2f;
        // Particles take colours between the tint and a shaded version of it, so a puff is not one
        // flat colour.
        puff.StartColor = new ColorRange(tint, ToyKit.Shade(tint, 0.3f));
        puff.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        puff.SizeOverLifetime = Curve.Linear(0.5f, 1.5f);
        puff.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 1.2f };
        puff.SceneObject.SetActive(false);
        return puff.SceneObject;
    }

    /// <summary>A quick burst of spinning cubes in two colours, played on demand (a shot-down enemy, a pickup's sparkle).</summary>
    public static ParticleSystem Burst(Transform parent, string name, Color from, Color to, float size, float duration = 0.6f)
    {
        var burst = System(parent, name, duration);
        // The object stays active and silent until the caller plays it, so one burst can be kept
        // and started on demand.
        burst.PlayOnEnable = false;
        burst.Bursts = [new ParticleBurst(0f, 18)];
        // Lifetimes follow the duration, 0.3 to 0.6 seconds by default, so no cube outlives it;
        // the size curve shrinks each to nothing by its end, which is why no fade is needed.
        burst.StartLifetime = new FloatRange(duration * 0.5f, duration);
        burst.StartSpeed = new FloatRange(3f * size, 8f * size);
        burst.StartSize = new FloatRange(0.25f * size, 0.6f * size);
        burst.RenderMode = ParticleRenderMode.Mesh;
        burst.Mesh = FireCube.Value;
        burst.RotationSpeed = new FloatRange(-400f, 400f);
        burst.StartColor = new ColorRange(from, to);
        burst.SizeOverLifetime = Curve.Linear(1f, 0f);
        return burst;
    }

    /// <summary>
    /// With the emission rate at zero, particles come from bursts alone, so a caller that sets no
    /// Bursts gets an empty effect.
    /// </summary>
    private static ParticleSystem System(Transform parent, string name, float duration)
    {
        var system = new SceneObject(name, parent).AddComponent<ParticleSystem>();
        system.Looping = false;
        system.Duration = duration;
        system.EmissionRate = 0f;
        // Must stay at or above the largest burst, which is the fire's 22; a bigger burst would be
        // cut short.
        system.MaxParticles = 40;
        // World space leaves particles already in the air where they are when the object moves.
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 0.5f };
        system.Material = Particles.Value;
        return system;
    }

    /// <summary>A round, soft-edged white disc: billboards read as puffs and glows rather than squares.</summary>
    private static Texture2D SoftDisc()
    {
        const int size = 32;
        var texture = new Texture2D(size, size) { Name = "SoftDisc" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Maps the pixel's centre to the range −1 to 1: x = 0 gives (0.5 − 16) / 16 ≈
                // −0.97 and x = 31 gives about 0.97, so the disc is symmetric.
                var dx = (x + 0.5f - (size * 0.5f)) / (size * 0.5f);
                var dy = (y + 0.5f - (size * 0.5f)) / (size * 0.5f);
                // 1 at the centre, falling to 0 at radius 1; the clamp keeps the corners, which
                // lie further out, at 0.
                var edge = Math.Clamp(1f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                // The factor 2.5 keeps the disc opaque out to radius 0.6 and lets it fade from
                // there: at radius 0.8, edge is 0.2 and alpha about 127. The colour stays white so
                // that the particle's own colour decides the tint.
                texture.SetPixel(x, y, 255, 255, 255, (byte)(MathF.Min(1f, edge * 2.5f) * 255f));
            }
        }

        texture.Apply();
        return texture;
    }
}
