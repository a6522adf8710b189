/*
 * Assembles the city's building models out of coloured boxes, plus a gable roof for houses and
 * wedges for shop awnings. Each public method fills its own MeshBuilder, starting with the body,
 * and returns what Build makes of it, so calls share no state. A body stands on y = 0, centred in
 * x and z, and the details are placed from its width, depth and height. House, Shop and Block pass
 * their sizes to WindowRows for the facade, while Garage has no windows. Details on a wall are
 * layered by how far they stick out, so changing one offset can bury another part.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using static PlonkyTown.Game.Authoring.World.WorldLook;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>
/// The city's buildings: pastel blocks with cream window rows between pillars, a darker roof or trim, the door
/// on the front (+z). Sizes follow the look: houses 12-20 tall, shops and offices 20-35, towers up to 55.
/// </summary>
public static class CityBuildingMeshes
{
    public static Mesh House(string name, Color body, float width, float depth, float height)
    {
        var b = new MeshBuilder();
        var roof = Shade(body, 0.35f);
        b.Box(new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), body);
        // The rows stick out up to 0.25 from the wall, and the door added next reaches 0.35, so it
        // covers any pillar behind it.
        WindowRows(b, body, width, depth, 2.5f, height - 1.5f, 2, 3);
        b.Box(new Vector3(0f, 1.6f, depth / 2f + 0.15f), new Vector3(2.4f, 3.2f, 0.4f), Ink);
        b.Box(new Vector3(0f, height + 0.3f, 0f), new Vector3(width + 1.2f, 0.6f, depth + 1.2f), roof);
        b.GableRoof(new Vector3(0f, height + 0.6f, 0f), width + 1f, depth + 1f, height * 0.45f, roof);
        // The chimney runs from 0.15 to 0.55 of the height above the walls, while the gable is
        // given 0.45, so the top shows and the foot stays hidden under the roof.
        b.Box(new Vector3(width * 0.28f, height + (height * 0.35f), -depth * 0.15f), new Vector3(1.6f, height * 0.4f, 1.6f), Shade(body, 0.5f));
        return b.Build(name);
    }

    /// <summary>
    /// Needs a width well above 3, because the shop window is 3 narrower than the body. The upper
    /// window row starts at 0.55 of the height, so a shop lower than about 12.6 would run it into
    /// the sign band, whose top is at 6.9.
    /// </summary>
    public static Mesh Shop(string name, Color body, Color awning, float width, float depth, float height)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), body);
        b.Box(new Vector3(0f, 2.2f, depth / 2f + 0.1f), new Vector3(width - 3f, 3.4f, 0.3f), Glass);
        b.Box(new Vector3(0f, 2f, depth / 2f + 0.2f), new Vector3(2.2f, 4f, 0.3f), Ink);
        WindowRows(b, body, width, depth, height * 0.55f, height - 1f, 1, 3);

        // A striped awning over the shop window and a sign band above it.
        const int Stripes = 6;
        // Six stripes share the width less 1: a shop 13 wide gets stripes 2 wide, centred at x =
        // -5, -3, -1, 1, 3 and 5.
        var stripe = (width - 1f) / Stripes;
        for (var i = 0; i < Stripes; i++)
        {
            var colour = (i & 1) == 0 ? awning : Cream;
            b.Wedge(new Vector3(-((width - 1f) / 2f) + (stripe * (i + 0.5f)), 4.9f, depth / 2f + 1.3f), new Vector3(stripe, 1.4f, 2.6f), colour);
        }

        b.Box(new Vector3(0f, 6.3f, depth / 2f + 0.2f), new Vector3(width * 0.6f, 1.2f, 0.4f), Cream);
        b.Box(new Vector3(0f, height + 0.35f, 0f), new Vector3(width + 0.6f, 0.7f, depth + 0.6f), Shade(body, 0.3f));
        return b.Build(name);
    }

    public static Mesh Block(string name, Color body, float width, float depth, float height, bool antenna)
    {
        var b = new MeshBuilder();
        var trim = Shade(body, 0.3f);
        b.Box(new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), body);
        b.Box(new Vector3(0f, 2f, depth / 2f + 0.1f), new Vector3(width * 0.5f, 4f, 0.4f), Glass);
        // One window row for each full 3.6 above the entrance zone, and at least two: height 30
        // gives 25 / 3.6 = 6.9, cut to 6, while height 10 gives 1, raised to 2.
        var floors = Math.Max(2, (int)((height - 5f) / 3.6f));
        WindowRows(b, body, width, depth, 5f, height - 1.5f, floors, 4);
        b.Box(new Vector3(0f, height + 0.5f, 0f), new Vector3(width + 0.8f, 1f, depth + 0.8f), trim);
        b.Box(new Vector3(-width * 0.2f, height + 1.8f, -depth * 0.15f), new Vector3(width * 0.35f, 2.6f, depth * 0.3f), Steel);
        if (antenna)
        {
            b.Box(new Vector3(width * 0.2f, height + 2f, depth * 0.1f), new Vector3(width * 0.45f, 3f, depth * 0.45f), trim);
            // The mast starts 0.5 inside the top storey and ends at height + 9, where the red tip
            // encloses its end, so no gap shows at either joint.
            b.Box(new Vector3(width * 0.2f, height + 6f, depth * 0.1f), new Vector3(0.5f, 6f, 0.5f), Steel);
            b.Box(new Vector3(width * 0.2f, height + 9.2f, depth * 0.1f), new Vector3(0.9f, 0.9f, 0.9f), MenuRed);
        }

        return b.Build(name);
    }

    public static Mesh Garage(string name, Color body, float width, float depth, float height)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), body);
        for (var i = 0; i < 4; i++)
        {
            var colour = (i & 1) == 0 ? Steel : Tint(Steel, 0.3f);
            // Slats 0.9 tall are set 0.9 apart, so they meet edge to edge and form one door from y
            // = 0.15 to 3.75.
            b.Box(new Vector3(0f, 0.6f + (i * 0.9f), depth / 2f + 0.1f), new Vector3(width * 0.7f, 0.9f, 0.3f), colour);
        }

        b.Box(new Vector3(0f, height + 0.3f, 0f), new Vector3(width + 0.6f, 0.6f, depth + 0.6f), Shade(body, 0.35f));
        return b.Build(name);
    }

    private static readonly Color MenuRed = Hex(0xF24D52);

    /// <summary>
    /// Cream bands round the body, one per floor, cut into windows by pillars of the body's colour: a few boxes
    /// that read as rows of windows from the game camera.
    /// </summary>
    private static void WindowRows(MeshBuilder b, Color body, float width, float depth, float from, float to, int floors, int pillarsPerFace)
    {
        // Both counts are divisors and must be at least 1. A house 12 tall has rows from 2.5 to
        // 10.5: with two floors the step is 4, the bands are centred at 4.5 and 8.5, and their
        // height is capped at 2. Steps under about 3.6 give thinner bands.
        var step = (to - from) / floors;
        var band = Math.Min(2f, step * 0.55f);
        for (var f = 0; f < floors; f++)
        {
            b.Box(new Vector3(0f, from + (step * (f + 0.5f)), 0f), new Vector3(width + 0.3f, band, depth + 0.3f), Cream);
        }

        var tint = Tint(body, 0.1f);
        var height = to - from;
        var middle = from + (height / 2f);
        for (var p = 0; p <= pillarsPerFace; p++)
        {
            var x = -width / 2f + (width * p / pillarsPerFace);
            var z = -depth / 2f + (depth * p / pillarsPerFace);
            // One box runs through the whole body and shows as a pillar on both front and back,
            // 0.1 proud of the bands so that it cuts them. The clamp keeps the end pillars within
            // the walls: at width 12 with 3 bays, x is -5.6, -2, 2 and 5.6. A width under 0.8
            // would make Math.Clamp throw.
            b.Box(new Vector3(Math.Clamp(x, -width / 2f + 0.4f, width / 2f - 0.4f), middle, 0f), new Vector3(0.8f, height, depth + 0.5f), tint);
            // Side walls get only the inner pillars, since the end ones would fall on the corners.
            if (p > 0 && p < pillarsPerFace)
            {
                b.Box(new Vector3(0f, middle, z), new Vector3(width + 0.5f, height, 0.8f), tint);
            }
        }
    }
}
