/*
 * Builds the smashing effects by configuring particle systems in code. The presets that return a
 * scene object start a detached root with a system on it and hang further systems beneath it
 * through Child, while the dust sheet and the smoke trail attach to an object the caller supplies.
 * OneShot from FxParts sets up burst-only layers and DrawAsCubes gives a layer its mesh and
 * material, so any setting that must differ from theirs has to be assigned after the call. Layers
 * that fade through a colour gradient use the kit's Glow material, and the debris layers, which
 * set no gradient, use Solid.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using static PlonkyTown.Game.Authoring.Fx.FxParts;

namespace PlonkyTown.Game.Authoring.Fx;

/// <summary>
/// The particle presets of the smashing: blasts of fire cubes and rising smoke, puffs, dust curtains and water.
/// Every burst has a finite life, so the pools see it finish; only the fountain and the trails loop.
/// </summary>
public static class FxParticles
{
    /// <summary>
    /// These are start colours. Most lifetime gradients begin at or pass through white, so they
    /// mainly shape the fade and leave the hue to these values.
    /// </summary>
    public static readonly Color Flash = new(1f, 0.97f, 0.8f);
    public static readonly Color FireYellow = new(1f, 0.86f, 0.25f);
    public static readonly Color FireOrange = new(1f, 0.45f, 0.1f);
    public static readonly Color Smoke = new(0.3f, 0.29f, 0.3f);
    public static readonly Color SmokeLight = new(0.55f, 0.53f, 0.52f);
    public static readonly Color Dust = new(0.86f, 0.8f, 0.68f);
    public static readonly Color DustDark = new(0.68f, 0.62f, 0.53f);
    public static readonly Color Water = new(0.55f, 0.85f, 1f);
    public static readonly Color Foam = new(0.95f, 0.99f, 1f);

    /// <summary>Flash, fire, smoke and flying chunks; <paramref name="size"/> 1 is a car going up.</summary>
    public static SceneObject Explosion(FxKit kit, string name, float size, int fire, int smoke, int chunks)
    {
        // The root is detached, so the caller decides where it goes. It carries the flash itself,
        // and the other layers are children that move with it.
        var root = SceneObject.CreateDetached(name);
        var flash = root.AddComponent<ParticleSystem>();
        // A single particle with no speed makes the flash. Its size curve peaks at 0.3 of a 0.16
        // second life, so at size 1 it swells from 5.4 to 9 units in about 0.05 seconds, then
        // shrinks to 1.8.
        OneShot(flash, 0.35f, new ParticleBurst(0f, 1));
        flash.StartLifetime = 0.16f;
        flash.StartSpeed = 0f;
        flash.StartSize = 9f * size;
        flash.StartColor = Flash;
        flash.SizeOverLifetime = new Curve(new CurveKey(0f, 0.6f), new CurveKey(0.3f, 1f), new CurveKey(1f, 0.2f));
        flash.ColorOverLifetime = Fade(Color.White);
        // Only the material is set here, without DrawAsCubes, so the flash keeps the system's
        // default render mode and is the one layer of the blast not drawn with the cube mesh.
        flash.Material = kit.Glow;

        var flames = Child(root, "Fire");
        OneShot(flames, 0.2f, new ParticleBurst(0f, fire));
        // Only the upper bound grows with size, and slowly: 1.1 seconds at size 1 and 1.6 at size
        // 3. Speed, particle size and spawn radius scale in full, so a big blast spreads far wider
        // without lasting three times as long.
        flames.StartLifetime = new FloatRange(0.55f, 0.85f + (0.25f * size));
        flames.StartSpeed = new FloatRange(5f * size, 13f * size);
        flames.StartSize = new FloatRange(1.6f * size, 3.2f * size);
        flames.StartRotation = new FloatRange(0f, 90f);
        flames.RotationSpeed = new FloatRange(-180f, 180f);
        // Negative gravity makes the fire drift upwards. The smoke below uses a stronger -0.35,
        // while the chunks use a positive value and fall.
        flames.GravityModifier = -0.25f;
        flames.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 0.8f * size };
        flames.StartColor = new ColorRange(FireYellow, FireOrange);
        flames.ColorOverLifetime = new Gradient(
            new GradientKey(0f, Color.White), new GradientKey(0.5f, new Color(1f, 0.7f, 0.5f)), new GradientKey(1f, new Color(0.5f, 0.3f, 0.25f, 0f)));
        flames.SizeOverLifetime = new Curve(new CurveKey(0f, 1f), new CurveKey(0.4f, 1.15f), new CurveKey(1f, 0.2f));
        DrawAsCubes(flames, kit.Cube, kit.Glow);

        var clouds = Child(root, "Smoke");
        // The smoke waits 0.12 seconds so that the flash and fire show first. The burst time has
        // to stay inside the 0.3 second duration, because the system does not loop. At size 1 the
        // last puff is gone by about 2.1 seconds.
        OneShot(clouds, 0.3f, new ParticleBurst(0.12f, smoke));
        clouds.StartLifetime = new FloatRange(1.1f, 1.6f + (0.4f * size));
        clouds.StartSpeed = new FloatRange(1.5f * size, 5f * size);
        clouds.StartSize = new FloatRange(2f * size, 3.6f * size);
        clouds.StartRotation = new FloatRange(0f, 90f);
        clouds.RotationSpeed = new FloatRange(-60f, 60f);
        clouds.GravityModifier = -0.35f;
        clouds.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 1.2f * size };
        clouds.StartColor = new ColorRange(Smoke, SmokeLight);
        clouds.ColorOverLifetime = new Gradient(
            new GradientKey(0f, new Color(1f, 1f, 1f, 0.8f)), new GradientKey(0.7f, new Color(1f, 1f, 1f, 0.5f)), new GradientKey(1f, new Color(1f, 1f, 1f, 0f)));
        clouds.SizeOverLifetime = Curve.Linear(0.6f, 1.5f);
        DrawAsCubes(clouds, kit.Cube, kit.Glow);

        // With zero chunks no child is created at all, so code that looks for a "Chunks" object
        // must allow for its absence.
        if (chunks > 0)
        {
            var bits = Child(root, "Chunks");
            OneShot(bits, 0.2f, new ParticleBurst(0f, chunks));
            bits.StartLifetime = new FloatRange(0.9f, 1.4f);
            bits.StartSpeed = new FloatRange(8f * size, 16f * size);
            bits.StartSize = new FloatRange(0.4f * size, 0.9f * size);
            bits.RotationSpeed = new FloatRange(-540f, 540f);
            bits.GravityModifier = 2.2f;
            bits.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Angle = 40f, Radius = 0.5f * size };
            // Turning by -90 degrees about x carries local +z onto +y, which aims the cone
            // upwards. The fire column and the fountain jet use the same turn.
            bits.Transform.LocalRotation = Transform.FromEuler(-90f, 0f, 0f);
            bits.StartColor = new ColorRange(new Color(0.25f, 0.24f, 0.26f), new Color(0.5f, 0.45f, 0.42f));
            // The chunks have neither a colour nor a size curve, so they keep their look until
            // their life ends, and they use the Solid material.
            DrawAsCubes(bits, kit.Cube, kit.Solid);
        }

        return root;
    }

    /// <summary>The nuke: a blinding flash, a tall column of fire and a rolling cap of smoke.</summary>
    public static SceneObject NukeBlast(FxKit kit, string name)
    {
        // The base is an ordinary explosion at size 3, with 40 fire, 26 smoke and 24 chunk
        // particles. Its flash alone has a start size of 27. The column and cap are then added
        // under the same root, so they are placed and released with it.
        var root = Explosion(kit, name, 3f, 40, 26, 24);
        var column = Child(root, "Column");
        OneShot(column, 0.9f, new ParticleBurst(0f, 24));
        // This must follow OneShot, which sets the emission rate to zero. The burst gives 24
        // particles at once, and 50 a second over 0.9 seconds adds about 45 more, which keeps the
        // column fed as it climbs.
        column.EmissionRate = 50f;
        column.StartLifetime = new FloatRange(1.2f, 1.8f);
        column.StartSpeed = new FloatRange(22f, 32f);
        column.StartSize = new FloatRange(4f, 7f);
        column.RotationSpeed = new FloatRange(-90f, 90f);
        column.GravityModifier = -0.2f;
        column.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Angle = 6f, Radius = 3f };
        column.Transform.LocalRotation = Transform.FromEuler(-90f, 0f, 0f);
        column.StartColor = new ColorRange(FireYellow, FireOrange);
        column.ColorOverLifetime = new Gradient(
            new GradientKey(0f, Color.White), new GradientKey(0.6f, new Color(0.8f, 0.45f, 0.35f, 0.9f)), new GradientKey(1f, new Color(0.4f, 0.35f, 0.35f, 0f)));
        column.SizeOverLifetime = Curve.Linear(0.8f, 1.6f);
        DrawAsCubes(column, kit.Cube, kit.Glow);

        var cap = Child(root, "Cap");
        // The cap sits where the column arrives. Before gravity, column particles travel between
        // 22 × 1.2 = 26.4 and 32 × 1.8 = 57.6 units, so a height of 38 falls within their reach.
        // Changing the column's speed or lifetime means moving the cap too.
        cap.Transform.LocalPosition = new Vector3(0f, 38f, 0f);
        // Two bursts make the cap billow in stages while the column is rising. The duration of 1.2
        // must stay above the later burst time of 0.9. The last cap particle can live until 0.9 +
        // 2.6 = 3.5 seconds, which outlasts the other layers, so the whole effect needs at least
        // that long before reuse.
        OneShot(cap, 1.2f, new ParticleBurst(0.5f, 30), new ParticleBurst(0.9f, 20));
        cap.StartLifetime = new FloatRange(1.6f, 2.6f);
        cap.StartSpeed = new FloatRange(5f, 11f);
        cap.StartSize = new FloatRange(6f, 10f);
        cap.RotationSpeed = new FloatRange(-45f, 45f);
        cap.GravityModifier = -0.1f;
        cap.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 6f };
        cap.StartColor = new ColorRange(new Color(1f, 0.6f, 0.25f), SmokeLight);
        cap.ColorOverLifetime = new Gradient(
            new GradientKey(0f, Color.White), new GradientKey(0.3f, new Color(0.75f, 0.6f, 0.55f)), new GradientKey(1f, new Color(0.5f, 0.5f, 0.5f, 0f)));
        cap.SizeOverLifetime = Curve.Linear(0.7f, 1.5f);
        DrawAsCubes(cap, kit.Cube, kit.Glow);
        return root;
    }

    /// <summary>The puff where an attack lands: a pop of dust and a spray of chips.</summary>
    public static SceneObject AttackPuff(FxKit kit, string name)
    {
        var root = SceneObject.CreateDetached(name);
        var puff = root.AddComponent<ParticleSystem>();
        // The dust hangs and rises slightly under negative gravity, while the chips below start
        // faster and fall under 2.5 times gravity. That contrast separates the soft pop from the
        // hard spray.
        OneShot(puff, 0.2f, new ParticleBurst(0f, 10));
        puff.StartLifetime = new FloatRange(0.45f, 0.8f);
        puff.StartSpeed = new FloatRange(3f, 7f);
        puff.StartSize = new FloatRange(1.6f, 2.8f);
        puff.StartRotation = new FloatRange(0f, 90f);
        puff.RotationSpeed = new FloatRange(-120f, 120f);
        puff.GravityModifier = -0.15f;
        puff.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 1f };
        puff.StartColor = new ColorRange(Dust, Color.White);
        puff.ColorOverLifetime = Fade(Color.White);
        puff.SizeOverLifetime = Curve.Linear(0.7f, 1.4f);
        DrawAsCubes(puff, kit.Cube, kit.Glow);

        var chips = Child(root, "Chips");
        OneShot(chips, 0.2f, new ParticleBurst(0f, 8));
        chips.StartLifetime = new FloatRange(0.6f, 0.9f);
        chips.StartSpeed = new FloatRange(6f, 11f);
        chips.StartSize = new FloatRange(0.35f, 0.7f);
        chips.RotationSpeed = new FloatRange(-720f, 720f);
        chips.GravityModifier = 2.5f;
        chips.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 0.5f };
        chips.StartColor = new ColorRange(new Color(0.5f, 0.48f, 0.5f), new Color(0.9f, 0.88f, 0.82f));
        DrawAsCubes(chips, kit.Cube, kit.Solid);
        return root;
    }

    /// <summary>One curtain of dust along a side of a falling building (10 units long before scaling).</summary>
    public static ParticleSystem DustSheet(FxKit kit, Transform parent, string name)
    {
        var sheet = Child(parent.SceneObject, name);
        // OneShot is not used because the curtain needs steady emission as well as a burst. Over
        // 2.6 seconds it emits about 73 particles plus the first 12. The longest life is 1.4
        // seconds, so roughly 50 are alive at once, well under the limit of 120.
        sheet.Duration = 2.6f;
        sheet.Looping = false;
        sheet.EmissionRate = 28f;
        sheet.Bursts = [new ParticleBurst(0f, 12)];
        sheet.StartLifetime = new FloatRange(0.8f, 1.4f);
        sheet.StartSpeed = new FloatRange(1f, 3.5f);
        sheet.StartSize = new FloatRange(3f, 5.5f);
        sheet.StartRotation = new FloatRange(0f, 90f);
        sheet.RotationSpeed = new FloatRange(-40f, 40f);
        sheet.GravityModifier = -0.1f;
        // The emitter's long side runs along local z. A caller fitting the sheet to a wall turns z
        // along that wall and scales from a length of 10, so a 20 unit wall needs a scale of 2.
        sheet.Shape = new ParticleShape { Type = ParticleShapeType.Box, BoxSize = new Vector3(2f, 2f, 10f) };
        sheet.StartColor = new ColorRange(Dust, DustDark);
        // Alpha starts at zero and reaches 0.95 by 15% of the life, so the large cubes do not pop
        // into view at full size.
        sheet.ColorOverLifetime = new Gradient(
            new GradientKey(0f, new Color(1f, 1f, 1f, 0f)), new GradientKey(0.15f, new Color(1f, 1f, 1f, 0.95f)), new GradientKey(1f, new Color(1f, 1f, 1f, 0f)));
        sheet.SizeOverLifetime = Curve.Linear(0.6f, 1.6f);
        sheet.MaxParticles = 120;
        DrawAsCubes(sheet, kit.Cube, kit.Glow);
        return sheet;
    }

    /// <summary>A smashed fountain's jet: water shooting up and raining down.</summary>
    public static SceneObject FountainSpray(FxKit kit, string name)
    {
        var root = SceneObject.CreateDetached(name);
        var jet = root.AddComponent<ParticleSystem>();
        // Looping means the jet does not end by itself, so whoever plays it has to stop it.
        jet.Looping = true;
        jet.Duration = 1f;
        jet.EmissionRate = 70f;
        jet.StartLifetime = new FloatRange(1.1f, 1.5f);
        jet.StartSpeed = new FloatRange(14f, 19f);
        jet.StartSize = new FloatRange(0.5f, 1f);
        jet.GravityModifier = 1.6f;
        jet.SimulationSpace = ParticleSimulationSpace.World;
        jet.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Angle = 9f, Radius = 0.4f };
        jet.Transform.LocalRotation = Transform.FromEuler(-90f, 0f, 0f);
        jet.StartColor = new ColorRange(Water, Foam);
        jet.ColorOverLifetime = new Gradient(
            new GradientKey(0f, Color.White), new GradientKey(0.8f, new Color(1f, 1f, 1f, 0.85f)), new GradientKey(1f, new Color(1f, 1f, 1f, 0f)));
        // The limit must exceed rate times longest life, or emission would stall. The jet needs 70
        // × 1.5 = 105 of its 160, and the splash needs 24 × 0.8, about 19, of its 40.
        jet.MaxParticles = 160;
        DrawAsCubes(jet, kit.Cube, kit.Glow);

        var splash = Child(root, "Splash");
        splash.Looping = true;
        splash.Duration = 1f;
        splash.EmissionRate = 24f;
        splash.StartLifetime = new FloatRange(0.5f, 0.8f);
        splash.StartSpeed = new FloatRange(2f, 4f);
        splash.StartSize = new FloatRange(0.8f, 1.5f);
        splash.GravityModifier = 0.6f;
        splash.SimulationSpace = ParticleSimulationSpace.World;
        splash.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 2.5f };
        splash.StartColor = Foam;
        splash.ColorOverLifetime = Fade(Color.White);
        splash.MaxParticles = 40;
        DrawAsCubes(splash, kit.Cube, kit.Glow);
        return root;
    }

    /// <summary>The smoke a shot leaves behind it: puffs left in the world as it flies.</summary>
    public static ParticleSystem SmokeTrail(FxKit kit, SceneObject owner, float size, Color tint)
    {
        // The system goes on the owner itself rather than on a child, so it follows the shot and
        // shares its lifetime.
        var trail = owner.AddComponent<ParticleSystem>();
        trail.Looping = true;
        trail.Duration = 1f;
        // Enabling the owner does not start the trail, so the caller must play the returned system
        // when the shot flies.
        trail.PlayOnEnable = false;
        trail.EmissionRate = 40f;
        trail.StartLifetime = new FloatRange(0.5f, 0.9f);
        trail.StartSpeed = new FloatRange(0.2f, 1f);
        trail.StartSize = new FloatRange(0.9f * size, 1.5f * size);
        trail.StartRotation = new FloatRange(0f, 90f);
        trail.RotationSpeed = new FloatRange(-90f, 90f);
        trail.GravityModifier = -0.1f;
        // World space leaves each puff where it was emitted. In local space the smoke would travel
        // along with the shot and no trail would form.
        trail.SimulationSpace = ParticleSimulationSpace.World;
        trail.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 0.3f * size };
        trail.StartColor = new ColorRange(tint, Color.White);
        trail.ColorOverLifetime = new Gradient(
            new GradientKey(0f, new Color(1f, 0.9f, 0.6f)), new GradientKey(0.2f, Color.White), new GradientKey(1f, new Color(0.7f, 0.7f, 0.7f, 0f)));
        trail.SizeOverLifetime = Curve.Linear(0.5f, 1.6f);
        trail.MaxParticles = 80;
        DrawAsCubes(trail, kit.Cube, kit.Glow);
        return trail;
    }

    /// <summary>
    /// The new object is parented as it is created, so its local position and rotation are relative
    /// to the effect's root.
    /// </summary>
    private static ParticleSystem Child(SceneObject parent, string name) =>
        new SceneObject(name, parent.Transform).AddComponent<ParticleSystem>();
}
