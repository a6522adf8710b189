using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.Services.Analytics;

namespace PlonkyTown.Game.Minigames.Flappy;

/// <summary>
/// Counts the gates passed and reports the score once, when the demon's run ends: after a pipe, after the
/// ceiling, or straight into the ground.
/// </summary>
public sealed class DemonScore : Component
{
    public DemonCollision? demonCollision;

    /// <summary>The run's end, where the score is reported.</summary>
    public DemonFlap? demonFlap;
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

    public void Death() =>
        TQFirebaseManager.Analytics.LogEvent("Minigame", "Flappy_Mini_Game", string.Create(CultureInfo.InvariantCulture, $"Score:_{currentScore}"));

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
