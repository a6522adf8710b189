using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>Registers every mini-game scene by the name its portal loads, and a developer scene to play each alone.</summary>
public static class MinigameScenes
{
    public static void Register(SceneManager scenes)
    {
        BankSmashScene.Register(scenes);
        WhackAWormScene.Register(scenes);
        MinigameShowcase.Register(scenes, BankSmashScene.SceneName, WhackAWormScene.SceneName);
    }
}
