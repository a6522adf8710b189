namespace PlonkyTown.Engine.Rendering;

/// <summary>The shaders the renderer provides, by the names materials choose them with.</summary>
public static class Shaders
{
    /// <summary>Vertex colour × colour × texture, lit by the main light, with fog and shadows.</summary>
    public const string Default = "PlonkyTown/Lit";

    /// <summary>Texture × tint, lit.</summary>
    public const string DiffuseTint = "Tandwick/Mobile/DiffuseTint";

    /// <summary>As DiffuseTint, with "_SnowTexture" laid on up-facing surfaces by "_BlendAlpha".</summary>
    public const string DiffuseSnow = "Tandwick/Mobile/DiffuseSnow";

    /// <summary>Lit greyscale (a locked figure).</summary>
    public const string DiffuseBlackWhite = "Tandwick/Mobile/DiffuseBlackWhite";

    /// <summary>Lit greyscale, darker.</summary>
    public const string DiffuseBlackWhiteDarker = "Tandwick/Mobile/DiffuseBlackWhiteDarker";

    /// <summary>Texture × tint with no lighting, fog or shadow.</summary>
    public const string UnlitTint = "Tandwick/Mobile/UnlitTint";

    /// <summary>As DiffuseTint, the texture shifted by the vector "_offset" (x, y).</summary>
    public const string UvScroll = "PlonkyTown/UVScroll";

    /// <summary>Double-sided, unlit, blended by vertex alpha: trails, lines and ribbons.</summary>
    public const string Ribbon = "PlonkyTown/Ribbon";

    /// <summary>Unlit, alpha-blended, for particles (camera-facing quads or small meshes).</summary>
    public const string Particle = "PlonkyTown/Particle";

    public static readonly IReadOnlyList<string> All =
    [
        Default, DiffuseTint, DiffuseSnow, DiffuseBlackWhite, DiffuseBlackWhiteDarker, UnlitTint, UvScroll, Ribbon, Particle,
    ];

    /// <summary>Drawn after every opaque surface, back to front, without writing depth.</summary>
    public static bool IsTransparent(string name) => name is Ribbon or Particle;
}
