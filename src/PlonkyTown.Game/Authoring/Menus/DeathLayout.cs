/*
 * Builds the end-of-run screen's widget tree in code and leaves the parts that change at run time
 * in the fields of a MenuDeath. Build creates the menu under the given canvas, then passes it and
 * its panel to one helper per screen region; the helpers return nothing, so the menu object is
 * what they share. Widgets created later lie over earlier ones with the same parent, so the order
 * of calls is also the drawing order. No click handler is attached in this class: it fills in
 * references, starting text and the initial shown or hidden state.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Menus;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;
using static PlonkyTown.Game.Authoring.Menus.RunScreenWidgets;

namespace PlonkyTown.Game.Authoring.Menus;

/// <summary>
/// The end-of-run screen: the run's monster on its stage at the left, the score and best in the middle, DNA and
/// coins at the right with their gains, the coin video and the token button, and the bottom bar with retry.
/// </summary>
public static class DeathLayout
{
    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    /// <summary>
    /// Needs a menu whose Panel is already set when MenuWidgets.Menu returns, because the panel is
    /// dereferenced at once and becomes the parent of the regions. The blocker goes in first so
    /// that the ribbon and the regions stand over it.
    /// </summary>
    public static MenuDeath Build(Transform canvas)
    {
        var menu = MenuWidgets.Menu<MenuDeath>(canvas, "DeathMenu");
        var panel = menu.Panel!.Transform;
        Widgets.Blocker(panel, "Dim", Dim with { A = 0.45f });
        MenuWidgets.Ribbon(panel, "Ribbon", "RUN OVER", Red, new Vector2(0f, -30f), 760f);

        Stage(menu, panel);
        Scores(menu, panel);
        Earnings(menu, panel);
        Centre(menu, panel);
        BottomBar(menu, panel);

        // Created after the five regions, so when active it covers the stage, scores, earnings,
        // video button and bottom bar. Moving this above BottomBar would leave the bar uncovered.
        // It starts inactive, and the menu keeps the reference needed to switch it on.
        var mask = Widgets.Blocker(panel, "TutorialMask", new Color(0f, 0f, 0f, 0.75f));
        mask.SceneObject.SetActive(false);
        menu.tutorialMask = mask;
        Token(menu, panel);

        // Like the token button, this is created after the tutorial mask and so lies over it.
        menu.buttonEventRewards = Widgets.IconButton(panel, "EventRewards", Icons.Trophy, Purple, 140f);
        // Top left: the top right holds the DNA counter of the earnings column.
        menu.buttonEventRewards.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(40f, -36f), new Vector2(140f, 140f));
        menu.monthlyEventNotice = MenuWidgets.Notice(menu.buttonEventRewards.Transform, "Notice").SceneObject;
        return menu;
    }

    /// <summary>
    /// Leaves renderImage with no texture: the picture has to be assigned through the menu later.
    /// The image is inset by 20 on each side, so a 440 by 440 frame shows it at 400 by 400. Both
    /// have RaycastTarget off, so the stage takes no pointer input.
    /// </summary>
    private static void Stage(MenuDeath menu, Transform panel)
    {
        var frame = Widgets.Panel(panel, "StageFrame", Navy);
        frame.RaycastTarget = false;
        frame.RectTransform.Place(AnchorPreset.Left, new Vector2(40f, 110f), new Vector2(440f, 440f));
        menu.renderImage = Widgets.RawImage(frame.Transform, "Monster", null);
        menu.renderImage.RaycastTarget = false;
        menu.renderImage.RectTransform.Stretch(20f, 20f, 20f, 20f);
    }

    /// <summary>
    /// Stacks two title-and-number pairs down a card 480 high, with offsets measured from its top
    /// edge. The first title starts at 30 and is 70 high, so the score follows at 100 and ends at
    /// 240; the best pair starts at 270 and ends at 435. A change to one height means moving the
    /// offsets below it.
    /// </summary>
    private static void Scores(MenuDeath menu, Transform panel)
    {
        var card = Card(panel, "Scores", string.Empty, Orange, new Vector2(500f, 480f), new Vector2(0f, 110f));
        menu.currentScoreTitle = Label(card.Transform, "ScoreTitle", "Damage Caused", TextSize.Label, Darken(Orange, 0.5f), colour: Orange);
        menu.currentScoreTitle.OutlineWidth = 0f;
        menu.currentScoreTitle.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -30f), new Vector2(460f, 70f));
        menu.currentScore = Label(card.Transform, "Score", "$0", TextSize.Counter, Navy, colour: Yellow);
        menu.currentScore.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -100f), new Vector2(470f, 140f));
        // The cow and pumpkin icons share one rectangle in the card's top left corner, so they
        // cover each other while both are active. The menu holds their scene objects rather than
        // the images, which lets each be switched on or off as a whole.
        menu.cowIcon = Widgets.Icon(card.Transform, "CowIcon", Icons.Egg, 90f).SceneObject;
        menu.cowIcon.GetComponent<RectTransform>()!.Place(AnchorPreset.TopLeft, new Vector2(10f, -20f), new Vector2(90f, 90f));
        menu.pumpkinIcon = Widgets.Icon(card.Transform, "PumpkinIcon", GameIcons.Default.Pumpkin, 90f).SceneObject;
        menu.pumpkinIcon.GetComponent<RectTransform>()!.Place(AnchorPreset.TopLeft, new Vector2(10f, -20f), new Vector2(90f, 90f));

        menu.bestScoreTitle = Label(card.Transform, "BestTitle", "Best Damage", TextSize.Body, Darken(Blue, 0.5f), colour: Blue);
        menu.bestScoreTitle.OutlineWidth = 0f;
        menu.bestScoreTitle.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -270f), new Vector2(460f, 60f));
        menu.bestScore = Label(card.Transform, "Best", "$0", TextSize.Title, Navy, colour: Color.White);
        menu.bestScore.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -325f), new Vector2(460f, 110f));
    }

    /// <summary>
    /// Alternates totals and gains down a column 420 high: DNA total from 0 to 110, its gain from
    /// 120 to 200, coin total from 220 to 330, its gain from 340 to 420. The last row ends exactly
    /// at the column's foot, so another row needs a taller column.
    /// </summary>
    private static void Earnings(MenuDeath menu, Transform panel)
    {
        var column = Widgets.Rect(panel, "Earnings").Place(AnchorPreset.Right, new Vector2(-40f, 200f), new Vector2(440f, 420f));
        menu.DNAAmountText = Counter(column.Transform, "Dna", Icons.Dna, new Vector2(400f, 110f), AnchorPreset.Top, new Vector2(20f, 0f), TextSize.Heading);
        menu.DNAAmountEarnedText = Gain(column.Transform, "DnaEarned", new Vector2(20f, -120f), Teal);
        menu.coinAmountText = Counter(column.Transform, "Coins", Icons.Coin, new Vector2(400f, 110f), AnchorPreset.Top, new Vector2(20f, -220f), TextSize.Heading);
        menu.coinsCollectedText = Gain(column.Transform, "CoinsCollected", new Vector2(20f, -340f), Yellow);
    }

    /// <summary>
    /// Builds the plus sign and the number as separate labels and returns just the number, so
    /// callers can set plain digits and the sign stays. In the 400-wide holder the sign is
    /// right-aligned in the first 150 units and the number is left-aligned from 158, so the pair
    /// keeps its 8-unit gap however long the number grows.
    /// </summary>
    private static Text Gain(Transform parent, string name, Vector2 position, Color colour)
    {
        var holder = Widgets.Rect(parent, name + "Holder").Place(AnchorPreset.Top, position, new Vector2(400f, 80f));
        var plus = Label(holder.Transform, "Plus", "+", TextSize.Heading, Navy, Alignment.MiddleRight, colour);
        plus.RectTransform.Stretch(0f, 0f, 250f, 0f);
        var text = Label(holder.Transform, name, "0", TextSize.Heading, Navy, Alignment.MiddleLeft, colour);
        text.RectTransform.Stretch(158f, 0f, 0f, 0f);
        return text;
    }

    /// <summary>
    /// Nests the video panel inside the lower centre panel and gives the menu both. Hiding the
    /// outer one hides the button too, while hiding the inner one leaves the outer free for other
    /// content.
    /// </summary>
    private static void Centre(MenuDeath menu, Transform panel)
    {
        var centre = Widgets.Rect(panel, "LowerCentre").Place(AnchorPreset.Bottom, new Vector2(0f, 250f), new Vector2(1200f, 140f));
        menu.lowerCentrePanel = centre.SceneObject;
        var video = Widgets.Rect(centre.Transform, "Video").Stretch();
        menu.rewardedVideoPanel = video.SceneObject;
        menu.buttonWatchVideo = Widgets.Button(video.Transform, "WatchVideo", "Earn 20", Teal, Icons.Video, TextSize.Strong);
        menu.buttonWatchVideo.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(440f, 130f));
        // Looks up the button's own caption by the child name "Label". If Widgets.Button named
        // that child differently, Find would give null and building the screen would throw here.
        menu.videoText = menu.buttonWatchVideo.Transform.Find("Label")!.SceneObject.GetComponent<Text>();
        // The caption's right inset of 96 leaves room for the coin, which is 70 wide and sits 20
        // from the right edge, so it takes up 90.
        menu.videoText!.RectTransform.Stretch(110f, 18f, 96f, 8f);
        var coin = Widgets.Icon(menu.buttonWatchVideo.Transform, "Coin", Icons.Coin, 70f);
        coin.RectTransform.Place(AnchorPreset.Right, new Vector2(-20f, 4f), new Vector2(70f, 70f));
    }

    /// <summary>
    /// Lays the buttons out in a centred row, left to right in the order they are created here, so
    /// reordering these statements reorders the bar. The row is inset by 30 at each side of the
    /// 1920-wide bar, which leaves 1860 for the buttons and their gaps of 26.
    /// </summary>
    private static void BottomBar(MenuDeath menu, Transform panel)
    {
        var bar = Widgets.Image(panel, "BottomBar", Sprites.Panel, Darken(Navy, 0.1f) with { A = 0.92f });
        bar.Type = ImageType.Sliced;
        bar.RectTransform.Place(AnchorPreset.Bottom, Vector2.Zero, new Vector2(1920f, 230f));
        menu.baseButtonHolder = bar.RectTransform;
        var row = Widgets.Row(bar.Transform, "Buttons", 26f);
        row.RectTransform.Stretch(30f, 20f, 30f, 20f);
        row.ChildAlignment = Alignment.MiddleCenter;
        menu.buttonHome = Square(row.Transform, "Home", "HOME", Icons.Home, Orange);
        menu.buttonSettings = Square(row.Transform, "Settings", "SETTINGS", Icons.Gear, Navy);
        menu.buttonLeaderboards = Square(row.Transform, "Leaderboards", "SCORES", Icons.Trophy, Purple);
        menu.buttonAchievements = Square(row.Transform, "Achievements", "AWARDS", Icons.Star, Blue);
        menu.buttonUpgrades = Square(row.Transform, "Upgrades", "UPGRADE", Icons.Dna, Teal);
        menu.buttonRetry = Widgets.Button(row.Transform, "Retry", "RETRY", Green, Icons.Play, TextSize.Shout);
        // Retry is resized after creation to 520 by 180 to stand out as the row's wide button.
        menu.buttonRetry.RectTransform.SetSize(new Vector2(520f, 180f));
        var shine = menu.buttonRetry.SceneObject.AddComponent<UiPulse>();
        shine.grow = 0.05f;
        shine.speed = 1.2f;
        // The pulse is configured but left disabled, then handed to the controller on the same
        // button, so the button is still until something enables it.
        shine.Enabled = false;
        menu.buttonRetry.SceneObject.AddComponent<ButtonShineController>().anim = shine;
    }

    /// <summary>The token button sits above the tutorial mask: before the token tutorial it is the only way on.</summary>
    private static void Token(MenuDeath menu, Transform panel)
    {
        menu.buttonGiftBox = Square(panel, "Token", "TOKEN", Icons.Token, Orange, 210f);
        menu.buttonGiftBox.RectTransform.Place(AnchorPreset.BottomRight, new Vector2(-110f, 300f), new Vector2(250f, 220f));
        menu.tokenNotice = MenuWidgets.Notice(menu.buttonGiftBox.Transform, "Notice").SceneObject;

        // Countdown and DNA price are two pills hung at the same place under the button, both
        // inactive at first; the menu holds each one so that one can be shown at a time. With the
        // button 300 above the panel's foot and the pills reaching 70 below it, their lower edge
        // is at 230, the height of the bottom bar.
        var countdown = Widgets.Image(menu.buttonGiftBox.Transform, "Countdown", Sprites.Pill, Navy);
        countdown.Type = ImageType.Sliced;
        countdown.RaycastTarget = false;
        countdown.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, -70f), new Vector2(330f, 70f));
        menu.tokenButtonCountdownText = Label(countdown.Transform, "Text", "0mins 0secs", TextSize.Small, Navy);
        // The left inset of 60 matches the clock's right edge: the icon starts at -6 and is 66
        // wide. The price label below follows the same sum with the DNA icon.
        menu.tokenButtonCountdownText.RectTransform.Stretch(60f, 4f, 14f, 4f);
        var clock = Widgets.Icon(countdown.Transform, "Clock", Icons.Clock, 66f);
        clock.RectTransform.Place(AnchorPreset.Left, new Vector2(-6f, 0f), new Vector2(66f, 66f));
        clock.SceneObject.AddComponent<AlarmClock>();
        countdown.SceneObject.SetActive(false);
        menu.tokenButtonCountdownHolder = countdown.SceneObject;

        var dna = Widgets.Image(menu.buttonGiftBox.Transform, "DnaPrice", Sprites.Pill, Teal);
        dna.Type = ImageType.Sliced;
        dna.RaycastTarget = false;
        dna.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, -70f), new Vector2(260f, 70f));
        // This label is not stored on the menu, just the pill around it, so the price text is
        // fixed at this point.
        var price = Label(dna.Transform, "Text", "750", TextSize.Body, Darken(Teal, 0.55f));
        price.RectTransform.Stretch(60f, 4f, 14f, 4f);
        Widgets.Icon(dna.Transform, "Dna", Icons.Dna, 66f).RectTransform.Place(AnchorPreset.Left, new Vector2(-6f, 0f), new Vector2(66f, 66f));
        dna.SceneObject.SetActive(false);
        menu.tokenButtonDNAHolder = dna.SceneObject;
    }
}
