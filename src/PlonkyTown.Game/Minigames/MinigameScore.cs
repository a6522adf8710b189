using System.Globalization;
using PlonkyTown.Game.Foundation.Services.Analytics;

namespace PlonkyTown.Game.Minigames;

/// <summary>A score of so many points a step, reported to the analytics under the game's name when the game ends.</summary>
public abstract class MinigameScore(string analyticsName) : MinigameScoreText
{
    public int scorePerGate = 1;

    public void ScorePoint() => Add(scorePerGate);

    public void Death() =>
        TQFirebaseManager.Analytics.LogEvent("Minigame", analyticsName, string.Create(CultureInfo.InvariantCulture, $"Score:_{currentScore}"));
}
