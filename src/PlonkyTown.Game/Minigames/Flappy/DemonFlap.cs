/*
 * Integrates the demon's height frame by frame once the countdown has fired StartFlapping. While
 * it is above minY, Update moves it, tilts the body, applies gravity and reads taps; at minY or
 * below it ends the run. Two flags share the state: canTap turns false at a pipe or the ceiling
 * and leaves the demon falling, while dead marks the run as over and keeps DemonDead from being
 * raised again on landing.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.Flappy;

/// <summary>
/// The demon's flight: waits for the countdown, then falls under its own gravity; each tap pushes it up. A pipe
/// or the ceiling stuns it for good, and the ground ends its run.
/// </summary>
public sealed class DemonFlap : Component, IUpdatable
{
    /// <summary>Vertical speed in units per 1/60 s, positive upward.</summary>
    public float fallSpeed;
    public float fallPerSecond = 1f;
    public float minY = -2.5f;
    public float maxY = 12f;
    public float velocityPerTap = 0.3f;
    public Transform? demonTransform;
    public Transform? bodyToRotate;
    public DemonCollision? demonCollision;
    public AnimationEventReceiver? timerEvent;
    public Animator? demonAnimator;
    public bool dead;
    public bool started;
    public bool canTap = true;

    public event Action? DemonDead;

    public event Action? DemonHit;

    public void StartFlapping() => started = true;

    public void Tap()
    {
        if (dead)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(AudioManager.Instance.flap, false, 1f);
        // A tap cancels a fall but adds to a climb: from -0.4 the speed becomes 0.3, from 0.1 it
        // becomes 0.4.
        fallSpeed = velocityPerTap + MathF.Max(fallSpeed, 0f);
    }

    public void HitDemon()
    {
        if (demonAnimator is not null)
        {
            demonAnimator.Enabled = false;
        }

        // Only control is lost here; the run goes on until the demon reaches the ground.
        canTap = false;
        DemonHit?.Invoke();
        AudioManager.Instance?.PlaySound(AudioManager.Instance.painSound, false, 1f);
    }

    /// <summary>Ends the demon's run where it is.</summary>
    public void KillDemon()
    {
        dead = true;
        DemonDead?.Invoke();
    }

    public void Update()
    {
        if (!started || demonTransform is null)
        {
            return;
        }

        var step = GameData.deltaTime;
        if (demonTransform.Position.Y > minY)
        {
            // The factor 60 turns speed per 1/60 s into speed per second: 0.3 moves the demon at
            // 18 units a second at any frame rate.
            demonTransform.Translate(new Vector3(0f, fallSpeed * step * 60f, 0f));
            if (bodyToRotate is not null)
            {
                // The tilt follows the speed: 0.3 gives 50 degrees, 0 gives -10 and -0.1 gives
                // -30.
                bodyToRotate.LocalEulerAngles = new Vector3((fallSpeed * 200f) - 10f, 0f, 0f);
            }

            fallSpeed -= step * fallPerSecond;
            if (demonTransform.Position.Y >= maxY)
            {
                // The ceiling takes away control without raising DemonHit, and this comes before
                // the input check, so a tap in the same frame is already refused.
                canTap = false;
            }

            if (canTap && Runtime.Input.PointerDown)
            {
                Tap();
            }
        }
        else if (!dead)
        {
            dead = true;
            DemonDead?.Invoke();
            // Still true only when neither pipe nor ceiling came first, so a plain fall to the
            // ground also gets the hit event and pain sound, after DemonDead.
            if (canTap)
            {
                HitDemon();
            }
        }
    }

    protected override void Start()
    {
        if (demonCollision is not null)
        {
            demonCollision.HitDemon += HitDemon;
        }

        if (timerEvent is not null)
        {
            timerEvent.AnimationEvent += StartFlapping;
        }
    }
}
