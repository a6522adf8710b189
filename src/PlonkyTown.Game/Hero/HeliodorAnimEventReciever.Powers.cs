using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Hero;

// The power attacks' events: each plays its effect, and the blow lands on the event the animation sets for it.
public sealed partial class HeliodorAnimEventReciever
{
    public ParticleSystem? brakmorParticles;
    public ParticleSystem? halvexParticles;
    public ParticleSystem? vorrithRayParticles;

    /// <summary>The slam meets the ground.</summary>
    public void Brakmor()
    {
        brakmorParticles?.Play();
        Hero?.UseAttackOne(false);
    }

    /// <summary>The whirl starts to glow.</summary>
    public void Halvex() => halvexParticles?.Play();

    /// <summary>The whirl's slash lands.</summary>
    public void HalvexAttacking() => Hero?.UseAttackTwo(false);

    /// <summary>The beam fires; it keeps hitting while the pose holds.</summary>
    public void VorrithRay()
    {
        vorrithRayParticles?.Play();
        Hero?.VorrithRayDamage();
    }
}
