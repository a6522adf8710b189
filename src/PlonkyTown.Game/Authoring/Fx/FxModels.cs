using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Fx;

/// <summary>The toy models of the smashing: rubble heaps, the four shots, and the pickups.</summary>
public static class FxModels
{
    public static readonly Color Gold = new(1f, 0.78f, 0.16f);
    public static readonly Color GoldDark = new(0.85f, 0.55f, 0.08f);
    public static readonly Color Olive = new(0.42f, 0.47f, 0.3f);
    public static readonly Color OliveDark = new(0.3f, 0.34f, 0.22f);
    public static readonly Color Steel = new(0.78f, 0.8f, 0.84f);
    public static readonly Color Warning = new(0.95f, 0.2f, 0.15f);

    /// <summary>Concrete greys, with a few chunks of the city's pastel walls in among them.</summary>
    private static readonly Color[] Concrete = [new(0.6f, 0.59f, 0.57f), new(0.5f, 0.49f, 0.48f), new(0.7f, 0.69f, 0.66f), new(0.42f, 0.41f, 0.42f)];

    private static readonly Color[] Walls =
    [
        new(0.86f, 0.5f, 0.43f), new(0.85f, 0.7f, 0.32f), new(0.5f, 0.67f, 0.84f), new(0.65f, 0.58f, 0.8f),
        new(0.52f, 0.76f, 0.62f), new(0.94f, 0.9f, 0.78f),
    ];

    /// <summary>
    /// A low heap of jittered blocks on a 10 × 10 footprint, about 1.2 high: the falling building scales it by its
    /// own size over 10, so a tower leaves a taller heap than a house. Each seed gives a different heap.
    /// </summary>
    public static Mesh RubbleHeap(int seed)
    {
        var random = new RandomSource(seed);
        var builder = new MeshBuilder();
        var blocks = 30 + (seed % 3 * 4);
        for (var i = 0; i < blocks; i++)
        {
            // Wide flat slabs at the edge first, smaller chunks piled towards the middle.
            var t = i / (float)blocks;
            var spread = 4.5f * (1f - (0.6f * t));
            var x = random.Range(-spread, spread);
            var z = random.Range(-spread, spread);
            var size = new Vector3(random.Range(1.6f, 3.4f), random.Range(0.4f, 0.9f), random.Range(1.6f, 3.4f)) * (1f - (0.45f * t));
            var y = (size.Y * 0.3f) + (t * 0.8f);
            var tilt = Transform.FromEuler(random.Range(-22f, 22f), random.Range(0f, 90f), random.Range(-22f, 22f));
            var color = random.Range(0, 10) < 7 ? Concrete[random.Range(0, Concrete.Length)] : Walls[random.Range(0, Walls.Length)];
            builder.Place(new Vector3(x, y, z), tilt);
            builder.Box(Vector3.Zero, size, color);
        }

        // Two bent beams poking out of the top.
        for (var i = 0; i < 2; i++)
        {
            var tilt = Transform.FromEuler(random.Range(-70f, -45f), random.Range(0f, 360f), 0f);
            builder.Place(new Vector3(random.Range(-2f, 2f), 0.8f, random.Range(-2f, 2f)), tilt);
            builder.Box(new Vector3(0f, 0.8f, 0f), new Vector3(0.3f, 1.8f, 0.3f), new Color(0.33f, 0.31f, 0.32f));
        }

        return builder.Build($"Rubble{seed}");
    }

    /// <summary>A glowing warhead: the missile is drawn as its glow and its smoke, so it reads from any side.</summary>
    public static Mesh MissileHead() =>
        new MeshBuilder()
            .Sphere(Vector3.Zero, 0.9f, new Color(1f, 0.42f, 0.2f), 10, 6)
            .Sphere(new Vector3(0f, 0f, 0f), 0.55f, new Color(1f, 0.9f, 0.5f), 8, 5)
            .Build("MissileHead");

    /// <summary>A slim rocket along +z: white body, red nose, four fins.</summary>
    public static Mesh Rocket()
    {
        var builder = new MeshBuilder();
        var along = Transform.FromEuler(90f, 0f, 0f);
        builder.Place(Vector3.Zero, along).Cylinder(Vector3.Zero, 0.45f, 3.2f, Steel, 10);
        builder.Place(new Vector3(0f, 0f, 1.9f), along).Cylinder(Vector3.Zero, 0.3f, 0.7f, Warning, 10);
        builder.Place(new Vector3(0f, 0f, 2.35f), along).Sphere(Vector3.Zero, 0.28f, Warning, 8, 4);
        builder.Place(new Vector3(0f, 0f, -1.75f), along).Cylinder(Vector3.Zero, 0.32f, 0.4f, new Color(0.3f, 0.3f, 0.32f), 8);
        Fins(builder, -1.2f, 1.1f, 0.9f, Warning);
        return builder.Build("Rocket");
    }

    /// <summary>A fat olive bomb along +z with a tail box.</summary>
    public static Mesh Bomb()
    {
        var builder = new MeshBuilder();
        var along = Transform.FromEuler(90f, 0f, 0f);
        builder.Place(Vector3.Zero, along, new Vector3(1f, 1.7f, 1f)).Sphere(Vector3.Zero, 0.8f, Olive, 10, 8);
        builder.Place(new Vector3(0f, 0f, -1.55f), along).Cylinder(Vector3.Zero, 0.35f, 0.8f, OliveDark, 8);
        builder.Place(new Vector3(0f, 0f, 0.9f), along).Cylinder(Vector3.Zero, 0.82f, 0.22f, new Color(0.95f, 0.8f, 0.2f), 10);
        Fins(builder, -1.8f, 1.3f, 0.7f, OliveDark);
        return builder.Build("Bomb");
    }

    /// <summary>The nuke: a big round yellow bomb with black bands and a boxy tail.</summary>
    public static Mesh Nuke()
    {
        var builder = new MeshBuilder();
        var along = Transform.FromEuler(90f, 0f, 0f);
        var yellow = new Color(1f, 0.82f, 0.15f);
        var ink = new Color(0.12f, 0.12f, 0.14f);
        builder.Place(Vector3.Zero, along, new Vector3(1f, 1.5f, 1f)).Sphere(Vector3.Zero, 1.8f, yellow, 14, 10);
        builder.Place(new Vector3(0f, 0f, 0.6f), along).Cylinder(Vector3.Zero, 1.72f, 0.35f, ink, 14);
        builder.Place(new Vector3(0f, 0f, -0.6f), along).Cylinder(Vector3.Zero, 1.72f, 0.35f, ink, 14);
        builder.Place(new Vector3(0f, 0f, -3f), along).Cylinder(Vector3.Zero, 0.6f, 1.2f, ink, 10);
        builder.Place(new Vector3(0f, 0f, -3.6f)).Box(Vector3.Zero, new Vector3(3.2f, 0.2f, 1.3f), yellow);
        builder.Place(new Vector3(0f, 0f, -3.6f)).Box(Vector3.Zero, new Vector3(0.2f, 3.2f, 1.3f), yellow);
        return builder.Build("Nuke");
    }

    /// <summary>The coin's gold edge: a rimmed disc standing in the XY plane, 3.6 across.</summary>
    public static Mesh CoinEdge()
    {
        var builder = new MeshBuilder();
        var facing = Transform.FromEuler(90f, 0f, 0f);
        builder.Place(Vector3.Zero, facing).Torus(Vector3.Zero, 1.55f, 0.3f, GoldDark, 20, 8);
        builder.Place(Vector3.Zero, facing).Cylinder(Vector3.Zero, 1.6f, 0.4f, Gold, 20);
        return builder.Build("CoinEdge");
    }

    /// <summary>
    /// Both faces of the coin as discs that show the whole coin texture upright from the front and from the back
    /// (the back mirrored back, so "x2" reads the right way round on either side).
    /// </summary>
    public static Mesh CoinFaces(float radius = 1.45f, float offset = 0.22f, int segments = 20)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var colors = new List<Color>();
        var indices = new List<int>();
        for (var side = 0; side < 2; side++)
        {
            var z = side == 0 ? -offset : offset;
            var normal = new Vector3(0f, 0f, side == 0 ? -1f : 1f);
            var mirror = side == 0 ? 1f : -1f;
            var hub = vertices.Count;
            vertices.Add(new Vector3(0f, 0f, z));
            uv.Add(new Vector2(0.5f, 0.5f));
            for (var i = 0; i <= segments; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / segments);
                vertices.Add(new Vector3(cos * radius, sin * radius, z));
                uv.Add(new Vector2(0.5f + (mirror * cos * 0.5f), 0.5f + (sin * 0.5f)));
            }

            for (var i = hub; i < vertices.Count; i++)
            {
                normals.Add(normal);
                colors.Add(Color.White);
            }

            for (var i = 0; i < segments; i++)
            {
                // Wound so the front of each face looks out along its normal.
                var a = hub + 1 + i;
                var b = hub + 2 + i;
                if (side == 0)
                {
                    indices.Add(hub);
                    indices.Add(b);
                    indices.Add(a);
                }
                else
                {
                    indices.Add(hub);
                    indices.Add(a);
                    indices.Add(b);
                }
            }
        }

        var mesh = new Mesh("CoinFaces");
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.SetUv(uv);
        mesh.SetColors(colors);
        mesh.SetIndices(indices);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A can of rampage juice: red with a yellow label and a lightning flash, silver lid.</summary>
    public static Mesh JuiceCan()
    {
        var red = new Color(0.92f, 0.18f, 0.22f);
        var label = new Color(1f, 0.85f, 0.2f);
        var builder = new MeshBuilder();
        builder.Cylinder(new Vector3(0f, 1.8f, 0f), 1.1f, 3.6f, red, 16);
        builder.Cylinder(new Vector3(0f, 1.8f, 0f), 1.15f, 1.5f, label, 16);
        builder.Cylinder(new Vector3(0f, 3.7f, 0f), 0.95f, 0.2f, Steel, 16);
        builder.Cylinder(new Vector3(0f, -0.05f, 0f), 0.95f, 0.15f, Steel, 16);
        builder.Place(new Vector3(0.3f, 3.85f, 0f)).Box(Vector3.Zero, new Vector3(0.5f, 0.1f, 0.25f), Steel);

        // The bolt on both sides of the label.
        for (var side = -1; side <= 1; side += 2)
        {
            var z = side * 1.17f;
            builder.Place(new Vector3(0.15f, 2.2f, z), Transform.FromEuler(0f, 0f, -25f)).Box(Vector3.Zero, new Vector3(0.35f, 0.9f, 0.08f), red);
            builder.Place(new Vector3(-0.15f, 1.4f, z), Transform.FromEuler(0f, 0f, -25f)).Box(Vector3.Zero, new Vector3(0.35f, 0.9f, 0.08f), red);
        }

        return builder.Build("JuiceCan");
    }

    /// <summary>A round ribbed pumpkin with a stem and a leaf.</summary>
    public static Mesh Pumpkin()
    {
        var orange = new Color(1f, 0.5f, 0.08f);
        var orangeDark = new Color(0.9f, 0.38f, 0.05f);
        var builder = new MeshBuilder();
        for (var i = 0; i < 6; i++)
        {
            var angle = i * 60f;
            var (sin, cos) = MathF.SinCos(angle * Transform.Deg2Rad);
            builder.Place(new Vector3(cos * 0.7f, 1.5f, sin * 0.7f), Transform.FromEuler(0f, -angle, 0f), new Vector3(1f, 1f, 0.75f));
            builder.Sphere(Vector3.Zero, 1.45f, i % 2 == 0 ? orange : orangeDark, 10, 7);
        }

        builder.Place(new Vector3(0f, 3.1f, 0f), Transform.FromEuler(0f, 0f, 12f)).Cylinder(Vector3.Zero, 0.22f, 0.9f, new Color(0.35f, 0.5f, 0.15f), 6);
        builder.Place(new Vector3(0.45f, 2.95f, 0f), Transform.FromEuler(0f, 0f, -30f)).Box(Vector3.Zero, new Vector3(0.8f, 0.08f, 0.5f), new Color(0.3f, 0.65f, 0.2f));
        return builder.Build("Pumpkin");
    }

    private static void Fins(MeshBuilder builder, float z, float span, float length, Color color)
    {
        for (var i = 0; i < 4; i++)
        {
            builder.Place(new Vector3(0f, 0f, z), Transform.FromEuler(0f, 0f, (i * 90f) + 45f));
            builder.Box(new Vector3(0f, span * 0.5f, 0f), new Vector3(0.1f, span, length), color);
        }
    }
}
