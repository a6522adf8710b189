namespace PlonkyTown.Desktop.Rendering;

/// <summary>How one named shader is built and drawn: its defines and its blend, culling and depth-write state.</summary>
internal sealed record ShaderVariant(string Name, string Defines, bool Transparent, bool TwoSided, bool ReadsOffset, bool ReadsSnow);
