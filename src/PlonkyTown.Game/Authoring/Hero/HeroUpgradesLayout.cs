/*
 * Builds the two panels where the player spends rubies and stores their buttons, pages and texts
 * in the HUD's fields. Upgrades makes a row of tabs and one page per stat with Tab and StatPage;
 * Shop makes its tiles with Offer. Each helper returns its parts as a tuple, which the caller
 * unpacks into the matching HUD fields. Nothing here reads prices or handles a purchase: the
 * layout only supplies the widgets for the HUD to fill and listen to.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Menus;
using static PlonkyTown.Game.Authoring.Hero.HeroPanelWidgets;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>
/// The hero's two ruby panels: the upgrades card with four tabs (a big stat, its step and a ruby buy button each),
/// and the shop card with four offers in a row (icon, name, what it does, how many are owned, the price).
/// </summary>
public static class HeroUpgradesLayout
{
    private static GameIcons Icons => GameIcons.Default;

    private static HeroIcons Hero => HeroIcons.Default;

    /// <summary>
    /// The shop is built second, so it would be drawn over the upgrades if both were open at once.
    /// </summary>
    public static void Build(HeroModeHud hud, Transform root)
    {
        Upgrades(hud, root);
        Shop(hud, root);
    }

    /// <summary>
    /// The tabs and pages are separate widgets, tied together only by the HUD fields they are
    /// stored in. A new stat needs a tab, a page and fields for both.
    /// </summary>
    private static void Upgrades(HeroModeHud hud, Transform root)
    {
        var (panel, card) = Modal(root, "Upgrades", "UPGRADES", Blue, new Vector2(1400f, 800f), new Vector2(0f, -30f));
        hud.upgradesPanel = panel;
        hud.upgradesCloseButton = Close(card);
        RubyCounter(card);

        // The row is 1300 wide, just what four tabs take: the last one starts at 3 x 330 = 990 and
        // is 310 wide. A fifth tab needs a wider row or narrower tabs.
        var tabs = Widgets.Rect(card, "Tabs").Place(AnchorPreset.Top, new Vector2(0f, -110f), new Vector2(1300f, 150f));
        (hud.upgradesAttackTabButton, hud.kaijuUpgradeAttackTabExclamation) = Tab(tabs.Transform, "AttackTab", "ATTACK", Hero.Fist, 0);
        (hud.upgradesHealthTabButton, hud.kaijuUpgradeHealthTabExclamation) = Tab(tabs.Transform, "HealthTab", "HEALTH", Icons.Heart, 1);
        (hud.upgradesSpeedTabButton, hud.kaijuUpgradeSpeedTabExclamation) = Tab(tabs.Transform, "SpeedTab", "SPEED", Hero.Boot, 2);
        (hud.upgradesArmourTabButton, hud.kaijuUpgradeArmourTabExclamation) = Tab(tabs.Transform, "ArmourTab", "ARMOUR", Icons.Shield, 3);

        // The tuples are unpacked by position, and the stat, step and cost are all of type Text.
        // Swapping two of them would still compile and show the figures in the wrong places.
        var attack = StatPage(card, "Attack", "ATTACK DAMAGE", "Every punch and power hits harder.", Hero.Fist, Red, capped: false);
        (hud.upgradesAttackTab, hud.upgradesAttackStat, hud.upgradesAttackStep, hud.upgradesBuyAttackButton, hud.upgradesAttackCost) = attack;
        var health = StatPage(card, "Health", "MAX HEALTH", "Take more kaiju hits before you fall.", Icons.Heart, Green, capped: false);
        (hud.upgradesHealthTab, hud.upgradesHealthStat, hud.upgradesHealthStep, hud.upgradesBuyHealthButton, hud.upgradesHealthCost) = health;
        // Speed and armour have a top level, so their pages also get the "MAX!" pill; attack and
        // health can be bought without such an end.
        var speed = StatPage(card, "Speed", "WALK SPEED", "Reach the kaiju sooner and turn faster.", Hero.Boot, Teal, capped: true);
        (hud.upgradesSpeedTab, hud.upgradesSpeedStat, hud.upgradesSpeedStep, hud.upgradesBuySpeedButton, hud.upgradesSpeedCost) = speed;
        var armour = StatPage(card, "Armour", "ARMOUR %", "Every kaiju hit does less damage.", Icons.Shield, Purple, capped: true);
        (hud.upgradesArmourTab, hud.upgradesArmourStat, hud.upgradesArmourStep, hud.upgradesBuyArmourButton, hud.upgradesArmourCost) = armour;
    }

    /// <summary>
    /// Index counts from 0 at the left and sets only the tab's place, 330 units per step, which
    /// leaves a gap of 20 between tabs.
    /// </summary>
    private static (Button Button, SceneObject Notice) Tab(Transform row, string name, string label, Sprite icon, int index)
    {
        // Starts in the HUD's own unselected colour, so an untouched tab looks the same as one the
        // player has left.
        var image = Widgets.Image(row, name, UiSprites.Default.Button, HeroModeHud.KaijuTabUnselected);
        image.Type = ImageType.Sliced;
        image.RectTransform.Place(AnchorPreset.Left, new Vector2(index * 330f, 0f), new Vector2(310f, 140f));
        var button = image.SceneObject.AddComponent<Button>();
        Widgets.Icon(image.Transform, "Icon", icon, 96f).RectTransform.Place(AnchorPreset.Left, new Vector2(18f, 6f), new Vector2(96f, 96f));
        var text = RunScreenWidgets.Label(image.Transform, "Label", label, 50f, Darken(Navy, 0.2f), Alignment.MiddleLeft);
        // The label begins at 120, just past the icon, which ends at 18 + 96 = 114.
        text.RectTransform.Stretch(120f, 14f, 14f, 8f);
        return (button, MenuWidgets.Notice(image.Transform, "Exclamation").SceneObject);
    }

    /// <summary>One tab's page: the big icon, the stat and its step, and the buy button (the capped stats show "MAX!" when it hides).</summary>
    private static (SceneObject Page, Text Stat, Text Step, Button Buy, Text Cost) StatPage(Transform card, string name, string title, string blurb, Sprite icon, Color colour, bool capped)
    {
        // The pages fill the same area of the card, with 220 kept free at the top for the title
        // and tabs. They lie on top of one another, so only one should be shown at a time.
        var page = Widgets.Rect(card, name + "Tab").Stretch(40f, 40f, 40f, 220f);
        Medal(page.Transform, "Medal", icon, colour, new Vector2(-440f, 20f), 230f);

        Ink(page.Transform, "Title", title, 60f, Alignment.MiddleLeft, bold: true).RectTransform.Place(AnchorPreset.Center, new Vector2(130f, 210f), new Vector2(760f, 80f));
        Ink(page.Transform, "Blurb", blurb, 38f, Alignment.MiddleLeft).RectTransform.Place(AnchorPreset.Center, new Vector2(130f, 140f), new Vector2(760f, 60f));

        var stat = RunScreenWidgets.Label(page.Transform, "Stat", "0", 150f, Darken(colour, 0.5f), Alignment.MiddleRight, Yellow);
        // Figure, arrow and step read as one line, "now, then how much more": the figure ends at x
        // 230, the arrow runs from 250 to 330 and the step starts at 350, with 20 between them.
        stat.RectTransform.Place(AnchorPreset.Center, new Vector2(-10f, 20f), new Vector2(480f, 170f));
        var arrow = Widgets.Icon(page.Transform, "Next", Icons.Arrow, 80f);
        arrow.RectTransform.Place(AnchorPreset.Center, new Vector2(290f, 20f), new Vector2(80f, 80f));
        var step = Pill(page.Transform, "Step", "+0", Green, new Vector2(220f, 100f), AnchorPreset.Center, new Vector2(460f, 20f), 60f);

        if (capped)
        {
            // Sits at the same spot as the buy button but is smaller, 420 by 120 against 460 by
            // 150, and is made before it. The button hides it completely until the button itself
            // is switched off.
            var max = Pill(page.Transform, "Max", "MAX!", Orange, new Vector2(420f, 120f), AnchorPreset.Center, new Vector2(290f, -170f), 70f);
            max.RaycastTarget = false;
        }

        // Ends at x 60, where the buy button begins, so the words run on into the price.
        Ink(page.Transform, "BuyFor", "UPGRADE FOR", 38f, Alignment.MiddleRight, bold: true).RectTransform.Place(AnchorPreset.Center, new Vector2(-120f, -170f), new Vector2(360f, 60f));
        var (buy, cost) = RubyButton(page.Transform, "Buy", new Vector2(460f, 150f));
        buy.RectTransform.Place(AnchorPreset.Center, new Vector2(290f, -170f), new Vector2(460f, 150f));
        // Each page starts hidden, so opening the panel must also switch on the page of the chosen
        // tab.
        page.SceneObject.SetActive(false);
        return (page.SceneObject, stat, step, buy, cost);
    }

    /// <summary>
    /// Offers are bought straight from their tiles, so unlike the upgrades there are no pages to
    /// switch.
    /// </summary>
    private static void Shop(HeroModeHud hud, Transform root)
    {
        var (panel, card) = Modal(root, "Shop", "HERO SHOP", Orange, new Vector2(1640f, 800f), new Vector2(0f, -30f));
        hud.kaijuShopPanel = panel;
        hud.kaijuShopCloseButton = Close(card);
        RubyCounter(card);

        (hud.kaijuShopBuyReviveButton, hud.kaijuShopReviveCost, hud.kaijuReviveOwnedText) =
            Offer(card, "Revive", "REVIVE", "Get back up right where you fell.", Hero.Revive, Red, 0);
        (hud.kaijuShopBuyRampageButton, hud.kaijuShopRampageCost, hud.kaijuRampageOwnedText) =
            Offer(card, "Rampage", "RAMPAGE", "5 s untouchable, faster, double power.", Hero.Rampage, Orange, 1);
        (hud.kaijuShopBuyRampageUltraButton, hud.kaijuShopRampageUltraCost, hud.kaijuRampageUltraOwnedText) =
            Offer(card, "RampageUltra", "ULTRA RAMPAGE", "A rampage that lasts 10 s.", Hero.RampageUltra, Purple, 2);
        (hud.kaijuShopBuyInvisibilityButton, hud.kaijuShopInvisibilityCost, hud.kaijuCloaksOwnedText) =
            Offer(card, "Cloak", "CLOAK", "10 s unseen: kaiju stop chasing you.", Hero.Cloak, Teal, 3);
    }

    /// <summary>
    /// The price comes before the owned count in the result. Both are Text, so the callers must
    /// keep that order when they unpack it.
    /// </summary>
    private static (Button Buy, Text Price, Text Owned) Offer(Transform card, string name, string title, string blurb, Sprite icon, Color colour, int index)
    {
        var tile = Widgets.Panel(card, name, colour);
        // The tile's background takes no presses; the buy button on it does.
        tile.RaycastTarget = false;
        // Centres the row on the card: indexes 0 to 3 land at x -585, -195, 195 and 585. Tiles are
        // 360 wide, so 30 is left between them and 55 at either end of the 1640-wide card.
        tile.RectTransform.Place(AnchorPreset.Center, new Vector2(-585f + (index * 390f), -50f), new Vector2(360f, 600f));
        Medal(tile.Transform, "Medal", icon, Color.White, new Vector2(0f, 170f), 150f);
        var heading = RunScreenWidgets.Label(tile.Transform, "Title", title, 50f, Darken(colour, 0.55f));
        heading.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 40f), new Vector2(330f, 70f));
        var text = RunScreenWidgets.Label(tile.Transform, "Blurb", blurb, 32f, Darken(colour, 0.55f));
        // The blurbs are longer than the 320-wide box at this size, so they must wrap.
        text.Wrap = true;
        text.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -40f), new Vector2(320f, 90f));
        var owned = Pill(tile.Transform, "Owned", "Owned: 0", Darken(colour, 0.35f), new Vector2(300f, 70f), AnchorPreset.Center, new Vector2(0f, -125f), 38f);
        var (buy, price) = RubyButton(tile.Transform, "Buy", new Vector2(310f, 120f));
        buy.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 24f), new Vector2(310f, 120f));
        return (buy, price, owned);
    }

    /// <summary>The player's rubies at the card's top-left, so every price can be weighed at a glance.</summary>
    private static void RubyCounter(Transform card)
    {
        var rubies = RunScreenWidgets.Counter(card, "Rubies", Icons.Ruby, new Vector2(300f, 96f), AnchorPreset.TopLeft, new Vector2(10f, 40f));
        // The component is put on the counter's own object and given its text to write to. Each
        // panel's card has its own counter.
        rubies.SceneObject.AddComponent<RubyCounterText>().text = rubies;
    }
}
