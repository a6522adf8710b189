using System.Numerics;
using Raylib_cs;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// The one place matrices cross to the GPU. Engine matrices are System.Numerics row-vector matrices; raylib's
/// uniform upload expects its own column-vector layout, so each is transposed here and nowhere else. (Per-instance
/// matrices go into vertex buffers untransposed: the shaders rebuild them from rows.)
/// </summary>
internal static class GlMatrix
{
    public static void SetUniform(int location, in Matrix4x4 rowVectorMatrix)
    {
        if (location >= 0)
        {
            Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(rowVectorMatrix));
        }
    }
}
