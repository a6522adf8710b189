using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.Game.Authoring.Progression;

// Fitting the screen to the window's shape: the layout above is drawn for a wide 16:9 window; a narrower one (4:3,
// or a safe-area inset) shrinks the top and bottom rows, and trades the preview's size against the roster's
// columns and button size so that nothing overlaps.
public static partial class CharacterSelectLayout
{
    /// <summary>Widths the top and bottom rows need at full size, margins included.</summary>
    public const float TopRowWidth = 1800f;
    public const float BottomRowWidth = 1680f;

    private const float Margin = 40f;
    private const float TopBand = 190f;
    private const float BottomBand = 240f;
    private const float StageWidth = 840f;
    private const float StageHeight = 610f;
    private const float RosterPadding = 18f;
    private const float UpgradeTop = 190f;
    private const float UpgradeWidth = 980f;

    /// <summary>Everything the fit moves, with where the wide layout put it.</summary>
    private sealed class Fit
    {
        public readonly List<(RectTransform Rect, Vector2 Position)> Top = [];
        public readonly List<(RectTransform Rect, Vector2 Position)> Bottom = [];
        public RectTransform Stage = null!;
        public RectTransform Roster = null!;
        public RectTransform Badge = null!;
        public RectTransform Upgrades = null!;
        public (RectTransform Root, SceneObject Picture)[] Buttons = [];

        public void Arrange(Vector2 size)
        {
            var top = MathF.Min(1f, size.X / TopRowWidth);
            var bottom = MathF.Min(1f, size.X / BottomRowWidth);
            Shrink(Top, top);
            Shrink(Bottom, bottom);

            var bandTop = TopBand * top;
            var height = size.Y - bandTop - (BottomBand * bottom);
            // Only the monsters on offer take a cell: an event dragon not yet won leaves no hole.
            var shown = Buttons.Count(b => b.Picture.ActiveSelf);
            var (stage, cell, columns) = Choose(size.X, height, shown);
            var rows = Math.Max(1, (shown + columns - 1) / columns);

            Stage.AnchoredPosition = new Vector2(Margin, -bandTop);
            Stage.Transform.LocalScale = new Vector3(stage, stage, 1f);

            var rosterSize = new Vector2((columns * cell) + (2f * RosterPadding), (rows * cell) + (2f * RosterPadding));
            Roster.AnchoredPosition = new Vector2(-Margin, -bandTop);
            Roster.SizeDelta = rosterSize;
            var button = cell * ButtonSize / Cell;
            var slot = 0;
            foreach (var (rect, _) in Buttons.Where(b => b.Picture.ActiveSelf))
            {
                var at = new Vector2((slot % columns * cell) + ((cell - button) / 2f), -(slot / columns) * cell);
                rect.Place(AnchorPreset.TopLeft, at, new Vector2(button, button));
                slot++;
            }

            Badge.AnchoredPosition = new Vector2(-70f, -(bandTop + rosterSize.Y) + 26f);

            // The upgrade card takes the roster's place: under the top row, above the bottom one, inside the sides.
            var card = Upgrades.SizeDelta;
            var fits = MathF.Min((size.X - (2f * Margin)) / UpgradeWidth, (size.Y - UpgradeTop - (BottomBand * bottom)) / card.Y);
            var scale = Math.Clamp(fits, 0.4f, 1f);
            Upgrades.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        private static void Shrink(List<(RectTransform Rect, Vector2 Position)> row, float scale)
        {
            foreach (var (rect, position) in row)
            {
                rect.AnchoredPosition = position * scale;
                rect.Transform.LocalScale = new Vector3(scale, scale, 1f);
            }
        }
    }

    /// <summary>
    /// The preview's scale, the roster's cell and its columns for the middle band: the largest of preview and
    /// buttons that fit (the smaller of the two against its full size decides), then the wider roster.
    /// </summary>
    public static (float Stage, float Cell, int Columns) Choose(float width, float height, int count)
    {
        var best = (Stage: 0.5f, Cell: 40f, Columns: Columns);
        var bestScore = -1f;
        for (var stage = 1f; stage >= 0.499f; stage -= 0.05f)
        {
            var rosterWidth = width - (2f * Margin) - (StageWidth * stage) - 24f - (2f * RosterPadding);
            if (StageHeight * stage > height)
            {
                continue;
            }

            for (var cell = Cell; cell >= 40f; cell -= 4f)
            {
                var columns = Math.Min(Columns, (int)(rosterWidth / cell));
                if (columns < 1)
                {
                    continue;
                }

                var rows = (count + columns - 1) / columns;
                if ((rows * cell) + (2f * RosterPadding) > height)
                {
                    continue;
                }

                var score = MathF.Min(stage, cell / Cell);
                if (score > bestScore + 0.001f)
                {
                    bestScore = score;
                    best = (stage, cell, columns);
                }

                break;
            }
        }

        return best;
    }

    /// <summary>Records what the fit moves and hangs it on the panel.</summary>
    private static void FitToWindow(MenuCharacterSelect menu, Transform panel)
    {
        var fit = new Fit
        {
            Stage = panel.Find("Stage")!.SceneObject.GetComponent<RectTransform>()!,
            Roster = panel.Find("Roster")!.SceneObject.GetComponent<RectTransform>()!,
            Badge = menu.monstersLevelFiveStars!.GetComponent<RectTransform>()!,
            Upgrades = menu.upgradesPanel!.GetComponent<RectTransform>()!,
            Buttons = menu.buttonArray.Select(b => (b.charButton!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!, b.charButton.SceneObject)).ToArray(),
        };
        Add(fit.Top, menu.backButton?.RectTransform);
        Add(fit.Top, panel.Find("Name")?.SceneObject.GetComponent<RectTransform>());
        Add(fit.Top, menu.dnaAmountText?.Transform.Parent?.SceneObject.GetComponent<RectTransform>());
        Add(fit.Top, menu.coinAmountText?.Transform.Parent?.SceneObject.GetComponent<RectTransform>());
        Add(fit.Top, menu.hatchCharacterSecondaryButton?.RectTransform);
        Add(fit.Bottom, menu.dailyTaskButton?.RectTransform);
        Add(fit.Bottom, menu.hatchButtonStarburst?.GetComponent<RectTransform>());
        Add(fit.Bottom, menu.hatchButtonMask?.GetComponent<RectTransform>());
        Add(fit.Bottom, menu.hatchCharacterButton?.RectTransform);
        Add(fit.Bottom, menu.upgradeButtonStarburst?.GetComponent<RectTransform>());
        Add(fit.Bottom, menu.upgradeButtonMask?.GetComponent<RectTransform>());
        Add(fit.Bottom, menu.upgradeButton?.RectTransform);
        Add(fit.Bottom, menu.equipButton?.RectTransform);
        Add(fit.Bottom, menu.smashButton?.RectTransform);

        panel.SceneObject.AddComponent<SafeAreaFitter>();
        panel.SceneObject.AddComponent<ShapeFitter>().Arranged = fit.Arrange;
    }

    private static void Add(List<(RectTransform Rect, Vector2 Position)> row, RectTransform? rect)
    {
        if (rect is not null)
        {
            row.Add((rect, rect.AnchoredPosition));
        }
    }
}
