namespace PlonkyTown.Game.Run.World;

/// <summary>What a ground piece is to the junction rules.</summary>
public enum RoadKind
{
    None = 0,
    Crossroads = 1,
    TJunction = 2,
    Corner = 3,
    Straight = 4,
}
