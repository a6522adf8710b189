using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Loading;
using PlonkyTown.Game.Foundation.RatePrompt;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Services.GameServices;
using PlonkyTown.Game.Minigames;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// The single menu manager of the game scene: the menu stack, the references to every menu, and the only
/// per-frame callback that drives game logic. Each frame it routes the back key, steps the top menu and then
/// stores the frame's time step, so everything stepped reads the previous frame's step.
/// </summary>
public sealed partial class NMenuManager : Component, IUpdatable, IGameMenus
{
    /// <summary>The game scene's manager; becoming it also answers the foundation's questions to the menus.</summary>
    public static NMenuManager? Instance
    {
        get => GameSession.Current.Find<NMenuManager>();
        internal set
        {
            var session = GameSession.Current;
            session.Put(value);
            session.Put<IGameMenus>(value);
            session.Put<IRunMenus>(value);
        }
    }

    public GameController? gameController;
    public MenuMain? menuMain;
    public MenuHUD? menuHud;
    public MenuPause? menuPause;
    public MenuSettings? menuSettings;
    public MenuDeath? menuDeath;
    public MonthlyEvent? menuMonthlyEvent;
    public MenuGiftBox? menuGiftBox;
    public MenuHatchCharacter? menuHatchCharacter;
    public MenuHatchPurchasedCharacter? menuHatchPurchasedCharacter;
    public MenuResurrection? menuResurrection;
    public MenuCharacterSelect? menuCharacterSelect;
    public MenuDailyReward? menuDailyReward;
    public MenuVendingMachine? menuVendingMachine;
    public MenuDailyTask? menuDailyTask;

    public FakeLoader? fakeLoader;
    public LoadingScreen? loadingScreen;
    public PortalManager? portalManager;

    /// <summary>The root under which every animated object of the run lies.</summary>
    public SceneObject? gameRoot;

    /// <summary>The blocker shown while a full-screen advert is up.</summary>
    public SceneObject? advertBlocker;

    /// <summary>The run's camera and the hero mode's camera.</summary>
    public Camera? normalGameCamera;

    public Camera? kaijuGameCamera;

    public RateMe? rateMe;

    public Stack<NMenu?> MenuStack { get; private set; } = new();

    /// <summary>The top of the stack; the main menu while the stack is empty.</summary>
    public NMenu? CurrentMenu => MenuStack.Count > 0 ? MenuStack.Peek() : menuMain;

    public void Update()
    {
        // During a portal visit the mini-game has the screen: no menu opens over it and the run stands still.
        if (portalManager is { VisitInProgress: true })
        {
            GameData.deltaTime = Runtime.Time.DeltaTime;
            return;
        }

        if (Input.BackPressed)
        {
            if (TQMsgBox.IsShowingDialog())
            {
                TQMsgBox.EscapePressed();
            }
            // The achievements or leaderboards screen sits over the menu: the back key closes only it.
            else if (!TQGameServicesManager.CloseShownScreen() && IsPresent(CurrentMenu))
            {
                CurrentMenu!.OnBackButtonPressed();
            }
        }

        // Read again: the back handler may have changed the stack.
        var current = CurrentMenu;
        if (IsPresent(current))
        {
            current!.MyUpdate();
        }

        GameData.deltaTime = Runtime.Time.DeltaTime;
    }

    public bool PlayingGame() => MenuStack.Count > 0 && MenuStack.Peek() == menuHud;

    public bool IsMainMenuShowing() => MenuStack.Count > 0 && MenuStack.Peek() == menuMain;

    public bool FakeLoaderActive() => fakeLoader is not null && fakeLoader.SceneObject.ActiveSelf;

    protected override void Awake()
    {
        Instance = this;
        SubscribeApplicationEvents();
    }

    protected override void OnDestroy()
    {
        UnsubscribeApplicationEvents();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    bool IGameMenus.AllowsSound => MenuStack.Count > 0 && menuMain?.Panel is not { ActiveSelf: true };

    bool IGameMenus.MainMenuShowing => menuMain?.Panel is { ActiveSelf: true };

    int? IGameMenus.RampageLimit => gameController?.playerController?.rampageLimit;

    int? IGameMenus.EventDragonCount => menuMonthlyEvent?.dragonUnlockRefNames.Length;

    void IGameMenus.KaijuBossReadied() => menuHud?.KaijuBossUISetActive(true);

    private static bool IsPresent(NMenu? menu) => menu is not null && menu.IsPresent;
}
