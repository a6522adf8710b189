namespace PlonkyTown.Engine.Rendering;

/// <summary>Names of the material properties the shaders read.</summary>
public static class ShaderProperty
{
    /// <summary>The main texture (<see cref="Material.MainTexture"/>).</summary>
    public const string MainTex = "_MainTex";

    /// <summary>The main colour (<see cref="Material.Color"/>).</summary>
    public const string MainCol = "_MainCol";

    /// <summary>Another name of the main colour.</summary>
    public const string Color = "_Color";

    /// <summary>The snow texture of DiffuseSnow.</summary>
    public const string SnowTexture = "_SnowTexture";

    /// <summary>How much snow DiffuseSnow lays on up-facing surfaces, 0..1.</summary>
    public const string BlendAlpha = "_BlendAlpha";

    /// <summary>The texture shift of the UV-scrolling shader (x, y).</summary>
    public const string Offset = "_offset";
}
