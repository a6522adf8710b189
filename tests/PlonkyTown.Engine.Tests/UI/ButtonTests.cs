/*
 * Checks how a button turns pointer input into down, up and click events, and how it looks while
 * pressed or disabled. The constructor places one button in the middle of the canvas and records
 * its events by name. Each test then drives the pointer and compares the whole list, so order,
 * repeats and unwanted events all count.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.EngineTests.UI;

public class ButtonTests : UiFixture
{
    private readonly List<string> events = [];
    private readonly Button button;

    public ButtonTests()
    {
        var canvas = Widgets.Canvas("Canvas");
        button = Widgets.Button(canvas.Transform, "Turn", "TURN", Color.White);
        button.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(300f, 120f));
        button.Down.AddListener(() => events.Add("down"));
        button.Up.AddListener(() => events.Add("up"));
        button.Click.AddListener(() => events.Add("click"));
    }

    /// <summary>
    /// Press and release fall between two frames here, and neither may be lost.
    /// </summary>
    [Fact]
    public void TapWithinOneFrame_PressesReleasesAndClicks()
    {
        Driver.Click("Canvas/Turn");
        Assert.Equal(["down", "up", "click"], events);
    }

    [Fact]
    public void Hold_ReportsDownAtOnce_AndUpWithTheClickOnRelease()
    {
        Driver.Hold("Canvas/Turn");
        Host.RunFrames(10);
        Assert.Equal(["down"], events);
        Assert.True(button.IsPressed);

        Driver.Release();
        Assert.Equal(["down", "up", "click"], events);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// The point (100, 100) lies well outside the centred 300 by 120 button. Leaving ends the
    /// pressed look at once, but Up waits for the release.
    /// </summary>
    [Fact]
    public void PressAndDragOff_ReleasesWithoutAClick_AndLooksUnpressedOffIt()
    {
        Driver.Hold("Canvas/Turn");
        Driver.DragTo(new Vector2(100f, 100f));
        Assert.False(button.IsPressed);
        Driver.Release();

        Assert.Equal(["down", "up"], events);
    }

    /// <summary>
    /// A click depends on where the press began and where it ended, not on the path between.
    /// </summary>
    [Fact]
    public void DragOffAndBackOn_StillClicks()
    {
        var centre = Driver.ScreenPoint("Canvas/Turn");
        Driver.Hold("Canvas/Turn");
        Driver.DragTo(new Vector2(100f, 100f));
        Driver.DragTo(centre);
        Assert.True(button.IsPressed);
        Driver.Release();

        Assert.Equal(["down", "up", "click"], events);
    }

    /// <summary>
    /// The press began off the button, so the button must report neither Down nor Up when the
    /// pointer arrives and lets go.
    /// </summary>
    [Fact]
    public void PressElsewhere_AndReleaseOnTheButton_IsNotAClick()
    {
        Host.Input.PointerPress(new Vector2(50f, 50f));
        Host.RunFrame();
        Driver.DragTo("Canvas/Turn");
        Driver.Release();

        Assert.Empty(events);
    }

    [Fact]
    public void NotInteractable_IgnoresThePointer_AndIsTinted()
    {
        button.Interactable = false;
        Driver.Click("Canvas/Turn");
        Driver.Hold("Canvas/Turn");
        Driver.Release();

        Assert.Empty(events);
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.DrawnColor);
    }

    /// <summary>
    /// Up is still sent to a hidden button, so a listener that began something on Down gets to end
    /// it.
    /// </summary>
    [Fact]
    public void HiddenWhileHeld_StillReportsTheRelease_ButNoClick()
    {
        Driver.Hold("Canvas/Turn");
        button.SceneObject.SetActive(false);
        Driver.Release();

        Assert.Equal(["down", "up"], events);
    }

    /// <summary>
    /// The first Invoke gives once and always, the second just always, then SetListener leaves
    /// replaced alone, and the last Invoke reaches nobody.
    /// </summary>
    [Fact]
    public void Listeners_CanBeRemovedAndReplaced_EvenWhileTheEventRuns()
    {
        var calls = new List<string>();
        var ui = new UiEvent();
        void Once()
        {
            calls.Add("once");
            // Removing itself in mid-call must not make the event skip the listener after it.
            ui.RemoveListener(Once);
        }

        ui.AddListener(Once);
        ui.AddListener(() => calls.Add("always"));
        ui.Invoke();
        ui.Invoke();
        ui.SetListener(() => calls.Add("replaced"));
        ui.Invoke();
        ui.RemoveAllListeners();
        ui.Invoke();

        Assert.Equal(["once", "always", "always", "replaced"], calls);
    }

    /// <summary>
    /// The scale is animated, so ten frames are allowed for it to settle each way.
    /// </summary>
    [Fact]
    public void PressedLook_SquashesTheButton_AndRecovers()
    {
        Driver.Hold("Canvas/Turn");
        Host.RunFrames(10);
        Assert.Equal(button.PressedScale, button.RectTransform.VisualScale, 3);
        Driver.Release();
        Host.RunFrames(10);
        Assert.Equal(1f, button.RectTransform.VisualScale, 3);
    }
}
