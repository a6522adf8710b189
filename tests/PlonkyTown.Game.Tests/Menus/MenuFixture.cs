/*
 * Builds the scene that the stack, message box and application event tests run in. The constructor
 * starts a headless host on a counting store, installs the service probe, creates and wires the
 * menus, message box and portal, then runs a frame and calls Settle. The recording menus share one
 * Log, so the order of calls across different menus can be compared, and Stack gives the manager's
 * stack as text. Disposing the fixture disposes the host.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Minigames;

namespace PlonkyTown.GameTests.Menus;

/// <summary>
/// A small scene with the menu manager, the real main menu, the daily reward, four plain recording menus, the
/// message box and one portal; booted for one frame and then settled to an empty stack and an empty log.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    public MenuFixture(DateTime? start = null)
    {
        Host = new HeadlessHost(new HeadlessOptions { Start = start, Store = Store });
        ServiceProbe.Install(Host.Runtime);
        // Marks the daily reward as opened today. Otherwise a return to the main menu would
        // overlay Reward, and stacks expected to be "Main" would read "Reward,Main".
        SaveData.DailyRewardLastOpen = Host.Clock.Now;
        Scene = Host.Runtime.Scenes.CreateScene("Test");

        Manager = new SceneObject("MenuManager").AddComponent<NMenuManager>();
        Main = AddMenu<RecordingMain>("Main");
        Main.Log = Log;
        Reward = AddMenu<RecordingDailyReward>("Reward");
        Reward.Log = Log;
        A = AddRecording("A");
        B = AddRecording("B");
        C = AddRecording("C");
        D = AddRecording("D");
        // Only Main and Reward are wired to the manager, which brings them up by itself; A to D
        // reach the stack when a test passes them in.
        Manager.menuMain = Main;
        Manager.menuDailyReward = Reward;

        Box = BuildMessageBox();
        Portal = new SceneObject("Portal");
        Portal.SetActive(false);
        Manager.portalManager = new SceneObject("Portals").AddComponent<PortalManager>();
        Manager.portalManager.portalsToSpawn = [Portal];

        Host.RunFrame();
        Settle();
    }

    public HeadlessHost Host { get; }

    public CountingStore Store { get; } = new();

    public Scene Scene { get; }

    public NMenuManager Manager { get; }

    public RecordingMain Main { get; }

    public RecordingDailyReward Reward { get; }

    public RecordingMenu A { get; }

    public RecordingMenu B { get; }

    public RecordingMenu C { get; }

    public RecordingMenu D { get; }

    public TQMsgBox Box { get; }

    public SceneObject Portal { get; }

    /// <summary>
    /// Property initialisers run before the constructor body, so Log and Store already exist when
    /// the constructor hands them out.
    /// </summary>
    public List<string> Log { get; } = [];

    public DateTime Today => Host.Clock.Now;

    /// <summary>The stack from the top down, by menu name ("-" for an absent entry).</summary>
    public string Stack => string.Join(",", Manager.MenuStack.Select(m => m is null ? "-" : m.Name));

    /// <summary>
    /// "-" gives null, which lets a script push an absent menu. An unknown name throws, so a typing
    /// mistake in a script fails the test.
    /// </summary>
    public NMenu? Menu(string name) => name switch
    {
        "Main" => Main,
        "Reward" => Reward,
        "A" => A,
        "B" => B,
        "C" => C,
        "D" => D,
        "-" => null,
        _ => throw new ArgumentException(name),
    };

    /// <summary>Empties the stack, hides every panel and clears the log.</summary>
    public void Settle()
    {
        // Cleared directly and not through the manager, whose own clearing would put the main menu
        // back on the stack.
        Manager.MenuStack.Clear();
        foreach (var menu in new NMenu[] { Main, Reward, A, B, C, D })
        {
            menu.Panel!.SetActive(false);
        }

        // The frames come before the log is cleared, so that calls recorded while they run don't
        // leak into a test's expected log.
        Host.RunFrames(2);
        Log.Clear();
        ServiceProbe.ClearAnalytics();
    }

    public void Dispose() => Host.Dispose();

    private RecordingMenu AddRecording(string name)
    {
        var menu = AddMenu<RecordingMenu>(name);
        menu.Log = Log;
        return menu;
    }

    /// <summary>
    /// The panel is a child object that starts inactive, so a menu counts as closed until it is
    /// shown. Callers set Log afterwards.
    /// </summary>
    private static T AddMenu<T>(string name) where T : NMenu, new()
    {
        var menu = new SceneObject(name).AddComponent<T>();
        menu.Panel = new SceneObject(name + "Panel", menu.Transform);
        menu.Panel.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Every visible part hangs below PanelParent, so switching that one object off hides the box.
    /// All references are filled in here; tests set single ones to null to get an incomplete box.
    /// </summary>
    private static TQMsgBox BuildMessageBox()
    {
        var box = new SceneObject("MessageBox").AddComponent<TQMsgBox>();
        box.PanelParent = new SceneObject("Panel", box.Transform);
        box.ScaleParent = new SceneObject("Scale", box.PanelParent.Transform);
        box.background = new SceneObject("Background", box.PanelParent.Transform);
        box.TitleLabel = new SceneObject("Title", box.ScaleParent.Transform).AddComponent<Text>();
        box.MainTextLabel = new SceneObject("Text", box.ScaleParent.Transform).AddComponent<Text>();
        box.ButtonYes = new SceneObject("Yes", box.ScaleParent.Transform).AddComponent<Button>();
        box.ButtonNo = new SceneObject("No", box.ScaleParent.Transform).AddComponent<Button>();
        box.ButtonOk = new SceneObject("Ok", box.ScaleParent.Transform).AddComponent<Button>();
        box.PanelParent.SetActive(false);
        return box;
    }
}
