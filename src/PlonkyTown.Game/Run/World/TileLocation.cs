namespace PlonkyTown.Game.Run.World;

/// <summary>An integer coordinate of the streamed world: x east, y north.</summary>
public sealed class TileLocation(int x, int y)
{
    public int x = x;
    public int y = y;

    public override string ToString() => $"({x}, {y})";
}
