using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Progression;

/// <summary>Pieces shared by the progression screens: the back arrow and the currency counters.</summary>
public static class ProgressionWidgets
{
    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    /// <summary>The purple back arrow at the top left, as on the main menu.</summary>
    public static Button BackButton(Transform parent)
    {
        var back = Widgets.IconButton(parent, "Back", GameIcons.Default.Arrow, Purple, 140f);
        back.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(36f, -36f), new Vector2(140f, 140f));
        back.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        return back;
    }

    /// <summary>A navy pill with a currency icon at its left and the amount (child "Amount").</summary>
    public static Text Counter(Transform parent, string name, Sprite icon, Vector2 position)
    {
        var pill = Widgets.Image(parent, name, Sprites.Pill, Navy);
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        pill.RectTransform.Place(AnchorPreset.TopRight, position, new Vector2(330f, 100f));
        Widgets.Icon(pill.Transform, "Icon", icon, 96f).RectTransform.Place(AnchorPreset.Left, new Vector2(-16f, 0f), new Vector2(96f, 96f));
        var amount = Widgets.Text(pill.Transform, "Amount", "0", TextSize.Strong, Color.White, Alignment.MiddleRight, Engine.UI.Fonts.FontStyle.Bold);
        amount.RectTransform.Stretch(90f, 0f, 30f, 0f);
        amount.OutlineColor = Darken(Navy, 0.5f);
        amount.RaycastTarget = false;
        return amount;
    }
}
