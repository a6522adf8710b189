using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Minigames.Flappy;

/// <summary>The flappy flyer's entry and exit: opens its wipe, starts the row and the countdown, and leaves when the demon is down.</summary>
public sealed class FlappyController() : MinigameStage("VidadeZezor")
{
    public ObstacleSpawner? obstacleSpawner;
    public Parallax? parallax;

    /// <summary>The nearer backdrop layers, scrolling with the far one.</summary>
    public Parallax[] moreParallax = [];
    public DemonFlap? demonFlap;
    public SceneObject? countdownTimer;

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

    protected override void Start()
    {
        if (demonFlap is not null)
        {
            demonFlap.DemonDead += OnDeath;
        }

        SetRunning(false);
        countdownTimer?.SetActive(false);
        OpenStage();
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
