using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.Services;

/// <summary>The keys of the settings file that choose how the local platform services behave.</summary>
public static class ServiceSettings
{
    /// <summary>"works" (default) or "fails": the dependency check fails and events keep waiting.</summary>
    public const string Analytics = "services.analytics";
    public const string AnalyticsSetUpSeconds = "services.analytics.setUpSeconds";
    public const string AnalyticsVerbose = "services.analytics.verbose";

    /// <summary>Whether analytics is written to "analytics.log" in the data folder (default true).</summary>
    public const string AnalyticsLogFile = "services.analytics.logFile";

    /// <summary>"success" (default), "failure", "throttled" or "canceled".</summary>
    public const string RemoteConfigFetch = "services.remoteConfig.fetch";
    public const string RemoteConfigFetchSeconds = "services.remoteConfig.fetchSeconds";

    /// <summary>The service's debug setting: fetches ignore the 12-hour cache.</summary>
    public const string RemoteConfigDebug = "services.remoteConfig.debug";

    /// <summary>"ready" (default), "delayed", "never", "fails" or "offline".</summary>
    public const string Rewarded = "services.ads.rewarded";

    /// <summary>Whether each advert unit is made (default true); the banner, when made, never shows.</summary>
    public const string RewardedEnabled = "services.ads.rewarded.enabled";

    /// <summary>How long a "delayed" rewarded video takes to load, each time (default 5).</summary>
    public const string RewardedLoadSeconds = "services.ads.rewarded.loadSeconds";
    public const string Interstitial = "services.ads.interstitial";
    public const string Banner = "services.ads.banner";

    /// <summary>The simulated advert's countdown before it can be closed with its reward (default 5).</summary>
    public const string AdvertWatchSeconds = "services.ads.watchSeconds";

    /// <summary>A simulated advert closes itself once watched (unattended runs).</summary>
    public const string AdvertAutoClose = "services.ads.autoClose";

    /// <summary>"notRequired" (default) or "required": a first launch shows the Accept / Decline dialog.</summary>
    public const string Consent = "services.consent";

    /// <summary>"signsIn" (default), "silentFails" (the manual sign-in works), "fails" or "unsupported".</summary>
    public const string GameServices = "services.gameServices";
    public const string GameServicesSignInSeconds = "services.gameServices.signInSeconds";

    /// <summary>Whether the player allows notifications (default true).</summary>
    public const string NotificationPermission = "services.notifications.permission";

    /// <summary>The page the rate prompt's Yes opens (an http or https address; nothing when unset).</summary>
    public const string StorePage = "services.store.pageUrl";

    /// <summary>A list of application identifiers that count as installed (empty by default).</summary>
    public const string InstalledApps = "services.installedApps";

    internal static SettingsFile Of(EngineRuntime runtime) => runtime.Platform.Settings;

    /// <summary>A choice among names, ignoring case; anything else logs one line and takes the first.</summary>
    internal static T Choice<T>(EngineRuntime runtime, string key, params (string Name, T Value)[] choices)
    {
        var text = Of(runtime).GetString(key, choices[0].Name);
        foreach (var (name, value) in choices)
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
            {
                return value;
            }
        }

        runtime.Log.Warning($"Settings:: '{key}' is '{text}'; expected one of {string.Join(", ", choices.Select(c => c.Name))}. Using {choices[0].Name}");
        return choices[0].Value;
    }

    /// <summary>A wait of the stand-in services: a minute at most, so a typo cannot stall a service for ever.</summary>
    internal static float Seconds(EngineRuntime runtime, string key, float defaultValue) =>
        Of(runtime).GetFloat(key, defaultValue, 0f, 60f);
}
