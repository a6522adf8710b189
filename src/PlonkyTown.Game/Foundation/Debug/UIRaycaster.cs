/*
 * On the frame a pointer goes down, Update has RaycastAll fill a reused list of hits and writes
 * them as one log message. RaycastAll is static and appends to the caller's list, so the caller
 * has to clear it between touches.
 */
using System.Numerics;
using System.Text;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Foundation.Debug;

/// <summary>The developer's touch logger: each new touch logs every interface element under it, top first.</summary>
public sealed class UIRaycaster : Component, IUpdatable
{
    private readonly List<Graphic> hits = [];
    private readonly StringBuilder line = new();

    public void Update()
    {
        var input = Runtime.Input;
        if (!input.PointerDown)
        {
            return;
        }

        RaycastAll(UiSystem.Of(Runtime), input.PointerPosition, hits);
        line.Clear().Append("UI TOUCH");
        for (var i = 0; i < hits.Count; i++)
        {
            line.Append("\nHit[").Append(i).Append("].Hit ").Append(hits[i].Name);
        }

        Runtime.Log.Info(line.ToString());
        // Without this, the next touch would list these graphics again, and the list would keep
        // references to them.
        hits.Clear();
    }

    /// <summary>Every pointer-catching graphic at a window point, the one drawn last first.</summary>
    public static void RaycastAll(UiSystem ui, Vector2 screen, List<Graphic> results)
    {
        // Brings the layout up to date before rectangles are tested against the point.
        ui.UpdateLayout();
        var canvases = ui.Canvases;
        // Both loops run backwards, so the last graphic of the last on-screen canvas is tested
        // first and, if hit, becomes Hit[0].
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsOnScreen)
            {
                continue;
            }

            var graphics = canvas.Graphics;
            for (var i = graphics.Count - 1; i >= 0; i--)
            {
                var graphic = graphics[i];
                if (graphic.RaycastTarget && graphic.IsActiveAndEnabled && graphic.RectTransform.ContainsScreenPoint(screen))
                {
                    results.Add(graphic);
                }
            }
        }
    }
}
