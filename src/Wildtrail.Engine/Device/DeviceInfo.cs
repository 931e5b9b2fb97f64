using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Wildtrail.Engine;

public enum NetworkReachability { NotReachable, ViaCarrierData, ViaLocalArea }

/// <summary>Facts about the machine and the app-level switches game code may flip.</summary>
public sealed class DeviceInfo
{
    private const long MachineRecheckMs = 1000;

    private readonly EngineLog log;
    private readonly object machineGate = new();
    private long? machineCheckedAt;
    private bool machineConnected;

    public DeviceInfo(bool offline, EngineLog log)
    {
        this.log = log;
        SimulateOffline = offline;
    }

    /// <summary>Forces "not reachable" whatever the machine's network says.</summary>
    public bool SimulateOffline { get; set; }

    /// <summary>Stands in for the machine's network state when set (tests, and machines whose network the
    /// game should not judge); <see cref="SimulateOffline"/> still wins.</summary>
    public NetworkReachability? SimulatedReachability { get; set; }

    /// <summary>Safe from any thread: the simulated ad networks ask it from their own.</summary>
    public NetworkReachability Reachability =>
        SimulateOffline ? NetworkReachability.NotReachable
        : SimulatedReachability ?? (MachineIsConnected() ? NetworkReachability.ViaLocalArea : NetworkReachability.NotReachable);

    /// <summary>The machine's memory; settable so a test can stand in for a small device.</summary>
    public int SystemMemoryMB { get; set; } = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    public int GraphicsMemoryMB { get; set; } = 1024;
    public int ProcessorCount => Environment.ProcessorCount;
    public int ProcessorFrequencyMHz { get; } = ReadCpuMHz();
    public int QualityLevel { get; private set; } = 2;
    public bool ScreenNeverSleeps { get; set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Links the app asked to open (kept for tests and the log).</summary>
    public List<string> OpenedLinks { get; } = new();

    public void SetQualityLevel(int level) => QualityLevel = Math.Max(0, level);

    /// <summary>Opens http and https links in the user's browser, started directly, never through a shell.</summary>
    public bool OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"Refused to open link '{url}': only http and https are allowed");
            return false;
        }
        OpenedLinks.Add(uri.AbsoluteUri);
        if (Environment.GetEnvironmentVariable("WILDTRAIL_NO_BROWSER") == "1") return true;
        try
        {
            var psi = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
            {
                UseShellExecute = false,
            };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var p = Process.Start(psi);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open link '{uri.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    /// <summary>The machine's answer, asked again at most once a second: listing the interfaces costs far more
    /// than the callers that ask many times a frame can afford.</summary>
    private bool MachineIsConnected()
    {
        long now = Environment.TickCount64;
        lock (machineGate)
        {
            if (machineCheckedAt is { } at && now - at < MachineRecheckMs) return machineConnected;
            machineConnected = HasRoutedInterface();
            machineCheckedAt = now;
            return machineConnected;
        }
    }

    /// <summary>An interface other than loopback that is up and has a gateway to route through.</summary>
    private static bool HasRoutedInterface()
    {
        try
        {
            foreach (var n in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (n.OperationalStatus != OperationalStatus.Up || n.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
                var ip = n.GetIPProperties();
                if (ip.UnicastAddresses.Count > 0 && ip.GatewayAddresses.Count > 0) return true;
            }
            return false;
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    private static int ReadCpuMHz()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/cpuinfo"))
                if (line.StartsWith("cpu MHz", StringComparison.Ordinal) &&
                    double.TryParse(line.Split(':')[1].Trim(), System.Globalization.CultureInfo.InvariantCulture, out var mhz))
                    return (int)mhz;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }
}
