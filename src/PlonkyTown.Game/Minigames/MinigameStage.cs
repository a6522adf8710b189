using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Minigames;

/// <summary>
/// What every mini-game's controller shares: its scene's own wipe, opened on arrival, and the visit's end when the
/// wipe has closed again.
/// </summary>
public abstract class MinigameStage : Component
{
    /// <summary>This scene's own wipe.</summary>
    public PortalTransition? portalTran;
    public string sceneName;

    protected MinigameStage(string sceneName) => this.sceneName = sceneName;

    /// <summary>The wipe has closed: the visit is over.</summary>
    public void SceneTranstionShown()
    {
        if (Runtime.Scenes.GetSceneByName(sceneName) is { } scene)
        {
            Runtime.Scenes.UnloadSceneAsync(scene);
        }
    }

    /// <summary>Opens the wipe and makes this scene the active one (what it creates lands in it).</summary>
    protected void OpenStage()
    {
        portalTran?.HidePortal();
        if (Runtime.Scenes.GetSceneByName(sceneName) is { } scene)
        {
            Runtime.Scenes.SetActiveScene(scene);
        }
    }
}
