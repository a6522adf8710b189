using PlonkyTown.GameTests.Progression;

namespace PlonkyTown.GameTests.Menus;

public sealed class ScreenFitTests
{
    [Theory]
    [MemberData(nameof(ScreenFit.Windows), MemberType = typeof(ScreenFit))]
    public void CharacterSelectFitsEveryWindow(int width, int height, bool insets)
    {
        using var cs = new CharacterSelectGame();
        cs.Open();
        ScreenFit.Resize(cs.Game, width, height, insets);
        Assert.Empty(ScreenFit.Faults(cs.Game, CharacterSelectGame.Screen));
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

        Assert.Empty(faults);
    }
}
