using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests.RunScreens;

/// <summary>Escape as the back key over the panels that sit on a screen: it closes the panel, and only the panel.</summary>
public sealed class BackKeyTests : IDisposable
{
    private const string Death = RunScreensFixture.Death;
    private const string Bar = Death + "/BottomBar/Buttons";
    private const string Settings = RunScreensFixture.Settings;
    private const string ServicesScreen = "GameServicesCanvas/Screen";

    private readonly RunScreensFixture f = new(signedIn: true);

    public void Dispose() => f.Dispose();

    public static TheoryData<string, string, string> Panels() => new()
    {
        // how the panel opens, the panel, the screen that must stay on top after Escape
        { Bar + "/Leaderboards", ServicesScreen, "death" },
        { Bar + "/Achievements", ServicesScreen, "death" },
        { Settings + "/Card/Rows/MoreGames", Settings + "/HouseAd", "settings" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Escape_ClosesThePanelOnTop_AndLeavesTheScreenUnderIt(string opener, string panel, string under)
    {
        OnTheRunOverScreen();
        if (under == "settings")
        {
            f.Game.Click(Bar + "/Settings");
        }

        NMenu screen = under == "settings" ? f.Menus.menuSettings! : f.DeathMenu;
        f.Game.Click(opener);
        Assert.True(f.Game.IsVisible(panel), "the panel opens");

        f.Game.Press(Key.Escape);
        Assert.False(f.Game.IsVisible(panel));
        Assert.Same(screen, f.Top);

        // A second Escape is the screen's own back key.
        f.Game.Press(Key.Escape);
        Assert.Same(f.DeathMenu, f.Top);
        if (under == "settings")
        {
            f.Game.Click(Bar + "/Settings");
            Assert.False(f.Game.IsVisible(panel), "settings open on their card, not on the panel left before");
        }
    }

    private void OnTheRunOverScreen()
    {
        f.Die();
        f.ReviveMenu.SkipRevive();
        f.Game.RunSeconds(1.5f);
        Assert.Same(f.DeathMenu, f.Top);
    }
}
