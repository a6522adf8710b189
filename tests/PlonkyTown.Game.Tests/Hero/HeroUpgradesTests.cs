/*
 * Checks the hero mode's upgrades panel against the static SaveData counts and rubies behind it:
 * prices, stats, tabs, purchases, caps and affordability marks. A case writes SaveData, in most
 * tests opens the panel with KaijuUpgradesButtonOnClick, then clicks by scene path or calls the
 * HUD directly, and reads back texts, visibility and saved values. Where the panel is opened, the
 * upgrade counts are set first. xUnit builds a new instance for each case, so each gets its own
 * HeroPanelsFixture, released by Dispose.
 */
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;
using static PlonkyTown.Game.Hero.HeroModeHud;
using static PlonkyTown.GameTests.Hero.HeroPanelsFixture;

namespace PlonkyTown.GameTests.Hero;

public sealed class HeroUpgradesTests : IDisposable
{
    private readonly HeroPanelsFixture f = new();

    private HeroModeHud Hud => f.Hud;

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Attack costs 10 + n, except that the first is free; health and speed cost 15 + n, armour 20
    /// + n. The stats are 1 + n, 50 + 3n, 10 + 0.25n and 0.5n, so n = 4 gives health 62 and speed
    /// 11.00. The last row pins the thousands separators and shows that the texts are not clamped
    /// at the caps.
    /// </summary>
    [Theory]
    [InlineData(0, "FREE", "1", "15", "50", "15", "10.00", "20", "0.00")]
    [InlineData(4, "14", "5", "19", "62", "19", "11.00", "24", "2.00")]
    [InlineData(1000, "1,010", "1,001", "1,015", "3,050", "1,015", "260.00", "1,020", "500.00")]
    public void Texts_ShowCostAndStat_PerTab_AfterNUpgrades(int n, string attackCost, string attack, string healthCost, string health, string speedCost, string speed, string armourCost, string armour)
    {
        SaveData.AttackUpgrades = SaveData.HealthUpgrades = SaveData.SpeedUpgrades = SaveData.ArmourUpgrades = n;

        Hud.KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Attack, true);

        Assert.Equal(
            (attackCost, attack, "+1", healthCost, health, "+3", speedCost, speed, "+0.25", armourCost, armour, "+0.5"),
            (Text(Hud.upgradesAttackCost), Text(Hud.upgradesAttackStat), Text(Hud.upgradesAttackStep),
             Text(Hud.upgradesHealthCost), Text(Hud.upgradesHealthStat), Text(Hud.upgradesHealthStep),
             Text(Hud.upgradesSpeedCost), Text(Hud.upgradesSpeedStat), Text(Hud.upgradesSpeedStep),
             Text(Hud.upgradesArmourCost), Text(Hud.upgradesArmourStat), Text(Hud.upgradesArmourStep)));
    }

    [Theory]
    [InlineData(KaijuUpgradesTab.Attack)]
    [InlineData(KaijuUpgradesTab.Health)]
    [InlineData(KaijuUpgradesTab.Speed)]
    [InlineData(KaijuUpgradesTab.Armour)]
    public void Tabs_ShowOnePage_AndTintItsButtonBlue(KaijuUpgradesTab tab)
    {
        Hud.KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Attack, true);
        f.Game.Click(Upgrades + "/Tabs/" + tab + "Tab");

        // Both arrays must keep the order of the enum's values, since (int)tab is compared with
        // the index.
        var pages = new[] { Hud.upgradesAttackTab, Hud.upgradesHealthTab, Hud.upgradesSpeedTab, Hud.upgradesArmourTab };
        var buttons = new[] { Hud.upgradesAttackTabButton, Hud.upgradesHealthTabButton, Hud.upgradesSpeedTabButton, Hud.upgradesArmourTabButton };
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i == (int)tab, Shown(pages[i]));
            var colour = buttons[i]!.SceneObject.GetComponent<Engine.UI.Image>()!.Color;
            Assert.Equal(i == (int)tab ? KaijuTabSelected : KaijuTabUnselected, colour);
        }
    }

    /// <summary>
    /// Each row buys upgrade number owned, so the price is the one shown at owned - 1: health 15 +
    /// 1 = 16, armour 20 + 1 = 21.
    /// </summary>
    [Theory]
    [InlineData("Attack", 1, 0)]
    [InlineData("Health", 2, 16)]
    [InlineData("Speed", 2, 16)]
    [InlineData("Armour", 2, 21)]
    public void Buying_WithExactlyThePrice_LeavesNoRubies_AndOneShortBuysNothing(string stat, int owned, int price)
    {
        SaveData.AttackUpgrades = SaveData.HealthUpgrades = SaveData.SpeedUpgrades = SaveData.ArmourUpgrades = owned - 1;
        Hud.KaijuUpgradesButtonOnClick(Enum.Parse<KaijuUpgradesTab>(stat), true);
        var buy = Upgrades + "/" + stat + "Tab/Buy";

        // A free upgrade has no balance one short of its price, so the refusal is checked only for
        // a positive price.
        if (price > 0)
        {
            SaveData.Rubies = price - 1;
            f.Game.Click(buy);
            Assert.Equal((price - 1, owned - 1, 0), (SaveData.Rubies, Count(stat), SaveData.KaijuModeUpgradesBought));
        }

        SaveData.Rubies = price;
        f.Game.Click(buy);

        Assert.Equal((0, owned, 1), (SaveData.Rubies, Count(stat), SaveData.KaijuModeUpgradesBought));
    }

    [Fact]
    public void HealthUpgrade_RaisesTheHeroByOneStep_KeepingTheDamageTaken()
    {
        // Ten below the full 50. One step adds 3 to both current and maximum health, so the gap of
        // ten stays.
        f.Hero.CurrentHealth = 40f;
        SaveData.Rubies = 15;

        Hud.KaijuBuyHealthUpgrade();

        Assert.Equal((43f, 53f), (f.Hero.CurrentHealth, f.Hero.MaxHealth));
        Assert.Equal("53", Text(Hud.upgradesHealthStat));
    }

    /// <summary>
    /// Each row starts one purchase below its cap: 10 + 79 * 0.25 = 29.75 and 99 * 0.5 = 49.50, so
    /// the next step lands exactly on 30 or 50.
    /// </summary>
    [Theory]
    [InlineData(KaijuUpgradesTab.Speed, 79, "29.75", "30.00")]
    [InlineData(KaijuUpgradesTab.Armour, 99, "49.50", "50.00")]
    public void Caps_HideTheBuyButtonAndTheTabMark_OnceTheStatReachesThem(KaijuUpgradesTab tab, int owned, string below, string at)
    {
        SaveData.SpeedUpgrades = SaveData.ArmourUpgrades = owned;
        // Far more than the 94 or 119 the purchase costs, so the cap, not a lack of rubies, is
        // what hides the button and the mark.
        SaveData.Rubies = 1000;
        Hud.KaijuUpgradesButtonOnClick(tab, true);
        var buy = tab == KaijuUpgradesTab.Speed ? Hud.upgradesBuySpeedButton! : Hud.upgradesBuyArmourButton!;
        var mark = tab == KaijuUpgradesTab.Speed ? Hud.kaijuUpgradeSpeedTabExclamation : Hud.kaijuUpgradeArmourTabExclamation;
        var stat = tab == KaijuUpgradesTab.Speed ? Hud.upgradesSpeedStat : Hud.upgradesArmourStat;
        Assert.Equal((below, true, true), (Text(stat), Shown(buy.SceneObject), Shown(mark)));

        f.Game.Click(Upgrades + "/" + tab + "Tab/Buy");

        Assert.Equal((at, false, false), (Text(stat), Shown(buy.SceneObject), Shown(mark)));

        // The upgrade button's own mark weighs the rubies only: another stat is still affordable.
        Assert.True(Shown(Hud.kaijuUpgradesButtonExclamation) || Hud.upgradeButton is null);
        Assert.True(Shown(Hud.kaijuUpgradeAttackTabExclamation));
    }

    [Fact]
    public void Marks_FollowTheRubies()
    {
        SaveData.AttackUpgrades = 1;
        SaveData.Rubies = 10;
        Hud.KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Attack, true);
        Assert.False(Shown(Hud.kaijuUpgradeAttackTabExclamation));

        // The second attack upgrade costs 11. Nothing reopens the panel after this write, so the
        // marks must react to the change of rubies itself.
        SaveData.Rubies = 11;

        Assert.Equal((true, false, false, false), (Shown(Hud.kaijuUpgradeAttackTabExclamation), Shown(Hud.kaijuUpgradeHealthTabExclamation), Shown(Hud.kaijuUpgradeSpeedTabExclamation), Shown(Hud.kaijuUpgradeArmourTabExclamation)));
    }

    [Fact]
    public void FirstAttackUpgrade_IsFree()
    {
        SaveData.Rubies = 0;
        Hud.KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Attack, true);
        Assert.Equal("FREE", Text(Hud.upgradesAttackCost));

        f.Game.Click(Upgrades + "/AttackTab/Buy");

        Assert.Equal((1, 0, "11", "2"), (SaveData.AttackUpgrades, SaveData.Rubies, Text(Hud.upgradesAttackCost), Text(Hud.upgradesAttackStat)));
    }

    /// <summary>
    /// Any name but the first three reads the armour count, so a new stat needs its own arm here.
    /// </summary>
    private static int Count(string stat) => stat switch
    {
        "Attack" => SaveData.AttackUpgrades,
        "Health" => SaveData.HealthUpgrades,
        "Speed" => SaveData.SpeedUpgrades,
        _ => SaveData.ArmourUpgrades,
    };
}
