/*
 * Checks what the menu manager does around a run: placing the portal and counting plays at the
 * start, reporting to analytics, saving at the death menu, halting animators and passing on the
 * frame's time step. Most tests act on the MenuFixture f, which xUnit builds anew for each case,
 * and fill the static SaveData and GameData before they call the manager. One time step test
 * builds its own host, because it puts a probe in place of the main menu.
 */
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests.Menus;

public sealed class RunFlowTests : IDisposable
{
    private readonly MenuFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The rows need an earlier play, at least one finished tutorial and a mode other than Kaiju:
    /// one play with only the control tutorial places the portal, seven plays in Kaiju do not.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, GameMode.Endless, false)]
    [InlineData(1, true, false, GameMode.Endless, true)]
    [InlineData(1, false, true, GameMode.Ghosts, true)]
    [InlineData(1, false, false, GameMode.Endless, false)]
    [InlineData(7, true, true, GameMode.Kaiju, false)]
    public void RunStart_PlacesPortalsFromTheSecondPlayAfterATutorial_NeverInTheHeroMode(
        int playsBefore, bool controlTutorial, bool joystickTutorial, GameMode mode, bool placed)
    {
        SaveData.TotalPlays = playsBefore;
        SaveData.CompletedControlTutorial = controlTutorial;
        SaveData.CompletedJoystickTutorial = joystickTutorial;
        GameData.gameMode = mode;
        // Starts from the opposite state, so the check passes only if the run start sets the
        // portal itself.
        f.Portal.SetActive(!placed);

        f.Manager.StartGameEndless();

        Assert.Equal(placed, f.Portal.ActiveSelf);
        Assert.Equal(playsBefore + 1, SaveData.TotalPlays);
        Assert.Equal(1, SaveData.HTTPTotalPlays);
    }

    /// <summary>
    /// The play is counted before the report is decided: 4 earlier plays send 5, while 10 make 11
    /// and send nothing.
    /// </summary>
    [Theory]
    [InlineData(3, null)]
    [InlineData(4, "Run|Complete|5")]
    [InlineData(9, "Run|Complete|10")]
    [InlineData(10, null)]
    public void RunStart_EveryFifthPlayIsReported(int playsBefore, string? expected)
    {
        SaveData.TotalPlays = playsBefore;
        f.Manager.StartGameEndless();
        var sent = ServiceProbe.Analytics;
        Assert.Equal("page|InGame", sent[0]);
        // Gives null when only the page view was sent, and throws if more than one event follows
        // it.
        Assert.Equal(expected, sent.Skip(1).SingleOrDefault());
    }

    [Fact]
    public void DeathMenu_SavesPlayTimeAndFlushesTheStore()
    {
        SaveData.GameTime = 42.5f;
        var before = f.Store.Flushes;
        f.Manager.DisplayDeathMenu();
        Assert.Equal(before + 1, f.Store.Flushes);
        Assert.Equal(42.5f, f.Store.GetFloat("GameTime"));
    }

    [Fact]
    public void StopAndResumeAnimations_ReachEveryAnimatorUnderTheGameRoot_InactiveOnesIncluded()
    {
        var root = new SceneObject("GameRoot");
        f.Manager.gameRoot = root;
        var shown = new SceneObject("Shown", root.Transform).AddComponent<Animator>();
        var hidden = new SceneObject("Hidden", root.Transform);
        hidden.SetActive(false);
        var inHidden = new SceneObject("Deep", hidden.Transform).AddComponent<Animator>();
        var outside = new SceneObject("Outside").AddComponent<Animator>();

        f.Manager.StopAnimations();
        Assert.Equal((false, false, true), (shown.Enabled, inHidden.Enabled, outside.Enabled));

        f.Manager.ResumeAnimations();
        Assert.Equal((true, true, true), (shown.Enabled, inHidden.Enabled, outside.Enabled));
    }

    [Fact]
    public void DeltaTime_SeenByTheStepIsThePreviousFrames()
    {
        using var host = new HeadlessHost();
        ServiceProbe.Install(host.Runtime);
        host.Runtime.Scenes.CreateScene("Delta");
        var manager = new SceneObject("MenuManager").AddComponent<NMenuManager>();
        var probe = new SceneObject("Main").AddComponent<DeltaProbe>();
        manager.menuMain = probe;

        // The manager stores the step after the menu has run: the first frame reads 0, the second
        // 0.01, and the last step, 0.05, is found only in GameData after the loop.
        var steps = new[] { 0.01f, 0.02f, 0.03f, 0f, 0.05f };
        foreach (var step in steps)
        {
            host.StepSeconds = step;
            host.RunFrame();
        }

        Assert.Equal(new[] { 0f, 0.01f, 0.02f, 0.03f, 0f }, probe.Seen);
        Assert.Equal(0.05f, GameData.deltaTime);
    }

    [Fact]
    public void DeltaTime_IsScaled()
    {
        f.Host.Runtime.Time.TimeScale = 0f;
        f.Host.RunFrame();
        Assert.Equal(0f, GameData.deltaTime);
        f.Host.Runtime.Time.TimeScale = 0.5f;
        f.Host.RunFrame();
        Assert.Equal(f.Host.StepSeconds * 0.5f, GameData.deltaTime, 6);
    }

    private sealed class DeltaProbe : MenuMain
    {
        public List<float> Seen { get; } = [];

        public override void MyUpdate() => Seen.Add(GameData.deltaTime);
    }
}
