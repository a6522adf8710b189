namespace PlonkyTown.Game.Foundation.Save;

/// <summary>
/// Counts what the player spends (the daily tasks do). The counter puts itself in the session as this; spending is
/// reported before the new amount is written.
/// </summary>
public interface ISpendCounter
{
    void CountSpending(SpentCurrency currency, int amount);
}
