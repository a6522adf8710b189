using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Showcase;

/// <summary>
/// Two scenes for the renderer: "Showcase.LitBoxes" (a few lit boxes on the ground, one see-through, one camera, one light) and
/// "Showcase.Rendering" (every shader, a render texture on a screen, a particle burst, an animated figure, a trail
/// and a line, under fog and shadows).
/// </summary>
public static partial class RenderingShowcase
{
    public const string LitBoxes = "Showcase.LitBoxes";
    public const string Rendering = "Showcase.Rendering";

    private static readonly Color Sky = new(0.62f, 0.78f, 0.93f);

    public static void Register(SceneManager scenes)
    {
        scenes.Register(LitBoxes, BuildLitBoxes);
        scenes.Register(Rendering, BuildRendering);
    }

    /// <summary>A camera looking along +z at a red box on the right (+x), a blue one on the left, and others.</summary>
    private static void BuildLitBoxes(Scene scene)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Sky;
        RenderSettings.FogStartDistance = 40f;
        RenderSettings.FogEndDistance = 120f;
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = Sky;
        camera.Transform.Position = new Vector3(0f, 5f, -11f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 2f));

        AddSun(new Vector3(50f, -30f, 0f), 0.9f);
        var ground = new Material(Shaders.DiffuseTint, "Ground") { Color = new Color(0.45f, 0.62f, 0.36f) };
        Place("Ground", Meshes.Plane(new Vector2(300f, 300f)), ground, Vector3.Zero).CastShadows = false;

        var box = Meshes.Cube();
        Place("Red Box (+x)", box, Tint(new Color(0.85f, 0.2f, 0.18f)), new Vector3(3f, 0.75f, 2f), scale: new Vector3(1.5f));
        Place("Blue Box (-x)", box, Tint(new Color(0.2f, 0.4f, 0.9f)), new Vector3(-3f, 0.75f, 2f), scale: new Vector3(1.5f));
        Place("Yellow Tower", box, Tint(new Color(0.95f, 0.8f, 0.25f)), new Vector3(0f, 1.5f, 5f), scale: new Vector3(1.2f, 3f, 1.2f));
        Place("Green Crate", box, Tint(new Color(0.3f, 0.75f, 0.4f)), new Vector3(0.8f, 0.4f, -0.5f), Transform.FromEuler(0f, 30f, 0f), new Vector3(0.8f));

        // A see-through white slab before the tower's top: faded opaque renderers blend over what is behind.
        Place("Faded Slab", box, Tint(Color.White), new Vector3(0f, 2.6f, 3.4f), scale: new Vector3(2.2f, 0.8f, 0.3f)).Fade = 0.4f;
    }

    private static Material Tint(Color color) => new(Shaders.DiffuseTint, "Tint") { Color = color };

    private static Light AddSun(Vector3 euler, float intensity)
    {
        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Transform.EulerAngles = euler;
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = intensity;
        light.Shadows = LightShadows.Hard;
        return light;
    }

    private static MeshRenderer Place(string name, Mesh mesh, Material material, Vector3 position,
        Quaternion? rotation = null, Vector3? scale = null, Transform? parent = null)
    {
        var sceneObject = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        sceneObject.Transform.LocalPosition = position;
        sceneObject.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        sceneObject.Transform.LocalScale = scale ?? Vector3.One;
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>Rows of lit windows on a facade colour, tiling once per storey.</summary>
    private static Texture2D WindowTexture(Color wall, Color glass)
    {
        const int size = 32;
        var texture = new Texture2D(size, size) { Name = "Windows" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var window = x % 16 is >= 4 and < 12 && y % 16 is >= 5 and < 13;
                var c = window ? glass : wall;
                var shade = ((x * 7) + (y * 13)) % 5 * 0.01f;
                texture.SetPixel(x, y, (byte)(Math.Clamp(c.R - shade, 0f, 1f) * 255), (byte)(Math.Clamp(c.G - shade, 0f, 1f) * 255), (byte)(Math.Clamp(c.B - shade, 0f, 1f) * 255), 255);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Soft white speckled with blue: the snow the snow shader lays on roofs.</summary>
    private static Texture2D SnowTexture()
    {
        const int size = 32;
        var texture = new Texture2D(size, size) { Name = "Snow" };
        var random = new Engine.Platform.RandomSource(7);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var v = (byte)(225 + random.Range(0, 30));
                texture.SetPixel(x, y, v, v, 255, 255);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Dashes down the middle of an asphalt strip.</summary>
    private static Texture2D RoadTexture()
    {
        const int size = 32;
        var texture = new Texture2D(size, size) { Name = "Road" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dash = x is >= 15 and < 17 && y % 16 < 9;
                var edge = x is 1 or 30;
                var v = dash || edge ? (byte)235 : (byte)(70 + ((x * 5) + (y * 3)) % 7);
                texture.SetPixel(x, y, v, v, dash ? (byte)120 : v, 255);
            }
        }

        texture.Apply();
        return texture;
    }
}
