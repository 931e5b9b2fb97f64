using System.Text.Json;
using Wildtrail.Sdk.Simulation;

namespace Wildtrail.Sdk.Analytics;

/// <summary>
/// The analytics service with remote configuration. Every logged event becomes one JSON line in
/// analytics.jsonl in the data folder, so a user or a test can read what the app reported.
/// </summary>
public sealed class AnalyticsSdk
{
    public const string EventsFileName = "analytics.jsonl";

    private readonly AnalyticsSettings settings;
    private readonly JsonLinesFile events;
    private volatile bool collectionEnabled = true;

    internal AnalyticsSdk(SimulationContext context, AnalyticsSettings settings)
    {
        this.settings = settings;
        Worker = new SdkWorker("Analytics SDK", context.Log);
        events = new JsonLinesFile(Path.Combine(context.DataDir, EventsFileName), context.Log);
        RemoteConfig = new RemoteConfig(context, settings, Worker);
    }

    public RemoteConfig RemoteConfig { get; }

    internal SdkWorker Worker { get; }

    /// <summary>Checks (and would repair) what the service needs; the status comes from the settings.</summary>
    /// <exception cref="InvalidOperationException">When the settings make the check throw.</exception>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        if (settings.DependencyCheckThrows) throw new InvalidOperationException("The analytics service is not installed on this device");
        var done = new TaskCompletionSource<DependencyStatus>();
        var status = settings.DependencyStatus;
        Worker.Run(() => done.SetResult(status), TimeSpan.Zero);
        return done.Task;
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => collectionEnabled = enabled;

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, params Parameter[] parameters)
    {
        if (!collectionEnabled || string.IsNullOrEmpty(name)) return;
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow);
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var p in parameters)
            {
                switch (p.Value)
                {
                    case double d: JsonNumbers.Write(json, p.Name, d); break;
                    case long l: json.WriteNumber(p.Name, l); break;
                    default: json.WriteString(p.Name, (string)p.Value); break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        events.Append(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
