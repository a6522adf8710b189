using Raylib_cs;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// The one place that knows render textures are stored bottom row first while CPU textures are stored top row
/// first. 2D drawing of a render texture uses <see cref="SourceRectangle"/>; the 3D shaders take
/// <see cref="SampleFlip"/> to read either kind the right way up.
/// </summary>
public static class RenderTextureFlip
{
    /// <summary>The source rectangle that draws a render texture upright with DrawTexturePro.</summary>
    public static Rectangle SourceRectangle(RenderTexture2D target) =>
        new(0, 0, target.Texture.Width, -target.Texture.Height);

    /// <summary>1 for textures uploaded from CPU pixels (rows top to bottom), 0 for render targets.</summary>
    public static float SampleFlip(bool isRenderTarget) => isRenderTarget ? 0f : 1f;
}
