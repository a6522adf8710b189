using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.GameTests.Minigames;

/// <summary>
/// One mini-game scene loaded over a bare "GameScene" whose only part keeps the run state's time step going, as
/// the menu manager does during a visit. The first frame has run: the scene is loaded and started.
/// </summary>
public sealed class MinigameFixture : IDisposable
{
    public MinigameFixture(string sceneName, Action<SceneManager> register)
    {
        SceneName = sceneName;
        Host = new HeadlessHost();
        ServiceProbe.Install(Host.Runtime);
        TQFirebaseManager.Create(TQRemoteConfigData.Instance);
        Host.Runtime.Scenes.CreateScene("GameScene");
        new SceneObject("TimeStep").AddComponent<TimeStepKeeper>();
        register(Host.Runtime.Scenes);
        Host.Runtime.Scenes.LoadScene(sceneName, LoadSceneMode.Additive);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public string SceneName { get; }

    public bool Loaded => Host.Runtime.Scenes.GetSceneByName(SceneName) is not null;

    public RecordingAudioBackend Audio => (RecordingAudioBackend)AudioSystem.Of(Host.Runtime).Backend;

    /// <summary>Coins in the store itself, not the cached value.</summary>
    public int SavedCoins
    {
        get
        {
            TQSaveUtility.SaveAll();
            return Host.Store.GetInt("Coins", 0);
        }
    }

    public T Find<T>() where T : class =>
        Host.Runtime.Scenes.FindComponent<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene");

    public SceneObject FindObject(string name) =>
        Host.Runtime.Scenes.GetSceneByName(SceneName)!.RootObjects
            .Select(root => root.Transform.Name == name ? root.Transform : FindDeep(root.Transform, name))
            .FirstOrDefault(t => t is not null)?.SceneObject
        ?? throw new InvalidOperationException($"No object '{name}' in the scene");

    public void RunFrames(int frames) => Host.RunFrames(frames);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public int RunUntil(Func<bool> condition, int maxFrames = 1200, string? because = null) => Host.RunUntil(condition, maxFrames, because);

    public void Dispose() => Host.Dispose();

    private static Transform? FindDeep(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name)
            {
                return child;
            }

            if (FindDeep(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>What the game scene's menu manager does for the mini-games: store the frame's step at its end.</summary>
    private sealed class TimeStepKeeper : Component, IUpdatable
    {
        public void Update() => GameData.deltaTime = Runtime.Time.DeltaTime;
    }
}
