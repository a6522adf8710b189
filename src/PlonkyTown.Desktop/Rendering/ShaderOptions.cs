namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// What one draw of a named shader needs beyond its own defines. Each combination is its own program, so that a
/// pixel pays only for what it shows: software GL runs the fragment stage for every pixel of every face.
/// </summary>
[Flags]
internal enum ShaderOptions
{
    None = 0,

    /// <summary>Receives the main light's shadow (lit shaders only).</summary>
    Shadows = 1,

    /// <summary>Four compared texels blended per lookup instead of one: soft shadow edges.</summary>
    SoftShadows = 2,

    /// <summary>The material has no texture: no texture fetch.</summary>
    Untextured = 4,

    /// <summary>The quality level draws no fog.</summary>
    NoFog = 8,
}
