using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.GameServices;

namespace PlonkyTown.Game.Foundation.Loading;

/// <summary>
/// The in-game loading overlay the menu manager shows at start-up: it loads the achievement and leaderboard lists,
/// starts the game services and fills its bar from half to full over the load time, stretched while sign-in and
/// the first analytics set-up are still under way.
/// </summary>
public sealed class FakeLoader : Component
{
    /// <summary>The longest each of the two waits stretches the bar.</summary>
    public const float WaitLimit = 5f;

    public Slider? loadingBar;
    public Text? loadingText;
    public string[] loadingTextStrings = LoadingTexts.Default;

    public bool FinishedLoading { get; private set; }

    /// <summary>Starts the texts and the load; <see cref="FinishedLoading"/> is set when it ends.</summary>
    public void Load(float loadTime)
    {
        StartRoutine(LoadingTexts.Cycle(Runtime, loadingText, loadingTextStrings));
        StartRoutine(LoadRoutine(loadTime));
    }

    protected override void OnEnable()
    {
        FinishedLoading = false;
        SetBar(0.5f);
    }

    private IEnumerable<Wait?> LoadRoutine(float loadTime)
    {
        TQAchievementManager.LoadAchievements();
        TQLeaderboardManager.LoadLeaderboards();
        TQGameServicesManager.Create([.. TQAchievementManager.AchievementList], [.. TQLeaderboardManager.leaderBoardList]);

        var t = 0f;
        var signInWait = 0f;
        var serviceWait = 0f;
        while (t < 1f)
        {
            var d = GameData.deltaTime;
            var signInPart = 0f;
            if (TQGameServicesManager.IsSignedIn != GameServicesSignedIn.NotSignedIn && signInWait < WaitLimit)
            {
                signInWait += d;
                signInPart = WaitLimit;
            }

            var servicePart = 0.5f;
            if (SaveData.TotalPlays <= 0 && !TQFirebaseManager.SetUp && serviceWait < WaitLimit)
            {
                serviceWait += d;
                servicePart = WaitLimit;
            }

            t += d / (loadTime + signInPart + servicePart);
            SetBar(0.5f + (0.5f * t));
            yield return Wait.NextFrame;
        }

        if (TQGameServicesManager.IsSignedIn == GameServicesSignedIn.NotSignedIn)
        {
            var log = Runtime.Log;
            log.Info("TIME EXPIRED WITHOUT SIGNING. TRYING MANUALLY");
            TQGameServicesManager.SignIn(true, _ => log.Info($"MANUAL SIGNIN ATTEMPT STATUS: {TQGameServicesManager.IsSignedIn}"));
        }

        FinishedLoading = true;
    }

    private void SetBar(float value)
    {
        if (loadingBar is not null)
        {
            loadingBar.Value = value;
        }
    }
}
