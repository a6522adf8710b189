/*
 * Carries one impression's figures to the paid-impression listeners. The amounts are set
 * separately, neither worked out from the other, and texts left unset are empty, not null.
 */
namespace PlonkyTown.Game.Foundation;

/// <summary>What one paid advert impression earned.</summary>
public sealed record TQPaidAdImpressionData
{
    public int precision { get; init; }

    public long valueMicros { get; init; }

    public double value { get; init; }

    public string currency { get; init; } = string.Empty;

    public string adUnitId { get; init; } = string.Empty;

    public string adSource { get; init; } = string.Empty;
}
