/*
 * Chooses the test RayTests.Raycast runs; values besides Sphere and Capsule use Box.
 */
namespace PlonkyTown.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
