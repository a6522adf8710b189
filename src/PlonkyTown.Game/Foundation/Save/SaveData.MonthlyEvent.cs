using System.Globalization;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Foundation.Save;

// The monthly event's score, milestone flags and event dragons.
public static partial class SaveData
{
    private const string NoMilestones = "false,false,false,false";
    private const int MilestoneCount = 4;

    /// <summary>The event screen authors exactly four dragons; used when that screen is not loaded.</summary>
    private const int EventDragonCount = 4;

    /// <summary>More than every milestone and the all-dragons prize of one event pay together.</summary>
    public const int MaxPendingEventCoins = 100_000;

    public const int MaxPendingEventJuice = 1_000;

    private static readonly TQSaveInt monthlyEventPendingCoins = new("MonthlyEventPendingCoins", 0, 0, MaxPendingEventCoins);
    private static readonly TQSaveInt monthlyEventPendingJuice = new("MonthlyEventPendingJuice", 0, 0, MaxPendingEventJuice);

    /// <summary>The date the event uses to mean "no date".</summary>
    public static DateTime NoMonthlyEventDate => NoEventDate;

    /// <summary>Coins of collected milestones still in flight; paid at the next start if the game stops first.</summary>
    public static int MonthlyEventPendingCoins { get => monthlyEventPendingCoins.Value; set => monthlyEventPendingCoins.Value = value; }

    /// <summary>Rampage juice of collected milestones still in flight; paid at the next start if the game stops first.</summary>
    public static int MonthlyEventPendingJuice { get => monthlyEventPendingJuice.Value; set => monthlyEventPendingJuice.Value = value; }

    public static bool MonthlyEventActive { get => monthlyEventActive.Value; set => monthlyEventActive.Value = value; }

    public static bool MonthlyEventInBuffer { get => monthlyEventInBuffer.Value; set => monthlyEventInBuffer.Value = value; }

    public static int MonthlyEventNumber { get => monthlyEventNumber.Value; set => monthlyEventNumber.Value = value; }

    /// <summary>Kept as decimal text; text that is not a 64-bit integer reads 0.</summary>
    public static long MonthlyEventScore
    {
        get
        {
            var text = monthlyEventScore.Value;
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var score))
            {
                return score;
            }

            if (text != S.lastBadScoreText)
            {
                S.lastBadScoreText = text;
                Log.Warning($"SaveData:: MonthlyEventScore '{text}' is not a number; reading 0");
            }

            return 0;
        }
        set => monthlyEventScore.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Four milestone flags.</summary>
    public static bool[] MonthlyEventRewardsReadyToCollect
    {
        get => ReadMilestones(monthlyEventRewardsReadyToCollect);
        set => WriteMilestones(monthlyEventRewardsReadyToCollect, value);
    }

    /// <summary>Four milestone flags.</summary>
    public static bool[] MonthlyEventRewardsCollected
    {
        get => ReadMilestones(monthlyEventRewardsCollected);
        set => WriteMilestones(monthlyEventRewardsCollected, value);
    }

    /// <summary>Writing the count also records whether every event dragon is owned.</summary>
    public static int DragonsUnlocked
    {
        get => dragonsUnlocked.Value;
        set
        {
            dragonsUnlocked.Value = value;
            var dragons = GameSession.Current.Find<IGameMenus>()?.EventDragonCount ?? EventDragonCount;
            AllDragonsUnlocked = value == dragons;
        }
    }

    public static bool AllDragonsUnlocked { get => allDragonsUnlocked.Value; set => allDragonsUnlocked.Value = value; }

    /// <param name="rewardId">0 to 3.</param>
    public static void SetMonthlyEventRewardsReadyToCollect(int rewardId, bool value)
    {
        var flags = MonthlyEventRewardsReadyToCollect;
        flags[rewardId] = value;
        MonthlyEventRewardsReadyToCollect = flags;
    }

    /// <param name="rewardId">0 to 3.</param>
    public static void SetMonthlyEventRewardsCollected(int rewardId, bool value)
    {
        var flags = MonthlyEventRewardsCollected;
        flags[rewardId] = value;
        MonthlyEventRewardsCollected = flags;
    }

    private static bool[] ReadMilestones(TQSaveString entry)
    {
        var text = entry.Value;
        var pieces = text.Split(',');
        var flags = new bool[Math.Max(MilestoneCount, pieces.Length)];
        var bad = pieces.Length < MilestoneCount;
        for (var i = 0; i < pieces.Length; i++)
        {
            bad |= !bool.TryParse(pieces[i], out flags[i]);
        }

        if (bad && text != S.lastBadMilestoneText)
        {
            S.lastBadMilestoneText = text;
            Log.Warning($"SaveData:: milestone flags '{text}' are not four booleans; reading the rest as false");
        }

        return flags;
    }

    private static void WriteMilestones(TQSaveString entry, bool[] flags) => entry.Value = string.Join(',', flags);
}
