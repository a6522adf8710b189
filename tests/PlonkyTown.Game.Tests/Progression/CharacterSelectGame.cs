using System.Globalization;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.Progression;

/// <summary>
/// The real game past its loader with a chosen save (a returning player by default, the daily reward already
/// seen) and a chosen rewarded video; <see cref="Open"/> goes to character select through the main menu.
/// </summary>
public sealed class CharacterSelectGame : IDisposable
{
    public const string Screen = "Canvas/CharacterSelectMenu/Panel";
    public const string Upgrades = Screen + "/Upgrades";
    public const string BoxButtons = "MessageBoxCanvas/MessageBox/Panel/Scale";
    private const string MainPanel = "Canvas/MainMenu/Panel";

    public CharacterSelectGame(Action<IKeyValueStore>? saved = null, RewardedMode video = RewardedMode.Never)
    {
        Game = new GameDriver(
            saved: store =>
            {
                store.SetInt("TotalPlays", 4);
                store.SetString("DailyRewardLastOpen", HeadlessHost.DefaultStart.ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture));
                saved?.Invoke(store);
            },
            services: runtime =>
            {
                var scheduler = ServiceScheduler.For(runtime);
                ServiceStandIns.Adverts = new SimulatedAdvertService(scheduler, video, 0f, 0.5f, new AutoAdvertPresenter(scheduler));
            });
        Game.RunPastLoader();
    }

    public GameDriver Game { get; }

    public MenuCharacterSelect Menu => Game.Menus.menuCharacterSelect!;

    /// <summary>The store's keys of the tutorial flags that a guidance state sets.</summary>
    public static Action<IKeyValueStore> Flags(bool token, bool upgrade, bool hatch, int dna = 0, int coins = 0, params string[] owned) => store =>
    {
        store.SetInt("CompletedTokenTutorial", token ? 1 : 0);
        store.SetInt("CompletedCharacterUpgradeTutorial", upgrade ? 1 : 0);
        store.SetInt("CompletedHatchCharacterTutorial", hatch ? 1 : 0);
        store.SetInt("DNA", dna);
        store.SetInt("Coins", coins);
        foreach (var name in owned)
        {
            store.SetInt("CharacterUnlocked" + name, 1);
        }
    };

    public void Open()
    {
        if (Game.Main.InModeSelect)
        {
            Game.Click(MainPanel + "/ModeSelect/Heliodor/Endless");
        }

        Game.Click(MainPanel + "/OtherModes/Left/Monsters");
        Assert.True(Game.IsVisible(Screen), "character select shows");
    }

    /// <summary>The path of a roster button's picture (the kaiju sit in their own holder).</summary>
    public string Button(string referenceName)
    {
        var kaiju = Menu.ButtonOf(referenceName)?.controller?.IsOneOfThoseFourDudes() == true;
        return Screen + "/Roster/Grid/" + (kaiju ? "HeroModeKaiju/" : string.Empty) + referenceName + "/Picture";
    }

    public bool Visible(string child) => Game.IsVisible(Screen + "/" + child);

    /// <summary>Creates the adverts and waits for the first video to load.</summary>
    public void LoadVideo()
    {
        NMenuManager.CreateAdverts();
        Game.RunUntil(() => TQAdMobManager.Rewarded.IsReady(), 600, "a rewarded video loads");
    }

    public void Dispose() => Game.Dispose();
}
