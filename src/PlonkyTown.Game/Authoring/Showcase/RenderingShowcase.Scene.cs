/*
 * Assembles an outdoor test scene in which shaders, meshes, particles, a line and a render texture
 * can be seen at once. The entry builder sets the global fog, the main camera, the sun and the
 * ground, then calls one helper per group of objects. The helpers share no objects, but they do
 * share the ground: positions are fixed numbers, and the tree scatter repeats the places of the
 * road, the building row and the figure to keep clear of them. One layer is split between two
 * cameras, so the subject filmed for the in-scene screen stays out of the main view.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Showcase;

public static partial class RenderingShowcase
{
    /// <summary>The layer only the screen's own camera renders.</summary>
    private const int PreviewLayer = 19;

    private static void BuildRendering(Scene scene)
    {
        RenderSettings.Fog = true;
        // Fog and background use the same colour, so the far ground fades into the sky without a
        // visible edge. The camera is 70 units from the point it looks at, so fog begins at about
        // the middle of the scene.
        RenderSettings.FogColor = Sky;
        RenderSettings.FogStartDistance = 70f;
        RenderSettings.FogEndDistance = 130f;

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 13f;
        camera.BackgroundColor = Sky;
        // All layers but the preview one; the feed camera uses the exact complement of this mask.
        camera.CullingMask = ~(1 << PreviewLayer);
        camera.Transform.Rotation = Transform.FromEuler(35f, 45f, 0f);
        // Stepping back along Forward puts (0, 1, 0) in the middle of the picture. The rotation
        // must be set first, because Forward is derived from it.
        camera.Transform.Position = new Vector3(0f, 1f, 0f) - (camera.Transform.Forward * 70f);
        AddSun(new Vector3(50f, -35f, 0f), 0.85f);

        // The raised queue places the ground after ordinary opaque geometry in the drawing order.
        var grass = new Material(Shaders.DiffuseTint, "Grass") { Color = new Color(0.46f, 0.66f, 0.36f), RenderQueue = Material.GeometryQueue + 100 };
        Place("Ground", Meshes.Plane(new Vector2(400f, 400f)), grass, Vector3.Zero).CastShadows = false;
        var road = new Material(Shaders.UvScroll, "Road") { MainTexture = RoadTexture() };
        // Lifted by 0.02 so the road does not flicker against the ground in the same plane. It
        // covers x from -9 to -5, which the tree scatter relies on.
        var roadPlane = Place("Road (UV scroll)", Meshes.Plane(new Vector2(4f, 80f)), road, new Vector3(-7f, 0.02f, 0f));
        roadPlane.SceneObject.AddComponent<Scroller>().Speed = new Vector2(0f, -0.6f);

        BuildShaderRow();
        BuildTrees();
        BuildScreen();
        BuildFigure(new Vector3(0f, 0f, 0f));
        BuildFireworks(new Vector3(6f, 0f, -5f));
        BuildWire();
    }

    /// <summary>One building per shader, all sharing one window texture.</summary>
    private static void BuildShaderRow()
    {
        var windows = WindowTexture(new Color(0.93f, 0.86f, 0.74f), new Color(0.35f, 0.55f, 0.75f));
        var block = Meshes.Cube();
        var roof = Meshes.Wedge(new Vector3(1f, 0.5f, 1f));

        var tint = new Material(Shaders.DiffuseTint, "Tinted") { MainTexture = windows, Color = new Color(1f, 0.85f, 0.8f) };
        var snow = new Material(Shaders.DiffuseSnow, "Snowy") { MainTexture = windows };
        snow.SetTexture(ShaderProperty.SnowTexture, SnowTexture());
        snow.SetFloat(ShaderProperty.BlendAlpha, 0.8f);
        var grey = new Material(Shaders.DiffuseBlackWhite, "Locked") { MainTexture = windows };
        var darker = new Material(Shaders.DiffuseBlackWhiteDarker, "Locked Darker") { MainTexture = windows };
        var unlit = new Material(Shaders.UnlitTint, "Unlit") { MainTexture = windows, Color = new Color(0.95f, 0.9f, 1f) };
        // The only building without the window texture: it shows the default shader with a plain
        // colour.
        var lit = new Material(Shaders.Default, "Plain") { Color = new Color(0.75f, 0.5f, 0.45f) };

        (Material Material, float Height)[] row = [(tint, 5f), (snow, 3.5f), (grey, 4f), (darker, 3f), (unlit, 4.5f), (lit, 2.5f)];
        for (var i = 0; i < row.Length; i++)
        {
            // The six centres run from x = -4 to x = 12. With a spacing of 3.2 and a width of 2.4,
            // a gap of 0.8 stays between neighbours. A longer or moved row also needs the clearing
            // in BuildTrees changed.
            var at = new Vector3(-4f + (i * 3.2f), 0f, 7f);
            var (material, height) = row[i];
            // The cube is scaled about its centre, so it is raised by half its height to stand on
            // the ground.
            Place(material.Name + " Building", block, material, at + new Vector3(0f, height * 0.5f, 0f), scale: new Vector3(2.4f, height, 2.4f));
            // The wedge is 0.5 high and scaled by 2, so it is 1 high, and a centre at height + 0.5
            // sets its base on the walls: the tinted building is 5 high and its roof reaches 6.
            Place(material.Name + " Roof", roof, material, at + new Vector3(0f, height + 0.5f, 0f), Transform.FromEuler(0f, 180f, 0f), new Vector3(2.6f, 2f, 2.4f));
        }

        // A voxel house: one merged mesh of coloured boxes on the plain lit shader.
        var house = new MeshBuilder()
            .Box(new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), new Color(0.95f, 0.93f, 0.85f))
            .Box(new Vector3(0f, 2.25f, 0f), new Vector3(3.4f, 0.5f, 3.4f), new Color(0.75f, 0.25f, 0.2f))
            .Box(new Vector3(0f, 2.75f, 0f), new Vector3(2.4f, 0.5f, 2.4f), new Color(0.75f, 0.25f, 0.2f))
            .Box(new Vector3(0f, 0.6f, -1.45f), new Vector3(0.8f, 1.2f, 0.2f), new Color(0.45f, 0.3f, 0.2f))
            .Box(new Vector3(0.9f, 3.4f, 0.6f), new Vector3(0.4f, 0.9f, 0.4f), new Color(0.5f, 0.5f, 0.55f))
            .Build("Voxel House");
        // The material has no colour of its own here; walls, roof, door and chimney get theirs
        // from the boxes merged into the mesh.
        Place("Voxel House", house, new Material(Shaders.Default, "Vertex Colour"), new Vector3(-10f, 0f, -6f));
    }

    private static void BuildTrees()
    {
        var trunk = Meshes.Cylinder(0.18f, 1.2f, 8, new Color(0.45f, 0.3f, 0.18f));
        var crown = Meshes.Sphere(0.8f, 12, 8, new Color(0.25f, 0.55f, 0.25f));
        var bush = Meshes.Capsule(0.45f, 1.6f, 10, 6, new Color(0.3f, 0.6f, 0.28f));
        var material = new Material(Shaders.Default, "Foliage");
        // A fixed seed repeats the same scatter on each run, so pictures of the scene can be
        // compared.
        var random = new Engine.Platform.RandomSource(3);
        // These are 26 attempts, not 26 trees: a spot that falls in a clearing is dropped and not
        // tried again.
        for (var i = 0; i < 26; i++)
        {
            var at = new Vector3(random.Range(-22f, 22f), 0f, random.Range(-22f, 22f));
            // Keeps clear the road with one unit to each side (x from -10 to -4), the building row
            // (z from 4 to 10, x from -6 to 14) and a circle of 4 round the figure, whose comet
            // orbits at 3.2. A spot at (-8, 0, 0) is rejected by the first test.
            if (MathF.Abs(at.X + 7f) < 3f || (MathF.Abs(at.Z - 7f) < 3f && at.X > -6f && at.X < 14f) || at.Length() < 4f)
            {
                continue;
            }

            // Drawn only for accepted spots, so changing a clearing shifts the random sequence and
            // with it the trees that follow.
            var scale = random.Range(0.8f, 1.4f);
            var tree = new SceneObject("Tree");
            tree.Transform.Position = at;
            // The parent stands at ground level, so scaling it keeps the trunk's foot on the
            // ground.
            tree.Transform.LocalScale = new Vector3(scale);
            Place("Trunk", trunk, material, new Vector3(0f, 0.6f, 0f), parent: tree.Transform);
            Place("Crown", i % 3 == 0 ? bush : crown, material, new Vector3(0f, 1.7f, 0f), parent: tree.Transform);
        }
    }

    /// <summary>A screen on two posts, showing what a second camera sees of a spinning ring.</summary>
    private static void BuildScreen()
    {
        // The link between the two views: the feed camera draws into this texture and the
        // picture's material samples it.
        var target = new RenderTexture(256, 256) { Name = "Screen Feed" };
        var feed = new SceneObject("Feed Camera").AddComponent<Camera>();
        feed.TargetTexture = target;
        feed.CullingMask = 1 << PreviewLayer;
        feed.BackgroundColor = new Color(0.12f, 0.1f, 0.22f);
        feed.FieldOfView = 40f;
        // The subject is at x = 300, beyond the ground, which ends at 200. From 6 units away, 40
        // degrees show about 2.2 units above and below the aim point, enough for the cap at 3.1
        // and the foot at -0.1.
        feed.Transform.Position = new Vector3(300f, 2f, -6f);
        feed.Transform.LookAt(new Vector3(300f, 1.5f, 0f));

        var ring = Place("Spinning Ring", Meshes.Torus(1.2f, 0.45f, 32, 16), new Material(Shaders.Default, "Ring") { Color = new Color(1f, 0.7f, 0.2f) }, new Vector3(300f, 1.5f, 0f));
        // Each object of the subject needs this layer set; without it the feed camera's mask
        // leaves the object out of the picture.
        ring.SceneObject.Layer = PreviewLayer;
        ring.SceneObject.AddComponent<Spinner>().DegreesPerSecond = new Vector3(40f, 90f, 0f);
        var ball = Place("Ball", Meshes.Sphere(0.5f), new Material(Shaders.Default, "Ball") { Color = new Color(0.3f, 0.8f, 1f) }, new Vector3(300f, 1.5f, 0f));
        ball.SceneObject.Layer = PreviewLayer;

        // A red cap above and a green foot below: the picture is upright when red is on top.
        var cap = Place("Cap", Meshes.Cube(), new Material(Shaders.UnlitTint, "Cap") { Color = new Color(0.95f, 0.25f, 0.2f) }, new Vector3(300f, 3.1f, 0f), scale: new Vector3(0.5f));
        cap.SceneObject.Layer = PreviewLayer;
        var foot = Place("Foot", Meshes.Cube(), new Material(Shaders.UnlitTint, "Foot") { Color = new Color(0.3f, 0.85f, 0.35f) }, new Vector3(300f, -0.1f, 0f), scale: new Vector3(1.2f, 0.3f, 1.2f));
        foot.SceneObject.Layer = PreviewLayer;

        var frame = new Material(Shaders.Default, "Frame") { Color = new Color(0.25f, 0.25f, 0.3f) };
        var screen = new SceneObject("Screen");
        screen.Transform.Position = new Vector3(-6f, 0f, -11f);
        // The same yaw as the main camera, which turns the screen's -Z side, where the picture is,
        // squarely towards the viewer.
        screen.Transform.Rotation = Transform.FromEuler(0f, 45f, 0f);
        Place("Post L", Meshes.Cube(), frame, new Vector3(-2.1f, 1.6f, 0.1f), scale: new Vector3(0.25f, 3.2f, 0.25f), parent: screen.Transform);
        Place("Post R", Meshes.Cube(), frame, new Vector3(2.1f, 1.6f, 0.1f), scale: new Vector3(0.25f, 3.2f, 0.25f), parent: screen.Transform);
        Place("Bezel", Meshes.Cube(), frame, new Vector3(0f, 3.4f, 0.12f), scale: new Vector3(4.3f, 3.2f, 0.15f), parent: screen.Transform);
        // The bezel's front face is at 0.12 - 0.075 = 0.045, so the picture at 0 lies just before
        // it, with a rim of 0.15 at the sides and 0.1 above and below. The unlit shader keeps the
        // feed's brightness independent of the sun.
        Place("Picture", Meshes.Quad(new Vector2(4f, 3f)), new Material(Shaders.UnlitTint, "Feed") { MainTexture = target }, new Vector3(0f, 3.4f, 0f), parent: screen.Transform);
    }

    /// <summary>A looping burst of sparks with a smoke puff, like the game's explosions.</summary>
    private static void BuildFireworks(Vector3 at)
    {
        var burst = new SceneObject("Burst");
        burst.Transform.Position = at + new Vector3(0f, 0.5f, 0f);
        var sparks = burst.AddComponent<ParticleSystem>();
        // Slightly longer than the longest spark lifetime of 1.5, so one burst has died out before
        // the next begins. The debris uses the same duration to stay in step.
        sparks.Duration = 1.6f;
        // With no continuous rate, the 80 sparks of the burst at time 0 are all that each cycle
        // emits.
        sparks.EmissionRate = 0f;
        sparks.Bursts = [new ParticleBurst(0f, 80)];
        sparks.StartLifetime = new FloatRange(0.9f, 1.5f);
        sparks.StartSpeed = new FloatRange(3f, 8f);
        sparks.StartSize = new FloatRange(0.6f, 1.2f);
        sparks.GravityModifier = 0.6f;
        sparks.SimulationSpace = ParticleSimulationSpace.World;
        sparks.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 0.4f };
        sparks.StartColor = new ColorRange(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.45f, 0.15f));
        sparks.ColorOverLifetime = new Gradient(new GradientKey(0f, Color.White), new GradientKey(0.6f, new Color(1f, 0.6f, 0.3f)), new GradientKey(1f, new Color(0.4f, 0.35f, 0.35f, 0f)));
        sparks.SizeOverLifetime = Curve.Linear(1f, 0.3f);

        var debris = new SceneObject("Debris", burst.Transform).AddComponent<ParticleSystem>();
        debris.Duration = 1.6f;
        debris.EmissionRate = 0f;
        debris.Bursts = [new ParticleBurst(0f, 14)];
        debris.StartLifetime = new FloatRange(1f, 1.5f);
        debris.StartSpeed = new FloatRange(3f, 6f);
        debris.StartSize = new FloatRange(0.2f, 0.4f);
        debris.GravityModifier = 1.5f;
        debris.RotationSpeed = new FloatRange(-360f, 360f);
        debris.SimulationSpace = ParticleSimulationSpace.World;
        debris.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Angle = 35f, Radius = 0.3f };
        // Turns the cone's +Z axis upwards, so the chunks are thrown into the air before the
        // stronger gravity pulls them back.
        debris.Transform.LocalRotation = Transform.FromEuler(-90f, 0f, 0f);
        debris.RenderMode = ParticleRenderMode.Mesh;
        debris.Mesh = Meshes.Cube();
        debris.Material = new Material(Shaders.Default, "Debris") { Color = new Color(0.55f, 0.5f, 0.48f) };
    }

    /// <summary>A sagging wire between two poles.</summary>
    private static void BuildWire()
    {
        var pole = Meshes.Cylinder(0.12f, 4f, 8, new Color(0.4f, 0.32f, 0.25f));
        var wood = new Material(Shaders.Default, "Wood");
        var a = new Vector3(-10f, 0f, 2f);
        var b = new Vector3(-10f, 0f, 14f);
        Place("Pole A", pole, wood, a + new Vector3(0f, 2f, 0f));
        Place("Pole B", pole, wood, b + new Vector3(0f, 2f, 0f));
        var wire = new SceneObject("Wire").AddComponent<LineRenderer>();
        Span<Vector3> points = stackalloc Vector3[12];
        for (var i = 0; i < points.Length; i++)
        {
            // Dividing by the count less one makes t run from exactly 0 to exactly 1, so the wire
            // reaches both poles.
            var t = i / (float)(points.Length - 1);
            // A parabola stands in for the hanging curve: 4t(1 - t) is 0 at the ends and 1 in the
            // middle, so the wire leaves the poles at 3.8, just under their tops at 4, and sags by
            // 0.8 to about 3.
            points[i] = Vector3.Lerp(a, b, t) + new Vector3(0f, 3.8f - (4f * t * (1f - t) * 0.8f), 0f);
        }

        wire.SetPositions(points);
        wire.StartWidth = wire.EndWidth = 0.08f;
        wire.StartColor = wire.EndColor = new Color(0.1f, 0.1f, 0.12f);
    }
}
