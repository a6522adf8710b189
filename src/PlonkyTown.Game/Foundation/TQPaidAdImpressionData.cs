// Stand-in until the services branch lands.
namespace PlonkyTown.Game.Foundation;

public sealed record TQPaidAdImpressionData(int precision, long valueMicros, double value, string currency, string adUnitId, string adSource);
