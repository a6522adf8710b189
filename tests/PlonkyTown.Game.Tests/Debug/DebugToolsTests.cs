/*
 * Drives the debug overlay on a headless host: rate colours and averages, the god-mode button,
 * screenshots, the menus key and the touch log. Each test has Overlay() make the runtime current
 * and build the overlay, then runs frames so that its components start and react. Results are read
 * from UI text, game and save data, the platform's capture requests or the log.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Foundation;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Debug;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.GameTests.Services;

namespace PlonkyTown.GameTests.Debug;

public sealed class DebugToolsTests : ServicesFixture
{
    /// <summary>
    /// The rows pin both edges: 45 already takes the first colour, 44.9 and 30.1 take the middle
    /// one, and exactly 30 falls into the last.
    /// </summary>
    [Theory]
    [InlineData(45f, "<color=#009F0F>")]
    [InlineData(44.9f, "<color=#FDD600>")]
    [InlineData(30.1f, "<color=#FDD600>")]
    [InlineData(30f, "<color=#D90000>")]
    [InlineData(5f, "<color=#D90000>")]
    public void RateClasses(float rate, string prefix)
    {
        var fps = Overlay().GetComponent<FPS>()!;
        Host.RunFrame();

        Assert.Equal(prefix, fps.PrefixOf(rate));
    }

    [Fact]
    public void GodButton_StartsOff_AndEachPressFlipsItsText()
    {
        // Set to true first, so the False below shows that starting the overlay clears the flag,
        // not that it was never set.
        GameData.IsInvincible = true;
        Overlay();
        var ui = new UiDriver(Host);
        Host.RunFrame();
        Assert.False(GameData.IsInvincible);
        Assert.Equal("Toggle God On", ui.GetText("DebugCanvas/FpsPanel/ToggleGod/Label"));

        ui.Click("DebugCanvas/FpsPanel/ToggleGod");
        Assert.True(GameData.IsInvincible);
        Assert.Equal("Toggle God Off", ui.GetText("DebugCanvas/FpsPanel/ToggleGod/Label"));

        ui.Click("DebugCanvas/FpsPanel/ToggleGod");
        Assert.False(GameData.IsInvincible);
        Assert.Equal("Toggle God On", ui.GetText("DebugCanvas/FpsPanel/ToggleGod/Label"));
    }

    [Fact]
    public void Overlay_ShowsTheRateAndItsOneSecondAverage_AndResetClearsThem()
    {
        Overlay();
        var ui = new UiDriver(Host);
        Host.RunSeconds(2f);

        Assert.Equal("<color=#009F0F>FPS (CUR): 60", ui.Get<Text>("DebugCanvas/FpsPanel/Current").Value);
        // Only the first digit of the average is pinned, so 60 and 61 both pass, while the current
        // rate must read exactly 60.
        Assert.StartsWith("<color=#009F0F>FPS (AVG 1SEC): 6", ui.Get<Text>("DebugCanvas/FpsPanel/AverageSeconds").Value);
        ui.Click("DebugCanvas/FpsPanel/Reset");
        Assert.Equal("<color=#FFFFFFFF>FPS (HIGH): --", ui.Get<Text>("DebugCanvas/FpsPanel/Highest").Value);
        Assert.Equal("<color=#FFFFFFFF>FPS (AVG 1SEC): --", ui.Get<Text>("DebugCanvas/FpsPanel/AverageSeconds").Value);
    }

    [Fact]
    public void MinuteSplits_FillInTurn_AndTheFifthGivesTheAverage()
    {
        var fps = Overlay().GetComponent<FPS>()!;
        // This runs 305 seconds, five more than five full minutes, so the fifth split has closed
        // and the next is far from done.
        Host.RunSeconds(5 * 61f);

        Assert.Equal("<color=#009F0F>FPS (SPLIT5): 60", fps.minutesSplitFiveText!.Value);
        Assert.Equal("<color=#009F0F>FPS (AVG 5MINS): 60", fps.averageMinutesSplitsText!.Value);
        // After the fifth split the index has wrapped round to the first slot.
        Assert.Equal(0, fps.minuteSplitIndex);
    }

    [Fact]
    public void Screenshot_MovesPastTakenNames_IntoTheScreenshotsFolder_AndSavesItsIndex()
    {
        Runtime.Platform.ScreenCaptureSupported = true;
        SaveData.ScreenshotIndex = 3;
        var overlay = Overlay();
        Host.RunFrame();
        var folder = Path.Combine(DataFolder, ScreenShotUtility.FolderName);
        Assert.True(Directory.Exists(folder));
        // The saved index is 3 and the names for 3 and 4 are taken, so the search has to step
        // twice and settle on 5.
        File.WriteAllText(Path.Combine(folder, "Screenshot-3.png"), "taken");
        File.WriteAllText(Path.Combine(folder, "Screenshot-4.png"), "taken");

        Host.Input.Tap(Key.A);
        Host.RunFrame();

        Assert.Equal([Path.Combine(folder, "Screenshot-5.png")], Runtime.Platform.TakeScreenCaptureRequests());
        // The overlay is switched off before the saved index is read, so the check covers what
        // remains once the tool is inactive.
        overlay.SetActive(false);
        Assert.Equal(5, SaveData.ScreenshotIndex);
    }

    [Fact]
    public void MenusKey_TogglesTheMenus()
    {
        var overlay = Overlay();
        var menus = overlay.GetComponent<ScreenShotUtility>()!.menus;
        Host.RunFrame();

        Host.Input.Tap(Key.Q);
        Host.RunFrame();
        Assert.False(menus[0].ActiveSelf);
        Host.Input.Tap(Key.Q);
        Host.RunFrame();
        Assert.True(menus[0].ActiveSelf);
    }

    [Fact]
    public void TouchLogger_LogsEveryElementUnderANewTouch_Only()
    {
        var menus = Overlay().GetComponent<ScreenShotUtility>()!.menus[0];
        // The backdrop lies under the same point as the Reset button, which gives the touch two
        // elements to report, the button first.
        Widgets.Blocker(menus.Transform, "Backdrop", Color.Clear);
        var ui = new UiDriver(Host);
        Host.RunFrame();
        var point = ui.ScreenPoint("DebugCanvas/FpsPanel/Reset");

        Host.Input.PointerPress(point);
        Host.RunFrame();
        // The pointer is still held in this second frame; logging it again would break the
        // single-line assertion below.
        Host.RunFrame();
        Host.Input.PointerRelease();
        Host.RunFrame();

        var line = Assert.Single(LogLines.Messages, m => m.StartsWith("UI TOUCH", StringComparison.Ordinal));
        Assert.Equal("UI TOUCH\nHit[0].Hit Reset\nHit[1].Hit Backdrop", line);
    }

    /// <summary>
    /// The one canvas passed in becomes menus[0], which the menus key and touch tests look up.
    /// </summary>
    private SceneObject Overlay()
    {
        Runtime.MakeCurrent();
        var menu = Widgets.Canvas("Menus").SceneObject;
        return DebugOverlay.Build([menu]);
    }
}
