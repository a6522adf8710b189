/*
 * Builds the pieces of the monthly event screen from widgets and hands those that change at run
 * time to the MonthlyEvent they serve. Build runs the piece methods with one shared menu, and most
 * write their texts, images and buttons straight into its fields, while MilestoneCard returns a
 * filled object for Build to store. ScoreCard uses Figure for its two captioned numbers, and
 * MilestoneCard uses RewardRow for rewards and alternates. Texts start with placeholders, and
 * pieces that depend on the event's state start switched off. ScoreBar also reads the menu's
 * milestone scores, so those must be there before it runs.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Progression;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;
using RewardType = PlonkyTown.Game.Progression.MonthlyEvent.RewardTypes;

namespace PlonkyTown.Game.Authoring.Progression;

// The screen's pieces: score, countdown, bar, milestone cards, actions and the pause card.
public static partial class MonthlyEventLayout
{
    /// <summary>
    /// A member of the class wins over a name brought in by "using static", so the collect buttons
    /// in ActionRow and PauseCard take this colour whatever the palette holds.
    /// </summary>
    private static readonly Color Gold = new(1f, 0.76f, 0.1f, 1f);

    /// <summary>The event score, large, with the next milestone and what it still needs on the right.</summary>
    private static void ScoreCard(Transform board, MonthlyEvent menu)
    {
        // This card and the countdown share the board's width. Measured from the centre line, 1060
        // wide at -290 covers -820 to 240, and the countdown, 520 wide at 560, covers 300 to 820.
        // That fills BoardWidth exactly with a gap of 60, so widening one card means narrowing or
        // moving the other.
        var card = Labels.Card(board, "Score", "ScoreShadow", Navy, AnchorPreset.Top, new Vector2(-290f, -250f), new Vector2(1060f, 180f), new Vector2(0f, 16f), 70f);
        var caption = Labels.Label(card.Transform, "Caption", "EVENT SCORE", TextSize.Small, Cream, Alignment.MiddleLeft, Darken(Navy, 0.5f), fit: true);
        caption.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(40f, -14f), new Vector2(420f, 46f));
        Widgets.Icon(card.Transform, "Trophy", Icons.Trophy, 96f).RectTransform.Place(AnchorPreset.BottomLeft, new Vector2(34f, 16f), new Vector2(96f, 96f));
        menu.eventScoreText = Labels.Label(card.Transform, "Value", "0", TextSize.Counter, Yellow, Alignment.MiddleLeft, Darken(Navy, 0.5f), fit: true);
        menu.eventScoreText.RectTransform.Place(AnchorPreset.BottomLeft, new Vector2(146f, 8f), new Vector2(420f, 116f));
        menu.eventScoreText.OutlineWidth = 8f;

        // The score's label ends at 146 + 420 = 566, the divider stands at 590 and the captions of
        // Figure start at 630, so these three numbers move together.
        var divider = Widgets.Image(card.Transform, "Divider", Sprites.White, Darken(Navy, 0.35f));
        divider.RaycastTarget = false;
        divider.RectTransform.Place(AnchorPreset.Left, new Vector2(590f, 0f), new Vector2(6f, 140f));

        (_, menu.nextMilestoneText) = Figure(card.Transform, "Next", "NEXT MILESTONE", -20f);
        (_, menu.scoreRequiredText) = Figure(card.Transform, "Needed", "SCORE NEEDED", -96f);
    }

    /// <summary>
    /// Puts a caption and its value on one row, both hung from the card's top by y. A row is 72
    /// high, so the -20 and -96 that ScoreCard passes leave 4 between the two rows. The value's
    /// object takes the plain name and the caption's adds "Caption", which keeps the siblings
    /// distinct. ScoreCard keeps the value for the menu and discards the caption.
    /// </summary>
    private static (Text Caption, Text Value) Figure(Transform card, string name, string caption, float y)
    {
        var label = Labels.Label(card, name + "Caption", caption, TextSize.Caption, Cream, Alignment.MiddleLeft, Darken(Navy, 0.5f), fit: true);
        label.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(630f, y), new Vector2(190f, 72f));
        // The caption's column is only 190 wide, so a caption of two words may break over two
        // lines within the row's height.
        label.Wrap = true;
        var value = Labels.Label(card, name, "0", TextSize.Strong, Color.White, Alignment.MiddleRight, Darken(Navy, 0.5f), fit: true);
        value.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-36f, y), new Vector2(220f, 72f));
        return (label, value);
    }

    /// <summary>A clock with the days (or hours, minutes, seconds) left in large figures.</summary>
    private static void CountdownCard(Transform board, MonthlyEvent menu)
    {
        // From the left edge the clock covers 26 to 150, the number 160 to 330 and the unit 336 to
        // 506, which nearly uses up the card's 520. A wider number would run into the unit.
        var card = Labels.Card(board, "Countdown", "CountdownShadow", Orange, AnchorPreset.Top, new Vector2(560f, -250f), new Vector2(520f, 180f), new Vector2(0f, 16f), 70f);
        Widgets.Icon(card.Transform, "Clock", Icons.Clock, 124f).RectTransform.Place(AnchorPreset.Left, new Vector2(26f, 4f), new Vector2(124f, 124f));
        // The days left fill the countdown card's height, bigger than any counter elsewhere.
        menu.timeRemainingNumberText = Labels.Label(card.Transform, "Number", "30", 124f, Color.White, outline: Darken(Orange, 0.5f), fit: true);
        menu.timeRemainingNumberText.RectTransform.Place(AnchorPreset.Left, new Vector2(160f, 6f), new Vector2(170f, 150f));
        menu.timeRemainingNumberText.OutlineWidth = 9f;
        // The unit is a separate text from the number, so the menu can change from days to a
        // shorter unit while the figure keeps its own size and outline.
        menu.timeRemainingTextText = Labels.Label(card.Transform, "Unit", "Days Left", TextSize.Label, Color.White, Alignment.MiddleLeft, Darken(Orange, 0.5f), fit: true);
        menu.timeRemainingTextText.RectTransform.Place(AnchorPreset.Left, new Vector2(336f, 4f), new Vector2(170f, 110f));
        menu.timeRemainingTextText.Wrap = true;
    }

    /// <summary>A long capsule filling towards a billion, with a star where each milestone lies.</summary>
    private static void ScoreBar(Transform board, MonthlyEvent menu)
    {
        var track = Widgets.Image(board, "Bar", Sprites.Pill, Darken(Navy, 0.25f));
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        track.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -462f), new Vector2(BoardWidth, 64f));
        // The fill lives in an area inset by 7 on each side, so the darker track stays visible as
        // a rim even when the bar is full.
        var area = Widgets.Rect(track.Transform, "Fill Area").Stretch(7f, 7f, 7f, 7f);
        var fill = Widgets.Image(area.Transform, "Fill", Sprites.BarFill, Yellow);
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        fill.PixelsPerUnitMultiplier = 1.35f;
        fill.RectTransform.Stretch();
        FillBar.Set(fill, 0f);
        menu.scoreBarFill = fill;

        menu.starLit = Icons.Star;
        menu.starUnlit = Icons.StarEmpty;
        // Stars are stored by milestone index, in the same order as the scores, and the menu
        // receives both star pictures above so that it can swap them on these images.
        menu.milestoneStars = new Image?[MonthlyEvent.MilestoneCount];
        for (var i = 0; i < MonthlyEvent.MilestoneCount; i++)
        {
            // A milestone's share is its score over the last one's, so the last entry must be the
            // largest and not zero. The cast to double comes before the division, which keeps the
            // fraction if the scores are whole numbers: a score half the last one gives 0.5, not
            // 0.
            var share = (float)((double)menu.EventScoreMilestones[i] / menu.EventScoreMilestones[^1]);
            // Maps the share to an offset from the track's centre, with 30 kept free at both ends.
            // Share 0.5 gives 0, and share 1 gives 0.5 * 1580 = 790, where the track itself ends
            // at 820.
            var x = (share - 0.5f) * (BoardWidth - 60f);
            var disc = Widgets.Image(track.Transform, "Mark" + i, Sprites.Circle, Cream);
            disc.RaycastTarget = false;
            // At 92 the disc is taller than the 64 of the track, so it stands out by 14 above and
            // below and the star reads as a marker on the bar.
            disc.RectTransform.Place(AnchorPreset.Center, new Vector2(x, 0f), new Vector2(92f, 92f));
            var rim = Widgets.Image(disc.Transform, "Rim", Sprites.Ring, Darken(Navy, 0.2f));
            rim.RaycastTarget = false;
            rim.RectTransform.Stretch();
            var star = Widgets.Icon(disc.Transform, "Star", Icons.StarEmpty, 64f);
            star.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 2f), new Vector2(64f, 64f));
            star.RaycastTarget = false;
            menu.milestoneStars[i] = star;
        }
    }

    /// <summary>One milestone: its score on a band, its rewards on a holder (red until collected, then green), a tick.</summary>
    private static MonthlyEvent.MilestoneRewards MilestoneCard(Transform board, int index, Vector2 position, (RewardType Type, int Amount)[] rewards, (RewardType Type, int Amount)[] alternates)
    {
        // The last milestone is the grand prize. This flag picks its glow, card and band colours
        // and caption, so the look follows the position and not the kind of reward.
        var grand = index == MonthlyEvent.MilestoneCount - 1;
        var milestone = new MonthlyEvent.MilestoneRewards();
        var root = Widgets.Rect(board, "Milestone" + index);
        root.Place(AnchorPreset.Top, position, new Vector2(CardWidth, CardHeight));
        if (grand)
        {
            // Created before the card so that it lies behind it. It is 200 larger than the card in
            // both directions and centred, which leaves 100 of glow on each side.
            var glow = Widgets.Image(root.Transform, "Glow", Sprites.SoftCircle, Purple with { A = 0.9f });
            glow.RaycastTarget = false;
            glow.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(CardWidth + 200f, CardHeight + 200f));
        }

        var card = Labels.Card(root.Transform, "Card", "CardShadow", grand ? Yellow : Cream, AnchorPreset.Center, Vector2.Zero, new Vector2(CardWidth, CardHeight), new Vector2(0f, -12f), 70f);
        // The card is stacked by fixed offsets from its top: the band covers 12 to 74, the holder
        // 86 to 262 and the caption 264 to 310, out of a height of 320. Making one taller pushes
        // it into the next.
        var band = Widgets.Image(card.Transform, "Band", Sprites.Pill, grand ? Purple : Blue);
        band.Type = ImageType.Sliced;
        band.RaycastTarget = false;
        band.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -12f), new Vector2(CardWidth - 36f, 62f));
        milestone.scoreNeededText = Labels.Label(band.Transform, "Score", "0 Score", TextSize.Body, Color.White, outline: Darken(grand ? Purple : Blue, 0.5f), fit: true);
        milestone.scoreNeededText.RectTransform.Stretch(18f, 4f, 18f, 4f);

        // The sprite carries the red itself, so the image is tinted white to leave it unchanged.
        // The menu holds a green and a red holder sprite, and turning the card green means
        // swapping the sprite, not the tint.
        var holder = Widgets.Image(card.Transform, "Holder", MonthlyEventSprites.Default.HolderRed, Color.White);
        holder.Type = ImageType.Sliced;
        holder.RaycastTarget = false;
        holder.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -86f), new Vector2(CardWidth - 36f, 176f));
        milestone.rewardHolderImage = holder;
        // The pulse is set up in full but left disabled, so a new card stays still until its
        // milestone is marked ready. It both grows the holder by a little and flashes it.
        milestone.readyPulse = holder.SceneObject.AddComponent<PlonkyTown.Game.Menus.UiPulse>();
        milestone.readyPulse.grow = 0.06f;
        milestone.readyPulse.flash = holder;
        milestone.readyPulse.flashColour = new Color(1f, 0.95f, 0.6f, 1f);
        milestone.readyPulse.flashAmount = 0.5f;
        milestone.readyPulse.Enabled = false;
        (milestone.rewardHolder, milestone.rewards) = RewardRow(holder.Transform, "Rewards", rewards);
        if (alternates.Length > 0)
        {
            // Both rows lie on the same holder in the same place, so just one may be active at a
            // time. The alternates start hidden, and without any the flag and the second row are
            // left unset, so readers must check the flag first.
            milestone.hasAlternateRewards = true;
            (milestone.altRewardHolder, milestone.alternateRewards) = RewardRow(holder.Transform, "AlternateRewards", alternates);
            milestone.altRewardHolder.SetActive(false);
        }

        var caption = Labels.Label(card.Transform, "Caption", grand ? "GRAND PRIZE" : "MILESTONE " + (index + 1), TextSize.Small, grand ? Purple : Ink, outline: Darken(grand ? Yellow : Cream, 0.5f), fit: true);
        caption.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 10f), new Vector2(CardWidth - 40f, 46f));
        // The label helper was given an outline colour, but this caption sits on a light card and
        // is drawn flat, so the outline's width and the shadow's offset are both set to zero.
        caption.OutlineWidth = 0f;
        caption.ShadowOffset = Vector2.Zero;
        if (grand)
        {
            caption.Color = Darken(Purple, 0.15f);
        }

        var tick = Widgets.Image(card.Transform, "Done", Sprites.Circle, Green);
        tick.RaycastTarget = false;
        // Positive offsets from the top right corner push the disc out by 22 and up by 26, so it
        // overhangs the card like a badge.
        tick.RectTransform.Place(AnchorPreset.TopRight, new Vector2(22f, 26f), new Vector2(100f, 100f));
        var ring = Widgets.Image(tick.Transform, "Rim", Sprites.Ring, Darken(Green, 0.45f));
        ring.RaycastTarget = false;
        ring.RectTransform.Stretch();
        Widgets.Icon(tick.Transform, "Tick", Icons.Tick, 70f).RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 2f), new Vector2(70f, 70f));
        tick.SceneObject.SetActive(false);
        milestone.completeimage = tick.SceneObject;
        return milestone;
    }

    /// <summary>The rewards side by side on the holder: an icon over its amount.</summary>
    private static (SceneObject Row, MonthlyEvent.MilestoneRewards.Rewards[] Rewards) RewardRow(Transform holder, string name, (RewardType Type, int Amount)[] rewards)
    {
        // The margins leave 344 - 24 = 320 by 176 - 20 = 156 of the holder, the space that the
        // cells below divide up.
        var row = Widgets.Rect(holder, name).Stretch(12f, 10f, 12f, 10f);
        var list = new MonthlyEvent.MilestoneRewards.Rewards[rewards.Length];
        // The 60 is the holder's inset of 36 plus this row's margins of 24, so the cells fill the
        // row exactly: 320 for one reward, 160 each for two, about 107 each for three. The card's
        // width, the holder's and these margins must change together.
        var cell = (CardWidth - 60f) / rewards.Length;
        // A lone reward gets a larger icon. With three rewards a cell is about 107 wide, so 92
        // still fits, while 120 would overlap the neighbours.
        var iconSize = rewards.Length == 1 ? 120f : 92f;
        for (var i = 0; i < rewards.Length; i++)
        {
            var slot = Widgets.Rect(row.Transform, "Reward" + i);
            // Centres the group on the row whatever its count: two rewards land at -80 and 80,
            // three at about -107, 0 and 107.
            slot.Place(AnchorPreset.Center, new Vector2((i - ((rewards.Length - 1) * 0.5f)) * cell, 0f), new Vector2(cell, 156f));
            var icon = Widgets.Icon(slot.Transform, "Icon", Icons.Coin, iconSize);
            icon.RaycastTarget = false;
            icon.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, rewards.Length == 1 ? 0f : -8f), new Vector2(iconSize, iconSize));
            var amount = Labels.Label(slot.Transform, "Amount", "x0", rewards.Length == 1 ? TextSize.Body : TextSize.Small, Color.White, outline: Darken(Ink, 0.5f), fit: true);
            amount.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 0f), new Vector2(cell, 48f));
            // Ties the reward's type and amount to the image and text that show them. The coin
            // icon and "x0" above are placeholders, the same for each type, until the menu fills
            // them in from these values.
            list[i] = new MonthlyEvent.MilestoneRewards.Rewards
            {
                rewardType = rewards[i].Type,
                rewardAmounts = rewards[i].Amount,
                rewardImage = icon,
                rewardAmountText = amount,
            };
        }

        return (row.SceneObject, list);
    }

    /// <summary>The bottom row: the prizes of a ready milestone and COLLECT, a nudge, or START EVENT; and PLAY.</summary>
    private static void ActionRow(Transform actions, MonthlyEvent menu)
    {
        // The slot covers -820 to 280 and PLAY 360 to 820, so the row lines up with the board
        // above. The nudge, the prizes with COLLECT, and START EVENT share the slot's space. Only
        // the nudge starts active, and whoever shows another must hide it.
        var slot = Labels.Card(actions, "Slot", "SlotShadow", Navy, AnchorPreset.Bottom, new Vector2(-270f, 36f), new Vector2(1100f, 150f), new Vector2(0f, -12f), 70f);
        menu.noRewardText = Labels.Label(slot.Transform, "NoReward", "Keep smashing to reach the next milestone!", TextSize.Label, Cream, outline: Darken(Navy, 0.5f), fit: true);
        menu.noRewardText.RectTransform.Stretch(40f, 10f, 40f, 10f);

        menu.prizesText = Labels.Label(slot.Transform, "Prizes", string.Empty, TextSize.Small, Yellow, Alignment.MiddleLeft, Darken(Navy, 0.5f), fit: true);
        // The right margin of 560 keeps the prizes clear of COLLECT, which takes 520 plus its
        // inset of 14 at that end.
        menu.prizesText.RectTransform.Stretch(48f, 10f, 560f, 10f);
        menu.prizesText.SceneObject.SetActive(false);

        menu.collectRewardButton = Widgets.Button(slot.Transform, "Collect", "COLLECT!", Gold, Icons.Gift, TextSize.Heading);
        menu.collectRewardButton.RectTransform.Place(AnchorPreset.Right, new Vector2(-14f, 4f), new Vector2(520f, 138f));
        // This pulse is left enabled, unlike the one on a milestone's holder, because the whole
        // button is hidden until there is something to collect.
        menu.collectRewardButton.SceneObject.AddComponent<PlonkyTown.Game.Menus.UiPulse>();
        menu.collectRewardButton.SceneObject.SetActive(false);

        menu.startEventButton = Widgets.Button(slot.Transform, "StartEvent", "START EVENT", Blue, Icons.Star, TextSize.Heading);
        menu.startEventButton.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 4f), new Vector2(600f, 138f));
        menu.startEventButton.SceneObject.SetActive(false);

        menu.playButton = Widgets.Button(actions, "Play", "PLAY", Green, Icons.Play, TextSize.Ribbon);
        menu.playButton.RectTransform.Place(AnchorPreset.Bottom, new Vector2(590f, 36f), new Vector2(460f, 150f));
    }

    /// <summary>The pause: the next event's countdown and a button for whatever is left to collect.</summary>
    private static void PauseCard(Transform panel, MonthlyEvent menu)
    {
        // The pause has a group of its own beside the board and the action row, so it can be shown
        // while those two are switched off.
        var root = Widgets.Group(panel, "Pause");
        var card = Labels.Card(root.Transform, "Card", "CardShadow", Navy, AnchorPreset.Center, new Vector2(0f, -80f), new Vector2(1240f, 600f), new Vector2(0f, -12f), 70f);
        var glow = Widgets.Image(card.Transform, "Glow", Sprites.SoftCircle, Purple with { A = 0.6f });
        glow.RaycastTarget = false;
        glow.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, 40f), new Vector2(420f, 300f));
        Widgets.Icon(card.Transform, "Clock", Icons.Clock, 150f).RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -30f), new Vector2(150f, 150f));
        menu.eventEndedText = Labels.Label(card.Transform, "Text", string.Empty, TextSize.Heading, Color.White, outline: Darken(Navy, 0.5f), fit: true);
        menu.eventEndedText.RectTransform.Stretch(40f, 170f, 40f, 190f);
        menu.eventEndedText.Wrap = true;

        // Under the button, so it reads only once there is nothing left to collect.
        var done = Labels.Label(card.Transform, "AllCollected", "Every reward collected!", TextSize.Label, Yellow, outline: Darken(Navy, 0.5f), fit: true);
        // The button below is 780 by 140 from 34 up, and this label 760 by 100 from 50 up, so the
        // button covers it on each side. The menu gets no reference to the label: hiding the
        // button is what reveals it, and a smaller button would let it show through.
        done.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 50f), new Vector2(760f, 100f));

        menu.collectUnclaimedRewardButton = Widgets.Button(card.Transform, "CollectUnclaimed", "COLLECT REWARDS", Gold, Icons.Gift, TextSize.Strong);
        menu.collectUnclaimedRewardButton.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 34f), new Vector2(780f, 140f));
        menu.collectUnclaimedRewardButton.SceneObject.SetActive(false);
        // Switched off after its contents are built. The menu receives the group, so activating
        // that one object brings back the card with its children, each keeping its own active
        // state.
        root.SceneObject.SetActive(false);
        menu.bufferPanel = root.SceneObject;
    }
}
