using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Fx;
using PlonkyTown.Game.Hero;
using static PlonkyTown.Game.Authoring.Fx.FxParts;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>
/// The hero's everyday blows, in the same glowing cubes as his powers: a white pop at the fist of each quick jab, a
/// golden trail behind the flip kick's boot, and arches of golden blades that fly off the uppercut and, wider and
/// doubled with blue, off the flying punch. Each system holds no more than its bursts, so the Simple level halves it.
/// </summary>
public static class HeroBlowFx
{
    private const string Figure = "Model/Hips/Chest/";

    private static readonly Color Gold = HeroPowerFx.Gold;
    private static readonly Color White = HeroPowerFx.White;
    private static readonly Color Sky = HeroPowerFx.Sky;
    private static readonly Color Amber = new(1f, 0.55f, 0.15f);

    public static void Attach(FxKit kit, Transform hero, HeliodorAnimEventReciever receiver)
    {
        // The receiver plays element 0 for the right fist's jab and element 1 for the left's.
        receiver.quickJackParticles = [Jab(kit, hero.Find(Figure + "ArmR/Fist")!, "JabPopRight"), Jab(kit, hero.Find(Figure + "ArmL/Fist")!, "JabPopLeft")];
        receiver.flipKickGlowParticles = KickGlow(kit, hero.Find("Model/Hips/LegR/Boot")!);
        receiver.vorrithBladeParticlesPunch = [Blades(kit, hero, "PunchBlades", new Vector3(0.8f, 6.5f, 3.5f), 3f, Gold, 0f, 28f)];
        receiver.vorrithBladeParticlesFlyingPunch =
        [
            Blades(kit, hero, "FlyingPunchBlades", new Vector3(0f, 7.5f, 4f), 3.6f, Gold, 0f, 36f),
            Blades(kit, hero, "FlyingPunchBladesBlue", new Vector3(0f, 7.5f, 4f), 5f, Sky, 0.06f, 32f),
        ];
    }

    /// <summary>A quick white flash at the knuckles and a spray of little sparks thrown forward.</summary>
    private static ParticleSystem Jab(FxKit kit, Transform fist, string name)
    {
        var pop = Sparks(kit, fist, name, new ParticleBurst(0f, 18), 0.1f, new ColorRange(White, Sky));
        pop.Transform.LocalPosition = new Vector3(0f, -1.1f, 0f);
        pop.StartLifetime = new FloatRange(0.25f, 0.4f);
        pop.StartSize = new FloatRange(0.6f, 1.2f);
        pop.SizeOverLifetime = Curve.Linear(1f, 0.3f);

        var flash = HeroPowerFx.System(pop.Transform, "Flash", kit, kit.Glow);
        OneShot(flash, 0.1f, new ParticleBurst(0f, 1));
        flash.MaxParticles = 1;
        flash.StartLifetime = 0.12f;
        flash.StartSpeed = 0f;
        flash.StartSize = 4.5f;
        flash.StartColor = White;
        flash.SizeOverLifetime = new Curve(new CurveKey(0f, 0.5f), new CurveKey(0.4f, 1f), new CurveKey(1f, 0.3f));
        flash.ColorOverLifetime = Fade(Color.White);
        return pop;
    }

    /// <summary>
    /// Glowing cubes left in the air along the boot's path for as long as the leg swings up, then a burst of sparks
    /// where the kick ends.
    /// </summary>
    private static ParticleSystem[] KickGlow(FxKit kit, Transform boot)
    {
        var trail = HeroPowerFx.System(boot, "KickGlow", kit, kit.Glow);
        trail.Transform.LocalPosition = new Vector3(0f, -0.9f, 0.3f);
        OneShot(trail, 0.2f);
        trail.EmissionRate = 300f;
        trail.MaxParticles = 90;
        trail.StartLifetime = new FloatRange(0.45f, 0.65f);
        trail.StartSpeed = new FloatRange(0f, 0.8f);
        trail.StartSize = new FloatRange(1.4f, 2.4f);
        trail.RotationSpeed = new FloatRange(-360f, 360f);
        trail.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 0.4f };
        trail.StartColor = new ColorRange(Gold, Amber);
        trail.ColorOverLifetime = Fade(Color.White);
        trail.SizeOverLifetime = Curve.Linear(1f, 0.2f);

        var sparks = Sparks(kit, boot, "KickSparks", new ParticleBurst(0.18f, 18), 0.25f, new ColorRange(White, Gold));
        sparks.Transform.LocalPosition = new Vector3(0f, -0.9f, 0.3f);
        sparks.StartSpeed = new FloatRange(10f, 18f);
        return [trail, sparks];
    }

    /// <summary>
    /// An arch of blades facing the camera behind him, flung forward and spreading as it flies: a ring of short
    /// cube streaks over the upper half of a circle, each aimed ahead and a little outward.
    /// </summary>
    private static ParticleSystem Blades(FxKit kit, Transform hero, string name, Vector3 at, float radius, Color colour, float delay, float speed)
    {
        const int Streaks = 9;
        var arch = HeroPowerFx.System(hero, name, kit, kit.Glow);
        arch.Transform.LocalPosition = at;
        OneShot(arch, 0.1f + delay, new ParticleBurst(delay, 6));
        arch.MaxParticles = 6;
        arch.StartLifetime = new FloatRange(0.15f, 0.25f);
        arch.StartSpeed = new FloatRange(2f, 5f);
        arch.StartSize = new FloatRange(0.8f, 1.4f);
        arch.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 0.5f };
        arch.StartColor = new ColorRange(White, colour);
        arch.ColorOverLifetime = Fade(Color.White);
        for (var i = 0; i < Streaks; i++)
        {
            // From a little below the right side, over the top, to a little below the left.
            var angle = float.DegreesToRadians(-20f + (i * 220f / (Streaks - 1)));
            var radial = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            var streak = HeroPowerFx.System(arch.Transform, "Blade" + i, kit, kit.Glow);
            streak.Transform.LocalPosition = radial * radius;
            streak.Transform.LocalRotation = Aim(Vector3.Normalize(Vector3.UnitZ + (radial * 0.45f)));
            OneShot(streak, 0.1f + delay, new ParticleBurst(delay, 4));
            streak.MaxParticles = 4;
            streak.StartLifetime = new FloatRange(0.26f, 0.32f);
            streak.StartSpeed = new FloatRange(speed * 0.88f, speed);
            streak.StartSize = new FloatRange(1.2f, 1.8f);
            streak.StartRotation = new FloatRange(0f, 90f);
            streak.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Angle = 3f, Radius = 0.25f };
            streak.StartColor = new ColorRange(colour, White);
            streak.ColorOverLifetime = Fade(Color.White);
            streak.SizeOverLifetime = Curve.Linear(1f, 0.35f);
        }

        return arch;
    }

    /// <summary>One burst of small tumbling sparks thrown every way from a point, fading as they go.</summary>
    private static ParticleSystem Sparks(FxKit kit, Transform parent, string name, ParticleBurst burst, float duration, ColorRange colours)
    {
        var sparks = HeroPowerFx.System(parent, name, kit, kit.Glow);
        OneShot(sparks, duration, burst);
        sparks.MaxParticles = burst.Count;
        sparks.StartLifetime = new FloatRange(0.25f, 0.45f);
        sparks.StartSpeed = new FloatRange(10f, 20f);
        sparks.StartSize = new FloatRange(0.7f, 1.3f);
        sparks.RotationSpeed = new FloatRange(-720f, 720f);
        sparks.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 0.3f };
        sparks.StartColor = colours;
        sparks.ColorOverLifetime = Fade(Color.White);
        return sparks;
    }

    /// <summary>The turn that points a system's +z along a direction.</summary>
    private static Quaternion Aim(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitZ, direction);
        var length = axis.Length();
        return length < 1e-5f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / length, MathF.Acos(Math.Clamp(direction.Z, -1f, 1f)));
    }
}
