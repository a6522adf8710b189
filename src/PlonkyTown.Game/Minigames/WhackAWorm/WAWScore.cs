namespace PlonkyTown.Game.Minigames.WhackAWorm;

/// <summary>Counts the worm hits and reports them when the game ends.</summary>
public sealed class WAWScore() : MinigameScore("Worm_Mini_Game")
{
    public Whack? whack;

    protected override void Start()
    {
        if (whack is null)
        {
            return;
        }

        whack.Whacked += ScorePoint;
        whack.Death += Death;
    }
}
