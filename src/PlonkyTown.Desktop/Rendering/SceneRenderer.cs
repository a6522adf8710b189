using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Rendering;
using Raylib_cs;
using Material = PlonkyTown.Engine.Rendering.Material;
using Mesh = PlonkyTown.Engine.Rendering.Mesh;
using EngineTexture2D = PlonkyTown.Engine.Rendering.Texture2D;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// Draws one camera's view: gathers the visible renderers and particle systems, sorts opaque ones by shader,
/// material and mesh so that each run becomes one instanced draw, draws the transparent ones back to front, and
/// (for window cameras, when the quality level allows) first renders the main light's shadow map.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private readonly ShaderLibrary shaders;
    private readonly MeshCache meshes;
    private readonly TextureCache textures;
    private readonly InstanceBuffer instances = new();
    private readonly ShadowMap shadowMap;
    private readonly ShadowPassMemo shadowMemo = new();
    private readonly Mesh billboardQuad = Meshes.Quad(Vector2.One);
    private readonly Material fallbackMaterial = new(Shaders.Default, "Default");
    private readonly Material particleMaterial = new(Shaders.Particle, "Default-Particle");
    private readonly EngineTexture2D softDot = MakeSoftDot(32);
    /// <summary>How far the fitted shadow map may slide before last frame's no longer covers the view.</summary>
    private const float SlideTexels = 6f;

    private long frame;
    private int passStamp;
    private long shadowFrame = long.MinValue / 2;
    private Camera? shadowCamera;
    private int shadowGeneration = -1;

    public SceneRenderer(TextureCache textures, Logger log)
    {
        this.textures = textures;
        shaders = new ShaderLibrary(log);
        meshes = new MeshCache(log);
        shadowMap = new ShadowMap(log);
        particleMaterial.MainTexture = softDot;
    }

    /// <summary>What the last finished frame drew, for the benchmark and the debug overlay.</summary>
    public SceneDrawStats Stats { get; private set; }

    private SceneDrawStats current;

    public void BeginFrame()
    {
        frame++;
        Stats = current;
        current = default;
        if (frame % 300 == 0)
        {
            meshes.Sweep(frame);
        }
    }

    /// <summary>Draws a camera into whatever frame buffer is bound (the window or its render texture).</summary>
    public void Render(EngineRuntime runtime, Camera camera, int width, int height, bool toWindow)
    {
        Rlgl.DrawRenderBatchActive();
        var rendering = RenderingSystem.Of(runtime);
        var light = rendering.MainLight;
        var quality = rendering.Quality;
        var shadows = toWindow && light is { Shadows: not LightShadows.None } && quality.ShadowsEnabled
            && quality.Current.ShadowMapSize > 0 && shadowMap.Ensure(quality.Current.ShadowMapSize);

        if (shadows)
        {
            var kept = shadowMap.ViewProjection;
            var keptTexel = shadowMap.TexelWorldSize;
            shadowMap.Fit(camera, light!.Direction, MathF.Max(10f, quality.Current.ShadowDistance));
            if (ShadowMapDue(camera, kept))
            {
                RenderShadowPass(rendering, camera, light.Direction);
                shadowFrame = frame;
                shadowCamera = camera;
                shadowGeneration = shadowMap.Generation;
            }
            else
            {
                shadowMap.Keep(kept, keptTexel);
            }

            Rlgl.Viewport(0, 0, width, height);
        }

        Clear(camera);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        var fog = rendering.Environment.Fog && quality.Current.Fog;
        var options = (shadows ? ShaderOptions.Shadows : ShaderOptions.None)
            | (shadows && light!.Shadows == LightShadows.Soft && quality.Shadows == ShadowQuality.All ? ShaderOptions.SoftShadows : ShaderOptions.None)
            | (fog ? ShaderOptions.None : ShaderOptions.NoFog);
        var pass = MakePass(rendering, camera, light, shadows, fog);
        Gather(runtime, rendering, camera, in pass, options);
        BuildBatches();
        instances.Upload();
        DrawBatches(in pass);
        RestoreRaylibState();
    }

    /// <summary>
    /// The shadow map is drawn every other frame. Read with the matrix it was drawn with, last frame's map is exact for
    /// everything that stood still, and a moving caster's shadow trails by one frame; it is drawn anew at once when
    /// the camera is another, the map was remade, or the view has slid or zoomed by more than a few texels.
    /// </summary>
    private bool ShadowMapDue(Camera camera, Matrix4x4 kept)
    {
        if (frame - shadowFrame >= 2 || camera != shadowCamera || shadowMap.Generation != shadowGeneration)
        {
            return true;
        }

        var fitted = shadowMap.ViewProjection;
        var texels = shadowMap.Size * 0.5f;
        return MathF.Abs(fitted.M41 - kept.M41) * texels > SlideTexels || MathF.Abs(fitted.M42 - kept.M42) * texels > SlideTexels
            || MathF.Abs(fitted.M11 - kept.M11) > kept.M11 * 0.01f || !Near(fitted.M13, kept.M13) || !Near(fitted.M23, kept.M23);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-4f;

    public void Dispose()
    {
        instances.Dispose();
        meshes.Dispose();
        shadowMap.Dispose();
        shaders.Dispose();
    }

    private static void Clear(Camera camera)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                var c = camera.BackgroundColor;
                Rlgl.ClearColor(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.DepthOnly:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    private static void RestoreRaylibState()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Handedness.RestoreRaylibDefault();
    }

    /// <summary>A white dot, solid to half its radius and fading to clear at its rim: a particle without a texture.</summary>
    private static EngineTexture2D MakeSoftDot(int size)
    {
        var texture = new EngineTexture2D(size, size) { Name = "SoftDot" };
        var half = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x - half) * (x - half)) + ((y - half) * (y - half))) / half;
                var a = Math.Clamp((1f - d) * 2f, 0f, 1f);
                texture.SetPixel(x, y, 255, 255, 255, (byte)(a * a * (3f - (2f * a)) * 255f));
            }
        }

        texture.Apply();
        return texture;
    }
}
