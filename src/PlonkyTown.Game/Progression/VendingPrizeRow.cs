namespace PlonkyTown.Game.Progression;

/// <summary>One row of the vending machine's prize table: the amount range (both ends included) and the names.</summary>
public readonly record struct VendingPrizeRow(Reward Type, int MinAmount, int MaxAmount, string Text, string AnalyticsName);
