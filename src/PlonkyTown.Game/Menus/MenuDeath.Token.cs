using System.Globalization;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Menus;

/// <summary>The token button: a free token when a gift is ready, the DNA price, or the clock to the next gift.</summary>
public sealed partial class MenuDeath
{
    private int shownCountdownSeconds = -1;

    /// <summary>The countdown's text: whole minutes (hours counted in) and the seconds part.</summary>
    public static string TokenCountdown(TimeSpan remaining) =>
        remaining.TotalSeconds <= 0
            ? "Get Now"
            : string.Format(CultureInfo.InvariantCulture, "{0}mins {1}secs", (int)remaining.TotalMinutes, remaining.Seconds);

    private void ShowTokenButton()
    {
        tokenButtonCountdownHolder?.SetActive(false);
        tokenButtonDNAHolder?.SetActive(false);
        if (!RetentionSaveData.RecievedFirstGift || (RetentionSaveData.IsGiftReady() && SaveData.TotalPlays % 3 == 0))
        {
            tokenNotice?.SetActive(true);
            freeToken = true;
        }
        else if (SaveData.DNA >= TokenDnaPrice)
        {
            tokenNotice?.SetActive(true);
            tokenButtonDNAHolder?.SetActive(true);
        }
        else
        {
            tokenButtonCountdownHolder?.SetActive(true);
        }
    }

    private void UpdateTokenButton()
    {
        if (RetentionSaveData.GetTimeToNextGift() <= 0 && !earnedThisTime)
        {
            tokenNotice?.SetActive(true);
            freeToken = true;
            tokenButtonCountdownHolder?.SetActive(false);
            tokenButtonDNAHolder?.SetActive(false);
            return;
        }

        if (SaveData.Tokens > 0 || SaveData.DNA >= TokenDnaPrice || freeToken)
        {
            return;
        }

        tokenNotice?.SetActive(false);
        tokenButtonCountdownHolder?.SetActive(true);
        var remaining = RetentionSaveData.GetNextGiftTime() - Runtime.Time.Clock.Now;
        if (remaining.TotalSeconds <= 0)
        {
            freeToken = true;
        }

        // The text changes once a second; formatting it every frame would allocate for nothing.
        var seconds = (int)Math.Ceiling(Math.Max(0, remaining.TotalSeconds));
        if (seconds != shownCountdownSeconds && tokenButtonCountdownText is not null)
        {
            shownCountdownSeconds = seconds;
            tokenButtonCountdownText.Value = TokenCountdown(remaining);
        }
    }
}
