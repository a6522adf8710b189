/*
 * Makes ready-to-use meshes by running one part through a new MeshBuilder with an identity
 * transform and building the result. Nothing is cached: two calls with the same arguments return
 * two separate meshes, so the caller must keep the one to be shared. Box, Wedge, Plane and Quad
 * take the new builder's white when no colour is given.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>Single-part meshes centred on the origin. Build each once and share it: renderers batch by mesh.</summary>
public static class Meshes
{
    public static Mesh Box(Vector3 size, Color? color = null) => new MeshBuilder().Box(Vector3.Zero, size, color).Build("Box");

    public static Mesh Cube() => Box(Vector3.One);

    public static Mesh Wedge(Vector3 size, Color? color = null) => new MeshBuilder().Wedge(Vector3.Zero, size, color).Build("Wedge");

    /// <summary>
    /// The segment count comes before the colour here but after it in the builder. 4 segments give
    /// 25 vertices and 32 triangles.
    /// </summary>
    public static Mesh Plane(Vector2 size, int segments = 1, Color? color = null) =>
        new MeshBuilder().Plane(Vector3.Zero, size, color, segments).Build("Plane");

    public static Mesh Quad(Vector2 size, Color? color = null) => new MeshBuilder().Quad(Vector3.Zero, size, color).Build("Quad");

    public static Mesh Cylinder(float radius, float height, int segments = 16, Color? color = null) =>
        new MeshBuilder().Cylinder(Vector3.Zero, radius, height, color, segments).Build("Cylinder");

    public static Mesh Sphere(float radius, int segments = 16, int rings = 12, Color? color = null) =>
        new MeshBuilder().Sphere(Vector3.Zero, radius, color, segments, rings).Build("Sphere");

    public static Mesh Capsule(float radius, float height, int segments = 16, int rings = 12, Color? color = null) =>
        new MeshBuilder().Capsule(Vector3.Zero, radius, height, color, segments, rings).Build("Capsule");

    public static Mesh Torus(float radius, float tubeRadius, int segments = 24, int sides = 12, Color? color = null) =>
        new MeshBuilder().Torus(Vector3.Zero, radius, tubeRadius, color, segments, sides).Build("Torus");
}
