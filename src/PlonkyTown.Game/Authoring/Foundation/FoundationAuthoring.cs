using PlonkyTown.Game.Authoring;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Authoring.Sound;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Authoring.Foundation;

/// <summary>The foundation's part of the game: the services' own screens, and its objects in the game scene.</summary>
public static class FoundationAuthoring
{
    /// <summary>Once per engine: the local services draw their adverts, consent form and lists with these screens.</summary>
    public static void Register()
    {
        ServiceStandIns.AdvertPresenter = new AdvertOverlay();
        ServiceStandIns.ConsentPresenter = new ConsentOverlay();
        ServiceStandIns.GameServicesPresenter = new GameServicesOverlay();
    }

    /// <summary>
    /// Adds the sound player, the in-game loading overlay, the rate prompt and, when the game was started with
    /// them, the developer tools; hands them back in <paramref name="parts"/> for the menu manager.
    /// </summary>
    public static void AddToGameScene(GameSceneParts parts)
    {
        var mainMenu = parts.canvasRoot.SceneObject.GetComponentInChildren<MenuMain>(includeInactive: true);
        parts.audioManager = AudioAuthoring.Build(mainMenu?.modeSelectHolder?.Transform);
        parts.fakeLoader = LoaderOverlay.Build(parts.canvasRoot);
        parts.rateMe = RateWindow.Build(parts.canvasRoot);

        // Only on request: the screenshot keys would otherwise clash with the steering keys.
        if (GameAuthoring.Launch.DebugTools)
        {
            parts.debugTools = DebugOverlay.Build([parts.canvasRoot.SceneObject]);
        }
    }
}
