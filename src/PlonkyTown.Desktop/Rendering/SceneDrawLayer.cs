using PlonkyTown.Desktop.Hosting;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Rendering;
using Raylib_cs;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// The scene cameras, in depth order: those with a render texture draw into it before the window frame begins,
/// the others into the window. Owns the GPU texture cache that the canvases after it share.
/// </summary>
public sealed class SceneDrawLayer : IDrawLayer
{
    private readonly SceneRenderer renderer;

    public SceneDrawLayer(Logger log)
    {
        NativeHeap.KeepFreedMemory(log);
        Textures = new TextureCache();
        renderer = new SceneRenderer(Textures, log);
    }

    /// <summary>Scene cameras draw first; canvases draw over them.</summary>
    private readonly List<Camera> finishedOnce = [];

    public int Order => 0;

    public TextureCache Textures { get; }

    /// <summary>What the last finished frame drew.</summary>
    public SceneDrawStats Stats => renderer.Stats;

    public void Prepare(EngineRuntime runtime)
    {
        renderer.BeginFrame();
        var cameras = RenderingSystem.Of(runtime).Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not { IsCreated: true } target)
            {
                continue;
            }

            Raylib.BeginTextureMode(Textures.GetTarget(target));
            renderer.Render(runtime, camera, target.Width, target.Height, toWindow: false);
            Raylib.EndTextureMode();
            if (camera.RenderOncePending)
            {
                finishedOnce.Add(camera);
            }
        }

        // Switched off after the walk: switching off takes a camera out of the list being walked.
        for (var i = 0; i < finishedOnce.Count; i++)
        {
            finishedOnce[i].FinishRenderOnce();
        }

        finishedOnce.Clear();
    }

    public void Draw(EngineRuntime runtime, int screenWidth, int screenHeight)
    {
        var cameras = RenderingSystem.Of(runtime).Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is null)
            {
                renderer.Render(runtime, cameras[i], screenWidth, screenHeight, toWindow: true);
            }
        }
    }

    /// <summary>The window cameras' opaque renderers into the depth buffer alone, for the benchmark's fill-rate floor.</summary>
    public void DrawDepthOnly(EngineRuntime runtime)
    {
        var cameras = RenderingSystem.Of(runtime).Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is null)
            {
                renderer.RenderDepthOnly(runtime, cameras[i]);
            }
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        Textures.Dispose();
    }
}
