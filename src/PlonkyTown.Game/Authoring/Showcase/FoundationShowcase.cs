using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Foundation;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Foundation.Services.GameServices;

namespace PlonkyTown.Game.Authoring.Showcase;

/// <summary>
/// One scene per screen of the foundation (the in-game loader, the rate prompt, a simulated advert, the consent
/// form, the game services' lists, the developer overlay), each over the town, for looking at and smoke tests.
/// </summary>
public static class FoundationShowcase
{
    public const string Prefix = "Showcase.Foundation.";

    public static void Register(SceneManager scenes)
    {
        Add(scenes, "Loader", canvas => LoaderOverlay.Build(canvas).SceneObject.SetActive(true), null);
        Add(scenes, "RateMe", canvas => RateWindow.Build(canvas).SceneObject.SetActive(true), null);
        Add(scenes, "Advert", null, () => new AdvertOverlay().Present(AdvertKind.Rewarded, "Revive", 5f, static _ => { }));
        Add(scenes, "Consent", null, () => new ConsentOverlay().Ask(static _ => { }));
        Add(scenes, "Achievements", null, TQGameServicesManager.ShowAchievements);
        Add(scenes, "Leaderboards", null, TQGameServicesManager.ShowLeaderboards);
        Add(scenes, "Debug", canvas => DebugOverlay.Build([canvas.SceneObject]), null);
    }

    private static void Add(SceneManager scenes, string name, Action<Transform>? build, Action? atStart) =>
        scenes.Register(Prefix + name, _ =>
        {
            var canvas = Widgets.Canvas("ShowcaseCanvas");
            FoundationLook.SkyBackdrop(canvas.Transform);
            FoundationLook.Skyline(canvas.Transform);
            build?.Invoke(canvas.Transform);
            var starter = new SceneObject("Starter").AddComponent<ShowcaseStarter>();
            starter.atStart = () =>
            {
                if (name is not ("Achievements" or "Leaderboards"))
                {
                    atStart?.Invoke();
                    return;
                }

                // A player who has played a little: signed in, a few achievements and one best score.
                TQAchievementManager.LoadAchievements();
                TQLeaderboardManager.LoadLeaderboards();
                TQGameServicesManager.Create([.. TQAchievementManager.AchievementList], [.. TQLeaderboardManager.leaderBoardList]);
                TQGameServicesManager.SignIn(true, _ =>
                {
                    TQGameServicesManager.IncrementAchievement((int)AchievementType.GetPoints, 300000);
                    TQGameServicesManager.IncrementAchievement((int)AchievementType.SmashTanks, 7);
                    TQGameServicesManager.UpdateLeaderboard(TQLeaderboardManager.leaderBoardList[0], 1234567);
                    atStart?.Invoke();
                });
            };
        });
}
