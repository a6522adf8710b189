// Stand-in until the services branch lands.
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Authoring.Foundation;

public static class FoundationAuthoring
{
    public static void AddToGameScene(GameSceneParts parts)
    {
        var loader = new SceneObject("FakeLoader", parts.canvasRoot);
        loader.SetActive(false);
        parts.fakeLoader = loader.AddComponent<FakeLoader>();
        parts.rateMe = new SceneObject("RateMe", parts.canvasRoot).AddComponent<RateMe>();
        parts.audioManager = new SceneObject("AudioManager").AddComponent<AudioManager>();
    }
}
