/*
 * Follows the boot scene's loading bar and checks when consent, adverts and the game scene load
 * happen relative to each other. Boot loads the scene with a consent form that answers only when
 * told to, and records each bar value with its time. Steps then gives the order of the values, and
 * TimeOf the moment one was first reached. Start, where a test uses it, must come before Boot,
 * because it supplies the settings or the platform the scene runs on. The last two tests cover the
 * quality level chosen for devices with little memory.
 */
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Boot;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Loading;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Foundation.Services.Consent;
using PlonkyTown.GameTests.Services;

namespace PlonkyTown.GameTests.Loading;

public sealed class BootLoaderTests : ServicesFixture
{
    private readonly List<(double Time, float Bar)> bar = [];

    [Fact]
    public void ConsentAllowed_BarSteps_WithoutWaiting_AndTheAdvertsComeFirst()
    {
        var (loader, shown) = Boot();
        TQAdMobCreationStatus? advertsAtLoad = null;
        // The condition runs each frame, and ??= keeps the advert status from the first frame in
        // which the load operation exists; later changes cannot overwrite it.
        Host.RunUntil(() => (advertsAtLoad ??= loader.sceneLoadOp is null ? null : TQAdMobManager.CreationStatus) is not null, 600, "the game scene load");
        Host.RunUntil(() => Runtime.Scenes.ActiveScene?.Name == "GameScene", 10, "game scene active");

        Assert.Equal([0f, 0.05f, 0.1f, 0.2f, 0.3f], Steps());
        Assert.InRange(TimeOf(0.2f) - TimeOf(0.1f), 0.49, 0.55);
        // Both values fall in the same frame, so with consent already allowed nothing is waited
        // for between them.
        Assert.Equal(TimeOf(0.2f), TimeOf(0.3f));
        Assert.NotEqual(TQAdMobCreationStatus.NotCreated, advertsAtLoad);
        Assert.False(shown.Asked);
    }

    [Fact]
    public void ConsentRequired_HoldsTheGameScene_UntilTheFormCloses()
    {
        Start("""{ "services.consent": "required" }""");
        var (loader, shown) = Boot();
        Host.RunUntil(() => shown.Asked, 900, "the consent form");
        Host.RunUntil(() => loader.sceneLoadOp is not null, 60, "the held load");
        // Ten more seconds pass with the form unanswered, to show that the load stays held and no
        // adverts are created however long the player takes.
        RunSeconds(10);

        // With the form required the fill loop ends at once: 0.25, then 0.3 in the same frame.
        Assert.Equal([0f, 0.05f, 0.1f, 0.2f, 0.25f, 0.3f, 0.48f], Steps());
        // Here the bar rests at 0.2 for about 3 s.
        Assert.InRange(TimeOf(0.25f) - TimeOf(0.2f), 2.99, 3.05);
        Assert.Equal(TimeOf(0.25f), TimeOf(0.3f));
        Assert.Equal("Boot", Runtime.Scenes.ActiveScene?.Name);
        Assert.True(TQConsentManagement.ConsentFormShowing);
        Assert.Equal(TQAdMobCreationStatus.NotCreated, TQAdMobManager.CreationStatus);

        shown.Answer(true);
        Host.RunUntil(() => Runtime.Scenes.ActiveScene?.Name == "GameScene", 10, "game scene active after the form");
        Assert.NotEqual(TQAdMobCreationStatus.NotCreated, TQAdMobManager.CreationStatus);
    }

    [Theory]
    [InlineData(true, 8192, "Quality level = Good. Setting to Simple")]
    [InlineData(false, 1000, "Quality level = Good. Setting to Simple")]
    [InlineData(false, 8192, null)]
    public void LowMemory_ChoosesTheSimpleQuality(bool forced, int megabytes, string? line)
    {
        // The override is null unless forced, which leaves the decision to the memory size: 1000
        // MB counts as low, 8192 does not.
        Start("{}", new Engine.Platform.PlatformInfo { LowMemoryOverride = forced ? true : null, SystemMemoryMegabytes = megabytes, DataFolder = DataFolder });
        // Starts from level 1, so that a drop to 0 can be told from no change.
        QualitySettings.SetQualityLevel(1);
        Boot();
        Host.RunFrames(2);

        Assert.Equal(line is null ? 1 : 0, QualitySettings.GetQualityLevel());
        Assert.Equal(line is not null, LogLines.Contains("Quality level"));
        Assert.True(line is null || LogLines.Contains(line));
    }

    [Fact]
    public void SimpleQualityAlready_OnlySaysSo()
    {
        Start("{}", new Engine.Platform.PlatformInfo { LowMemoryOverride = true, DataFolder = DataFolder });
        QualitySettings.SetQualityLevel(0);
        Boot();
        Host.RunFrames(2);

        Assert.True(LogLines.Contains("Quality level already set to Simple"));
    }

    private (LoadingScene Loader, HeldConsent Shown) Boot()
    {
        var shown = new HeldConsent();
        ServiceStandIns.ConsentPresenter = shown;
        Runtime.Scenes.Register("GameScene", static _ => { });
        BootScene.Register(Runtime.Scenes);
        Runtime.Scenes.LoadScene(BootScene.SceneName);
        Host.RunFrame();
        var loader = Runtime.Scenes.FindComponent<LoadingScene>()!;
        // The listener hears only later changes, so the value already on the bar is recorded by
        // hand; without it the list would lack the opening 0.
        bar.Add((Runtime.Time.UnscaledTime, loader.loadingBar!.Value));
        loader.loadingBar.ValueChanged.AddListener(value => bar.Add((Runtime.Time.UnscaledTime, value)));
        return (loader, shown);
    }

    /// <summary>
    /// Rounds to two decimals and drops repeats in a row, so the bar's many small moves become a
    /// list that can be compared exactly.
    /// </summary>
    private List<float> Steps()
    {
        var steps = new List<float>();
        foreach (var (_, value) in bar)
        {
            var rounded = MathF.Round(value, 2);
            if (steps.Count == 0 || steps[^1] != rounded)
            {
                steps.Add(rounded);
            }
        }

        return steps;
    }

    /// <summary>
    /// Gives the first moment the bar came within 0.001 of the value, and throws if it never did.
    /// </summary>
    private double TimeOf(float value) => bar.First(b => MathF.Abs(b.Bar - value) < 0.001f).Time;

    /// <summary>
    /// Keeps the callback instead of calling it, which leaves the form open until the test answers.
    /// Answer may be called only after Ask, as there is no callback before that.
    /// </summary>
    private sealed class HeldConsent : IConsentPresenter
    {
        private Action<bool>? answer;

        public bool Asked => answer is not null;

        public void Ask(Action<bool> answered) => answer = answered;

        public void Answer(bool accept) => answer!(accept);
    }
}
