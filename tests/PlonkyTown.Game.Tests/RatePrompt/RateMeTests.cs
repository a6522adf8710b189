/*
 * Tests the rating window by building it on a canvas and clicking its real buttons. Open gives
 * each test a shown window and a UiDriver, and the test runs a frame before clicking. The tests
 * watch the ClosedRateMe event, the addresses passed to UrlOpener and which of the window's
 * objects are active.
 */
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Foundation;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RatePrompt;
using PlonkyTown.GameTests.Services;

namespace PlonkyTown.GameTests.RatePrompt;

public sealed class RateMeTests : ServicesFixture
{
    [Theory]
    [InlineData("Yes", new[] { "closed", "store" })]
    [InlineData("No", new[] { "closed" })]
    public void Buttons_CloseTheWindow_RaiseClosedOnce_AndYesOpensTheStoreAfter(string button, string[] expected)
    {
        Start("""{ "services.store.pageUrl": "https://example.org/plonky-town" }""");
        var (rate, ui) = Open();
        var happened = new List<string>();
        // The handler looks at UrlOpener at the moment it is raised. Had the store been opened
        // first, it would record "closed after the store" and the comparison would fail.
        rate.ClosedRateMe += () => happened.Add(UrlOpener.Opened.Count == 0 ? "closed" : "closed after the store");
        Host.RunFrame();

        ui.Click("Canvas/RateMe/Window1/Window/" + button);
        if (UrlOpener.Opened.Count > 0)
        {
            happened.Add("store");
        }

        // Comparing the whole list checks the count as well as the order: an event raised twice
        // would add a second "closed".
        Assert.Equal(expected, happened);
        Assert.False(rate.SceneObject.ActiveSelf);
        Assert.False(rate.window1!.ActiveSelf);
        Assert.False(rate.starburst!.ActiveSelf);
        Assert.False(rate.loadingObject!.ActiveSelf);
    }

    [Fact]
    public void OpeningAgain_ShowsTheWindowAgain()
    {
        var (rate, ui) = Open();
        Host.RunFrame();
        ui.Click("Canvas/RateMe/Window1/Window/No");
        // The same window is switched on again without being rebuilt, so what closing turned off
        // must be restored on activation.
        rate.SceneObject.SetActive(true);
        Host.RunFrame();

        Assert.True(ui.IsVisible("Canvas/RateMe/Window1/Window/Yes"));
        Assert.True(rate.starburst!.ActiveSelf);
        Assert.False(rate.loadingObject!.ActiveSelf);
    }

    private (RateMe Rate, UiDriver Ui) Open()
    {
        // The runtime has to be current before the canvas and window are built, so this call stays
        // first.
        Runtime.MakeCurrent();
        var canvas = Widgets.Canvas("Canvas");
        var rate = RateWindow.Build(canvas.Transform);
        rate.SceneObject.SetActive(true);
        return (rate, new UiDriver(Host));
    }
}
