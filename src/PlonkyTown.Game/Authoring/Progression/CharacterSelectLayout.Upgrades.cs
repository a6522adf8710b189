/*
 * Builds the hidden card that lists the five upgradable stats and hands its live widgets to the
 * menu. The card is laid out from the top down: ribbon and close button first, then one row for
 * each pair of entries in two arrays matched by index. A row fills in the fields of the
 * UpgradePanel it is given, with texts and bar at starting values, and decides nothing about
 * prices or levels. Its position and width constants are shared with the window fit, which needs
 * menu.upgradesPanel to be set, so this must run before FitToWindow.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Progression;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Progression;

// The upgrade panel: a cream card over the roster with a row per stat and the close button.
public static partial class CharacterSelectLayout
{
    /// <summary>
    /// Rows repeat every 104 + 8 = 112 units from 100 below the card's top, so row 0 sits at -100
    /// and row 4 at -548.
    /// </summary>
    public const float UpgradeRowHeight = 104f;
    private const float UpgradeRowGap = 8f;
    private const float FirstUpgradeRow = 100f;
    private const float BarWidth = 240f;

    private static void UpgradePanel(MenuCharacterSelect menu, Transform panel)
    {
        var card = Widgets.Panel(panel, "Upgrades", Cream);
        // Tall enough for every row with a margin under the last, and low enough that the ribbon clears the counters.
        var height = FirstUpgradeRow + (5f * UpgradeRowHeight) + (4f * UpgradeRowGap) + 20f;
        // The height comes to 100 + 520 + 32 + 20 = 672. The fit reads it back from SizeDelta to
        // scale the card: in a 1920 by 1080 area, (1080 - 190 - 240) / 672 gives about 0.97, so
        // adding a row makes the whole card smaller there.
        card.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-Margin, -UpgradeTop), new Vector2(UpgradeWidth, height));
        menu.upgradesPanel = card.SceneObject;
        var ribbon = MenuWidgets.Ribbon(card.Transform, "Ribbon", "UPGRADES", Purple, new Vector2(0f, 20f), 520f);
        ribbon.RectTransform.SetSize(new Vector2(520f, 100f));

        menu.upgradesCloseButton = Widgets.IconButton(card.Transform, "Close", Icons.Cross, Red, 110f);
        menu.upgradesCloseButton.RectTransform.Place(AnchorPreset.TopRight, new Vector2(40f, 40f), new Vector2(110f, 110f));

        (string Name, Sprite Icon, Color Colour)[] stats =
        [
            ("RAMPAGE", Icons.Lightning, Red),
            ("SPEED", Icons.Play, Blue),
            ("STRENGTH", Icons.Star, Orange),
            ("RECOVERY", Icons.Heart, Green),
            ("ARMOUR", GameIcons.Default.Shield, Purple),
        ];
        // Must keep the order of stats above: the loop pairs the two by index, so a swapped entry
        // would put one stat's name and icon on another's row, and an extra one would run off the
        // end of stats.
        UpgradePanel[] rows = [menu.upgradeRampagePanel, menu.upgradeSpeedPanel, menu.upgradeStrengthPanel, menu.upgradeRecoveryPanel, menu.upgradeArmourPanel];
        for (var i = 0; i < rows.Length; i++)
        {
            var guide = UpgradeRow(card.Transform, rows[i], stats[i].Name, stats[i].Icon, stats[i].Colour, -FirstUpgradeRow - (i * (UpgradeRowHeight + UpgradeRowGap)), withGuide: i == 0);
            // UpgradeRow returns a guide for row 0 and null for the rest. The first pass fills the
            // mask and ??= then leaves it alone, where a plain assignment would wipe it on row 1.
            menu.rampageUpgradeMask ??= guide;
        }

        card.SceneObject.SetActive(false);
    }

    /// <summary>One stat's row; the first also holds the guidance's pointer to its button (returned).</summary>
    private static SceneObject? UpgradeRow(Transform card, UpgradePanel row, string name, Sprite icon, Color colour, float y, bool withGuide)
    {
        var root = Widgets.Panel(card, name, Darken(Cream, 0.07f));
        root.RaycastTarget = false;
        root.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, y), new Vector2(920f, UpgradeRowHeight));

        var badge = Widgets.Image(root.Transform, "Badge", Sprites.Circle, colour);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(AnchorPreset.Left, new Vector2(14f, 0f), new Vector2(92f, 92f));
        Widgets.Icon(badge.Transform, "Icon", icon, 62f).RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(62f, 62f));

        var title = Labels.Label(root.Transform, "Name", name, TextSize.Body, Ink, Alignment.MiddleLeft);
        // The text starts at 120 to clear the badge, which ends at 14 + 92 = 106.
        title.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(120f, -4f), new Vector2(250f, 48f));
        title.OutlineWidth = 0f;
        title.ShadowOffset = Vector2.Zero;
        row.upgradeLevelText = Labels.Label(root.Transform, "Level", "Level 0", TextSize.Caption, Darken(Cream, 0.5f), Alignment.MiddleLeft);
        row.upgradeLevelText.RectTransform.Place(AnchorPreset.BottomLeft, new Vector2(120f, 6f), new Vector2(250f, 40f));
        row.upgradeLevelText.OutlineWidth = 0f;
        row.upgradeLevelText.ShadowOffset = Vector2.Zero;

        row.upgradeBarFill = LevelBar(root.Transform, colour);

        var help = Widgets.Image(root.Transform, "Help", Sprites.ButtonRound, Blue);
        // Fits between bar and buy button: in the 920-wide row the bar ends at 570, this spans 588
        // to 658, and the button begins at 668.
        help.RectTransform.Place(AnchorPreset.Right, new Vector2(-262f, 0f), new Vector2(70f, 70f));
        row.helpButton = help.SceneObject.AddComponent<Button>();
        var mark = Labels.Label(help.Transform, "Mark", "?", TextSize.Label, Color.White, Alignment.MiddleCenter, Darken(Blue, 0.55f));

        // Made before the button so that it is drawn behind it, and given the button's own
        // position and size, which Guide enlarges into a frame. Move the two together.
        var guide = withGuide ? Guide(root.Transform, "Guide", AnchorPreset.Right, new Vector2(-12f, 2f), new Vector2(240f, 96f)) : null;
        var button = Widgets.Button(root.Transform, "Buy", "0", Green, null, TextSize.Label);
        button.RectTransform.Place(AnchorPreset.Right, new Vector2(-12f, 2f), new Vector2(240f, 96f));
        button.DisabledColor = new Color(0.72f, 0.72f, 0.76f, 1f);
        row.upgradeButton = button;
        // Relies on Widgets.Button naming its text child "Label"; without that child this would
        // throw while the menu is being built.
        var label = button.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        // The left inset of 76 is the room the currency icon takes: 12 + 64.
        label.RectTransform.Stretch(76f, 14f, 16f, 6f);
        row.upgradeCostText = label;
        row.currencyIcon = Widgets.Icon(button.Transform, "Currency", Icons.Dna, 64f);
        row.currencyIcon.RectTransform.Place(AnchorPreset.Left, new Vector2(12f, 4f), new Vector2(64f, 64f));
        var shine = Widgets.Image(button.Transform, "Ready", Sprites.SoftCircle, new Color(1f, 1f, 1f, 0.25f));
        shine.RaycastTarget = false;
        shine.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, 6f), new Vector2(200f, 40f));
        row.upgradeButtonFill = shine;
        var ad = Widgets.Image(button.Transform, "Ad", Sprites.Circle, Orange);
        ad.RaycastTarget = false;
        ad.RectTransform.Place(AnchorPreset.TopRight, new Vector2(16f, 16f), new Vector2(48f, 48f));
        Widgets.Icon(ad.Transform, "Icon", Icons.Video, 34f).RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(34f, 34f));
        ad.SceneObject.SetActive(false);
        row.adIcon = ad.SceneObject;

        // Covers the buy button's exact rect and comes after it among the siblings, so once
        // switched on it is drawn over the price.
        var max = Widgets.Image(root.Transform, "Max", Sprites.Pill, Yellow);
        max.Type = ImageType.Sliced;
        max.RaycastTarget = false;
        max.RectTransform.Place(AnchorPreset.Right, new Vector2(-12f, 2f), new Vector2(240f, 96f));
        var maxText = Labels.Label(max.Transform, "Label", "MAX", TextSize.Strong, Color.White, Alignment.MiddleCenter, Darken(Orange, 0.5f));
        max.SceneObject.SetActive(false);
        row.fullyUpgraded = max.SceneObject;
        return guide;
    }

    /// <summary>A capsule of seven steps with a fill in the stat's colour.</summary>
    private static Image LevelBar(Transform row, Color colour)
    {
        var track = Widgets.Image(row, "Bar", Sprites.Pill, Darken(Navy, 0.2f) with { A = 0.85f });
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        track.RectTransform.Place(AnchorPreset.Left, new Vector2(330f, 0f), new Vector2(BarWidth, 50f));
        // The inset of 5 on each side keeps a rim of the track visible even round a full bar.
        var area = Widgets.Rect(track.Transform, "Fill Area").Stretch(5f, 5f, 5f, 5f);
        var fill = Widgets.Image(area.Transform, "Fill", Sprites.BarFill, colour);
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        fill.PixelsPerUnitMultiplier = 1.35f;
        fill.RectTransform.Stretch();
        FillBar.Set(fill, 0f);
        // The longer type name is needed because a bare UpgradePanel in an expression would mean
        // this class's method of that name. Counting from 1 marks the inner boundaries only, so n
        // steps get n - 1 ticks.
        for (var i = 1; i < Game.Progression.UpgradePanel.MaxLevel; i++)
        {
            var tick = Widgets.Image(track.Transform, "Step" + i, Sprites.White, new Color(0f, 0f, 0.08f, 0.35f));
            tick.RaycastTarget = false;
            // Taking off 2, half the tick's width, centres it on the boundary. Ticks follow the
            // fill area under the track, so they stay visible over the fill.
            tick.RectTransform.Place(AnchorPreset.Left, new Vector2((i * BarWidth / Game.Progression.UpgradePanel.MaxLevel) - 2f, 0f), new Vector2(4f, 40f));
        }

        return fill;
    }
}
