/*
 * Builds two low body plans out of boxes: a line of segments, and a many-legged body with a head
 * and arms. Both methods read the look's features and proportions, create named parts under the
 * rig's holder, and fill the rig's slots (core, head, jaw, mouth, hands, feet, tail) as they go. A
 * parent part has to exist before its children, so the hips come before the head, and the head
 * before the jaw and mouth. Part names form the paths given in the methods' summaries, so renaming
 * one changes its path.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using static PlonkyTown.Game.Authoring.Monster.MonsterFeature;
using static PlonkyTown.Game.Authoring.Monster.MonsterRig;

namespace PlonkyTown.Game.Authoring.Monster;

public static partial class MonsterBody
{
    /// <summary>
    /// Counts the front segment too: the loop makes "Seg1" to "Seg4", and "Hips" is the fifth.
    /// </summary>
    public const int CrawlerSegments = 5;

    /// <summary>
    /// Segments in a line that wave as they go: "Hips" (the front segment, carrying "Hips/Head" with "Jaw"),
    /// then "Seg1" to "Seg4" behind it on the ground, each with a pair of stubby feet.
    /// </summary>
    private static void Crawler(MonsterRig rig)
    {
        var look = rig.Look;
        var w = look.Bulk;
        var p = rig.Primary;
        var s = rig.Secondary;
        // This one feature turns the caterpillar into a worm: no stubby feet, no eyes, and a ring
        // of teeth for a mouth.
        var worm = look.Has(ExtraEyes);
        for (var i = 1; i < CrawlerSegments; i++)
        {
            // Segments shrink towards the rear: at a Bulk of 1 the first is 6.9 and the last 5.1.
            var size = (7.5f - (i * 0.6f)) * w;
            // Each segment hangs from the holder and not from the one before, so moving one does
            // not carry the rest. Half its size in height rests it on the ground. The distance
            // back is the index times its own shrinking size, so at a Bulk of 1 they sit at -5.52,
            // -10.08, -13.68 and -16.32 and overlap more towards the tail.
            var segment = rig.Part("Seg" + i, rig.Holder, new Vector3(0f, size * 0.5f, -i * size * 0.8f), b =>
            {
                b.Box(Vector3.Zero, new Vector3(size, size, size * 0.8f), i % 2 == 0 ? p : Shade(p, 0.86f));
                b.Box(new Vector3(0f, size * 0.5f + 0.2f, 0f), new Vector3(size * 0.3f, 0.6f, size * 0.5f), s);
                if (!worm)
                {
                    for (var side = -1; side <= 1; side += 2)
                    {
                        b.Box(new Vector3(side * size * 0.45f, -size * 0.45f, 0f), new Vector3(1.2f, 1.4f, 1.2f), Shade(p, 0.6f));
                    }
                }

                if (look.Has(Spots) && i % 2 == 1)
                {
                    b.Box(new Vector3(0f, size * 0.2f, -size * 0.41f), new Vector3(size * 0.4f, size * 0.4f, 0.3f), rig.Accent);
                }
            });
            // Only every second segment gets a bone, with the same extents as its main box.
            if (i == 2 || i == 4)
            {
                rig.Bone(segment, Vector3.Zero, new Vector3(size, size, size * 0.8f));
            }

            // The last segment is tested first, so with a count of 2 the single segment would
            // become the tail and the foot points would stay unset.
            if (i == CrawlerSegments - 1)
            {
                rig.Tail = segment;
            }
            else if (i == 1)
            {
                // Half a size below the segment's centre is ground level. The points are set for
                // worms as well, though no feet are drawn for them.
                rig.FootL = rig.Point("Seg1Foot", segment, new Vector3(-size * 0.45f, -size * 0.5f, 0f));
                rig.FootR = rig.Point("Seg1FootR", segment, new Vector3(size * 0.45f, -size * 0.5f, 0f));
            }
        }

        var front = 8.5f * w;
        var hips = rig.Part("Hips", rig.Holder, new Vector3(0f, front * 0.55f, 1.5f), b =>
        {
            b.Box(Vector3.Zero, new Vector3(front, front, front * 0.8f), p);
            b.Box(new Vector3(0f, -front * 0.2f, front * 0.4f), new Vector3(front * 0.7f, front * 0.4f, 0.4f), s);
        });
        rig.Core = hips;
        rig.Bone(hips, Vector3.Zero, new Vector3(front, front, front * 0.8f));

        var headSize = new Vector3(front * 0.95f, front * 0.9f, front * 0.8f) * look.Head;
        // The part's origin is at the bottom of the head box and a little forward of its back
        // face, so the head tips from the neck and not about its middle.
        var headCentre = new Vector3(0f, headSize.Y * 0.5f, headSize.Z * 0.3f);
        var head = rig.Part("Head", hips, new Vector3(0f, front * 0.3f, front * 0.3f), b =>
        {
            b.Box(headCentre, headSize, worm ? Shade(p, 1.05f) : p);
            if (worm)
            {
                // A round maw of teeth instead of a face.
                var mouth = headCentre + new Vector3(0f, 0f, headSize.Z * 0.5f);
                b.Box(mouth, new Vector3(headSize.X * 0.7f, headSize.Y * 0.7f, 0.3f), new Color(0.35f, 0.1f, 0.12f, 1f));
                for (var i = 0; i < 8; i++)
                {
                    // Eight teeth stand 45 degrees apart on an oval just inside the maw's edge.
                    // The factor 57.3 turns radians into degrees, so tooth 2 sits straight above
                    // the centre, turned by 90.
                    var angle = i * MathF.Tau / 8f;
                    var at = mouth + new Vector3(MathF.Cos(angle) * headSize.X * 0.3f, MathF.Sin(angle) * headSize.Y * 0.3f, 0.3f);
                    Turned(b, at, new Vector3(0.9f, 0.9f, 1.2f), new Vector3(0f, 0f, angle * 57.3f), Color.White);
                }
            }

            // For a worm the features are centred a quarter of the head's height higher, away from
            // the maw, and eyes are turned off.
            MonsterFeatures.Head(b, rig, headCentre + (worm ? new Vector3(0f, headSize.Y * 0.25f, 0f) : Vector3.Zero), headSize, eyes: !worm);
        });
        rig.Head = head;
        rig.Bone(head, headCentre, headSize);
        rig.Jaw = rig.Part("Jaw", head, new Vector3(0f, headSize.Y * 0.1f, headCentre.Z + (headSize.Z * 0.3f)), b =>
            b.Box(new Vector3(0f, -0.4f, 0.4f), new Vector3(headSize.X * 0.6f, 1.4f, 1.2f), worm ? rig.Accent : s));
        rig.Mouth = rig.Point("Mouth", head, headCentre + new Vector3(0f, 0f, headSize.Z * 0.6f));
        // This body has no arms, so the hand points go near the lower front corners of the head.
        rig.HandL = rig.Point("ReachL", head, headCentre + new Vector3(-headSize.X * 0.4f, -headSize.Y * 0.4f, headSize.Z * 0.5f));
        rig.HandR = rig.Point("ReachR", head, headCentre + new Vector3(headSize.X * 0.4f, -headSize.Y * 0.4f, headSize.Z * 0.5f));
    }

    /// <summary>
    /// Many legs: "Hips" (the body) with "Hips/Head" (and "Jaw"), legs "Hips/Leg0" to "Hips/Leg5" (eight for the
    /// many-eyed spiders), front "Hips/ArmL", "Hips/ArmR" (pincers or blades) and a "Hips/Tail" that curls over
    /// the back when it carries a stinger.
    /// </summary>
    private static void Bug(MonsterRig rig)
    {
        var look = rig.Look;
        var w = look.Bulk;
        var t = look.Tall;
        var p = rig.Primary;
        var s = rig.Secondary;
        // Both features are needed: extra eyes or fangs alone still give the six-legged body.
        var spider = look.Has(ExtraEyes) && look.Has(Fangs);
        var mantis = look.Has(Scythe);
        var height = (mantis ? 7f : 5f) * t;
        // A spider's depth grows with Bulk, while the other bodies keep a depth of 10 whatever
        // their width.
        var bodySize = spider ? new Vector3(9f * w, 6f * t, 9f * w) : new Vector3(8f * w, 4.5f * t, 10f);
        var hips = rig.Part("Hips", rig.Holder, new Vector3(0f, height, 0f), b =>
        {
            b.Box(Vector3.Zero, bodySize, p);
            b.Box(new Vector3(0f, bodySize.Y * 0.5f, 0f), new Vector3(bodySize.X * 0.7f, 1.2f, bodySize.Z * 0.8f), s);
            if (spider)
            {
                b.Box(new Vector3(0f, bodySize.Y * 0.3f, -bodySize.Z * 0.75f), new Vector3(bodySize.X * 1.1f, bodySize.Y * 1.2f, bodySize.Z * 0.9f), Shade(p, 0.9f));
                b.Box(new Vector3(0f, bodySize.Y * 0.95f, -bodySize.Z * 0.75f), new Vector3(bodySize.X * 0.5f, 0.4f, bodySize.Z * 0.5f), rig.Accent);
            }

            MonsterFeatures.Body(b, rig, Vector3.Zero, bodySize, backIsUp: true);
        });
        rig.Core = hips;
        rig.Bone(hips, Vector3.Zero, bodySize);

        var legs = spider ? 8 : 6;
        // Tied to the body's height, so a taller body gets longer legs.
        var legLength = height + 3f;
        for (var i = 0; i < legs; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var row = i / 2;
            // Even legs go left and odd ones right, in rows spread evenly from front to back. Six
            // legs on a depth of 10 stand at 3.5, 0 and -3.5; eight on a depth of 9 at 3.15, 1.05,
            // -1.05 and -3.15. The divisor is the number of rows less one, so there must be at
            // least two rows.
            var z = (bodySize.Z * 0.35f) - (row * bodySize.Z * 0.7f / ((legs / 2) - 1));
            var leg = rig.Part("Leg" + i, hips, new Vector3(side * bodySize.X * 0.45f, 0f, z), b =>
            {
                // The upper box rises outwards and the lower one drops from it as the shin;
                // multiplying by side mirrors both offset and tilt.
                Turned(b, new Vector3(side * legLength * 0.3f, legLength * 0.15f, 0f), new Vector3(legLength * 0.65f, 1.2f, 1.2f), new Vector3(0f, 0f, side * 30f), Shade(p, 0.75f));
                Turned(b, new Vector3(side * legLength * 0.62f, -legLength * 0.4f, 0f), new Vector3(1f, legLength * 0.95f, 1f), new Vector3(0f, 0f, side * -12f), Shade(p, 0.65f));
            });
            if (i == 0)
            {
                // The leg starts at the body's centre height, so going down by that height puts
                // the point on the ground. Only the front pair provides foot points.
                rig.FootL = rig.Point("Leg0Foot", leg, new Vector3(side * legLength * 0.7f, -height, 0f));
            }
            else if (i == 1)
            {
                rig.FootR = rig.Point("Leg1Foot", leg, new Vector3(side * legLength * 0.7f, -height, 0f));
            }
        }

        var headSize = new Vector3(5.4f, 4f, 4.4f) * look.Head;
        var headCentre = new Vector3(0f, headSize.Y * 0.3f, headSize.Z * 0.4f);
        var head = rig.Part("Head", hips, new Vector3(0f, mantis ? 3f : 0f, bodySize.Z * 0.5f), b =>
        {
            b.Box(headCentre, headSize, p);
            MonsterFeatures.Head(b, rig, headCentre, headSize);
        });
        rig.Head = head;
        rig.Bone(head, headCentre, headSize);
        rig.Jaw = rig.Part("Jaw", head, new Vector3(0f, 0f, headCentre.Z + (headSize.Z * 0.5f)), b =>
        {
            for (var side = -1; side <= 1; side += 2)
            {
                Turned(b, new Vector3(side * 1.2f, -0.6f, 0.6f), new Vector3(0.8f, 1.6f, 1.4f), new Vector3(20f, 0f, side * -15f), spider ? rig.Accent : s);
            }
        });
        rig.Mouth = rig.Point("Mouth", head, headCentre + new Vector3(0f, 0f, headSize.Z * 0.6f));

        for (var side = -1; side <= 1; side += 2)
        {
            var name = side < 0 ? "ArmL" : "ArmR";
            var pincer = look.Has(Pincers);
            // A spider passes no builder, so its arms have no boxes, but the parts are still made
            // because the hand points hang from them. For the rest, pincers win over blades when a
            // look has both.
            var arm = rig.Part(name, hips, new Vector3(side * bodySize.X * 0.4f, 0.5f, bodySize.Z * 0.45f), spider ? null : b =>
            {
                Turned(b, new Vector3(side * 0.8f, 0.5f, 2.5f), new Vector3(1.6f, 1.6f, 5f), new Vector3(-15f, side * -15f, 0f), Shade(p, 0.85f));
                if (pincer)
                {
                    b.Box(new Vector3(side * 1.4f, 1.2f, 6.5f), new Vector3(3.4f, 2.6f, 4f), p);
                    b.Box(new Vector3(side * 2.4f, 1.2f, 9.2f), new Vector3(1.2f, 1.8f, 2.6f), s);
                    b.Box(new Vector3(side * 0.4f, 1.2f, 9.4f), new Vector3(1.1f, 1.4f, 2.8f), Shade(s, 0.9f));
                }
                else if (mantis)
                {
                    Turned(b, new Vector3(side * 1f, 3.5f, 5f), new Vector3(1.2f, 7f, 1.4f), new Vector3(-30f, 0f, 0f), s);
                    Turned(b, new Vector3(side * 1f, 6f, 7.5f), new Vector3(0.8f, 1.2f, 5f), new Vector3(30f, 0f, 0f), rig.Accent);
                }
            });
            var hand = rig.Point(name + "Hand", arm, new Vector3(side * 1.4f, 1.2f, 9f));
            if (side < 0)
            {
                rig.HandL = hand;
            }
            else
            {
                rig.HandR = hand;
            }
        }

        // Without either feature the rig's tail slot is not set here.
        if (look.Has(Stinger) || look.Has(MonsterFeature.Tail))
        {
            var curl = look.Has(Stinger);
            rig.Tail = rig.Part("Tail", hips, new Vector3(0f, 0.5f, -bodySize.Z * 0.5f), b =>
            {
                for (var i = 0; i < 4; i++)
                {
                    // With a stinger each box climbs 2.2 and goes back 0.8, so the fourth is at
                    // (0, 6.6, -3.9), below the horn at 9. Otherwise the tail trails back with a
                    // slight droop to (0, -0.9, -8.1), just before the flat end piece. A look with
                    // both features gets the curl.
                    var at = curl ? new Vector3(0f, i * 2.2f, -1.5f - (i * 0.8f)) : new Vector3(0f, -i * 0.3f, -1.5f - (i * 2.2f));
                    b.Box(at, new Vector3(3f - (i * 0.4f), 2.4f - (i * 0.2f), 2.6f), i % 2 == 0 ? p : Shade(p, 0.85f));
                }

                if (curl)
                {
                    MonsterFeatures.Horn(b, new Vector3(0f, 9f, -3.5f), 1f, 3f, new Vector3(120f, 0f, 0f), rig.Accent);
                }
                else
                {
                    b.Box(new Vector3(0f, -1f, -10.5f), new Vector3(6f, 0.6f, 3f), s);
                }
            });
        }
    }
}
