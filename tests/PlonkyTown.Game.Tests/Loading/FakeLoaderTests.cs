/*
 * Times the second loading bar, which runs from half to full while sign-in and analytics finish
 * behind it. MakeLoader builds the loader on a small canvas, Load starts the fill, and the tests
 * run frames until FinishedLoading. Settings given to Start make the services slow, failing or
 * missing, and SaveData.TotalPlays separates a first launch from a later one. The other tests
 * cover the manual sign-in, a missing achievement resource and the changing loading text.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Loading;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.GameServices;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.GameTests.Services;

namespace PlonkyTown.GameTests.Loading;

public sealed class FakeLoaderTests : ServicesFixture
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// The unstretched fill takes the load time plus half a second. Where it is stretched, the bar
    /// runs at the slower pace for 5 s and covers the rest at the normal one. For the signed-in
    /// row, 5 of 8.5 s fills 0.588, and the remaining 0.412 × 3.5 s adds 1.44, so about 6.44 s in
    /// all.
    /// </summary>
    public static TheoryData<string, string, float, int, bool, float, bool> Fills => new()
    {
        // case, settings, load time, plays, analytics set up first, expected seconds, manual sign-in at the end
        { "no sign-in, analytics up, played before", """{ "services.gameServices": "unsupported" }""", 3f, 1, true, 3.5f, true },
        { "signed in, analytics up, played before", """{ "services.gameServices.signInSeconds": 0.5 }""", 3f, 1, true, 5f + ((1f - (5f / 8.5f)) * 3.5f), false },
        { "first launch, analytics down, sign-in slow", """{ "services.analytics": "fails", "services.gameServices.signInSeconds": 100 }""", 3f, 0, false, 5f + ((1f - (5f / 13f)) * 3.5f), false },
        { "first launch, sign-in fails at once", """{ "services.analytics": "fails", "services.gameServices": "fails", "services.gameServices.signInSeconds": 0 }""", 6f, 0, false, 5f + ((1f - (5f / 11f)) * 6.5f), true },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Bar_FillsFromHalfToFull_InTheStretchedTime(string name, string settings, float loadTime, int plays, bool analyticsUp, float seconds, bool manual)
    {
        Start(settings);
        SaveData.TotalPlays = plays;
        if (analyticsUp)
        {
            // Analytics is brought up before the loader exists, so that the loader finds it ready
            // and does not stretch the fill for it.
            TQFirebaseManager.Create(TQRemoteConfigData.Instance);
            Host.RunUntil(() => TQFirebaseManager.SetUp, 300, "analytics set-up");
        }

        var loader = MakeLoader();
        // MakeLoader leaves the bar at 0 before activation, so the half comes from the loader
        // itself.
        Assert.Equal(0.5f, loader.loadingBar!.Value);
        loader.Load(loadTime);
        var frames = Host.RunUntil(() => loader.FinishedLoading, 2000, name);

        // Allows three frames, or 0.05 s, either way.
        Assert.InRange(frames * Step, seconds - (3 * Step), seconds + (3 * Step));
        Assert.Equal(1f, loader.loadingBar.Value, 2);
        Assert.Equal(manual, LogLines.Contains("TIME EXPIRED WITHOUT SIGNING. TRYING MANUALLY"));
    }

    [Fact]
    public void ManualSignIn_ReportsItsOutcome()
    {
        Start("""{ "services.gameServices": "silentFails", "services.gameServices.signInSeconds": 0 }""");
        SaveData.TotalPlays = 1;
        var loader = MakeLoader();
        loader.Load(0.5f);
        Host.RunUntil(() => loader.FinishedLoading, 600, "loader");
        // A few frames more let the manual attempt report back, as the loader does not wait for
        // its outcome.
        Host.RunFrames(3);

        Assert.True(LogLines.Contains("MANUAL SIGNIN ATTEMPT STATUS: SignedIn"));
        Assert.Equal(GameServicesSignedIn.SignedIn, TQGameServicesManager.IsSignedIn);
    }

    [Fact]
    public void MissingKeys_StillFinish_WithNoAchievements()
    {
        // A null override makes the resource missing. The loader must still finish, with the
        // failure logged as an error.
        Runtime.Resources.Override(TQAchievementManager.ResourceName, null);
        SaveData.TotalPlays = 1;
        var loader = MakeLoader();
        loader.Load(1f);
        Host.RunUntil(() => loader.FinishedLoading, 2000, "loader");

        Assert.Empty(TQGameServicesManager.Platform.Achievements);
        Assert.Contains(LogLines.Errors, e => e.StartsWith("TQAchievementManager::", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadingText_ChangesEverySecond_FromTheList()
    {
        var loader = MakeLoader();
        // A 30 s load keeps the loader busy for all of the 6 s watched.
        loader.Load(30f);
        var seen = new List<string>();
        for (var i = 0; i < 6 * 60; i++)
        {
            Host.RunFrame();
            if (seen.Count == 0 || seen[^1] != loader.loadingText!.Value)
            {
                seen.Add(loader.loadingText!.Value);
            }
        }

        Assert.All(seen, t => Assert.Contains(t, LoadingTexts.Default));
        // Six seconds at one text per second would give about six entries, but the same text twice
        // in a row is counted once, so the lower bound is loose.
        Assert.InRange(seen.Count, 3, 7);
    }

    private FakeLoader MakeLoader()
    {
        GameData.deltaTime = Step;
        Runtime.MakeCurrent();
        var canvas = Widgets.Canvas("Canvas");
        var holder = new SceneObject("FakeLoader", canvas.Transform);
        // The holder stays inactive until the bar and text are assigned, because activating it
        // starts the loader, which uses them straight away.
        holder.SetActive(false);
        var loader = holder.AddComponent<FakeLoader>();
        loader.loadingBar = Widgets.Bar(holder.Transform, "Bar", Color.White, Color.Black);
        loader.loadingBar.Value = 0f;
        loader.loadingText = Widgets.Text(holder.Transform, "Text", string.Empty, 40f, Color.White);
        holder.SetActive(true);
        return loader;
    }
}
