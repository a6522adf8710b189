/*
 * Plays short scripts of pointer and space-key edges into a headless host and counts what comes
 * out. The constructor puts a button on a canvas, runs a frame and stores the button's screen
 * point, where the scripted pointer acts. The theory runs a script word by word, and after each
 * frame Count adds that frame's edges to the totals. Clicks arrive separately, through the
 * button's listener.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.UI;
using PlonkyTown.EngineTests.UI;

namespace PlonkyTown.EngineTests.Inputs;

/// <summary>Press and release edges a source reports within frames, and what the game and interface see of them.</summary>
public class InputEdgeTests : UiFixture
{
    private readonly Vector2 centre;
    /// <summary>
    /// Raised by the button's listener while a frame runs; the four totals below are raised by
    /// Count after it.
    /// </summary>
    private int clicks;
    private int pointerDowns;
    private int pointerUps;
    private int keyDowns;
    private int keyUps;

    public InputEdgeTests()
    {
        var canvas = Widgets.Canvas("Canvas");
        var button = Widgets.Button(canvas.Transform, "Go", "GO", Color.White);
        button.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(300f, 120f));
        button.Click.AddListener(() => clicks++);
        Host.RunFrame();
        centre = Driver.ScreenPoint("Canvas/Go");
    }

    /// <summary>
    /// Steps run in order; "frame" runs one. "press", "release", "tap": the pointer (at the button) and the
    /// space key both get that edge before the next frame.
    /// </summary>
    public static TheoryData<string, string, int, int, int> Cases => new()
    {
        { "a tap with both edges seen", "tap frame frame", 1, 1, 1 },
        { "a release whose press was lost inside the frame", "release frame frame", 1, 1, 1 },
        { "two lost presses in two frames", "release frame release frame", 2, 2, 2 },
        { "a press held, then released", "press frame frame release frame", 1, 1, 1 },
        { "a press still held", "press frame frame", 1, 0, 0 },
        { "released and pressed again within a frame", "press frame release press frame release frame", 2, 2, 2 },
        { "nothing", "frame frame", 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EdgesWithinAFrame_GiveOneDownUpAndClickEach(string kind, string steps, int downs, int ups, int expectedClicks)
    {
        var input = Host.Input;
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "tap":
                    input.PointerTap(centre);
                    input.Tap(Key.Space);
                    break;
                case "press":
                    input.PointerPress(centre);
                    input.Press(Key.Space);
                    break;
                // PointerRelease takes no position, so the pointer is moved to the button first.
                // With no press before it, the frame must still show a down as well as an up.
                case "release":
                    input.MovePointer(centre);
                    input.PointerRelease();
                    input.Release(Key.Space);
                    break;
                default:
                    Host.RunFrame();
                    // An edge shows for one frame, so it is sampled after each: "press frame
                    // frame" gives one down, not two.
                    Count(Runtime.Input);
                    break;
            }
        }

        Assert.True((pointerDowns, pointerUps, clicks) == (downs, ups, expectedClicks), $"{kind}: pointer {(pointerDowns, pointerUps, clicks)}");
        Assert.True((keyDowns, keyUps) == (downs, ups), $"{kind}: key {(keyDowns, keyUps)}");
    }

    private void Count(InputState state)
    {
        // A frame adds at most one to each total. "release frame release frame" expects two downs
        // and two ups, so both edges must show in each of its two frames.
        pointerDowns += state.PointerDown ? 1 : 0;
        pointerUps += state.PointerUp ? 1 : 0;
        keyDowns += state.GetKeyDown(Key.Space) ? 1 : 0;
        keyUps += state.GetKeyUp(Key.Space) ? 1 : 0;
    }
}
