using System.Globalization;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Hero;

// Health, kaiju hits and the death sequence.
public sealed partial class PlayerAutoController
{
    public float CurrentHealth
    {
        get => _currentHealth;
        set
        {
            // A rampage makes the hero untouchable: a lower value is dropped whole.
            if (value < _currentHealth && GameData.KaijuRampageTime > 0f)
            {
                return;
            }

            Hud?.KaijuUpdateHealthBar(value, MaxHealth);
            _currentHealth = value;
            if (_currentHealth <= 0f && !IsDead)
            {
                PlayPlayerAnimation(AnimationState.Dead, false);
                IsDead = true;
            }
        }
    }

    /// <summary>A kaiju's hit; dropped while a power attack plays.</summary>
    public void DealDamager(float _amount)
    {
        if (AnyAttackAnimsPlaying(true))
        {
            return;
        }

        damageTextShown = false;
        CurrentHealth -= _amount;
        damageText = string.Format(CultureInfo.InvariantCulture, "-{0}", Math.Round(_amount, MidpointRounding.ToEven));
        damageTextShown = true;
        AudioManager.Instance?.PlayHeliodorTakeDamage();
    }

    public void Kill()
    {
        CurrentHealth = 0f;
        PlayPlayerAnimation(AnimationState.Dead, false);
    }

    private IEnumerable<Wait?> DeathRoutine()
    {
        if (GameData.gameMode != GameMode.Kaiju)
        {
            yield break;
        }

        yield return null;
        Runtime.Time.TimeScale = 0.25f;
        yield return GameData.waitForSecondsTwo;
        if (SaveData.KaijuModeRevives > 0)
        {
            // The slow motion holds behind the revive panel until the next hero starts.
            Hud?.KaijuShowReviveScreen();
            yield break;
        }

        SaveData.KaijuModeTimesDefeated += 1;
        yield return GameData.waitForSecondsOne;
        Runtime.Time.TimeScale = 1f;
        KaijuManager.Manager?.IContinueGame(false, false);
    }
}
