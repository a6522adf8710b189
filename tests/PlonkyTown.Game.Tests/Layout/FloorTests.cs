using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests.Layout;

/// <summary>
/// The floors of the game, read from its compiled assembly: Foundation names nothing above it, only Authoring
/// names Authoring, and the run, the hero mode and the mini-games reach the menus through the interfaces the
/// menus answer (no `NMenuManager.Instance` from below).
/// </summary>
public sealed class FloorTests
{
    private const string Root = "PlonkyTown.Game";

    private static readonly Lazy<IReadOnlyDictionary<(string From, string To), string>> GameArrows =
        new(() => FloorReferences.Between(typeof(NMenuManager).Assembly, Root));

    [Theory]
    [InlineData("Foundation", "Run Menus Progression Hero Minigames Authoring")]
    [InlineData("Run", "Menus Authoring")]
    [InlineData("Hero", "Menus Authoring")]
    [InlineData("Minigames", "Menus Authoring")]
    [InlineData("Menus", "Authoring")]
    [InlineData("Progression", "Authoring")]
    public void AFloor_NamesNoneOfTheFloorsAboveIt(string floor, string above)
    {
        var wrongWay = above.Split(' ')
            .Where(to => GameArrows.Value.ContainsKey((floor, to)))
            .Select(to => $"{floor} -> {to}: {GameArrows.Value[(floor, to)]}")
            .ToList();

        Assert.Empty(wrongWay);
    }

    [Fact]
    public void TheReader_SeesUsesHiddenInBodiesLambdasAndGenericArguments_AndNoneTheOtherWay()
    {
        var arrows = FloorReferences.Between(typeof(FloorFixture.High.Target).Assembly, "PlonkyTown.GameTests.Layout.FloorFixture");

        Assert.Equal([("InABody", "High"), ("InAGenericArgument", "High"), ("InALambda", "High")], arrows.Keys);
    }

    [Fact]
    public void TheGame_StillHasArrowsBetweenItsFloors_SoTheReaderIsNotBlind()
    {
        // Menus step the run and show the progression screens: if these vanish, the reader stopped reading.
        Assert.Contains(("Menus", "Run"), GameArrows.Value.Keys);
        Assert.Contains(("Progression", "Menus"), GameArrows.Value.Keys);
    }
}
