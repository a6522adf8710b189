using PlonkyTown.Engine.Core;

namespace PlonkyTown.Desktop.Hosting;

/// <summary>The desktop's draw layers and device backends, installed into each engine the window runs.</summary>
internal static class DesktopLayers
{
    public static void AddTo(List<IDrawLayer> layers, EngineRuntime runtime)
    {
        // Scene cameras, then canvases: each area adds its layer here.
        // The canvases share the scene's texture cache, so a raw image shows the very target a camera drew into.
        var scene = new Rendering.SceneDrawLayer(runtime.Log);
        layers.Add(scene);
        layers.Add(new UI.CanvasDrawLayer(scene.Textures));
    }

    /// <summary>Releases device backends after the engine is gone, before the window closes.</summary>
    public static void Shutdown()
    {
    }
}
