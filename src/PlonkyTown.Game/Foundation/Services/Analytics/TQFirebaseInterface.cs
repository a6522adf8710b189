using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation.Services.CrashReports;
using PlonkyTown.Game.Foundation.Services.RemoteConfig;
using PlonkyTown.Game.Foundation.Tuning;

namespace PlonkyTown.Game.Foundation.Services.Analytics;

/// <summary>The component behind <see cref="TQFirebaseManager"/>: set-up, the three facades and the delayed actions.</summary>
public sealed class TQFirebaseInterface : ServiceComponent
{
    public const string ReferenceIdKey = "TQFirebaseUniqueRefId";

    private readonly Queue<Action> delayedActions = new();
    private IAnalyticsService analyticsService = null!;
    private ICrashReportService crashService = null!;
    private Logger log = null!;
    private bool created;

    public bool SetUp { get; private set; }

    public TQFirebaseAnalytics Analytics { get; private set; } = null!;

    public TQFirebaseRemoteConfig RemoteConfig { get; private set; } = null!;

    /// <summary>Null until set-up has succeeded.</summary>
    public TQFirebaseCrashReports? CrashReports { get; private set; }

    internal void Create(TQRemoteConfigDataBase data)
    {
        // A second call (the game scene repeats the boot scene's) neither restarts set-up nor makes a second service.
        if (created)
        {
            return;
        }

        created = true;
        RemoteConfig.Keep(data);
        if (data is TQRemoteConfigData)
        {
            // The table's getters read through this wrapper from now on.
            TQRemoteConfigData.Remote = RemoteConfig;
        }

        log.Info("TQFirebaseManager:: Manager: Create");
        analyticsService.CheckDependencies(status => RuntimeUtility.AddThreadSafeAction(() => OnDependencies(status)));
    }

    /// <summary>Runs the action once set-up has finished (at once when it has).</summary>
    internal void AddDelayedAction(Action action)
    {
        if (SetUp)
        {
            action();
        }
        else
        {
            delayedActions.Enqueue(action);
        }
    }

    protected override void Awake()
    {
        var runtime = Engine;
        log = runtime.Log;
        var scheduler = ServiceScheduler.For(runtime);
        var settings = ServiceSettings.Of(runtime);
        var files = runtime.Platform.Files;

        analyticsService = ServiceStandIns.Analytics ?? new LocalAnalyticsService(
            scheduler,
            ServiceSettings.Seconds(runtime, ServiceSettings.AnalyticsSetUpSeconds, 1f),
            ServiceSettings.Choice(runtime, ServiceSettings.Analytics, ("works", AnalyticsDependencyStatus.Available), ("fails", AnalyticsDependencyStatus.UnavailableOther)),
            files is not null && settings.GetBool(ServiceSettings.AnalyticsLogFile, true)
                ? [new JsonLinesAnalyticsSink(files, runtime.Time.Clock, log)]
                : []);
        var remoteService = ServiceStandIns.RemoteConfig ?? new LocalRemoteConfigService(
            scheduler,
            files,
            ServiceSettings.Seconds(runtime, ServiceSettings.RemoteConfigFetchSeconds, 1.5f),
            ServiceSettings.Choice(
                runtime,
                ServiceSettings.RemoteConfigFetch,
                ("success", RemoteFetchStatus.Success),
                ("failure", RemoteFetchStatus.Failure),
                ("throttled", RemoteFetchStatus.Throttled),
                ("canceled", RemoteFetchStatus.Canceled)),
            runtime.Time.Clock,
            log);
        crashService = ServiceStandIns.CrashReports ?? new LocalCrashReporter(runtime.Platform.Files, runtime.Time.Clock, log);

        Analytics = new TQFirebaseAnalytics(analyticsService, log, settings.GetBool(ServiceSettings.AnalyticsVerbose));
        RemoteConfig = new TQFirebaseRemoteConfig(remoteService, log, settings.GetBool(ServiceSettings.RemoteConfigDebug));
    }

    private void OnDependencies(AnalyticsDependencyStatus status)
    {
        if (status != AnalyticsDependencyStatus.Available)
        {
            log.Error($"TQFirebaseManager:: Manager: Could not resolve all dependencies: {status}");
            return;
        }

        SetUp = true;
        RemoteConfig.OnSetUp();
        Analytics.OnSetUp();
        CrashReports = new TQFirebaseCrashReports(crashService);
        log.Info("TQFirebaseManager:: Manager: Finished Setting Up");

        var reference = ReferenceId(Engine);
        Analytics.SetUserProperty("Reference", reference);
        CrashReports.SetCustomKey("Reference", reference);

        log.Info("TQFirebaseManager:: Manager: Invoking delayed actions");
        while (delayedActions.Count > 0)
        {
            delayedActions.Dequeue()();
        }
    }

    /// <summary>
    /// This install's reference: 32 letters and digits, made once and kept in the store. It comes from a GUID, never
    /// from the seeded random numbers, which give every install with the same seed the same "unique" reference.
    /// </summary>
    private static string ReferenceId(EngineRuntime runtime)
    {
        var stored = runtime.Store.GetString(ReferenceIdKey, string.Empty);
        if (stored.Length > 0)
        {
            return stored;
        }

        var made = Guid.NewGuid().ToString("N");
        runtime.Store.SetString(ReferenceIdKey, made);
        return made;
    }
}
