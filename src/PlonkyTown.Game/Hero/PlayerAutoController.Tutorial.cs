using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Hero;

// The first visit's turning lesson: each held second of turning fills that side's ring on the HUD.
public sealed partial class PlayerAutoController
{
    private static void FillTurnTutorialRing(bool right, float dt)
    {
        if (!SaveData.KaijuTutorialCompleted)
        {
            NMenuManager.Instance?.menuHud?.KaijuTurnTutorialFill(right, dt);
        }
    }
}
