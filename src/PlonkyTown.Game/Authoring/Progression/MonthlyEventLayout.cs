/*
 * Assembles the monthly event screen in code and returns its MonthlyEvent with the widget
 * references filled in. Build creates the menu and its pictures first, then adds the header, the
 * board, the action row, the pause card and the overlays, passing the same menu to each step. The
 * order matters twice: the menu must exist before the pieces write into it, and later children of
 * the panel lie over earlier ones. The reward tables are read by milestone index, and the size
 * constants are shared by the cards, the bar and the reward rows.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Progression;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;
using RewardType = PlonkyTown.Game.Progression.MonthlyEvent.RewardTypes;

namespace PlonkyTown.Game.Authoring.Progression;

/// <summary>
/// The monthly event over a dimmed city: a ribbon and the event's number, the score beside the countdown, a bar
/// with the four milestones' stars, the four milestone cards with their rewards, and the action row (what a
/// collect pays and COLLECT, or a nudge to keep playing, or START EVENT) beside a big PLAY. During the pause one
/// card tells when the next event starts and collects what is left.
/// </summary>
public static partial class MonthlyEventLayout
{
    /// <summary>
    /// Four cards and their three gaps make up this width: 4 * 380 + 3 * 40 = 1640. It is written
    /// out and not computed, so a change to the card's width or gap must be carried over here.
    /// </summary>
    public const float BoardWidth = 1640f;
    public const float CardWidth = 380f;
    public const float CardHeight = 320f;
    public const float CardGap = 40f;

    /// <summary>What each milestone pays, and what it pays instead once every event dragon is owned (empty: the same).</summary>
    public static readonly (RewardType Type, int Amount)[][] Rewards =
    [
        [(RewardType.Coins, 500), (RewardType.RampageJuice, 3)],
        [(RewardType.Coins, 1500), (RewardType.MonsterEgg, 1)],
        [(RewardType.Coins, 3000), (RewardType.RampageJuice, 10), (RewardType.MonsterEgg, 2)],
        [(RewardType.DragonEgg, 1)],
    ];

    /// <summary>
    /// Has one row per milestone, just like Rewards, because Build reads both tables with the same
    /// index. An empty row makes MilestoneCard skip the second reward row, so the first three
    /// milestones have no alternates.
    /// </summary>
    public static readonly (RewardType Type, int Amount)[][] AlternateRewards =
    [
        [],
        [],
        [],
        [(RewardType.Coins, 10000), (RewardType.MonsterEgg, 3)],
    ];

    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    public static MonthlyEvent Build(Transform canvas, bool debugTools)
    {
        var menu = MenuWidgets.Menu<MonthlyEvent>(canvas, "MonthlyEventMenu");
        var panel = menu.Panel!.Transform;
        var own = MonthlyEventSprites.Default;
        menu.rewardSprites = [Icons.Coin, Icons.Lightning, Icons.Egg, own.DragonEgg];
        menu.rewardHolderGreen = own.HolderGreen;
        menu.rewardHolderRed = own.HolderRed;

        Widgets.Blocker(panel, "Dim", Dim);
        MenuWidgets.Ribbon(panel, "Ribbon", "MONTHLY EVENT", Purple, new Vector2(0f, -30f), 700f);
        menu.buttonClose = ProgressionWidgets.BackButton(panel);
        menu.coinsText = ProgressionWidgets.Counter(panel, "Coins", Icons.Coin, new Vector2(-40f, -40f));
        // Finds the counter's icon by name beside its text, so it depends on the counter having a
        // child called "Icon" next to the label. Renaming that child would break the lookup.
        menu.coinDestination = menu.coinsText.Transform.Parent!.Find("Icon");
        menu.juiceText = ProgressionWidgets.Counter(panel, "Juice", Icons.Lightning, Vector2.Zero);
        // The position given to the counter is only provisional. Its holder, the text's parent, is
        // placed again here from the top left corner, at 210 across, while the coins stay where
        // their counter put them.
        menu.juiceText.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!
            .Place(AnchorPreset.TopLeft, new Vector2(210f, -40f), new Vector2(330f, 100f));

        var number = Widgets.Image(panel, "EventNumber", Sprites.Pill, Navy);
        number.Type = ImageType.Sliced;
        number.RaycastTarget = false;
        number.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -168f), new Vector2(400f, 66f));
        menu.eventNumberText = Labels.Label(number.Transform, "Text", "Event 1 of 4", TextSize.Body, Yellow, outline: Darken(Navy, 0.5f), fit: true);
        menu.eventNumberText.RectTransform.Stretch(20f, 4f, 20f, 4f);

        var board = Widgets.Group(panel, "Board");
        ScoreCard(board.Transform, menu);
        CountdownCard(board.Transform, menu);
        ScoreBar(board.Transform, menu);
        for (var i = 0; i < MonthlyEvent.MilestoneCount; i++)
        {
            // Spreads the cards evenly about the centre, one card and gap (420) apart: -630, -210,
            // 210 and 630. The 1.5 is the middle of the indices 0 to 3, so it holds for four cards
            // only.
            var x = (i - 1.5f) * (CardWidth + CardGap);
            var milestone = MilestoneCard(board.Transform, i, new Vector2(x, -560f), Rewards[i], AlternateRewards[i]);
            switch (i)
            {
                // The menu has a named field per milestone instead of an array, so the index is
                // turned into a field here. The default branch stands for index 3, which ties this
                // switch to a count of four.
                case 0: menu.milestone0 = milestone; break;
                case 1: menu.milestone1 = milestone; break;
                case 2: menu.milestone2 = milestone; break;
                default: menu.milestone3 = milestone; break;
            }
        }

        var actions = Widgets.Group(panel, "Actions");
        ActionRow(actions.Transform, menu);
        // The board and the actions are the groups to switch off during the pause. The ribbon,
        // counters and back button sit directly on the panel, so they are not affected.
        menu.bufferDisableItems.Add(board.SceneObject);
        menu.bufferDisableItems.Add(actions.SceneObject);

        PauseCard(panel, menu);

        if (debugTools)
        {
            // The button exists only with debug tools on. Otherwise this method leaves cheatButton
            // unassigned, and code that uses it must allow for that.
            menu.cheatButton = Widgets.Button(panel, "Cheat", "+10M", Red, null, TextSize.Body);
            menu.cheatButton.RectTransform.Place(AnchorPreset.BottomRight, new Vector2(-20f, 20f), new Vector2(170f, 84f));
        }

        // An invisible sheet over everything built so far, off until the menu needs to hold back
        // input. The flights are added after it, so the flying icons are drawn above it.
        var blocker = Widgets.Blocker(panel, "Blocker", Color.Clear);
        blocker.SceneObject.SetActive(false);
        menu.blocker = blocker.SceneObject;

        var flights = Widgets.Group(panel, "Flights");
        menu.coinImage = FlyingIcon(flights.Transform, "Coin", Icons.Coin, 96f);
        menu.juiceImage = FlyingIcon(flights.Transform, "Juice", Icons.Lightning, 110f);
        return menu;
    }

    /// <summary>
    /// Makes an icon that starts hidden and lets clicks through, so that in flight it can cross a
    /// button without catching the pointer.
    /// </summary>
    private static Image FlyingIcon(Transform parent, string name, Sprite sprite, float size)
    {
        var icon = Widgets.Icon(parent, name, sprite, size);
        icon.RaycastTarget = false;
        icon.SceneObject.SetActive(false);
        return icon;
    }
}
