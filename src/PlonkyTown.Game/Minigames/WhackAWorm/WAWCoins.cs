/*
 * Listens to Whack.Coin from Start on, and each raise adds one to the count shown and to the saved
 * total.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Minigames.WhackAWorm;

/// <summary>Each coin tapped goes into the save at once and onto the counter.</summary>
public sealed class WAWCoins : Component
{
    public Text? coinText;
    public Whack? whack;
    /// <summary>
    /// Starts from zero with the component; the lasting total is SaveData.Coins.
    /// </summary>
    public int currentCoin;

    public void CollectCoin()
    {
        currentCoin++;
        if (coinText is not null)
        {
            coinText.Value = string.Create(CultureInfo.InvariantCulture, $": {currentCoin}");
        }

        SaveData.Coins += 1;
    }

    protected override void Start()
    {
        if (whack is not null)
        {
            whack.Coin += CollectCoin;
        }
    }
}
