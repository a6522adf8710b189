/*
 * Builds a developer canvas in code: a translucent panel with eleven text lines and two buttons,
 * wired into an FPS component, plus a screenshot helper and a raycaster on the same canvas object.
 * Build makes the panel first, then hands each new widget to the component field that uses it,
 * with LineText turning a running line number into a place in a two-column grid. The canvas stays
 * inactive until the fields are filled, and Build returns it active.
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

    private const int LinesPerColumn = 6;
    private const float LineHeight = 32f;
    private const float ColumnWidth = 340f;
    private const float ButtonWidth = 190f;
    private const float PanelTop = 190f;
    /// <summary>
    /// The left margin, two text columns, the button column and the right margin: 18 + 680 + 190 +
    /// 16 = 904.
    /// </summary>
    private const float PanelWidth = 18f + (2f * ColumnWidth) + ButtonWidth + 16f;
    private const float PanelHeight = 24f + (LinesPerColumn * LineHeight);

    public static SceneObject Build(IEnumerable<SceneObject> menus)
    {
        var canvas = Widgets.Canvas(CanvasName, SortOrder);
        var panel = Widgets.Panel(canvas.Transform, "FpsPanel", new Color(0.05f, 0.05f, 0.1f, 0.7f));
        panel.RaycastTarget = false;
        // Wide and low, under the top bars and clear of the screen's edges: the health bars sit in the top corners
        // and the portal arrow runs round the edges.
        panel.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -PanelTop), new Vector2(PanelWidth, PanelHeight));
        var lines = 0;
        // Each call takes the next grid place, so the order of the calls below is the order on
        // screen: six lines fill the left column and the remaining five go in the right one.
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
        fps.resetButton.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-16f, -14f), new Vector2(ButtonWidth, 86f));
        fps.toggleGodModeButton = Widgets.Button(panel.Transform, "ToggleGod", "Toggle God On", FoundationLook.Purple, null, 34f);
        fps.toggleGodModeButton.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-16f, -112f), new Vector2(ButtonWidth, 86f));
        fps.toggleGodModeButtonText = fps.toggleGodModeButton.Transform.Find("Label")!.SceneObject.GetComponent<Text>();

        var shots = canvas.SceneObject.AddComponent<ScreenShotUtility>();
        // Copies the sequence, so it is enumerated once here and later changes to the caller's
        // collection do not reach the component.
        shots.menus = [.. menus];
        canvas.SceneObject.AddComponent<UIRaycaster>();
        canvas.SceneObject.SetActive(true);
        return canvas.SceneObject;
    }

    private static Text LineText(Transform parent, string name, int line)
    {
        var (column, row) = (line / LinesPerColumn, line % LinesPerColumn);
        var text = Widgets.Text(parent, name, string.Empty, 24f, Color.White, Alignment.MiddleLeft);
        text.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(18f + (column * ColumnWidth), -12f - (row * LineHeight)), new Vector2(ColumnWidth - 10f, LineHeight));
        return text;
    }
}
