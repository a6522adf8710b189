/*
 * Turns calls named after attacks into effects, by way of three routes. Blows go through Puff,
 * which takes a pooled particle from FXManager and moves it to an emitter; sounds go through
 * Sound, which plays a clip on AudioManager. The demon's fire is instantiated anew for each
 * attack, while the whirlpool is one object that is switched on and moved. An unset emitter,
 * template or manager makes that effect do nothing.
 */
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>
/// Receives the attack clips' events on a monster's model: a puff (and a thud) where the blow lands, the special
/// sounds, the demon's flying fire and the water dragon's whirlpool.
/// </summary>
public sealed class CharacterAttackParitcleManager : Component
{
    public Transform? leftEmmiter;
    public Transform? rightEmmiter;
    public Transform? leftFootEmmiter;
    public Transform? rightFootEmmiter;
    public Transform? tailEmmiter;
    public Transform? mouthEmmiter;
    public DemonFire? demonFire;
    public Transform? demonEmmiter;
    public SceneObject? dragonWhirlpool;
    public AudioClip? tailAttackSound;

    public void PlayLeftAttack() => Puff(leftEmmiter, true);

    public void PlayRightAttack() => Puff(rightEmmiter, true);

    public void PlayBothAttack()
    {
        Puff(leftEmmiter, true);
        Puff(rightEmmiter, true);
    }

    public void AttackBothFeet()
    {
        Puff(leftFootEmmiter, true);
        Puff(rightFootEmmiter, true);
    }

    public void AttackLeftFoot() => Puff(leftFootEmmiter, true);

    public void AttackRightFoot() => Puff(rightFootEmmiter, true);

    /// <summary>
    /// The puff is asked for without its own sound, because the tail clip is played instead.
    /// </summary>
    public void AttackTail()
    {
        Puff(tailEmmiter, false);
        Sound(tailAttackSound);
    }

    public void PlayPenguinAttack() => Sound(AudioManager.Instance?.penguinAttackSound);

    public void PlayRaptarBeam() => Sound(AudioManager.Instance?.raptarBeamSound);

    public void PlayElectricityAttack() => Sound(AudioManager.Instance?.electricitySound);

    public void PlayMouthAttack()
    {
        Puff(mouthEmmiter, false);
        Sound(AudioManager.Instance?.eatSound);
    }

    public void PlayDemonAttack()
    {
        if (demonFire is null || demonEmmiter is null)
        {
            return;
        }

        // The fire starts at the emitter but takes the model's rotation, not the emitter's. It has
        // no parent, so it does not follow the monster afterwards.
        SceneObject.Instantiate(demonFire, demonEmmiter.Position, Transform.Rotation, null);
    }

    public void PlayWaterDragonAttack()
    {
        if (dragonWhirlpool is null)
        {
            return;
        }

        // One object serves each attack, so attacking again while it still shows moves it to the
        // monster's new place instead of adding a second.
        dragonWhirlpool.SetActive(true);
        dragonWhirlpool.Transform.Position = Transform.Position;
        dragonWhirlpool.Transform.Rotation = Transform.Rotation;
    }

    private static void Puff(Transform? at, bool withSound)
    {
        var pools = FXManager.Instance;
        if (at is null || pools is null)
        {
            return;
        }

        // The particle arrives already switched on and keeps the place of its last use until this
        // line moves it.
        pools.GetAttackParticle(withSound).Transform.Position = at.Position;
    }

    private static void Sound(AudioClip? clip) => AudioManager.Instance?.PlaySound(clip, false, 1f);
}
