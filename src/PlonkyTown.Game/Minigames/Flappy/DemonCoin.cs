/*
 * Reacts to trigger contacts on the coin layer: the coin is counted, shown, saved and sounded,
 * then its object is switched off. CollectCoin does the paying without needing a collider, and
 * listeners of CollectCoinAction hear of it last, when counter and save are up to date.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Minigames.Flappy;

/// <summary>Each coin the demon touches goes into the save at once and onto the counter.</summary>
public sealed class DemonCoin : Component, ITriggerListener
{
    public Text? coinText;
    public int currentCoin;
    /// <summary>
    /// Compared for equality with the object's layer, so it holds a layer number and not a bit
    /// mask.
    /// </summary>
    public int coinLayerMask = 20;

    public event Action? CollectCoinAction;

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer != coinLayerMask)
        {
            return;
        }

        CollectCoin();
        other.SceneObject.SetActive(false);
    }

    public void OnTriggerExit(Collider other)
    {
    }

    public void CollectCoin()
    {
        currentCoin++;
        if (coinText is not null)
        {
            coinText.Value = string.Create(CultureInfo.InvariantCulture, $": {currentCoin}");
        }

        SaveData.Coins += 1;
        AudioManager.Instance?.PlaySound(AudioManager.Instance.coinSound, false, 1f);
        CollectCoinAction?.Invoke();
    }
}
