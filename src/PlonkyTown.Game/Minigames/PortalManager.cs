using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Minigames;

/// <summary>The portal hub of the game scene; only what the menu manager calls exists so far.</summary>
public sealed partial class PortalManager : Component
{
    /// <summary>The portal objects of the city.</summary>
    public SceneObject[] portalsToSpawn = [];

    /// <summary>Activates every portal object; opening them in the city comes with the portals.</summary>
    public void SpawnPortals() => SetPortalObjects(true);

    /// <summary>Closes the portals; their objects stay active.</summary>
    public void HidePortals()
    {
    }

    public void HidePortalObjects() => SetPortalObjects(false);

    private void SetPortalObjects(bool active)
    {
        for (var i = 0; i < portalsToSpawn.Length; i++)
        {
            portalsToSpawn[i]?.SetActive(active);
        }
    }
}
