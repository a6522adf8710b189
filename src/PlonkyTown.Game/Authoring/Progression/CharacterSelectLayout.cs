/*
 * Builds the character-select menu as a tree of widgets under one panel and returns the
 * MenuCharacterSelect whose fields point at the parts it drives. Build runs the sections from back
 * to front, since later siblings are drawn over earlier ones, and ends with the window fit, which
 * records the positions they left. The numbers here describe the wide layout; the fit's Arrange
 * later moves or scales the rows, stage, roster and upgrade card from them. Widgets that depend on
 * the player's progress, such as guides, the free tag and the event badge, start switched off.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run.Monster;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Progression;

/// <summary>
/// Character select over a dimmed city: the preview stage on the left with the monster's name, line and stats,
/// the roster of portrait buttons on the right, the currencies at the top, and along the bottom the tasks, the
/// egg, the upgrade and the equip-or-smash buttons; the upgrade panel slides in over the roster.
/// </summary>
public static partial class CharacterSelectLayout
{
    /// <summary>
    /// An upper limit as well as the wide layout's count: Choose tries fewer columns when the
    /// window is narrow. At full size the grid is 11 * 84 = 924 wide, 960 with its padding.
    /// </summary>
    public const int Columns = 11;
    public const float Cell = 84f;
    /// <summary>
    /// Leaves a gap of 8 between neighbours. The fit keeps the ratio to Cell, so a cell of 42 gets
    /// a button of 38.
    /// </summary>
    public const float ButtonSize = 76f;

    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    public static MenuCharacterSelect Build(Transform canvas, PlayerController[] roster)
    {
        var menu = MenuWidgets.Menu<MenuCharacterSelect>(canvas, "CharacterSelectMenu");
        var panel = menu.Panel!.Transform;
        menu.dnaSprite = Icons.Dna;
        menu.coinsSprite = Icons.Coin;
        menu.videoSprite = Icons.Video;

        // The panel starts this far to the right, off the screen.
        menu.rightOffset = new Vector3(1100f, 0f, 0f);

        // First, so that it lies behind everything else on the panel.
        MenuWidgets.Bleed(Widgets.Blocker(panel, "Dim", Dim));
        Preview(menu, panel);
        Roster(menu, panel, roster);
        menu.dnaAmountText = ProgressionWidgets.Counter(panel, "Dna", Icons.Dna, new Vector2(-420f, -40f));
        menu.coinAmountText = ProgressionWidgets.Counter(panel, "Coins", Icons.Coin, new Vector2(-40f, -40f));
        menu.backButton = ProgressionWidgets.BackButton(panel);

        // Its place in the order matters: it covers the preview, roster, counters and back button
        // built above, while the bottom bar and upgrade card come later and stay in front of it.
        var mask = MenuWidgets.Bleed(Widgets.Blocker(panel, "TutorialMask", Dim));
        mask.SceneObject.SetActive(false);
        menu.tutorialMask = mask.SceneObject;

        BottomBar(menu, panel);
        UpgradePanel(menu, panel);
        // Must stay last. It looks up the stage and roster by name, reads the badge and upgrade
        // card from menu fields, and remembers the current positions of the top and bottom rows.
        // An optional button still null at this point is skipped silently and would not shrink
        // with its row.
        FitToWindow(menu, panel);
        return menu;
    }

    private static void Preview(MenuCharacterSelect menu, Transform panel)
    {
        // FitToWindow finds this by the name "Stage". What hangs from the frame scales with it,
        // whereas the name ribbon hangs from the panel because it belongs to the top row.
        var frame = Widgets.Panel(panel, "Stage", Navy);
        frame.RaycastTarget = false;
        // These numbers repeat Margin, TopBand, StageWidth and StageHeight, which the fit uses to
        // reserve room; change them together.
        frame.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(40f, -190f), new Vector2(840f, 610f));
        var glow = Widgets.Image(frame.Transform, "Glow", Sprites.SoftCircle, new Color(0.55f, 0.78f, 0.97f, 0.45f));
        glow.RaycastTarget = false;
        glow.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 20f), new Vector2(760f, 760f));
        var picture = Widgets.RawImage(frame.Transform, "Preview", null);
        picture.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 20f), new Vector2(600f, 600f));
        menu.monsterRenderTexture = picture;

        var ribbon = MenuWidgets.Ribbon(panel, "Name", "MONSTER", Teal, new Vector2(-500f, -50f), 760f);
        // Placed again from the top left, ending at 200 + 680 = 880, because the top row shrinks
        // by multiplying positions measured from their anchors.
        ribbon.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(200f, -40f), new Vector2(680f, 130f));
        menu.charNameText = ribbon.Transform.Find("Heading")!.SceneObject.GetComponent<Text>();

        var line = Labels.Label(frame.Transform, "Line", string.Empty, TextSize.Small, Cream, Alignment.MiddleCenter, Darken(Navy, 0.5f));
        line.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -16f), new Vector2(780f, 56f));
        // A long line shrinks towards TextSize.Floor to fit the 780 by 56 box, so texts of
        // different lengths can share it.
        line.BestFit = true;
        line.MinSize = TextSize.Floor;
        line.MaxSize = TextSize.Small;
        menu.charLinesText = line;

        // The badges are 340 wide and centred 190 either side of the middle, which leaves 40
        // between them.
        menu.overallText = StatBadge(frame.Transform, "Overall", "OVERALL", Icons.Star, Orange, new Vector2(-190f, 24f));
        menu.healthText = StatBadge(frame.Transform, "Health", "HEALTH", Icons.Heart, Red, new Vector2(190f, 24f));
    }

    /// <summary>A pill under the stage: an icon, a small label and a big number.</summary>
    private static Text StatBadge(Transform frame, string name, string label, Sprite icon, Color color, Vector2 position)
    {
        var pill = Widgets.Image(frame, name, Sprites.Pill, color);
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        pill.RectTransform.Place(AnchorPreset.Bottom, position, new Vector2(340f, 104f));
        Widgets.Icon(pill.Transform, "Icon", icon, 84f).RectTransform.Place(AnchorPreset.Left, new Vector2(12f, 0f), new Vector2(84f, 84f));
        // Below the type scale: the stat's name shares a 104-high pill with its value and must stay the lesser line.
        var small = Labels.Label(pill.Transform, "Label", label, 26f, Color.White, Alignment.MiddleLeft, Darken(color, 0.55f));
        // The left inset of 104 clears the icon, which ends at 12 + 84 = 96.
        small.RectTransform.Stretch(104f, 52f, 16f, 10f);
        var value = Labels.Label(pill.Transform, "Value", "0", TextSize.Strong, Color.White, Alignment.MiddleLeft, Darken(color, 0.55f));
        value.RectTransform.Stretch(104f, 6f, 16f, 40f);
        return value;
    }

    /// <summary>The roster grid; the hero-mode kaiju sit in their own holder at its end.</summary>
    private static void Roster(MenuCharacterSelect menu, Transform panel, PlayerController[] all)
    {
        // Egg monsters first, then the prizes: the event dragons, and last the hero mode's kaiju.
        var roster = all.OrderBy(m => m.IsOneOfThoseFourDudes() ? 2 : m.hatchable ? 0 : 1).ToArray();
        // Rounds up: 11 monsters make (11 + 10) / 11 = 1 row, 12 make 2, and an empty roster makes
        // 0. The sort above is stable, so monsters within a group keep the order they were passed
        // in.
        var rows = (roster.Length + Columns - 1) / Columns;
        var back = Widgets.Panel(panel, "Roster", Darken(Navy, 0.15f) with { A = 0.92f });
        back.RaycastTarget = false;
        // The 36 is twice the grid's inset of 18, which must match RosterPadding, as Arrange
        // recomputes this size from the monsters then on show.
        back.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-40f, -190f), new Vector2((Columns * Cell) + 36f, (rows * Cell) + 36f));
        var grid = Widgets.Rect(back.Transform, "Grid").Stretch(18f, 18f, 18f, 18f);
        // Cells are computed in grid coordinates whichever parent a button gets, so this holder
        // has to share the grid's top-left corner.
        var kaiju = Widgets.Group(grid.Transform, "HeroModeKaiju");
        menu.heliodorCharactersHolder = kaiju.SceneObject;

        var buttons = new MonsterButton[roster.Length];
        for (var i = 0; i < roster.Length; i++)
        {
            var monster = roster[i];
            var parent = monster.IsOneOfThoseFourDudes() ? kaiju.Transform : grid.Transform;
            // Fills left to right, then down: index 13 is column 2 of row 1, at (168, -84).
            var cell = new Vector2(i % Columns * Cell, -(i / Columns) * Cell);
            buttons[i] = RosterButton(parent, monster, cell);
        }

        // Kept in sorted order, because Arrange walks this array to hand out slots and skips
        // buttons whose picture is inactive.
        menu.buttonArray = buttons;

        // Shown once an event dragon is won: a gold badge under the roster.
        var won = Widgets.Image(panel, "EventDragons", Sprites.Pill, Yellow);
        won.Type = ImageType.Sliced;
        won.RaycastTarget = false;
        // Raised 26 so that it overlaps the roster's lower edge: with 2 rows the roster ends at
        // 190 + 168 + 36 = 394 and the badge starts at 368. Arrange repeats this sum with the
        // fitted sizes.
        won.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-70f, -(190f + (rows * Cell) + 36f) + 26f), new Vector2(420f, 60f));
        Widgets.Icon(won.Transform, "Star", Icons.Star, 56f).RectTransform.Place(AnchorPreset.Left, new Vector2(6f, 0f), new Vector2(56f, 56f));
        var label = Labels.Label(won.Transform, "Label", "EVENT DRAGONS", TextSize.Small, Color.White, Alignment.MiddleCenter, Darken(Orange, 0.5f));
        label.RectTransform.Stretch(60f, 2f, 16f, 2f);
        won.SceneObject.SetActive(false);
        menu.monstersLevelFiveStars = won.SceneObject;
    }

    private static MonsterButton RosterButton(Transform parent, PlayerController monster, Vector2 cell)
    {
        // The root only holds the slot. FitToWindow reaches it as the parent of charButton and
        // reads visibility from the button's own object, so the button must stay on a direct child
        // of this rect.
        var root = Widgets.Rect(parent, monster.unlockReferenceName).Place(AnchorPreset.TopLeft, cell + new Vector2((Cell - ButtonSize) / 2f, 0f), new Vector2(ButtonSize, ButtonSize));
        // Made before the picture and 7 units larger on each side, so that it shows only as a
        // frame round the portrait.
        var ring = Widgets.Image(root.Transform, "Selected", Sprites.Button, Yellow);
        ring.Type = ImageType.Sliced;
        ring.RaycastTarget = false;
        ring.RectTransform.Stretch(-7f, -7f, -7f, -7f);
        ring.SceneObject.SetActive(false);
        // A monster without a portrait shows the egg icon instead.
        var picture = Widgets.Image(root.Transform, "Picture", MonsterPortraits.Default.Of(monster.unlockReferenceName) ?? Icons.Egg, Color.White);
        picture.RectTransform.Stretch();
        var button = picture.SceneObject.AddComponent<Button>();
        // A child of the picture, so it disappears along with it.
        var locked = Widgets.Icon(picture.Transform, "Locked", Icons.Padlock, 34f);
        locked.RectTransform.Place(AnchorPreset.BottomRight, new Vector2(4f, -4f), new Vector2(34f, 34f));
        return new MonsterButton { charButton = button, charImage = picture, selectedRing = ring, controller = monster, lockedIcon = locked.SceneObject };
    }

    private static void BottomBar(MenuCharacterSelect menu, Transform panel)
    {
        menu.dailyTaskButton = MenuWidgets.SideButton(panel, "Tasks", "TASKS", Icons.Tick, Green);
        menu.dailyTaskButton.RectTransform.Place(AnchorPreset.BottomLeft, new Vector2(40f, 30f), new Vector2(210f, 190f));
        menu.dailyTaskExclamationIcon = MenuWidgets.Notice(menu.dailyTaskButton.Transform, "Notice").SceneObject;

        // The centre is that of the hatch button below: 280 + 250 / 2 = 405 and 30 + 190 / 2 =
        // 125. Star and guide are made before the button to lie behind it, and the upgrade button
        // repeats the pattern.
        menu.hatchButtonStarburst = Starburst(panel, "HatchStarburst", new Vector2(405f, 125f), Yellow);
        menu.hatchButtonMask = Guide(panel, "HatchGuide", AnchorPreset.BottomLeft, new Vector2(280f, 30f), new Vector2(250f, 190f));
        menu.hatchCharacterButton = MenuWidgets.SideButton(panel, "Hatch", "HATCH", Icons.Egg, Orange);
        menu.hatchCharacterButton.RectTransform.Place(AnchorPreset.BottomLeft, new Vector2(280f, 30f), new Vector2(250f, 190f));
        var price = Widgets.Rect(menu.hatchCharacterButton.Transform, "Price").Place(AnchorPreset.Top, new Vector2(0f, 46f), new Vector2(170f, 64f));
        // Cost and free tags fill the same rect, so one of the two should be active at a time; it
        // starts with the cost.
        menu.hatchButtonCurrencyHolder = PriceTag(price.Transform, "Cost", Icons.Coin, MenuCharacterSelect.EggCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), Navy);
        menu.hatchButtonFreeHolder = PriceTag(price.Transform, "Free", null, "FREE", Green);
        menu.hatchButtonFreeHolder.SetActive(false);

        menu.hatchCharacterSecondaryButton = Widgets.IconButton(panel, "HatchMore", Icons.Egg, Orange, 120f);
        // Reaches 900 in from the right, and the name ribbon 880 in from the left. Together that
        // is 1780, just inside the TopRowWidth of 1800 below which the row shrinks.
        menu.hatchCharacterSecondaryButton.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-780f, -30f), new Vector2(120f, 120f));

        menu.upgradeButtonStarburst = Starburst(panel, "UpgradeStarburst", new Vector2(820f, 125f), Yellow);
        menu.upgradeButtonMask = Guide(panel, "UpgradeGuide", AnchorPreset.BottomLeft, new Vector2(600f, 40f), new Vector2(440f, 170f));
        menu.upgradeButton = Widgets.Button(panel, "Upgrade", "UPGRADE", Purple, Icons.Lightning, TextSize.Heading);
        menu.upgradeButton.RectTransform.Place(AnchorPreset.BottomLeft, new Vector2(600f, 40f), new Vector2(440f, 170f));
        menu.upgradeExclamationIcon = MenuWidgets.Notice(menu.upgradeButton.Transform, "Notice").SceneObject;

        menu.equipButton = Widgets.Button(panel, "Equip", "EQUIP", Blue, Icons.Tick, TextSize.Title);
        // Takes 600 from the right while the upgrade button ends 1040 from the left; with 40
        // between them that gives BottomRowWidth, 1680. Widening a button here means raising that
        // constant.
        menu.equipButton.RectTransform.Place(AnchorPreset.BottomRight, new Vector2(-40f, 40f), new Vector2(560f, 170f));
        menu.smashButton = Widgets.Button(panel, "Smash", "SMASH!", Green, Icons.Play, TextSize.Shout);
        // Shares the equip button's exact rect and is drawn over it while both are active, so the
        // menu has to switch between them.
        menu.smashButton.RectTransform.Place(AnchorPreset.BottomRight, new Vector2(-40f, 40f), new Vector2(560f, 170f));
    }

    private static SceneObject PriceTag(Transform parent, string name, Sprite? icon, string text, Color color)
    {
        var tag = Widgets.Image(parent, name, Sprites.Pill, color);
        tag.Type = ImageType.Sliced;
        tag.RaycastTarget = false;
        tag.RectTransform.Stretch();
        var label = Labels.Label(tag.Transform, "Label", text, TextSize.Body, Color.White, Alignment.MiddleCenter, Darken(color, 0.5f));
        // Without an icon the text takes nearly the full width; with one it starts further right
        // to make room.
        label.RectTransform.Stretch(icon is null ? 10f : 56f, 4f, 12f, 4f);
        if (icon is not null)
        {
            Widgets.Icon(tag.Transform, "Icon", icon, 56f).RectTransform.Place(AnchorPreset.Left, new Vector2(4f, 0f), new Vector2(56f, 56f));
        }

        return tag.SceneObject;
    }

    /// <summary>A turning star behind a button that wants a first tap.</summary>
    private static SceneObject Starburst(Transform parent, string name, Vector2 centre, Color color)
    {
        var star = Widgets.Image(parent, name, Icons.Star, color with { A = 0.7f });
        star.RaycastTarget = false;
        // Placed by its bottom-left corner, so half the size of 560 is taken off the centre: (405,
        // 125) becomes (125, -155).
        star.RectTransform.Place(AnchorPreset.BottomLeft, centre - new Vector2(280f, 280f), new Vector2(560f, 560f));
        star.SceneObject.SetActive(false);
        return star.SceneObject;
    }

    /// <summary>
    /// The guidance's pointer, just behind the button the player should press: a glowing yellow frame that shows
    /// round its edge, and a bobbing arrow above it.
    /// </summary>
    private static SceneObject Guide(Transform panel, string name, AnchorPreset anchor, Vector2 position, Vector2 size)
    {
        var ring = Widgets.Image(panel, name, Sprites.Button, Yellow);
        ring.Type = ImageType.Sliced;
        ring.RaycastTarget = false;
        // The frame is 28 larger than the button but grows away from its anchored edge, so it is
        // moved back by half of that, 14, to stay centred. Middle anchors grow evenly and need no
        // move.
        var grow = anchor switch
        {
            AnchorPreset.TopRight or AnchorPreset.Right or AnchorPreset.BottomRight => new Vector2(14f, 0f),
            AnchorPreset.Top or AnchorPreset.Center or AnchorPreset.Bottom => Vector2.Zero,
            _ => new Vector2(-14f, 0f),
        };
        var lift = anchor switch
        {
            AnchorPreset.TopLeft or AnchorPreset.Top or AnchorPreset.TopRight => 14f,
            AnchorPreset.BottomLeft or AnchorPreset.Bottom or AnchorPreset.BottomRight => -14f,
            _ => 0f,
        };
        // For the hatch button, (280, 30) sized 250 by 190 becomes (266, 16) sized 278 by 218, and
        // both are centred on (405, 125).
        ring.RectTransform.Place(anchor, position + grow + new Vector2(0f, lift), size + new Vector2(28f, 28f));
        var glow = Widgets.Image(ring.Transform, "Glow", Sprites.SoftCircle, Yellow with { A = 0.6f });
        glow.RaycastTarget = false;
        glow.RectTransform.Stretch(-60f, -60f, -60f, -60f);
        var arrow = Widgets.Icon(ring.Transform, "Arrow", Icons.Arrow, 110f);
        arrow.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, 120f), new Vector2(110f, 110f));
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        // Bobs between heights 120 and 90 without end; unscaled time keeps it moving while the
        // game's clock is stopped.
        Engine.Tween.Tweens.MoveAnchored(arrow.RectTransform, new Vector2(0f, 90f), 0.45f).SetLoops(-1, Engine.Tween.LoopType.PingPong).SetUnscaledTime();
        ring.SceneObject.SetActive(false);
        return ring.SceneObject;
    }
}
