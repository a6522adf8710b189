/*
 * ScorePoint adds to the total and rewrites the label if there is one; the controller reads the
 * total when the flyer is down.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>The shooter's score: a point for each enemy destroyed.</summary>
public sealed class RududivuvuScore : Component
{
    public Text? scoreText;
    public int currentScore;

    public void ScorePoint(int scoreToAdd)
    {
        currentScore += scoreToAdd;
        if (scoreText is not null)
        {
            // The invariant culture formats the number alike on all devices.
            scoreText.Value = string.Create(CultureInfo.InvariantCulture, $"Score: {currentScore}");
        }
    }

    public int GetScore() => currentScore;
}
