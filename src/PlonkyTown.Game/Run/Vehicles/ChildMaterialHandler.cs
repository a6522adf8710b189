using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Run.Vehicles;

/// <summary>Swaps one renderer between its own material and the shared dark wreck material.</summary>
public sealed class ChildMaterialHandler : Component
{
    public Material? StartMaterial;

    private Renderer? target;

    public void SetToDestroyedMaterial(Material? darkMaterial)
    {
        if (darkMaterial is not null && Target() is { } renderer)
        {
            renderer.SharedMaterial = darkMaterial;
        }
    }

    public void SetToStartMaterial()
    {
        if (Target() is { } renderer)
        {
            renderer.SharedMaterial = StartMaterial;
        }
    }

    // The renderer on this object, else the first one below it; none is fine.
    private Renderer? Target() => target ??= GetComponent<Renderer>() ?? GetComponentInChildren<Renderer>(includeInactive: true);
}
