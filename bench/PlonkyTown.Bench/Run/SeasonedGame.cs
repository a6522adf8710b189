using System.Globalization;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Game.Authoring;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Bench.Run;

/// <summary>
/// The real game scene, headless, for a player past every tutorial who has taken today's daily reward: the run
/// benchmarks start from its main menu, so no card or calendar stands in the way of the frames they measure.
/// </summary>
internal static class SeasonedGame
{
    private static readonly string[] TutorialFlags =
    [
        "CompletedJoystickTutorial", "DestroyBuildingTutorial", "RampageTutorial", "RearDamageTutorial",
        "RampageJuiceTutorial", "CompletedCharacterUpgradeTutorial", "CompletedTokenTutorial",
    ];

    /// <summary>Loads the game scene (with any extra saved values) and runs it past the in-game loader; the caller owns the host.</summary>
    public static HeadlessHost Start(int plays, int seed, Action<MemoryKeyValueStore>? saved = null)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("TotalPlays", plays);
        store.SetString("DailyRewardLastOpen", HeadlessHost.DefaultStart.ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture));
        foreach (var flag in TutorialFlags)
        {
            store.SetInt(flag, 1);
        }

        saved?.Invoke(store);
        return Load(store, seed);
    }

    /// <summary>Loads the game scene on the save in <paramref name="store"/> and runs it past the in-game loader.</summary>
    public static HeadlessHost Load(MemoryKeyValueStore store, int seed)
    {
        var host = new HeadlessHost(new HeadlessOptions { Store = store, Seed = seed });
        GameAuthoring.Register(host.Runtime);
        host.Runtime.Scenes.LoadScene(GameSceneBuilder.SceneName);
        host.RunFrame();
        var menus = NMenuManager.Instance!;
        host.RunUntil(() => !menus.FakeLoaderActive(), 1200, "the loader finishes");
        return host;
    }
}
