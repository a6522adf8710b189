using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.Game.Foundation.Save;

// Currencies and the counters that screens display. A setter raises its event after the write, on every write,
// even when the value is unchanged; spending is reported to the daily tasks before the write.
public static partial class SaveData
{
    public static event Action? CurrencyUpdated { add => S.CurrencyUpdated += value; remove => S.CurrencyUpdated -= value; }

    public static event Action? DNAUpdated { add => S.DNAUpdated += value; remove => S.DNAUpdated -= value; }

    public static event Action? TokensUpdated { add => S.TokensUpdated += value; remove => S.TokensUpdated -= value; }

    public static event Action? RevivesUpdated { add => S.RevivesUpdated += value; remove => S.RevivesUpdated -= value; }

    public static event Action? SuperRevivesUpdated { add => S.SuperRevivesUpdated += value; remove => S.SuperRevivesUpdated -= value; }

    public static event Action? MaxRevivesUpdated { add => S.MaxRevivesUpdated += value; remove => S.MaxRevivesUpdated -= value; }

    public static int Coins
    {
        get => coins.Value;
        set
        {
            Spend(coins, value, DailyTasks.TaskType.CoinsUse);
            S.CurrencyUpdated?.Invoke();
        }
    }

    /// <summary>Spending is reported; no event.</summary>
    public static int RampageJuices
    {
        get => rampageJuices.Value;
        set => Spend(rampageJuices, value, DailyTasks.TaskType.RampageJuiceUse);
    }

    public static int DNA
    {
        get => dna.Value;
        set
        {
            Spend(dna, value, DailyTasks.TaskType.DnaUse);
            S.DNAUpdated?.Invoke();
        }
    }

    public static int Tokens
    {
        get => tokens.Value;
        set
        {
            Spend(tokens, value, DailyTasks.TaskType.TokensUse);
            S.TokensUpdated?.Invoke();
        }
    }

    public static int Revives
    {
        get => revives.Value;
        set
        {
            revives.Value = value;
            S.RevivesUpdated?.Invoke();
        }
    }

    public static int SuperRevives
    {
        get => superRevives.Value;
        set
        {
            superRevives.Value = value;
            S.SuperRevivesUpdated?.Invoke();
        }
    }

    public static int MaxRevives
    {
        get => maxRevives.Value;
        set
        {
            maxRevives.Value = value;
            S.MaxRevivesUpdated?.Invoke();
        }
    }

    private static void Spend(TQSaveInt entry, int value, DailyTasks.TaskType spentOn)
    {
        var old = entry.Value;
        if (value < old)
        {
            var manager = DailyTasks.Manager;
            if (manager is null || manager.IsDestroyed)
            {
                // Spending outside the game scene (or in a test) still counts; only the task progress is lost.
                Log.Warning($"SaveData:: no daily-task manager; {spentOn} of {old - value} not reported");
            }
            else
            {
                manager.SetProgress(spentOn, old - value);
            }
        }

        entry.Value = value;
    }
}
