using System.Runtime.InteropServices;

namespace Wildtrail.Desktop.Hosting;

/// <summary>
/// Mesa's software renderer (llvmpipe) fills pixels on as many threads as the machine has cores. The game's
/// own thread sets up every triangle meanwhile, and the X server copies each finished frame: with every core
/// filling they all wait on each other, and frames come slower than with half the cores filling. A count the
/// user set is kept; a hardware driver never reads it.
/// </summary>
public static partial class SoftwareRendererThreads
{
    public const string Variable = "LP_NUM_THREADS";
    private const int Most = 8;

    /// <summary>Must run before the window (and its OpenGL context) is created.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null) return;
        int threads = Math.Clamp(Environment.ProcessorCount / 2, 1, Most);
        // the renderer reads the C library's environment, which Environment.SetEnvironmentVariable does not change
        try
        {
            SetEnv(Variable, threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // no C library to tell: the renderer keeps its own count
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
