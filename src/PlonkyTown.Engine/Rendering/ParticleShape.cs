using System.Numerics;

namespace PlonkyTown.Engine.Rendering;

/// <summary>The emission shape of a particle system.</summary>
[Serializable]
public sealed class ParticleShape
{
    public ParticleShapeType Type = ParticleShapeType.Point;

    public float Radius = 1f;

    /// <summary>The cone's spread from +z, degrees.</summary>
    public float Angle = 25f;

    public Vector3 BoxSize = Vector3.One;

    /// <summary>The surface to emit from, for <see cref="ParticleShapeType.MeshRenderer"/>.</summary>
    public MeshRenderer? MeshRenderer;
}
