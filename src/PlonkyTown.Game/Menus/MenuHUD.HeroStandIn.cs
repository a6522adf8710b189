/*
 * Ties the HUD to the session and to the hero mode's panels. StartHeroHalf registers this object
 * as the IHeroModeHud, subscribes the upgrades mark to ruby changes and then starts the panels;
 * ShowHeroHalf refreshes the mark and shows the panels, but only in the Kaiju game mode.
 */
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;

namespace PlonkyTown.Game.Menus;

// Stands in for the hero HUD's own half (its buttons, start and show steps) until that half lands; it goes then.
public partial class MenuHUD : IHeroModeHud
{
    public Button? attackButtonOne;
    public Button? upgradeButton;
    public Button? kaijuShopOpenButton;
    public Button? kaijuUseRampageButton;
    public Button? kaijuUseRampageUltraButton;
    public Button? kaijuUseInvisibilityButton;
    public Button? kaijuPauseButton;
    public Button? kaijuTurnLeftButton;
    public Button? kaijuTurnRightButton;

    void IHeroModeHud.KaijuUpdateHealthBar(float current, float max)
    {
    }

    void IHeroModeHud.KaijuShowWorldBoundsMessage()
    {
    }

    /// <summary>
    /// A partial method declared without an access modifier is private and cannot implement an
    /// interface member by itself, so this explicit member forwards to it. The rank-up call below
    /// works the same way.
    /// </summary>
    void IHeroModeHud.KaijuShowReviveScreen() => KaijuShowReviveScreen();

    void IHeroModeHud.KaijuDisplayRankUp(KaijuRanks.RewardType rewardOne, int rewardOneAmount, KaijuRanks.RewardType rewardTwo, int rewardTwoAmount) =>
        KaijuDisplayRankUp(rewardOne, rewardOneAmount, rewardTwo, rewardTwoAmount);

    public void AttackButtonOneOnClick()
    {
    }

    public void UpdateKaijuUI()
    {
    }

    partial void StartHeroHalf()
    {
        GameSession.Current.Put<IHeroModeHud>(this);
        // Adds one handler per call, so running this step twice on the same HUD would refresh the
        // mark twice for one change.
        SaveData.RubiesUpdated += KaijuSetUpgradesButtonExclamation;
        StartHeroPanels();
    }

    partial void ShowHeroHalf()
    {
        if (GameData.gameMode == GameMode.Kaiju)
        {
            KaijuSetUpgradesButtonExclamation();
            ShowHeroPanels();
        }
    }

    /// <summary>
    /// A partial method of this form may go without a body, in which case the compiler drops the
    /// calls to it.
    /// </summary>
    partial void StartHeroPanels();

    partial void ShowHeroPanels();

    partial void KaijuSetUpgradesButtonExclamation();

    partial void KaijuDoubleTapTutorialComplete();

    partial void KaijuShowReviveScreen();

    partial void KaijuDisplayRankUp(KaijuRanks.RewardType rewardOne, int rewardOneAmount, KaijuRanks.RewardType rewardTwo, int rewardTwoAmount);
}
