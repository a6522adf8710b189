/*
 * Builds the pause menu once and returns its MenuPause with the fields filled in. Build lays a
 * dimming layer, then a card with a button column on the left; Tasks and Career both fill the
 * card's right side, and only Tasks starts visible. TaskRow, BonusRow and Stat make the repeated
 * pieces and return the objects whose text, fill or visibility changes later. The values written
 * here are only starting ones.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Progression;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;
using static PlonkyTown.Game.Authoring.Menus.RunScreenWidgets;

namespace PlonkyTown.Game.Authoring.Menus;

/// <summary>
/// The pause menu: a card with resume and home, the two switches, and beside them the daily tasks (or the hero
/// mode's career) over the dimmed, frozen run.
/// </summary>
public static class PauseLayout
{
    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    public static MenuPause Build(Transform canvas)
    {
        var menu = MenuWidgets.Menu<MenuPause>(canvas, "PauseMenu");
        var panel = menu.Panel!.Transform;
        // Made first so it lies behind the card, the privacy button and the coin counter.
        Widgets.Blocker(panel, "Dim", Dim);
        // Both switch pictures are handed to the menu, which also receives the two switch images
        // below, so it has all it needs to redraw them.
        menu.radiobutton = Sprites.SwitchOff;
        menu.radiobuttonPressed = Sprites.SwitchOn;

        // The card's 1400 units hold a margin of 40, the 500 column, a gap of 20, the 800 right
        // side and another margin of 40. Widening either side means widening the card.
        var card = Card(panel, "Card", "PAUSED", Blue, new Vector2(1400f, 860f), new Vector2(0f, -40f));
        var left = Widgets.Column(card.Transform, "Buttons", 26f);
        left.RectTransform.Place(AnchorPreset.Left, new Vector2(40f, -10f), new Vector2(500f, 660f));
        left.ChildAlignment = Alignment.MiddleCenter;
        menu.buttonResume = Widgets.Button(left.Transform, "Resume", "RESUME", Green, Icons.Play, TextSize.Shout);
        menu.buttonResume.RectTransform.SetSize(new Vector2(500f, 190f));
        menu.buttonHome = Widgets.Button(left.Transform, "Home", "HOME", Orange, Icons.Home, TextSize.Heading);
        menu.buttonHome.RectTransform.SetSize(new Vector2(500f, 140f));
        // SwitchRow returns the button and its switch image separately: one takes the press, the
        // other shows the state, and the menu needs both.
        var (mute, muteSwitch) = SwitchRow(left.Transform, "Sound", "SOUND", Icons.SoundOn, Teal, new Vector2(500f, 130f));
        menu.buttonMute = mute;
        menu.muteSprite = muteSwitch;
        var (quality, qualitySwitch) = SwitchRow(left.Transform, "Quality", "SIMPLE GRAPHICS", Icons.Lightning, Purple, new Vector2(500f, 130f));
        menu.buttonQuality = quality;
        menu.qualitySprite = qualitySwitch;

        Tasks(menu, card.Transform);
        Career(menu, card.Transform);
        // The pause menu keeps no field for it: its one job is the page.
        var privacy = Widgets.IconButton(panel, "Privacy", Icons.Padlock, Blue, 120f);
        privacy.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(40f, -40f), new Vector2(120f, 120f));
        // Wired here because the menu holds no reference through which it could add the listener
        // itself.
        privacy.Click.AddListener(menu.PrivacyBtnOnClick);
        menu.coinsText = Counter(panel, "Coins", Icons.Coin, new Vector2(330f, 96f), AnchorPreset.TopRight, new Vector2(-60f, -40f));
        return menu;
    }

    /// <summary>
    /// Fills the card's right side with the heading, three task rows and the bonus row, from top to
    /// bottom.
    /// </summary>
    private static void Tasks(MenuPause menu, Transform card)
    {
        var holder = Widgets.Rect(card, "Tasks").Place(AnchorPreset.Right, new Vector2(-40f, -10f), new Vector2(800f, 660f));
        menu.otherModeHolder = holder.SceneObject;
        var heading = Label(holder.Transform, "Heading", "DAILY TASKS", TextSize.Strong, Darken(Blue, 0.5f), colour: Blue);
        // Zero width leaves the heading without an outline, so it reads as plain coloured text on
        // the card.
        heading.OutlineWidth = 0f;
        heading.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, 0f), new Vector2(800f, 80f));
        // Rows are added from top to bottom, so an index in taskPanels is also the row's place on
        // screen. They start at -90, -230 and -370; each is 124 high, which leaves a gap of 16.
        for (var i = 0; i < 3; i++)
        {
            menu.taskPanels.Add(TaskRow(holder.Transform, "Task" + i, new Vector2(0f, -90f - (i * 140f))));
        }

        // The third row ends at -494, so -520 leaves 26 units before the bonus, which ends at -644
        // within the holder's 660. A fourth task row would run into it.
        menu.bonusTaskPanel = BonusRow(holder.Transform, new Vector2(0f, -520f));
    }

    /// <summary>
    /// Makes one task row and returns a plain DailyTaskPanel object, not a component, that holds
    /// the row's changing parts. Claim button, reward and tick are all created now, and the button
    /// and tick start hidden.
    /// </summary>
    private static DailyTaskPanel TaskRow(Transform parent, string name, Vector2 position)
    {
        var row = Widgets.Panel(parent, name, Color.White);
        row.RaycastTarget = false;
        row.RectTransform.Place(AnchorPreset.Top, position, new Vector2(800f, 124f));
        var task = new DailyTaskPanel { coinSprite = Icons.Coin, dnaSprite = Icons.Dna };
        task.taskDescriptionText = Widgets.Text(row.Transform, "Description", "New tasks come tomorrow", TextSize.Body, Ink, Alignment.MiddleLeft);
        // The insets leave 520 units of width, the same as the progress track, and keep the text
        // 54 above the row's bottom, just over the track's top edge at 50.
        task.taskDescriptionText.RectTransform.Stretch(30f, 54f, 250f, 8f);
        task.taskDescriptionText.BestFit = true;
        task.taskDescriptionText.MinSize = TextSize.Floor;
        task.taskDescriptionText.MaxSize = TextSize.Body;
        task.taskDescriptionText.RaycastTarget = false;
        // Cream lowered by a fifth, about (0.8, 0.78, 0.72), so the track stands out against the
        // white row.
        var track = Widgets.Image(row.Transform, "Track", Sprites.Pill, Darken(Cream, 0.2f));
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        track.RectTransform.Place(AnchorPreset.BottomLeft, new Vector2(30f, 14f), new Vector2(520f, 36f));
        task.completionFill = Widgets.Filled(track.Transform, "Fill", Sprites.White, Green, FillMethod.Horizontal);
        // An inset of 4 on each side leaves the track visible as a rim around the fill, which is
        // 512 by 28. The fill grows through FillAmount, not by resizing.
        task.completionFill.RectTransform.Stretch(4f, 4f, 4f, 4f);
        task.completionFill.FillAmount = 0f;
        // Created after the fill so the count draws over it and stays readable as the bar grows.
        task.taskCompletionText = Label(track.Transform, "Progress", "0/0", TextSize.Caption, Darken(Green, 0.6f));
        task.taskCompletionText.RectTransform.Stretch();
        task.rewardIcon = Widgets.Icon(row.Transform, "RewardIcon", Icons.Coin, 70f);
        // The amount takes the 130 units that end 20 from the right edge, so -150 puts the icon
        // directly to the left of it.
        task.rewardIcon.RectTransform.Place(AnchorPreset.Right, new Vector2(-150f, 10f), new Vector2(70f, 70f));
        task.rewardAmountText = Label(row.Transform, "Reward", "0", TextSize.Body, Navy, Alignment.MiddleLeft);
        task.rewardAmountText.RectTransform.Place(AnchorPreset.Right, new Vector2(-20f, 10f), new Vector2(130f, 60f));
        task.claimButton = Widgets.Button(row.Transform, "Claim", "CLAIM", Green, null, TextSize.Body);
        // Covers the space from 20 to 240 units from the right edge, where the reward icon and
        // amount also sit. It is made after them, so it draws over them once shown.
        task.claimButton.RectTransform.Place(AnchorPreset.Right, new Vector2(-20f, 0f), new Vector2(220f, 100f));
        task.claimButton.SceneObject.SetActive(false);
        var done = Widgets.Icon(row.Transform, "Done", Icons.Tick, 90f);
        // At 250 from the right edge the tick stands to the left of the reward, which stays
        // visible beside it.
        done.RectTransform.Place(AnchorPreset.Right, new Vector2(-250f, 0f), new Vector2(90f, 90f));
        done.SceneObject.SetActive(false);
        task.completedObject = done.SceneObject;
        return task;
    }

    /// <summary>
    /// Like TaskRow, but with a fixed title and a token picture in place of a changing description
    /// and reward, so only the progress, claim button and tick are handed back.
    /// </summary>
    private static BonusTaskPanel BonusRow(Transform parent, Vector2 position)
    {
        var row = Widgets.Panel(parent, "Bonus", Yellow);
        row.RaycastTarget = false;
        row.RectTransform.Place(AnchorPreset.Top, position, new Vector2(800f, 124f));
        var bonus = new BonusTaskPanel { offersClaim = false };
        Widgets.Icon(row.Transform, "Token", Icons.Token, 96f).RectTransform.Place(AnchorPreset.Left, new Vector2(20f, 0f), new Vector2(96f, 96f));
        var title = Label(row.Transform, "Title", "ALL THREE: A FREE TOKEN", TextSize.Body, Darken(Orange, 0.55f), Alignment.MiddleLeft);
        // The token ends 116 units from the left, so text and track both start at 130. The 140
        // kept free on the right leaves room for the tick, which reaches 136 from that edge.
        title.RectTransform.Stretch(130f, 60f, 140f, 8f);
        var track = Widgets.Image(row.Transform, "Track", Sprites.Pill, Darken(Yellow, 0.35f));
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        track.RectTransform.Place(AnchorPreset.BottomLeft, new Vector2(130f, 14f), new Vector2(480f, 36f));
        bonus.completionFill = Widgets.Filled(track.Transform, "Fill", Sprites.White, Orange, FillMethod.Horizontal);
        bonus.completionFill.RectTransform.Stretch(4f, 4f, 4f, 4f);
        bonus.completionFill.FillAmount = 0f;
        // The total of 3 matches the three rows made in Tasks; change both together.
        bonus.taskCompletionText = Label(track.Transform, "Progress", "0/3", TextSize.Caption, Darken(Orange, 0.6f));
        bonus.taskCompletionText.RectTransform.Stretch();
        bonus.claimButton = Widgets.Button(row.Transform, "Claim", "CLAIM", Green, null, TextSize.Body);
        bonus.claimButton.RectTransform.Place(AnchorPreset.Right, new Vector2(-20f, 0f), new Vector2(200f, 100f));
        bonus.claimButton.SceneObject.SetActive(false);
        var done = Widgets.Icon(row.Transform, "Done", Icons.Tick, 96f);
        done.RectTransform.Place(AnchorPreset.Right, new Vector2(-40f, 0f), new Vector2(96f, 96f));
        done.SceneObject.SetActive(false);
        bonus.completedObject = done.SceneObject;
        return bonus;
    }

    private static void Career(MenuPause menu, Transform card)
    {
        // Takes exactly the same rectangle as the tasks holder, so the two are alternatives and
        // must not be shown together.
        var holder = Widgets.Rect(card, "Career").Place(AnchorPreset.Right, new Vector2(-40f, -10f), new Vector2(800f, 660f));
        menu.kaijuModeHolder = holder.SceneObject;
        // Two cells of 390 and a gap of 20 fill the holder's 800, so the figures run in two
        // columns in the order they are added below.
        var grid = Widgets.Grid(holder.Transform, "Stats", new Vector2(390f, 120f), new Vector2(20f, 20f));
        grid.RectTransform.Stretch();
        menu.kaijuDefeatedAmount = Stat(grid.Transform, "KaijuDefeated", "KAIJU DEFEATED");
        menu.bossesDefeatedAmount = Stat(grid.Transform, "BossesDefeated", "BOSSES DEFEATED");
        menu.timesDefeatedAmount = Stat(grid.Transform, "TimesDefeated", "TIMES DEFEATED");
        menu.killDeathRatioAmount = Stat(grid.Transform, "KillDeathRatio", "K/D RATIO");
        menu.timesRevivedAmount = Stat(grid.Transform, "TimesRevived", "TIMES REVIVED");
        menu.rampagesUsedAmount = Stat(grid.Transform, "RampagesUsed", "RAMPAGES");
        menu.cloaksUsedAmount = Stat(grid.Transform, "CloaksUsed", "CLOAKS");
        menu.upgradesBoughtAmount = Stat(grid.Transform, "UpgradesBought", "UPGRADES");
        menu.ultraAttacksUsedAmount = Stat(grid.Transform, "UltraAttacksUsed", "ULTRA ATTACKS");
        // Hidden at the start, which leaves the tasks as the default right side.
        holder.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Makes one cell with a fixed label and returns only the value text, the part that changes.
    /// The name is used for the scene object, the label for what the player reads.
    /// </summary>
    private static Text Stat(Transform grid, string name, string label)
    {
        var cell = Widgets.Panel(grid, name, Color.White);
        cell.RaycastTarget = false;
        var title = Widgets.Text(cell.Transform, "Label", label, TextSize.Caption, Ink, Alignment.MiddleLeft);
        // In a 390 wide cell the label runs from 24 to 240 and the value from 250 to 366, so they
        // stay 10 apart. Neither shrinks to fit, so a longer label needs checking against its 216
        // units.
        title.RectTransform.Stretch(24f, 0f, 150f, 0f);
        title.RaycastTarget = false;
        var value = Label(cell.Transform, "Value", "0", TextSize.Strong, Navy, Alignment.MiddleRight, Blue);
        value.RectTransform.Stretch(250f, 0f, 24f, 0f);
        return value;
    }
}
