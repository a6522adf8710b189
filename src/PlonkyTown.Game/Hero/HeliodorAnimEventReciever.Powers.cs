using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Hero;

// The attacks' effects: each event plays its own, and a power attack's blow lands on the event its animation sets.
public sealed partial class HeliodorAnimEventReciever
{
    public ParticleSystem? brakmorParticles;
    public ParticleSystem? halvexParticles;
    public ParticleSystem? vorrithRayParticles;
    public ParticleSystem?[] vorrithBladeParticlesPunch = [];
    public ParticleSystem?[] vorrithBladeParticlesFlyingPunch = [];
    public ParticleSystem?[] flipKickGlowParticles = [];

    /// <summary>The quick jabs' pops: element 0 for the right fist, 1 for the left.</summary>
    public ParticleSystem?[] quickJackParticles = [];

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

    private static void PlayAll(ParticleSystem?[]? systems)
    {
        if (systems is null)
        {
            return;
        }

        for (var i = 0; i < systems.Length; i++)
        {
            systems[i]?.Play();
        }
    }

    private static void PlayOne(ParticleSystem?[]? systems, int index)
    {
        if (systems is not null && index < systems.Length)
        {
            systems[index]?.Play();
        }
    }
}
