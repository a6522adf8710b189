using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Loading;
using PlonkyTown.Game.Foundation.RatePrompt;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Authoring.GameScene;

/// <summary>
/// What the game scene's builder hands the foundation's authoring (the scene, the interface root, the menu
/// manager) and what that authoring hands back for the builder to wire into the menu manager.
/// </summary>
public sealed class GameSceneParts(Scene scene, Transform canvasRoot, NMenuManager menuManager)
{
    public Scene scene = scene;

    /// <summary>The root of the game scene's interface canvas; screens and overlays go under it.</summary>
    public Transform canvasRoot = canvasRoot;

    /// <summary>Made, not yet wired: the builder sets its fields after the foundation's objects exist.</summary>
    public NMenuManager menuManager = menuManager;

    /// <summary>Filled back: the in-game loading overlay (its object inactive except while it runs).</summary>
    public FakeLoader? fakeLoader;

    /// <summary>Filled back: the rate prompt.</summary>
    public RateMe? rateMe;

    /// <summary>Filled back: the sound player.</summary>
    public AudioManager? audioManager;

    /// <summary>Filled back: the developer tools' object, when the game was started with them.</summary>
    public SceneObject? debugTools;
}
