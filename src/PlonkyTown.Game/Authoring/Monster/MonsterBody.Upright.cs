/*
 * Builds a two-legged monster, either a brute or a humanoid, from one set of steps with different
 * numbers. Legs hang from the holder, while the body, head and arms form a chain under Hips, so
 * moving Hips leaves the legs where they are. Each size is set once and then shared by the mesh,
 * the joint offsets and the Bone boxes. Wheels, skateboard, scythe, drill and tail are added by
 * feature flags, and the drill's bit is also put in rig.Named so it can be turned apart from its
 * arm.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using static PlonkyTown.Game.Authoring.Monster.MonsterFeature;
using static PlonkyTown.Game.Authoring.Monster.MonsterRig;

namespace PlonkyTown.Game.Authoring.Monster;

public static partial class MonsterBody
{
    /// <summary>
    /// Standing on two legs: "LegL", "LegR" from the ground up, "Hips" with "Hips/Body", "Hips/Body/Head" (and its
    /// "Jaw"), "Hips/Body/ArmL", "Hips/Body/ArmR" with their hands, and a "Hips/Tail" when it has one. A brute is
    /// broad with long arms and a big jaw; a humanoid slimmer and straighter.
    /// </summary>
    private static void Upright(MonsterRig rig, bool brute)
    {
        var look = rig.Look;
        var w = look.Bulk;
        var t = look.Tall;
        var h = look.Head;
        var p = rig.Primary;
        var s = rig.Secondary;
        var d = rig.Dark;

        var legLength = (brute ? 6f : 7.2f) * t;
        var legSize = brute ? new Vector3(3.2f * w, legLength, 3.4f) : new Vector3(2.4f * w, legLength, 2.4f);
        var hipX = (brute ? 2.4f : 1.7f) * w;
        var wheels = look.Has(Wheels);
        for (var side = -1; side <= 1; side += 2)
        {
            var name = side < 0 ? "LegL" : "LegR";
            // The pivot is at the hip and the mesh hangs down by legLength, so the leg swings from
            // the top and ends at height 0. The builder reads the loop's shared side variable, so
            // it must run within this pass.
            var leg = rig.Part(name, rig.Holder, new Vector3(side * hipX, legLength, 0f), b =>
            {
                b.Box(new Vector3(0f, -legLength * 0.5f, 0f), legSize, Shade(p, 0.85f));
                if (wheels)
                {
                    // A quarter roll lays the cylinder on its side so its axle points across the
                    // body. The centre is 1.5 above the ground, equal to the radius, so the wheel
                    // just touches it.
                    b.Place(new Vector3(side * legSize.X * 0.55f, -legLength + 1.5f, 0f), Transform.FromEuler(0f, 0f, 90f));
                    b.Cylinder(Vector3.Zero, 1.5f, 1f, new Color(0.15f, 0.15f, 0.17f, 1f), 10);
                    // Without this reset the foot below would be drawn in the wheel's turned and
                    // shifted space.
                    b.Transform = Matrix4x4.Identity;
                }

                b.Box(new Vector3(0f, -legLength + 0.6f, 0.7f), new Vector3(legSize.X * 1.15f, 1.2f, legSize.Z * 1.4f), Shade(s, 0.85f));
            });
            rig.Bone(leg, new Vector3(0f, -legLength * 0.5f, 0f), legSize);
            var foot = rig.Point(name + "Foot", leg, new Vector3(0f, -legLength + 0.5f, 1f));
            if (side < 0)
            {
                rig.FootL = foot;
            }
            else
            {
                rig.FootR = foot;
            }
        }

        if (look.Has(Skateboard))
        {
            rig.Part("Board", rig.Holder, new Vector3(0f, 0.5f, 0f), b =>
            {
                // The width follows the stance: a humanoid with w = 1 gets 3.4 + 4 = 7.4, enough
                // to reach past both feet.
                b.Box(Vector3.Zero, new Vector3(hipX * 2f + 4f, 0.6f, 10f), rig.Accent);
                for (var i = -1; i <= 1; i += 2)
                {
                    b.Box(new Vector3(0f, -0.5f, i * 3.5f), new Vector3(hipX * 2f + 3f, 0.8f, 1.2f), new Color(0.15f, 0.15f, 0.17f, 1f));
                }
            });
        }

        // Hips sits at the same height as the leg pivots, so its box covers the joints.
        var hips = rig.Part("Hips", rig.Holder, new Vector3(0f, legLength, 0f), b =>
            b.Box(new Vector3(0f, 0.6f, 0f), new Vector3((brute ? 8.5f : 6f) * w, brute ? 2.4f : 1.8f, brute ? 6f : 4.2f), Shade(s, 0.75f)));
        rig.Core = hips;

        var chest = brute ? new Vector3(9.5f * w, 9f * t, 6.5f * w) : new Vector3(6.4f * w, 7.6f * t, 4f * w);
        var chestCentre = new Vector3(0f, chest.Y * 0.5f, 0f);
        var body = rig.Part("Body", hips, new Vector3(0f, 1.4f, 0f), b =>
        {
            b.Box(chestCentre, chest, p);
            if (brute)
            {
                // The brute's shoulder slab is slightly wider and deeper than the chest and spans
                // 0.48 to 0.88 of its height; a humanoid gets a belt around the waist instead.
                b.Box(chestCentre + new Vector3(0f, chest.Y * 0.18f, 0f), new Vector3(chest.X * 1.08f, chest.Y * 0.4f, chest.Z * 1.04f), Shade(p, 0.92f));
            }
            else
            {
                b.Box(new Vector3(0f, 0.6f, 0f), new Vector3(chest.X * 1.06f, 1.2f, chest.Z * 1.1f), s);
            }

            MonsterFeatures.Body(b, rig, chestCentre, chest, backIsUp: false);
            if (look.Has(Drill))
            {
                b.Box(chestCentre + new Vector3(0f, 0f, chest.Z * 0.5f + 0.2f), new Vector3(chest.X * 0.5f, chest.Y * 0.4f, 0.4f), rig.Accent);
            }
        });
        // The box is given to Hips, not Body, so it adds Body's own 1.4 offset to line up with the
        // chest. Keep the two numbers equal.
        rig.Bone(hips, chestCentre + new Vector3(0f, 1.4f, 0f), chest);

        var headSize = (brute ? new Vector3(6.5f, 5.5f, 5.5f) : new Vector3(4.8f, 4.8f, 4.8f)) * h;
        var headCentre = new Vector3(0f, headSize.Y * 0.5f, 0f);
        // A brute's head starts 0.6 below the top of the chest and is pushed forward, sinking it
        // between the shoulders; a humanoid's sits 0.2 above.
        var head = rig.Part("Head", body, new Vector3(0f, chest.Y + (brute ? -0.6f : 0.2f), brute ? chest.Z * 0.18f : 0.2f), b =>
        {
            b.Box(headCentre, headSize, p);
            // The brow is half a unit deep and centred just inside the face, so only a thin ledge
            // stands out: about 0.14 on a brute with h = 1.
            b.Box(headCentre + new Vector3(0f, headSize.Y * 0.34f, headSize.Z * 0.48f), new Vector3(headSize.X * 0.86f, headSize.Y * 0.14f, 0.5f), d);
            MonsterFeatures.Head(b, rig, headCentre, headSize);
        });
        rig.Head = head;
        rig.Bone(head, headCentre, headSize);
        // The jaw's front reaches 0.67 of the head's depth from the centre, past the face at 0.5,
        // and the mouth point lies just beyond it at 0.7.
        rig.Jaw = rig.Part("Jaw", head, new Vector3(0f, headSize.Y * 0.12f, headSize.Z * 0.3f), b =>
            b.Box(new Vector3(0f, -0.3f, headSize.Z * 0.12f), new Vector3(headSize.X * (brute ? 0.8f : 0.6f), headSize.Y * 0.22f, headSize.Z * 0.5f), s));
        rig.Mouth = rig.Point("Mouth", head, new Vector3(0f, headSize.Y * 0.2f, headSize.Z * 0.7f));

        var armLength = (brute ? 10f : 7.6f) * t;
        var armSize = brute ? new Vector3(2.8f * w, armLength, 2.8f * w) : new Vector3(2f * w, armLength, 2f * w);
        for (var side = -1; side <= 1; side += 2)
        {
            var name = side < 0 ? "ArmL" : "ArmR";
            // Adding half the chest to half the arm sets the arm's inner face flush with the
            // chest's side: 4.75 + 1.4 = 6.15 on a brute with w = 1.
            var shoulder = new Vector3(side * ((chest.X * 0.5f) + (armSize.X * 0.5f)), chest.Y * (brute ? 0.9f : 0.92f), brute ? 0.4f : 0f);
            // Side 1 is the right, so only that arm can carry a scythe or drill.
            var blade = look.Has(Scythe) && side > 0;
            var drill = look.Has(Drill) && side > 0;
            var arm = rig.Part(name, body, shoulder, b =>
            {
                b.Box(new Vector3(0f, -armLength * 0.5f, 0f), armSize, p);
                // Multiplying the height by 0 and then adding 0.9 of the arm's width keeps the
                // shoulder pad's thickness independent of arm length. A brute with w = 1 gets 3.5
                // by 2.52 by 3.5.
                b.Box(new Vector3(0f, -armSize.X * 0.4f, 0f), armSize * new Vector3(1.25f, 0f, 1.25f) + new Vector3(0f, armSize.X * 0.9f, 0f), Shade(p, 0.9f));
                // With both flags set the blade is drawn here and the bit is still added below.
                // The fist is left out when the arm holds either tool.
                if (blade)
                {
                    Turned(b, new Vector3(0f, -armLength - 1f, 3f), new Vector3(0.6f, 1.6f, 9f), new Vector3(-10f, 0f, 0f), new Color(0.8f, 0.82f, 0.86f, 1f));
                    b.Box(new Vector3(0f, -armLength - 2f, -1f), new Vector3(0.8f, armLength * 0.8f, 0.8f), new Color(0.35f, 0.24f, 0.16f, 1f));
                }
                else if (!drill)
                {
                    // The fist's height is 0.35 of the arm's length plus 1.2, so a brute with t =
                    // 1 gets 4.7. It is centred on the arm's end, with half of it below.
                    b.Box(new Vector3(0f, -armLength, 0.4f), armSize * 1.25f * new Vector3(1f, 0.28f, 1f) + new Vector3(0f, 1.2f, 0f), s);
                }
            });
            rig.Bone(arm, new Vector3(0f, -armLength * 0.5f, 0f), armSize);
            if (drill)
            {
                // The bit is its own part so it can spin while the arm swings.
                rig.Named["Spin"] = rig.Part("Bit", arm, new Vector3(0f, -armLength, 0f), b =>
                {
                    // The half turn makes the cone point down, away from the hand. It is undone
                    // before the ridges, whose negative heights are measured in the part's own
                    // axes.
                    b.Place(Vector3.Zero, Transform.FromEuler(180f, 0f, 0f));
                    b.Cone(Vector3.Zero, armSize.X * 0.9f, 6f, rig.Accent, 8);
                    b.Transform = Matrix4x4.Identity;
                    for (var k = 0; k < 3; k++)
                    {
                        // Each ridge is 1.4 lower, 60 degrees further round and 0.35 arm widths
                        // shorter than the last, following the cone as it narrows.
                        Turned(b, new Vector3(0f, -1.5f - (k * 1.4f), 0f), new Vector3(armSize.X * (1.5f - (k * 0.35f)), 0.4f, 0.6f), new Vector3(0f, k * 60f, 20f), Shade(rig.Accent, 0.7f));
                    }
                });
            }

            var hand = rig.Point(name + "Hand", arm, new Vector3(0f, -armLength, 0.6f));
            if (side < 0)
            {
                rig.HandL = hand;
            }
            else
            {
                rig.HandR = hand;
            }
        }

        if (look.Has(Tail))
        {
            var tailLength = brute ? 7f : 6f;
            // Hung from Hips and not Body, so a leaning chest doesn't swing the tail. The offset
            // back puts its root at or just inside the rear of the hip box.
            rig.Tail = rig.Part("Tail", hips, new Vector3(0f, 1f, -(brute ? 3f : 2f)), b =>
            {
                b.Box(new Vector3(0f, 0f, -tailLength * 0.4f), new Vector3(2.2f, 2.2f, tailLength * 0.8f), p);
                b.Box(new Vector3(0f, -0.4f, -tailLength), new Vector3(1.6f, 1.6f, tailLength * 0.5f), look.Has(Stinger) ? rig.Accent : s);
            });
        }
    }
}
