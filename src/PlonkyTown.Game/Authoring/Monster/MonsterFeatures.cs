/*
 * Draws a monster's flagged features as boxes, turned boxes and cones into the mesh builder the
 * caller hands in. Head takes a box by centre c and size s, works out its front and top faces,
 * draws the face and then passes both faces on to Headgear for what grows or sits above. Body does
 * the same for a trunk, with backIsUp choosing which face counts as the back. No state is kept
 * between calls; flags come from rig.Look and most colours from the rig. Offsets multiplied by s
 * grow with the box, while bare numbers keep their size on every monster.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using static PlonkyTown.Game.Authoring.Monster.MonsterFeature;
using static PlonkyTown.Game.Authoring.Monster.MonsterRig;

namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>
/// The features that make a monster itself, drawn onto a head or a body box whose front faces +z. Every body plan
/// calls these with its own boxes, so a crest or a pair of horns reads the same on a lizard as on a knight.
/// </summary>
public static class MonsterFeatures
{
    private static readonly Color Bone = new(0.96f, 0.93f, 0.82f, 1f);
    private static readonly Color Metal = new(0.72f, 0.75f, 0.8f, 1f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f, 1f);
    private static readonly Color Ink = new(0.1f, 0.1f, 0.14f, 1f);

    /// <summary>A face: eyes (or one big eye), mouth marks and everything worn or grown on a head.</summary>
    public static void Head(MeshBuilder b, MonsterRig rig, Vector3 c, Vector3 s, bool eyes = true)
    {
        var look = rig.Look;
        // Only c.Y and c.Z are read in this method and in Headgear. Features are placed around x =
        // 0, so the head box has to be centred there in the part's own space.
        var front = c.Z + (s.Z * 0.5f);
        var top = c.Y + (s.Y * 0.5f);
        var p = rig.Primary;
        var a = rig.Accent;
        // Passing false drops Cyclops, ThirdEye and ExtraEyes along with the ordinary pair, since
        // they are tested inside this block. The visor, mouth and headgear below are still drawn.
        if (eyes)
        {
            var eyeY = c.Y + (s.Y * 0.12f);
            // Cyclops wins over ThirdEye, which is only looked at when the ordinary pair is drawn.
            // A look with both flags gets the one big eye.
            if (look.Has(Cyclops))
            {
                Eye(b, new Vector3(0f, eyeY, front), s.X * 0.42f);
            }
            else
            {
                Eyes(b, eyeY, front, s.X * 0.23f, s.X * 0.24f);
                if (look.Has(ThirdEye))
                {
                    Eye(b, new Vector3(0f, eyeY + (s.Y * 0.26f), front), s.X * 0.2f);
                }
            }

            if (look.Has(ExtraEyes))
            {
                // Stepping by 2 visits just -1 and 1, so multiplying x by i mirrors each part; the
                // other paired features use the same loop. Two boxes a side make four small eyes,
                // added to whichever eyes were drawn above.
                for (var i = -1; i <= 1; i += 2)
                {
                    b.Box(new Vector3(i * s.X * 0.36f, eyeY + (s.Y * 0.22f), front + 0.1f), new Vector3(s.X * 0.12f, s.X * 0.12f, 0.3f), Glowing(rig));
                    b.Box(new Vector3(i * s.X * 0.12f, eyeY + (s.Y * 0.3f), front + 0.1f), new Vector3(s.X * 0.1f, s.X * 0.1f, 0.3f), Glowing(rig));
                }
            }
        }

        if (look.Has(Visor))
        {
            b.Box(new Vector3(0f, c.Y + (s.Y * 0.12f), front + 0.25f), new Vector3(s.X * 0.86f, s.Y * 0.22f, 0.35f), Glowing(rig));
        }

        if (look.Has(Snout))
        {
            // The depth is twice the forward offset (0.36 against 0.18), which puts the back of
            // the snout flush with the face. Change one and the other must follow, or a gap opens.
            // The nose is centred on the snout's far end, at 0.36.
            b.Box(new Vector3(0f, c.Y - (s.Y * 0.18f), front + (s.Z * 0.18f)), new Vector3(s.X * 0.5f, s.Y * 0.34f, s.Z * 0.36f), rig.Secondary);
            b.Box(new Vector3(0f, c.Y - (s.Y * 0.08f), front + (s.Z * 0.36f)), new Vector3(s.X * 0.22f, s.Y * 0.14f, 0.3f), Ink);
        }

        if (look.Has(Beak))
        {
            // Both halves start flush with the face, as each is twice as deep as its offset. They
            // also meet without a gap: the upper ends at 0.12 + 0.11 = 0.23 of the height below
            // centre, and the lower begins at 0.3 - 0.07 = 0.23.
            b.Box(new Vector3(0f, c.Y - (s.Y * 0.12f), front + (s.Z * 0.2f)), new Vector3(s.X * 0.42f, s.Y * 0.22f, s.Z * 0.4f), a);
            b.Box(new Vector3(0f, c.Y - (s.Y * 0.3f), front + (s.Z * 0.14f)), new Vector3(s.X * 0.34f, s.Y * 0.14f, s.Z * 0.28f), Shade(a, 0.8f));
        }

        if (look.Has(Trunk))
        {
            for (var i = 0; i < 4; i++)
            {
                // Four segments taper from 0.26 to 0.17 of the head's width. Each is 0.3 of the
                // height tall but sits only 0.28 below the last, so neighbours overlap by 0.02 and
                // the trunk stays joined as it steps forward.
                var w = s.X * (0.26f - (i * 0.03f));
                b.Box(new Vector3(0f, c.Y - (s.Y * (0.15f + (i * 0.28f))), front + (s.Z * 0.12f) + (i * 0.35f)), new Vector3(w, s.Y * 0.3f, w), Shade(p, 1f - (i * 0.05f)));
            }
        }

        if (look.Has(Tusks))
        {
            for (var i = -1; i <= 1; i += 2)
            {
                Turned(b, new Vector3(i * s.X * 0.28f, c.Y - (s.Y * 0.42f), front + (s.Z * 0.2f)), new Vector3(0.9f, 0.9f, s.Z * 0.6f), new Vector3(25f, 0f, 0f), Bone);
            }
        }

        if (look.Has(Teeth) || look.Has(Fangs))
        {
            // Fangs take precedence: a look with both flags gets two large fangs and no row of
            // teeth.
            var count = look.Has(Fangs) ? 2 : 4;
            for (var i = 0; i < count; i++)
            {
                // Two fangs stand at -0.2 and 0.2 of the width; four teeth stand at -0.3, -0.1,
                // 0.1 and 0.3. The fixed step of 0.2 only centres the row for a count of four.
                var x = count == 2 ? (i == 0 ? -1f : 1f) * s.X * 0.2f : (-0.3f + (i * 0.2f)) * s.X;
                var size = look.Has(Fangs) ? 1.2f : 0.7f;
                b.Box(new Vector3(x, c.Y - (s.Y * 0.32f), front + 0.15f), new Vector3(size * 0.6f, size, 0.35f), Color.White);
            }
        }

        if (look.Has(Whiskers) || look.Has(Beard))
        {
            // Beard takes precedence over Whiskers, so a look with both flags shows only the
            // beard, in the secondary colour instead of the accent.
            var colour = look.Has(Beard) ? rig.Secondary : a;
            if (look.Has(Beard))
            {
                b.Box(new Vector3(0f, c.Y - (s.Y * 0.52f), front - (s.Z * 0.1f)), new Vector3(s.X * 0.7f, s.Y * 0.4f, s.Z * 0.3f), colour);
            }
            else
            {
                for (var i = -1; i <= 1; i += 2)
                {
                    Turned(b, new Vector3(i * s.X * 0.62f, c.Y - (s.Y * 0.2f), front), new Vector3(s.X * 0.5f, 0.5f, 0.5f), new Vector3(0f, 0f, i * -20f), colour);
                }
            }
        }

        if (look.Has(Gills))
        {
            for (var i = -1; i <= 1; i += 2)
            {
                for (var k = 0; k < 3; k++)
                {
                    // The slits are 0.4 high and 0.8 apart whatever the head's size, which leaves
                    // 0.4 between them. The lowest is centred 1.6 under the first, so a very low
                    // head would have it hanging below the cheek.
                    b.Box(new Vector3(i * s.X * 0.51f, c.Y - (s.Y * 0.1f) - (k * 0.8f), c.Z), new Vector3(0.3f, 0.4f, s.Z * 0.5f), Shade(p, 0.6f));
                }
            }
        }

        Headgear(b, rig, c, s, top, front);
    }

    /// <summary>What sits on top of a head: horns, ears, crests, helmets, crowns and hoods.</summary>
    private static void Headgear(MeshBuilder b, MonsterRig rig, Vector3 c, Vector3 s, float top, float front)
    {
        var look = rig.Look;
        var a = rig.Accent;
        if (look.Has(Horns))
        {
            for (var i = -1; i <= 1; i += 2)
            {
                // The base is sunk 0.2 below the top so that the tilted cone shows no gap at its
                // edge. The lean changes sign with i, which mirrors the pair.
                Horn(b, new Vector3(i * s.X * 0.36f, top - 0.2f, c.Z), s.X * 0.14f, s.Y * 0.55f, new Vector3(0f, 0f, i * -28f), Bone);
            }
        }

        if (look.Has(HornCrown))
        {
            for (var i = 0; i < 5; i++)
            {
                // The five horns stand at -0.4, -0.2, 0, 0.2 and 0.4 of the width, the middle one
                // tallest. Their sideways lean is -4 degrees per unit of x, so it grows with the
                // head: at a width of 10 the outer horns lean 16 degrees and the middle one none.
                var x = (-0.4f + (i * 0.2f)) * s.X;
                Horn(b, new Vector3(x, top - 0.2f, c.Z - (s.Z * 0.1f)), s.X * 0.09f, s.Y * (i == 2 ? 0.6f : 0.4f), new Vector3(-15f, 0f, -x * 4f), a);
            }
        }

        if (look.Has(UnicornHorn))
        {
            Horn(b, new Vector3(0f, top - 0.3f, front - (s.Z * 0.15f)), s.X * 0.12f, s.Y * 0.9f, new Vector3(35f, 0f, 0f), a);
        }

        if (look.Has(LongEars))
        {
            for (var i = -1; i <= 1; i += 2)
            {
                Turned(b, new Vector3(i * s.X * 0.26f, top + (s.Y * 0.4f), c.Z - (s.Z * 0.1f)), new Vector3(s.X * 0.2f, s.Y * 0.85f, s.Z * 0.16f), new Vector3(-8f, 0f, i * -12f), rig.Primary);
                // The lining must share the ear's tilt to lie along it. Before tilting, the ear's
                // front is at -0.1 + 0.08 = -0.02 of the depth, exactly where this 0.04-thick
                // strip is centred, so half of it shows in front.
                Turned(b, new Vector3(i * s.X * 0.26f, top + (s.Y * 0.4f), c.Z - (s.Z * 0.02f)), new Vector3(s.X * 0.11f, s.Y * 0.62f, s.Z * 0.04f), new Vector3(-8f, 0f, i * -12f), rig.Secondary);
            }
        }

        if (look.Has(RoundEars))
        {
            for (var i = -1; i <= 1; i += 2)
            {
                b.Box(new Vector3(i * s.X * 0.4f, top + (s.Y * 0.1f), c.Z - (s.Z * 0.1f)), new Vector3(s.X * 0.26f, s.Y * 0.26f, s.Z * 0.18f), rig.Dark);
            }
        }

        if (look.Has(Antennae))
        {
            for (var i = -1; i <= 1; i += 2)
            {
                Turned(b, new Vector3(i * s.X * 0.24f, top + (s.Y * 0.35f), c.Z), new Vector3(0.45f, s.Y * 0.7f, 0.45f), new Vector3(0f, 0f, i * -18f), Ink);
                // The bobble is placed by hand near the tip of the tilted stalk, not computed from
                // it. A change to the stalk's length, foot or 18 degree lean needs a matching
                // change here.
                b.Box(new Vector3(i * s.X * 0.36f, top + (s.Y * 0.7f), c.Z), new Vector3(1.2f, 1.2f, 1.2f), Glowing(rig));
            }
        }

        if (look.Has(Crest))
        {
            for (var i = 0; i < 3; i++)
            {
                // Each plate's centre is raised by half its height (0.25 for 0.5, 0.2 for 0.4,
                // 0.15 for 0.3), so all three stand on the top of the head. They are 0.28 of the
                // depth long and 0.3 apart, which leaves a thin gap between them.
                b.Box(new Vector3(0f, top + (s.Y * (0.25f - (i * 0.05f))), c.Z + (s.Z * (0.25f - (i * 0.3f)))), new Vector3(0.8f, s.Y * (0.5f - (i * 0.1f)), s.Z * 0.28f), a);
            }
        }

        if (look.Has(Mane))
        {
            b.Box(new Vector3(0f, top + 0.2f, c.Z - (s.Z * 0.2f)), new Vector3(s.X * 0.5f, s.Y * 0.3f, s.Z * 0.9f), a);
            b.Box(new Vector3(0f, c.Y, c.Z - (s.Z * 0.55f)), new Vector3(s.X * 0.8f, s.Y * 0.9f, s.Z * 0.2f), a);
        }

        if (look.Has(Helmet))
        {
            b.Box(new Vector3(0f, top + 0.25f, c.Z), new Vector3(s.X * 1.1f, s.Y * 0.3f, s.Z * 1.1f), Metal);
            b.Box(new Vector3(0f, c.Y + (s.Y * 0.2f), front + 0.3f), new Vector3(s.X * 0.9f, s.Y * 0.12f, 0.3f), Ink);
            if (look.Has(Plume))
            {
                b.Box(new Vector3(0f, top + (s.Y * 0.55f), c.Z - (s.Z * 0.1f)), new Vector3(0.9f, s.Y * 0.5f, s.Z * 0.8f), a);
            }
        }
        else if (look.Has(Plume))
        {
            // Without a helmet the plume starts right at the top of the head, its centre being
            // half its height up. The helmeted one above is set higher and runs along 0.8 of the
            // depth instead of 0.3.
            b.Box(new Vector3(0f, top + (s.Y * 0.3f), c.Z - (s.Z * 0.35f)), new Vector3(0.8f, s.Y * 0.6f, s.Z * 0.3f), a);
        }

        if (look.Has(Crown))
        {
            b.Box(new Vector3(0f, top + 0.5f, c.Z), new Vector3(s.X * 0.7f, 1f, s.Z * 0.7f), Gold);
            for (var i = -1; i <= 1; i++)
            {
                // This loop steps by 1, so it includes 0 and gives three points, along the front
                // edge only. The band ends 1 above the head and the points start at 0.9, an
                // overlap of 0.1 that keeps them attached.
                b.Box(new Vector3(i * s.X * 0.25f, top + 1.4f, c.Z + (s.Z * 0.3f)), new Vector3(0.7f, 1f, 0.4f), Gold);
            }
        }

        if (look.Has(Hood))
        {
            b.Box(new Vector3(0f, top + 0.1f, c.Z - (s.Z * 0.05f)), new Vector3(s.X * 1.25f, s.Y * 0.3f, s.Z * 1.2f), rig.Primary);
            for (var i = -1; i <= 1; i += 2)
            {
                // The side and back panels start at the head's surface (0.58 - 0.08 = 0.5) and lie
                // outside it. Nothing is drawn across the front, so the face stays visible.
                b.Box(new Vector3(i * s.X * 0.58f, c.Y, c.Z - (s.Z * 0.05f)), new Vector3(s.X * 0.16f, s.Y * 1.05f, s.Z * 1.15f), rig.Primary);
            }

            b.Box(new Vector3(0f, c.Y, c.Z - (s.Z * 0.58f)), new Vector3(s.X * 1.25f, s.Y * 1.05f, s.Z * 0.16f), rig.Primary);
        }

        if (look.Has(Bolts))
        {
            for (var i = -1; i <= 1; i += 2)
            {
                b.Box(new Vector3(i * s.X * 0.6f, c.Y - (s.Y * 0.15f), c.Z), new Vector3(s.X * 0.2f, 0.8f, 0.8f), Metal);
            }
        }
    }

    /// <summary>What a body carries: spikes, shells and sails on its back, marks, belts and capes on its sides.</summary>
    public static void Body(MeshBuilder b, MonsterRig rig, Vector3 c, Vector3 s, bool backIsUp)
    {
        var look = rig.Look;
        var a = rig.Accent;

        // The back: up for animals on all fours, behind for those standing.
        var backAt = backIsUp ? new Vector3(c.X, c.Y + (s.Y * 0.5f), c.Z) : new Vector3(c.X, c.Y, c.Z - (s.Z * 0.5f));
        // The length of the back runs along z on all fours and along y when standing. The row of
        // spikes is spaced by it, and each spike's height is 0.22 of it.
        var along = backIsUp ? s.Z : s.Y;
        if (look.Has(BackSpikes) || look.Has(Crystals))
        {
            // Spikes and crystals share one row. A look with both flags gets four cones, not
            // eight, in the crystals' colour.
            var colour = look.Has(Crystals) ? Glowing(rig) : rig.Secondary;
            for (var i = 0; i < 4; i++)
            {
                // The cones stand at -0.35, -0.12, 0.11 and 0.34 of the back's length from its
                // middle. Each foot is pushed 0.2 into the body so that no gap shows.
                var t = -0.35f + (i * 0.23f);
                var at = backIsUp ? backAt + new Vector3(0f, -0.2f, t * along) : backAt + new Vector3(0f, t * along, 0.2f);
                // A horn stands along +y unless turned. The -90 degrees about x lays it towards
                // -z, which is behind a standing monster.
                var euler = backIsUp ? Vector3.Zero : new Vector3(-90f, 0f, 0f);
                Horn(b, at, 1.1f, along * 0.22f, euler, colour);
            }
        }

        if (look.Has(Sail))
        {
            var size = backIsUp ? new Vector3(0.6f, s.Y * 0.7f, s.Z * 0.7f) : new Vector3(0.6f, s.Y * 0.7f, s.Z * 0.7f);
            // The offset of 0.3 is less than half the sail's 0.7, so 0.05 of the body's size stays
            // buried and the sail looks rooted in the back.
            b.Box(backAt + (backIsUp ? new Vector3(0f, s.Y * 0.3f, 0f) : new Vector3(0f, 0f, -s.Z * 0.3f)), size, a);
        }

        if (look.Has(Shell))
        {
            var shell = backIsUp ? new Vector3(s.X * 1.05f, s.Y * 0.4f, s.Z * 0.9f) : new Vector3(s.X * 0.95f, s.Y * 0.85f, s.Z * 0.35f);
            b.Box(backAt + (backIsUp ? new Vector3(0f, s.Y * 0.1f, 0f) : new Vector3(0f, 0f, -s.Z * 0.1f)), shell, a);
            // The second layer is the first at 0.7 of its size, moved further out so that it shows
            // as a ridge. On all fours the lower layer reaches 0.3 of the height above the back
            // and this one 0.44.
            b.Box(backAt + (backIsUp ? new Vector3(0f, s.Y * 0.3f, 0f) : new Vector3(0f, 0f, -s.Z * 0.25f)), shell * 0.7f, Shade(a, 0.8f));
        }

        if (look.Has(Fins))
        {
            var at = backAt + (backIsUp ? new Vector3(0f, s.Y * 0.3f, 0f) : new Vector3(0f, s.Y * 0.2f, -0.2f));
            // Both angles are the same 20 degree lean measured from the back: standing adds the
            // -90 that turns the cone behind the body, giving -110.
            Horn(b, at, s.X * 0.18f, s.Y * 0.6f, backIsUp ? new Vector3(-20f, 0f, 0f) : new Vector3(-110f, 0f, 0f), rig.Dark);
        }

        var frontZ = c.Z + (s.Z * 0.5f);
        if (look.Has(Belly) || look.Has(Pouch))
        {
            // Pouch brings the belly patch with it, even without the Belly flag. The patch lies
            // under an animal on all fours and on the front of a standing one; the pouch itself is
            // drawn only when standing.
            var belly = backIsUp
                ? (new Vector3(c.X, c.Y - (s.Y * 0.5f), c.Z), new Vector3(s.X * 0.7f, 0.4f, s.Z * 0.7f))
                : (new Vector3(c.X, c.Y - (s.Y * 0.05f), frontZ), new Vector3(s.X * 0.62f, s.Y * 0.62f, 0.4f));
            b.Box(belly.Item1, belly.Item2, rig.Secondary);
            if (look.Has(Pouch) && !backIsUp)
            {
                b.Box(new Vector3(c.X, c.Y - (s.Y * 0.25f), frontZ + 0.4f), new Vector3(s.X * 0.5f, s.Y * 0.25f, 0.6f), Shade(rig.Secondary, 0.85f));
            }
        }

        if (look.Has(Stripes) || look.Has(Spots))
        {
            // Stripes take precedence: a look with both flags shows stripes only.
            var colour = look.Has(Stripes) ? a : Shade(rig.Secondary, 0.9f);
            for (var i = 0; i < 4; i++)
            {
                var t = -0.36f + (i * 0.24f);
                for (var side = -1; side <= 1; side += 2)
                {
                    if (look.Has(Stripes))
                    {
                        var at = backIsUp ? new Vector3(side * s.X * 0.5f, c.Y, c.Z + (t * s.Z)) : new Vector3(side * s.X * 0.5f, c.Y + (t * s.Y), c.Z);
                        var size = backIsUp ? new Vector3(0.3f, s.Y * 0.8f, s.Z * 0.08f) : new Vector3(0.3f, s.Y * 0.08f, s.Z * 0.8f);
                        b.Box(at, size, colour);
                    }
                    else if ((i + side) % 2 == 0)
                    {
                        var at = backIsUp ? new Vector3(side * s.X * 0.2f, c.Y + (s.Y * 0.5f), c.Z + (t * s.Z)) : new Vector3(side * s.X * 0.5f, c.Y + (t * s.Y), c.Z + (s.Z * 0.1f));
                        b.Box(at, new Vector3(1.4f, 1.4f, 1.4f), colour);
                    }
                }
            }
        }

        if (look.Has(Bandages))
        {
            for (var i = 0; i < 3; i++)
            {
                var y = c.Y - (s.Y * 0.3f) + (i * s.Y * 0.3f);
                // The wraps are 4% wider and deeper than the body so that they show all round it.
                // They tilt by -8, 0 and 8 degrees from the lowest to the highest.
                Turned(b, new Vector3(c.X, y, c.Z), new Vector3(s.X * 1.04f, 0.7f, s.Z * 1.04f), new Vector3(0f, 0f, (i - 1) * 8f), a);
            }
        }

        if (look.Has(Ribs) && !backIsUp)
        {
            for (var i = 0; i < 3; i++)
            {
                b.Box(new Vector3(c.X, c.Y + (s.Y * 0.2f) - (i * s.Y * 0.2f), frontZ + 0.2f), new Vector3(s.X * 0.8f, 0.6f, 0.4f), a);
            }
        }

        if (look.Has(Chain) && !backIsUp)
        {
            b.Box(new Vector3(c.X, c.Y + (s.Y * 0.3f), frontZ + 0.3f), new Vector3(s.X * 0.8f, 0.6f, 0.5f), Gold);
            b.Box(new Vector3(c.X, c.Y + (s.Y * 0.05f), frontZ + 0.4f), new Vector3(2f, 2f, 0.6f), Gold);
        }

        if (look.Has(Scarf))
        {
            var y = backIsUp ? c.Y + (s.Y * 0.2f) : c.Y + (s.Y * 0.45f);
            var z = backIsUp ? frontZ - 0.6f : c.Z;
            b.Box(new Vector3(c.X, y, z), new Vector3(s.X * 1.08f, 1.2f, backIsUp ? 1.4f : s.Z * 1.08f), a);
            // The hanging end covers y - 3.5 to y - 0.5 and the band's lower edge is at y - 0.6,
            // so the two overlap by 0.1.
            b.Box(new Vector3(c.X + (s.X * 0.3f), y - 2f, backIsUp ? z + 0.4f : frontZ + 0.3f), new Vector3(1.4f, 3f, 0.5f), a);
        }

        if (look.Has(Cape) && !backIsUp)
        {
            // Centred 0.15 low and 1.25 times the body's height, the cape hangs 0.275 of that
            // height below the body.
            b.Box(new Vector3(c.X, c.Y - (s.Y * 0.15f), c.Z - (s.Z * 0.5f) - 0.4f), new Vector3(s.X * 1.05f, s.Y * 1.25f, 0.5f), a);
        }
    }

    /// <summary>A pointed horn standing on <paramref name="at"/>, leaning by the Euler angles.</summary>
    public static void Horn(MeshBuilder b, Vector3 at, float radius, float length, Vector3 euler, Color color)
    {
        var before = b.Transform;
        // With row vectors the left matrix acts first: the cone is turned about its foot, moved to
        // its place, then put through the transform the caller had set. Swapping the first two
        // would swing the horn around the origin.
        b.Transform = Matrix4x4.CreateFromQuaternion(Transform.FromEuler(euler)) * Matrix4x4.CreateTranslation(at) * before;
        b.Cone(Vector3.Zero, radius, length, color, 5);
        // The builder is shared by all the features, so the caller's transform has to be put back
        // or later shapes would inherit this horn's turn.
        b.Transform = before;
    }

    /// <summary>The accent, brighter, for the monsters whose marks glow.</summary>
    public static Color Glowing(MonsterRig rig) => rig.Look.Has(Glow) ? Shade(rig.Accent, 1.25f) : rig.Accent;
}
