using System.Numerics;
using System.Runtime.InteropServices;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>What the GPU gets per instance: the world matrix (row vectors, as the engine keeps it) and a tint.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceData
{
    public Matrix4x4 World;
    public Vector4 Tint;
}
