using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;

namespace PlonkyTown.Game.Hero;

/// <summary>A kaiju's death burst: plays once where it was placed and removes itself when it has faded.</summary>
public sealed class KaijuDeathEffect : Component
{
    public float lifetime = 2f;

    protected override void Start() => StartRoutine(RemoveLater());

    private IEnumerable<Wait?> RemoveLater()
    {
        yield return new WaitForSeconds(lifetime);
        SceneObject.Destroy(SceneObject);
    }
}
