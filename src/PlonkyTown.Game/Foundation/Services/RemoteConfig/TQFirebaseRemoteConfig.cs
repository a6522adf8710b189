using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation.Tuning;

namespace PlonkyTown.Game.Foundation.Services.RemoteConfig;

/// <summary>
/// The remote-configuration facade. Before set-up a value is the tuning table's default; after it, the service's
/// value (fetched and activated, else the registered default) with every double quote removed.
/// </summary>
public sealed class TQFirebaseRemoteConfig : IRemoteConfigSource
{
    /// <summary>What a number with no key reads: false, 0 and empty text.</summary>
    public static readonly RemoteConfigDataFile Empty = RemoteConfigDataFile.FromText(string.Empty);

    private static readonly TimeSpan CacheExpiration = TimeSpan.FromHours(12);

    private readonly Dictionary<int, RemoteConfigDataFile> values = [];
    private readonly IRemoteConfigService service;
    private readonly Logger log;
    private readonly bool debug;
    private Dictionary<string, string>? defaultTexts;
    private bool setUp;
    private bool warnedNoData;

    internal TQFirebaseRemoteConfig(IRemoteConfigService service, Logger log, bool debug)
    {
        this.service = service;
        this.log = log;
        this.debug = debug;
    }

    public bool HasFetched { get; private set; }

    public TQRemoteConfigDataBase? DataInstance { get; private set; }

    /// <summary>The value of the table's key numbered <paramref name="number"/>.</summary>
    public RemoteConfigDataFile GetValue(int number)
    {
        if (values.TryGetValue(number, out var cached))
        {
            return cached;
        }

        var data = DataInstance;
        if (data is null)
        {
            if (!warnedNoData)
            {
                warnedNoData = true;
                log.Error("TQFirebaseManager:: RemoteConfig: no tuning table yet; call TQFirebaseManager.Create first");
            }

            return Empty;
        }

        if (!data.ConfigKeys.TryGetValue(number, out var key))
        {
            log.Error($"TQFirebaseManager:: RemoteConfig: the tuning table has no key numbered {number}");
            return Empty;
        }

        var value = setUp
            ? RemoteConfigDataFile.FromText((service.GetText(key) ?? string.Empty).Replace("\"", string.Empty, StringComparison.Ordinal))
            : RemoteConfigDataFile.FromText(DefaultTexts(data).GetValueOrDefault(key, string.Empty));

        // Values only change at set-up and when a fetch is activated, so each is worked out once in between.
        values[number] = value;
        return value;
    }

    internal void Keep(TQRemoteConfigDataBase data)
    {
        DataInstance = data;
        defaultTexts = null;
        values.Clear();
    }

    /// <summary>Registers the defaults and fetches; called on the main thread when the service is set up.</summary>
    internal void OnSetUp()
    {
        setUp = true;
        HasFetched = false;
        values.Clear();
        if (DataInstance is { } data)
        {
            service.SetDefaults(DefaultTexts(data));
        }

        service.Fetch(debug ? TimeSpan.Zero : CacheExpiration, OnFetched);
    }

    // On the service's thread.
    private void OnFetched(RemoteFetchResult result)
    {
        switch (result.Status)
        {
            case RemoteFetchStatus.Success:
                service.Activate();
                RuntimeUtility.AddThreadSafeAction(OnActivated);
                break;
            case RemoteFetchStatus.Canceled:
                log.Info("TQFirebaseManager:: RemoteConfig: Fetch canceled.");
                break;
            case RemoteFetchStatus.Failure:
                log.Info("TQFirebaseManager:: RemoteConfig: Fetch encountered an error.");
                break;
            case RemoteFetchStatus.Throttled:
                log.Info($"TQFirebaseManager:: RemoteConfig: Fetch throttled until {result.ThrottledUntil}");
                break;
            default:
                log.Info("TQFirebaseManager:: RemoteConfig: Fetch failed for unknown reason");
                break;
        }
    }

    private void OnActivated()
    {
        values.Clear();
        HasFetched = true;
        DataInstance?.ReloadData();
    }

    private Dictionary<string, string> DefaultTexts(TQRemoteConfigDataBase data)
    {
        if (defaultTexts is null)
        {
            defaultTexts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (key, value) in data.ConfigDefaults)
            {
                defaultTexts[key] = Convert.ToString(value, GameCulture.Culture) ?? string.Empty;
            }
        }

        return defaultTexts;
    }
}
