/*
 * Holds the palette and builds the widgets that the foundation's screens share. The methods keep
 * no state: each adds its pieces under the parent it is given, and most return the main one for
 * the caller to fill or place. Pieces are added from back to front, so the order of the calls
 * decides what covers what. RibbonPanel, Bold and Skyline take their darker shades from Darken,
 * and Skyline leaves each building's windows to Windows.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Engine.UI.Painting;

namespace PlonkyTown.Game.Authoring.Foundation;

/// <summary>The colours and the few recurring pieces (backdrops, ribbon panels, the skyline) of the foundation's screens.</summary>
public static class FoundationLook
{
    /// <summary>
    /// Channels run from 0 to 1. Callers fade a colour with a "with" expression, which makes a copy
    /// and leaves the shared value alone.
    /// </summary>
    public static readonly Color Sky = new(0.36f, 0.66f, 0.96f, 1f);
    public static readonly Color SkyHigh = new(0.2f, 0.42f, 0.86f, 1f);
    public static readonly Color Navy = new(0.15f, 0.2f, 0.42f, 1f);
    public static readonly Color Cream = new(1f, 0.97f, 0.9f, 1f);
    public static readonly Color Orange = new(1f, 0.58f, 0.14f, 1f);
    public static readonly Color Green = new(0.33f, 0.78f, 0.3f, 1f);
    public static readonly Color Red = new(0.93f, 0.3f, 0.3f, 1f);
    public static readonly Color Blue = new(0.25f, 0.55f, 1f, 1f);
    public static readonly Color Purple = new(0.55f, 0.35f, 0.92f, 1f);
    public static readonly Color Grey = new(0.55f, 0.58f, 0.66f, 1f);
    public static readonly Color Grass = new(0.36f, 0.72f, 0.3f, 1f);
    public static readonly Color Gold = new(1f, 0.84f, 0.2f, 1f);
    public static readonly Color Ink = new(0.13f, 0.12f, 0.22f, 1f);

    public static UiSprites Sprites => UiSprites.Default;

    /// <summary>A canvas kept across scene loads: the services' own screens, drawn over the game's.</summary>
    public static Canvas KeptCanvas(EngineRuntime runtime, string name, int sortOrder)
    {
        // Kept before anything is added, so it is live at once even when first asked for while a scene is built.
        var holder = SceneObject.CreateDetached(name);
        // From here the canvas can outlive the code that asked for it, so callers that cache it
        // check IsDestroyed before using it again.
        runtime.Scenes.KeepAcrossLoads(holder);
        RectTransform.Of(holder);
        var canvas = holder.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A full-screen dimmer that takes every press.</summary>
    public static Image Dimmer(Transform parent, float alpha = 0.6f) => Widgets.Blocker(parent, "Dimmer", new Color(0.05f, 0.05f, 0.12f, alpha));

    /// <summary>A cream panel with a drop shadow and a coloured ribbon holding its title (child "Ribbon/Title").</summary>
    public static Image RibbonPanel(Transform parent, string name, Vector2 size, Color ribbon, string title)
    {
        // The shadow is a sibling of the panel, added first so it lies behind. Moving or hiding
        // the returned panel alone leaves the shadow where it is; toggle a common parent instead,
        // as the overlays do with their screen.
        var shadow = Widgets.Image(parent, name + "Shadow", Sprites.PanelShadow, Color.White);
        shadow.Type = ImageType.Sliced;
        shadow.RaycastTarget = false;
        // 80 larger in each direction and 10 lower than the panel, so the shadow shows 40 at the
        // sides and more below than above.
        shadow.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -40f), size + new Vector2(80f, 80f));
        var panel = Widgets.Panel(parent, name, Cream);
        panel.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -30f), size);
        var band = Widgets.Panel(panel.Transform, "Ribbon", ribbon);
        // The ribbon leaves 40 free at each side but stops growing at 760: a panel 600 wide gets
        // 520, one 1200 wide gets 760. The panel must be wider than 80 for the ribbon to have any
        // width.
        band.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, 50f), new Vector2(MathF.Min(size.X - 80f, 760f), 120f));
        Bold(band.Transform, "Title", title, 64f, ribbon);
        return panel;
    }

    /// <summary>Bold white text with a dark outline of the colour it sits on.</summary>
    public static Text Bold(Transform parent, string name, string value, float size, Color under)
    {
        var text = Widgets.Text(parent, name, value, size, Color.White, Alignment.MiddleCenter, FontStyle.Bold);
        // Darken keeps the alpha of the colour beneath, which may be see-through, so the outline's
        // alpha is set afterwards.
        text.OutlineColor = Darken(under, 0.55f) with { A = 0.95f };
        return text;
    }

    /// <summary>Bold ink text for panels: no outline, which only smudges dark letters on a light panel.</summary>
    public static Text InkBold(Transform parent, string name, float size, Alignment alignment)
    {
        // Starts empty; the caller sets the text.
        var text = Widgets.Text(parent, name, string.Empty, size, Ink, alignment, FontStyle.Bold);
        text.OutlineWidth = 0f;
        text.ShadowOffset = Vector2.Zero;
        return text;
    }

    /// <summary>Ink-coloured body text that wraps.</summary>
    public static Text Body(Transform parent, string name, string value, float size = 40f)
    {
        var text = Widgets.Text(parent, name, value, size, Ink, Alignment.MiddleCenter);
        text.Wrap = true;
        return text;
    }

    /// <summary>Sky fading up to a deeper blue, and a soft sun.</summary>
    public static void SkyBackdrop(Transform parent)
    {
        var sky = Widgets.Image(parent, "Sky", Sprites.White, Sky);
        sky.RaycastTarget = false;
        sky.RectTransform.Stretch();
        // Raised far above the top edge, so only the circle's lower part reaches into view and the
        // deep blue thins out downwards over the flat sky.
        var high = Widgets.Image(parent, "SkyHigh", Sprites.SoftCircle, SkyHigh with { A = 0.8f });
        high.RaycastTarget = false;
        high.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, 900f), new Vector2(3600f, 2200f));
        var sun = Widgets.Image(parent, "Sun", Sprites.SoftCircle, new Color(1f, 0.95f, 0.6f, 0.9f));
        sun.RaycastTarget = false;
        sun.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-180f, -90f), new Vector2(420f, 420f));
    }

    /// <summary>A row of chunky town buildings with lit windows on a strip of grass, along the bottom.</summary>
    public static RectTransform Skyline(Transform parent)
    {
        var town = Widgets.Rect(parent, "Skyline");
        // In the table below, X is a building's centre measured from the middle of the town,
        // followed by width, height and colour. The outer buildings overrun the 1920 width on
        // purpose of layout: the first spans -1005 to -795, past the edge at -960.
        town.Place(AnchorPreset.Bottom, Vector2.Zero, new Vector2(1920f, 520f));
        (float X, float W, float H, Color C)[] buildings =
        [
            (-900f, 210f, 216f, new Color(0.95f, 0.55f, 0.45f, 1f)),
            (-700f, 170f, 302f, new Color(0.98f, 0.78f, 0.35f, 1f)),
            (-520f, 230f, 180f, new Color(0.55f, 0.75f, 0.95f, 1f)),
            (-300f, 180f, 273f, new Color(0.7f, 0.55f, 0.9f, 1f)),
            (-110f, 240f, 208f, new Color(0.45f, 0.8f, 0.7f, 1f)),
            (110f, 160f, 331f, new Color(0.95f, 0.6f, 0.7f, 1f)),
            (290f, 220f, 223f, new Color(0.98f, 0.85f, 0.45f, 1f)),
            (500f, 190f, 288f, new Color(0.5f, 0.65f, 0.95f, 1f)),
            (700f, 230f, 194f, new Color(0.95f, 0.5f, 0.4f, 1f)),
            (900f, 180f, 252f, new Color(0.6f, 0.8f, 0.5f, 1f)),
        ];
        for (var i = 0; i < buildings.Length; i++)
        {
            var (x, w, h, c) = buildings[i];
            var building = Widgets.Panel(town.Transform, "Building" + i, c);
            building.RaycastTarget = false;
            building.RectTransform.Place(AnchorPreset.Bottom, new Vector2(x, 60f), new Vector2(w, h));
            // A darker cap 8 wider than the building on each side.
            var roof = Widgets.Panel(building.Transform, "Roof", Darken(c, 0.25f));
            roof.RaycastTarget = false;
            roof.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, 10f), new Vector2(w + 16f, 34f));
            Windows(building.Transform, w, h);
        }

        // Added after the buildings so it is drawn over their feet; at 2100 it reaches 90 past the
        // town on both sides.
        var grass = Widgets.Panel(town.Transform, "Grass", FoundationLook.Grass);
        grass.RaycastTarget = false;
        grass.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, -30f), new Vector2(2100f, 120f));
        return town;
    }

    /// <summary>
    /// Scales the colour channels by 1 - amount and keeps alpha: 0 changes nothing, 1 gives black,
    /// and 0.25 turns 0.95 into 0.7125. Nothing is clamped, so keep amount within 0 to 1.
    /// </summary>
    public static Color Darken(Color c, float amount) => new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);

    /// <summary>
    /// Fills a building with a grid of equal windows, as many as fit and at least one. A building
    /// of 210 by 216 gets (210 - 30) / 56 = 3 columns and (216 - 70) / 70 = 2 floors, both rounded
    /// down.
    /// </summary>
    private static void Windows(Transform building, float width, float height)
    {
        var columns = Math.Max(1, (int)((width - 30f) / 56f));
        var floors = Math.Max(1, (int)((height - 70f) / 70f));
        var lit = new Color(1f, 0.96f, 0.7f, 1f);
        var dark = new Color(0.3f, 0.35f, 0.55f, 0.6f);
        for (var f = 0; f < floors; f++)
        {
            for (var c = 0; c < columns; c++)
            {
                // A fixed pattern instead of chance, so the skyline looks the same each time. A
                // window is dark where the sum divides by 5: with three columns that is column 0
                // on floor 0, column 1 on floor 1 and column 2 on floor 2.
                var on = ((f * 7) + (c * 3)) % 5 != 0;
                var window = Widgets.Image(building, "Window", Sprites.Panel, on ? lit : dark);
                window.Type = ImageType.Sliced;
                window.RaycastTarget = false;
                // Splits the width, less 10 at each side, into equal slots and takes the middle of
                // each, measured from the building's centre. For width 210 and three columns the
                // slots are 63.3 wide and x is -63.3, 0 and 63.3.
                var x = ((c + 0.5f) * ((width - 20f) / columns)) + 10f - (width / 2f);
                window.RectTransform.Place(AnchorPreset.Bottom, new Vector2(x, 30f + (f * 70f)), new Vector2(34f, 42f));
            }
        }
    }
}
