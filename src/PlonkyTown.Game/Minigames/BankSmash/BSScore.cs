/*
 * Adds a fixed amount to the score for each tap Smack accepts, and sends the total to analytics
 * when Smack raises Death. Smack stops accepting taps before either ending, so the reported score
 * is final.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.Services.Analytics;

namespace PlonkyTown.Game.Minigames.BankSmash;

/// <summary>Counts the taps as the score and reports it when the game ends.</summary>
public sealed class BSScore : Component
{
    public Smack? smack;
    public Text? scoreText;
    public int currentScore;
    public int scorePerGate = 1;

    public void ScorePoint(int steps)
    {
        // The tap's damage doesn't count: a tap worth 5 steps still adds just scorePerGate.
        _ = steps;
        currentScore += scorePerGate;
        if (scoreText is not null)
        {
            scoreText.Value = string.Create(CultureInfo.InvariantCulture, $"Score: {currentScore}");
        }
    }

    public void Death() =>
        TQFirebaseManager.Analytics.LogEvent("Minigame", "Bank_Smash_Mini_Game", string.Create(CultureInfo.InvariantCulture, $"Score:_{currentScore}"));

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
