namespace PlonkyTown.Engine.Rendering;

/// <summary>Where a particle system emits from, in its object's space.</summary>
public enum ParticleShapeType
{
    /// <summary>The object's origin, in every direction.</summary>
    Point = 0,

    /// <summary>Inside a sphere of the shape's radius, outwards.</summary>
    Sphere = 1,

    /// <summary>A disc of the shape's radius, along +z, spreading by the shape's angle.</summary>
    Cone = 2,

    /// <summary>Inside a box of the shape's size (scaled with the object), along +z.</summary>
    Box = 3,

    /// <summary>On the surface of the shape's mesh renderer, along the surface normal.</summary>
    MeshRenderer = 4,
}
