namespace PlonkyTown.Desktop.Rendering;

/// <summary>The few raw OpenGL enumerants the renderer hands to rlgl.</summary>
internal static class GlConstants
{
    public const int UnsignedByte = 0x1401;
    public const int Float = 0x1406;
    public const int TextureWrapS = 0x2802;
    public const int TextureWrapT = 0x2803;
    public const int ClampToEdge = 0x812F;
}
