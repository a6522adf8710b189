/*
 * Compares a save without TotalPlays to one where it is 1: the first logs no main menu page view
 * and hides the vending notice despite 5000 DNA, although 750 is enough in a save with four plays.
 */
namespace PlonkyTown.GameTests.Menus;

public sealed class FirstLaunchTests
{
    [Fact]
    public void FirstLaunch_MainMenuLogsNoPageViewAndShowsNoNotices()
    {
        using var game = new GameDriver(saved: store => store.SetInt("DNA", 5000));
        game.RunPastLoader();
        Assert.DoesNotContain("page|MainMenu", ServiceProbe.Analytics);
        Assert.False(game.Main.vendingNotice!.SceneObject.ActiveSelf);
        Assert.True(game.Main.InModeSelect);
    }

    [Fact]
    public void LaterLaunch_MainMenuLogsItsPageView()
    {
        using var game = new GameDriver(saved: store => store.SetInt("TotalPlays", 1));
        game.RunPastLoader();
        game.Menus.DisplayMainMenu();
        Assert.Contains("page|MainMenu", ServiceProbe.Analytics);
    }
}
