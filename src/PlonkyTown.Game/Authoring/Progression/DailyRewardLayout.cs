/*
 * Builds the daily-reward menu's object tree under a canvas and returns a MenuDailyReward whose
 * fields point at the parts it has to change later. Build lays down the dim and ribbon, then the
 * counters with a hidden Burst behind each icon, then a Day card for every Calendar entry, and
 * finally the claim button and the flying prize. Creation order matters, because later siblings
 * draw over earlier ones. The layout keeps no state of its own once the menu is returned.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Progression;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Progression;

/// <summary>
/// The daily-reward calendar over a dimmed city: a ribbon with the day, fifteen chunky day cards in three rows of
/// five (today's glowing and pulsing, past days ticked, the egg days gold), the three counters and a big CLAIM.
/// </summary>
public static class DailyRewardLayout
{
    /// <summary>
    /// Cards step by size plus Gap, so 256 units across and 216 down. Build derives both the grid's
    /// size and each card's position from these three values.
    /// </summary>
    public const float CardWidth = 232f;
    public const float CardHeight = 192f;
    public const float Gap = 24f;

    /// <summary>The calendar: a rising mix of coins, DNA and juice, an egg on days 7 and 15.</summary>
    public static readonly (DailyRewardType Type, int Amount)[] Calendar =
    [
        (DailyRewardType.Coin, 100), (DailyRewardType.Dna, 100), (DailyRewardType.RampageJuice, 1), (DailyRewardType.Coin, 200), (DailyRewardType.Dna, 200),
        (DailyRewardType.RampageJuice, 2), (DailyRewardType.Egg, 1), (DailyRewardType.Coin, 300), (DailyRewardType.Dna, 300), (DailyRewardType.RampageJuice, 3),
        (DailyRewardType.Coin, 400), (DailyRewardType.Dna, 400), (DailyRewardType.RampageJuice, 4), (DailyRewardType.Coin, 500), (DailyRewardType.Egg, 2),
    ];

    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    /// <summary>
    /// Needs a canvas to parent to, and relies on MenuWidgets.Menu having filled menu.Panel, since
    /// everything else here hangs from that panel.
    /// </summary>
    public static MenuDailyReward Build(Transform canvas)
    {
        var menu = MenuWidgets.Menu<MenuDailyReward>(canvas, "DailyRewardMenu");
        var panel = menu.Panel!.Transform;
        menu.coinSprite = Icons.Coin;
        menu.dnaSprite = Icons.Dna;
        menu.rampageJuiceSprite = Icons.Lightning;
        menu.eggSprite = Icons.Egg;

        // Goes in before the rest of the panel's content so that it lies behind the ribbon, cards
        // and buttons.
        Widgets.Blocker(panel, "Dim", ModalDim);
        MenuWidgets.Ribbon(panel, "Ribbon", "DAILY REWARD", Orange, new Vector2(0f, -30f), 760f);
        // The -120 shift is shared with the calendar and the claim button, which keeps the three
        // in one column. Move them together.
        menu.dayText = Labels.Label(panel, "Day", "Day 1", TextSize.Strong, Yellow, Alignment.MiddleCenter, Darken(Navy, 0.4f));
        menu.dayText.RectTransform.Place(AnchorPreset.Top, new Vector2(-120f, -160f), new Vector2(600f, 70f));

        menu.coinsText = ProgressionWidgets.Counter(panel, "Coins", Icons.Coin, new Vector2(-40f, -40f));
        menu.DnaText = ProgressionWidgets.Counter(panel, "Dna", Icons.Dna, new Vector2(-40f, -160f));
        menu.rampageJuiceText = ProgressionWidgets.Counter(panel, "Juice", Icons.Lightning, new Vector2(-40f, -280f));
        // The icons are looked up by the child name "Icon" beside each counter's text. Burst then
        // reads the icon's parent, so a rename in the counter widget must be matched here.
        menu.coinObject = menu.coinsText.Transform.Parent!.Find("Icon");
        menu.dnaObject = menu.DnaText.Transform.Parent!.Find("Icon");
        menu.rampageJuiceObject = menu.rampageJuiceText.Transform.Parent!.Find("Icon");
        menu.coinConfetti = Burst(menu.coinObject!, Yellow);
        menu.dnaConfetti = Burst(menu.dnaObject!, Teal);
        menu.rampageJuiceConfetti = Burst(menu.rampageJuiceObject!, Orange);

        var grid = Widgets.Rect(panel, "Calendar");
        // Five cards and four gaps give 1256 units across; three cards and two gaps give 624 down.
        grid.Place(AnchorPreset.Center, new Vector2(-120f, -36f), new Vector2((5 * CardWidth) + (4 * Gap), (3 * CardHeight) + (2 * Gap)));
        for (var i = 0; i < Calendar.Length; i++)
        {
            // The column runs 0 to 4, and taking 2 away centres it, giving x of -512, -256, 0, 256
            // or 512.
            var x = ((i % 5) - 2) * (CardWidth + Gap);
            // Integer division gives the row, and 1 minus it puts row 0 at the top: y is 216, 0 or
            // -216. Day 7 has i = 6, so it lands at (-256, 0). A sixteenth entry would start a
            // fourth row at -432, outside the grid's rectangle.
            var y = (1 - (i / 5)) * (CardHeight + Gap);
            // Slots are added in calendar order, so rewardList[0] is day 1 and each index matches
            // its Calendar entry.
            menu.rewardList.Add(Day(grid.Transform, i, new Vector2(x, y), Calendar[i].Type, Calendar[i].Amount));
        }

        menu.claimButton = Widgets.Button(panel, "Claim", "CLAIM", Green, null, TextSize.Title);
        menu.claimButton.RectTransform.Place(AnchorPreset.Bottom, new Vector2(-120f, 34f), new Vector2(440f, 132f));

        // Created last so that it passes over the cards and the button. It takes no taps and stays
        // hidden until something switches it on; the coin is just its starting sprite.
        menu.flyingPrize = Widgets.Icon(panel, "FlyingPrize", Icons.Coin, 130f);
        menu.flyingPrize.RaycastTarget = false;
        menu.flyingPrize.SceneObject.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Stores the prize in the slot and builds the card around it. The coin picture and "x0" are
    /// starting values that do not depend on type or amount; here the type affects the colours
    /// alone.
    /// </summary>
    private static DailyReward Day(Transform grid, int index, Vector2 position, DailyRewardType type, int amount)
    {
        var egg = type == DailyRewardType.Egg;
        var slot = new DailyReward { prizeType = type, prizeAmount = amount };
        var holder = Widgets.Rect(grid, "Day" + (index + 1));
        holder.Place(AnchorPreset.Center, position, new Vector2(CardWidth, CardHeight));
        // The holder is the parent of the glow, card and tick, so animating this transform moves
        // all of them as one.
        slot.currentDayAnimator = holder.Transform;

        // Made before the card so that it shows behind it, reaching 80 units past each edge.
        var glow = Widgets.Image(holder.Transform, "Highlight", Sprites.SoftCircle, Yellow with { A = 0.95f });
        glow.RaycastTarget = false;
        glow.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(CardWidth + 160f, CardHeight + 160f));
        // A child of the glow, so switching currentDayHighlight shows or hides both together. It
        // leaves a 14-unit border round the card.
        var rim = Widgets.Panel(glow.Transform, "Rim", Yellow);
        rim.RaycastTarget = false;
        rim.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(CardWidth + 28f, CardHeight + 28f));
        slot.currentDayHighlight = glow.SceneObject;

        var card = Labels.Card(holder.Transform, "Card", "Shadow", egg ? Yellow : Cream, AnchorPreset.Center, Vector2.Zero, new Vector2(CardWidth, CardHeight), new Vector2(0f, -10f), 50f);

        var band = Widgets.Image(card.Transform, "Band", Sprites.Pill, egg ? Orange : Blue);
        band.Type = ImageType.Sliced;
        band.RaycastTarget = false;
        band.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -10f), new Vector2(CardWidth - 30f, 54f));
        var label = Labels.Label(band.Transform, "Label", "DAY " + (index + 1), TextSize.Small, Color.White, Alignment.MiddleCenter, Darken(egg ? Orange : Blue, 0.5f));

        slot.prizeImage = Widgets.Icon(card.Transform, "Prize", Icons.Coin, 96f);
        slot.prizeImage.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -6f), new Vector2(96f, 96f));
        slot.prizeImage.RaycastTarget = false;

        slot.prizeAmountText = Labels.Label(card.Transform, "Amount", "x0", TextSize.Body, Ink, Alignment.MiddleCenter);
        slot.prizeAmountText.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 6f), new Vector2(CardWidth - 20f, 50f));
        slot.prizeAmountText.OutlineWidth = 0f;
        slot.prizeAmountText.ShadowOffset = Vector2.Zero;

        var tick = Widgets.Image(card.Transform, "Done", Sprites.Circle, Green);
        tick.RaycastTarget = false;
        // The positive offsets push the disc 8 units past the card's corner.
        tick.RectTransform.Place(AnchorPreset.TopRight, new Vector2(8f, 8f), new Vector2(84f, 84f));
        Widgets.Icon(tick.Transform, "Tick", Icons.Tick, 60f).RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 2f), new Vector2(60f, 60f));
        slot.dayCompleteTick = tick.SceneObject;
        return slot;
    }

    /// <summary>A soft flash behind a counter's icon when its prize lands.</summary>
    private static SceneObject Burst(Transform icon, Color color)
    {
        // Parented beside the icon rather than under it, because a child of the icon would draw
        // over it.
        var burst = Widgets.Image(icon.Parent!, "Burst", Sprites.SoftCircle, color with { A = 0.85f });
        burst.RaycastTarget = false;
        burst.RectTransform.Place(AnchorPreset.Left, new Vector2(-78f, 0f), new Vector2(220f, 220f));
        // A new child goes to the end of its siblings, on top of the icon, so it has to be moved
        // to the front of the list to sit behind.
        burst.Transform.SetAsFirstSibling();
        var flash = burst.SceneObject.AddComponent<ScreenFlash>();
        flash.image = burst;
        // Starts inactive, after the flash has been given its image; the returned object is what
        // the menu switches on.
        burst.SceneObject.SetActive(false);
        return burst.SceneObject;
    }
}
