using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Run;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// The home screen at the bottom of the stack, with two faces: the mode chooser (endless, ghost, hero mode) and,
/// once a mode is chosen, that mode's panel. Behind it the run controller keeps the city alive without a run.
/// </summary>
public partial class MenuMain : NMenu
{
    public const string RenderTextureName = "HeliodorBackgroundRenderTex";
    public const int RenderTextureSize = 1024;
    public const int VendingNoticeDna = 750;

    /// <summary>The preview monster's state in the ghost panel.</summary>
    public const string WalkingState = "Walking";


    /// <summary>Asked for the turn keys.</summary>
    public MenuHUD? hud;

    public Image? eventNotice;
    public Image? vendingNotice;
    public Image? dailyTaskNotice;

    /// <summary>The monster given to players who have the first of the maker's other apps.</summary>
    public PlayerController? jawz;

    /// <summary>The monster given to players who have the second of the maker's other apps.</summary>
    public PlayerController? quorl;

    /// <summary>Application identifiers of the maker's two other apps.</summary>
    public string firstOtherAppId = "town.plonky.sharkbite";
    public string secondOtherAppId = "town.plonky.quorlquest";

    public SceneObject? WhatsNewPopup;

    /// <summary>The panel of the endless and ghost modes.</summary>
    public SceneObject? otherModesHolder;

    public SceneObject? kaijuModeHolder;
    public SceneObject? endlessModeHolder;
    public SceneObject? ghostsModeHolder;

    /// <summary>The mode chooser.</summary>
    public SceneObject? modeSelectHolder;

    public SceneObject? loadingScreenTitleText;

    /// <summary>The chooser laid out with the hero mode; the classic layout without it stays hidden.</summary>
    public SceneObject? modeSelectHeliodorSplitHolder;

    public SceneObject? modeSelectClassicHolder;

    /// <summary>The preview monster of the ghost panel.</summary>
    public SceneObject? monsterObject;

    public Button? buttonEvents;
    public Button? buttonSettings;
    public Button? buttonSettingModeSelect;
    public Button? buttonCharacters;
    public Button? buttonVendingMachine;
    public Button? buttonDailyTask;
    public Button? buttonKaiju;
    public Button? buttonGhosts;
    public Button? buttonEndless;
    public Button? buttonChooseKaijuMode;
    public Button? buttonChooseGhostsMode;
    public Button? buttonChooseEndlessMode;
    public Button? buttonChooseEndlessModeLarge;

    /// <summary>Back from a mode's panel to the chooser.</summary>
    public Button? buttonGoToModeChooser;

    /// <summary>Renders the still picture of the hero-mode arena.</summary>
    public Camera? kaijuModeRenderCamera;

    public RawImage? kaijuModeRenderImage;

    public RenderTexture? HeliodorBackgroundRenderTex { get; private set; }

    public GameController? gameController => NMenuManager.Instance?.gameController;

    /// <summary>Whether the chooser (rather than a mode's panel) is up.</summary>
    public bool InModeSelect => modeSelectHolder is { ActiveSelf: true };
}
