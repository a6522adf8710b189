using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests;

/// <summary>Puts every static of the game back to its start value; call after making the test's engine.</summary>
internal static class GameStatics
{
    public static void Reset(EngineRuntime runtime)
    {
        ServicesState.ResetForTests();
        FoundationState.ResetForTests();
        NMenuManager.ResetForTests();
        ServiceProbe.Install(runtime);
    }
}
