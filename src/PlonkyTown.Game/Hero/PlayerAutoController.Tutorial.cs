using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Hero;

// The first visit's turning lesson: each held second of turning fills that side's ring on the HUD.
public sealed partial class PlayerAutoController
{
    /// <summary>The first visit's leap from the roof set is playing; he stands by for it to end.</summary>
    public bool PlayingIntro { get; private set; }

    /// <summary>
    /// Plays the leap from the roof set on real time, since the welcome card stops game time. A figure without the
    /// clip plays nothing.
    /// </summary>
    public void PlayRoofJumpIntro()
    {
        if (playerAnimator is not { } animator || !animator.HasState(IntroState))
        {
            return;
        }

        PlayingIntro = true;
        animator.UnscaledTime = true;
        animator.Play(IntroState, 0f);
    }

    /// <summary>The leap is over (or cut short): back on game time.</summary>
    public void FinishIntro()
    {
        PlayingIntro = false;
        if (playerAnimator is { } animator)
        {
            animator.UnscaledTime = false;
        }
    }

    public const string IntroState = "Intro";

    private static void FillTurnTutorialRing(bool right, float dt)
    {
        if (!SaveData.KaijuTutorialCompleted)
        {
            Hud?.KaijuTurnTutorialFill(right, dt);
        }
    }
}
