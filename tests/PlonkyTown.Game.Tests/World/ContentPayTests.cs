using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Authoring.World;

namespace PlonkyTown.GameTests.World;

/// <summary>
/// The city's content has to keep paying on the scale the rampage meter, the DNA rate and the daily tasks are tuned
/// for; a building back at a few hundred points, or a tile with its roads lined only by grass, makes whole runs pay
/// nothing again.
/// </summary>
public sealed class ContentPayTests
{
    // Buildings fall quickly, so a new player's first run fells about a hundred (enough to meet the one-in-twenty
    // pickups) and each pays less; forty-five at this floor still fill the first meter (400,000).
    private const int BuildingFloor = 9_000;

    // Buildings within two cells of the roads, per road cell: a monster on the road must find some in reach.
    private const float RoadsideFloor = 0.7f;

    [Fact]
    public void EveryBuildingTemplate_PaysAtLeastTheFloor()
    {
        using var host = new HeadlessHost();
        var templates = PieceTemplates.Instance;
        var cheap = templates.CityBuildings.Concat(templates.FantasyBuildings)
            .Where(b => b.score < BuildingFloor)
            .Select(b => $"{b.name} {b.score}")
            .ToList();
        Assert.Empty(cheap);
    }

    public static TheoryData<string, bool> Designs()
    {
        var data = new TheoryData<string, bool>();
        foreach (var design in CityDesigns.All)
        {
            data.Add(design.Name, false);
        }

        foreach (var design in FantasyDesigns.All)
        {
            data.Add(design.Name, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Designs))]
    public void EveryDesignWithRoads_LinesThemWithBuildings(string name, bool fantasy)
    {
        var design = (fantasy ? FantasyDesigns.All : CityDesigns.All).Single(d => d.Name == name);
        WorldLegend legend = fantasy ? FantasyLegend.Instance : CityLegend.Instance;
        var roads = 0;
        var near = 0;
        for (var row = 0; row < TileDesign.Cells; row++)
        {
            for (var column = 0; column < TileDesign.Cells; column++)
            {
                if (design.IsRoad(column, row))
                {
                    roads++;
                }
                else if (legend.Lot(design.At(column, row), 0).Kind == PieceKind.Building && RoadWithinTwo(design, column, row))
                {
                    near++;
                }
            }
        }

        // Parks and farms without roads are walked through, not along.
        if (roads > 0)
        {
            Assert.True(near >= RoadsideFloor * roads, $"{name}: {near} buildings by {roads} road cells");
        }
    }

    private static bool RoadWithinTwo(TileDesign design, int column, int row)
    {
        for (var dr = -2; dr <= 2; dr++)
        {
            for (var dc = -2; dc <= 2; dc++)
            {
                if (design.IsRoad(column + dc, row + dr))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
