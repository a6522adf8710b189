using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run;

namespace PlonkyTown.GameTests;

/// <summary>
/// The real game scene on a headless host of its own, so a new game: registered and loaded as the game does, with
/// the recording service stand-ins put in its session first. Saved values can be put in the store before the game
/// reads them; widgets are driven by path through real pointer input ("Canvas/MainMenu/Panel/ModeSelect/Heliodor/Endless").
/// </summary>
public sealed class GameDriver : IDisposable
{
    public GameDriver(DateTime? start = null, bool? lowMemory = null, Action<IKeyValueStore>? saved = null, Action<EngineRuntime>? services = null)
    {
        Host = new HeadlessHost(new HeadlessOptions
        {
            Start = start,
            Store = Store,
            Platform = new PlatformInfo { LowMemoryOverride = lowMemory },
        });
        ServiceProbe.Install(Host.Runtime);
        saved?.Invoke(Store);
        services?.Invoke(Host.Runtime);
        Ui = new UiDriver(Host);
        GameAuthoring.Register(Host.Runtime);
        Host.Runtime.Scenes.LoadScene(GameSceneBuilder.SceneName);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public CountingStore Store { get; } = new();

    public UiDriver Ui { get; }

    public NMenuManager Menus => NMenuManager.Instance ?? throw new InvalidOperationException("The game scene has no menu manager");

    public GameController Run => Menus.gameController!;

    public MenuMain Main => Menus.menuMain!;

    public TQMsgBox Box => TQMsgBox._Instance ?? throw new InvalidOperationException("The game scene has no message box");

    public DateTime Now => Host.Clock.Now;

    public float Seconds(int frames) => frames * Host.StepSeconds;

    public void RunFrames(int frames) => Host.RunFrames(frames);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public int RunUntil(Func<bool> condition, int maxFrames = 1200, string? because = null) => Host.RunUntil(condition, maxFrames, because);

    /// <summary>Runs until the in-game loader has finished.</summary>
    public int RunPastLoader() => RunUntil(() => !Menus.FakeLoaderActive(), 1200, "the in-game loader finishes");

    public void Click(string path) => Ui.Click(path);

    public void Hold(string path) => Ui.Hold(path);

    public void Release() => Ui.Release();

    public bool IsVisible(string path) => Ui.IsVisible(path);

    /// <summary>A key pressed and released within the next frame, which runs.</summary>
    public void Press(Key key)
    {
        Host.Input.Tap(key);
        Host.RunFrame();
    }

    /// <summary>A key held down from the next frame (which runs) until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        Host.Input.Press(key);
        Host.RunFrame();
    }

    public void ReleaseKey(Key key)
    {
        Host.Input.Release(key);
        Host.RunFrame();
    }

    public void Dispose() => Host.Dispose();
}
