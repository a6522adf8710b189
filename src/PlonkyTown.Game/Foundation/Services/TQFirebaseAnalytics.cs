// Stand-in until the services branch lands.
namespace PlonkyTown.Game.Foundation.Services;

public sealed class TQFirebaseAnalytics
{
    /// <summary>What was sent: "category|param|value" events, "page|name" page views, "paid|..." impressions.</summary>
    internal List<string> Sent { get; } = [];

    public void LogEvent(string category, string paramName, string paramValue) => Sent.Add($"{category}|{paramName}|{paramValue}");

    public void LogPageView(string pageName) => Sent.Add("page|" + pageName);

    public void LogPaidAdImpression(string adSource, string adUnitId, string currency, double value, long valueMicros, int precision) =>
        Sent.Add($"paid|{adSource}|{adUnitId}|{currency}|{value}|{valueMicros}|{precision}");
}
