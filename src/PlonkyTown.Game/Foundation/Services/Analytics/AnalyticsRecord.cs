namespace PlonkyTown.Game.Foundation.Services.Analytics;

/// <summary>What the analytics service received: an event with its parameters, or a user property.</summary>
public sealed record AnalyticsRecord(AnalyticsRecordKind Kind, string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    /// <summary>The parameter's value, or null when the record has none of that name.</summary>
    public object? this[string parameter]
    {
        get
        {
            foreach (var p in Parameters)
            {
                if (p.Name == parameter)
                {
                    return p.Value;
                }
            }

            return null;
        }
    }
}
