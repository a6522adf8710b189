/*
 * Checks what replaces the trees of a design as its props are laid: cows in some modes, Christmas
 * trees when asked. Each case sets the GameData switches before SetUp, which lays the props
 * immediately, and then counts what stands on the start tile.
 */
using PlonkyTown.Game.Foundation.RunState;
using static PlonkyTown.GameTests.World.LevelText;

namespace PlonkyTown.GameTests.World;

public sealed class TileContentsTests
{
    /// <summary>
    /// Sixty trees in rows of ten, 20 of them palms, and one bench as a prop that must not change.
    /// The scale of 0.9 makes a cow's scale of one show that it does not take over the tree's.
    /// </summary>
    private static readonly string Orchard = Level(new Design(
        "Orchard", 0, 0, 0, 0, Start: true,
        Props: [.. Enumerable.Range(0, 60).Select(i => new Piece(i % 3 == 2 ? "Palm" : "Tree", X: (i % 10 * 18f) - 90f, Z: (i / 10 * 18f) - 50f, Scale: 0.9f)), new Piece("Bench")]));

    /// <summary>
    /// One in three of 60 is 20, and 12 to 30 leaves room for chance. Ghosts and Kaiju must give
    /// none even with cows switched on.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Endless, true, false, 12, 30)]
    [InlineData(GameMode.Endless, false, false, 0, 0)]
    [InlineData(GameMode.Ghosts, true, false, 0, 0)]
    [InlineData(GameMode.Kaiju, true, false, 0, 0)]
    [InlineData(GameMode.Endless, true, true, 12, 30)]
    public void Trees_BecomeCowsAboutOneInThree_AndChristmasTreesWhenAsked(GameMode mode, bool cows, bool xmas, int fewestCows, int mostCows)
    {
        using var f = new WorldFixture(level: Orchard, seed: 11, mode: mode);
        GameData.CanSpawnCows = cows;
        GameData.CanSpawnXmas = xmas;
        f.World.SetUp(true);
        var props = f.At(0, 0)!.props;

        var cowCount = props.Count(p => p.IsCow);
        Assert.InRange(cowCount, fewestCows, mostCows);
        Assert.All(props.Where(p => p.IsCow), cow => Assert.Equal("Cow", cow.name));
        Assert.All(props.Where(p => p.IsCow), cow => Assert.Equal(System.Numerics.Vector3.One, cow.Transform.LocalScale));
        var trees = props.Where(p => !p.IsCow && p.name != "Bench").Select(p => p.name).Distinct().Order();
        // Palms turn into Christmas trees too, so a single name is left among the trees that did
        // not become cows.
        Assert.Equal(xmas ? ["XmasTree"] : ["Palm", "Tree"], trees);
        Assert.Single(props, p => p.name == "Bench");
    }

    [Theory]
    [InlineData("Tree", true, true)]
    [InlineData("OakTree", true, true)]
    [InlineData("Palm", true, true)]
    [InlineData("streettree", true, false)]
    [InlineData("Bench", false, false)]
    public void WhichNames_CountAsTrees(string name, bool cow, bool xmas)
    {
        Assert.Equal(cow, Game.Run.World.Tile.IsTreeForCow(name));
        Assert.Equal(xmas, Game.Run.World.Tile.IsTreeForXmas(name));
    }
}
