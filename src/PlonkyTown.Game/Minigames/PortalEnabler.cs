/*
 * Switches a portal camera's whole object on and off from the visibility events of the renderer
 * beside it, subscribed from Start until OnDestroy.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Minigames;

/// <summary>Beside a portal's surface: its camera renders only while the surface is in some camera's view.</summary>
public sealed class PortalEnabler : Component
{
    public Camera? portalCam;

    /// <summary>
    /// Held in fields so OnDestroy removes the very delegates Start added; a fresh lambda there
    /// would match neither.
    /// </summary>
    private readonly Action<Renderer> shown;
    private readonly Action<Renderer> gone;
    private Renderer? surface;

    public PortalEnabler()
    {
        shown = _ => SetCamera(true);
        gone = _ => SetCamera(false);
    }

    protected override void Start()
    {
        surface = GetComponent<Renderer>();
        if (surface is null)
        {
            return;
        }

        surface.BecameVisible += shown;
        surface.BecameInvisible += gone;
        // Applies the present state at once, without waiting for the first event.
        SetCamera(surface.IsVisible);
    }

    protected override void OnDestroy()
    {
        // Still null when Start found no renderer or never ran, so nothing was subscribed.
        if (surface is not null)
        {
            surface.BecameVisible -= shown;
            surface.BecameInvisible -= gone;
        }
    }

    private void SetCamera(bool on)
    {
        if (portalCam is not null && portalCam.SceneObject.ActiveSelf != on)
        {
            portalCam.SceneObject.SetActive(on);
        }
    }
}
