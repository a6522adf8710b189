using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.BankSmash;

/// <summary>The bank smash scene's entry and exit: the flashes wait a moment longer, and the banner is brief.</summary>
public sealed class BSController() : MinigameExit("BankSmash")
{
    public Smack? smack;

    protected override int LeadInFifths => 2;

    protected override WaitForSeconds BannerTime => GameData.waitForSecondsPointTwo;

    protected override void WatchForTheEnd(Action end)
    {
        if (smack is not null)
        {
            smack.Death += end;
        }
    }
}
