using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Engine.UI.Drawing;

/// <summary>
/// Everything the interface draws this frame, in draw order: triangles grouped by texture, and texts. Built by
/// <see cref="UiSystem.BuildDrawList"/>; its buffers grow once and are reused, so a steady frame allocates nothing.
/// </summary>
public sealed class UiDrawList
{
    private UiVertex[] vertices = new UiVertex[1024];
    private UiDrawCommand[] commands = new UiDrawCommand[128];
    private int vertexCount;
    private int commandCount;

    public ReadOnlySpan<UiVertex> Vertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<UiDrawCommand> Commands => commands.AsSpan(0, commandCount);

    public void Clear()
    {
        vertexCount = 0;
        commandCount = 0;
    }

    internal void AddText(Text text, in Matrix3x2 toScreen, Color color) =>
        AddCommand(new UiDrawCommand(UiDrawCommandKind.Text, null, 0, 0, text, toScreen, color));

    /// <summary>Adds a triangle, merging it into the last command when that draws the same texture.</summary>
    internal void AddTriangle(Texture? texture, in UiVertex a, in UiVertex b, in UiVertex c)
    {
        if (commandCount == 0
            || commands[commandCount - 1].Kind != UiDrawCommandKind.Triangles
            || !ReferenceEquals(commands[commandCount - 1].Texture, texture))
        {
            AddCommand(new UiDrawCommand(UiDrawCommandKind.Triangles, texture, vertexCount, 0, null, Matrix3x2.Identity, Color.White));
        }

        if (vertexCount + 3 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        vertices[vertexCount++] = a;
        vertices[vertexCount++] = b;
        vertices[vertexCount++] = c;
        ref var last = ref commands[commandCount - 1];
        last = last with { VertexCount = last.VertexCount + 3 };
    }

    /// <summary>Two triangles: a, b, c and a, c, d.</summary>
    internal void AddQuad(Texture? texture, in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        AddTriangle(texture, a, b, c);
        AddTriangle(texture, a, c, d);
    }

    private void AddCommand(in UiDrawCommand command)
    {
        if (commandCount == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        commands[commandCount++] = command;
    }
}
