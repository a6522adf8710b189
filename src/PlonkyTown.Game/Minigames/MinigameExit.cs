using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames;

/// <summary>
/// The timed games' entry and exit: the countdown once the wipe has opened, and at the game's end three white
/// flashes, the end banner and the closing wipe.
/// </summary>
public abstract class MinigameExit(string sceneName) : MinigameStage(sceneName)
{
    public SceneObject? countdownTimer;
    public SceneObject? whiteFlash;
    public SceneObject? gameOver;

    /// <summary>How many fifths of a second pass between the game's end and the first flash.</summary>
    protected virtual int LeadInFifths => 1;

    /// <summary>How long the end banner shows before the wipe closes.</summary>
    protected virtual WaitForSeconds BannerTime => GameData.waitForSecondsTwo;

    public void OnDeath() => StartRoutine(EndSequence());

    /// <summary>The wipe has opened: the countdown starts.</summary>
    public void SceneTransitionHidden() => countdownTimer?.SetActive(true);

    /// <summary>The game component whose end starts the exit.</summary>
    protected abstract void WatchForTheEnd(Action end);

    protected override void Start()
    {
        WatchForTheEnd(OnDeath);
        countdownTimer?.SetActive(false);
        OpenStage();
    }

    private IEnumerable<Wait?> EndSequence()
    {
        for (var i = 0; i < LeadInFifths; i++)
        {
            yield return GameData.waitForSecondsPointTwo;
        }

        for (var i = 0; i < 3; i++)
        {
            whiteFlash?.SetActive(true);
            yield return GameData.waitForSecondsPointTwo;
            whiteFlash?.SetActive(false);
            if (i < 2)
            {
                yield return GameData.waitForSecondsPointTwo;
            }
        }

        gameOver?.SetActive(true);
        yield return BannerTime;
        portalTran?.ShowPortal();
    }
}
