/*
 * Builds the hopping, one-mass monsters: chest, plant, eyeball, tall mallow and plain blob.
 * Feature flags pick the shape, and one size vector then places the body, face, jaw, mouth and
 * arms. Feet hang from the holder while everything else hangs from Hips, so squashing the body
 * leaves the feet alone. Shapes that lack a mesh for the head, jaw or arms still get the part
 * itself, so the rig's slots are filled for each shape.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using static PlonkyTown.Game.Authoring.Monster.MonsterFeature;
using static PlonkyTown.Game.Authoring.Monster.MonsterRig;

namespace PlonkyTown.Game.Authoring.Monster;

public static partial class MonsterBody
{
    /// <summary>
    /// A mass that hops: "Hips" is the body (it squashes as it lands), with "Hips/Head" (the face), "Hips/Jaw",
    /// stubby "Hips/ArmL", "Hips/ArmR" and "FootL", "FootR". A chest has a lid for a jaw, a plant a pot and a
    /// flower head, an eyeball one great eye, a mallow is tall and square.
    /// </summary>
    private static void Blob(MonsterRig rig)
    {
        var look = rig.Look;
        var w = look.Bulk;
        var t = look.Tall;
        var p = rig.Primary;
        var s = rig.Secondary;
        var chest = look.Has(Lid);
        var plant = look.Has(Petals);
        var eyeball = look.Has(Cyclops);
        var tall = look.Has(Scarf);

        for (var side = -1; side <= 1; side += 2)
        {
            var name = side < 0 ? "FootL" : "FootR";
            // The foot is 2 high and centred at 1, so its sole rests at height 0.
            var foot = rig.Part(name, rig.Holder, new Vector3(side * 3.6f * w, 1f, 1f), b =>
                b.Box(Vector3.Zero, new Vector3(3.4f * w, 2f, 4f), plant ? new Color(0.55f, 0.3f, 0.18f, 1f) : Shade(p, 0.8f)));
            if (side < 0)
            {
                rig.FootL = foot;
            }
            else
            {
                rig.FootR = foot;
            }
        }

        // The first match wins, so Scarf outranks Lid, and Lid outranks Petals. An eyeball has no
        // size of its own here and takes the last one unless another flag applies.
        var size = tall ? new Vector3(9f * w, 13f * t, 8.5f * w)
            : chest ? new Vector3(12f * w, 7f * t, 9f)
            : plant ? new Vector3(7f * w, 6f * t, 7f * w)
            : new Vector3(11.5f * w, 9f * t, 11.5f * w);
        // The mesh is built upwards from the pivot at its base, so scaling Hips in height squashes
        // the body towards the feet and not towards its middle.
        var hips = rig.Part("Hips", rig.Holder, new Vector3(0f, 1.6f, 0f), b =>
        {
            var centre = new Vector3(0f, size.Y * 0.5f, 0f);
            // The order differs from the size choice above: here an eyeball comes first, then a
            // plant. Only the last branch calls MonsterFeatures.Body, so eyeballs and plants get
            // no body features.
            if (eyeball)
            {
                b.Sphere(centre + new Vector3(0f, 1f, 0f), size.X * 0.55f, p, 12, 8);
                b.Box(centre + new Vector3(0f, 1f, size.X * 0.5f), new Vector3(size.X * 0.55f, size.X * 0.55f, 0.6f), rig.Accent);
                // The pupil's front stands 0.3 ahead of the iris's front, which keeps the two flat
                // faces from coinciding.
                b.Box(centre + new Vector3(0f, 1f, size.X * 0.5f + 0.4f), new Vector3(size.X * 0.28f, size.X * 0.28f, 0.4f), Pupil);
                for (var i = 0; i < 4; i++)
                {
                    Turned(b, centre + new Vector3(-2f + (i * 1.4f), 3f + (i % 2), size.X * 0.4f), new Vector3(0.3f, 0.3f, 2.5f), new Vector3(0f, 0f, 30f * i), s);
                }
            }
            else if (plant)
            {
                // Pot, rim and stem overlap going up: the pot fills 0 to 0.7 of size.Y, the rim
                // 0.63 to 0.81 and the stem 0.75 to 1.65, just short of the flower's centre at
                // 1.7.
                b.Box(new Vector3(0f, size.Y * 0.35f, 0f), new Vector3(size.X, size.Y * 0.7f, size.Z), new Color(0.78f, 0.42f, 0.25f, 1f));
                b.Box(new Vector3(0f, size.Y * 0.72f, 0f), new Vector3(size.X * 1.15f, size.Y * 0.18f, size.Z * 1.15f), new Color(0.62f, 0.32f, 0.2f, 1f));
                b.Box(new Vector3(0f, size.Y * 1.2f, 0f), new Vector3(1.6f, size.Y * 0.9f, 1.6f), p);
                for (var i = -1; i <= 1; i += 2)
                {
                    Turned(b, new Vector3(i * 2.5f, size.Y * 1.1f, 0f), new Vector3(4f, 0.5f, 2.4f), new Vector3(0f, 0f, i * 25f), p);
                }
            }
            else
            {
                b.Box(centre, size, p);
                // This step rises from 0.9 to 1.2 of the body height, and the smaller one below
                // carries on to 1.36, rounding off the top. On a chest it lies under the lid: with
                // t = 1 it ends at 8.4 while the lid spans 7 to 9.4.
                b.Box(centre + new Vector3(0f, size.Y * 0.55f, 0f), new Vector3(size.X * 0.74f, size.Y * 0.3f, size.Z * 0.74f), chest ? s : p);
                if (!chest && !tall)
                {
                    b.Box(centre + new Vector3(0f, size.Y * 0.78f, 0f), new Vector3(size.X * 0.4f, size.Y * 0.16f, size.Z * 0.4f), Shade(p, 1.1f));
                }

                MonsterFeatures.Body(b, rig, centre, size, backIsUp: false);
                if (chest)
                {
                    for (var i = -1; i <= 1; i += 2)
                    {
                        // The 1.02 factors lift the bands slightly off the front, back, top and
                        // bottom of the chest, so they don't share its faces.
                        b.Box(centre + new Vector3(i * size.X * 0.35f, 0f, 0f), new Vector3(1.2f, size.Y * 1.02f, size.Z * 1.02f), s);
                    }
                }
            }
        });
        rig.Core = hips;
        rig.Bone(hips, new Vector3(0f, size.Y * 0.5f, 0f), size);

        // Outside the plant, the face box keeps the body's full depth and the head sits at z 0, so
        // features placed on the front of the box land on the front of the body.
        var faceSize = plant ? new Vector3(6f, 5f, 5f) : new Vector3(size.X * 0.9f, size.Y * 0.7f, size.Z);
        var faceCentre = plant ? new Vector3(0f, 0f, 0f) : new Vector3(0f, 0f, 0f);
        var headAt = plant ? new Vector3(0f, size.Y * 1.7f, 0.5f) : new Vector3(0f, size.Y * 0.55f, 0f);
        var head = rig.Part("Head", hips, headAt, b =>
        {
            if (plant)
            {
                b.Box(faceCentre, faceSize, s);
                for (var i = 0; i < 6; i++)
                {
                    var angle = i * MathF.Tau / 6f;
                    // Petals stand 60 degrees apart on a circle of radius 4. The factor 57.3 turns
                    // radians into the degrees Turned takes, so each square is rolled to match its
                    // place on the ring.
                    Turned(b, new Vector3(MathF.Cos(angle) * 4f, MathF.Sin(angle) * 4f, -1.2f), new Vector3(3.2f, 3.2f, 0.8f), new Vector3(0f, 0f, angle * 57.3f), rig.Accent);
                }

                MonsterFeatures.Head(b, rig, faceCentre, faceSize);
            }
            else if (!eyeball)
            {
                // The face lies on the front of the body; only its marks are drawn here.
                MonsterFeatures.Head(b, rig, faceCentre, faceSize);
            }
        });
        rig.Head = head;
        // A chest hangs its jaw from the head, making the path Hips/Head/Jaw. The offsets 0.55 and
        // 0.45 add up to the full body height, which puts the hinge on the top back edge.
        rig.Jaw = rig.Part("Jaw", chest ? head : hips, chest ? new Vector3(0f, size.Y * 0.45f, -size.Z * 0.5f) : new Vector3(0f, size.Y * 0.25f, size.Z * 0.5f), b =>
        {
            if (chest)
            {
                // Shifted forward by half the depth because the hinge is at the back; this centres
                // the closed lid over the body.
                b.Box(new Vector3(0f, 1.2f, size.Z * 0.5f), new Vector3(size.X * 1.04f, 2.4f, size.Z * 1.04f), s);
                b.Box(new Vector3(0f, 2.4f, size.Z * 0.5f), new Vector3(size.X * 0.9f, 0.8f, size.Z * 0.9f), p);
                b.Box(new Vector3(0f, 0.6f, size.Z + 0.1f), new Vector3(2f, 2f, 0.5f), new Color(1f, 0.8f, 0.2f, 1f));
            }
            else if (!plant)
            {
                b.Box(Vector3.Zero, new Vector3(size.X * 0.45f, 1.4f, 0.6f), Shade(s, 0.6f));
            }
        });
        // Hung from Hips, so neither a swinging lid nor a moving head shifts it.
        rig.Mouth = rig.Point("Mouth", hips, new Vector3(0f, size.Y * 0.4f, size.Z * 0.55f));

        for (var side = -1; side <= 1; side += 2)
        {
            var name = side < 0 ? "ArmL" : "ArmR";
            // The builder reads side, and a C# for loop shares that variable between passes, so
            // Part has to run the builder before side changes. A plant passes null and gets arms
            // without a mesh, yet still has hand points.
            var arm = rig.Part(name, hips, new Vector3(side * size.X * 0.5f, size.Y * 0.45f, 0f), plant ? null : b =>
                b.Box(new Vector3(side * 1.2f, -1f, 0.5f), new Vector3(2.4f * w, 3.2f, 2.6f), Shade(p, 0.9f)));
            var hand = rig.Point(name + "Hand", arm, new Vector3(side * 1.4f, -2.4f, 1.2f));
            if (side < 0)
            {
                rig.HandL = hand;
            }
            else
            {
                rig.HandR = hand;
            }
        }
    }
}
