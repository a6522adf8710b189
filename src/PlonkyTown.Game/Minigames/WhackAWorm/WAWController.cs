using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.WhackAWorm;

/// <summary>The whack-a-worm scene's entry and exit: opens its wipe, starts the countdown, flashes and leaves at the end.</summary>
public sealed class WAWController : Component
{
    public SceneObject? countdownTimer;
    public SceneObject? whiteFlash;
    public SceneObject? gameOver;

    /// <summary>This scene's own wipe.</summary>
    public PortalTransition? portalTran;
    public Whack? whack;
    public string sceneName = "WhackAWorm";

    public void OnDeath() => StartRoutine(EndSequence());

    /// <summary>The wipe has opened: the countdown starts.</summary>
    public void SceneTransitionHidden() => countdownTimer?.SetActive(true);

    /// <summary>The wipe has closed: the visit is over.</summary>
    public void SceneTranstionShown()
    {
        if (Runtime.Scenes.GetSceneByName(sceneName) is { } scene)
        {
            Runtime.Scenes.UnloadSceneAsync(scene);
        }
    }

    protected override void Start()
    {
        if (whack is not null)
        {
            whack.Death += OnDeath;
        }

        countdownTimer?.SetActive(false);
        portalTran?.HidePortal();
        if (Runtime.Scenes.GetSceneByName(sceneName) is { } scene)
        {
            Runtime.Scenes.SetActiveScene(scene);
        }
    }

    private IEnumerable<Wait?> EndSequence()
    {
        yield return GameData.waitForSecondsPointTwo;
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
        yield return GameData.waitForSecondsTwo;
        portalTran?.ShowPortal();
    }
}
