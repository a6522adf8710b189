// Stand-in until the spine branch lands.
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Loading;
using PlonkyTown.Game.Foundation.RatePrompt;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Authoring.GameScene;

public sealed class GameSceneParts(Scene scene, Transform canvasRoot, NMenuManager menuManager)
{
    public Scene scene = scene;
    public Transform canvasRoot = canvasRoot;
    public NMenuManager menuManager = menuManager;
    public FakeLoader? fakeLoader;
    public RateMe? rateMe;
    public AudioManager? audioManager;
    public SceneObject? debugTools;
}
