namespace PlonkyTown.GameTests.Replay;

/// <summary>The replays run one after another, so the hashes they write when asked to are never written at once.</summary>
[CollectionDefinition(Name)]
public sealed class ReplayCollection
{
    public const string Name = "Replays";
}
