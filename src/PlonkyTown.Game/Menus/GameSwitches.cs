using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// The sound and quality switches that the pause and settings menus share: the same saved values, the same
/// effects on the engine, the same look (the plain sprite while muted or in high quality, the pressed one otherwise).
/// </summary>
internal static class GameSwitches
{
    public const int HighQualityFrameRate = 60;
    public const int LowQualityFrameRate = 30;

    public const string GoodQuality = "Good";
    public const string SimpleQuality = "Simple";

    /// <summary>The game's setting for where the privacy page lives, and its address when unset.</summary>
    public const string PrivacyPageSetting = "privacyPolicyUrl";
    public const string DefaultPrivacyPage = "https://plonky.town/privacy";

    public static void SetSounds(Image? muteSprite, Sprite? plain, Sprite? pressed)
    {
        ShowSwitch(muteSprite, SaveData.Muted, plain, pressed);
        AudioListener.Volume = SaveData.Muted ? 0f : 1f;
    }

    /// <summary>
    /// Simple graphics drop the costly effects (shadows, fog, half the particles) through the engine's Simple level,
    /// but the sun stays on: without it every lit surface falls to the ambient light alone, dark and murky.
    /// </summary>
    public static void SetQuality(Light? gameLight, Image? qualitySprite, Sprite? plain, Sprite? pressed)
    {
        var high = SaveData.HighQuality;
        if (gameLight is not null)
        {
            gameLight.Enabled = true;
            gameLight.Shadows = high ? LightShadows.Hard : LightShadows.None;
        }

        QualitySettings.SetQualityLevel(high ? GoodQuality : SimpleQuality);

        Runtime.Platform.TargetFrameRate = high ? HighQualityFrameRate : LowQualityFrameRate;
        ShowSwitch(qualitySprite, high, plain, pressed);
        QualitySettings.Shadows = high ? ShadowQuality.HardOnly : ShadowQuality.Disable;
    }

    /// <summary>Low-memory devices always play in low quality, with no switch to change it.</summary>
    public static void ApplyLowMemoryRule(Image? qualitySprite, Button? qualityButton)
    {
        if (!GameData.IsDeviceAPotato)
        {
            return;
        }

        SaveData.HighQuality = false;
        (qualityButton?.SceneObject ?? qualitySprite?.SceneObject)?.SetActive(false);
    }

    public static void ShowSwitch(Image? image, bool plainLook, Sprite? plain, Sprite? pressed)
    {
        if (image is not null)
        {
            image.Sprite = plainLook ? plain : pressed;
        }
    }

    /// <summary>The privacy page's address: the setting when it is an http(s) address, else the game's own.</summary>
    public static string PrivacyPage => Runtime.Platform.Settings.GetWebAddress(PrivacyPageSetting, DefaultPrivacyPage);

    /// <summary>False when the page could not be opened (no browser, or an address that is not a web page).</summary>
    public static bool OpenPrivacyPage() => Runtime.Platform.OpenUrl(PrivacyPage);

    /// <summary>The one line a screen shows when the privacy page could not be opened.</summary>
    public static string PrivacyPageNotOpened() => $"No web browser could open it: the page is {PrivacyPage}";

    private static EngineRuntime Runtime => EngineRuntime.Current;
}
