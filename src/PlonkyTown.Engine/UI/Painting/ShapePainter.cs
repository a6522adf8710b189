using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI.Painting;

/// <summary>The tintable interface shapes: near-white so an image's colour makes them any colour.</summary>
internal static class ShapePainter
{
    private static readonly Vector2 Centre = new(64f, 64f);

    public static void White(PixelCanvas c) => c.Fill(_ => -10f, Color.White);

    /// <summary>A rounded panel with a darker rim and a faint top light.</summary>
    public static void Panel(PixelCanvas c)
    {
        c.Fill(Sdf.RoundedBox(Centre, new Vector2(62f, 62f), 38f), new Color(0.72f, 0.72f, 0.78f, 1f));
        var inner = Sdf.RoundedBox(Centre + new Vector2(0f, 1f), new Vector2(56f, 55f), 33f);
        c.Fill(inner, new Color(1f, 1f, 1f, 1f), new Color(0.9f, 0.9f, 0.94f, 1f));
    }

    /// <summary>A soft dark blur to lay under panels.</summary>
    public static void PanelShadow(PixelCanvas c) =>
        c.Fill(Sdf.RoundedBox(Centre, new Vector2(40f, 40f), 30f), new Color(0f, 0f, 0f, 0.55f), 22f);

    /// <summary>A chunky glossy button: dark outline, a lip below, a lit face with a gloss band.</summary>
    public static void Button(PixelCanvas c)
    {
        c.Fill(Sdf.RoundedBox(new Vector2(64f, 68f), new Vector2(62f, 58f), 38f), new Color(0.3f, 0.3f, 0.36f, 1f));
        c.Fill(Sdf.RoundedBox(new Vector2(64f, 70f), new Vector2(57f, 52f), 33f), new Color(0.6f, 0.6f, 0.64f, 1f));
        var face = Sdf.RoundedBox(new Vector2(64f, 60f), new Vector2(57f, 48f), 33f);
        c.Fill(face, new Color(1f, 1f, 1f, 1f), new Color(0.84f, 0.84f, 0.86f, 1f), 12f, 108f);
        var gloss = Sdf.RoundedBox(new Vector2(64f, 36f), new Vector2(46f, 16f), 16f);
        c.Fill(Sdf.Intersect(gloss, Sdf.Grow(face, -4f)), new Color(1f, 1f, 1f, 0.55f), new Color(1f, 1f, 1f, 0.1f), 20f, 52f);
    }

    public static void ButtonRound(PixelCanvas c)
    {
        c.Fill(Sdf.Circle(new Vector2(64f, 66f), 61f), new Color(0.3f, 0.3f, 0.36f, 1f));
        c.Fill(Sdf.Circle(new Vector2(64f, 68f), 56f), new Color(0.6f, 0.6f, 0.64f, 1f));
        var face = Sdf.Circle(new Vector2(64f, 61f), 55f);
        c.Fill(face, Color.White, new Color(0.84f, 0.84f, 0.86f, 1f), 6f, 116f);
        var gloss = Sdf.Ellipse(new Vector2(64f, 36f), new Vector2(38f, 20f));
        c.Fill(Sdf.Intersect(gloss, Sdf.Grow(face, -4f)), new Color(1f, 1f, 1f, 0.55f), new Color(1f, 1f, 1f, 0.1f), 16f, 56f);
    }

    /// <summary>A capsule with a darker rim: bar backgrounds and tags (128 × 64).</summary>
    public static void Pill(PixelCanvas c)
    {
        c.Fill(Sdf.RoundedBox(new Vector2(64f, 32f), new Vector2(62f, 30f), 30f), new Color(0.55f, 0.55f, 0.6f, 1f));
        c.Fill(Sdf.RoundedBox(new Vector2(64f, 33f), new Vector2(57f, 25f), 25f), new Color(0.82f, 0.82f, 0.86f, 1f), Color.White, 8f, 58f);
    }

    /// <summary>A bar's fill: a lit capsule with a gloss stripe (128 × 64).</summary>
    public static void BarFill(PixelCanvas c)
    {
        var body = Sdf.RoundedBox(new Vector2(64f, 32f), new Vector2(62f, 30f), 30f);
        c.Fill(body, Color.White, new Color(0.78f, 0.78f, 0.8f, 1f), 2f, 62f);
        var gloss = Sdf.RoundedBox(new Vector2(64f, 18f), new Vector2(52f, 8f), 8f);
        c.Fill(Sdf.Intersect(gloss, body), new Color(1f, 1f, 1f, 0.6f), new Color(1f, 1f, 1f, 0.15f), 10f, 26f);
    }

    public static void Circle(PixelCanvas c) => c.Fill(Sdf.Circle(Centre, 62f), Color.White);

    public static void Ring(PixelCanvas c) => c.Fill(Sdf.Ring(Centre, 55f, 12f), Color.White);

    public static void SoftCircle(PixelCanvas c) => c.Fill(Sdf.Circle(Centre, 30f), Color.White, 60f);

    /// <summary>A switch (128 × 64): green with the knob right when on, grey with it left when off.</summary>
    public static void Switch(PixelCanvas c, bool on)
    {
        var track = Sdf.RoundedBox(new Vector2(64f, 32f), new Vector2(60f, 28f), 28f);
        var colour = on ? new Color(0.3f, 0.82f, 0.35f, 1f) : new Color(0.6f, 0.62f, 0.68f, 1f);
        c.Fill(Sdf.Grow(track, 3f), Style.Darken(colour, 0.45f));
        c.Fill(track, Style.Darken(colour, 0.15f), colour);
        var knobAt = new Vector2(on ? 92f : 36f, 31f);
        c.Fill(Sdf.Circle(knobAt + new Vector2(0f, 3f), 23f), Style.Shadow, 4f);
        c.Fill(Sdf.Circle(knobAt, 23f), Color.White, new Color(0.85f, 0.86f, 0.9f, 1f), 8f, 54f);
    }

    /// <summary>The joystick's base: a dim disc with a light rim.</summary>
    public static void JoystickBase(PixelCanvas c)
    {
        c.Fill(Sdf.Circle(Centre, 62f), new Color(0.05f, 0.05f, 0.12f, 0.35f));
        c.Fill(Sdf.Ring(Centre, 58f, 6f), new Color(1f, 1f, 1f, 0.55f));
        c.Fill(Sdf.Ring(Centre, 30f, 3f), new Color(1f, 1f, 1f, 0.2f));
    }

    public static void JoystickKnob(PixelCanvas c)
    {
        var knob = Sdf.Circle(new Vector2(64f, 62f), 52f);
        c.Fill(Sdf.Circle(new Vector2(64f, 68f), 56f), new Color(0f, 0f, 0f, 0.3f), 6f);
        c.Fill(Sdf.Grow(knob, 5f), new Color(0.35f, 0.38f, 0.5f, 1f));
        c.Fill(knob, Color.White, new Color(0.78f, 0.8f, 0.88f, 1f), 10f, 114f);
        Style.Gloss(c, knob, 10f, 114f);
    }
}
