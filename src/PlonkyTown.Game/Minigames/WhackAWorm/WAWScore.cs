/*
 * Follows Whack's events from Start on: Whacked adds scorePerGate to the score and its text, and
 * Death logs the score to analytics.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.Services.Analytics;

namespace PlonkyTown.Game.Minigames.WhackAWorm;

/// <summary>Counts the worm hits and reports them when the game ends.</summary>
public sealed class WAWScore : Component
{
    public Whack? whack;
    public Text? scoreText;
    public int currentScore;
    public int scorePerGate = 1;

    public void ScorePoint()
    {
        currentScore += scorePerGate;
        if (scoreText is not null)
        {
            scoreText.Value = string.Create(CultureInfo.InvariantCulture, $"Score: {currentScore}");
        }
    }

    /// <summary>
    /// Whack stops accepting taps before it raises Death, so the logged score is final: seven hits
    /// at one point each give "Score:_7".
    /// </summary>
    public void Death() =>
        TQFirebaseManager.Analytics.LogEvent("Minigame", "Worm_Mini_Game", string.Create(CultureInfo.InvariantCulture, $"Score:_{currentScore}"));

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
