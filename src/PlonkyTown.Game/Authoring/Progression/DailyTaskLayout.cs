/*
 * Builds the daily-task menu and returns a MenuDailyTask wired to its rows, bonus row, back button
 * and countdown. Build stacks one TaskRow per task, puts BonusRow in the next free place and adds
 * the clock at the bottom. Both row builders draw on the same helpers: Card for the background,
 * ProgressBar for the track and count, and Pending and DoneMark for the states that share the
 * claim button's place. Texts and fills start with empty or zero values, and the row objects carry
 * the references needed to update them.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Progression;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Progression;

/// <summary>
/// The daily-task screen over a dimmed city: a ribbon, three cream task rows (what to do, a progress bar, the
/// reward and the claim), the purple bonus row, and the countdown to the next tasks.
/// </summary>
public static class DailyTaskLayout
{
    /// <summary>
    /// The row's inner positions are fixed numbers measured against this width, so changing it
    /// moves the right-hand parts away from the text and bar, which are placed from the left.
    /// </summary>
    public const float RowWidth = 1500f;
    public const float RowHeight = 160f;
    public const float RowGap = 18f;
    /// <summary>
    /// Distance from the panel's top to the first row's top edge; negative is downward. Later rows
    /// go down by RowHeight + RowGap, which is 178.
    /// </summary>
    public const float FirstRowY = -185f;

    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    /// <summary>
    /// Creates the menu first, since the rows take their coin and DNA sprites from its fields, and
    /// then fills the panel from back to front.
    /// </summary>
    public static MenuDailyTask Build(Transform canvas)
    {
        var menu = MenuWidgets.Menu<MenuDailyTask>(canvas, "DailyTaskMenu");
        var panel = menu.Panel!.Transform;
        menu.coinSprite = GameIcons.Default.Coin;
        menu.DnaSprite = GameIcons.Default.Dna;

        Widgets.Blocker(panel, "Dim", Dim);
        MenuWidgets.Ribbon(panel, "Ribbon", "DAILY TASKS", Green, new Vector2(0f, -30f), 760f);
        menu.backButton = ProgressionWidgets.BackButton(panel);

        for (var i = 0; i < DailyTasks.TaskCount; i++)
        {
            // With a step of 178, the first three rows sit at -185, -363 and -541. The list order
            // is the task order.
            menu.taskPanels.Add(TaskRow(panel, "Task" + i, FirstRowY - (i * (RowHeight + RowGap)), menu.coinSprite, menu.DnaSprite));
        }

        // Uses the same formula with the index one past the last task, so the bonus row follows
        // the task count. After three tasks it sits at -719.
        menu.bonusTaskPanel = BonusRow(panel, FirstRowY - (DailyTasks.TaskCount * (RowHeight + RowGap)));

        var clock = Widgets.Panel(panel, "Countdown", Navy);
        clock.RaycastTarget = false;
        clock.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 36f), new Vector2(760f, 104f));
        Widgets.Icon(clock.Transform, "Icon", GameIcons.Default.Clock, 80f).RectTransform.Place(AnchorPreset.Left, new Vector2(24f, 0f), new Vector2(80f, 80f));
        var label = Labels.Label(clock.Transform, "Label", "NEW TASKS IN", TextSize.Body, Cream, Alignment.MiddleLeft, Darken(Navy, 0.5f));
        // The icon ends at 24 + 80 = 104, so a left inset of 124 leaves 20 units between them. In
        // the 760-wide panel this label spans 124 to 460 and the time spans 400 to 724. The
        // rectangles overlap by 60, but the texts are aligned to opposite ends.
        label.RectTransform.Stretch(124f, 0f, 300f, 0f);
        menu.countdownText = Labels.Label(clock.Transform, "Time", "00:00:00", TextSize.Heading, Yellow, Alignment.MiddleRight, Darken(Navy, 0.5f));
        menu.countdownText.RectTransform.Stretch(400f, 0f, 36f, 0f);
        return menu;
    }

    /// <summary>A cream row: the task's text over its bar on the left, the reward and the claim on the right.</summary>
    public static DailyTaskPanel TaskRow(Transform parent, string name, float y, Sprite? coin, Sprite? dna)
    {
        // The card is the parent of everything in the row, so the positions below are relative to
        // it and do not depend on y.
        var row = Card(parent, name, Cream, y);
        var taskPanel = new DailyTaskPanel { coinSprite = coin, dnaSprite = dna };

        var description = Labels.Label(row.Transform, "Description", string.Empty, TextSize.Strong, Ink, Alignment.MiddleLeft);
        description.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(46f, -16f), new Vector2(920f, 64f));
        description.OutlineWidth = 0f;
        description.ShadowOffset = Vector2.Zero;
        // Task texts vary in length, so the size may drop from Strong to Floor to stay within the
        // 920 by 64 box.
        description.BestFit = true;
        description.MinSize = TextSize.Floor;
        description.MaxSize = TextSize.Strong;
        taskPanel.taskDescriptionText = description;

        (taskPanel.completionFill, taskPanel.taskCompletionText) = ProgressBar(row.Transform, new Vector2(46f, 22f), 920f, Green);

        var reward = Widgets.Panel(row.Transform, "Reward", Navy);
        reward.RaycastTarget = false;
        // The claim button takes up 40 to 300 units from the right edge, so ending the reward at
        // 330 leaves a gap of 30. Its left edge falls at 970, just past the bar's end at 966.
        reward.RectTransform.Place(AnchorPreset.Right, new Vector2(-330f, 0f), new Vector2(200f, 124f));
        // A null coin still gives the row a visible icon from the default set, while
        // taskPanel.coinSprite keeps the null it was given.
        taskPanel.rewardIcon = Widgets.Icon(reward.Transform, "Icon", coin ?? GameIcons.Default.Coin, 70f);
        taskPanel.rewardIcon.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -2f), new Vector2(70f, 70f));
        var amount = Labels.Label(reward.Transform, "Amount", "0", TextSize.Body, Color.White, Alignment.MiddleCenter, Darken(Navy, 0.5f));
        amount.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 4f), new Vector2(190f, 48f));
        taskPanel.rewardAmountText = amount;

        // Pending, claim and done are three faces of one spot. Pending is created before the
        // button, so the button covers it while both are active; done starts hidden.
        taskPanel.pendingObject = Pending(row.Transform);
        taskPanel.claimButton = Widgets.Button(row.Transform, "Claim", "CLAIM", Orange, null, TextSize.Strong);
        taskPanel.claimButton.RectTransform.Place(AnchorPreset.Right, new Vector2(-40f, 4f), new Vector2(260f, 130f));
        taskPanel.completedObject = DoneMark(row.Transform);
        return taskPanel;
    }

    /// <summary>The bonus row: a token for claiming all three tasks.</summary>
    public static BonusTaskPanel BonusRow(Transform parent, float y, bool offersClaim = true)
    {
        var row = Card(parent, "Bonus", Purple, y);
        // The flag is just passed on to the panel object. The claim button is built whatever its
        // value.
        var bonus = new BonusTaskPanel { offersClaim = offersClaim };
        Widgets.Icon(row.Transform, "Token", GameIcons.Default.Token, 120f).RectTransform.Place(AnchorPreset.Left, new Vector2(36f, 4f), new Vector2(120f, 120f));
        var text = Labels.Label(row.Transform, "Description", "BONUS: claim all three tasks", TextSize.Label, Color.White, Alignment.MiddleLeft, Darken(Purple, 0.55f));
        // Starts 24 units after the token, which ends at 36 + 120 = 156. The bar below shares this
        // left edge and is 786 wide, ending at 966 like the task rows' bars (46 + 920).
        text.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(180f, -16f), new Vector2(780f, 64f));
        (bonus.completionFill, bonus.taskCompletionText) = ProgressBar(row.Transform, new Vector2(180f, 22f), 786f, Yellow);

        // A step under the scale's label size: any bigger and "+1 TOKEN" breaks onto two lines in its slot.
        var reward = Labels.Label(row.Transform, "Reward", "+1 TOKEN", 44f, Yellow, Alignment.MiddleCenter, Darken(Purple, 0.6f));
        // Keeps the task rows' right offset of 330, so the reward column ends on the same line in
        // every row.
        reward.RectTransform.Place(AnchorPreset.Right, new Vector2(-330f, 0f), new Vector2(220f, 120f));

        // Same three faces in the same order as in TaskRow, so the bonus row can switch between
        // them in the same way.
        bonus.pendingObject = Pending(row.Transform);
        bonus.claimButton = Widgets.Button(row.Transform, "Claim", "CLAIM", Orange, null, TextSize.Strong);
        bonus.claimButton.RectTransform.Place(AnchorPreset.Right, new Vector2(-40f, 4f), new Vector2(260f, 130f));
        bonus.completedObject = DoneMark(row.Transform);
        return bonus;
    }

    /// <summary>
    /// Fixes the size and top anchor for task and bonus rows alike; name, colour and y are what
    /// differ. The shadow's name comes from the row's, which keeps the shadows distinct under their
    /// shared parent.
    /// </summary>
    private static Image Card(Transform parent, string name, Color color, float y) =>
        Labels.Card(parent, name, name + "Shadow", color, AnchorPreset.Top, new Vector2(0f, y), new Vector2(RowWidth, RowHeight), new Vector2(0f, 16f), 70f);

    /// <summary>A dark capsule track with a fill from the left and "x/y" over it.</summary>
    private static (Image Fill, Text Count) ProgressBar(Transform row, Vector2 bottomLeft, float width, Color color)
    {
        var track = Widgets.Image(row, "Bar", Sprites.Pill, Darken(Navy, 0.2f) with { A = 0.85f });
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        track.RectTransform.Place(AnchorPreset.BottomLeft, bottomLeft, new Vector2(width, 62f));
        // Insets the fill by 6 on every side so that the track shows as a border. A 920 by 62
        // track leaves 908 by 50 for the fill.
        var area = Widgets.Rect(track.Transform, "Fill Area").Stretch(6f, 6f, 6f, 6f);
        var fill = Widgets.Image(area.Transform, "Fill", Sprites.BarFill, color);
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        fill.PixelsPerUnitMultiplier = 1.35f;
        fill.RectTransform.Stretch();
        // Starts the bar empty, once Stretch has given the fill its area. The longer name is
        // needed because plain Progression would mean this layout's own namespace here.
        Game.Progression.FillBar.Set(fill, 0f);
        // A child of the track and not of the fill, so the count stays centred on the whole bar
        // whatever the progress. Being made after the fill, it draws over it.
        var count = Labels.Label(track.Transform, "Count", "0/0", TextSize.Body, Color.White, Alignment.MiddleCenter, Navy);
        return (fill, count);
    }

    /// <summary>A flat grey claim, in the claim button's place, while the goal is not reached.</summary>
    private static SceneObject Pending(Transform row)
    {
        // A plain image with no button behind it, so it looks like a claim but cannot be pressed.
        var pending = Widgets.Image(row, "Pending", Sprites.Button, new Color(0.72f, 0.72f, 0.76f, 1f));
        pending.Type = ImageType.Sliced;
        pending.RaycastTarget = false;
        // Must match the claim button's rectangle in TaskRow and BonusRow, or the button will seem
        // to jump when one replaces the other.
        pending.RectTransform.Place(AnchorPreset.Right, new Vector2(-40f, 4f), new Vector2(260f, 130f));
        var label = Labels.Label(pending.Transform, "Label", "CLAIM", TextSize.Strong, new Color(0.93f, 0.93f, 0.95f, 1f), Alignment.MiddleCenter, new Color(0.45f, 0.45f, 0.5f, 1f));
        label.RectTransform.Stretch(24f, 18f, 24f, 8f);
        return pending.SceneObject;
    }

    /// <summary>A green disc with a tick, where the claim button was.</summary>
    private static SceneObject DoneMark(Transform row)
    {
        var done = Widgets.Image(row, "Done", Sprites.Circle, Green);
        done.RaycastTarget = false;
        // Covers 100 to 240 units from the right edge, so its centre is at 170, the same as the
        // claim button's (40 to 300).
        done.RectTransform.Place(AnchorPreset.Right, new Vector2(-100f, 0f), new Vector2(140f, 140f));
        Widgets.Icon(done.Transform, "Tick", GameIcons.Default.Tick, 96f).RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 4f), new Vector2(96f, 96f));
        // Hidden from the start, unlike Pending, because it is created last and would cover the
        // claim button.
        done.SceneObject.SetActive(false);
        return done.SceneObject;
    }
}
