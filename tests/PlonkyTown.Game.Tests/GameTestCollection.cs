namespace PlonkyTown.GameTests;

/// <summary>
/// The game keeps its run state, save record and tuning table in statics, so every test class that touches them
/// joins this one collection and runs alone: <c>[Collection(GameTestCollection.Name)]</c>.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameTestCollection
{
    public const string Name = "Game statics";
}
