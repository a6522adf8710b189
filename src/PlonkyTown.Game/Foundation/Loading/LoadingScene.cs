/*
 * Boots the game in one routine, Boot, which Start launches and which steps the bar to 0.3 before
 * it asks for the game scene. Setting sceneLoadOp hands the bar over to Update, which then follows
 * the load's progress. The adverts can be created from two places: the consent-dismissed listener,
 * or Boot itself when consent already allows requests.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.Consent;
using PlonkyTown.Game.Foundation.Tuning;

namespace PlonkyTown.Game.Foundation.Loading;

/// <summary>
/// The boot scene's loader: fixes the culture and, on a low-memory device, the quality level; starts analytics and
/// remote configuration; runs the consent step; creates the adverts once consent allows them; then loads the game
/// scene, holding its activation while the consent form is on screen.
/// </summary>
public sealed class LoadingScene : Component, IUpdatable
{
    public const string GameSceneName = "GameScene";
    public const string SimpleQuality = "Simple";

    /// <summary>Below this much memory the simple quality level is used.</summary>
    public const int LowMemoryMegabytes = 1100;

    public string[] loadingTextStrings = LoadingTexts.Default;
    public Text? loadingText;
    public Slider? loadingBar;

    /// <summary>Creates the adverts once consent allows them; the menus above provide it when the scene is built.</summary>
    public Action? createAdverts;

    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds ThreeSeconds = new(3f);

    public SceneLoadOperation? sceneLoadOp { get; private set; }

    public void Update()
    {
        if (sceneLoadOp is { } op)
        {
            // Load progress fills only the 0.3 to 0.5 stretch of the bar, so a progress of 0.5
            // shows as 0.4.
            SetBar(0.3f + (0.2f * Math.Clamp(op.Progress, 0f, 1f)));
        }
    }

    protected override void Start() => StartRoutine(Boot());

    private IEnumerable<Wait?> Boot()
    {
        Thread.CurrentThread.CurrentCulture = GameCulture.Culture;
        SetBar(0f);
        // Started as its own routine because Cycle loops without end; yielding on it here would
        // keep Boot from going further.
        StartRoutine(LoadingTexts.Cycle(Runtime, loadingText, loadingTextStrings));
        // Either test is enough: a device with 800 MB is above the limit in IsDeviceAPotato but
        // still below this one. An override that forces false therefore does not rule out simple
        // quality.
        if (GameData.IsDeviceAPotato || Runtime.Platform.SystemMemoryMegabytes < LowMemoryMegabytes)
        {
            UseSimpleQuality();
        }

        yield return Wait.NextFrame;

        SetBar(0.05f);
        yield return Wait.NextFrame;

        SetBar(0.1f);
        TQFirebaseManager.Create(TQRemoteConfigData.Instance);
        yield return HalfSecond;

        SetBar(0.2f);
        // Registered before the form can be shown further down, so a dismissal finds the listener
        // in place.
        TQConsentManagement.AddListenerOnConsentDismissed(CreateAdverts);
        if (TQConsentManagement.CanRequestAds())
        {
            CreateAdverts();
        }
        else
        {
            yield return ThreeSeconds;

            SetBar(0.25f);
            var f = 0f;
            // Waits while the consent status can still change and no form is due, for about three
            // seconds at most. f is the share of that time used up, so f = 0.5 puts the bar at
            // 0.275.
            while (TQConsentManagement.CanUpdateConsentStatus() && !TQConsentManagement.ShouldShowConsentForm())
            {
                f += Runtime.Time.DeltaTime / 3f;
                SetBar(0.25f + (0.05f * Math.Clamp(f, 0f, 1f)));
                yield return Wait.NextFrame;
                if (f >= 1f)
                {
                    break;
                }
            }
        }

        SetBar(0.3f);
        if (TQConsentManagement.ShouldShowConsentForm())
        {
            TQConsentManagement.ShowConsentForm();
        }

        yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        if (!Runtime.Scenes.IsRegistered(GameSceneName))
        {
            // Ending here leaves sceneLoadOp null, so Update stays idle and the bar rests at 0.3.
            Runtime.Log.Error($"LoadingScene:: there is no scene named {GameSceneName} to load");
            yield break;
        }

        var op = Runtime.Scenes.LoadSceneAsync(GameSceneName);
        // Cleared before the next yield, so no frame passes in which the loaded scene could
        // replace this one under an open form.
        op.AllowSceneActivation = false;
        sceneLoadOp = op;
        while (TQConsentManagement.ConsentFormShowing)
        {
            yield return Wait.NextFrame;
        }

        op.AllowSceneActivation = true;
    }

    /// <summary>
    /// Looks the level up by name, ignoring case, and stops at the first match; if no level has
    /// that name, the current one stays and nothing is logged.
    /// </summary>
    private void UseSimpleQuality()
    {
        var names = QualitySettings.Names;
        var current = QualitySettings.GetQualityLevel();
        for (var i = 0; i < names.Length; i++)
        {
            if (!string.Equals(names[i], SimpleQuality, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            if (i == current)
            {
                Runtime.Log.Info($"Quality level already set to {names[current]}");
            }
            else
            {
                Runtime.Log.Info($"Quality level = {names[current]}. Setting to {names[i]}");
                QualitySettings.SetQualityLevel(i);
            }

            return;
        }
    }

    private void SetBar(float value)
    {
        if (loadingBar is not null)
        {
            loadingBar.Value = value;
        }
    }

    private void CreateAdverts() => createAdverts?.Invoke();
}
