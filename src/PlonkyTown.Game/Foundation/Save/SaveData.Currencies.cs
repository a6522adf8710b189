/*
 * Exposes the player's spendable balances and revive counts as static properties over saved
 * entries, with events that let screens follow most of them. Coins, DNA, tokens and rampage juice
 * are written through Spend, which compares the old and new totals and tells the session's
 * ISpendCounter about a drop. The revive counts write straight to their entries. Callers spend by
 * assigning the lower total.
 */
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.Save;

// Currencies and the counters that screens display. A setter raises its event after the write, on every write,
// even when the value is unchanged; spending is reported to the spend counter before the write.
public static partial class SaveData
{
    /// <summary>
    /// Handlers are held on S and run inside the Coins assignment, so one that always assigns Coins
    /// again would re-enter the setter without end.
    /// </summary>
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
            Spend(coins, value, SpentCurrency.Coins);
            S.CurrencyUpdated?.Invoke();
        }
    }

    /// <summary>Spending is reported; no event.</summary>
    public static int RampageJuices
    {
        get => rampageJuices.Value;
        set => Spend(rampageJuices, value, SpentCurrency.RampageJuices);
    }

    public static int DNA
    {
        get => dna.Value;
        set
        {
            Spend(dna, value, SpentCurrency.DNA);
            S.DNAUpdated?.Invoke();
        }
    }

    public static int Tokens
    {
        get => tokens.Value;
        set
        {
            Spend(tokens, value, SpentCurrency.Tokens);
            S.TokensUpdated?.Invoke();
        }
    }

    /// <summary>
    /// Bypasses Spend, so using up a revive does not reach the spend counter.
    /// </summary>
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

    private static void Spend(TQSaveInt entry, int value, SpentCurrency spent)
    {
        var old = entry.Value;
        // Bounding comes before the comparison so that the report matches the stored change: if
        // the bound raised a requested -10 to 0, an old total of 50 would report 50, not 60.
        value = entry.Bound(value);
        if (value < old)
        {
            var counter = GameSession.Current.Find<ISpendCounter>();
            if (counter is null)
            {
                // Spending outside the game scene (or in a test) still counts; only the task progress is lost.
                Log.Warning($"SaveData:: no spend counter; {old - value} {spent} spent, not reported");
            }
            else
            {
                // The amount is positive here, and a counter that reads the balance during this
                // call still sees the old total; an exception from it would skip the write.
                counter.CountSpending(spent, old - value);
            }
        }

        entry.Value = value;
    }
}
