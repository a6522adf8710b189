using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Foundation.Services.GameServices;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.RunScreens;

/// <summary>
/// The real game past its loader with a run under way: a played-in save (five plays, every tutorial seen, the daily
/// reward opened today), a recording daily-task manager, and the rewarded video in the mode the test chooses.
/// </summary>
public sealed class RunScreensFixture : IDisposable
{
    public const string Hud = "Canvas/HUD/Panel/Safe/Endless";
    public const string Pause = "Canvas/PauseMenu/Panel/Card";
    public const string Revive = "Canvas/ResurrectionMenu/Panel/Window";
    public const string Death = "Canvas/DeathMenu/Panel";
    public const string Settings = "Canvas/SettingsMenu/Panel";
    public const string BoxButtons = "MessageBoxCanvas/MessageBox/Panel/Scale";

    public RunScreensFixture(RewardedMode video = RewardedMode.Never, int plays = 5, bool tutorialsDone = true, bool? lowMemory = null, bool startRun = true, bool signedIn = false, bool videoNeverCloses = false)
    {
        Game = new GameDriver(
            lowMemory: lowMemory,
            saved: store =>
            {
                store.SetInt("TotalPlays", plays);
                store.SetString("DailyRewardLastOpen", HeadlessHost.DefaultStart.ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture));
                if (tutorialsDone)
                {
                    foreach (var flag in TutorialFlags)
                    {
                        store.SetInt(flag, 1);
                    }
                }
            },
            services: runtime =>
            {
                var scheduler = ServiceScheduler.For(runtime);
                IAdvertPresenter presenter = videoNeverCloses ? new SilentPresenter() : new AutoAdvertPresenter(scheduler);
                ServiceStandIns.Adverts = new SimulatedAdvertService(scheduler, video, 0f, 0.5f, presenter);
                if (signedIn)
                {
                    ServiceStandIns.GameServices = new LocalGameServicesProfile(scheduler, runtime.Store, GameServicesMode.SignsIn, 0f);
                }
            });
        Tasks = new SceneObject("DailyTasks").AddComponent<RecordingDailyTasks>();
        DailyTasks.Manager = Tasks;
        Game.Menus.menuDailyTask!.dailyTasks = Tasks;
        Game.RunPastLoader();

        // The boot scene makes the adverts in the game; this game starts at its game scene.
        NMenuManager.CreateAdverts();
        Game.RunSeconds(0.5f);
        if (startRun)
        {
            StartRun();
        }
    }

    public static string[] TutorialFlags { get; } =
        ["CompletedJoystickTutorial", "DestroyBuildingTutorial", "RampageTutorial", "RearDamageTutorial", "RampageJuiceTutorial", "CompletedCharacterUpgradeTutorial", "CompletedTokenTutorial"];

    private OverrideRemote? remote;

    public GameDriver Game { get; }

    public RecordingDailyTasks Tasks { get; }

    public NMenuManager Menus => Game.Menus;

    public MenuHUD HudMenu => Menus.menuHud!;

    public MenuResurrection ReviveMenu => Menus.menuResurrection!;

    public MenuDeath DeathMenu => Menus.menuDeath!;

    public NMenu? Top => Menus.CurrentMenu;

    public void StartRun()
    {
        Game.Main.StartEndless();
        Game.RunFrames(2);

        // The run's health stays where a test puts it.
        GameData.recoveryCooldown = 1e6f;
    }

    /// <summary>Drops the monster to zero health and runs until the HUD has ended the run one way or the other.</summary>
    public void Die()
    {
        GameData.playerHealth = 0f;
        Game.RunUntil(() => Top != HudMenu, 400, "the HUD ends the run after two seconds at zero health");
    }

    /// <summary>Sets a remote tuning value for the rest of the test.</summary>
    public void Tune(string key, string value)
    {
        remote ??= new OverrideRemote();
        remote.Overrides[key] = value;
        TQRemoteConfigData.Remote = remote;
    }

    public void Dispose()
    {
        DailyTasks.Manager = null;
        Game.Dispose();
    }

    /// <summary>An advert that never reports back.</summary>
    private sealed class SilentPresenter : IAdvertPresenter
    {
        public void Present(AdvertKind kind, string placement, float watchSeconds, Action<bool> closed)
        {
        }
    }

    private sealed class OverrideRemote : IRemoteConfigSource
    {
        public Dictionary<string, string> Overrides { get; } = [];

        public RemoteConfigDataFile GetValue(int number)
        {
            var key = TQRemoteConfigData.Instance.ConfigKeys[number];
            return Overrides.TryGetValue(key, out var text) ? RemoteConfigDataFile.FromText(text) : TQRemoteConfigData.DefaultValue(number);
        }
    }
}
