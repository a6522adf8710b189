/*
 * Opens and closes the consumable shop and sells its four items for the rubies in SaveData. The
 * buy methods share one path: KaijuSpendRubies checks and takes the price, the item's count goes
 * up by one, and KaijuConsumableBought rewrites the owned lines and plays the purchase. Prices
 * come from GameData, both for the labels and for the charge. An open shop holds an entry in
 * KaijuTimeScale, which closing it removes.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Hero;

// The hero's consumable shop: revives, rampages, ultra rampages and cloaks for rubies, at half speed while open.
public partial class HeroModeHud
{
    public Button? kaijuShopCloseButton;
    public Button? kaijuShopBuyReviveButton;
    public Button? kaijuShopBuyRampageButton;
    public Button? kaijuShopBuyRampageUltraButton;
    public Button? kaijuShopBuyInvisibilityButton;

    public SceneObject? kaijuShopPanel;

    public Text? kaijuShopReviveCost;
    public Text? kaijuShopRampageCost;
    public Text? kaijuShopRampageUltraCost;
    public Text? kaijuShopInvisibilityCost;

    /// <summary>"Owned: n" under each offer (the revive one also on the revive panel).</summary>
    public Text? kaijuReviveOwnedText;

    public Text? kaijuRampageOwnedText;
    public Text? kaijuRampageUltraOwnedText;
    public Text? kaijuCloaksOwnedText;

    /// <summary>The revive panel's own "Owned:" line.</summary>
    public Text? kaijuRevivePanelOwnedText;

    public void KaijuShopOpen(bool _open)
    {
        // Read before SetActive changes it; otherwise an opening shop would look already open and
        // PopPanel would be skipped.
        var wasOpen = kaijuShopPanel is { ActiveSelf: true };
        kaijuShopPanel?.SetActive(_open);
        SetText(kaijuShopReviveCost, KaijuN0(GameData.KaijuReviveCost));
        SetText(kaijuShopRampageCost, KaijuN0(GameData.KaijuRampageCost));
        SetText(kaijuShopRampageUltraCost, KaijuN0(GameData.KaijuRampageUltraCost));
        SetText(kaijuShopInvisibilityCost, KaijuN0(GameData.KaijuInvisibilityCost));
        KaijuUpdateOwnedTexts();
        if (_open)
        {
            // The panel is the entry's key, or this HUD when there is no panel. The Pop below must
            // build its key the same way, or it would not name the entry pushed here.
            KaijuTimeScale.Push(kaijuShopPanel ?? (object)this, KaijuUpgradesTimeScale);
            if (!wasOpen)
            {
                hud?.PopPanel(kaijuShopPanel);
            }
        }
        else
        {
            KaijuTimeScale.Pop(kaijuShopPanel ?? (object)this);
        }
    }

    public void KaijuBuyRevive()
    {
        // Payment comes first: when the rubies fall short, the count, the lines and the purchase
        // effect are all left alone.
        if (KaijuSpendRubies(GameData.KaijuReviveCost))
        {
            SaveData.KaijuModeRevives += 1;
            KaijuConsumableBought();
        }
    }

    public void KaijuBuyRampage()
    {
        if (KaijuSpendRubies(GameData.KaijuRampageCost))
        {
            SaveData.KaijuModeRampages += 1;
            KaijuConsumableBought();
        }
    }

    public void KaijuBuyRampageUltra()
    {
        if (KaijuSpendRubies(GameData.KaijuRampageUltraCost))
        {
            SaveData.KaijuModeRampageUltras += 1;
            KaijuConsumableBought();
        }
    }

    public void KaijuBuyInvisibility()
    {
        if (KaijuSpendRubies(GameData.KaijuInvisibilityCost))
        {
            SaveData.KaijuModeInvisibilityCloaks += 1;
            KaijuConsumableBought();
        }
    }

    /// <summary>Every "Owned:" line of the shop and the revive panel; on each change of the consumables.</summary>
    public void KaijuUpdateOwnedTexts()
    {
        // The revive count goes to two lines, one in the shop and one on the revive panel, so both
        // must be written together.
        SetText(kaijuReviveOwnedText, KaijuOwned(SaveData.KaijuModeRevives));
        SetText(kaijuRevivePanelOwnedText, KaijuOwned(SaveData.KaijuModeRevives));
        SetText(kaijuRampageOwnedText, KaijuOwned(SaveData.KaijuModeRampages));
        SetText(kaijuRampageUltraOwnedText, KaijuOwned(SaveData.KaijuModeRampageUltras));
        SetText(kaijuCloaksOwnedText, KaijuOwned(SaveData.KaijuModeInvisibilityCloaks));
    }

    private static string KaijuOwned(int amount) => "Owned: " + KaijuN0(amount);

    private static bool KaijuSpendRubies(int price)
    {
        // An exact balance is enough: 50 rubies buy an item priced 50 and leave 0. With 49 nothing
        // is taken and the result is false.
        if (SaveData.Rubies < price)
        {
            return false;
        }

        SaveData.Rubies -= price;
        return true;
    }

    /// <summary>
    /// Call this after the count has gone up, since the lines are read back from SaveData.
    /// </summary>
    private void KaijuConsumableBought()
    {
        KaijuUpdateOwnedTexts();
        KaijuPlayPurchase();
    }
}
