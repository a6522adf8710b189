/*
 * Runs the controls lesson as a list of step objects of which ContinueTutorial shows one at a
 * time. StartTutorial hides the normal items and opens the first step, ContinueTutorial moves on,
 * and EndTutorial restores the items, saves completion and enters the game. The turn methods pass
 * presses and releases on to the HUD's own button handlers, so the lesson steers through the same
 * calls.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// The step-by-step controls tutorial: each step asks the player to hold a turn button until its ring fills; the
/// last step starts the run.
/// </summary>
public sealed class ControlTutorial : Component
{
    public static ControlTutorial? manager { get => GameSession.Current.Find<ControlTutorial>(); set => GameSession.Current.Put(value); }

    public MenuHUD? hud;

    /// <summary>Hidden while the tutorial runs.</summary>
    public SceneObject[] itemsToHide = [];

    /// <summary>One object per step, in order.</summary>
    public SceneObject[] tutorialSequence = [];

    public int tutorialIndex = -1;

    public void StartTutorial()
    {
        // A second start while the lesson runs would throw the player back to the first step.
        if (GameData.InControlsTutorial)
        {
            return;
        }

        // At -1 ContinueTutorial has no earlier step to hide, and its increment lands on step 0.
        tutorialIndex = -1;
        GameData.InControlsTutorial = true;
        for (var i = 0; i < itemsToHide.Length; i++)
        {
            itemsToHide[i].SetActive(false);
        }

        ContinueTutorial();
    }

    public void ContinueTutorial()
    {
        // Both turns are released before the step changes, so a button still held when its ring
        // fills does not carry its turn into the next step.
        hud?.LeftBtnOnUp();
        hud?.RightBtnOnUp();
        if (tutorialIndex >= 0 && tutorialIndex < tutorialSequence.Length)
        {
            tutorialSequence[tutorialIndex].SetActive(false);
        }

        // After the last step the index equals the array length and nothing is shown; finishing
        // still takes a call to EndTutorial.
        tutorialIndex++;
        if (tutorialIndex < tutorialSequence.Length)
        {
            tutorialSequence[tutorialIndex].SetActive(true);
        }
    }

    public void EndTutorial()
    {
        for (var i = 0; i < tutorialSequence.Length; i++)
        {
            tutorialSequence[i].SetActive(false);
        }

        for (var i = 0; i < itemsToHide.Length; i++)
        {
            itemsToHide[i].SetActive(true);
        }

        SaveData.CompletedControlTutorial = true;
        GameData.InControlsTutorial = false;
        GameData.playerState = PlayerState.Playing;
        hud?.EnterGameMode();
    }

    public void TutorialTurnLef(bool pressed)
    {
        if (pressed)
        {
            hud?.LeftBtnOnDown();
        }
        else
        {
            hud?.LeftBtnOnUp();
        }
    }

    public void TutorialTurnRight(bool pressed)
    {
        if (pressed)
        {
            hud?.RightBtnOnDown();
        }
        else
        {
            hud?.RightBtnOnUp();
        }
    }

    protected override void Awake() => manager = this;

    protected override void OnDestroy()
    {
        // Clears the entry only if it is still this object, so a newer tutorial that has
        // registered itself stays reachable.
        if (manager == this)
        {
            manager = null;
        }
    }
}
