/*
 * Requests single, additive, held and unknown scene loads on a headless engine and checks which
 * scenes end up loaded and active. The constructor registers three scene builders and records
 * active-scene changes in notices as "previous>next". The tests ask for a load or unload, run a
 * frame so that it takes effect, then compare Loaded and notices with the expected text.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;

namespace PlonkyTown.EngineTests.Core;

public class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> notices = [];

    public SceneTests()
    {
        var scenes = host.Runtime.Scenes;
        scenes.Register("Menu", _ => new SceneObject("menu root"));
        scenes.Register("Game", _ => new SceneObject("game root"));
        scenes.Register("Minigame", _ => new SceneObject("minigame root"));
        // A missing scene is written as "-", so the first load of Menu gives "->Menu".
        scenes.ActiveSceneChanged += (previous, next) => notices.Add($"{previous?.Name ?? "-"}>{next?.Name ?? "-"}");
    }

    private SceneManager Scenes => host.Runtime.Scenes;

    private string Loaded => string.Join(",", Scenes.LoadedScenes.Select(s => s.Name));

    [Fact]
    public void SingleLoad_ReplacesScenes_AndKeptObjectsSurvive()
    {
        Scenes.LoadScene("Menu");
        host.RunFrame();
        var kept = new SceneObject("music");
        // Keeping puts the object in a separate scene that LoadedScenes leaves out, which is why
        // Loaded is just "Game" below.
        Scenes.KeepAcrossLoads(kept);

        Scenes.LoadScene("Game");
        Assert.Equal("Menu", Loaded); // loads happen at the start of the next frame
        host.RunFrame();

        Assert.Equal("Game", Loaded);
        Assert.Equal(["->Menu", "Menu>Game"], notices);
        Assert.False(kept.IsDestroyed);
        Assert.Equal(SceneManager.KeptSceneName, kept.Scene!.Name);
    }

    [Fact]
    public void AdditiveLoad_ThenUnloadOfTheActiveScene_PromotesAnother()
    {
        Scenes.LoadScene("Game");
        host.RunFrame();
        var op = Scenes.LoadSceneAsync("Minigame", LoadSceneMode.Additive);
        host.RunFrame();
        Assert.True(op.IsDone);
        Assert.Equal("Game,Minigame", Loaded);
        Assert.Equal("Game", Scenes.ActiveScene!.Name);

        // The additive load left Game active, so Minigame must be made active first for its unload
        // to force a promotion.
        Scenes.SetActiveScene(op.Scene!);
        Scenes.UnloadSceneAsync("Minigame");
        host.RunFrame();

        Assert.Equal("Game", Loaded);
        Assert.Equal(["->Game", "Game>Minigame", "Minigame>Game"], notices);
    }

    [Fact]
    public void HeldActivation_BuildsButWaitsUntilReleased()
    {
        var op = Scenes.LoadSceneAsync("Game");
        // This must be set before a frame runs, or the load would finish in that frame.
        op.AllowSceneActivation = false;
        host.RunFrames(5);

        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Empty(Scenes.LoadedScenes);

        op.AllowSceneActivation = true;
        host.RunFrame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Game", Loaded);
        Assert.Equal("game root", Assert.Single(Scenes.ActiveScene!.RootObjects).Name);
    }

    [Fact]
    public void UnknownScene_IsAClearError() =>
        Assert.Contains("'Nope'", Assert.Throws<ArgumentException>(() => Scenes.LoadScene("Nope")).Message);

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
