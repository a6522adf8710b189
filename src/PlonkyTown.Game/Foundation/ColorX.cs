using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation;

/// <summary>Colour arithmetic of the shared base library. Each function also keeps its result in <see cref="cachedColour"/>.</summary>
public static class ColorX
{
    public static readonly Color red = Color.Red;
    public static readonly Color green = Color.Green;
    public static readonly Color blue = Color.Blue;
    public static readonly Color white = Color.White;
    public static readonly Color black = Color.Black;
    public static readonly Color yellow = Color.Yellow;
    public static readonly Color cyan = Color.Cyan;
    public static readonly Color magenta = Color.Magenta;
    public static readonly Color grey = Color.Grey;
    public static readonly Color clear = Color.Clear;
    public static readonly Color clearWhite = new(1f, 1f, 1f, 0f);

    /// <summary>The latest result of a function of this class.</summary>
    public static Color cachedColour { get => GameSession.Current.Get<ScratchValues>().cachedColour; set => GameSession.Current.Get<ScratchValues>().cachedColour = value; }

    /// <summary>Component-wise on red, green, blue and alpha; t is held within [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t) => cachedColour = Color.Lerp(a, b, t);

    public static Color SetAlpha(Color colour, float alpha) => cachedColour = colour.WithAlpha(alpha);
}
