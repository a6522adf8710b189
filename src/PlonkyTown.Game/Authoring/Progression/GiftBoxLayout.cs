/*
 * Builds the gift menu and links its two halves: MenuGiftBox, which holds the buttons and amount
 * text, and a GiftBox component on the present, which holds the model, lid, coin, burst and hint.
 * GiftStage.Build makes the 3D present and a camera that draws it into a picture, and that picture
 * is what the panel shows. Widgets are added from back to front, with the invisible tap button
 * last on the stage.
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
/// The gift screen over a dimmed city: a ribbon, the present (a small model, drawn by its own camera) on a glowing
/// stage, a "TAP TO OPEN!" hint, then the amount, the video double-up and CONTINUE.
/// </summary>
public static class GiftBoxLayout
{
    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    public static MenuGiftBox Build(Transform canvas)
    {
        var menu = MenuWidgets.Menu<MenuGiftBox>(canvas, "GiftBoxMenu");
        var panel = menu.Panel!.Transform;
        Widgets.Blocker(panel, "Dim", ModalDim);
        MenuWidgets.Ribbon(panel, "Ribbon", "FREE GIFT!", Red, new Vector2(0f, -30f), 700f);

        var card = Widgets.Panel(panel, "Card", Navy with { A = 0.92f });
        card.RaycastTarget = false;
        card.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 40f), new Vector2(1500f, 760f));
        // An empty rectangle that groups the glow, present, burst, hint and tap button, so they
        // can be moved together. It is a sibling of the card and comes after it, so it draws in
        // front.
        var stage = Widgets.Rect(panel, "Stage");
        stage.Place(AnchorPreset.Center, new Vector2(0f, 20f), new Vector2(600f, 600f));
        var glow = Widgets.Image(stage.Transform, "Glow", Sprites.SoftCircle, Yellow with { A = 0.55f });
        glow.RaycastTarget = false;
        glow.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 30f), new Vector2(760f, 760f));

        var present = Widgets.Rect(stage.Transform, "Present");
        present.Place(AnchorPreset.Center, new Vector2(0f, -60f), new Vector2(360f, 300f));
        var giftBox = present.SceneObject.AddComponent<GiftBox>();
        menu.giftBox = giftBox;
        // The model lives in the 3D scene, far from this canvas. Its picture is square (512 by
        // 512) and is shown at 480 by 480, so it is not distorted.
        var model = GiftStage.Build();
        var picture = Widgets.RawImage(present.Transform, "Model", model.Picture);
        picture.RaycastTarget = false;
        picture.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 40f), new Vector2(480f, 480f));
        giftBox.presentCamera = model.Camera;
        giftBox.presentModel = model.Present;
        // The lid is a child of the present model, so it follows the present's movement and can
        // still be moved by itself.
        giftBox.lid = model.Lid;

        var coin = Widgets.Icon(present.Transform, "Coin", Icons.Coin, 84f);
        coin.RaycastTarget = false;
        // Remains inactive here; GiftBox receives it through coinPrefab. It sits under the
        // present, so its position is relative to the box.
        coin.SceneObject.SetActive(false);
        giftBox.coinPrefab = coin;


        // Made after the present so that the flash covers it, and left inactive until GiftBox's
        // boxExplode object is switched on.
        var burst = Widgets.Image(stage.Transform, "Burst", Sprites.SoftCircle, Color.White with { A = 0.95f });
        burst.RaycastTarget = false;
        burst.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 40f), new Vector2(700f, 700f));
        var flash = burst.SceneObject.AddComponent<ScreenFlash>();
        flash.image = burst;
        burst.SceneObject.SetActive(false);
        giftBox.boxExplode = burst.SceneObject;

        var hint = Labels.Label(stage.Transform, "Hint", "TAP TO OPEN!", TextSize.Heading, Yellow, Alignment.MiddleCenter, Darken(Red, 0.5f));
        hint.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, -40f), new Vector2(700f, 90f));
        // The field called box receives the hint label's object, not the present.
        giftBox.box = hint.SceneObject;

        // See-through but still pressable. Being created last on the stage, it lies over the
        // present and the hint, which leaves the middle of the stage as one large target.
        var tap = Widgets.Button(stage.Transform, "OpenGift", string.Empty, Color.White with { A = 0f }, null, 10f);
        tap.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -20f), new Vector2(460f, 460f));
        menu.buttonOpenGift = tap;

        menu.text = Labels.Label(panel, "Amount", "You Earned 0 Coins", TextSize.Ribbon, Color.White, Alignment.MiddleCenter, Darken(Navy, 0.4f));
        // Sits 40 units above the buttons, whose tops are at 60 + 150 = 210.
        menu.text.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 250f), new Vector2(1400f, 100f));

        menu.buttonDoubleUp = Widgets.Button(panel, "DoubleUp", "x2", Purple, Icons.Video, TextSize.Heading);
        // The two buttons mirror each other at -260 and 260. At 420 wide, their inner edges are 50
        // from the centre, which leaves 100 between them.
        menu.buttonDoubleUp.RectTransform.Place(AnchorPreset.Bottom, new Vector2(-260f, 60f), new Vector2(420f, 150f));
        menu.buttonResume = Widgets.Button(panel, "Resume", "CONTINUE", Green, null, TextSize.Heading);
        menu.buttonResume.RectTransform.Place(AnchorPreset.Bottom, new Vector2(260f, 60f), new Vector2(420f, 150f));
        return menu;
    }
}
