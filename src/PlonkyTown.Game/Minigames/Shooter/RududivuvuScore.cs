namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>The shooter's score: a point for each enemy destroyed.</summary>
public sealed class RududivuvuScore : MinigameScoreText
{
    public void ScorePoint(int scoreToAdd) => Add(scoreToAdd);

    public int GetScore() => currentScore;
}
