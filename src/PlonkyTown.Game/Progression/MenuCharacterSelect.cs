using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// Character select: the roster with a live 3D preview of the selected monster, equip and play, the stat-upgrade
/// panel, an egg for coins, the daily tasks, and the first-time guidance to the first upgrade and the first egg.
/// </summary>
public sealed partial class MenuCharacterSelect : NMenu
{
    public const int RenderTextureSize = 1024;
    public const string RenderTextureName = "CharacterSelectRenderTex";
    public const int EggCoins = 100;

    /// <summary>DNA from which the guidance leads a new player to the first upgrade.</summary>
    public const int TutorialUpgradeDna = 500;

    /// <summary>Degrees a second the preview turns.</summary>
    public const float PreviewTurnSpeed = 28f;

    public const string WalkingState = "Walking";

    public MonsterButton[] buttonArray = [];

    /// <summary>Parent of the preview figure, on the stage only the preview camera sees.</summary>
    public Transform? monsterHolder;

    public SceneObject? upgradesPanel;
    public SceneObject? upgradeExclamationIcon;
    public SceneObject? dailyTaskExclamationIcon;
    public SceneObject? monstersLevelFiveStars;
    public SceneObject? upgradeButtonStarburst;
    public SceneObject? hatchButtonStarburst;
    public SceneObject? tutorialMask;
    public SceneObject? upgradeButtonMask;
    public SceneObject? rampageUpgradeMask;
    public SceneObject? hatchButtonMask;
    public SceneObject? hatchButtonCurrencyHolder;
    public SceneObject? hatchButtonFreeHolder;
    public SceneObject? heliodorCharactersHolder;
    public Camera? characterSelectCamera;

    public Button? backButton;
    public Button? dailyTaskButton;
    public Button? upgradeButton;
    public Button? smashButton;
    public Button? upgradesCloseButton;
    public Button? equipButton;
    public Button? hatchCharacterButton;
    public Button? hatchCharacterSecondaryButton;

    /// <summary>Shows the preview camera's picture.</summary>
    public RawImage? monsterRenderTexture;

    public Text? charNameText;

    /// <summary>The selected monster's first line of text.</summary>
    public Text? charLinesText;

    public Text? dnaAmountText;
    public Text? coinAmountText;
    public Text? overallText;
    public Text? healthText;

    public Sprite? dnaSprite;
    public Sprite? coinsSprite;
    public Sprite? videoSprite;

    public UpgradePanel upgradeRampagePanel = new();
    public UpgradePanel upgradeSpeedPanel = new();
    public UpgradePanel upgradeStrengthPanel = new();
    public UpgradePanel upgradeRecoveryPanel = new();
    public UpgradePanel upgradeArmourPanel = new();

    /// <summary>The preview figure: a copy of the selected template.</summary>
    public SceneObject? monsterObject;

    public PlayerController? currentController;
    public RenderTexture? renderTex;

    /// <summary>Index of the selected roster button; -1 before any.</summary>
    public int prevCharSelected = -1;

    /// <summary>The row offered for a video this time; -1 when none.</summary>
    public int panelToShowVideo = -1;

    /// <summary>The upgrade panel is sliding: every button of the screen waits.</summary>
    public bool m_Animating;

    public Vector3 upgradePanelOrigPos;

    /// <summary>The five rows in the order rampage, speed, strength, recovery, armour.</summary>
    public UpgradePanel[] upgradePanelList = [];

    private Action? dnaChanged;
    private Action? coinsChanged;

    public static MenuCharacterSelect? Instance { get => GameSession.Current.Find<MenuCharacterSelect>(); private set => GameSession.Current.Put(value); }

    /// <summary>The template of the selected roster button.</summary>
    public PlayerController? SelectedTemplate =>
        prevCharSelected >= 0 && prevCharSelected < buttonArray.Length ? buttonArray[prevCharSelected].controller : null;

    protected override void Awake() => Instance = this;

    // The builder wires the fields after the component is made, so the set-up waits for the first frame.
    protected override void Start()
    {
        for (var i = 0; i < buttonArray.Length; i++)
        {
            buttonArray[i].SetUp(this, i);
        }

        upgradePanelList = [upgradeRampagePanel, upgradeSpeedPanel, upgradeStrengthPanel, upgradeRecoveryPanel, upgradeArmourPanel];
        backButton?.Click.AddListener(OnBackButtonPressed);
        smashButton?.Click.AddListener(SmashOnClick);
        upgradeButton?.Click.AddListener(UpgradesOnClick);
        upgradesCloseButton?.Click.AddListener(UpgradesCloseOnClick);
        equipButton?.Click.AddListener(EquipOnClick);
        dailyTaskButton?.Click.AddListener(ShowDailyTasks);
        hatchCharacterButton?.Click.AddListener(HatchCharOnClick);
        hatchCharacterSecondaryButton?.Click.AddListener(HatchCharOnClick);

        renderTex = new RenderTexture(RenderTextureSize, RenderTextureSize) { Name = RenderTextureName };
        if (characterSelectCamera is not null)
        {
            characterSelectCamera.TargetTexture = renderTex;
        }

        if (monsterRenderTexture is not null)
        {
            monsterRenderTexture.Texture = renderTex;
        }

        if (upgradesPanel is not null)
        {
            var rect = upgradesPanel.GetComponent<RectTransform>();
            upgradePanelOrigPos = rect is null ? upgradesPanel.Transform.LocalPosition : new Vector3(rect.AnchoredPosition, 0f);
        }

        dnaChanged = WriteDna;
        coinsChanged = WriteCoins;
        Foundation.Save.SaveData.DNAUpdated += dnaChanged;
        Foundation.Save.SaveData.CurrencyUpdated += coinsChanged;
    }

    protected override void OnDestroy()
    {
        if (dnaChanged is not null)
        {
            Foundation.Save.SaveData.DNAUpdated -= dnaChanged;
        }

        if (coinsChanged is not null)
        {
            Foundation.Save.SaveData.CurrencyUpdated -= coinsChanged;
        }

        if (Instance == this)
        {
            Instance = null;
        }
    }
}
