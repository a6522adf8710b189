namespace PlonkyTown.Game.Minigames.BankSmash;

/// <summary>Counts the taps as the score and reports it when the game ends.</summary>
public sealed class BSScore() : MinigameScore("Bank_Smash_Mini_Game")
{
    public Smack? smack;

    /// <summary>One smash, whatever its step: a point a tap.</summary>
    public void ScorePoint(int steps)
    {
        _ = steps;
        ScorePoint();
    }

    protected override void Start()
    {
        if (smack is null)
        {
            return;
        }

        smack.Smacked += ScorePoint;
        smack.Death += Death;
    }
}
