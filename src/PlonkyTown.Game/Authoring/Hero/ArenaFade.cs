using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Hero;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>The full-screen fade the director draws between districts, with the district's name on it.</summary>
public static class ArenaFade
{
    /// <summary>Above the game's menus and HUD, below the message box.</summary>
    public const int SortOrder = 60;

    public static void Build(KaijuManager director)
    {
        var canvas = Widgets.Canvas("HeroModeFadeCanvas", SortOrder);
        var image = Widgets.Image(canvas.Transform, "ScreenFade", null, MenuPalette.Navy);
        image.RectTransform.Stretch();
        image.RaycastTarget = false;
        var text = Widgets.Text(image.Transform, "ScreenFadeText", string.Empty, 110f, MenuPalette.Cream, Alignment.MiddleCenter, FontStyle.Bold);
        text.RaycastTarget = false;
        director.screenFadeImage = image;
        director.screenFadeText = text;
        director.SetFadeAlpha(0f);
    }
}
