/*
 * Appends cylinders, cones, spheres, capsules and tori to the builder's vertex and triangle lists.
 * Each public method raises too small segment counts to a workable minimum, falls back to the
 * builder's Color when none is given, and returns the builder for chaining. Vertices go in as
 * regular rows, and faces then find their corners by arithmetic from the count noted beforehand,
 * so the order of AddVertex calls must match the index sums. Rings repeat their first vertex at
 * the end, which lets the texture coordinate reach 1 at the seam. Cylinder and Cone close their
 * ends with Cap; Sphere and Capsule share Rounded.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>An upright cylinder with caps: (segments + 1) × 2 side vertices and a fan per cap.</summary>
    public MeshBuilder Cylinder(Vector3 center, float radius, float height, Color? color = null, int segments = 16)
    {
        var c = color ?? Color;
        segments = Math.Max(3, segments);
        var half = height * 0.5f;
        var first = positions.Count;
        // Vertices go in as bottom and top pairs, so step i owns first + 2i and first + 2i + 1.
        // With 16 segments the side has 34 vertices, and each cap adds 18 of its own because its
        // normals differ.
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / segments);
            var n = new Vector3(cos, 0, sin);
            var u = i / (float)segments;
            AddVertex(center + new Vector3(cos * radius, -half, sin * radius), n, new Vector2(u, 0), c);
            AddVertex(center + new Vector3(cos * radius, half, sin * radius), n, new Vector2(u, 1), c);
        }

        for (var i = 0; i < segments; i++)
        {
            var a = first + (i * 2);
            // The half step gives the outward direction at the middle of the face.
            var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / segments);
            AddQuad(a, a + 1, a + 3, a + 2, new Vector3(cos, 0, sin));
        }

        Cap(center + new Vector3(0, half, 0), radius, Vector3.UnitY, segments, c);
        Cap(center - new Vector3(0, half, 0), radius, -Vector3.UnitY, segments, c);
        return this;
    }

    /// <summary>
    /// An upright pointed cone standing on its base disc (horns, spikes, teeth): flat-shaded sides, one triangle
    /// per segment, and a capped base. <paramref name="baseCenter"/> is the middle of the base.
    /// </summary>
    public MeshBuilder Cone(Vector3 baseCenter, float radius, float height, Color? color = null, int segments = 6)
    {
        var c = color ?? Color;
        segments = Math.Max(3, segments);
        var tip = baseCenter + new Vector3(0, height, 0);
        for (var i = 0; i < segments; i++)
        {
            var (sin0, cos0) = MathF.SinCos(i * MathF.Tau / segments);
            var (sin1, cos1) = MathF.SinCos((i + 1) * MathF.Tau / segments);
            var p0 = baseCenter + new Vector3(cos0 * radius, 0, sin0 * radius);
            var p1 = baseCenter + new Vector3(cos1 * radius, 0, sin1 * radius);
            var (sinM, cosM) = MathF.SinCos((i + 0.5f) * MathF.Tau / segments);
            // The side slopes by (-radius, height) outward and up, and (height, radius) is
            // perpendicular to that. Radius 3 and height 4 give 0.8 outward and 0.6 up.
            var n = Vector3.Normalize(new Vector3(cosM * height, radius, sinM * height));
            // Corners are not shared between segments, since each side needs its own normal to
            // look flat.
            AddTriangle(AddVertex(p0, n, new Vector2(0, 0), c), AddVertex(p1, n, new Vector2(1, 0), c), AddVertex(tip, n, new Vector2(0.5f, 1), c), n);
        }

        Cap(baseCenter, radius, -Vector3.UnitY, segments, c);
        return this;
    }

    /// <summary>A UV sphere: (segments + 1) × (rings + 1) vertices with smooth normals.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, Color? color = null, int segments = 16, int rings = 12)
    {
        Rounded(center, radius, 0f, color ?? Color, Math.Max(3, segments), Math.Max(2, rings));
        return this;
    }

    /// <summary>An upright capsule of the given total height (at least two radii): a sphere stretched at its equator.</summary>
    public MeshBuilder Capsule(Vector3 center, float radius, float height, Color? color = null, int segments = 16, int rings = 12)
    {
        // The straight part is what remains after both half spheres: radius 0.5 and height 2 leave
        // 1. A height below two radii gives a plain sphere.
        var stretch = MathF.Max(0f, height - (2f * radius));
        // An odd ring count is raised by one, for example 5 to 6, because Rounded can only split
        // the shape at a ring lying exactly on the equator.
        Rounded(center, radius, stretch, color ?? Color, Math.Max(3, segments), Math.Max(2, rings + (rings & 1)));
        return this;
    }

    /// <summary>A ring lying in the XZ plane: (segments + 1) × (sides + 1) vertices.</summary>
    public MeshBuilder Torus(Vector3 center, float radius, float tubeRadius, Color? color = null, int segments = 24, int sides = 12)
    {
        var c = color ?? Color;
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        var first = positions.Count;
        for (var i = 0; i <= segments; i++)
        {
            var (sinT, cosT) = MathF.SinCos(i * MathF.Tau / segments);
            for (var j = 0; j <= sides; j++)
            {
                var (sinP, cosP) = MathF.SinCos(j * MathF.Tau / sides);
                var n = new Vector3(cosP * cosT, sinP, cosP * sinT);
                // The tube's circle is offset from the ring's centre line, so the distance from
                // the axis runs from radius - tubeRadius to radius + tubeRadius.
                var p = new Vector3((radius + (tubeRadius * cosP)) * cosT, tubeRadius * sinP, (radius + (tubeRadius * cosP)) * sinT);
                AddVertex(center + p, n, new Vector2(i / (float)segments, j / (float)sides), c);
            }
        }

        var row = sides + 1;
        for (var i = 0; i < segments; i++)
        {
            for (var j = 0; j < sides; j++)
            {
                // Adding 1 steps around the tube and adding row steps around the ring. The
                // repeated last row and column mean neither step has to wrap.
                var a = first + (i * row) + j;
                var (sinT, cosT) = MathF.SinCos((i + 0.5f) * MathF.Tau / segments);
                var (sinP, cosP) = MathF.SinCos((j + 0.5f) * MathF.Tau / sides);
                AddQuad(a, a + 1, a + row + 1, a + row, new Vector3(cosP * cosT, sinP, cosP * sinT));
            }
        }

        return this;
    }

    /// <summary>
    /// Adds a flat disc as a fan around a hub vertex. The rim lies in the XZ plane whatever the
    /// normal, so the normal should be straight up or down. Texture coordinates map the disc to a
    /// circle of radius 0.5 around (0.5, 0.5).
    /// </summary>
    private void Cap(Vector3 center, float radius, Vector3 normal, int segments, Color c)
    {
        var hub = AddVertex(center, normal, new Vector2(0.5f, 0.5f), c);
        var ring = positions.Count;
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / segments);
            AddVertex(center + new Vector3(cos * radius, 0, sin * radius), normal, new Vector2(0.5f + (cos * 0.5f), 0.5f + (sin * 0.5f)), c);
        }

        for (var i = 0; i < segments; i++)
        {
            AddTriangle(hub, ring + i, ring + i + 1, normal);
        }
    }

    /// <summary>A sphere whose upper half is raised and lower half lowered by half the stretch each.</summary>
    private void Rounded(Vector3 center, float radius, float stretch, Color c, int segments, int rings)
    {
        // A stretch above zero needs an even ring count. Otherwise no ring meets the equator test,
        // one row fewer is added than rowCount expects, and the last band would index vertices
        // that were never added.
        var first = positions.Count;
        var total = (2f * radius) + stretch;
        var stretched = stretch > 0f;

        // A capsule repeats its equator ring, lowered, so the straight middle gets its own band.
        var rowCount = rings + 1 + (stretched ? 1 : 0);
        Span<float> rowPhi = stackalloc float[rowCount];
        var row = 0;
        for (var j = 0; j <= rings; j++)
        {
            // Phi runs from 0 at the top pole to pi at the bottom.
            var phi = MathF.PI * j / rings;
            var upper = j * 2 <= rings;
            Ring(phi, upper ? stretch * 0.5f : -stretch * 0.5f);
            rowPhi[row++] = phi;
            if (stretched && j * 2 == rings)
            {
                Ring(phi, -stretch * 0.5f);
                rowPhi[row++] = phi;
            }
        }

        var stride = segments + 1;
        for (var j = 0; j + 1 < rowCount; j++)
        {
            // Both equator rows of a capsule have phi = pi / 2, so the middle band faces straight
            // outward.
            var phiMid = (rowPhi[j] + rowPhi[j + 1]) * 0.5f;
            var (sinPhi, cosPhi) = MathF.SinCos(phiMid);
            for (var i = 0; i < segments; i++)
            {
                var a = first + (j * stride) + i;
                var (sinT, cosT) = MathF.SinCos((i + 0.5f) * MathF.Tau / segments);
                AddQuad(a, a + 1, a + stride + 1, a + stride, new Vector3(sinPhi * cosT, cosPhi, sinPhi * sinT));
            }
        }

        void Ring(float phi, float lift)
        {
            var (sinPhi, cosPhi) = MathF.SinCos(phi);
            for (var i = 0; i <= segments; i++)
            {
                var (sinT, cosT) = MathF.SinCos(i * MathF.Tau / segments);
                var n = new Vector3(sinPhi * cosT, cosPhi, sinPhi * sinT);
                // The lift moves the position but not the normal, so shading stays smooth where
                // the half spheres meet the straight part.
                var p = (n * radius) + new Vector3(0, lift, 0);
                // Dividing by the full height runs the vertical coordinate from 0 at the bottom to
                // 1 at the top. With radius 0.5 and stretch 1, the equator rows land at 0.75 and
                // 0.25.
                AddVertex(center + p, n, new Vector2(i / (float)segments, 0.5f + (p.Y / total)), c);
            }
        }
    }
}
