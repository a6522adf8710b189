/*
 * Serves configuration texts from three sets: defaults, fetched values and active values. Fetch
 * waits on the scheduler, then FetchNow reads the file into the fetched set; nothing a reader sees
 * changes until Activate copies that set into the active one. GetText looks in the active set
 * first and then in the defaults. One lock guards all three, as calls may come from different
 * threads.
 */
using System.Globalization;
using System.Text.Json;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Game.Foundation.Services.RemoteConfig;

/// <summary>
/// Remote configuration from an optional "remote-config.json" in the data folder: a flat object of key to value,
/// read when the fetch falls due. Without the file the fetch succeeds with nothing new.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    private readonly Lock gate = new();
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> active = new(StringComparer.Ordinal);
    private readonly ServiceScheduler scheduler;
    private readonly DataFiles? files;
    private readonly float fetchSeconds;
    private readonly RemoteFetchStatus outcome;
    private readonly IWallClock clock;
    private readonly Logger log;
    /// <summary>
    /// Null until a fetch succeeds. Each success puts a new dictionary here and a failed fetch
    /// leaves the previous one.
    /// </summary>
    private Dictionary<string, string>? fetched;

    public LocalRemoteConfigService(
        ServiceScheduler scheduler, DataFiles? files, float fetchSeconds, RemoteFetchStatus outcome, IWallClock clock, Logger log)
    {
        this.scheduler = scheduler;
        this.files = files;
        this.fetchSeconds = fetchSeconds;
        this.outcome = outcome;
        this.clock = clock;
        this.log = log;
    }

    public void SetDefaults(IReadOnlyDictionary<string, string> values)
    {
        lock (gate)
        {
            defaults.Clear();
            foreach (var (key, value) in values)
            {
                defaults[key] = value;
            }
        }
    }

    public void Fetch(TimeSpan cacheExpiration, Action<RemoteFetchResult> answer) =>
        scheduler.After(fetchSeconds, () => answer(FetchNow(cacheExpiration)));

    public void Activate()
    {
        lock (gate)
        {
            if (fetched is null)
            {
                return;
            }

            // The active set is replaced, not merged: with a and b active and only a fetched, b
            // falls back to its default. After a fetch without a file the set is empty, so every
            // key does.
            active.Clear();
            foreach (var (key, value) in fetched)
            {
                active[key] = value;
            }
        }
    }

    public string? GetText(string key)
    {
        lock (gate)
        {
            return active.TryGetValue(key, out var value) ? value : defaults.GetValueOrDefault(key);
        }
    }

    private RemoteFetchResult FetchNow(TimeSpan cacheExpiration)
    {
        // The configured outcome decides first, so the file is read only for Success. The cache
        // time serves only to date the end of throttling: 12 hours gives a time 12 hours from now.
        if (outcome == RemoteFetchStatus.Throttled)
        {
            return new RemoteFetchResult(RemoteFetchStatus.Throttled, clock.UtcNow + cacheExpiration);
        }

        if (outcome != RemoteFetchStatus.Success)
        {
            return new RemoteFetchResult(outcome);
        }

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (files is not null && files.Exists(FileName))
        {
            try
            {
                using var document = JsonDocument.Parse(files.ReadText(FileName) ?? "{}");
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                {
                    throw new JsonException("the top level is not an object");
                }

                // An unusable value costs only its own key, while malformed JSON fails the whole
                // fetch. When a name occurs twice, the later usable value wins.
                foreach (var property in document.RootElement.EnumerateObject())
                {
                    if (TextOf(property.Value) is { } text)
                    {
                        values[property.Name] = text;
                    }
                    else
                    {
                        log.Warning($"TQFirebaseManager:: RemoteConfig: {FileName}: '{property.Name}' is not a text, number or boolean; skipped");
                    }
                }
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                log.Warning($"TQFirebaseManager:: RemoteConfig: cannot read {files.PathOf(FileName)}: {e.Message}");
                return new RemoteFetchResult(RemoteFetchStatus.Failure);
            }
        }

        // The file is read outside the lock, so GetText never waits for the disk; only the
        // finished set is swapped in here.
        lock (gate)
        {
            fetched = values;
        }

        return new RemoteFetchResult(RemoteFetchStatus.Success);
    }

    /// <summary>
    /// Numbers keep their spelling in the file, so 1.50 stays "1.50", and booleans become "true" or
    /// "false". Null, arrays and objects give null, which makes the caller skip the key.
    /// </summary>
    private static string? TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.True => bool.TrueString.ToLower(CultureInfo.InvariantCulture),
        JsonValueKind.False => bool.FalseString.ToLower(CultureInfo.InvariantCulture),
        _ => null,
    };
}
