/*
 * Creates the prize machine's menu and its 3D set, and stores the references that the
 * MenuVendingMachine component works with. Build has the set made and wired first, then adds the
 * header, the counters, the token exchange panel and the three stage groups. The stage groups
 * share one column at ColumnX, and just StageOne is left active, since the other two builders
 * switch their group off at the end. The one click handler attached here opens the exchange panel;
 * the other buttons are stored in fields for the menu to use.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Progression;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Progression;

/// <summary>
/// The vending machine's screen over its 3D set: the back arrow, a ribbon, the DNA and token counters (with the
/// "+" that opens the token exchange) and, in a column at the right of the machine, each stage's controls: insert
/// or buy a token; the prize's name with the video double-up and CLAIM.
/// </summary>
public static class VendingMachineLayout
{
    /// <summary>The column of controls beside the machine.</summary>
    public const float ColumnX = 470f;

    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    /// <summary>
    /// Needs a menu whose Panel exists, because every widget below hangs from it. The counters come
    /// from two helpers: DNA uses the shared Counter, while the tokens have their own, wider one
    /// with a "+" beside it.
    /// </summary>
    public static MenuVendingMachine Build(Transform canvas)
    {
        var menu = MenuWidgets.Menu<MenuVendingMachine>(canvas, "VendingMachineMenu");
        var panel = menu.Panel!.Transform;
        WireSet(menu, VendingMachineSet.Build());

        menu.backButton = ProgressionWidgets.BackButton(panel);
        MenuWidgets.Ribbon(panel, "Ribbon", "PRIZE MACHINE", Orange, new Vector2(0f, -30f), 700f);
        menu.dnaAmountText = ProgressionWidgets.Counter(panel, "Dna", Icons.Dna, new Vector2(-40f, -40f));
        menu.tokenAmountText = TokenCounter(panel, out var more);
        var exchange = TokenExchangeLayout.Build(panel);
        // The handler captures the exchange panel, which TokenExchangeLayout returned switched
        // off, and shows it.
        more.Click.AddListener(() => exchange.SceneObject.SetActive(true));

        StageOne(menu, panel);
        StageOneFree(menu, panel);
        StageFour(menu, panel);
        // The stage groups were added after the exchange panel and would be drawn over it. Moving
        // the panel to the end puts its dimmer and card on top of them.
        exchange.Transform.SetAsLastSibling();
        return menu;
    }

    /// <summary>
    /// Copies the set's parts into the menu's fields, then makes a mesh, a burst material and a
    /// model template for each of the seven prize kinds. The set must already be built, because
    /// Kind adds its templates under the set's template holder. The templates share one bright
    /// material, while every kind gets a burst material of its own.
    /// </summary>
    private static void WireSet(MenuVendingMachine menu, VendingMachineSet.Parts set)
    {
        menu.vendingSetHolder = set.Root;
        menu.cameraObject = set.Camera;
        menu.tokenCameraPoint = set.TokenCameraPoint;
        menu.machineShakeAnimator = set.Shake;
        menu.insertTokenObject = set.InsertTokenObject;
        menu.tokenObject = set.TokenObject;
        menu.prizeHolder = set.PrizeHolder;
        menu.prizeDrop = set.PrizeDrop;
        // Two handles on the same burst: the object, which the set leaves inactive, and the
        // particle system on it. The system plays on enable, so switching the object on fires the
        // burst.
        menu.vendingParticles = set.Particles.SceneObject;
        menu.vendingParticlesRenderer = set.Particles;

        // A little over full white: the prizes are the brightest things in the room.
        var look = new Material(Shaders.Default, "VendingPrize") { Color = new Color(1.25f, 1.25f, 1.25f, 1f) };
        (menu.coinMesh, menu.coinMat, menu.coinObject) = Kind(set, "Coins", VendingMachinePrizes.Coins(), look);
        (menu.eggMesh, menu.eggMat, menu.eggObject) = Kind(set, "Egg", VendingMachinePrizes.Egg(), look);
        (menu.juiceMesh, menu.juiceMat, menu.rampageJuiceObject) = Kind(set, "RampageJuice", VendingMachinePrizes.Juice(), look);
        (menu.dnaMesh, menu.dnaMat, menu.dnaObject) = Kind(set, "Dna", VendingMachinePrizes.Dna(), look);
        (menu.reviveMesh, menu.reviveMat, menu.reviveObject) = Kind(set, "Revive", VendingMachinePrizes.Revive(), look);
        (menu.superReviveMesh, menu.superReviveMat, menu.superReviveObject) = Kind(set, "SuperRevive", VendingMachinePrizes.SuperRevive(), look);
        (menu.maxReviveMesh, menu.maxReviveMat, menu.maxReviveObject) = Kind(set, "MaxRevive", VendingMachinePrizes.MaxRevive(), look);
    }

    /// <summary>A prize kind: its model template, and the same mesh with a bright unlit material for the burst.</summary>
    private static (Mesh Mesh, Material Material, SceneObject Template) Kind(VendingMachineSet.Parts set, string name, Mesh mesh, Material look) =>
        (mesh, new Material(Shaders.Particle, name + "Bits"), VendingMachineSet.Prize(set, name + "Prize", mesh, look));

    /// <summary>
    /// Shows a sentence rather than a bare number, so its pill is 470 wide against the shared
    /// counter's 330. The "+" is a sibling of the pill, not a child, and goes back through the out
    /// parameter for Build to connect.
    /// </summary>
    private static Text TokenCounter(Transform panel, out Button more)
    {
        var pill = Widgets.Image(panel, "Tokens", Sprites.Pill, Navy);
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        pill.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-40f, -160f), new Vector2(470f, 100f));
        Widgets.Icon(pill.Transform, "Icon", Icons.Token, 96f).RectTransform.Place(AnchorPreset.Left, new Vector2(-16f, 0f), new Vector2(96f, 96f));
        var amount = Labels.Label(pill.Transform, "Amount", "You have 0 tokens", TextSize.Label, Color.White, Alignment.MiddleRight, Darken(Navy, 0.5f));
        amount.RectTransform.Stretch(90f, 0f, 30f, 0f);
        // With wrapping off and best fit on, a longer count shrinks the text from Label towards
        // Floor instead of breaking it onto a second line.
        amount.Wrap = false;
        amount.BestFit = true;
        amount.MinSize = TextSize.Floor;
        amount.MaxSize = TextSize.Label;

        more = Widgets.Button(panel, "MoreTokens", "+", Green, null, TextSize.Shout);
        // The pill's left edge lies at -40 - 470 = -510 from the right side, so -530 leaves a gap
        // of 20 between the two.
        more.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-530f, -160f), new Vector2(110f, 100f));
        return amount;
    }

    /// <summary>
    /// The first stage holds both INSERT TOKEN and BUY TOKEN at the same position and size, so
    /// showing one calls for hiding the other. That choice is not made here; both are stored on the
    /// menu.
    /// </summary>
    private static void StageOne(MenuVendingMachine menu, Transform panel)
    {
        var stage = Widgets.Group(panel, "StageOne");
        menu.uiStageOne = stage.SceneObject;
        var hint = Labels.Label(stage.Transform, "Hint", "Insert a token\nto win a prize!", TextSize.Title, Color.White, outline: Darken(Navy, 0.3f), outlineWidth: 6f);
        hint.RectTransform.Place(AnchorPreset.Center, new Vector2(ColumnX, 130f), new Vector2(700f, 200f));

        menu.insertTokenButton = OneLine(Widgets.Button(stage.Transform, "InsertToken", "INSERT TOKEN", Green, Icons.Token, TextSize.Heading));
        menu.insertTokenButton.RectTransform.Place(AnchorPreset.Center, new Vector2(ColumnX, -80f), new Vector2(620f, 170f));
        menu.tokenExchangeButton = Widgets.Button(stage.Transform, "BuyToken", "BUY TOKEN", Teal, Icons.Token, TextSize.Heading);
        menu.tokenExchangeButton.RectTransform.Place(AnchorPreset.Center, new Vector2(ColumnX, -80f), new Vector2(620f, 170f));
        var price = Widgets.Image(menu.tokenExchangeButton.Transform, "Price", Sprites.Pill, Navy);
        price.Type = ImageType.Sliced;
        price.RaycastTarget = false;
        // The price pill is a child of the buy button, so it shows and hides with it. At 76 tall
        // and 56 below the bottom edge, it overlaps the button by 20.
        price.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, -56f), new Vector2(300f, 76f));
        Widgets.Icon(price.Transform, "Icon", Icons.Dna, 64f).RectTransform.Place(AnchorPreset.Left, new Vector2(14f, 0f), new Vector2(64f, 64f));
        // The figure is read from the menu's own constant and formatted in the game's culture, so
        // changing the constant changes the label too.
        var cost = Labels.Label(price.Transform, "Cost", MenuVendingMachine.TokenDnaPrice.ToString(PlonkyTown.Game.Foundation.GameCulture.Culture), TextSize.Label, Color.White, outline: Darken(Navy, 0.3f), outlineWidth: 6f);
        cost.RectTransform.Stretch(80f, 0f, 20f, 0f);
    }

    /// <summary>
    /// Stands in the same column as StageOne, with its button at the same spot and size, so the two
    /// groups are alternatives. It has its own button field, which lets the menu tell a free token
    /// from a paid one.
    /// </summary>
    private static void StageOneFree(MenuVendingMachine menu, Transform panel)
    {
        var stage = Widgets.Group(panel, "StageOneFree");
        menu.uiStageOneFree = stage.SceneObject;
        var free = Labels.Label(stage.Transform, "Free", "FREE TOKEN!", TextSize.Shout, Yellow, outline: Darken(Navy, 0.3f), outlineWidth: 6f);
        free.RectTransform.Place(AnchorPreset.Center, new Vector2(ColumnX, 130f), new Vector2(700f, 120f));
        menu.insertTokenButtonFree = OneLine(Widgets.Button(stage.Transform, "InsertFreeToken", "INSERT TOKEN", Green, Icons.Token, TextSize.Heading));
        menu.insertTokenButtonFree.RectTransform.Place(AnchorPreset.Center, new Vector2(ColumnX, -80f), new Vector2(620f, 170f));
        stage.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Stacks the win ribbon, the prize name, the video double-up and CLAIM downwards from 200 to
    /// -300 in the shared column. The group starts hidden, with the menu holding it as uiStageFour.
    /// </summary>
    private static void StageFour(MenuVendingMachine menu, Transform panel)
    {
        var stage = Widgets.Group(panel, "StageFour");
        menu.uiStageFour = stage.SceneObject;
        var won = MenuWidgets.Ribbon(stage.Transform, "YouWon", "YOU WON!", Green, Vector2.Zero, 520f);
        won.RectTransform.Place(AnchorPreset.Center, new Vector2(ColumnX, 200f), new Vector2(520f, 130f));
        menu.prizeText = Labels.Label(stage.Transform, "Prize", "x0 Coins", TextSize.Counter, Yellow, outline: Darken(Navy, 0.3f), outlineWidth: 6f);
        menu.prizeText.RectTransform.Place(AnchorPreset.Center, new Vector2(ColumnX, 50f), new Vector2(760f, 150f));
        // Prize names differ in length, so the text may shrink from Counter down to Body to stay
        // within its 760 by 150 box.
        menu.prizeText.BestFit = true;
        menu.prizeText.MinSize = TextSize.Body;
        menu.prizeText.MaxSize = TextSize.Counter;
        // The dark orange outline of width 8 replaces the navy one given when the label was made.
        menu.prizeText.OutlineColor = Darken(Orange, 0.6f);
        menu.prizeText.OutlineWidth = 8f;

        menu.doubleUpButton = Widgets.Button(stage.Transform, "DoubleUp", "x2", Purple, Icons.Video, TextSize.Title);
        menu.doubleUpButton.RectTransform.Place(AnchorPreset.Center, new Vector2(ColumnX, -120f), new Vector2(460f, 150f));
        menu.claimPrizeButton = Widgets.Button(stage.Transform, "Claim", "CLAIM", Green, null, TextSize.Ribbon);
        menu.claimPrizeButton.RectTransform.Place(AnchorPreset.Center, new Vector2(ColumnX, -300f), new Vector2(560f, 170f));
        stage.SceneObject.SetActive(false);
    }

    /// <summary>A button's label on one line, shrunk to fit rather than wrapped.</summary>
    private static Button OneLine(Button button)
    {
        // Looks for the child named "Label" and changes only its wrapping. If the child or its
        // Text is missing, the button comes back unchanged.
        if (button.Transform.Find("Label")?.SceneObject.GetComponent<Text>() is { } label)
        {
            label.Wrap = false;
        }

        return button;
    }
}
