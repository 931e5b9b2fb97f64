using System.Diagnostics;

namespace Wildtrail.Tests.Support;

/// <summary>Makes a file that no one may write, as a player's read-only save is: a plain mode change for a
/// normal user, the immutable flag for root (whom file modes do not stop).</summary>
internal static class WriteProtection
{
    private static readonly Lazy<string?> Missing = new(Probe);

    /// <summary>Why this machine cannot protect a file, or null when it can.</summary>
    public static string? Unavailable() => Missing.Value;

    public static void Protect(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("file modes are not Unix ones here");
        if (Environment.IsPrivilegedProcess) Chattr("+i", path);
        else File.SetUnixFileMode(path, UnixFileMode.UserRead);
    }

    public static void Release(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("file modes are not Unix ones here");
        if (Environment.IsPrivilegedProcess) Chattr("-i", path);
        else File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    private static void Chattr(string flag, string path)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })
            ?? throw new InvalidOperationException("chattr did not start");
        chattr.WaitForExit();
        if (chattr.ExitCode != 0) throw new InvalidOperationException($"chattr {flag} failed: {chattr.StandardError.ReadToEnd()}");
    }

    private static string? Probe()
    {
        string dir = TempDir.New("protect");
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, "probe");
        try
        {
            File.WriteAllText(path, "x");
            Protect(path);
            try
            {
                using (File.OpenWrite(path)) return "a protected file could still be written";
            }
            catch (Exception e) when (e is UnauthorizedAccessException or IOException)
            {
                return null;
            }
            finally { Release(path); }
        }
        catch (Exception e) when (e is InvalidOperationException or PlatformNotSupportedException or System.ComponentModel.Win32Exception)
        {
            return "cannot protect a file here: " + e.Message;
        }
        finally { TempDir.Delete(dir); }
    }
}
