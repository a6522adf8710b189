/*
 * Turns a kaiju's state changes and hits into what is seen. PlayPlayerAnimation maps an animation
 * state to an animator state, and ShowDamage starts a floating number that StepDamageText then
 * moves and fades, the two sharing damageTextTime and damageTextRest. The small lookups find the
 * hero, HUD, audio and boss afresh, so callers must accept null.
 */
using System.Globalization;
using System.Numerics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Hero;

// What the player sees and hears of a kaiju: its animator states, the damage number and whom it reports to.
public sealed partial class Kaiju
{
    /// <summary>Cross-fades take this share of the destination state's length.</summary>
    public const float NormalizedTransition = 0.3f;

    /// <summary>Seconds a damage number rises and fades.</summary>
    public const float DamageTextSeconds = 0.8f;

    private const float DamageTextRise = 90f;

    private static readonly string[] AttackStates = ["Attack1", "Attack2", "Attack3"];

    /// <summary>The hero it fights; looked up again when he is replaced.</summary>
    internal PlayerAutoController? hero;

    /// <summary>
    /// Seconds since the number appeared; negative while none is showing.
    /// </summary>
    private float damageTextTime = -1f;
    private Vector2 damageTextRest;

    private PlayerAutoController? Hero
    {
        get
        {
            // A destroyed hero can still be referenced here, so the null test alone would keep
            // returning him.
            if (hero is null || hero.IsDestroyed)
            {
                hero = GameController.Instance?.playerAutoController;
            }

            return hero;
        }
    }

    private static IHeroModeHud? Hud => GameSession.Current.Find<IHeroModeHud>();

    private static AudioManager? Audio => AudioManager.Instance;

    internal void PlayPlayerAnimation(AnimationState _animState, bool _crossfade, bool _force)
    {
        // A repeated request for the current state is dropped, so the clip is not restarted;
        // _force overrides this.
        if (_animState == currentAnimationState && !_force)
        {
            return;
        }

        currentAnimationState = _animState;
        var animator = kaijuAnimator;
        // Attacks cross-fade whatever _crossfade says. A state without a case is only recorded,
        // and the animator is left alone.
        switch (_animState)
        {
            case AnimationState.Attacking:
                CrossFade(AttackStates[Runtime.Random.Range(0, AttackStates.Length)]);
                break;
            case AnimationState.Walking when _crossfade:
                CrossFade("Walking");
                break;
            case AnimationState.Walking:
                animator?.Play("Walking", 0f);
                break;
        }
    }

    private void CrossFade(string state)
    {
        // An unknown state name, or a missing animator or controller, leaves the current pose
        // running. A state of length 2 gets a fade of 0.6.
        if (kaijuAnimator?.Controller?.FindState(state) is { } found)
        {
            kaijuAnimator.CrossFade(state, NormalizedTransition * found.Length);
        }
    }

    /// <summary>"-9" over the kaiju, rising and fading; a new hit restarts it.</summary>
    private void ShowDamage(float taken)
    {
        if (damageText is null)
        {
            return;
        }

        // The rest position is read only while no number is showing. Read during a rise, it would
        // take the raised position as rest, and each quick hit would push the number higher.
        if (damageTextTime < 0f)
        {
            damageTextRest = damageText.RectTransform.AnchoredPosition;
        }

        damageText.SceneObject.SetActive(false);
        // Halves round to the even number: 2.5 shows "-2" and 3.5 shows "-4".
        damageText.Value = string.Format(CultureInfo.InvariantCulture, "-{0}", Math.Round(taken, MidpointRounding.ToEven));
        damageText.SceneObject.SetActive(true);
        damageTextTime = 0f;
        // A zero step puts the text back at its rest position with full alpha at once.
        StepDamageText(0f);
    }

    private void StepDamageText(float dt)
    {
        if (damageText is null || damageTextTime < 0f)
        {
            return;
        }

        damageTextTime += dt;
        var t = damageTextTime / DamageTextSeconds;
        if (t >= 1f)
        {
            damageTextTime = -1f;
            damageText.RectTransform.AnchoredPosition = damageTextRest;
            damageText.SceneObject.SetActive(false);
            return;
        }

        damageText.RectTransform.AnchoredPosition = damageTextRest + new Vector2(0f, DamageTextRise * t);
        // Opaque for the first 0.6 of the time, then a linear fade: at 0.64 seconds t is 0.8, so
        // alpha is 0.5 and the rise is 72.
        damageText.Color = damageText.Color with { A = t < 0.6f ? 1f : 1f - ((t - 0.6f) / 0.4f) };
    }

    /// <summary>
    /// False when there is no manager or no boss, since the pattern does not match null.
    /// </summary>
    private static bool BossInIntro() => KaijuManager.Manager?.GetKaijuBoss is { InCutscene: true };
}
