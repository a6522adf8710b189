namespace PlonkyTown.Game.Foundation.Services.Adverts;

/// <summary>What one paid advert impression earned.</summary>
public sealed record TQPaidAdImpressionData(int precision, long valueMicros, double value, string currency, string adUnitId, string adSource);
