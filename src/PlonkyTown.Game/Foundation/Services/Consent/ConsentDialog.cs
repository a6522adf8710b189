/*
 * Holds at most one pending callback: Ask stores it and shows the screen, and Answer, reached from
 * either button, passes it the choice.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Foundation.Services.Consent;

/// <summary>The local consent form: Accept or Decline, then it closes.</summary>
public sealed class ConsentDialog : Component
{
    public SceneObject? screen;
    public Button? acceptButton;
    public Button? declineButton;

    private Action<bool>? answered;

    public bool IsShowing => answered is not null;

    public void Ask(Action<bool> onAnswer)
    {
        answered = onAnswer;
        screen?.SetActive(true);
    }

    public void Answer(bool accept)
    {
        var onAnswer = answered;
        if (onAnswer is null)
        {
            return;
        }

        // Cleared before the callback runs, so a second click finds null and returns, and a
        // callback that calls Ask again keeps its new request.
        answered = null;
        screen?.SetActive(false);
        onAnswer(accept);
    }

    protected override void Awake()
    {
        acceptButton?.Click.AddListener(() => Answer(true));
        declineButton?.Click.AddListener(() => Answer(false));
    }
}
