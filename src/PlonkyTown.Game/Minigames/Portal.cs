using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames;

/// <summary>
/// A portal in the city leading to one mini-game. It opens and closes through its plane's animator, is entered at
/// most once per opening, and once entered closes itself shortly after its object comes back from the visit.
/// </summary>
public class Portal : Component, ITriggerListener
{
    public const string OpenTrigger = "OpenPortal";
    public const string CloseTrigger = "ClosePortal";

    /// <summary>The layer of what enters the portal by touching it (the monster's).</summary>
    public int collisionLayer = 14;
    public PortalManager? portalManager;
    public string targetScene = string.Empty;
    public bool beenHit;
    public bool shouldDisablePortal;

    /// <summary>The wipe's colour when this portal is entered.</summary>
    public Color PortalColor = Color.White;
    public Animator? portalPlaneAnim;
    public MeshRenderer? portalRenderTexture;
    public Collider? portalCollider;

    /// <summary>The portal's arrow on the HUD.</summary>
    public SceneObject? portalPointer;

    private Routine? disabling;

    /// <summary>The scene the portal leads to.</summary>
    public virtual string TargetScene
    {
        get => targetScene;
        set => targetScene = value;
    }

    public void HidePortal()
    {
        SetSurface(false);
        Trigger(CloseTrigger, OpenTrigger);
        SetCollider(false);
        portalPointer?.SetActive(false);
    }

    public void ResetPortal()
    {
        StopRoutine(disabling);
        disabling = null;
        SetSurface(true);
        SetCollider(true);
        beenHit = false;
        Trigger(OpenTrigger, CloseTrigger);
        portalPointer?.SetActive(true);
    }

    /// <summary>Entered: the visit starts, once per opening. A monster already at zero health goes nowhere.</summary>
    public void HitPortal()
    {
        if (beenHit || GameData.playerHealth <= 0f)
        {
            return;
        }

        beenHit = true;
        portalManager?.PortalHit(this);
        shouldDisablePortal = true;
        portalPointer?.SetActive(false);
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer == collisionLayer)
        {
            HitPortal();
        }
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
    }

    protected override void Start()
    {
        portalManager ??= Runtime.Scenes.FindComponent<PortalManager>(includeInactive: true);
        HidePortal();
    }

    /// <summary>
    /// Back from the visit this portal led to: it closes 0.3 s later. Also runs when its object is shown again,
    /// whichever comes first; the second finds nothing left to do.
    /// </summary>
    public void VisitEnded()
    {
        if (shouldDisablePortal && IsActiveAndEnabled)
        {
            shouldDisablePortal = false;
            disabling = StartRoutine(DisablePortal());
        }
    }

    protected override void OnEnable() => VisitEnded();

    /// <summary>The delayed close after a visit; the arrow and the entered flag stay as they are.</summary>
    private IEnumerable<Wait?> DisablePortal()
    {
        yield return GameData.waitForSecondsPointThree;
        SetSurface(false);
        Trigger(CloseTrigger, OpenTrigger);
        SetCollider(false);
        disabling = null;
    }

    /// <summary>Sets one trigger and clears the other, so a request the plane could not take yet never fires later.</summary>
    private void Trigger(string set, string clear)
    {
        portalPlaneAnim?.ResetTrigger(clear);
        portalPlaneAnim?.SetTrigger(set);
    }

    private void SetSurface(bool on)
    {
        if (portalRenderTexture is not null)
        {
            portalRenderTexture.SceneObject.SetActive(on);
        }
    }

    private void SetCollider(bool on)
    {
        if (portalCollider is not null)
        {
            portalCollider.Enabled = on;
        }
    }
}
