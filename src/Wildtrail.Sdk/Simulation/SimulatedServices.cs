using Wildtrail.Sdk.Analytics;
using Wildtrail.Sdk.Attribution;
using Wildtrail.Sdk.Mediation;
using Wildtrail.Sdk.MobileAds;

namespace Wildtrail.Sdk.Simulation;

/// <summary>
/// The four simulated services of one app run: two ad networks that share a screen, analytics with remote
/// configuration, and attribution. Nothing here contacts a network: fills come from the settings file and a
/// seeded draw, and what is reported goes to JSON-lines files in the data folder.
/// </summary>
public sealed class SimulatedServices
{
    public SimulatedServices(SimulationContext context)
    {
        Settings = SettingsFile.LoadOrCreate(context.DataDir, context.Log);
        Mediation = new MediationSdk(context, Settings.Mediation, Screen, new SimulationRandom(context.Seed, 1));
        MobileAds = new MobileAdsSdk(context, Settings.MobileAds, Screen, new SimulationRandom(context.Seed, 2));
        Analytics = new AnalyticsSdk(context, Settings.Analytics);
        Attribution = new AttributionSdk(context);
    }

    /// <summary>The live settings; a test may change them before the calls they should affect.</summary>
    public NetworkSettings Settings { get; }
    public AdScreen Screen { get; } = new();
    public MediationSdk Mediation { get; }
    public MobileAdsSdk MobileAds { get; }
    public AnalyticsSdk Analytics { get; }
    public AttributionSdk Attribution { get; }

    /// <summary>Blocks until no service has work queued or running: every answer due so far has been given.</summary>
    public bool WaitForIdle(TimeSpan timeout) =>
        Mediation.Worker.WaitForIdle(timeout) && MobileAds.Worker.WaitForIdle(timeout) && Analytics.Worker.WaitForIdle(timeout);
}
