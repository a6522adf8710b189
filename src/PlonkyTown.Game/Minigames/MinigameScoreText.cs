using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Minigames;

/// <summary>A mini-game's score and the "Score: N" counter that shows it.</summary>
public abstract class MinigameScoreText : Component
{
    public Text? scoreText;
    public int currentScore;

    protected void Add(int points)
    {
        currentScore += points;
        if (scoreText is not null)
        {
            scoreText.Value = string.Create(CultureInfo.InvariantCulture, $"Score: {currentScore}");
        }
    }
}
