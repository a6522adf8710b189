using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>On the vending machine's animated token and body: passes their animation events to the machine.</summary>
public sealed class AnimEventReceiver : Component
{
    public void TokenInserted() => NMenuManager.Instance?.menuVendingMachine?.StartStageThree();

    public void ShowPrizeGained() => NMenuManager.Instance?.menuVendingMachine?.StartStageFour();

    public void StartPrizeParticles() => NMenuManager.Instance?.menuVendingMachine?.StartPrizeParticles();
}
