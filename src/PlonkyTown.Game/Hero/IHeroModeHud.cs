namespace PlonkyTown.Game.Hero;

/// <summary>What the hero mode tells its HUD; the HUD puts itself in the session when it comes up.</summary>
public interface IHeroModeHud
{
    void KaijuUpdateHealthBar(float current, float max);

    /// <summary>The boss's bar; a HUD without one ignores it.</summary>
    void KaijuBossUpdateHealthBar(float current, float max)
    {
    }

    void KaijuShowWorldBoundsMessage();

    void KaijuShowReviveScreen();

    void KaijuDisplayRankUp(KaijuRanks.RewardType rewardOne, int rewardOneAmount, KaijuRanks.RewardType rewardTwo, int rewardTwoAmount);
}
