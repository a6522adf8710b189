/*
 * Turns hero-mode events into PlaySound calls with full volume and no mute override. Most events
 * first pass a check of the mode or player state, then take a fixed clip or a random one from a
 * list; rank-up, purchase and power attacks skip that check and rely on PlaySound's own gate
 * alone.
 */
using PlonkyTown.Engine.Audio;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Foundation.Audio;

// The hero mode's sounds, each through PlaySound under the common gate.
public partial class AudioManager
{
    public void PlayKaijuTakeDamage() => PlayInRun(kaijuTakeDamage);

    public void PlayKaijuDeath() => PlayInRun(kaijuDeaths);

    public void PlayKaijuAttack() => PlayInRun(kaijuAttacks);

    public void PlayKiajuBossAttack()
    {
        // Stricter than InRun: being in the Playing state is not enough in another mode.
        if (GameData.gameMode == GameMode.Kaiju)
        {
            PlaySound(RandomOf(kaijuBossAttacks), false, 1f);
        }
    }

    public void PlayKaijuBossDeath()
    {
        if (GameData.gameMode == GameMode.Kaiju)
        {
            PlaySound(kaijuBossDeath, false, 1f);
        }
    }

    public void PlayHeliodorTakeDamage() => PlayInRun(heliodorTakeDamage);

    public void PlayHeliodorPunch() => PlayInRun(heliodorPunches);

    public void PlayHeliodorLeftStep()
    {
        if (InRun)
        {
            PlaySound(heliodorStepLeft, false, 1f);
        }
    }

    public void PlayHeliodorRightStep()
    {
        if (InRun)
        {
            PlaySound(heliodorStepRight, false, 1f);
        }
    }

    public void PlayKaijuRankUp() => PlaySound(kaijuRankUp, false, 1f);

    public void PlayKaijuShopPurchase() => PlaySound(kaijuBuySound, false, 1f);

    public void PlayHeliodorPowerAttackOne() => PlayWindUpThenStrike(heliodorPowerAttackOne);

    public void PlayHeliodorPowerAttackTwo() => PlayWindUpThenStrike(heliodorPowerAttackTwo);

    public void PlayHeliodorPowerAttackThree()
    {
        // Starts the clips in one call, so they overlap as layers instead of following each other.
        for (var i = 0; i < heliodorPowerAttackThree.Count; i++)
        {
            PlaySound(heliodorPowerAttackThree[i], false, 1f);
        }
    }

    private static bool InRun => GameData.gameMode == GameMode.Kaiju || GameData.playerState == PlayerState.Playing;

    private void PlayInRun(List<AudioClip> clips)
    {
        if (InRun)
        {
            PlaySound(RandomOf(clips), false, 1f);
        }
    }

    // The wind-up shout comes one time in four; the strike always sounds.
    private void PlayWindUpThenStrike(List<AudioClip> clips)
    {
        // The upper bound is exclusive, so 0 to 24 are 25 of 100 values.
        if (clips.Count > 0 && Runtime.Random.Range(0, 100) <= 24)
        {
            PlaySound(clips[0], false, 1f);
        }

        // Tested apart from the wind-up, so a list with one clip can give only the wind-up.
        if (clips.Count > 1)
        {
            PlaySound(clips[1], false, 1f);
        }
    }

    /// <summary>
    /// An empty list gives null, which PlaySound drops, and avoids indexing into nothing.
    /// </summary>
    private AudioClip? RandomOf(List<AudioClip> clips) =>
        clips.Count == 0 ? null : clips[Runtime.Random.Range(0, clips.Count)];
}
