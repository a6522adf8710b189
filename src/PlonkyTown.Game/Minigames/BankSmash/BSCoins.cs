using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.BankSmash;

/// <summary>Pays the bank's coins into the save at once, then flies one coin image per coin to the counter.</summary>
public sealed class BSCoins : Component
{
    /// <summary>Seconds a coin image takes to reach the counter.</summary>
    public const float FlightTime = 0.3f;

    public Text? coinText;

    /// <summary>The coin image copied for each coin.</summary>
    public Image? coinImage;

    /// <summary>Where flying coins land.</summary>
    public Image? coinScoreImage;
    public Smack? smack;

    /// <summary>Coins counted on screen.</summary>
    public int currentCoin;

    public void CollectCoin(int coins)
    {
        SaveData.Coins += coins;
        StartRoutine(FlyCoins(coins));
    }

    protected override void Start()
    {
        if (smack is not null)
        {
            smack.Coin += CollectCoin;
        }
    }

    private IEnumerable<Wait?> FlyCoins(int coins)
    {
        for (var i = 0; i < coins; i++)
        {
            StartRoutine(FlyCoin());
            yield return GameData.waitForSecondsPointOne;
        }
    }

    private IEnumerable<Wait?> FlyCoin()
    {
        if (coinImage is null || coinScoreImage is null)
        {
            yield break;
        }

        var flying = SceneObject.Instantiate(coinImage.SceneObject, coinImage.Transform.Parent);
        flying.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        flying.SetActive(true);
        var start = flying.Transform.Position;
        var elapsed = 0f;
        while (elapsed < FlightTime)
        {
            elapsed += GameData.deltaTime;
            flying.Transform.Position = Vector3X.Lerp(start, coinScoreImage.Transform.Position, elapsed / FlightTime);
            yield return Wait.NextFrame;
        }

        currentCoin++;
        if (coinText is not null)
        {
            coinText.Value = string.Create(CultureInfo.InvariantCulture, $": {currentCoin}");
        }

        BSAudio.PlayCoin();
        flying.SetActive(false);
        SceneObject.Destroy(flying);
    }
}
