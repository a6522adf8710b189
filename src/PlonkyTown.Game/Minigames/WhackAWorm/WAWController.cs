namespace PlonkyTown.Game.Minigames.WhackAWorm;

/// <summary>The whack-a-worm scene's entry and exit, ended by the worm game's time running out.</summary>
public sealed class WAWController() : MinigameExit("WhackAWorm")
{
    public Whack? whack;

    protected override void WatchForTheEnd(Action end)
    {
        if (whack is not null)
        {
            whack.Death += end;
        }
    }
}
