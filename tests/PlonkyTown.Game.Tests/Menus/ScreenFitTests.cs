/*
 * Checks that screens keep their buttons and texts inside the window, and their buttons clear of
 * each other, at the sizes ScreenFit lists. Each test first brings a screen to its settled state
 * through a fixture, then hands FitsEveryWindow a callback that is run again after every resize,
 * so faults are always measured on the current layout. The run and menu screens are held to the
 * whole window, the character select screens to the safe area as well.
 */
using PlonkyTown.GameTests.Progression;
using PlonkyTown.GameTests.RunScreens;

namespace PlonkyTown.GameTests.Menus;

public sealed class ScreenFitTests
{
    [Theory]
    [InlineData("HUD")]
    [InlineData("PauseMenu")]
    [InlineData("ResurrectionMenu")]
    [InlineData("DeathMenu")]
    [InlineData("SettingsMenu")]
    [InlineData("GiftBoxMenu")]
    [InlineData("DailyRewardMenu")]
    [InlineData("DailyTaskMenu")]
    public void RunScreenFitsEveryWindow(string screen)
    {
        // Four of the screens belong to a run; the others open from the menus, so no run is
        // started for them. HUD has no case in the switch because starting the run is all it
        // needs.
        using var f = new RunScreensFixture(startRun: screen is "HUD" or "PauseMenu" or "ResurrectionMenu" or "DeathMenu");
        switch (screen)
        {
            case "PauseMenu":
                f.HudMenu.PauseBtnOnClick();
                break;
            case "ResurrectionMenu":
                Game.Foundation.Save.SaveData.Revives = 1;
                f.Die();
                break;
            case "DeathMenu":
                f.Die();
                f.ReviveMenu.SkipRevive();

                // As it shows while a monthly event runs.
                f.DeathMenu.buttonEventRewards!.SceneObject.SetActive(true);
                break;
            case "SettingsMenu":
                f.Game.Main.SettingsBtnOnClick();
                break;
            case "GiftBoxMenu":
                f.Menus.DisplayGiftBoxMenu();
                break;
            case "DailyRewardMenu":
                f.Menus.DisplayDailyRewardMenu();
                break;
            case "DailyTaskMenu":
                f.Menus.DisplayDailyTaskMenu();
                break;
        }

        // Counters count up and panels pop in: look once they have settled.
        f.Game.RunSeconds(2.5f);
        // Without insets three of the six windows remain: 800x600, 1280x720 and 1920x1080.
        ScreenFit.FitsEveryWindow(f.Game, withInsets: false, () => ScreenFit.Faults(f.Game, "Canvas/" + screen + "/Panel", safe: false));
    }

    [Fact]
    public void CharacterSelectFitsEveryWindow_InsideTheSafeArea()
    {
        using var cs = new CharacterSelectGame();
        cs.Open();
        ScreenFit.FitsEveryWindow(cs.Game, withInsets: true, () => ScreenFit.Faults(cs.Game, CharacterSelectGame.Screen));
    }

    [Fact]
    public void UpgradeCardHoldsItsRowsClearOfTheCounters_AtEveryWindow()
    {
        using var cs = new CharacterSelectGame(CharacterSelectGame.Flags(token: true, upgrade: true, hatch: true, dna: 5000, coins: 5000));
        cs.Open();
        cs.Game.Click(CharacterSelectGame.Screen + "/Upgrade");
        cs.Game.RunSeconds(1.5f);
        // Faults skips widgets that are not visible, so a card that failed to open could pass for
        // one that fits; this stops the test first.
        Assert.True(cs.Visible("Upgrades/ARMOUR"), "the upgrade card is open");
        ScreenFit.FitsEveryWindow(cs.Game, withInsets: true, () => UpgradeCardFaults(cs));
    }

    /// <summary>
    /// Adds two checks of its own to the general faults: the five rows must lie within the card's
    /// box, and the ribbon must not meet either counter. Boxes are read anew on each call, since
    /// the window has changed size in between.
    /// </summary>
    private static List<string> UpgradeCardFaults(CharacterSelectGame cs)
    {
        var faults = ScreenFit.Faults(cs.Game, CharacterSelectGame.Upgrades);
        var card = ScreenFit.Box(cs.Game, CharacterSelectGame.Upgrades);
        foreach (var row in new[] { "RAMPAGE", "SPEED", "STRENGTH", "RECOVERY", "ARMOUR" })
        {
            if (!ScreenFit.Contains(card, ScreenFit.Box(cs.Game, CharacterSelectGame.Upgrades + "/" + row)))
            {
                faults.Add(row + " sticks out of the card");
            }
        }

        foreach (var counter in new[] { "Dna", "Coins" })
        {
            // Meet wants more than one pixel of overlap on both axes, so boxes that merely touch
            // pass.
            if (ScreenFit.Meet(ScreenFit.Box(cs.Game, CharacterSelectGame.Screen + "/" + counter), ScreenFit.Box(cs.Game, CharacterSelectGame.Upgrades + "/Ribbon")))
            {
                faults.Add("the card's title sits on the " + counter + " counter");
            }
        }

        return faults;
    }
}
