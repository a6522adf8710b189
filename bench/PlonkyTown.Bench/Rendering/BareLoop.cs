/*
 * Draws a fixed set of renderers with one raylib DrawMesh each, as the yardstick the scene
 * renderer is timed against. The constructor takes meshes, materials, world matrices and bounds
 * from the engine and needs an open window, since it compiles a shader and uploads buffers.
 * DrawFrame then reads camera, light and fog afresh, hands them to the shader as uniforms and
 * walks the per-renderer arrays. A renderer that moves after construction is still drawn where it
 * stood. Dispose has to run while the window is still open.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using Raylib_cs;
using Camera = PlonkyTown.Engine.Rendering.Camera;
using Color = PlonkyTown.Engine.Core.Color;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;

namespace PlonkyTown.Bench.Rendering;

/// <summary>
/// The baseline: the same meshes drawn the plain raylib way, one DrawMesh call per renderer, with a lit, fogged,
/// textured shader (no shadows). The world is mirrored in z to suit raylib's right-handed camera (the picture matches ours).
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    /// <summary>
    /// raylib finds the vertex attributes, the matrices, texture0 and colDiffuse by these names, so
    /// renaming one here leaves it unset. V is turned over on the way through: 0.25 becomes 0.75.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragWorld;
        out vec2 fragUv;
        void main()
        {
            fragUv = vec2(vertexTexCoord.x, 1.0 - vertexTexCoord.y);
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Fog follows depth along the camera's forward axis, not straight-line distance. The fog
    /// uniform packs start, end and an on/off factor: with (120, 260, 1) a depth of 190 gives (190
    /// - 120) / 140 = 0.5, an even mix, while a z of 0 leaves the lit colour alone. lightDir is the
    /// way the light travels, hence its minus sign.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragWorld;
        in vec2 fragUv;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec3 fog;
        uniform vec3 cameraPos;
        uniform vec3 cameraForward;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragUv) * colDiffuse * fragColor;
            float ndl = max(dot(normalize(fragNormal), -lightDir), 0.0);
            vec3 rgb = albedo.rgb * (ambient + lightColor * ndl);
            float depth = dot(fragWorld - cameraPos, cameraForward);
            rgb = mix(rgb, fogColor, fog.z * clamp((depth - fog.x) / (fog.y - fog.x), 0.0, 1.0));
            finalColor = vec4(rgb, albedo.a);
        }
        """;

    /// <summary>
    /// Multiplied on the right of a row-vector matrix, so it acts last, in world space. MirrorZ has
    /// to flip the same axis, or camera and light would no longer line up with the meshes.
    /// </summary>
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly Mesh[] meshes;
    private readonly Material[] materials;
    /// <summary>
    /// This array and the next three run in parallel, one entry per renderer in the order given;
    /// meshOf and materialOf hold indices into the shorter, deduplicated arrays above.
    /// </summary>
    private readonly int[] meshOf;
    private readonly int[] materialOf;
    private readonly Matrix4x4[] transforms;
    private readonly Bounds[] bounds;
    private readonly Shader shader;
    private readonly Camera camera;
    private readonly Light light;
    private readonly PlonkyTown.Desktop.Rendering.TextureCache textures = new();

    public BareLoop(BenchCity city)
        : this(city.Renderers, city.Camera, city.Light)
    {
    }

    /// <summary>The given renderers as they stand now, drawn from the given camera (which may move).</summary>
    public BareLoop(IReadOnlyList<MeshRenderer> renderers, Camera camera, Light light)
    {
        this.camera = camera;
        this.light = light;
        // Each renderer must have a mesh and a shared material; callers filter out those without.
        // Sharing is kept, so a mesh used by a hundred renderers is uploaded once.
        var meshList = renderers.Select(r => r.Mesh!).Distinct().ToList();
        var materialList = renderers.Select(r => r.SharedMaterial!).Distinct().ToList();
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        meshes = new Mesh[meshList.Count];
        for (var i = 0; i < meshes.Length; i++)
        {
            meshes[i] = Upload(meshList[i]);
        }

        materials = new Material[materialList.Count];
        for (var i = 0; i < materials.Length; i++)
        {
            // The default material starts with raylib's white texture in its albedo slot, so a
            // material without a main texture shows its plain tint.
            materials[i] = Raylib.LoadMaterialDefault();
            // One shader serves the whole set, which is why setting the uniforms once per frame is
            // enough for each draw.
            materials[i].Shader = shader;
            var c = materialList[i].Color;
            materials[i].Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(c.R8, c.G8, c.B8, c.A8);
            if (materialList[i].MainTexture is { } texture)
            {
                materials[i].Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(texture);
            }
        }

        var count = renderers.Count;
        meshOf = new int[count];
        materialOf = new int[count];
        transforms = new Matrix4x4[count];
        bounds = new Bounds[count];
        for (var i = 0; i < count; i++)
        {
            var renderer = renderers[i];
            meshOf[i] = meshList.IndexOf(renderer.Mesh!);
            materialOf[i] = materialList.IndexOf(renderer.SharedMaterial!);

            // raylib multiplies column vectors: transpose the engine's row-vector matrix, mirrored in z.
            transforms[i] = Matrix4x4.Transpose(renderer.Transform.LocalToWorldMatrix * Mirror);
            // Kept in engine space, unmirrored, because the culling test uses the engine's own
            // frustum.
            bounds[i] = renderer.Bounds;
        }
    }

    /// <summary>DrawMesh calls issued by the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Draws and presents one complete frame without stepping the engine. The environment comes
    /// from EngineRuntime.Current, so a runtime must be current when this is called.
    /// </summary>
    public void DrawFrame(bool cullOnCpu, string? screenshot = null)
    {
        var environment = RenderingSystem.Of(EngineRuntime.Current).Environment;
        SetVector("lightDir", MirrorZ(light.Direction));
        SetVector("lightColor", new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity);
        SetVector("ambient", Rgb(environment.AmbientLight));
        SetVector("fogColor", Rgb(environment.FogColor));
        SetVector("fog", new Vector3(environment.FogStartDistance, environment.FogEndDistance, environment.Fog ? 1f : 0f));
        SetVector("cameraPos", MirrorZ(camera.Transform.Position));
        SetVector("cameraForward", MirrorZ(camera.Transform.Forward));

        // Position, target and up are all mirrored, so the view matches the mirrored transforms.
        // raylib reads an orthographic camera's field of view as the full view height, while
        // OrthographicSize is half of it: a size of 35 gives 70 world units.
        var position = MirrorZ(camera.Transform.Position);
        var view = new Camera3D(position, position + MirrorZ(camera.Transform.Forward), MirrorZ(camera.Transform.Up),
            camera.OrthographicSize * 2f, CameraProjection.Orthographic);
        var frustum = camera.Frustum;
        var background = camera.BackgroundColor;

        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(background.R8, background.G8, background.B8, (byte)255));
        Raylib.BeginMode3D(view);

        // Mirrored, our clockwise front faces turn counter-clockwise... as seen by GL they stay clockwise, so cull
        // the same faces our renderer culls.
        Rlgl.SetCullFace(0);
        DrawCalls = 0;
        for (var i = 0; i < transforms.Length; i++)
        {
            // Both sides are in engine space, so no mirroring is needed. The frustum is this
            // frame's, the bounds date from construction.
            if (cullOnCpu && !frustum.Intersects(bounds[i]))
            {
                continue;
            }

            Raylib.DrawMesh(meshes[meshOf[i]], materials[materialOf[i]], transforms[i]);
            DrawCalls++;
        }

        // The cull face is global GL state: put raylib's usual back-face culling back so that
        // later drawing does not inherit the flipped setting.
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        if (screenshot is not null)
        {
            // Captured before EndDrawing, which swaps the buffers and would leave the finished
            // picture out of reach.
            Desktop.Hosting.Screenshot.Capture(screenshot, EngineRuntime.Current.Log);
        }

        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var mesh in meshes)
        {
            Raylib.UnloadMesh(mesh);
        }

        Raylib.UnloadShader(shader);
        textures.Dispose();
    }

    private static Vector3 MirrorZ(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Looks the location up by name on each call. A name that matches no active uniform yields -1,
    /// which GL ignores, so a misspelling shows up only as wrong shading.
    /// </summary>
    private void SetVector(string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    private static Mesh Upload(PlonkyTown.Engine.Rendering.Mesh source)
    {
        // Both counts must be set before the Alloc calls, which size their buffers from them; the
        // index buffer holds three entries per triangle.
        var mesh = new Mesh { VertexCount = source.VertexCount, TriangleCount = source.IndexCount / 3 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        // One uint spans the four colour bytes of a vertex, so a packed colour is written in one
        // go.
        var colors = mesh.ColorsAs<uint>();
        var indices = mesh.IndicesAs<ushort>();
        for (var v = 0; v < source.VertexCount; v++)
        {
            vertices[v] = source.Vertices[v];
            normals[v] = source.Normals[v];
            uvs[v] = source.Uv[v];
            colors[v] = source.Colors[v].ToRgba32();
        }

        for (var i = 0; i < source.IndexCount; i++)
        {
            // raylib indices are 16 bits wide, so a source mesh may use indices up to 65,535.
            indices[i] = (ushort)source.Indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
