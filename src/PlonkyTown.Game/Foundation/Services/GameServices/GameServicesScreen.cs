/*
 * Turns achievements or leaderboards into a list of display entries, then shows that list through
 * a fixed set of row components. Either Show method rebuilds the entries and calls Open, which
 * returns to the first page, activates the screen and renders; Turn moves the page and renders
 * again. The entries are a snapshot, so a later change in the profile appears only when a Show
 * method runs again.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>
/// The game services' own screen, drawn in the game: the achievements with what is unlocked, or the leaderboards
/// with the player's best on each, a page at a time.
/// </summary>
public sealed class GameServicesScreen : Component
{
    public SceneObject? screen;
    public Text? titleText;
    public Text? pageText;
    public Button? previousButton;
    public Button? nextButton;
    public Button? closeButton;
    public List<GameServicesRow> rows = [];
    public Sprite? unlockedSprite;
    public Sprite? lockedSprite;
    public Sprite? leaderboardSprite;

    private readonly List<Entry> entries = [];
    private int page;

    public bool IsShowing => screen is { ActiveSelf: true };

    /// <summary>
    /// Division rounded up: 7 entries on 3 rows give (7 + 3 - 1) / 3 = 3 pages. The inner Max
    /// avoids dividing by zero when there are no rows; the outer one keeps a single page for an
    /// empty list, so the clamp in Turn has a valid range.
    /// </summary>
    public int PageCount => Math.Max(1, (entries.Count + Math.Max(1, rows.Count) - 1) / Math.Max(1, rows.Count));

    public void ShowAchievements(IReadOnlyList<TQAchievementID> achievements, IGameServicesProfile profile)
    {
        entries.Clear();
        var unlocked = 0;
        for (var i = 0; i < achievements.Count; i++)
        {
            var a = achievements[i];
            var done = profile.IsUnlocked(a.androidID);
            unlocked += done ? 1 : 0;
            entries.Add(new Entry(a.name, a.description, done ? "<color=#3FB34F>UNLOCKED</color>" : string.Empty, done ? unlockedSprite : lockedSprite, done));
        }

        Open($"ACHIEVEMENTS  {unlocked}/{achievements.Count}");
    }

    public void ShowLeaderboards(IReadOnlyList<TQLeaderboardID> leaderboards, IGameServicesProfile profile)
    {
        entries.Clear();
        for (var i = 0; i < leaderboards.Count; i++)
        {
            var board = leaderboards[i];
            var best = profile.Best(board.androidID);
            // Only a null best shows the prompt and "-"; a best of 0 shows as "0", and 12345 as
            // "12,345" in every culture.
            entries.Add(new Entry(
                board.name,
                best is null ? "No score yet: go and smash something!" : "Your best",
                best?.ToString("N0", CultureInfo.InvariantCulture) ?? "-",
                leaderboardSprite,
                true));
        }

        Open("LEADERBOARDS");
    }

    public void Close() => screen?.SetActive(false);

    public void Turn(int by)
    {
        // Clamping makes a turn past either end redraw the page already shown.
        page = Math.Clamp(page + by, 0, PageCount - 1);
        Render();
    }

    protected override void Awake()
    {
        closeButton?.Click.AddListener(Close);
        previousButton?.Click.AddListener(() => Turn(-1));
        nextButton?.Click.AddListener(() => Turn(1));
    }

    private void Open(string title)
    {
        if (titleText is not null)
        {
            titleText.Value = title;
        }

        // Reset before rendering, because a page kept from a longer list could lie past the end of
        // this one and leave the rows hidden.
        page = 0;
        screen?.SetActive(true);
        Render();
    }

    private void Render()
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // With 3 rows, row 1 of page 2 maps to entry 2 * 3 + 1 = 7; a list of 7 ends at index
            // 6, so that row is hidden.
            var index = (page * rows.Count) + i;
            var shown = index < entries.Count;
            row.SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var entry = entries[index];
            Set(row.title, entry.Title);
            Set(row.detail, entry.Detail);
            Set(row.value, entry.Value);
            if (row.icon is not null)
            {
                row.icon.Sprite = entry.Icon;
                // Set in both cases because rows are reused between pages and lists: a dimmed icon
                // must return to full white for a lit entry. Leaderboard entries are lit even
                // without a score.
                row.icon.Color = entry.Lit ? Color.White : new Color(1f, 1f, 1f, 0.45f);
            }
        }

        Set(pageText, PageCount > 1 ? $"{page + 1} / {PageCount}" : string.Empty);
        previousButton?.SceneObject.SetActive(page > 0);
        nextButton?.SceneObject.SetActive(page < PageCount - 1);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private readonly record struct Entry(string Title, string Detail, string Value, Sprite? Icon, bool Lit);
}
