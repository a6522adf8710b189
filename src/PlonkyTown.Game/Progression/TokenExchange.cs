/*
 * Holds one chosen token count per currency and turns it into a purchase against the saved
 * balances. OnEnable resets the counts, the steppers move them one at a time, and the exchange
 * methods check the balance again, move the amounts, log the purchase and set their count back to
 * zero. Each change to a count is followed by Refresh, which redraws both sides and the token
 * total, so code that sets the counts directly must call it too.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Analytics;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// The token-exchange panel: tokens bought with DNA (2000 each) or coins (75 each), the number chosen on each side
/// with steppers that never offer more than the player can pay for.
/// </summary>
public sealed class TokenExchange : Component
{
    public const int dnaNeeded = 2000;
    public const int coinsNeeded = 75;

    public Text? dnaToExchange;
    public Text? dnaTokenGained;
    public Text? coinsToExchange;
    public Text? coinsTokenGained;
    public Text? tokensText;

    public Button? exchangeDNAButton;
    public Button? exchangeCoinsButton;
    public Button? closeButton;
    public Button? increaseDNATokenButton;
    public Button? decreaseDNATokenButton;
    public Button? increaseCoinTokenButton;
    public Button? decreaseCoinTokenButton;

    /// <summary>
    /// Both counts live only in this panel and never step below zero. They are a choice, not a
    /// purchase: the save changes only in ExchangeDna and ExchangeCoins.
    /// </summary>
    public int dnaTokens;
    public int coinTokens;

    public void Close()
    {
        AudioManager.PlayUIClick();
        SceneObject.SetActive(false);
    }

    public void IncreaseDnaTokens()
    {
        // Tests the price of the whole new count, not of one more token. With 5000 DNA the count
        // reaches 2 (4000), and a third would need 6000, so the press changes nothing.
        if (SaveData.DNA >= (dnaTokens + 1) * dnaNeeded)
        {
            dnaTokens++;
        }

        Refresh();
    }

    public void DecreaseDnaTokens()
    {
        if (dnaTokens > 0)
        {
            dnaTokens--;
        }

        Refresh();
    }

    public void IncreaseCoinTokens()
    {
        if (SaveData.Coins >= (coinTokens + 1) * coinsNeeded)
        {
            coinTokens++;
        }

        Refresh();
    }

    public void DecreaseCoinTokens()
    {
        if (coinTokens > 0)
        {
            coinTokens--;
        }

        Refresh();
    }

    public void ExchangeDna()
    {
        var tokens = dnaTokens;
        // The balance may have changed since the count was chosen, so it is tested again before
        // paying. A refused press leaves the count, the balance and the texts as they were.
        if (tokens <= 0 || SaveData.DNA < tokens * dnaNeeded)
        {
            return;
        }

        AudioManager.PlayUIClick();
        SaveData.DNA -= tokens * dnaNeeded;
        SaveData.Tokens += tokens;
        TQFirebaseManager.Analytics.LogEvent("Token_Exchange", "DNA_Exchanged", string.Format(GameCulture.Culture, "{0}_Tokens_Gained", tokens));
        // Back to zero rather than one, so pressing exchange again buys nothing until the player
        // steps the count up.
        dnaTokens = 0;
        Refresh();
    }

    public void ExchangeCoins()
    {
        // Works as ExchangeDna does, but on the coin count and balance, leaving the DNA side's
        // count alone.
        var tokens = coinTokens;
        if (tokens <= 0 || SaveData.Coins < tokens * coinsNeeded)
        {
            return;
        }

        AudioManager.PlayUIClick();
        SaveData.Coins -= tokens * coinsNeeded;
        SaveData.Tokens += tokens;
        TQFirebaseManager.Analytics.LogEvent("Token_Exchange", "Coins_Exchanged", string.Format(GameCulture.Culture, "{0}_Tokens_Gained", tokens));
        coinTokens = 0;
        Refresh();
    }

    public void Refresh()
    {
        Write(dnaToExchange, dnaTokens * dnaNeeded);
        Write(dnaTokenGained, dnaTokens);
        Write(coinsToExchange, coinTokens * coinsNeeded);
        Write(coinsTokenGained, coinTokens);
        Write(tokensText, SaveData.Tokens);
    }

    protected override void Awake()
    {
        closeButton?.Click.AddListener(Close);
        exchangeDNAButton?.Click.AddListener(ExchangeDna);
        exchangeCoinsButton?.Click.AddListener(ExchangeCoins);
        increaseDNATokenButton?.Click.AddListener(IncreaseDnaTokens);
        decreaseDNATokenButton?.Click.AddListener(DecreaseDnaTokens);
        increaseCoinTokenButton?.Click.AddListener(IncreaseCoinTokens);
        decreaseCoinTokenButton?.Click.AddListener(DecreaseCoinTokens);
    }

    /// <summary>Each side starts at one token when the player can pay for one.</summary>
    protected override void OnEnable()
    {
        dnaTokens = 0;
        coinTokens = 0;
        Refresh();
        // Going through the steppers applies their balance test, so a side the player cannot pay
        // for stays at 0. With 75 coins and 1999 DNA the panel opens at one coin token and no DNA
        // token.
        IncreaseCoinTokens();
        IncreaseDnaTokens();
    }

    private static void Write(Text? text, int value)
    {
        if (text is not null)
        {
            text.Value = value.ToString("N0", GameCulture.Culture);
        }
    }
}
