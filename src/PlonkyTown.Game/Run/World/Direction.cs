namespace PlonkyTown.Game.Run.World;

/// <summary>A way out of a road junction; North is world +z, East world +x.</summary>
public enum Direction
{
    North = 0,
    South = 1,
    East = 2,
    West = 3,
}
