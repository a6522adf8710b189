using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests;

/// <summary>Puts every static of the game back to its start value; call after making the test's engine.</summary>
internal static class GameStatics
{
    public static void Reset()
    {
        FoundationState.ResetForTests();
        AudioManager.ResetForTests();
        ServiceProbe.Reset();
        NMenuManager.ResetForTests();
    }
}
