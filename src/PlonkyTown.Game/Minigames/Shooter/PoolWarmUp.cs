using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>
/// Builds, while the scene loads, what a pooled copy would otherwise build the first time it comes out in play:
/// its colliders' physics bodies and its particle buffers. Each copy is woken once and put back at once.
/// </summary>
internal static class PoolWarmUp
{
    public static void WarmUp<T>(List<T> copies, EngineRuntime runtime)
        where T : TQPoolable
    {
        for (var i = 0; i < copies.Count; i++)
        {
            copies[i].SceneObject.SetActive(true);
        }

        var worlds = PhysicsSystem.Of(runtime).Worlds;
        for (var i = 0; i < worlds.Count; i++)
        {
            worlds[i].Sync();
        }

        for (var i = 0; i < copies.Count; i++)
        {
            foreach (var particles in copies[i].GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            {
                // No particle comes out; the buffer is sized now rather than at the first burst.
                particles.Emit(0);
            }

            copies[i].SceneObject.SetActive(false);
        }
    }
}
