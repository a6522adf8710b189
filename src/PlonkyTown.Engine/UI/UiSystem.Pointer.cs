using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI;

public sealed partial class UiSystem
{
    private IPointerHandler? pressed;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    /// <summary>The handler holding the pointer since its press, if any.</summary>
    public IPointerHandler? PressedHandler => pressed;

    /// <summary>
    /// The graphic that takes the pointer at a window point: canvases from the last drawn down, and in each the
    /// graphics from the last drawn down; only pointer-catching graphics not under a pass-through canvas group.
    /// </summary>
    public Graphic? HitTest(Vector2 screen)
    {
        for (var c = ordered.Count - 1; c >= 0; c--)
        {
            var canvas = ordered[c];
            if (!canvas.IsShown)
            {
                continue;
            }

            var graphics = canvas.DrawOrder;
            for (var i = graphics.Count - 1; i >= 0; i--)
            {
                var graphic = graphics[i];
                var rt = graphic.RectTransform;
                if (graphic.RaycastTarget && rt.EffectiveBlocksPointer && graphic.IsActiveAndEnabled && rt.ContainsScreenPoint(screen))
                {
                    return graphic;
                }
            }
        }

        return null;
    }

    /// <summary>The pointer handler a press at a window point would reach (none when nothing, or a blocker, is hit).</summary>
    public IPointerHandler? HandlerAt(Vector2 screen) => FindHandler(HitTest(screen));

    private static IPointerHandler? FindHandler(Graphic? hit)
    {
        if (hit is null)
        {
            return null;
        }

        // The climb ends at the canvas that laid the graphic out, once that canvas's own object
        // has been searched too; without such a canvas it runs to the root.
        var top = hit.RectTransform.LaidOutBy?.Transform;
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerHandler handler && components[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }

            if (t == top)
            {
                break;
            }
        }

        return null;
    }

    private void DispatchPointer()
    {
        var input = Runtime.Input;
        var position = input.PointerPosition;
        var down = input.PointerDown;
        var up = input.PointerUp;
        var held = input.PointerHeld;
        // With both edges in one frame, the held state tells their order: a pointer still down at
        // the end must have been pressed last.
        if (down && up)
        {
            if (held)
            {
                // Released and pressed again within the frame.
                Release(position);
                Press(position);
            }
            else
            {
                // A tap shorter than a frame.
                Press(position);
                Release(position);
            }
        }
        else if (down)
        {
            // Ends a press whose release was not seen, so its handler gets a pointer-up before the
            // new press overwrites the field; with nothing pressed it does nothing.
            Release(position);
            Press(position);
        }
        else if (up)
        {
            Release(position);
        }
        else if (held && pressed is not null)
        {
            Drag(position);
        }
    }

    private void Press(Vector2 position)
    {
        pressPosition = position;
        lastPosition = position;
        pressed = HandlerAt(position);

        // A widget that came on screen in this very frame was never seen: the press was meant for what it
        // replaced (a button of a screen that has just closed), so it goes nowhere.
        if (pressed is Component { SceneObject: var target } && target.GetComponent<RectTransform>() is { } rect && rect.ShownSincePass == layoutPass)
        {
            pressed = null;
        }

        if (pressed is null)
        {
            return;
        }

        if (pressed is Selectable selectable)
        {
            selectable.IsPressed = selectable.IsInteractable;
        }

        pressed.OnPointerDown(new PointerEvent(position, position, Vector2.Zero));
    }

    private void Drag(Vector2 position)
    {
        var handler = pressed!;
        if (handler is Component { IsDestroyed: true })
        {
            // A handler destroyed during the hold gets no pointer-up, and further movement is
            // ignored until the next press.
            pressed = null;
            return;
        }

        if (handler is Selectable selectable)
        {
            // Sliding off the handler turns IsPressed off and sliding back turns it on again,
            // while drag events go on either way.
            selectable.IsPressed = selectable.IsInteractable && ReferenceEquals(HandlerAt(position), handler);
        }

        if (position != lastPosition)
        {
            // Measured from the last reported move, not from the press: going from (100, 50) to
            // (104, 47) gives (4, -3).
            var delta = position - lastPosition;
            lastPosition = position;
            handler.OnDrag(new PointerEvent(position, pressPosition, delta));
        }
    }

    private void Release(Vector2 position)
    {
        var handler = pressed;
        if (handler is null)
        {
            return;
        }

        // Cleared before the callbacks, so code they reach finds no press in progress.
        pressed = null;
        if (handler is Selectable selectable)
        {
            selectable.IsPressed = false;
        }

        if (handler is Component { IsDestroyed: true })
        {
            return;
        }

        var e = new PointerEvent(position, pressPosition, position - lastPosition);
        handler.OnPointerUp(e);
        // Tested after the pointer-up, which may have disabled the handler. A release over
        // something else ends the press without a click.
        if (handler is Component { IsActiveAndEnabled: true } && ReferenceEquals(HandlerAt(position), handler))
        {
            handler.OnPointerClick(e);
        }
    }
}
