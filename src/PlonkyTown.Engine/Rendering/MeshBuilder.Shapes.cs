/*
 * Adds box, wedge, plane and quad parts to the builder's shared vertex and index lists. Flat
 * rectangles go through AddFace, while Wedge and Plane also place vertices themselves with
 * AddVertex and join the returned indices with AddQuad or AddTriangle. Those helpers apply the
 * current Transform and fix the winding, so it must be set before a part is added. The methods
 * return the builder, so calls can be chained.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>An axis-aligned box (24 vertices, 12 triangles).</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color? color = null)
    {
        var c = color ?? Color;
        var h = size * 0.5f;
        AddFace(center + new Vector3(0, h.Y, 0), Vector3.UnitY, Vector3.UnitX, h.X, h.Z, c);
        AddFace(center - new Vector3(0, h.Y, 0), -Vector3.UnitY, Vector3.UnitX, h.X, h.Z, c);
        // On the four sides, right is picked so that AddFace's right × normal comes out as +y:
        // here -x × z = y. That keeps the texture upright, and makes h.Y the half height in each
        // of the four calls.
        AddFace(center + new Vector3(0, 0, h.Z), Vector3.UnitZ, -Vector3.UnitX, h.X, h.Y, c);
        AddFace(center - new Vector3(0, 0, h.Z), -Vector3.UnitZ, Vector3.UnitX, h.X, h.Y, c);
        AddFace(center + new Vector3(h.X, 0, 0), Vector3.UnitX, Vector3.UnitZ, h.Z, h.Y, c);
        AddFace(center - new Vector3(h.X, 0, 0), -Vector3.UnitX, -Vector3.UnitZ, h.Z, h.Y, c);
        return this;
    }

    /// <summary>
    /// A ramp in a box of the given size: full height at the back (−z), falling to nothing at the front (+z)
    /// (18 vertices, 8 triangles).
    /// </summary>
    public MeshBuilder Wedge(Vector3 center, Vector3 size, Color? color = null)
    {
        var c = color ?? Color;
        var h = size * 0.5f;
        AddFace(center - new Vector3(0, h.Y, 0), -Vector3.UnitY, Vector3.UnitX, h.X, h.Z, c);
        AddFace(center - new Vector3(0, 0, h.Z), -Vector3.UnitZ, Vector3.UnitX, h.X, h.Y, c);

        // The slope runs along (0, -size.Y, size.Z), so swapping the two sizes gives a
        // perpendicular that points up and forwards. For size (1, 3, 4) it is (0, 4, 3) / 5 = (0,
        // 0.8, 0.6).
        var slopeNormal = Vector3.Normalize(new Vector3(0, size.Z, size.Y));
        var topBackLeft = center + new Vector3(-h.X, h.Y, -h.Z);
        var topBackRight = center + new Vector3(h.X, h.Y, -h.Z);
        var bottomFrontRight = center + new Vector3(h.X, -h.Y, h.Z);
        var bottomFrontLeft = center + new Vector3(-h.X, -h.Y, h.Z);
        AddQuad(
            AddVertex(topBackRight, slopeNormal, new Vector2(1, 1), c),
            AddVertex(topBackLeft, slopeNormal, new Vector2(0, 1), c),
            AddVertex(bottomFrontLeft, slopeNormal, new Vector2(0, 0), c),
            AddVertex(bottomFrontRight, slopeNormal, new Vector2(1, 0), c),
            slopeNormal);

        // Runs for side -1 and then +1. The same corner order would wind the two ends in opposite
        // directions; AddTriangle turns the one that does not face n.
        for (var side = -1; side <= 1; side += 2)
        {
            var n = new Vector3(side, 0, 0);
            AddTriangle(
                AddVertex(center + new Vector3(side * h.X, h.Y, -h.Z), n, new Vector2(0, 1), c),
                AddVertex(center + new Vector3(side * h.X, -h.Y, h.Z), n, new Vector2(1, 0), c),
                AddVertex(center + new Vector3(side * h.X, -h.Y, -h.Z), n, new Vector2(0, 0), c),
                n);
        }

        return this;
    }

    /// <summary>An up-facing rectangle in the XZ plane, split into segments × segments quads.</summary>
    public MeshBuilder Plane(Vector3 center, Vector2 size, Color? color = null, int segments = 1)
    {
        var c = color ?? Color;
        // At least one segment, as the count is a divisor below.
        segments = Math.Max(1, segments);
        // The builder may already hold other parts, so grid indices are offset by the vertices
        // present before this one.
        var first = positions.Count;
        for (var j = 0; j <= segments; j++)
        {
            for (var i = 0; i <= segments; i++)
            {
                var u = i / (float)segments;
                var v = j / (float)segments;
                var p = center + new Vector3((u - 0.5f) * size.X, 0, (v - 0.5f) * size.Y);
                AddVertex(p, Vector3.UnitY, new Vector2(u, v), c);
            }
        }

        // Neighbouring quads share vertices, as the normal is the same everywhere. With 2 segments
        // a row has 3 vertices, and the cell at j = 1, i = 0 joins first + 6, 7, 4 and 3.
        var row = segments + 1;
        for (var j = 0; j < segments; j++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = first + (j * row) + i;
                AddQuad(a + row, a + row + 1, a + 1, a, Vector3.UnitY);
            }
        }

        return this;
    }

    /// <summary>A rectangle in the XY plane facing −z: a camera looking along +z sees its front, texture upright.</summary>
    public MeshBuilder Quad(Vector3 center, Vector2 size, Color? color = null)
    {
        AddFace(center, -Vector3.UnitZ, Vector3.UnitX, size.X * 0.5f, size.Y * 0.5f, color ?? Color);
        return this;
    }
}
