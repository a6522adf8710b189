/*
 * Pins how a junction picks the next road. Score rates each open way by where the player lies,
 * GetStartDirection takes the best, and GetNewHostileDirection does so without turning back;
 * GetNewDirection, used for traffic, draws at random instead. Rotate turns a junction along with
 * its tile. North is +Z and east is +X throughout.
 */
using System.Numerics;
using PlonkyTown.Game.Run.World;
using D = PlonkyTown.Game.Run.World.Direction;

namespace PlonkyTown.GameTests.Run.Vehicles;

public sealed class RoadChoiceTests
{
    private static readonly D[] All = [D.North, D.South, D.East, D.West];

    /// <summary>
    /// The way along the longer offset scores 3, the way toward the player on the shorter one 2,
    /// the ways leading off 1. With (3, -10) south gets 3, east 2, north and west 1. Equal offsets
    /// give 2 to both ways toward the player, and a zero offset gives 2 to both sides.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3, 1, 2, 2)]
    [InlineData(10f, 10f, 2, 1, 2, 1)]
    [InlineData(3f, -10f, 1, 3, 2, 1)]
    [InlineData(-10f, 4f, 2, 1, 1, 3)]
    [InlineData(10f, -2f, 1, 2, 3, 1)]
    public void Scores_ByWhereThePlayerLies(float dx, float dz, int north, int south, int east, int west)
    {
        var junction = Junction(new Vector3(100f, 0f, 200f), All);
        // The player is raised by 5, which must not alter the scores.
        var player = junction.location + new Vector3(dx, 5f, dz);

        Assert.Equal(
            [north, south, east, west],
            All.Select(d => junction.Score(d, player)));
    }

    [Fact]
    public void Scores_AMissingWayScoresNothing()
    {
        var corner = Junction(Vector3.Zero, [D.South, D.West]);
        Assert.Equal(0, corner.Score(D.North, new Vector3(0f, 0f, 50f)));
        // With the player due north, south scores 1 and west 2, so west wins although north would
        // be nearer.
        Assert.Equal(D.West, corner.GetStartDirection(new Vector3(0f, 0f, 50f)));
    }

    [Theory]
    [InlineData(10f, 10f, D.North)]
    [InlineData(3f, -10f, D.South)]
    [InlineData(-10f, -10f, D.South)]
    [InlineData(-10f, 10f, D.North)]
    public void StartDirection_TakesTheBest_TiesGoNorthSouthWestEast(float dx, float dz, D expected)
    {
        Assert.Equal(expected, Junction(Vector3.Zero, All).GetStartDirection(new Vector3(dx, 0f, dz)));
    }

    /// <summary>
    /// Heading north with the player due south, south would score 3 but is the way back; east and
    /// west tie at 2 and west wins the tie. Moving the player 5 to the east makes east the better
    /// one.
    /// </summary>
    [Theory]
    [InlineData(D.North, 0f, -10f, D.West)]
    [InlineData(D.North, 5f, -10f, D.East)]
    [InlineData(D.North, -5f, -10f, D.West)]
    [InlineData(D.East, -30f, 1f, D.North)]
    [InlineData(D.South, 0f, 30f, D.West)]
    public void HostileDirection_NeverTurnsBackWhileAnotherWayIsOpen(D heading, float dx, float dz, D expected)
    {
        Assert.Equal(expected, Junction(Vector3.Zero, All).GetNewHostileDirection(heading, new Vector3(dx, 0f, dz)));
    }

    [Fact]
    public void HostileDirection_WithOnlyTheWayBack_IsNorth()
    {
        // North is a fallback here, not an open way: the junction has only west, so a caller can
        // be given a direction without a road.
        Assert.Equal(D.North, Junction(Vector3.Zero, [D.West]).GetNewHostileDirection(D.East, new Vector3(-50f, 0f, 0f)));
    }

    [Fact]
    public void TrafficDirection_IsRandom_ButNeverBack()
    {
        var straight = Junction(Vector3.Zero, [D.East, D.West]);
        var crossroads = Junction(Vector3.Zero, All);
        using var host = new PlonkyTown.Engine.Hosting.HeadlessHost();
        var seen = new HashSet<D>();
        // 200 draws make it all but certain that each of the three permitted ways turns up, while
        // the straight road leaves just one choice.
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(D.West, straight.GetNewDirection(D.West));
            var pick = crossroads.GetNewDirection(D.North);
            Assert.NotEqual(D.South, pick);
            seen.Add(pick);
        }

        Assert.Equal([D.North, D.East, D.West], seen.Order());
    }

    /// <summary>
    /// A quarter turn is clockwise from above and maps (x, z) to (z, -x), so (10, 30) becomes (30,
    /// -10) and north becomes east. The ways keep their places in the list, and the location must
    /// match exactly, without rounding error.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 30f, new[] { D.North, D.East, D.South, D.West })]
    [InlineData(90f, 30f, -10f, new[] { D.East, D.South, D.West, D.North })]
    [InlineData(180f, -10f, -30f, new[] { D.South, D.West, D.North, D.East })]
    [InlineData(270f, -30f, 10f, new[] { D.West, D.North, D.East, D.South })]
    public void Rotate_TurnsTheJunctionWithItsTile(float rotation, float x, float z, D[] ways)
    {
        var junction = Junction(new Vector3(10f, 0f, 30f), [D.North, D.East, D.South, D.West]);
        junction.Rotate(rotation);
        Assert.Equal(new Vector3(x, 0f, z), junction.location);
        Assert.Equal(ways, junction.availableDirections);
    }

    private static RoadInfo Junction(Vector3 at, D[] ways)
    {
        var junction = new RoadInfo(at);
        junction.availableDirections.AddRange(ways);
        return junction;
    }
}
