/*
 * Builds a four-legged monster into the rig it is given. Each Part call hangs a named piece from a
 * parent, so Hips is made first, then the legs, head, jaw and tail. Sizes come from the look's
 * Bulk, Tall and Head factors and are reused for the meshes, offsets and Bone boxes, so a change
 * to one size carries through to all three. Finished pieces are stored in the same rig slots the
 * two-legged bodies fill, with the front feet standing in for hands.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using static PlonkyTown.Game.Authoring.Monster.MonsterFeature;
using static PlonkyTown.Game.Authoring.Monster.MonsterRig;

namespace PlonkyTown.Game.Authoring.Monster;

public static partial class MonsterBody
{
    /// <summary>
    /// On all fours: "Hips" is the whole body, carrying "Hips/Head" (with "Jaw"), the legs "Hips/LegFL", "LegFR",
    /// "LegBL", "LegBR" and "Hips/Tail". A beast stands tall with its head up; a reptile is low and long with a
    /// big tail and a long snout.
    /// </summary>
    private static void FourLegged(MonsterRig rig, bool reptile)
    {
        var look = rig.Look;
        var w = look.Bulk;
        var t = look.Tall;
        var h = look.Head;
        var p = rig.Primary;
        var s = rig.Secondary;

        var legLength = (reptile ? 3.6f : 5.6f) * t;
        var torso = reptile ? new Vector3(7.4f * w, 6f * t, 13f) : new Vector3(8.4f * w, 6.4f * t, 14f);
        var hipsY = legLength + (torso.Y * 0.4f);
        var hips = rig.Part("Hips", rig.Holder, new Vector3(0f, hipsY, 0f), b =>
        {
            b.Box(Vector3.Zero, torso, p);
            // The belly strip reaches 0.45 of the torso height plus 0.4 below the centre, against
            // 0.5 for the torso itself, so it shows underneath only while torso.Y is under 8. A
            // beast with t = 1 has 3.28 against 3.2.
            b.Box(new Vector3(0f, -torso.Y * 0.45f, 0.5f), new Vector3(torso.X * 0.72f, 0.8f, torso.Z * 0.8f), s);
            MonsterFeatures.Body(b, rig, Vector3.Zero, torso, backIsUp: true);
        });
        rig.Core = hips;
        rig.Bone(hips, Vector3.Zero, torso);

        // The leg is as long as the hips are high, since both add 0.4 of the torso height. That
        // extra overlaps the torso, whose underside is 0.4 of its height below the leg's pivot: a
        // beast with t = 1 gets 5.6 + 2.56 = 8.16.
        var legSize = new Vector3(2.8f * w, legLength + (torso.Y * 0.4f), 3f);
        for (var i = 0; i < 4; i++)
        {
            // The index gives both placings: 0 is front left, 1 front right, 2 back left and 3
            // back right. The switch below depends on this order.
            var front = i < 2;
            var side = i % 2 == 0 ? -1 : 1;
            var name = "Leg" + (front ? "F" : "B") + (side < 0 ? "L" : "R");
            // Moving in by 0.4 of the leg's width, not half, leaves a tenth of it outside the
            // flank, so the two side faces never share a plane.
            var at = new Vector3(side * (torso.X * 0.5f - (legSize.X * 0.4f)), -torso.Y * 0.1f, (front ? 1f : -1f) * torso.Z * 0.32f);
            var leg = rig.Part(name, hips, at, b =>
            {
                b.Box(new Vector3(0f, -legSize.Y * 0.5f, 0f), legSize, Shade(p, 0.85f));
                b.Box(new Vector3(0f, -legSize.Y + 0.5f, 0.6f), new Vector3(legSize.X * 1.1f, 1f, legSize.Z * 1.3f), Shade(s, 0.8f));
            });
            var foot = rig.Point(name + "Foot", leg, new Vector3(0f, -legSize.Y + 0.4f, 1f));
            // Front feet go in the hand slots and their legs get a Bone box; the back pair fills
            // only the foot slots.
            switch (i)
            {
                case 0:
                    rig.HandL = foot;
                    rig.Bone(leg, new Vector3(0f, -legSize.Y * 0.5f, 0f), legSize);
                    break;
                case 1:
                    rig.HandR = foot;
                    rig.Bone(leg, new Vector3(0f, -legSize.Y * 0.5f, 0f), legSize);
                    break;
                case 2:
                    rig.FootL = foot;
                    break;
                default:
                    rig.FootR = foot;
                    break;
            }
        }

        var headSize = (reptile ? new Vector3(5.6f, 4.4f, 7f) : new Vector3(6.4f, 5.6f, 6f)) * h;
        var headAt = reptile
            ? new Vector3(0f, torso.Y * 0.2f, torso.Z * 0.5f + (headSize.Z * 0.35f))
            : new Vector3(0f, torso.Y * 0.45f, torso.Z * 0.5f + (headSize.Z * 0.1f));
        // Measured from the head's pivot, which therefore lies below and behind the middle of the
        // skull. The mesh, features, Bone box, jaw and mouth all use this offset and must move
        // together.
        var headCentre = new Vector3(0f, headSize.Y * 0.3f, headSize.Z * 0.2f);
        var head = rig.Part("Head", hips, headAt, b =>
        {
            b.Box(headCentre, headSize, p);
            if (!reptile)
            {
                b.Box(new Vector3(0f, -headSize.Y * 0.4f, -headSize.Z * 0.1f), new Vector3(headSize.X * 0.6f, headSize.Y * 0.6f, headSize.Z * 0.6f), Shade(p, 0.92f));
            }

            MonsterFeatures.Head(b, rig, headCentre, headSize);
        });
        rig.Head = head;
        rig.Bone(head, headCentre, headSize);
        rig.Jaw = rig.Part("Jaw", head, new Vector3(0f, headCentre.Y - (headSize.Y * 0.45f), headCentre.Z), b =>
        {
            b.Box(new Vector3(0f, -0.3f, headSize.Z * 0.08f), new Vector3(headSize.X * 0.86f, headSize.Y * 0.28f, headSize.Z * 0.9f), s);
            if (reptile)
            {
                for (var i = -1; i <= 1; i += 2)
                {
                    // The teeth belong to the jaw's mesh, so they travel with it when it opens.
                    b.Box(new Vector3(i * headSize.X * 0.3f, 0.3f, headSize.Z * 0.4f), new Vector3(0.6f, 0.9f, 0.6f), Color.White);
                }
            }
        });
        // Hung from the head and not the jaw, so the point keeps its place as the jaw moves; it
        // lies a tenth of the head's length beyond the face.
        rig.Mouth = rig.Point("Mouth", head, headCentre + new Vector3(0f, 0f, headSize.Z * 0.6f));

        var tailLength = reptile ? 12f : 5f;
        // A reptile gets a tail whatever its features say; a beast without the Tail feature leaves
        // rig.Tail unset here.
        if (reptile || look.Has(Tail))
        {
            rig.Tail = rig.Part("Tail", hips, new Vector3(0f, reptile ? -torso.Y * 0.1f : torso.Y * 0.25f, -torso.Z * 0.5f), b =>
            {
                var thick = reptile ? 4.6f : 1.6f;
                // The two lengths overlap by a tenth so no gap shows: a reptile's run from 0 to
                // -7.2 and from -6 to -12.
                b.Box(new Vector3(0f, 0f, -tailLength * 0.3f), new Vector3(thick, thick * 0.8f, tailLength * 0.6f), p);
                b.Box(new Vector3(0f, -thick * 0.15f, -tailLength * 0.75f), new Vector3(thick * 0.6f, thick * 0.5f, tailLength * 0.5f), reptile ? Shade(p, 0.9f) : s);
                if (look.Has(Mane) && !reptile)
                {
                    b.Box(new Vector3(0f, -0.5f, -tailLength), new Vector3(2.4f, 3f, 2.4f), rig.Accent);
                }
            });
        }
    }
}
