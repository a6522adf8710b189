using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// The hero mode's level director: it starts each district behind a fade, spawns and pools the grunts, brings the
/// boss out, pays for kills and moves on, or replays the district after the hero's death.
/// </summary>
public sealed partial class KaijuManager : Component
{
    /// <summary>Grunts and boss clones now in play; never the boss himself.</summary>
    public List<Kaiju> activeKaiju = [];

    /// <summary>Parked grunts waiting to be reused.</summary>
    public List<Kaiju> inactiveKaiju = [];

    /// <summary>Grunt templates, in the order the districts introduce them.</summary>
    public List<Kaiju> kaijuPrefabs = [];

    /// <summary>Bosses of every fourth boss district.</summary>
    public List<Kaiju> ultraBossPrefabs = [];

    /// <summary>Bosses of the other boss districts.</summary>
    public List<Kaiju> kaijuBossPrefabs = [];

    /// <summary>The boss now in play, or null.</summary>
    public Kaiju? kaijuBossObject;

    /// <summary>The grunt placed last.</summary>
    public Kaiju? kaijuGruntSpawn;

    public int kaijuGruntTypeAllowed = 1;

    public Vector3 inactivePosition = new(0f, -1000f, 0f);

    public GameController? gameController;

    /// <summary>Death effects; one is drawn at random for every kaiju that dies.</summary>
    public SceneObject[] kaijuDeathParticles = [];

    public SceneObject? animusWallNorth;

    public SceneObject? animusWallEast;

    public SceneObject? animusWallSouth;

    public SceneObject? animusWallWest;

    /// <summary>The tutorial's roof set, shown while the hero's intro plays.</summary>
    public SceneObject? tutorialTile;

    public SceneObject? uiCamera;

    public Image? screenFadeImage;

    public Text? screenFadeText;

    public static KaijuManager? Manager { get => GameSession.Current.Find<KaijuManager>(); private set => GameSession.Current.Put(value); }

    /// <summary>A district start or restart is running, from its fade-in to the end of its fade-out.</summary>
    public bool Loading { get; private set; }

    public PlayerAutoController? Player => gameController?.playerAutoController;

    public Kaiju? GetKaijuBoss => kaijuBossObject;

    /// <summary>The fade's alpha, also when the scene has no fade image.</summary>
    public float FadeAlpha { get; private set; }

    public void SetFadeAlpha(float _alpha) => FadeAlpha = _alpha;

    public void StartGame()
    {
    }

    public void ContinueToNextLevel()
    {
    }

    public void RestartLevel() => IContinueGame(false, false);

    public void Resurrect() => IContinueGame(true, true);

    /// <summary>Starts a district: the first, the next, the same again after a death, or the same after a revive.</summary>
    public void IContinueGame(bool _isResurrection, bool _recalculateGruntAmount)
    {
    }

    /// <summary>Places this many grunts around the arena, never near its middle.</summary>
    public void CreateKaijuGrunts(int _amount)
    {
    }

    public Kaiju? CreateKaijuGrunts(Vector3 _customLocation) => null;

    /// <summary>Brings the boss out in front of the hero, inside the walls; nothing while one is out.</summary>
    public void CreateKaijuBoss()
    {
    }

    public Kaiju[] CreateBossClones(int _amount, Vector3 _location, Quaternion _rotation) => [];

    /// <summary>A grunt or clone died.</summary>
    public void KaijuDestroy(int _instanceID, bool _isClone)
    {
    }

    /// <summary>The boss died.</summary>
    public void DestroyKaijuBoss()
    {
    }

    /// <summary>Every kaiju in play dies, with rewards.</summary>
    public void KaijuDestroyAll()
    {
    }

    /// <summary>Clears the district without rewards; nothing to clear outside the hero mode.</summary>
    public void KaijuDestroyAllNoWin()
    {
    }

    public void KaijuDestroyNoKill(int _instanceID)
    {
    }

    public void KillAllButOneCheat()
    {
    }

    protected override void Awake() => Manager = this;

    protected override void OnDestroy()
    {
        if (Manager == this)
        {
            Manager = null;
        }
    }
}
