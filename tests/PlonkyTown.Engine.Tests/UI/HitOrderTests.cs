/*
 * Checks which widget receives a press when several overlap on screen: by sibling order within a
 * canvas, by sort order between canvases, and past overlays that may or may not intercept. Each
 * test builds widgets, presses through Driver and compares the clicks list, which the button
 * listeners fill in the order the clicks arrive. ClickCounted centres its buttons at one size, so
 * they cover each other exactly and stacking alone picks the winner. A tap at a screen point goes
 * to whatever lies on top there, while a click by path throws if something covers the named
 * widget.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.EngineTests.UI;

public class HitOrderTests : UiFixture
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> clicks = [];

    [Fact]
    public void LaterSibling_TakesThePointer_UntilAnEarlierOneMovesLast()
    {
        var canvas = Widgets.Canvas("Canvas");
        var under = ClickCounted(canvas.Transform, "Under");
        ClickCounted(canvas.Transform, "Over");

        // Under and Over share one rectangle, so aiming at Under also hits Over, and the later
        // sibling takes this first tap.
        Driver.TapAt(Driver.ScreenPoint("Canvas/Under"));
        under.Transform.SetAsLastSibling();
        Driver.TapAt(Driver.ScreenPoint("Canvas/Under"));

        Assert.Equal(["Canvas/Over", "Canvas/Under"], clicks);
    }

    [Fact]
    public void Canvases_StackBySortOrder_WhateverTheirCreationOrder()
    {
        var top = Widgets.Canvas("Top", sortOrder: 5);
        var bottom = Widgets.Canvas("Bottom", sortOrder: -1);
        // No sort order is given here; the default lies between -1 and 5, which is why Top covers
        // Middle at first and Bottom never does.
        var middle = Widgets.Canvas("Middle");
        ClickCounted(top.Transform, "A");
        ClickCounted(bottom.Transform, "A");
        ClickCounted(middle.Transform, "A");

        Driver.TapAt(Driver.ScreenPoint("Middle/A"));
        top.SortOrder = -5;
        Driver.TapAt(Driver.ScreenPoint("Middle/A"));

        Assert.Equal(["Top/A", "Middle/A"], clicks);
        // The list runs from the lowest canvas to the highest, and it follows the change: Top at
        // -5, Bottom at -1, then Middle.
        Assert.Equal([top, bottom, middle], Ui.Canvases);
    }

    [Fact]
    public void FullScreenBlocker_CatchesEveryPress_AndTheDriverSaysWhatCovers()
    {
        var canvas = Widgets.Canvas("Canvas");
        ClickCounted(canvas.Transform, "Play");
        // The blocker is fully transparent, yet it still catches presses: what counts is being a
        // pointer target, not being visible.
        var blocker = Widgets.Blocker(canvas.Transform, "Blocker", Color.Clear);

        // The raw tap lands on the blocker and leaves clicks empty. Only the click made after the
        // blocker is switched off gets through, hence the single entry at the end.
        Driver.TapAt(Driver.ScreenPoint("Canvas/Play"));
        var error = Assert.Throws<InvalidOperationException>(() => Driver.Click("Canvas/Play"));
        blocker.SceneObject.SetActive(false);
        Driver.Click("Canvas/Play");

        Assert.Contains("covered by 'Canvas/Blocker'", error.Message, StringComparison.Ordinal);
        Assert.Equal(["Canvas/Play"], clicks);
    }

    [Theory]
    [InlineData("graphic ignores the pointer", true)]
    [InlineData("group lets the pointer through", true)]
    [InlineData("group not interactable", false)]
    public void Overlays_ThatDoNotCatch_LetThePressReachBelow(string overlay, bool clickArrives)
    {
        var canvas = Widgets.Canvas("Canvas");
        ClickCounted(canvas.Transform, "Play");
        var cover = Widgets.Blocker(canvas.Transform, "Cover", Color.Clear);
        switch (overlay)
        {
            case "graphic ignores the pointer":
                cover.RaycastTarget = false;
                break;
            case "group lets the pointer through":
                cover.SceneObject.AddComponent<CanvasGroup>().BlocksPointer = false;
                break;
            default:
                // The cover is removed first, so that the group on the canvas is the one thing
                // left that can stop the click.
                cover.SceneObject.SetActive(false);
                var group = canvas.SceneObject.AddComponent<CanvasGroup>();
                group.Interactable = false;
                break;
        }

        Driver.TapAt(Driver.ScreenPoint("Canvas/Play"));

        Assert.Equal(clickArrives ? ["Canvas/Play"] : [], clicks);
    }

    [Fact]
    public void PressOnALabel_ReachesTheButtonAroundIt()
    {
        var canvas = Widgets.Canvas("Canvas");
        var button = Widgets.Button(canvas.Transform, "Play", "PLAY", Color.White);
        button.Click.AddListener(() => clicks.Add("Play"));
        // Making the label a pointer target means the press hits the label itself, so the click
        // can only arrive by passing up to the button that contains it.
        button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!.RaycastTarget = true;

        Driver.Click("Canvas/Play/Label");

        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void WorldCanvas_LiesUnderScreenCanvasesOfItsSortOrder()
    {
        var screen = Widgets.Canvas("Screen");
        ClickCounted(screen.Transform, "Button");
        var world = Widgets.WorldCanvas("World", null, new Vector2(1920f, 1080f), 1f);
        // With this projection the world origin falls on (960, 540), the same point the centred
        // screen button occupies, so both buttons compete for the taps below.
        world.WorldCamera = new CentreProjection();
        Widgets.Button(world.Transform, "Button", "W", Color.White).Click.AddListener(() => clicks.Add("World/Button"));

        // On screen before the tap: a widget that first shows in the tap's own frame takes no press.
        Ui.UpdateLayout();
        Driver.TapAt(new Vector2(960f, 540f));
        // At equal sort orders the screen canvas won the first tap; one step up is enough to put
        // the world canvas above it.
        world.SortOrder = 1;
        Driver.TapAt(new Vector2(960f, 540f));

        Assert.Equal(["Screen/Button", "World/Button"], clicks);
    }

    [Fact]
    public void ScreenShownInTheTapsFrame_TakesNoPress_TheOneItReplacedNeither()
    {
        var screen = Widgets.Canvas("Screen");
        var closing = ClickCounted(screen.Transform, "Closing");
        var opening = ClickCounted(screen.Transform, "Opening");
        opening.SceneObject.SetActive(false);
        // This layout pass puts Closing on screen while Opening is still inactive, so only Opening
        // counts as new when the tap comes.
        Ui.UpdateLayout();

        // The swap happens in the frame the tap arrives, before the interface runs.
        closing.SceneObject.SetActive(false);
        opening.SceneObject.SetActive(true);
        Driver.TapAt(new Vector2(960f, 540f));
        Assert.Empty(clicks);

        // The first tap's frame has shown Opening, so the same tap now reaches it.
        Driver.TapAt(new Vector2(960f, 540f));
        Assert.Equal(["Screen/Opening"], clicks);
    }

    /// <summary>
    /// Records the full path rather than the name, which keeps buttons called "A" under different
    /// canvases apart. The path is taken once, at creation.
    /// </summary>
    private Button ClickCounted(Transform parent, string name)
    {
        var button = Widgets.Button(parent, name, name, Color.White);
        button.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(300f, 120f));
        var path = UiDriver.PathOf(button.SceneObject);
        button.Click.AddListener(() => clicks.Add(path));
        return button;
    }

    /// <summary>Puts the world origin at the window's centre, one pixel per unit.</summary>
    private sealed class CentreProjection : IWorldToScreen
    {
        public bool TryWorldToScreen(Vector3 world, out Vector2 screen)
        {
            // Y is subtracted, so a point higher in the world gets a smaller screen y: (100, 50)
            // maps to (1060, 490). Z plays no part.
            screen = new Vector2(960f + world.X, 540f - world.Y);
            return true;
        }

        public float PixelsPerWorldUnit(Vector3 world) => 1f;
    }
}
