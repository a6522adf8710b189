/*
 * Assembles the shooter's models from coloured primitives, with no asset files. Each mesh method
 * fills a new MeshBuilder and returns a new mesh, so a caller that needs many copies should keep
 * the result. The flyer looks along +z while the bat, spiky ball and robot look along −z, so the
 * two sides face each other under the same rotation. Placing a turned part changes the builder's
 * Transform for all later parts, so it is reset before anything that uses plain coordinates. The
 * shield's material is the only shared object that is created on demand.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>The shooter's toy models: the little jet dragon, its bullets, the three enemy kinds, the pickups and the alert.</summary>
public static class RududivuvuModels
{
    /// <summary>
    /// Created at the first read of ShieldMaterial and then shared, so using only the meshes or
    /// colours never creates it.
    /// </summary>
    private static readonly Lazy<Material> ShieldLook = new(() => new Material(Shaders.Particle, "ShooterShield"));

    public static readonly Color Orange = new(1f, 0.55f, 0.18f, 1f);
    public static readonly Color Cream = new(1f, 0.93f, 0.75f, 1f);
    /// <summary>
    /// Used for the pupils and for the robot's visor.
    /// </summary>
    private static readonly Color Ink = new(0.1f, 0.08f, 0.15f, 1f);

    /// <summary>A round orange dragon facing +z with stubby wings, a cream belly and a jet flame behind.</summary>
    public static Mesh Flyer()
    {
        var b = new MeshBuilder();
        b.Sphere(Vector3.Zero, 0.9f, Orange, 16, 12);
        // Set 0.43 from the body's centre with radius 0.6, so it reaches 1.03 and bulges about
        // 0.13 out of the 0.9 body, low and to the front.
        b.Sphere(new Vector3(0f, -0.25f, 0.35f), 0.6f, Cream, 12, 10);
        b.Sphere(new Vector3(0f, 0.35f, 0.95f), 0.55f, Orange, 12, 10);
        b.Sphere(new Vector3(0.42f, 0.55f, 1.2f), 0.18f, Color.White, 8, 6);
        b.Sphere(new Vector3(-0.42f, 0.55f, 1.2f), 0.18f, Color.White, 8, 6);
        // Moved outwards and forwards from the whites so that they break through the surface; at
        // the same centres they would be swallowed by the larger spheres.
        b.Sphere(new Vector3(0.5f, 0.55f, 1.3f), 0.09f, Ink, 6, 5);
        b.Sphere(new Vector3(-0.5f, 0.55f, 1.3f), 0.09f, Ink, 6, 5);
        b.Cone(new Vector3(0.25f, 0.8f, 0.8f), 0.12f, 0.4f, Cream, 6);
        b.Cone(new Vector3(-0.25f, 0.8f, 0.8f), 0.12f, 0.4f, Cream, 6);
        // Spans x 0.45 to 1.75, so the wing's root is buried in the body and no gap opens between
        // them.
        b.Box(new Vector3(1.1f, 0.2f, -0.1f), new Vector3(1.3f, 0.12f, 0.8f), ToyKit.Shade(Orange, 0.2f));
        b.Box(new Vector3(-1.1f, 0.2f, -0.1f), new Vector3(1.3f, 0.12f, 0.8f), ToyKit.Shade(Orange, 0.2f));
        b.Box(new Vector3(0f, 0.1f, -1.1f), new Vector3(0.2f, 0.7f, 0.6f), ToyKit.Shade(Orange, 0.25f));
        // Cones point along +y; this turn aims the flame along −z, starting just behind the body.
        b.Place(new Vector3(0f, 0f, -1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        b.Cone(Vector3.Zero, 0.35f, 0.9f, new Color(1f, 0.85f, 0.2f, 1f), 8);
        b.Transform = Matrix4x4.Identity;
        return b.Build("ShooterFlyer");
    }

    /// <summary>A glowing pellet lying along +z.</summary>
    public static Mesh Bullet()
    {
        var b = new MeshBuilder();
        // Lays the upright capsule along z, the flyer's own direction.
        b.Place(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        b.Capsule(Vector3.Zero, 0.2f, 0.9f, new Color(1f, 0.95f, 0.45f, 1f), 8, 6);
        b.Transform = Matrix4x4.Identity;
        return b.Build("ShooterBullet");
    }

    /// <summary>A purple bat-blob that can't be shot: it has to be dodged.</summary>
    public static Mesh Bat()
    {
        var b = new MeshBuilder();
        var purple = new Color(0.55f, 0.3f, 0.85f, 1f);
        b.Sphere(Vector3.Zero, 0.8f, purple, 14, 10);
        b.Box(new Vector3(0.9f, 0.3f, 0f), new Vector3(1.1f, 0.1f, 0.6f), ToyKit.Shade(purple, 0.3f));
        b.Box(new Vector3(-0.9f, 0.3f, 0f), new Vector3(1.1f, 0.1f, 0.6f), ToyKit.Shade(purple, 0.3f));
        // The eyes sit at about 0.78 from the centre, practically on the surface of the 0.8 body.
        Eyes(b, new Vector3(0f, 0.2f, -0.7f), new Color(1f, 0.9f, 0.2f, 1f));
        b.Cone(new Vector3(0.3f, 0.7f, 0f), 0.15f, 0.4f, purple, 5);
        b.Cone(new Vector3(-0.3f, 0.7f, 0f), 0.15f, 0.4f, purple, 5);
        return b.Build("ShooterBat");
    }

    /// <summary>See-through, so the shield's body shows inside it.</summary>
    public static Material ShieldMaterial => ShieldLook.Value;

    /// <summary>The glassy bubble round an enemy that bullets pass through: pale cyan, brighter at its crown.</summary>
    public static Mesh Shield()
    {
        var b = new MeshBuilder();
        // The low alpha only has an effect with a material that blends, so this mesh is meant to
        // be drawn with ShieldMaterial.
        b.Sphere(Vector3.Zero, 1.35f, new Color(0.55f, 0.95f, 1f, 0.28f), 18, 12);
        // A more opaque highlight that pokes slightly through the bubble, on the −z side where the
        // enemies have their eyes.
        b.Sphere(new Vector3(-0.45f, 0.55f, -0.9f), 0.28f, new Color(1f, 1f, 1f, 0.55f), 8, 6);
        return b.Build("ShooterShield");
    }

    /// <summary>A green spiky ball: shoot it down.</summary>
    public static Mesh Spiky()
    {
        var b = new MeshBuilder();
        var green = new Color(0.35f, 0.8f, 0.4f, 1f);
        b.Sphere(Vector3.Zero, 0.9f, green, 14, 10);
        for (var i = 0; i < 8; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 8f);
            // Each spike starts at radius 0.85, just inside the body, and turns to point outwards.
            // A cone already points to +y, so a quarter turn is taken off: at i = 0 it turns −90
            // degrees to +x, at i = 2 not at all.
            b.Place(new Vector3(cos * 0.85f, sin * 0.85f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i * MathF.Tau / 8f) - (MathF.PI / 2f)));
            b.Cone(Vector3.Zero, 0.22f, 0.5f, Cream, 5);
        }

        // Without this reset the eyes would be placed in the frame of the last spike.
        b.Transform = Matrix4x4.Identity;
        Eyes(b, new Vector3(0f, 0.15f, -0.8f), Color.White);
        return b.Build("ShooterSpiky");
    }

    /// <summary>A boxy tin robot with an antenna: tough, and it drops goodies.</summary>
    public static Mesh Robot()
    {
        var b = new MeshBuilder();
        var tin = new Color(0.62f, 0.7f, 0.82f, 1f);
        b.Box(Vector3.Zero, new Vector3(1.6f, 1.6f, 1.4f), tin);
        // The face is layered so that no surfaces coincide and flicker: the body ends at z −0.7,
        // the visor at −0.745 and the eyes at −0.785.
        b.Box(new Vector3(0f, 0f, -0.72f), new Vector3(1.1f, 0.5f, 0.05f), Ink);
        b.Box(new Vector3(-0.3f, 0f, -0.76f), new Vector3(0.25f, 0.25f, 0.05f), new Color(1f, 0.25f, 0.3f, 1f));
        b.Box(new Vector3(0.3f, 0f, -0.76f), new Vector3(0.25f, 0.25f, 0.05f), new Color(1f, 0.25f, 0.3f, 1f));
        b.Cylinder(new Vector3(0f, 1.1f, 0f), 0.06f, 0.6f, ToyKit.Shade(tin, 0.4f), 6);
        b.Sphere(new Vector3(0f, 1.45f, 0f), 0.16f, new Color(1f, 0.3f, 0.3f, 1f), 8, 6);
        // Spans x 0.8 to 1.1, so the arm touches the body's side exactly.
        b.Box(new Vector3(0.95f, -0.1f, 0f), new Vector3(0.3f, 0.9f, 0.5f), ToyKit.Shade(tin, 0.2f));
        b.Box(new Vector3(-0.95f, -0.1f, 0f), new Vector3(0.3f, 0.9f, 0.5f), ToyKit.Shade(tin, 0.2f));
        // Half a turn about x points the jet flame downwards from beneath the body.
        b.Place(new Vector3(0f, -1.1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
        b.Cone(Vector3.Zero, 0.35f, 0.7f, new Color(1f, 0.7f, 0.2f, 1f), 8);
        b.Transform = Matrix4x4.Identity;
        return b.Build("ShooterRobot");
    }

    /// <summary>A red ammo crate with a yellow bolt on its face.</summary>
    public static Mesh Ammo()
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, new Vector3(1.2f, 1.2f, 1.2f), new Color(0.95f, 0.3f, 0.3f, 1f));
        // The strips stand 0.045 proud of the crate's faces. They are on both x sides and the top
        // only; the z sides and the bottom stay plain.
        b.Box(new Vector3(0.62f, 0f, 0f), new Vector3(0.05f, 0.9f, 0.35f), new Color(1f, 0.9f, 0.2f, 1f));
        b.Box(new Vector3(-0.62f, 0f, 0f), new Vector3(0.05f, 0.9f, 0.35f), new Color(1f, 0.9f, 0.2f, 1f));
        b.Box(new Vector3(0f, 0.62f, 0f), new Vector3(0.9f, 0.05f, 0.35f), new Color(1f, 0.9f, 0.2f, 1f));
        return b.Build("ShooterAmmo");
    }

    /// <summary>A red "!" disc for the screen edge.</summary>
    public static Mesh Alert()
    {
        var b = new MeshBuilder();
        // Tips the upright cylinder on its side so that its round faces look along x.
        b.Place(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        b.Cylinder(Vector3.Zero, 0.7f, 0.2f, new Color(1f, 0.2f, 0.25f, 1f), 16);
        b.Transform = Matrix4x4.Identity;
        // Added after the reset, in plain coordinates. The disc's face is at x = 0.1 and the
        // strokes reach 0.145, so the mark shows on the +x side only, with a gap of 0.115 between
        // bar and dot.
        b.Box(new Vector3(0.12f, 0.12f, 0f), new Vector3(0.05f, 0.55f, 0.18f), Color.White);
        b.Box(new Vector3(0.12f, -0.35f, 0f), new Vector3(0.05f, 0.16f, 0.18f), Color.White);
        return b.Build("ShooterAlert");
    }

    /// <summary>
    /// Takes the point midway between the eyes and looks along −z: the pupils sit 0.15 further that
    /// way with radius 0.1, so they reach 0.05 beyond the whites. The flyer looks along +z and so
    /// builds its own eyes.
    /// </summary>
    private static void Eyes(MeshBuilder b, Vector3 at, Color white)
    {
        b.Sphere(at + new Vector3(0.28f, 0f, 0f), 0.2f, white, 8, 6);
        b.Sphere(at + new Vector3(-0.28f, 0f, 0f), 0.2f, white, 8, 6);
        b.Sphere(at + new Vector3(0.28f, 0f, -0.15f), 0.1f, Ink, 6, 5);
        b.Sphere(at + new Vector3(-0.28f, 0f, -0.15f), 0.1f, Ink, 6, 5);
    }
}
