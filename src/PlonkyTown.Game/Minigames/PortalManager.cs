using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Minigames;

/// <summary>
/// The portal hub of the game scene. It places the portals at the start of a run and runs a visit: the run
/// pauses behind the wipe, the mini-game's scene loads over the game scene, and when the game scene is the
/// active scene again the wipe opens and the run goes on. Nothing comes back but the coins already saved.
/// </summary>
public sealed partial class PortalManager : Component
{
    public string gameSceneName = "GameScene";

    /// <summary>The portal last entered.</summary>
    public Portal? currentPortal;

    /// <summary>The game scene's wipe.</summary>
    public PortalTransition? portalTransition;

    /// <summary>
    /// The canvas the game scene's wipe draws on. It stays closed while a mini-game plays, but it belongs to the
    /// game's view: it is not drawn while the game's camera is off, or it would cover the mini-game's world.
    /// </summary>
    public Canvas? portalTransitionCanvas;

    /// <summary>Parts of the game scene switched off while a mini-game is loaded.</summary>
    public SceneObject[] objectsToHideOnPortal = [];

    /// <summary>The portal objects; each holds a portal on itself or a child.</summary>
    public SceneObject[] portalsToSpawn = [];

    /// <summary>The wipe's image that takes the entered portal's colour.</summary>
    public Image? portalImage;

    /// <summary>Percent chance of each portal being opened in a run.</summary>
    public float portalSpawnChance = 100f;
    public GameController? gc;

    /// <summary>Where this run's open portals stand.</summary>
    public List<System.Numerics.Vector3> portalPositions = [];

    private readonly Action<Scene?, Scene?> sceneChanged;

    public PortalManager()
    {
        sceneChanged = SceneChanged;
    }

    /// <summary>From the entry into a portal until the run goes on again.</summary>
    public bool VisitInProgress { get; private set; }

    /// <summary>A portal was entered: the wipe takes its colour and closes, and the run pauses.</summary>
    public void PortalHit(Portal portal)
    {
        if (portalImage is not null)
        {
            portalImage.Color = portal.PortalColor;
        }

        currentPortal = portal;
        VisitInProgress = true;
        portalTransition?.ShowPortal();
        PauseGame(true);
    }

    /// <summary>
    /// Pauses the run (only with the monster alive), or lets it go on. Going on never waits for health, so a
    /// monster that came back at zero goes into the death flow instead of standing still for ever.
    /// </summary>
    public void PauseGame(bool paused)
    {
        var menus = IRunMenus.Current;
        if (paused)
        {
            if (GameData.playerHealth <= 0f)
            {
                return;
            }

            GameData.playerState = PlayerState.Paused;
            menus?.StopAnimations();
            return;
        }

        GameData.playerState = PlayerState.Playing;
        menus?.ResumeAnimations();
        if (gc?.playerController?.GetComponentInChildren<Animator>(includeInactive: true) is { } animator)
        {
            animator.Enabled = true;
        }

        gc?.StartMonsterRecovery();
    }

    /// <summary>The wipe covers the screen: the mini-game loads over the game scene.</summary>
    public void PortalEntryComplete()
    {
        if (currentPortal is null)
        {
            return;
        }

        var scene = currentPortal.TargetScene;
        if (!Runtime.Scenes.IsRegistered(scene))
        {
            // A portal to a game that is not there: come straight back rather than sit behind the wipe.
            Runtime.Log.Warning($"PortalManager:: no scene named '{scene}'; the visit ends at once");
            StartRoutine(IPortalExit());
            return;
        }

        Runtime.Scenes.LoadSceneAsync(scene, LoadSceneMode.Additive);
        SetHiddenObjectsActive(false);
    }

    /// <summary>The game scene is active again (the mini-game has unloaded): the visit ends.</summary>
    public void SceneChanged(Scene? previous, Scene? next)
    {
        _ = previous;
        if (VisitInProgress && next is not null && next.Name == gameSceneName)
        {
            StartRoutine(IPortalExit());
        }
    }

    public IEnumerable<Wait?> IPortalExit()
    {
        yield return GameData.waitForSecondsPointFive;
        SetHiddenObjectsActive(true);
        currentPortal?.VisitEnded();
        portalTransition?.HidePortal();
        VisitInProgress = false;
        PauseGame(false);
    }

    public void PortalExit() => StartRoutine(IPortalExit());

    public void PortalExitComplete() => PauseGame(false);

    protected override void Start() => Runtime.Scenes.ActiveSceneChanged += sceneChanged;

    protected override void OnDestroy() => Runtime.Scenes.ActiveSceneChanged -= sceneChanged;

    private void SetHiddenObjectsActive(bool active)
    {
        for (var i = 0; i < objectsToHideOnPortal.Length; i++)
        {
            objectsToHideOnPortal[i]?.SetActive(active);
        }

        // Only the canvas stops drawing: the wipe's animator keeps its closed state for the way back.
        if (portalTransitionCanvas is not null)
        {
            portalTransitionCanvas.Enabled = active;
        }
    }
}
