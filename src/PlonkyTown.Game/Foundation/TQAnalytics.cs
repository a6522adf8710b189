// Stand-in until the services branch lands.
namespace PlonkyTown.Game.Foundation;

/// <summary>
/// Turns each call into one line of text and keeps the lines in call order, so LogEvent("a", "b",
/// "c") followed by LogPageView("Shop") leaves "a|b|c", then "page|Shop".
/// </summary>
public sealed class TQAnalytics
{
    public List<string> Sent { get; } = [];

    public void LogEvent(string category, string paramName, string paramValue) => Sent.Add($"{category}|{paramName}|{paramValue}");

    public void LogPageView(string page) => Sent.Add("page|" + page);

    public void LogPaidAdImpression(string adSource, string adUnitId, string currency, double value, long valueMicros, int precision) =>
        Sent.Add($"paid|{adSource}|{adUnitId}|{currency}|{value}|{valueMicros}|{precision}");
}
