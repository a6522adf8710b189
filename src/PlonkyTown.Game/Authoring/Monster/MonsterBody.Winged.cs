/*
 * Builds a winged monster on two legs, either a bird or a long-necked beast, with the Beak flag
 * choosing between them throughout. Legs hang from the holder; the neck, wings, small arms and
 * tail hang from Hips, and the head hangs from the neck. A bird's neck and jaw are made without a
 * mesh, so both kinds have the same part paths and filled slots. FinOrTip finishes the tail within
 * the tail's own mesh.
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
    /// Wings on two legs: "LegL", "LegR", "Hips" (the body), "Hips/Neck/Head" (with "Jaw"), "Hips/WingL",
    /// "Hips/WingR", small "Hips/ArmL", "Hips/ArmR" and "Hips/Tail". Birds get a short neck and a beak.
    /// </summary>
    private static void Winged(MonsterRig rig)
    {
        var look = rig.Look;
        var w = look.Bulk;
        var t = look.Tall;
        var h = look.Head;
        var p = rig.Primary;
        var s = rig.Secondary;
        var bird = look.Has(Beak);

        var legLength = 5f * t;
        var legSize = new Vector3(2.4f * w, legLength, 2.6f);
        for (var side = -1; side <= 1; side += 2)
        {
            var name = side < 0 ? "LegL" : "LegR";
            var leg = rig.Part(name, rig.Holder, new Vector3(side * 2f * w, legLength, 0f), b =>
            {
                b.Box(new Vector3(0f, -legLength * 0.5f, 0f), legSize, bird ? rig.Accent : Shade(p, 0.85f));
                for (var k = -1; k <= 1; k++)
                {
                    // Three toes fan out at -20, 0 and 20 degrees. Each is 0.8 high and centred
                    // 0.4 above the leg's end, so they rest at height 0.
                    Turned(b, new Vector3(k * 0.9f, -legLength + 0.4f, 1.6f), new Vector3(0.7f, 0.8f, 3f), new Vector3(0f, k * 20f, 0f), bird ? rig.Accent : s);
                }
            });
            rig.Bone(leg, new Vector3(0f, -legLength * 0.5f, 0f), legSize);
            var foot = rig.Point(name + "Foot", leg, new Vector3(0f, -legLength + 0.4f, 1.5f));
            if (side < 0)
            {
                rig.FootL = foot;
            }
            else
            {
                rig.FootR = foot;
            }
        }

        var torso = bird ? new Vector3(7.5f * w, 8.5f * t, 8f) : new Vector3(6.6f * w, 6.6f * t, 9.5f);
        // Raising the centre by 0.45 of the torso's height, not half, sinks the leg tops into the
        // body by the remaining 0.05, or 0.425 for a bird with t = 1.
        var hips = rig.Part("Hips", rig.Holder, new Vector3(0f, legLength + (torso.Y * 0.45f), 0f), b =>
        {
            b.Box(Vector3.Zero, torso, p);
            // The chest patch ends at 0.57 of the torso's length, past the front face at 0.5, so
            // it stands out.
            b.Box(new Vector3(0f, -torso.Y * 0.05f, torso.Z * 0.42f), new Vector3(torso.X * 0.7f, torso.Y * 0.7f, torso.Z * 0.3f), s);
            MonsterFeatures.Body(b, rig, Vector3.Zero, torso, backIsUp: !bird);
        });
        rig.Core = hips;
        rig.Bone(hips, Vector3.Zero, torso);

        var neckLength = bird ? 0.5f : 4.5f * t;
        // The bird's neck is a bare joint half a unit long, kept so that the head always has Neck
        // as its parent.
        var neck = rig.Part("Neck", hips, new Vector3(0f, torso.Y * 0.35f, torso.Z * (bird ? 0.1f : 0.42f)), bird ? null : b =>
        {
            Turned(b, new Vector3(0f, neckLength * 0.5f, 0.8f), new Vector3(2.8f * w, neckLength, 2.8f), new Vector3(20f, 0f, 0f), p);
            for (var i = 0; i < 3; i++)
            {
                // Each throat plate is 1.3 higher and 0.45 further forward than the last, a slope
                // of about 19 degrees that follows the neck's 20 degree lean.
                b.Box(new Vector3(0f, 0.8f + (i * 1.3f), 1.9f + (i * 0.45f)), new Vector3(2f, 0.9f, 0.6f), s);
            }
        });
        var headSize = (bird ? new Vector3(6.2f, 5.6f, 5.6f) : new Vector3(4.4f, 3.8f, 5.4f)) * h;
        var headCentre = new Vector3(0f, headSize.Y * 0.5f, headSize.Z * 0.2f);
        // The 1.8 forward offset matches where the leaning neck ends, so it has to change along
        // with the neck's angle.
        var head = rig.Part("Head", neck, new Vector3(0f, neckLength, bird ? 0f : 1.8f), b =>
        {
            b.Box(headCentre, headSize, p);
            MonsterFeatures.Head(b, rig, headCentre, headSize);
        });
        rig.Head = head;
        rig.Bone(head, headCentre, headSize);
        rig.Jaw = rig.Part("Jaw", head, new Vector3(0f, headSize.Y * 0.1f, headCentre.Z), bird ? null : b =>
            b.Box(new Vector3(0f, -0.2f, headSize.Z * 0.2f), new Vector3(headSize.X * 0.8f, headSize.Y * 0.25f, headSize.Z * 0.8f), s));
        rig.Mouth = rig.Point("Mouth", head, headCentre + new Vector3(0f, -headSize.Y * 0.2f, headSize.Z * 0.6f));

        for (var side = -1; side <= 1; side += 2)
        {
            var name = side < 0 ? "WingL" : "WingR";
            var span = (bird ? 6f : 11f) * w;
            // Builder and offset both use side to mirror the wings. The variable is shared between
            // loop passes, so the builder must run before the pass ends.
            var wing = rig.Part(name, hips, new Vector3(side * torso.X * 0.45f, torso.Y * 0.35f, -0.5f), b =>
            {
                // The resting pose is built into the mesh, which leaves the part's own rotation
                // free for movement. The sign flips with side: a beast's right wing turns 20
                // degrees and its left -20, while a bird's turn -70 and 70.
                b.Place(Vector3.Zero, Transform.FromEuler(0f, 0f, side * (bird ? -70f : 20f)));
                b.Box(new Vector3(side * span * 0.5f, 0f, 0f), new Vector3(span, 0.8f, bird ? 5f : 7f), Shade(p, 0.9f));
                b.Box(new Vector3(side * span * 0.55f, -0.3f, 0.6f), new Vector3(span * 0.7f, 0.6f, bird ? 3.5f : 5f), bird ? Shade(p, 0.7f) : s);
                if (!bird)
                {
                    for (var k = 0; k < 3; k++)
                    {
                        // Ribs stand at 0.35, 0.6 and 0.85 of the span with lengths 6, 4.8 and
                        // 3.6. Each also moves back 0.8, so their rear ends stay near the wing's
                        // trailing edge while the front ends draw in.
                        b.Box(new Vector3(side * span * (0.35f + (k * 0.25f)), 0.2f, -0.5f - (k * 0.8f)), new Vector3(0.6f, 1f, 6f - (k * 1.2f)), rig.Dark);
                    }
                }

                // Clears the wing's turn so that nothing drawn later with this builder inherits
                // it.
                b.Transform = Matrix4x4.Identity;
            });
            var arm = rig.Part(side < 0 ? "ArmL" : "ArmR", hips, new Vector3(side * torso.X * 0.42f, 0f, torso.Z * 0.4f), b =>
                b.Box(new Vector3(0f, -1.5f, 0.5f), new Vector3(1.4f, 3.4f, 1.4f), Shade(p, 0.9f)));
            // Placed level with the underside of the arm, which is centred at -1.5 and 3.4 high.
            var hand = rig.Point((side < 0 ? "ArmL" : "ArmR") + "Hand", arm, new Vector3(0f, -3.2f, 0.8f));
            if (side < 0)
            {
                rig.HandL = hand;
            }
            else
            {
                rig.HandR = hand;
            }

            // Wings fill no rig slot here; they are reached by name under Hips.
            _ = wing;
        }

        // Beasts get a tail even without the flag, birds only with it; otherwise rig.Tail is not
        // set here.
        if (look.Has(Tail) || !bird)
        {
            rig.Tail = rig.Part("Tail", hips, new Vector3(0f, -torso.Y * 0.1f, -torso.Z * 0.5f), b =>
            {
                b.Box(new Vector3(0f, 0f, -3f), new Vector3(2.4f, 2.2f, 6f), p);
                // Starts at -5.5, half a unit inside the first piece, and ends at -9.5, just ahead
                // of the tip's position at -10.
                b.Box(new Vector3(0f, -0.4f, -7.5f), new Vector3(1.6f, 1.6f, 4f), p);
                FinOrTip(b, rig, new Vector3(0f, -0.4f, -10f));
            });
        }
    }

    /// <summary>
    /// Adds the tail's end to the mesh being built, at a point in the tail's own space: a flat fin
    /// for a look with Fins, otherwise a spike.
    /// </summary>
    private static void FinOrTip(MeshBuilder b, MonsterRig rig, Vector3 at)
    {
        if (rig.Look.Has(Fins))
        {
            b.Box(at, new Vector3(5f, 0.6f, 2.6f), rig.Secondary);
        }
        else
        {
            // Moving 0.8 forward starts the horn at -9.2, inside the last tail piece, so its base
            // is hidden. The -90 degree pitch points it backwards.
            MonsterFeatures.Horn(b, at + new Vector3(0f, 0f, 0.8f), 1.3f, 3f, new Vector3(-90f, 0f, 0f), rig.Secondary);
        }
    }
}
