/*
 * Supplies a mesh to draw and its world-space bounds. Bounds are worked out when read and kept
 * along with the mesh, mesh version and transform version they came from.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform. Renderers sharing a mesh and material are drawn as one batch.</summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? boundsMesh;
    private int boundsMeshVersion = -1;
    private int boundsTransformVersion = -1;
    private Bounds worldBounds;

    [field: SerializedField]
    public Mesh? Mesh { get; set; }

    public override Mesh? DrawMesh => Mesh;

    public override Bounds Bounds
    {
        get
        {
            var mesh = Mesh;
            var transform = Transform;
            var version = transform.Version;
            // Comparing the reference catches a swapped mesh, the mesh version an edit to the same
            // mesh, and the transform version a moved object.
            if (mesh != boundsMesh || mesh?.Version != boundsMeshVersion || version != boundsTransformVersion)
            {
                var matrix = transform.LocalToWorldMatrix;
                // Without a mesh the bounds shrink to a point at the object's position.
                worldBounds = mesh is null ? new Bounds(matrix.Translation, Vector3.Zero) : mesh.Bounds.Transformed(matrix);
                boundsMesh = mesh;
                boundsMeshVersion = mesh?.Version ?? -1;
                boundsTransformVersion = version;
            }

            return worldBounds;
        }
    }
}
