namespace PlonkyTown.Engine.Platform;

/// <summary>The screen's orientation and display cutout as a host reads them from the settings file.</summary>
public static class ScreenShape
{
    public const string OrientationSetting = "screenOrientation";
    public const string CutoutSetting = "cutoutWidth";

    /// <summary>"landscapeLeft" (default), "landscapeRight" or "portrait"; anything else logs one line and means the default.</summary>
    public static ScreenOrientation Orientation(SettingsFile settings, Logger log)
    {
        var text = settings.GetString(OrientationSetting, "landscapeLeft");
        switch (text)
        {
            case "landscapeLeft":
                return ScreenOrientation.LandscapeLeft;
            case "landscapeRight":
                return ScreenOrientation.LandscapeRight;
            case "portrait":
                return ScreenOrientation.Portrait;
            default:
                log.Warning($"Settings:: {OrientationSetting} '{text}' is not landscapeLeft, landscapeRight or portrait; using landscapeLeft");
                return ScreenOrientation.LandscapeLeft;
        }
    }

    /// <summary>
    /// The first cutout's width in pixels; 0 (no cutout) when unset. It is brought into 0 to half the window's
    /// width, like a safe-area inset, with one log line when it had to be.
    /// </summary>
    public static float CutoutWidth(SettingsFile settings, float windowWidth) =>
        settings.GetFloat(CutoutSetting, 0f, 0f, Math.Max(0f, windowWidth / 2f));
}
