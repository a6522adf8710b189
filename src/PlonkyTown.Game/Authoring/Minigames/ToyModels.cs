/*
 * Builds small static models out of coloured boxes, spheres and cylinders. Each method works
 * alone: it fills a new MeshBuilder and returns a new mesh standing on or very near y = 0, centred
 * about the origin. Details are made by overlap, with a slightly larger block pushed a few
 * hundredths through the one it decorates. Those small offsets matter, since faces lying in the
 * same plane would flicker. Because each call builds again, a caller that needs many copies should
 * keep the mesh and share it.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>Small toy models for the mini-games: cars facing −z, people, a cow, trees, lamps and plain buildings.</summary>
public static class ToyModels
{
    public static readonly Color Tyre = new(0.13f, 0.13f, 0.16f, 1f);
    public static readonly Color Chrome = new(0.78f, 0.8f, 0.84f, 1f);
    public static readonly Color Glass = new(0.3f, 0.45f, 0.62f, 1f);
    public static readonly Color Skin = new(1f, 0.8f, 0.62f, 1f);
    /// <summary>
    /// Used for the police car, the blocks on the cow's head and the building windows, so a change
    /// shows on all of them.
    /// </summary>
    public static readonly Color Cream = new(1f, 0.96f, 0.86f, 1f);

    /// <summary>A chunky car about 4 wide and 8 long, its nose towards −z; the police version has a white body with blue doors.</summary>
    public static Mesh Car(Color body, bool police)
    {
        var b = new MeshBuilder();
        var dark = ToyKit.Shade(body, 0.35f);
        // A police car takes this fixed colour for shell and roof, so the body argument then has
        // no visible effect.
        var shell = police ? Cream : body;
        b.Block(new Vector3(-2f, 0.55f, -4f), new Vector3(2f, 1.9f, 4f), shell);
        // A darker skirt, 0.05 wider than the shell on each side, which hides the shell's lower
        // edge.
        b.Block(new Vector3(-2.05f, 0.5f, -4.05f), new Vector3(2.05f, 0.85f, 4.05f), ToyKit.Shade(shell, 0.45f));
        if (police)
        {
            // One block right through the car paints the doors on both sides, since it is 0.03
            // wider than the shell on each.
            b.Block(new Vector3(-2.03f, 0.9f, -1.6f), new Vector3(2.03f, 1.8f, 1.9f), new Color(0.16f, 0.3f, 0.75f, 1f));
        }
        else
        {
            // Longer than the shell as well as wider, so the stripe also runs round nose and tail.
            b.Block(new Vector3(-2.03f, 1.3f, -4.02f), new Vector3(2.03f, 1.55f, 4.02f), new Color(1f, 0.84f, 0.2f, 1f));
        }

        b.Block(new Vector3(-1.7f, 1.9f, -1.6f), new Vector3(1.7f, 3.1f, 2.3f), Glass);
        b.Block(new Vector3(-1.75f, 3.1f, -1.7f), new Vector3(1.75f, 3.35f, 2.4f), police ? Cream : dark);
        // A thin slab 0.02 proud of the glass splits it into a front and a rear side window.
        b.Block(new Vector3(-1.72f, 1.9f, -0.2f), new Vector3(1.72f, 3.1f, 0.15f), police ? Cream : dark);
        // Pale lamps at −z and red ones at +z mark which way the car faces.
        b.Block(new Vector3(-1.6f, 1.2f, -4.12f), new Vector3(-0.8f, 1.6f, -4f), new Color(1f, 0.98f, 0.75f, 1f));
        b.Block(new Vector3(0.8f, 1.2f, -4.12f), new Vector3(1.6f, 1.6f, -4f), new Color(1f, 0.98f, 0.75f, 1f));
        b.Block(new Vector3(-1.7f, 1.2f, 4f), new Vector3(-1f, 1.55f, 4.12f), new Color(0.95f, 0.2f, 0.2f, 1f));
        b.Block(new Vector3(1f, 1.2f, 4f), new Vector3(1.7f, 1.55f, 4.12f), new Color(0.95f, 0.2f, 0.2f, 1f));
        b.Block(new Vector3(-2.1f, 0.45f, -4.3f), new Vector3(2.1f, 0.85f, -3.95f), Chrome);
        b.Block(new Vector3(-2.1f, 0.45f, 3.95f), new Vector3(2.1f, 0.85f, 4.3f), Chrome);
        // Runs twice, for −1 and 1. Tyres reach from 1.5 to 2.2 off the middle, so they show 0.2
        // beyond the shell.
        for (var side = -1; side <= 1; side += 2)
        {
            b.Wheel(new Vector3(side * 1.85f, 0.75f, -2.5f), 0.78f, 0.7f, Tyre, Chrome);
            b.Wheel(new Vector3(side * 1.85f, 0.75f, 2.5f), 0.78f, 0.7f, Tyre, Chrome);
        }

        if (police)
        {
            // Rests on the roof, whose top is at 3.35; raise both together.
            b.Block(new Vector3(-1.3f, 3.35f, 0f), new Vector3(1.3f, 3.55f, 0.8f), new Color(0.25f, 0.25f, 0.3f, 1f));
        }

        return b.Build(police ? "PoliceCar" : "GetawayCar");
    }

    /// <summary>A robber about 2.3 tall facing −x: striped jumper, mask, beanie, and a sack of loot over the shoulder.</summary>
    public static Mesh Robber()
    {
        var b = new MeshBuilder();
        var black = new Color(0.14f, 0.14f, 0.18f, 1f);
        var white = new Color(0.95f, 0.95f, 0.95f, 1f);
        b.Block(new Vector3(-0.25f, 0f, -0.45f), new Vector3(0.25f, 0.9f, -0.08f), black);
        b.Block(new Vector3(-0.25f, 0f, 0.08f), new Vector3(0.25f, 0.9f, 0.45f), black);
        // Four bands of 0.22 fill 0.9 to 1.78, exactly from the top of the legs to the underside
        // of the head. Changing the count or height moves that join.
        for (var i = 0; i < 4; i++)
        {
            var y = 0.9f + (i * 0.22f);
            b.Block(new Vector3(-0.32f, y, -0.5f), new Vector3(0.32f, y + 0.22f, 0.5f), i % 2 == 0 ? black : white);
        }

        b.Block(new Vector3(-0.3f, 1.0f, -0.75f), new Vector3(0.05f, 1.75f, -0.5f), white);
        b.Block(new Vector3(-0.3f, 1.0f, 0.5f), new Vector3(0.05f, 1.75f, 0.75f), black);
        b.Block(new Vector3(-0.33f, 1.78f, -0.33f), new Vector3(0.33f, 2.38f, 0.33f), ToyModels.Skin);
        // Goes round the whole head, 0.03 outside it. The eyes reach x = −0.39, just past the
        // mask's front at −0.36, or they would be buried.
        b.Block(new Vector3(-0.36f, 1.98f, -0.36f), new Vector3(0.36f, 2.16f, 0.36f), black);
        b.Block(new Vector3(-0.39f, 2.04f, -0.22f), new Vector3(-0.35f, 2.12f, -0.08f), white);
        b.Block(new Vector3(-0.39f, 2.04f, 0.08f), new Vector3(-0.35f, 2.12f, 0.22f), white);
        b.Block(new Vector3(-0.36f, 2.36f, -0.36f), new Vector3(0.36f, 2.6f, 0.36f), black);
        // Placed at +x, behind the robber, and toward +z so that it hangs over one shoulder.
        b.Sphere(new Vector3(0.35f, 1.9f, 0.6f), 0.48f, new Color(0.78f, 0.66f, 0.45f, 1f), 10, 8);
        b.Block(new Vector3(0.28f, 2.3f, 0.5f), new Vector3(0.42f, 2.45f, 0.7f), new Color(0.6f, 0.5f, 0.32f, 1f));
        return b.Build("Robber");
    }

    /// <summary>A black-and-white cow about 3 long, facing −x.</summary>
    public static Mesh Cow()
    {
        var b = new MeshBuilder();
        var white = new Color(0.97f, 0.97f, 0.95f, 1f);
        var black = new Color(0.15f, 0.15f, 0.18f, 1f);
        var pink = new Color(1f, 0.66f, 0.72f, 1f);
        b.Block(new Vector3(-1.3f, 0.9f, -0.7f), new Vector3(1.3f, 2.1f, 0.7f), white);
        // This patch breaks the surface only on the −z flank, by 0.02. The next one comes through
        // the +z flank and the back, so the two sides look different.
        b.Block(new Vector3(-0.5f, 1.3f, -0.72f), new Vector3(0.4f, 2.0f, 0.1f), black);
        b.Block(new Vector3(0.5f, 1.6f, 0.2f), new Vector3(1.1f, 2.12f, 0.72f), black);
        b.Block(new Vector3(-2.1f, 1.5f, -0.5f), new Vector3(-1.2f, 2.5f, 0.5f), white);
        b.Block(new Vector3(-2.3f, 1.5f, -0.45f), new Vector3(-2.05f, 1.95f, 0.45f), pink);
        b.Block(new Vector3(-1.7f, 2.5f, -0.55f), new Vector3(-1.5f, 2.85f, -0.35f), Cream);
        b.Block(new Vector3(-1.7f, 2.5f, 0.35f), new Vector3(-1.5f, 2.85f, 0.55f), Cream);
        b.Block(new Vector3(-2.12f, 2.1f, -0.35f), new Vector3(-2.08f, 2.25f, -0.15f), black);
        b.Block(new Vector3(-2.12f, 2.1f, 0.15f), new Vector3(-2.08f, 2.25f, 0.35f), black);
        b.Block(new Vector3(-0.3f, 0.7f, -0.3f), new Vector3(0.3f, 0.9f, 0.3f), pink);
        // The signs of x and z give the four corners: (−1, −1) puts a leg at x −1.1 to −0.7 and z
        // −0.63 to −0.27. Legs run 0.05 into the belly so no gap shows, and the hooves are 0.02
        // wider than the legs.
        for (var x = -1; x <= 1; x += 2)
        {
            for (var z = -1; z <= 1; z += 2)
            {
                b.Block(new Vector3((x * 0.9f) - 0.2f, 0f, (z * 0.45f) - 0.18f), new Vector3((x * 0.9f) + 0.2f, 0.95f, (z * 0.45f) + 0.18f), white);
                b.Block(new Vector3((x * 0.9f) - 0.22f, 0f, (z * 0.45f) - 0.2f), new Vector3((x * 0.9f) + 0.22f, 0.2f, (z * 0.45f) + 0.2f), black);
            }
        }

        b.Block(new Vector3(1.3f, 1.6f, -0.08f), new Vector3(1.9f, 1.75f, 0.08f), white);
        return b.Build("Cow");
    }

    /// <summary>A round, bright toy tree about 10 tall.</summary>
    public static Mesh Tree(Color leaves)
    {
        var b = new MeshBuilder();
        // The cylinder is placed by its middle, so centre 2 and height 4 run from 0 to 4. The
        // lower ball starts at 2.8 and hides the trunk's top.
        b.Cylinder(new Vector3(0f, 2f, 0f), 0.6f, 4f, new Color(0.55f, 0.36f, 0.2f, 1f), 8);
        b.Sphere(new Vector3(0f, 6f, 0f), 3.2f, leaves, 10, 8);
        // Off centre and 12 % lighter than the lower ball, so the crown does not look like a plain
        // stack.
        b.Sphere(new Vector3(0.8f, 8.2f, 0.3f), 2.2f, ToyKit.Tint(leaves, 0.12f), 10, 8);
        return b.Build("Tree");
    }

    /// <summary>A street lamp about 7 tall.</summary>
    public static Mesh Lamp()
    {
        var b = new MeshBuilder();
        var post = new Color(0.25f, 0.3f, 0.4f, 1f);
        b.Cylinder(new Vector3(0f, 3.5f, 0f), 0.18f, 7f, post, 8);
        b.Block(new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0.4f, 0.5f), post);
        // Starts 0.1 below the top of the post so the two join. It is only coloured like a light
        // and adds none to the scene.
        b.Block(new Vector3(-0.45f, 6.9f, -0.45f), new Vector3(0.45f, 7.6f, 0.45f), new Color(1f, 0.95f, 0.7f, 1f));
        b.Block(new Vector3(-0.55f, 7.6f, -0.55f), new Vector3(0.55f, 7.8f, 0.55f), post);
        return b.Build("Lamp");
    }

    /// <summary>A plain city block with rows of cream windows on every side and a darker roof edge.</summary>
    public static Mesh Building(Vector3 size, Color wall, int floors)
    {
        var b = new MeshBuilder();
        var half = size * 0.5f;
        b.Block(new Vector3(-half.X, 0f, -half.Z), new Vector3(half.X, size.Y, half.Z), wall);
        b.Block(new Vector3(-half.X - 0.3f, size.Y, -half.Z - 0.3f), new Vector3(half.X + 0.3f, size.Y + 0.8f, half.Z + 0.3f), ToyKit.Shade(wall, 0.3f));
        // The lowest 2 units stay free of windows, so size.Y should be above 2. A height of 20
        // with 6 floors gives 3 per floor; with 0 floors the loop does not run and the walls stay
        // plain.
        var floorHeight = (size.Y - 2f) / floors;
        for (var f = 0; f < floors; f++)
        {
            // Windows fill the middle half of each floor: with 3 per floor the first row runs from
            // 2.75 to 4.25.
            var y0 = 2f + (f * floorHeight) + (floorHeight * 0.25f);
            var y1 = y0 + (floorHeight * 0.5f);
            // Two crossed slabs through the block make all four sides, each showing 0.08 at
            // opposite walls. They stop 1 unit short of the corners, so the block must be more
            // than 2 wide and deep.
            b.Block(new Vector3(-half.X - 0.08f, y0, -half.Z + 1f), new Vector3(half.X + 0.08f, y1, half.Z - 1f), ToyModels.Cream);
            b.Block(new Vector3(-half.X + 1f, y0, -half.Z - 0.08f), new Vector3(half.X - 1f, y1, half.Z + 0.08f), ToyModels.Cream);
        }

        b.Block(new Vector3(-half.X - 0.1f, 0f, -half.Z - 0.1f), new Vector3(half.X + 0.1f, 1.2f, half.Z + 0.1f), ToyKit.Shade(wall, 0.2f));
        return b.Build("Building");
    }
}
