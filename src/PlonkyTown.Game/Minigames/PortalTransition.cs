using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Minigames;

/// <summary>
/// The full-screen wipe of a portal visit. Its animation reports when it has fully closed over the screen
/// (<see cref="PortalShown"/>) or fully opened (<see cref="PortalHidden"/>); each scene binds those to its next step.
/// </summary>
public sealed class PortalTransition : Component
{
    public Animator? portalAnimator;
    public string showPortalTrigger = "PortalShow";
    public string hidePortalTrigger = "PortalHide";

    public event Action? PortalHidden;

    public event Action? PortalShown;

    /// <summary>Closes the wipe over the screen.</summary>
    public void ShowPortal() => portalAnimator?.SetTrigger(showPortalTrigger);

    /// <summary>Opens the wipe.</summary>
    public void HidePortal() => portalAnimator?.SetTrigger(hidePortalTrigger);

    /// <summary>Called by the event at the end of the closing animation.</summary>
    public void OnPortalShown() => PortalShown?.Invoke();

    /// <summary>Called by the event at the end of the opening animation.</summary>
    public void OnPortalHidden() => PortalHidden?.Invoke();
}
