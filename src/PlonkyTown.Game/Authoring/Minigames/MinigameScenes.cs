using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Showcase;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>Registers every mini-game scene by the name its portal loads, and a developer scene to play each alone.</summary>
public static class MinigameScenes
{
    /// <summary>
    /// The layer of everything a mini-game draws, and all its camera sees: the game scene stays loaded (and
    /// anywhere in the world) during a visit, so the two never show in each other's cameras.
    /// </summary>
    public const int MinigameLayer = 30;

    public static void Register(SceneManager scenes)
    {
        BankSmashScene.Register(scenes);
        WhackAWormScene.Register(scenes);
        VidadeZezorScene.Register(scenes);
        RududivuvuScene.Register(scenes);
        MinigameShowcase.Register(scenes, BankSmashScene.SceneName, WhackAWormScene.SceneName, VidadeZezorScene.SceneName, RududivuvuScene.SceneName);
    }

    /// <summary>Puts a built mini-game's world on its own layer and points its camera at that layer only.</summary>
    public static void OwnLayer(Transform world, Camera camera)
    {
        SetLayer(world);
        camera.CullingMask = 1 << MinigameLayer;
    }

    private static void SetLayer(Transform t)
    {
        if (t.SceneObject.GetComponent<Canvas>() is not null)
        {
            return;
        }

        t.SceneObject.Layer = MinigameLayer;
        for (var i = 0; i < t.ChildCount; i++)
        {
            SetLayer(t.GetChild(i));
        }
    }
}
