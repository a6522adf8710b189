namespace PlonkyTown.Game.Foundation.Services;

/// <summary>One parameter of an analytics event: a text, a whole number or a double.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);
