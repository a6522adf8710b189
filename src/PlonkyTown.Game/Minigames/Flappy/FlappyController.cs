using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Minigames.Flappy;

/// <summary>The flappy flyer's entry and exit: opens its wipe, starts the row and the countdown, and leaves when the demon is down.</summary>
public sealed class FlappyController : Component
{
    public ObstacleSpawner? obstacleSpawner;
    public Parallax? parallax;

    /// <summary>The nearer backdrop layers, scrolling with the far one.</summary>
    public Parallax[] moreParallax = [];
    public DemonFlap? demonFlap;
    public SceneObject? countdownTimer;

    /// <summary>This scene's own wipe.</summary>
    public PortalTransition? portalTran;
    public string sceneName = "VidadeZezor";

    public void OnDeath()
    {
        SetRunning(false);
        portalTran?.ShowPortal();
    }

    /// <summary>The wipe has opened: the countdown shows and the row starts moving.</summary>
    public void SceneTransitionHidden()
    {
        countdownTimer?.SetActive(true);
        SetRunning(true);
    }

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
        if (demonFlap is not null)
        {
            demonFlap.DemonDead += OnDeath;
        }

        SetRunning(false);
        countdownTimer?.SetActive(false);
        portalTran?.HidePortal();
        if (Runtime.Scenes.GetSceneByName(sceneName) is { } scene)
        {
            Runtime.Scenes.SetActiveScene(scene);
        }
    }

    private void SetRunning(bool running)
    {
        if (obstacleSpawner is not null)
        {
            obstacleSpawner.stopped = !running;
        }

        if (parallax is not null)
        {
            parallax.stopped = !running;
        }

        for (var i = 0; i < moreParallax.Length; i++)
        {
            moreParallax[i].stopped = !running;
        }
    }
}
