/*
 * Turns the engine's UI draw list into Raylib triangles once per Draw call. Draw has the UI system
 * fill the reused list, then walks its commands in order, so later commands paint over earlier
 * ones. Triangle commands already hold window pixels and only need their texture and slicing. Text
 * commands hold laid-out glyphs in text units, which DrawText matches to a baked font and
 * DrawGlyphs turns into quads, with Corner applying the command's transform to each vertex. Both
 * paths open their triangles through BeginTriangles.
 */
using System.Numerics;
using PlonkyTown.Desktop.Hosting;
using PlonkyTown.Desktop.Rendering;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Drawing;
using Raylib_cs;
using EngineColor = PlonkyTown.Engine.Core.Color;
using EngineRenderTexture = PlonkyTown.Engine.Rendering.RenderTexture;

namespace PlonkyTown.Desktop.UI;

/// <summary>
/// Draws every canvas after the scene: the engine's draw list (triangles in window pixels, batched by texture, and
/// laid-out texts) goes to Raylib's batcher as is, so what is drawn is exactly what the engine laid out and hit-tests.
/// </summary>
public sealed class CanvasDrawLayer : IDrawLayer
{
    // Raylib's batch holds a few thousand vertices; big commands go in slices of whole triangles.
    private const int SliceVertices = 3 * 1000;

    /// <summary>
    /// Eight directions of length one (0.7071 is about the square root of a half), so diagonal
    /// copies of a glyph lie as far out as the straight ones and the outline looks even.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly UiDrawList list = new();
    private readonly UiFontCache fonts = new();
    private readonly TextureCache textures;
    private readonly bool ownsTextures;

    /// <summary>Draws with the given texture cache (share the scene's so render textures match), else its own.</summary>
    public CanvasDrawLayer(TextureCache? textures = null)
    {
        this.textures = textures ?? new TextureCache();
        // A cache passed in stays the caller's to dispose; Dispose releases only one created here.
        ownsTextures = textures is null;
    }

    public int Order => 1000;

    public void Prepare(EngineRuntime runtime)
    {
    }

    public void Draw(EngineRuntime runtime, int screenWidth, int screenHeight)
    {
        var ui = runtime.FindSystem<UiSystem>();
        if (ui is null)
        {
            return;
        }

        ui.BuildDrawList(list);
        var commands = list.Commands;
        if (commands.Length == 0)
        {
            return;
        }

        // Culling is GPU state read when a batch is flushed, not when vertices are queued.
        // Whatever is already queued must therefore be flushed before culling goes off, or it
        // would be drawn under the wrong state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var vertices = list.Vertices;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (command.Kind == UiDrawCommandKind.Triangles)
            {
                DrawTriangles(command, vertices);
            }
            else
            {
                DrawText(command);
            }
        }

        // The closing order mirrors the opening: the UI vertices are flushed while culling is
        // still off, and only then is it turned back on for later drawing.
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        fonts.Dispose();
        if (ownsTextures)
        {
            textures.Dispose();
        }
    }

    private void DrawTriangles(in UiDrawCommand command, ReadOnlySpan<UiVertex> vertices)
    {
        var texture = command.Texture;
        // An untextured command samples Raylib's default white texture, which leaves the vertex
        // colours unchanged.
        var id = texture is null ? Rlgl.GetTextureIdDefault() : textures.Get(texture).Id;

        // Render targets come out of the GPU upside down.
        var flip = texture is EngineRenderTexture;
        var end = command.FirstVertex + command.VertexCount;
        // For example, 7500 vertices go out as slices of 3000, 3000 and 1500. As the slice size is
        // a multiple of three, no triangle is split between two slices.
        for (var start = command.FirstVertex; start < end; start += SliceVertices)
        {
            var count = Math.Min(SliceVertices, end - start);
            // This flushes the batch if the slice would not fit, so it has to come before Begin
            // rather than between the vertices of a triangle.
            Rlgl.CheckRenderBatchLimit(count);
            BeginTriangles(id);
            for (var v = start; v < start + count; v++)
            {
                ref readonly var vertex = ref vertices[v];
                // Raylib stores the current colour and texture coordinate with a vertex at the
                // moment Vertex2f is called, so both must be set first.
                Rlgl.Color4ub(vertex.R, vertex.G, vertex.B, vertex.A);
                Rlgl.TexCoord2f(vertex.Uv.X, flip ? 1f - vertex.Uv.Y : vertex.Uv.Y);
                Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
            }

            Rlgl.End();
        }
    }

    private unsafe void DrawText(in UiDrawCommand command)
    {
        var text = command.Text!;
        var glyphs = text.Glyphs;
        if (glyphs.Length == 0)
        {
            return;
        }

        var m = command.ToScreen;
        // The length of the transformed x axis gives the scale even under rotation: a quarter turn
        // at scale 2 has M11 = 0 and M12 = 2, which still yields 2.
        var pixelsPerUnit = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));
        var size = text.ResolvedFontSize;
        var baked = fonts.Get(text.ResolvedFont, size * pixelsPerUnit);
        var font = baked.Font;
        // Scales atlas pixels to text units. Text of size 20 shown at 2 pixels per unit asks for
        // 40 pixels and gets the 48 bake, so k is 20/48; the transform then applies the remaining
        // factor of 2.
        var k = size / font.BaseSize;
        var color = command.Color;

        var shadow = text.ShadowOffset;
        var outline = text.OutlineWidth;
        // Layers go back to front: shadow, outline, then face. Shadow and outline alphas are
        // multiplied by the command's alpha so that they fade with the text; 0.5 under 0.5 gives
        // 0.25.
        if (shadow != Vector2.Zero && text.ShadowColor.A > 0f)
        {
            var shade = text.ShadowColor with { A = text.ShadowColor.A * color.A };
            DrawGlyphs(text, baked, k, m, shadow, shade, forceColor: true);
            if (outline > 0f)
            {
                // The shadow is stamped in the outline's directions as well, so it is as wide as
                // the outlined text that casts it.
                for (var d = 0; d < OutlineDirections.Length; d++)
                {
                    DrawGlyphs(text, baked, k, m, shadow + (OutlineDirections[d] * outline), shade, forceColor: true);
                }
            }
        }

        if (outline > 0f && text.OutlineColor.A > 0f)
        {
            var edge = text.OutlineColor with { A = text.OutlineColor.A * color.A };
            for (var d = 0; d < OutlineDirections.Length; d++)
            {
                DrawGlyphs(text, baked, k, m, OutlineDirections[d] * outline, edge, forceColor: true);
            }
        }

        // Only the face lets each glyph resolve its own colour; the passes beneath it use one flat
        // colour.
        DrawGlyphs(text, baked, k, m, Vector2.Zero, color, forceColor: false);
    }

    private unsafe void DrawGlyphs(Text text, BakedFont baked, float k, in Matrix3x2 m, Vector2 offset, EngineColor color, bool forceColor)
    {
        var font = baked.Font;
        var glyphs = text.Glyphs;
        var padding = font.GlyphPadding;
        float width = font.Texture.Width, height = font.Texture.Height;
        // Each glyph takes two triangles, hence six vertices.
        Rlgl.CheckRenderBatchLimit(glyphs.Length * 6);
        BeginTriangles(font.Texture.Id);
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref readonly var g = ref glyphs[i];
            var index = baked.IndexOf(g.Codepoint);
            var info = font.Glyphs[index];
            var rec = font.Recs[index];
            // Quad and texture rectangle both grow by the padding on every side, so the glyph
            // keeps its scale. Text y points up while atlas y points down, so vertical offsets are
            // subtracted. With LineTop 100, OffsetY 5, padding 4, k 0.5 and a height of 20, y0 is
            // 99.5 and y1 is 99.5 - 28 * 0.5 = 85.5.
            var x0 = g.X + offset.X + ((info.OffsetX - padding) * k);
            var x1 = x0 + ((rec.Width + (2 * padding)) * k);
            var y0 = g.LineTop + offset.Y - ((info.OffsetY - padding) * k);
            var y1 = y0 - ((rec.Height + (2 * padding)) * k);
            var u0 = (rec.X - padding) / width;
            var u1 = (rec.X + rec.Width + padding) / width;
            var v0 = (rec.Y - padding) / height;
            var v1 = (rec.Y + rec.Height + padding) / height;
            var c = forceColor ? color : g.Resolve(color);
            Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
            // The two triangles share the diagonal from (x0, y0) to (x1, y1), and both wind the
            // same way.
            Corner(m, x0, y0, u0, v0);
            Corner(m, x0, y1, u0, v1);
            Corner(m, x1, y1, u1, v1);
            Corner(m, x0, y0, u0, v0);
            Corner(m, x1, y1, u1, v1);
            Corner(m, x1, y0, u1, v0);
        }

        Rlgl.End();
    }

    /// <summary>
    /// Starts textured triangles. Raylib's batcher resets the texture when the primitive kind changes and opens a
    /// quads draw when only the texture changes, so the texture is set on both sides of Begin.
    /// </summary>
    private static void BeginTriangles(uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
    }

    private static void Corner(in Matrix3x2 m, float x, float y, float u, float v)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
