using PlonkyTown.GameTests.Progression;
using PlonkyTown.GameTests.RunScreens;

namespace PlonkyTown.GameTests.Menus;

public sealed class ScreenFitTests
{
    /// <summary>The run's screens and the panels over the menu, each at the three window sizes.</summary>
    public static TheoryData<string, int, int> RunScreens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "HUD", "PauseMenu", "ResurrectionMenu", "DeathMenu", "SettingsMenu", "GiftBoxMenu", "DailyRewardMenu", "DailyTaskMenu" })
        {
            foreach (var (width, height) in new[] { (800, 600), (1280, 720), (1920, 1080) })
            {
                data.Add(screen, width, height);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(RunScreens))]
    public void RunScreenFitsTheWindow(string screen, int width, int height)
    {
        using var f = new RunScreensFixture(startRun: screen is "HUD" or "PauseMenu" or "ResurrectionMenu" or "DeathMenu");
        ScreenFit.Resize(f.Game, width, height, insets: false);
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
        ScreenFit.Fits(ScreenFit.Faults(f.Game, "Canvas/" + screen + "/Panel", safe: false));
    }

    [Theory]
    [MemberData(nameof(ScreenFit.Windows), MemberType = typeof(ScreenFit))]
    public void CharacterSelectFitsEveryWindow(int width, int height, bool insets)
    {
        using var cs = new CharacterSelectGame();
        cs.Open();
        ScreenFit.Resize(cs.Game, width, height, insets);
        ScreenFit.Fits(ScreenFit.Faults(cs.Game, CharacterSelectGame.Screen));
    }

    [Theory]
    [MemberData(nameof(ScreenFit.Windows), MemberType = typeof(ScreenFit))]
    public void UpgradeCardHoldsItsRowsClearOfTheCounters(int width, int height, bool insets)
    {
        using var cs = new CharacterSelectGame(CharacterSelectGame.Flags(token: true, upgrade: true, hatch: true, dna: 5000, coins: 5000));
        cs.Open();
        ScreenFit.Resize(cs.Game, width, height, insets);
        cs.Game.Click(CharacterSelectGame.Screen + "/Upgrade");
        cs.Game.RunSeconds(1.5f);
        Assert.True(cs.Visible("Upgrades/ARMOUR"), "the upgrade card is open");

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
            if (ScreenFit.Meet(ScreenFit.Box(cs.Game, CharacterSelectGame.Screen + "/" + counter), ScreenFit.Box(cs.Game, CharacterSelectGame.Upgrades + "/Ribbon")))
            {
                faults.Add("the card's title sits on the " + counter + " counter");
            }
        }

        ScreenFit.Fits(faults);
    }
}
