namespace PlonkyTown.Engine.Rendering;

/// <summary>The global shadow switch the settings turn.</summary>
public enum ShadowQuality
{
    Disable = 0,
    HardOnly = 1,
    All = 2,
}
