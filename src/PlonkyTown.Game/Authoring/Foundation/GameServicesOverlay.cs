/*
 * Shows achievements or leaderboards through one lazily built screen. Both show methods go through
 * Screen, which builds the canvas, its six rows and the paging and close buttons on first use,
 * keeps the resulting component in a field, and returns that same one until it is destroyed.
 * CloseShown reads the field directly, so asking to close never builds anything.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.GameServices;

namespace PlonkyTown.Game.Authoring.Foundation;

/// <summary>Draws the local game services' screens: a paged list of achievements or leaderboards.</summary>
public sealed class GameServicesOverlay : IGameServicesPresenter
{
    public const string CanvasName = "GameServicesCanvas";
    public const int SortOrder = 400;
    public const int RowsPerPage = 6;

    /// <summary>
    /// Null until the first show. The reference can also outlast the object it points to, so its
    /// users test IsDestroyed as well as null.
    /// </summary>
    private GameServicesScreen? screen;

    public void ShowAchievements(IReadOnlyList<TQAchievementID> achievements, IGameServicesProfile profile) =>
        Screen().ShowAchievements(achievements, profile);

    public void ShowLeaderboards(IReadOnlyList<TQLeaderboardID> leaderboards, IGameServicesProfile profile) =>
        Screen().ShowLeaderboards(leaderboards, profile);

    /// <summary>
    /// Returns true only if a screen was showing and has now been told to close; an unbuilt,
    /// destroyed or hidden one gives false, so the caller can tell whether the request did
    /// anything.
    /// </summary>
    public bool CloseShown()
    {
        if (screen is not { IsDestroyed: false, IsShowing: true })
        {
            return false;
        }

        screen.Close();
        return true;
    }

    private GameServicesScreen Screen()
    {
        if (screen is { IsDestroyed: false })
        {
            return screen;
        }

        var sprites = FoundationLook.Sprites;
        var canvas = FoundationLook.KeptCanvas(EngineRuntime.Current, CanvasName, SortOrder);
        var root = Widgets.Group(canvas.Transform, "Screen");
        FoundationLook.Dimmer(root.Transform, 0.65f);
        var panel = FoundationLook.RibbonPanel(root.Transform, "Panel", new Vector2(1400f, 900f), FoundationLook.Orange, "ACHIEVEMENTS");
        var list = Widgets.Column(panel.Transform, "Rows", 12f);
        // A row is 100 high with a gap of 12, so six take 6 × 112 = 672. The height is written out
        // separately from RowsPerPage and has to change with it.
        list.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -110f), new Vector2(1260f, 6f * 112f));
        var rows = new List<GameServicesRow>();
        for (var i = 0; i < RowsPerPage; i++)
        {
            rows.Add(Row(list.Transform, i));
        }

        var previous = Widgets.IconButton(panel.Transform, "Previous", GameIcons.Default.Arrow, FoundationLook.Blue, 110f);
        previous.RectTransform.Place(AnchorPreset.Bottom, new Vector2(-200f, 24f), new Vector2(110f, 110f));
        // Both buttons use the same arrow sprite; the negative x scale mirrors this one to point
        // the other way.
        previous.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var next = Widgets.IconButton(panel.Transform, "Next", GameIcons.Default.Arrow, FoundationLook.Blue, 110f);
        next.RectTransform.Place(AnchorPreset.Bottom, new Vector2(200f, 24f), new Vector2(110f, 110f));
        var page = FoundationLook.InkBold(panel.Transform, "Page", 44f, Alignment.MiddleCenter);
        page.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 44f), new Vector2(240f, 70f));
        var close = Widgets.IconButton(panel.Transform, "Close", GameIcons.Default.Cross, FoundationLook.Red, 120f);
        close.RectTransform.Place(AnchorPreset.TopRight, new Vector2(40f, 40f), new Vector2(120f, 120f));
        root.SceneObject.SetActive(false);

        // Switched off while the component is added and its fields are set, so that it does not
        // start with empty references.
        canvas.SceneObject.SetActive(false);
        screen = canvas.SceneObject.AddComponent<GameServicesScreen>();
        screen.screen = root.SceneObject;
        // The path depends on the child names that RibbonPanel gives; a rename there breaks this
        // lookup.
        screen.titleText = panel.Transform.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>();
        screen.pageText = page;
        screen.previousButton = previous;
        screen.nextButton = next;
        screen.closeButton = close;
        screen.rows = rows;
        screen.unlockedSprite = GameIcons.Default.Trophy;
        screen.lockedSprite = GameIcons.Default.Padlock;
        screen.leaderboardSprite = GameIcons.Default.Star;
        canvas.SceneObject.SetActive(true);
        return screen;
    }

    private static GameServicesRow Row(Transform list, int index)
    {
        // Even rows take the deeper cream and odd ones the paler, so neighbours stay distinct.
        var back = Widgets.Panel(list, "Row" + index, index % 2 == 0 ? new Color(1f, 0.9f, 0.72f, 1f) : new Color(1f, 0.94f, 0.82f, 1f));
        back.RaycastTarget = false;
        back.RectTransform.SetSize(new Vector2(1260f, 100f));
        var icon = Widgets.Icon(back.Transform, "Icon", GameIcons.Default.Trophy, 80f);
        icon.RectTransform.Place(AnchorPreset.Left, new Vector2(20f, 0f), new Vector2(80f, 80f));
        var title = FoundationLook.InkBold(back.Transform, "Title", 40f, Alignment.UpperLeft);
        // The 120 on the left clears the icon, which ends at 20 + 80 = 100.
        title.RectTransform.Stretch(120f, 46f, 300f, 8f);
        var detail = Widgets.Text(back.Transform, "Detail", string.Empty, 30f, FoundationLook.Ink with { A = 0.75f }, Alignment.LowerLeft);
        detail.RectTransform.Stretch(120f, 8f, 300f, 50f);
        var value = FoundationLook.InkBold(back.Transform, "Value", 40f, Alignment.MiddleRight);
        value.RectTransform.Stretch(900f, 8f, 30f, 8f);
        var row = back.SceneObject.AddComponent<GameServicesRow>();
        row.icon = icon;
        row.title = title;
        row.detail = detail;
        row.value = value;
        return row;
    }
}
