using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// Answers a kaiju model's animation events: its ranged shots and its special effects. The blows of the shared
/// monster clips also fire events; a kaiju's strike lands through its own cooldown, so those do nothing here.
/// </summary>
public sealed class KaijuAnimationReceiver : Component
{
    public ParticleSystem? particles;
    public SceneObject? leftArmParticles;
    public SceneObject? rightArmParticles;
    public ParticleSystem? krovaskEnergySlash;
    public ParticleSystem? krovaskLaser;
    public ParticleSystem? krovaskHeatRay;

    public void PlayDemonAttack() => particles?.Play();

    public void ShootLeft() => Restart(leftArmParticles);

    public void ShootRight() => Restart(rightArmParticles);

    public void EnergySlash() => krovaskEnergySlash?.Play();

    public void HeatRay() => krovaskHeatRay?.Play();

    public void Laser() => krovaskLaser?.Play();

    public void PlayLeftAttack()
    {
    }

    public void PlayRightAttack()
    {
    }

    public void PlayBothAttack()
    {
    }

    public void AttackBothFeet()
    {
    }

    public void AttackLeftFoot()
    {
    }

    public void AttackRightFoot()
    {
    }

    public void AttackTail()
    {
    }

    public void PlayPenguinAttack()
    {
    }

    public void PlayRaptarBeam()
    {
    }

    public void PlayElectricityAttack()
    {
    }

    public void PlayMouthAttack()
    {
    }

    public void PlayWaterDragonAttack()
    {
    }

    private static void Restart(SceneObject? effect)
    {
        if (effect is null)
        {
            return;
        }

        effect.SetActive(false);
        effect.SetActive(true);
    }
}
