// Stand-in until the foundation branch lands.
namespace PlonkyTown.GameTests;

/// <summary>Game tests touch the game's static state, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameTestCollection
{
    public const string Name = "Game";
}
