using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// The base of every menu: a panel that is shown and hidden, a per-frame step that only the top menu of the stack
/// receives, and a back-key handler.
/// </summary>
public abstract class NMenu : Component
{
    /// <summary>The menu's root panel; the stack operations look at its active flag.</summary>
    public SceneObject? Panel;

    public bool showBanner;

    /// <summary>Slide offset the stat-upgrade panel adds to a panel's position.</summary>
    public Vector3 rightOffset = new(500f, 0f, 0f);

    /// <summary>True while the menu's component and object still exist.</summary>
    public bool IsPresent => SceneObject is not null && !IsDestroyed && !SceneObject.IsDestroyed;

    public bool PanelActive => Panel is not null && Panel.ActiveSelf;

    public virtual void Show() => Panel?.SetActive(true);

    public virtual void Hide() => Panel?.SetActive(false);

    public virtual void MyUpdate()
    {
    }

    public virtual void OnBackButtonPressed()
    {
    }
}
