namespace PlonkyTown.Game.Minigames.Flappy;

/// <summary>
/// Counts the gates passed and reports the score once, when the demon's run ends: after a pipe, after the
/// ceiling, or straight into the ground.
/// </summary>
public sealed class DemonScore() : MinigameScore("Flappy_Mini_Game")
{
    public DemonCollision? demonCollision;

    /// <summary>The run's end, where the score is reported.</summary>
    public DemonFlap? demonFlap;

    protected override void Start()
    {
        if (demonCollision is null)
        {
            return;
        }

        demonCollision.ScorePoint += ScorePoint;
        if (demonFlap is not null)
        {
            demonFlap.DemonDead += Death;
        }
    }
}
