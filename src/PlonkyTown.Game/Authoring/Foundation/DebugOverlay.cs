/*
 * Builds the developer tools on one canvas and returns its scene object. Build lays out a panel of
 * text rows and two buttons, wires them into the FPS component, then adds the screenshot and
 * raycaster components. The canvas stays inactive throughout the wiring, so the components wake
 * together with their fields set.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Debug;

namespace PlonkyTown.Game.Authoring.Foundation;

/// <summary>
/// The developer tools, present only when the game is started with them: the frame-rate overlay with its reset
/// and god-mode buttons, the screenshot keys and the touch logger.
/// </summary>
public static class DebugOverlay
{
    public const string CanvasName = "DebugCanvas";
    public const int SortOrder = 600;

    public static SceneObject Build(IEnumerable<SceneObject> menus)
    {
        var canvas = Widgets.Canvas(CanvasName, SortOrder);
        var panel = Widgets.Panel(canvas.Transform, "FpsPanel", new Color(0.05f, 0.05f, 0.1f, 0.7f));
        panel.RaycastTarget = false;
        panel.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(16f, -16f), new Vector2(430f, 560f));
        // Shared by the Line calls below: each takes the next row, so the order of the calls is
        // the order on screen.
        var lines = 0;
        Text Line(string name) => LineText(panel.Transform, name, lines++);

        canvas.SceneObject.SetActive(false);
        var fps = canvas.SceneObject.AddComponent<FPS>();
        fps.currentText = Line("Current");
        fps.lowestText = Line("Lowest");
        fps.highestText = Line("Highest");
        fps.averageSecondsText = Line("AverageSeconds");
        fps.averageMinutesText = Line("AverageMinutes");
        fps.minutesSplitOneText = Line("Split1");
        fps.minutesSplitTwoText = Line("Split2");
        fps.minutesSplitThreeText = Line("Split3");
        fps.minutesSplitFourText = Line("Split4");
        fps.minutesSplitFiveText = Line("Split5");
        fps.averageMinutesSplitsText = Line("AverageSplits");

        fps.resetButton = Widgets.Button(panel.Transform, "Reset", "Reset", FoundationLook.Blue, null, 34f);
        // The two buttons share the panel's width of 430: 160 and 230 plus margins of 16 leave 8
        // between them.
        fps.resetButton.RectTransform.Place(AnchorPreset.BottomLeft, new Vector2(16f, 16f), new Vector2(160f, 110f));
        fps.toggleGodModeButton = Widgets.Button(panel.Transform, "ToggleGod", "Toggle God On", FoundationLook.Purple, null, 34f);
        fps.toggleGodModeButton.RectTransform.Place(AnchorPreset.BottomRight, new Vector2(-16f, 16f), new Vector2(230f, 110f));
        // Relies on Widgets.Button naming its text child "Label"; without that child this line
        // fails.
        fps.toggleGodModeButtonText = fps.toggleGodModeButton.Transform.Find("Label")!.SceneObject.GetComponent<Text>();

        var shots = canvas.SceneObject.AddComponent<ScreenShotUtility>();
        // Copies the sequence now, so menus added to it later are not seen.
        shots.menus = [.. menus];
        canvas.SceneObject.AddComponent<UIRaycaster>();
        canvas.SceneObject.SetActive(true);
        return canvas.SceneObject;
    }

    /// <summary>
    /// Rows are 36 apart, counted from 0: row 0 starts 14 below the panel's top and row 10, the
    /// last, 374 below. It ends at 408, while the buttons start at 434, so a twelfth row would run
    /// into them.
    /// </summary>
    private static Text LineText(Transform parent, string name, int line)
    {
        var text = Widgets.Text(parent, name, string.Empty, 28f, Color.White, Alignment.MiddleLeft);
        text.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(18f, -14f - (line * 36f)), new Vector2(400f, 34f));
        return text;
    }
}
