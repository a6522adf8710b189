using PlonkyTown.GameTests.Progression;

namespace PlonkyTown.GameTests.Menus;

public sealed class ScreenFitTests
{
    [Theory]
    [MemberData(nameof(ScreenFit.Windows), MemberType = typeof(ScreenFit))]
    public void CharacterSelectFitsEveryWindow(int width, int height, bool insets)
    {
        using var cs = new CharacterSelectGame();
        cs.Open();
        ScreenFit.Resize(cs.Game, width, height, insets);
        Assert.Empty(ScreenFit.Faults(cs.Game, CharacterSelectGame.Screen));
    }
}
