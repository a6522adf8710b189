using PlonkyTown.Engine.Core;

namespace PlonkyTown.Desktop.Hosting;

/// <summary>
/// One pass of the desktop frame, drawn in <see cref="Order"/> between BeginDrawing and EndDrawing: the scene
/// cameras first, then the canvases, then overlays.
/// </summary>
public interface IDrawLayer : IDisposable
{
    int Order { get; }

    /// <summary>Work that must happen before BeginDrawing (render-texture passes).</summary>
    void Prepare(EngineRuntime runtime);

    void Draw(EngineRuntime runtime, int screenWidth, int screenHeight);
}
