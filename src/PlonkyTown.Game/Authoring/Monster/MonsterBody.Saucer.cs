/*
 * Builds the hovering saucer from fixed sizes, without reading the look's Bulk, Tall or Head.
 * Model holds two branches: Tilter, which carries the disc and dome, and Beam, which stays upright
 * when Tilter leans. Having no limbs, it fills the rig's hand slots with rim points and its foot
 * slots with the mouth, and it also lists the moving parts in rig.Named for lookup by name.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using static PlonkyTown.Game.Authoring.Monster.MonsterRig;

namespace PlonkyTown.Game.Authoring.Monster;

public static partial class MonsterBody
{
    /// <summary>
    /// A hovering saucer: "Model" keeps its world heading, "Model/Tilter" leans into the turn, "Model/Tilter/Saucer"
    /// is the spinning disc with its lights, "Model/Tilter/Dome" the glass with its pilot, "Model/Beam" the
    /// tractor beam down to the street.
    /// </summary>
    private static void Saucer(MonsterRig rig)
    {
        var p = rig.Primary;
        var s = rig.Secondary;
        var model = rig.Part("Model", rig.Holder, Vector3.Zero);
        var tilter = rig.Part("Tilter", model, new Vector3(0f, 10f, 0f));
        var saucer = rig.Part("Saucer", tilter, Vector3.Zero, b =>
        {
            b.Cylinder(Vector3.Zero, 8f, 1.6f, p, 16);
            b.Cylinder(new Vector3(0f, -1.2f, 0f), 5.5f, 1.2f, Shade(p, 0.75f), 16);
            b.Cylinder(new Vector3(0f, 1.1f, 0f), 6f, 0.8f, Shade(p, 1.1f), 16);
            for (var i = 0; i < 8; i++)
            {
                // Lights are 45 degrees apart, starting at the front. The count must stay even, or
                // two neighbours would share a colour where the ring closes.
                var angle = i * MathF.Tau / 8f;
                b.Box(new Vector3(MathF.Sin(angle) * 7.4f, -0.2f, MathF.Cos(angle) * 7.4f), new Vector3(1.2f, 0.9f, 1.2f), i % 2 == 0 ? rig.Accent : s);
            }
        });
        // A child of Tilter and not of Saucer, so the dome leans with the craft but doesn't spin.
        var dome = rig.Part("Dome", tilter, new Vector3(0f, 1.4f, 0f), b =>
        {
            b.Sphere(new Vector3(0f, 1.2f, 0f), 3.6f, new Color(0.6f, 0.9f, 1f, 1f), 12, 8);
            b.Box(new Vector3(0f, 2.2f, 1.2f), new Vector3(2.2f, 2.2f, 2f), s);
            Eyes(b, 2.6f, 2.25f, 0.55f, 0.7f);
        });
        rig.Head = dome;
        rig.Core = saucer;
        rig.Bone(saucer, Vector3.Zero, new Vector3(16f, 2.4f, 16f));
        var beam = rig.Part("Beam", model, new Vector3(0f, 8.6f, 0f));
        // Made by hand instead of through a Part builder because the beam needs its own
        // see-through material and no shadow. The layer is copied from the beam's object.
        var light = new SceneObject("Light", beam) { Layer = beam.SceneObject.Layer };
        var renderer = light.AddComponent<MeshRenderer>();
        // Centred 4.3 below the pivot and 8.6 long, the cylinder runs from the beam's height of
        // 8.6 down to 0. Changing that height means changing both numbers.
        renderer.Mesh = new MeshBuilder().Cylinder(new Vector3(0f, -4.3f, 0f), 3.4f, 8.6f, new Color(s.R, s.G, s.B, 0.35f), 12).Build(rig.Entry.Id + "Beam");
        renderer.SharedMaterial = new Material(Shaders.Particle, rig.Entry.Id + "Beam");
        renderer.CastShadows = false;
        rig.Mouth = rig.Point("Mouth", beam, new Vector3(0f, -8f, 0f));
        // The rim points belong to the spinning disc, so the hand positions circle with it.
        rig.HandL = rig.Point("RimL", saucer, new Vector3(-7f, 0f, 3f));
        rig.HandR = rig.Point("RimR", saucer, new Vector3(7f, 0f, 3f));
        // Both feet are the same object as the mouth, 0.6 above the street; moving one moves all
        // three.
        rig.FootL = rig.Mouth;
        rig.FootR = rig.Mouth;
        rig.Named["Model"] = model;
        rig.Named["Tilter"] = tilter;
        rig.Named["Saucer"] = saucer;
        rig.Named["Beam"] = beam;
    }
}
