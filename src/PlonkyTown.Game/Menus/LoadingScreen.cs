using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Menus;

/// <summary>The title overlay; only the menu manager's call exists so far.</summary>
public sealed partial class LoadingScreen : Component
{
    /// <summary>The overlay's root.</summary>
    public SceneObject? holder;

    /// <summary>Takes the title away when a run starts.</summary>
    public void RemoveText()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            holder?.SetActive(false);
        }
    }
}
