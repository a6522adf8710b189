using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// What the hero mode tells its HUD; the HUD puts itself in the session when it comes up. The members with bodies
/// are the level director's calls a HUD may leave out (a stand-in without those widgets); one left out does nothing.
/// </summary>
public interface IHeroModeHud
{
    /// <summary>The HUD runs the first-visit lessons; without them the director plays ordinary districts at once.</summary>
    bool TeachesHeroMode => false;

    /// <summary>The boss-unlocked panel is open; a district start waits for it to close.</summary>
    bool BossUnlockedPanelActive => false;

    /// <summary>
    /// A rank-up or boss-unlocked panel is open or about to open. The district fade would hide it while it holds
    /// time still, so a district start waits for it to close before the fade comes in.
    /// </summary>
    bool HoldsDistrictStart => BossUnlockedPanelActive;

    void KaijuUpdateHealthBar(float current, float max);

    /// <summary>The hero turns while a lesson runs: the held seconds fill that side's ring.</summary>
    void KaijuTurnTutorialFill(bool right, float seconds)
    {
    }

    /// <summary>The boss's bar; a HUD without one ignores it.</summary>
    void KaijuBossUpdateHealthBar(float current, float max)
    {
    }

    void KaijuShowWorldBoundsMessage();

    void KaijuShowReviveScreen();

    void KaijuDisplayRankUp(KaijuRanks.RewardType rewardOne, int rewardOneAmount, KaijuRanks.RewardType rewardTwo, int rewardTwoAmount);

    /// <summary>District, rank and kill counters.</summary>
    void UpdateKaijuUI()
    {
    }

    /// <summary>
    /// Flies the icons of a kill's drop to their counters. The director has already saved the experience and rubies,
    /// so the icons only show them (a quit before they land loses nothing).
    /// </summary>
    void AnimateKillItemDrop(int _xp, int _rubies)
    {
    }

    /// <summary>"District N", or its cleared form.</summary>
    void SetKaijuLevelHeader(bool _levelCleared)
    {
    }

    void NewEnemyNotificationShow()
    {
    }

    /// <summary>Shows or hides the summon-boss button.</summary>
    void KaijuBossUISetActive(bool _setActive)
    {
    }

    /// <summary>The boss's health bar while a boss is out, else the grunt-kill window.</summary>
    void KaijuShowBossHealthBar(bool _bossInPlay)
    {
    }

    void ShowBossIntroScreen()
    {
    }

    void KaijuOpenBossUnlockedPanel(PlayerController _boss)
    {
    }

    void KaijuTurnTutorialEnable()
    {
    }

    void KaijuUpgradeTutorialEnable()
    {
    }

    void KaijuTutorialPowerAttackEnable()
    {
    }

    void KaijuTutorialCompletef()
    {
    }
}
