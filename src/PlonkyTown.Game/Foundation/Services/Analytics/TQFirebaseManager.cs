using PlonkyTown.Game.Foundation.Services.RemoteConfig;
using PlonkyTown.Game.Foundation.Tuning;

namespace PlonkyTown.Game.Foundation.Services.Analytics;

/// <summary>Analytics, remote configuration and crash reports. The component is made on first use.</summary>
public static class TQFirebaseManager
{
    /// <summary>Keeps the tuning table and starts the service's set-up; later calls change nothing.</summary>
    public static void Create(TQRemoteConfigDataBase data) => Interface.Create(data);

    /// <summary>True once the service's set-up has completed.</summary>
    public static bool SetUp => Interface.SetUp;

    public static TQFirebaseAnalytics Analytics => Interface.Analytics;

    public static TQFirebaseRemoteConfig RemoteConfig => Interface.RemoteConfig;

    /// <summary>Runs the action once set-up has finished.</summary>
    public static void AddDelayedAction(Action action) => Interface.AddDelayedAction(action);

    internal static TQFirebaseInterface Interface
    {
        get
        {
            RuntimeUtility.Create();
            return ServiceComponent.Ensure<TQFirebaseInterface>("TQFirebaseManager");
        }
    }
}
