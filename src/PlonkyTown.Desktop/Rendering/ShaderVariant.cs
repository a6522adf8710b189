namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// How one named shader is built and drawn: its defines, whether it is lit (and so comes in a shadowed version too),
/// and its blend and culling state.
/// </summary>
internal sealed record ShaderVariant(string Name, string Defines, bool Lit, bool Transparent, bool TwoSided, bool ReadsOffset, bool ReadsSnow);
