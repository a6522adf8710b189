namespace PlonkyTown.Game.Menus;

/// <summary>What a run is measured by, for its best score and leaderboard.</summary>
public enum RunKind
{
    City = 0,
    Cows = 1,
    Pumpkins = 2,
    Medieval = 3,
}
