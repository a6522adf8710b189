using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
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

    private static IHeroModeHud? Hud => GameSession.Current.Find<IHeroModeHud>();

    /// <summary>
    /// The first-visit lessons are due. They need a HUD that teaches them: without one the mode starts at its
    /// ordinary districts, and keeps what the player earns there. Everything that behaves differently during the
    /// lessons asks this rather than the saved flag alone.
    /// </summary>
    public static bool TutorialPending => !SaveData.KaijuTutorialCompleted && Hud is { TeachesHeroMode: true };

    public void SetFadeAlpha(float _alpha)
    {
        FadeAlpha = _alpha;
        if (screenFadeImage is not null)
        {
            screenFadeImage.Color = screenFadeImage.Color with { A = _alpha };
        }

        if (screenFadeText is not null)
        {
            screenFadeText.Color = screenFadeText.Color with { A = _alpha };
        }
    }

    /// <summary>The first district after the mode is chosen, and every next one.</summary>
    public void StartGame()
    {
        GameData.playerHealth = 100f;
        IContinueGame(_isResurrection: false, _recalculateGruntAmount: true);
    }

    public void ContinueToNextLevel()
    {
        SaveData.KaijuModeLevel += 1;

        // A crash during the next district starts it again, not the districts before it.
        TQSaveUtility.SaveAll();
        Hud?.SetKaijuLevelHeader(true);
        StartGame();
    }

    /// <summary>The same district again from scratch, after a death without a revive.</summary>
    public void RestartLevel() => IContinueGame(false, false);

    /// <summary>Back into the same district with a fresh hero, keeping its grunts and kills.</summary>
    public void Resurrect() => IContinueGame(true, true);

    protected override void Awake() => Manager = this;

    protected override void Start()
    {
        inactiveKaiju.Clear();

        // The HUD registers itself when it first starts, which may come after this frame: look for it in the scene
        // instead, hidden or not, so the reset never hangs on which of the two starts first.
        var hud = Hud ?? Runtime.Scenes.FindComponent<IHeroModeHud>(includeInactive: true);
        if (SaveData.KaijuTutorialCompleted || hud is not { TeachesHeroMode: true })
        {
            return;
        }

        // A player who left before finishing the lessons starts the mode afresh.
        SaveData.KaijuModeLevel = 1;
        SaveData.KaijuModePowerAttackThreeUnlocked = false;
        SaveData.KaijuModePowerAttackTwoUnlocked = false;
        SaveData.KaijuModeRevives = 0;
        SaveData.KaijuModeRampages = 0;
        SaveData.KaijuModeRampageUltras = 0;
        SaveData.KaijuModeInvisibilityCloaks = 0;
        SaveData.AttackUpgrades = 0;
        SaveData.HealthUpgrades = 0;
        SaveData.SpeedUpgrades = 0;
        SaveData.ArmourUpgrades = 0;
        KaijuRanks.ResetRank();
    }

    protected override void OnDestroy()
    {
        if (Manager == this)
        {
            Manager = null;
        }
    }
}
