/*
 * Builds the same synthetic city on each run, so that timings of different renderers can be
 * compared. Build makes the scene first, then materials, meshes and placements, and last the fog,
 * camera and light. Mesh shapes and placements draw from one seeded random source in turn, so
 * adding or reordering a draw changes everything generated after it. Placement also relies on list
 * positions: mesh 0 and material 6 are the ground, and the ranges of mesh indices decide how an
 * object may be turned.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Bench.Rendering;

/// <summary>
/// The render benchmark's city: 3,000 mesh renderers built from 30 meshes (ground tiles, voxel towers, houses,
/// trees, cars, props) and 10 materials, spread over 400 × 400, under an orthographic camera like the game's, one
/// shadowing light and fog.
/// </summary>
internal sealed class BenchCity
{
    /// <summary>
    /// Includes the 16 ground tiles, which leaves 2,984 objects to scatter.
    /// </summary>
    public const int RendererCount = 3000;
    public const float HalfSize = 200f;

    public List<Mesh> Meshes { get; } = [];

    public List<Material> Materials { get; } = [];

    public List<MeshRenderer> Renderers { get; } = [];

    /// <summary>
    /// Null until Build assigns it near its end, as is Light, so the Make and Place steps must not
    /// touch either.
    /// </summary>
    public Camera Camera { get; private set; } = null!;

    public Light Light { get; private set; } = null!;

    public static BenchCity Build(EngineRuntime runtime)
    {
        var city = new BenchCity();
        runtime.Scenes.CreateScene("Bench City");
        var random = new RandomSource(2024);
        city.MakeMaterials();
        city.MakeMeshes(random);
        city.Place(random);

        var environment = RenderingSystem.Of(runtime).Environment;
        environment.Fog = true;
        environment.FogColor = new Color(0.62f, 0.78f, 0.93f);
        environment.FogStartDistance = 120f;
        environment.FogEndDistance = 260f;

        city.Camera = new SceneObject("Game Camera").AddComponent<Camera>();
        city.Camera.Orthographic = true;
        city.Camera.OrthographicSize = 35f;
        city.Camera.BackgroundColor = environment.FogColor;
        city.Camera.Transform.Rotation = Transform.FromEuler(35f, 45f, 0f);
        // Backs away from the origin along the view direction, so the city's centre sits
        // mid-screen at depth 150. With fog from 120 to 260 that point is (150 - 120) / 140, about
        // 21 percent, fogged.
        city.Camera.Transform.Position = -city.Camera.Transform.Forward * 150f;

        city.Light = new SceneObject("Sun").AddComponent<Light>();
        city.Light.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        city.Light.Intensity = 0.85f;
        city.Light.Shadows = LightShadows.Hard;
        return city;
    }

    private void MakeMaterials()
    {
        var windows = new Texture2D(32, 32) { Name = "Windows" };
        for (var y = 0; y < 32; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                // The pattern repeats every 16 pixels, giving a 2 × 2 set of panes in the 32 × 32
                // image, each 8 × 8: x 4 to 11 and y 5 to 12 in the first cell.
                var glass = x % 16 is >= 4 and < 12 && y % 16 is >= 5 and < 13;
                windows.SetPixel(x, y, glass ? (byte)90 : (byte)235, glass ? (byte)140 : (byte)225, glass ? (byte)190 : (byte)210, 255);
            }
        }

        windows.Apply();
        Color[] tints =
        [
            new(1f, 0.9f, 0.85f), new(0.85f, 0.9f, 1f), new(1f, 1f, 0.9f), new(0.9f, 0.8f, 0.75f), new(0.8f, 0.85f, 0.8f),
            new(0.75f, 0.55f, 0.5f), new(0.45f, 0.66f, 0.36f), new(0.9f, 0.3f, 0.25f), new(0.3f, 0.45f, 0.85f), new(0.6f, 0.6f, 0.62f),
        ];
        for (var i = 0; i < tints.Length; i++)
        {
            // The first five materials carry the window texture and the other five are plain
            // tints. Placement depends on this order.
            Materials.Add(new Material(Shaders.DiffuseTint, $"City {i}") { Color = tints[i], MainTexture = i < 5 ? windows : null });
        }

        // The ground draws after the city so that the buildings hide most of it before it is shaded.
        Materials[6].RenderQueue = Material.GeometryQueue + 100;
    }

    private void MakeMeshes(RandomSource random)
    {
        // Must stay at index 0, where Place expects the ground. Its 100-unit side equals the
        // spacing of the tile grid.
        Meshes.Add(PlonkyTown.Engine.Rendering.Meshes.Plane(new Vector2(100f, 100f), 4));
        for (var i = 0; i < 14; i++)
        {
            var width = random.Range(5f, 11f);
            var depth = random.Range(5f, 11f);
            var height = random.Range(6f, 30f);
            // A box is placed by its centre, so half the height puts its foot on y = 0. The roof
            // slab then spans height to height + 0.8, and the small rooftop box starts exactly
            // where the slab ends.
            var b = new MeshBuilder().Box(new Vector3(0, height * 0.5f, 0), new Vector3(width, height, depth));
            b.Box(new Vector3(0, height + 0.4f, 0), new Vector3(width + 0.4f, 0.8f, depth + 0.4f), new Color(0.7f, 0.7f, 0.72f));
            b.Box(new Vector3(width * 0.2f, height + 1.4f, -depth * 0.2f), new Vector3(1.5f, 1.2f, 1.5f), new Color(0.55f, 0.55f, 0.6f));
            // One ledge per 6 units, below the roof: a height of 20 gives 3.33, so bands 1, 2 and
            // 3 at 6, 12 and 18. A height of exactly 12 gets only the one at 6.
            for (var band = 1; band < height / 6f; band++)
            {
                b.Box(new Vector3(0, band * 6f, 0), new Vector3(width + 0.2f, 0.3f, depth + 0.2f), new Color(0.85f, 0.85f, 0.85f));
            }

            Meshes.Add(b.Build($"Tower {i}"));
        }

        for (var i = 0; i < 5; i++)
        {
            var crown = 1.2f + (i * 0.3f);
            var b = new MeshBuilder().Cylinder(new Vector3(0, 1f, 0), 0.3f, 2f, new Color(0.45f, 0.3f, 0.2f), 8);
            // The builder is changed in place, so the result can be dropped; the discard merely
            // lets the conditional stand as a statement. Even trees get a round crown that rests
            // on the trunk's top at y = 2, odd ones a capsule.
            _ = i % 2 == 0
                ? b.Sphere(new Vector3(0, 2f + crown, 0), crown, new Color(0.3f, 0.6f, 0.3f), 12, 8)
                : b.Capsule(new Vector3(0, 2f + crown, 0), crown * 0.7f, crown * 2.5f, new Color(0.25f, 0.5f, 0.3f), 10, 6);
            Meshes.Add(b.Build($"Tree {i}"));
        }

        for (var i = 0; i < 5; i++)
        {
            var length = 3.5f + (i * 0.5f);
            var b = new MeshBuilder().Box(new Vector3(0, 0.7f, 0), new Vector3(1.8f, 0.8f, length))
                .Box(new Vector3(0, 1.4f, -0.2f), new Vector3(1.6f, 0.7f, length * 0.5f), new Color(0.6f, 0.8f, 0.95f));
            // A quarter turn about z lays the upright cylinders on their side as wheels. It maps
            // (x, y) to (-y, x), so the centre (0.35, 0.9) written for x = -0.9 lands at (-0.9,
            // 0.35): left side, 0.35 above the road. It is set after the body boxes, which must
            // not be turned.
            b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
            foreach (var (x, z) in new[] { (-0.9f, -1f), (0.9f, -1f), (-0.9f, 1f), (0.9f, 1f) })
            {
                b.Cylinder(new Vector3(0.35f, -x, z * length * 0.3f), 0.35f, 0.3f, new Color(0.1f, 0.1f, 0.1f), 10);
            }

            Meshes.Add(b.Build($"Car {i}"));
        }

        Meshes.Add(PlonkyTown.Engine.Rendering.Meshes.Wedge(new Vector3(4f, 1.5f, 6f)));
        Meshes.Add(new MeshBuilder().Torus(new Vector3(0, 0.4f, 0), 2f, 0.4f).Cylinder(new Vector3(0, 1f, 0), 0.3f, 2f).Build("Fountain"));
        Meshes.Add(new MeshBuilder().Cylinder(new Vector3(0, 2f, 0), 0.12f, 4f, null, 8).Capsule(new Vector3(0, 4.2f, 0), 0.3f, 0.9f).Build("Lamp"));
        for (var i = 0; i < 2; i++)
        {
            var b = new MeshBuilder().Box(new Vector3(0, 1.5f, 0), new Vector3(5f, 3f, 5f), new Color(0.95f, 0.92f, 0.85f));
            b.Place(new Vector3(0, 3.75f, 0));
            b.Wedge(new Vector3(0, 0, -1.25f), new Vector3(5.4f, 1.5f, 2.7f), new Color(0.7f, 0.25f, 0.2f));
            // The same wedge turned half round: its offset of -1.25 in z becomes +1.25, so the two
            // slopes form a gabled roof over the walls.
            b.Place(new Vector3(0, 3.75f, 0), Transform.FromEuler(0, 180, 0));
            b.Wedge(new Vector3(0, 0, -1.25f), new Vector3(5.4f, 1.5f, 2.7f), new Color(0.7f, 0.25f, 0.2f));
            Meshes.Add(b.Build($"House {i}"));
        }
    }

    private void Place(RandomSource random)
    {
        // Ground: a 4 × 4 grid of tiles, which shadow nothing (as the game's ground is authored).
        for (var gx = 0; gx < 4; gx++)
        {
            for (var gz = 0; gz < 4; gz++)
            {
                // Tile centres fall at -150, -50, 50 and 150, so the 100-unit tiles cover -200 to
                // 200, the same square the random positions use.
                Add(0, Materials[6], new Vector3(-150f + (gx * 100f), 0f, -150f + (gz * 100f)), 0f).CastShadows = false;
            }
        }

        while (Renderers.Count < RendererCount)
        {
            // Skips the ground mesh: 1 plus 0 to 28 gives 1 to 29.
            var mesh = 1 + random.Range(0, Meshes.Count - 1);
            // Material 6 is the ground's alone.
            var pick = ((mesh * 3) + random.Range(0, 3)) % (Materials.Count - 1);
            // Steps over the ground's material: picks 0 to 5 stay, 6 to 8 become 7 to 9. Since
            // mesh * 3 modulo 9 is 0, 3 or 6, a mesh only meets three materials. Mesh 5 gives 15
            // to 17, so picks 6 to 8 and materials 7 to 9. That caps the scattered mesh and
            // material pairs at 29 × 3 = 87.
            var material = Materials[pick >= 6 ? pick + 1 : pick];
            var at = new Vector3(random.Range(-HalfSize, HalfSize), 0f, random.Range(-HalfSize, HalfSize));
            // Towers (1 to 14) and houses (28 and 29) keep to right angles; trees, cars and props
            // face any way.
            var yaw = mesh <= 14 || mesh >= 28 ? random.Range(0, 4) * 90f : random.Range(0f, 360f);
            Add(mesh, material, at, yaw);
        }
    }

    /// <summary>
    /// Returns the renderer so the caller can adjust it, as the ground tiles do to stop casting
    /// shadows.
    /// </summary>
    private MeshRenderer Add(int mesh, Material material, Vector3 at, float yaw)
    {
        var sceneObject = new SceneObject(Meshes[mesh].Name);
        sceneObject.Transform.Position = at;
        sceneObject.Transform.Rotation = Transform.FromEuler(0f, yaw, 0f);
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes[mesh];
        renderer.SharedMaterial = material;
        Renderers.Add(renderer);
        return renderer;
    }
}
