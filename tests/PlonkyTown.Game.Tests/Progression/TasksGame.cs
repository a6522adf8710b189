using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.Progression;

/// <summary>
/// The daily tasks alone in a scene, launched at a chosen local time over one store that survives relaunches; the
/// first frame has run, so the tasks have been kept or drawn.
/// </summary>
public sealed class TasksGame : IDisposable
{
    public TasksGame(DateTime start, Action<IKeyValueStore>? saved = null)
    {
        saved?.Invoke(Store);
        Launch(start);
    }

    public MemoryKeyValueStore Store { get; } = new();

    public HeadlessHost Host { get; private set; } = null!;

    public DailyTasks Tasks { get; private set; } = null!;

    public DateTime Now
    {
        get => Host.Clock.Now;
        set => Host.Clock.Now = value;
    }

    public static string DateText(DateTime date) => date.ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture);

    /// <summary>A store holding these tasks, drawn at <paramref name="drawn"/>.</summary>
    public static Action<IKeyValueStore> Saved(string tasks, DateTime drawn, bool bonusClaimed = false) => store =>
    {
        store.SetString("DailyTasksTasks", tasks);
        store.SetString("DailyTasksLastOpen", DateText(drawn));
        store.SetInt("DailyTasksBonusClaimed", bonusClaimed ? 1 : 0);
    };

    /// <summary>A new launch of the game over the same store.</summary>
    public void Relaunch(DateTime start)
    {
        Host.Dispose();
        Launch(start);
    }

    public void Dispose() => Host.Dispose();

    private void Launch(DateTime start)
    {
        Host = new HeadlessHost(new HeadlessOptions { Start = start, Store = Store });
        ServiceProbe.Install(Host.Runtime);
        Host.Runtime.Scenes.CreateScene("Tasks");
        Tasks = new SceneObject("DailyTasks").AddComponent<DailyTasks>();
        Host.RunFrame();
    }
}
