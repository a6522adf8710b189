using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Hero;

// The two timed powers bought in the shop: the rampage and the cloak. Both clocks stop while the game is paused.
public sealed partial class PlayerAutoController
{
    /// <summary>Shown around the hero while a rampage lasts.</summary>
    public ParticleSystem? rampageParticles;

    /// <summary>Shown around the hero while the cloak lasts, so the player sees why the kaiju stand and stare.</summary>
    public ParticleSystem? cloakParticles;

    private Routine? rampageRoutine;
    private Routine? cloakRoutine;

    /// <summary>The boss of the district, when one is out.</summary>
    private static Kaiju? BossInPlay => KaijuManager.Manager?.kaijuBossObject;

    /// <summary>For these seconds of play the hero takes no damage, moves half as fast again and hits twice as hard.</summary>
    public void StartRampage(float _seconds)
    {
        GameData.KaijuRampageTime = _seconds;
        rampageParticles?.Play();
        StopRoutine(rampageRoutine);
        rampageRoutine = StartRoutine(RampageRoutine());
    }

    /// <summary>For these seconds of play the kaiju lose sight of the hero.</summary>
    public void StartCloak(float _duration)
    {
        GameData.KaijuInvisibilityTime = _duration;
        cloakParticles?.Play();
        StopRoutine(cloakRoutine);
        cloakRoutine = StartRoutine(CloakRoutine());
    }

    private IEnumerable<Wait?> RampageRoutine()
    {
        while (GameData.KaijuRampageTime > 0f)
        {
            if (GameData.playerState == PlayerState.Playing)
            {
                GameData.KaijuRampageTime -= GameData.deltaTime;
            }

            yield return null;
        }

        rampageParticles?.Stop();
    }

    private IEnumerable<Wait?> CloakRoutine()
    {
        while (GameData.KaijuInvisibilityTime > 0f)
        {
            if (GameData.playerState == PlayerState.Playing)
            {
                GameData.KaijuInvisibilityTime -= GameData.deltaTime;
            }

            yield return null;
        }

        cloakParticles?.Stop();
    }
}
