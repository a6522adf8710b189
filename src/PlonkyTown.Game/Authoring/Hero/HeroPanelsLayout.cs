/*
 * Builds the cards and banners that appear over the hero mode's HUD and stores their live parts in
 * the same HeroModeHud. Build makes one group for them all, hands the HUD the sprites it swaps in
 * later, and then adds the panels in drawing order, leaving the upgrades and the lessons to
 * HeroUpgradesLayout and HeroTutorialLayout. Each panel made here starts hidden: Modal sees to
 * that for the cards, while the boss's banner does it for itself. No button is wired up here; the
 * HUD receives the buttons, texts and images through its fields. HeroHudLayout.Build has to run
 * first, because the upgrade button it makes gets a notice mark here.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Hero;
using static PlonkyTown.Game.Authoring.Hero.HeroPanelWidgets;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>
/// The hero mode's panels over its HUD: the ruby panels, the rank-up card with its rewards, the boss-unlocked card,
/// the boss intro banner, the revive offer and the first visit's lessons. Built after the hero HUD, so they draw over it.
/// </summary>
public static class HeroPanelsLayout
{
    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    private static HeroIcons Hero => HeroIcons.Default;

    private static HeroHudIcons HudArt => HeroHudIcons.Default;

    /// <summary>
    /// All panels share one group, so they keep together in the drawing order, and moving or hiding
    /// that group affects them all.
    /// </summary>
    public static void Build(HeroModeHud hud, Transform kaijuRoot)
    {
        var root = Widgets.Group(kaijuRoot, "Panels").Transform;

        // These sprites are not shown by this method. They are kept on the HUD so that one image,
        // such as a reward's icon, can change its picture during play.
        hud.kaijuRubiesSprite = Icons.Ruby;
        hud.kaijuPowerAttackTwoSprite = HudArt.Whirl;
        hud.kaijuPowerAttackThreeSprite = HudArt.Beam;
        hud.kaijuReviveSprite = Hero.Revive;
        hud.kaijuRampageSprite = Hero.Rampage;
        hud.kaijuRampageUltraSprite = Hero.RampageUltra;
        hud.kaijuInvisibilitySprite = Hero.Cloak;
        // The button comes from HeroHudLayout's corner. If it has not been built yet, the mark is
        // skipped without an error and its field stays unset, so a wrong order of calls shows up
        // only as a missing exclamation mark.
        if (hud.upgradeButton is { } upgrade)
        {
            hud.kaijuUpgradesButtonExclamation = MenuWidgets.Notice(upgrade.Transform, "Exclamation").SceneObject;
        }

        // Later panels draw over earlier ones: the boss's banner lies lowest, the rank-up and boss
        // cards cover the revive offer, and the lessons come last to lie over everything.
        BossIntro(hud, root);
        HeroUpgradesLayout.Build(hud, root);
        Revive(hud, root);
        RankUp(hud, root);
        BossUnlocked(hud, root);
        HeroTutorialLayout.Build(hud, root);
    }

    private static void RankUp(HeroModeHud hud, Transform root)
    {
        // Modal returns the panel already switched off, along with its card. The panel is what the
        // HUD shows and hides, dim included; the contents all go on the card.
        var (panel, card) = Modal(root, "RankUp", "RANK UP!", Purple, new Vector2(1200f, 860f), new Vector2(0f, -10f), 0.75f);
        hud.kaijuRankUpPanel = panel;

        // Added before the badge so that it shines from behind the star.
        var glow = Widgets.Image(card, "Glow", Sprites.SoftCircle, Yellow with { A = 0.7f });
        glow.RaycastTarget = false;
        glow.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -40f), new Vector2(380f, 380f));
        // The glow swells to 1.15 and back, from 380 to 437 wide, without end. Unscaled time keeps
        // it beating when the game's clock is stopped behind the card.
        Engine.Tween.Tweens.Scale(glow.Transform, new Vector3(1.15f, 1.15f, 1f), 0.6f).SetLoops(-1, Engine.Tween.LoopType.PingPong).SetUnscaledTime();
        var badge = Widgets.Image(card, "Badge", Icons.Star, Color.White);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -90f), new Vector2(260f, 260f));
        // The number is a child of the star, so it moves and scales with it. The wide insets keep
        // the digits off the star's points.
        hud.kaijuRankUpRankNumberText = RunScreenWidgets.Label(badge.Transform, "Number", "1", 110f, Darken(Orange, 0.5f));
        hud.kaijuRankUpRankNumberText.RectTransform.Stretch(40f, 40f, 40f, 20f);
        hud.kaijuRankUpRankText = Ink(card, "Rank", "Rank 1", 70f, bold: true);
        hud.kaijuRankUpRankText.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -360f), new Vector2(800f, 90f));

        // Two pills of 520 stand with their centres 275 either side of the middle, so they cover
        // -535 to -15 and 15 to 535. That leaves 30 between them and 5 spare at each end of the
        // 1080 row.
        var rewards = Widgets.Rect(card, "Rewards").Place(AnchorPreset.Center, new Vector2(0f, -100f), new Vector2(1080f, 190f));
        (hud.kaijuRankUpRewardOneHolder, hud.kaijuRankUpRewardOneImage, hud.kaijuRankUpRewardOneText) = Reward(rewards.Transform, "RewardOne", new Vector2(-275f, 0f));
        (hud.kaijuRankUpRewardTwoHolder, hud.kaijuRankUpRewardTwoImage, hud.kaijuRankUpRewardTwoText) = Reward(rewards.Transform, "RewardTwo", new Vector2(275f, 0f));
        // Both new-power holders take the very place of the second reward and are added after it,
        // so a shown one covers it. They also cover each other, so show one at a time.
        hud.kaijuRankUpRewardHalvexHolder = NewPower(rewards.Transform, "SlashUnlocked", "NEW POWER: SLASH!", HudArt.Whirl, Blue);
        hud.kaijuRankUpRewardVorrithRayHolder = NewPower(rewards.Transform, "BeamUnlocked", "NEW POWER: BEAM!", HudArt.Beam, Orange);

        hud.kaijuRankUpCloseButton = Widgets.Button(card, "Great", "GREAT!", Green, Icons.Tick, 64f);
        hud.kaijuRankUpCloseButton.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 40f), new Vector2(440f, 150f));
    }

    /// <summary>A reward: its icon and "Name xN" in a navy pill (the image is swapped for the reward's kind).</summary>
    private static (SceneObject Holder, Image Image, Text Text) Reward(Transform parent, string name, Vector2 position)
    {
        // Returns the holder as well as the image and text, so a reward that isn't given can be
        // hidden whole.
        var holder = Widgets.Image(parent, name, Sprites.Pill, Navy);
        holder.Type = ImageType.Sliced;
        holder.RaycastTarget = false;
        holder.RectTransform.Place(AnchorPreset.Center, position, new Vector2(520f, 150f));
        var icon = Widgets.Icon(holder.Transform, "Icon", Icons.Ruby, 150f);
        // The icon is as tall as the pill and ends at 140; the text starts at 150, leaving a gap
        // of 10.
        icon.RectTransform.Place(AnchorPreset.Left, new Vector2(-10f, 4f), new Vector2(150f, 150f));
        var text = RunScreenWidgets.Label(holder.Transform, "Text", "Rubies x0", 54f, Darken(Navy, 0.5f), Alignment.MiddleLeft);
        text.RectTransform.Stretch(150f, 10f, 30f, 8f);
        return (holder.SceneObject, icon, text);
    }

    /// <summary>An unlocked power attack takes a reward's place with its own bigger holder.</summary>
    private static SceneObject NewPower(Transform parent, string name, string label, Sprite icon, Color colour)
    {
        // Its icon and label are settled here, so the holder alone is returned, to be switched on
        // when the power is won. At 170 high it stands 10 beyond a reward's pill above and below.
        var holder = Widgets.Image(parent, name, Sprites.Pill, colour);
        holder.Type = ImageType.Sliced;
        holder.RaycastTarget = false;
        holder.RectTransform.Place(AnchorPreset.Center, new Vector2(275f, 0f), new Vector2(520f, 170f));
        Widgets.Icon(holder.Transform, "Icon", icon, 170f).RectTransform.Place(AnchorPreset.Left, new Vector2(-20f, 6f), new Vector2(170f, 170f));
        var text = RunScreenWidgets.Label(holder.Transform, "Text", label, 50f, Darken(colour, 0.55f), Alignment.MiddleLeft);
        text.RectTransform.Stretch(160f, 10f, 24f, 8f);
        holder.SceneObject.SetActive(false);
        return holder.SceneObject;
    }

    private static void BossUnlocked(HeroModeHud hud, Transform root)
    {
        var (panel, card) = Modal(root, "BossUnlocked", "MONSTER UNLOCKED!", Green, new Vector2(1300f, 800f), new Vector2(0f, -20f), 0.75f);
        hud.kaijuBossUnlockedPanel = panel;

        // The card is 1300 wide. The frame covers 70 to 530 and the text column, 640 wide and 60
        // from the right edge, starts at 600, so a wider frame soon runs into the name.
        var frame = Widgets.Panel(card, "Frame", Navy);
        frame.RaycastTarget = false;
        frame.RectTransform.Place(AnchorPreset.Left, new Vector2(70f, 10f), new Vector2(460f, 460f));
        var glow = Widgets.Image(frame.Transform, "Glow", Sprites.SoftCircle, Yellow with { A = 0.55f });
        glow.RaycastTarget = false;
        glow.RectTransform.Stretch(20f, 20f, 20f, 20f);
        hud.kaijuBossUnlockedRender = Widgets.Image(frame.Transform, "Render", Icons.Trophy, Color.White);
        // Keeps the picture's proportions inside the frame, so a tall or a wide monster isn't
        // stretched to the square.
        hud.kaijuBossUnlockedRender.PreserveAspect = true;
        hud.kaijuBossUnlockedRender.RaycastTarget = false;
        hud.kaijuBossUnlockedRender.RectTransform.Stretch(16f, 16f, 16f, 16f);

        hud.kaijuBossUnlockedText = RunScreenWidgets.Label(card, "Name", "MONSTER", 90f, Darken(Green, 0.55f), Alignment.MiddleLeft, Yellow);
        hud.kaijuBossUnlockedText.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-60f, -130f), new Vector2(640f, 110f));
        hud.kaijuBossUnlockedPlayText = Ink(card, "Play", "You can now play as it in endless mode", 44f, Alignment.MiddleLeft);
        // The sentence may run to a second line, for which the box is 120 high.
        hud.kaijuBossUnlockedPlayText.Wrap = true;
        hud.kaijuBossUnlockedPlayText.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-60f, -250f), new Vector2(640f, 120f));
        // The places count from the card's right edge: this pill covers -670 to -380 and the next
        // -350 to -60, which leaves 30 between them.
        hud.kaijuBossUnlockedOverallText = StatPill(card, "Overall", "OVERALL", Icons.Star, Orange, new Vector2(-380f, 30f));
        hud.kaijuBossUnlockedHealthText = StatPill(card, "Health", "HEALTH", Icons.Heart, Red, new Vector2(-60f, 30f));

        hud.kaijuBossUnlockedCloseButton = Widgets.Button(card, "Awesome", "AWESOME!", Green, Icons.Tick, 64f);
        hud.kaijuBossUnlockedCloseButton.RectTransform.Place(AnchorPreset.BottomRight, new Vector2(-120f, 50f), new Vector2(480f, 150f));
    }

    /// <summary>
    /// Returns the text of the number; the caption and the icon never need changing once built.
    /// </summary>
    private static Text StatPill(Transform card, string name, string label, Sprite icon, Color colour, Vector2 position)
    {
        var pill = Widgets.Image(card, name, Sprites.Button, colour);
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        pill.RectTransform.Place(AnchorPreset.Right, position, new Vector2(290f, 170f));
        Widgets.Icon(pill.Transform, "Icon", icon, 80f).RectTransform.Place(AnchorPreset.TopLeft, new Vector2(14f, -10f), new Vector2(80f, 80f));
        var caption = RunScreenWidgets.Label(pill.Transform, "Label", label, 34f, Darken(colour, 0.55f), Alignment.MiddleLeft);
        caption.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(100f, -24f), new Vector2(180f, 50f));
        var value = RunScreenWidgets.Label(pill.Transform, "Value", "0", 80f, Darken(colour, 0.55f));
        // The large inset keeps the number clear of the caption and leaves it 170 - 14 - 80 = 76
        // of height.
        value.RectTransform.Stretch(16f, 14f, 16f, 80f);
        return value;
    }

    /// <summary>A banner across the top third while the boss makes his entrance; it takes no presses.</summary>
    private static void BossIntro(HeroModeHud hud, Transform root)
    {
        // A plain group and not a Modal, because a Modal's dim would swallow the presses meant for
        // the game. For the same reason, any image added to this banner needs its RaycastTarget
        // switched off.
        var panel = Widgets.Group(root, "BossIntro");
        var band = Widgets.Image(panel.Transform, "Card", Sprites.White, Darken(Red, 0.35f) with { A = 0.9f });
        band.RaycastTarget = false;
        band.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -170f), new Vector2(2400f, 380f));
        var stripe = Widgets.Image(band.Transform, "Stripe", Sprites.White, Yellow);
        stripe.RaycastTarget = false;
        stripe.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, -6f), new Vector2(2400f, 16f));

        var frame = Widgets.Image(band.Transform, "Frame", Sprites.Circle, Darken(Red, 0.6f));
        frame.RaycastTarget = false;
        // The portrait covers -785 to -455 from the band's middle. The three texts are 1150 wide
        // around 150, so they start at -425, 30 to its right.
        frame.RectTransform.Place(AnchorPreset.Center, new Vector2(-620f, 0f), new Vector2(330f, 330f));
        hud.kaijuBossIntroRender = Widgets.Image(frame.Transform, "Render", HudArt.Horns, Color.White);
        hud.kaijuBossIntroRender.PreserveAspect = true;
        hud.kaijuBossIntroRender.RaycastTarget = false;
        hud.kaijuBossIntroRender.RectTransform.Stretch(20f, 20f, 20f, 20f);

        hud.kaijuBossIntroTitle = RunScreenWidgets.Label(band.Transform, "Title", "BOSS", 130f, Darken(Red, 0.7f), Alignment.MiddleLeft, Yellow);
        hud.kaijuBossIntroTitle.RectTransform.Place(AnchorPreset.Center, new Vector2(150f, 100f), new Vector2(1150f, 150f));
        hud.kaijuBossIntroSubTitle = RunScreenWidgets.Label(band.Transform, "SubTitle", "Defeat the boss to continue!", 60f, Darken(Red, 0.7f), Alignment.MiddleLeft);
        hud.kaijuBossIntroSubTitle.RectTransform.Place(AnchorPreset.Center, new Vector2(150f, -5f), new Vector2(1150f, 80f));
        hud.kaijuBossIntroDescription = Widgets.Text(band.Transform, "Description", "INFO:", 40f, Cream, Alignment.MiddleLeft, FontStyle.Bold);
        // The description is made as a plain text, so its outline is set by hand to match the dark
        // red of the title and subtitle.
        hud.kaijuBossIntroDescription.OutlineColor = Darken(Red, 0.7f);
        hud.kaijuBossIntroDescription.Wrap = true;
        hud.kaijuBossIntroDescription.RaycastTarget = false;
        hud.kaijuBossIntroDescription.RectTransform.Place(AnchorPreset.Center, new Vector2(150f, -105f), new Vector2(1150f, 110f));
        // A group isn't hidden when made, so without this line the banner would be on screen from
        // the start.
        panel.SceneObject.SetActive(false);
        hud.kaijuBossIntroPanel = panel.SceneObject;
    }

    private static void Revive(HeroModeHud hud, Transform root)
    {
        // The dim is lighter than on the other cards here, 0.55 against 0.75, so more of the fight
        // shows through. The card has no corner cross: the two buttons below are its only ways
        // out.
        var (panel, card) = Modal(root, "Revive", "KNOCKED OUT!", Red, new Vector2(1000f, 720f), new Vector2(0f, -20f), 0.55f);
        hud.kaijuRevivePanel = panel;
        Medal(card, "Medal", Hero.Revive, Red, new Vector2(0f, 110f), 200f);
        Ink(card, "Question", "Use a revive and fight on?", 54f, bold: true).RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -70f), new Vector2(880f, 80f));
        // Pill returns the text inside it, so the HUD can rewrite the count while the pill stays
        // as it is. The pill's top, at -150 + 40 = -110, just meets the bottom of the question's
        // box.
        hud.kaijuRevivePanelOwnedText = Pill(card, "Owned", "Owned: 0", Navy, new Vector2(340f, 80f), AnchorPreset.Center, new Vector2(0f, -150f), 44f);
        hud.kaijuReviveCloseButton = Widgets.Button(card, "GiveUp", "GIVE UP", Red, Icons.Cross, 56f);
        // The two buttons stand 230 either side of the middle and are 400 wide, which leaves 60
        // between giving up and reviving.
        hud.kaijuReviveCloseButton.RectTransform.Place(AnchorPreset.Bottom, new Vector2(-230f, 40f), new Vector2(400f, 140f));
        hud.kaijuReviveUseButton = Widgets.Button(card, "Use", "REVIVE", Green, Hero.Revive, 60f);
        hud.kaijuReviveUseButton.RectTransform.Place(AnchorPreset.Bottom, new Vector2(230f, 40f), new Vector2(400f, 140f));
    }
}
