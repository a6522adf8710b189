namespace PlonkyTown.Game.Run.World;

/// <summary>
/// An integer coordinate of the streamed world: x east, y north. A value: the streamer and the spawner ask for the
/// player's tile every frame, so it must cost nothing to make and compare.
/// </summary>
public readonly struct TileLocation(int x, int y) : IEquatable<TileLocation>
{
    /// <summary>Tiles are squares of this many world units.</summary>
    public const int Size = 200;

    public readonly int x = x;
    public readonly int y = y;

    public static bool operator ==(TileLocation left, TileLocation right) => left.Equals(right);

    public static bool operator !=(TileLocation left, TileLocation right) => !left.Equals(right);

    public bool Equals(TileLocation other) => x == other.x && y == other.y;

    public override bool Equals(object? obj) => obj is TileLocation other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(x, y);

    public TileLocation Add(TileLocation other) => new(x + other.x, y + other.y);

    public bool IsNorthOf(TileLocation other) => x == other.x && y == other.y + 1;

    public bool IsSouthOf(TileLocation other) => x == other.x && other.y == y + 1;

    public bool IsEastOf(TileLocation other) => y == other.y && x == other.x + 1;

    public bool IsWestOf(TileLocation other) => y == other.y && other.x == x + 1;

    /// <summary>The tile's centre, computed in integers first so that far tiles lose no precision.</summary>
    public System.Numerics.Vector3 Centre => new((Size * x) + (Size / 2), 0f, (Size * y) + (Size / 2));

    public override string ToString() => $"({x}, {y})";
}
