namespace PlonkyTown.Game.Foundation.Services.Adverts;

/// <summary>What the advertising service reports about one full-screen advert, on the service's thread.</summary>
public sealed record AdvertCallbacks(
    Action Opened,
    Action<string> FailedToShow,
    Action EarnedReward,
    Action Closed,
    Action<TQPaidAdImpressionData> PaidImpression);
