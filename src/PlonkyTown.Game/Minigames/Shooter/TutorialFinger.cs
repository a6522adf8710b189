/*
 * Shows the finger on start while the saved count is below timesToShowTutorial, then hides it
 * after timeToShowFor seconds.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>The "hold here" finger, shown for a moment on the first visits only.</summary>
public sealed class TutorialFinger : Component
{
    public SceneObject? fingerObject;
    public float timeToShowFor = 2f;
    public int timesToShowTutorial = 2;

    protected override void Start()
    {
        if (SaveData.TimesFingerShown >= timesToShowTutorial)
        {
            fingerObject?.SetActive(false);
            return;
        }

        // Counted before the wait, so a visit cut short still uses one up. With a limit of 2,
        // saved counts 0 and 1 show the finger and 2 does not.
        SaveData.TimesFingerShown += 1;
        fingerObject?.SetActive(true);
        StartRoutine(HideLater());
    }

    private IEnumerable<Wait?> HideLater()
    {
        yield return Wait.Seconds(timeToShowFor);
        fingerObject?.SetActive(false);
    }
}
