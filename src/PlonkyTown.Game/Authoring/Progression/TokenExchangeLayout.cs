/*
 * Builds the token exchange panel as a tree of UI objects and stores its texts and buttons in the
 * fields of a TokenExchange component. Build makes the dimmer, the navy card, the ribbon and the
 * pill of owned tokens, then calls Side once for DNA and once for coins and copies each returned
 * tuple into the matching fields. No click handler is attached here, so the buttons do nothing
 * until other code listens to them. The panel is handed back inactive, and VendingMachineLayout's
 * "+" button switches it on.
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
/// The token-exchange panel over the vending machine: two cream cards side by side, DNA at the left and coins at
/// the right, each with the price of the tokens chosen, a minus / count / plus row and an EXCHANGE button.
/// </summary>
public static class TokenExchangeLayout
{
    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    public static TokenExchange Build(Transform panel)
    {
        var root = Widgets.Group(panel, "TokenExchange");
        var exchange = root.SceneObject.AddComponent<TokenExchange>();
        // Created before the card and ribbon, so the dimmer lies behind them as the earliest
        // sibling.
        Widgets.Blocker(root.Transform, "Dim", ModalDim);
        var card = Widgets.Panel(root.Transform, "Card", Navy);
        card.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -20f), new Vector2(1260f, 780f));
        var ribbon = MenuWidgets.Ribbon(root.Transform, "Ribbon", "TOKEN EXCHANGE", Orange, Vector2.Zero, 720f);
        ribbon.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 370f), new Vector2(720f, 130f));

        var owned = Widgets.Image(card.Transform, "Owned", Sprites.Pill, Darken(Navy, 0.35f));
        owned.Type = ImageType.Sliced;
        owned.RaycastTarget = false;
        owned.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -90f), new Vector2(340f, 90f));
        Widgets.Icon(owned.Transform, "Icon", Icons.Token, 84f).RectTransform.Place(AnchorPreset.Left, new Vector2(-10f, 0f), new Vector2(84f, 84f));
        exchange.tokensText = Labels.Label(owned.Transform, "Amount", "0", TextSize.Strong, Color.White, Alignment.MiddleRight, Darken(Navy, 0.5f));
        // The wide inset of 80 is on the icon's side: the icon is 84 wide and hangs 10 outside the
        // pill, so it reaches 74 inwards and the number stays clear of it.
        exchange.tokensText.RectTransform.Stretch(80f, 0f, 20f, 0f);

        // The two cards mirror each other at -300 and 300. At 520 wide they cover -560 to -40 and
        // 40 to 560, which leaves a gap of 80 between them and a margin of 70 inside the 1260-wide
        // card.
        var dna = Side(card.Transform, "Dna", "DNA", Icons.Dna, Teal, -300f);
        exchange.dnaToExchange = dna.Price;
        exchange.dnaTokenGained = dna.Count;
        exchange.decreaseDNATokenButton = dna.Less;
        exchange.increaseDNATokenButton = dna.More;
        exchange.exchangeDNAButton = dna.Exchange;

        var coins = Side(card.Transform, "Coins", "COINS", Icons.Coin, Orange, 300f);
        exchange.coinsToExchange = coins.Price;
        exchange.coinsTokenGained = coins.Count;
        exchange.decreaseCoinTokenButton = coins.Less;
        exchange.increaseCoinTokenButton = coins.More;
        exchange.exchangeCoinsButton = coins.Exchange;

        exchange.closeButton = Widgets.IconButton(card.Transform, "Close", Icons.Cross, Red, 120f);
        exchange.closeButton.RectTransform.Place(AnchorPreset.TopRight, new Vector2(40f, 40f), new Vector2(120f, 120f));
        // Switched off last, once the whole tree is in place, so the menu opens without the panel
        // showing.
        root.SceneObject.SetActive(false);
        return exchange;
    }

    /// <summary>
    /// Builds one exchange card centred at x and returns the five controls that differ per
    /// currency, for Build to store. The colour tints both the heading and the EXCHANGE button.
    /// Child names such as "Price" and "Count" are the same in both cards, so a search by name has
    /// to start from "Dna" or "Coins".
    /// </summary>
    private static (Text Price, Text Count, Button Less, Button More, Button Exchange) Side(Transform card, string name, string heading, Sprite icon, Color color, float x)
    {
        var side = Widgets.Panel(card, name, Cream);
        side.RaycastTarget = false;
        side.RectTransform.Place(AnchorPreset.Center, new Vector2(x, -60f), new Vector2(520f, 560f));
        var title = Labels.Label(side.Transform, "Heading", heading, TextSize.Heading, color, Alignment.MiddleCenter, Darken(color, 0.55f));
        title.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -24f), new Vector2(480f, 80f));

        var cost = Widgets.Image(side.Transform, "Cost", Sprites.Pill, Navy);
        cost.Type = ImageType.Sliced;
        cost.RaycastTarget = false;
        cost.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -120f), new Vector2(360f, 96f));
        Widgets.Icon(cost.Transform, "Icon", icon, 90f).RectTransform.Place(AnchorPreset.Left, new Vector2(-10f, 0f), new Vector2(90f, 90f));
        var price = Labels.Label(cost.Transform, "Price", "0", TextSize.Strong, Color.White, Alignment.MiddleRight, Darken(Navy, 0.5f));
        price.RectTransform.Stretch(90f, 0f, 24f, 0f);

        var arrow = Widgets.Icon(side.Transform, "Arrow", Icons.Arrow, 70f);
        arrow.RaycastTarget = false;
        arrow.Color = Darken(Cream, 0.35f);
        arrow.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 20f), new Vector2(70f, 70f));
        // The arrow sprite points right (the back button turns it by 180 to point left), so -90
        // makes it point down, from the price to the tokens gained.
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);

        // Buttons 120 wide at -170 and 170 leave the span from -110 to 110 for the token icon and
        // the count, whose box runs from -5 to 105.
        var less = Widgets.Button(side.Transform, "Less", "-", Red, null, TextSize.Counter);
        less.RectTransform.Place(AnchorPreset.Center, new Vector2(-170f, -80f), new Vector2(120f, 120f));
        var more = Widgets.Button(side.Transform, "More", "+", Green, null, TextSize.Counter);
        more.RectTransform.Place(AnchorPreset.Center, new Vector2(170f, -80f), new Vector2(120f, 120f));
        Widgets.Icon(side.Transform, "Token", Icons.Token, 90f).RectTransform.Place(AnchorPreset.Center, new Vector2(-40f, -80f), new Vector2(90f, 90f));
        var count = Labels.Label(side.Transform, "Count", "0", TextSize.Title, Ink, Alignment.MiddleLeft);
        count.RectTransform.Place(AnchorPreset.Center, new Vector2(50f, -80f), new Vector2(110f, 100f));
        // Zero width and zero offset take away the outline and shadow, leaving plain dark digits
        // on the cream card.
        count.OutlineWidth = 0f;
        count.ShadowOffset = Vector2.Zero;

        var exchange = Widgets.Button(side.Transform, "Exchange", "EXCHANGE", color, null, TextSize.Strong);
        exchange.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 30f), new Vector2(420f, 130f));
        return (price, count, less, more, exchange);
    }
}
