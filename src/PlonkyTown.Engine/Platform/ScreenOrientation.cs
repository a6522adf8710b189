namespace PlonkyTown.Engine.Platform;

/// <summary>Which way up the screen is held.</summary>
public enum ScreenOrientation
{
    /// <summary>Landscape with the device's top to the left: a cutout sits at the screen's left edge.</summary>
    LandscapeLeft = 0,

    /// <summary>Landscape with the device's top to the right: a cutout sits at the right edge.</summary>
    LandscapeRight = 1,

    Portrait = 2,
}
