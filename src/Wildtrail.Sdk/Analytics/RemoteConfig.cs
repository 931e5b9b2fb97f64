/*
 * Keeps three text dictionaries, defaults, fetched and active, and moves values between them in
 * jobs queued on the worker. A fetch only parks what it read in fetched; reads do not see it until
 * ActivateAsync swaps it into active. GetValue looks in active first, then in defaults, and needs
 * no completed fetch to answer. Callers should await a fetch before activating and then check
 * Info, because some failed fetches still complete their task normally.
 */
using System.Globalization;
using System.Text.Json;
using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Sdk.Analytics;

/// <summary>
/// Remote configuration. The "server" is remote-config.json in the data folder, a JSON object of key to
/// value, read at every fetch. Fetched values take effect on activation; a key the server lacks reads as its
/// registered default. Every task completes on the service's own thread.
/// </summary>
public sealed class RemoteConfig
{
    public const string ValuesFileName = "remote-config.json";

    private readonly SimulationContext context;
    private readonly AnalyticsSettings settings;
    private readonly SdkWorker worker;
    /// <summary>
    /// Guards defaults, fetched, active and info, which the worker's jobs replace while callers
    /// read them.
    /// </summary>
    private readonly object gate = new();
    private Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    /// <summary>
    /// Null means nothing awaits activation; an empty dictionary is a completed read that found no
    /// values, and activating it clears the active ones.
    /// </summary>
    private Dictionary<string, string>? fetched;
    private Dictionary<string, string> active = new(StringComparer.Ordinal);
    /// <summary>
    /// Starting as Pending keeps the cache test in Fetch false until a first success.
    /// </summary>
    private ConfigInfo info = new(LastFetchStatus.Pending, DateTime.MinValue, FetchFailureReason.Invalid);

    internal RemoteConfig(SimulationContext context, AnalyticsSettings settings, SdkWorker worker)
    {
        this.context = context;
        this.settings = settings;
        this.worker = worker;
    }

    public string ValuesPath => Path.Combine(context.DataDir, ValuesFileName);

    public ConfigInfo Info
    {
        get { lock (gate) return info; }
    }

    /// <summary>Registers defaults: 64-bit integers, booleans and texts.</summary>
    public Task SetDefaultsAsync(IEnumerable<KeyValuePair<string, object>> values)
    {
        // Copied and converted on the caller's thread, so later changes to the caller's collection
        // have no effect; a repeated key keeps its last value.
        var copy = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in values) copy[key] = AsText(value);
        var done = new TaskCompletionSource();
        worker.Run(() =>
        {
            // Replaces the whole set rather than merging, so keys missing from the new call lose
            // their defaults.
            lock (gate) defaults = copy;
            done.SetResult();
        }, TimeSpan.FromMilliseconds(settings.DefaultsLatencyMs));
        return done.Task;
    }

    /// <summary>Fetches from the server unless a successful fetch is younger than <paramref name="cacheExpiration"/>.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var done = new TaskCompletionSource();
        // Captured at the call, so a settings change during the latency does not alter this fetch;
        // reachability, by contrast, is tested when the job runs.
        var outcome = settings.FetchOutcome;
        worker.Run(() => Fetch(done, outcome, cacheExpiration), TimeSpan.FromMilliseconds(settings.FetchLatencyMs));
        return done.Task;
    }

    /// <summary>Makes the fetched values the active ones; the result says whether anything changed.</summary>
    public Task<bool> ActivateAsync()
    {
        var done = new TaskCompletionSource<bool>();
        worker.Run(() =>
        {
            bool changed;
            lock (gate)
            {
                // Compared before the swap; with nothing fetched, or contents equal to the active
                // ones, the result is false.
                changed = fetched is not null && !SameValues(fetched, active);
                if (fetched is not null) active = fetched;
                // Clearing this makes a second activation without a new fetch report false.
                fetched = null;
            }
            // Completed after the lock is released, since a continuation may run inline on this
            // thread.
            done.SetResult(changed);
        }, TimeSpan.Zero);
        return done.Task;
    }

    /// <summary>The registered defaults, as text (tests read them).</summary>
    internal IReadOnlyDictionary<string, string> Defaults
    {
        // Returns a copy, so it can be enumerated without holding the lock.
        get { lock (gate) return new Dictionary<string, string>(defaults); }
    }

    /// <summary>
    /// A key in neither dictionary yields a null text with StaticValue, which ConfigValue reads as
    /// "", 0 or false.
    /// </summary>
    public ConfigValue GetValue(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var remote)) return new ConfigValue(remote, ValueSource.RemoteValue);
            if (defaults.TryGetValue(key, out var fallback)) return new ConfigValue(fallback, ValueSource.DefaultValue);
            return new ConfigValue(null, ValueSource.StaticValue);
        }
    }

    private void Fetch(TaskCompletionSource done, FetchOutcome outcome, TimeSpan cacheExpiration)
    {
        var now = DateTime.UtcNow;
        // Tested before the outcome, so being offline overrides even a configured success.
        if (!context.IsReachable())
        {
            SetInfo(LastFetchStatus.Failure, FetchFailureReason.Error);
            done.SetException(new IOException("Remote config fetch failed: the device is offline"));
            return;
        }
        switch (outcome)
        {
            // Leaves info as the previous fetch set it.
            case FetchOutcome.Cancelled:
                done.SetCanceled();
                return;
            case FetchOutcome.Faulted:
                SetInfo(LastFetchStatus.Failure, FetchFailureReason.Error);
                done.SetException(new IOException("Remote config fetch failed: the server did not answer"));
                return;
            // This case and the next two break out to SetResult, so the task succeeds and only
            // Info tells that no values arrived.
            case FetchOutcome.Failure:
                SetInfo(LastFetchStatus.Failure, FetchFailureReason.Error);
                break;
            case FetchOutcome.Throttled:
                SetInfo(LastFetchStatus.Failure, FetchFailureReason.Throttled);
                break;
            case FetchOutcome.Pending:
                SetInfo(LastFetchStatus.Pending, FetchFailureReason.Invalid);
                break;
            default:
                lock (gate)
                {
                    // With a one-hour expiry, a success ten minutes old skips the read and leaves
                    // fetched alone. Any later failed or pending status ends the caching, however
                    // recent the success.
                    bool cached = info.LastFetchStatus == LastFetchStatus.Success && now - info.FetchTime < cacheExpiration;
                    if (!cached) fetched = ReadServerValues();
                    // A cached answer keeps the old time, so repeated calls cannot prolong the
                    // cache beyond the last real read.
                    info = new ConfigInfo(LastFetchStatus.Success, cached ? info.FetchTime : now, FetchFailureReason.Invalid);
                }
                break;
        }
        done.SetResult();
    }

    /// <summary>
    /// Keeps FetchTime, which therefore holds the time of the last uncached success.
    /// </summary>
    private void SetInfo(LastFetchStatus status, FetchFailureReason reason)
    {
        lock (gate) info = info with { LastFetchStatus = status, LastFetchFailureReason = reason };
    }

    /// <summary>A missing file is a server with no values; a broken one is reported and counts as empty.</summary>
    private Dictionary<string, string> ReadServerValues()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = ValuesPath;
        try
        {
            if (!File.Exists(path)) return values;
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                context.Log.Warning($"Remote config: {path} must hold one JSON object of key to value; no remote values apply");
                return values;
            }
            // Numbers keep their raw JSON spelling, so 5.0 is stored as "5.0" and LongValue reads
            // it as 5; nested objects and null also stay as raw text. A duplicate name keeps its
            // last value.
            foreach (var property in doc.RootElement.EnumerateObject())
                values[property.Name] = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString()!,
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => property.Value.GetRawText(),
                };
        }
        catch (JsonException e)
        {
            context.Log.Warning($"Remote config: {path} is not valid JSON ({e.Message}); no remote values apply");
            values.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.Log.Warning($"Remote config: cannot read {path} ({e.Message}); no remote values apply");
            values.Clear();
        }
        return values;
    }

    /// <summary>
    /// Booleans come first to match the lowercase form used for server values, as bool.ToString
    /// gives "True". The invariant culture keeps numbers parseable by ConfigValue on every locale.
    /// </summary>
    private static string AsText(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "",
    };

    /// <summary>
    /// Equal counts make the one-way lookup sufficient: without that test, {a:1} would match {a:1,
    /// b:2}.
    /// </summary>
    private static bool SameValues(Dictionary<string, string> a, Dictionary<string, string> b) =>
        a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out var v) && v == kv.Value);
}
