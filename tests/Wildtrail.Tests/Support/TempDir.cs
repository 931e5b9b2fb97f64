namespace Wildtrail.Tests.Support;

/// <summary>Each test world gets a data folder of its own, removed afterwards.</summary>
internal static class TempDir
{
    public static string New(string label) => Path.Combine(Path.GetTempPath(), $"wildtrail-{label}-{Guid.NewGuid():N}");

    /// <summary>Best effort: a folder still held open by a crashed process is left for the OS to clean.</summary>
    public static void Delete(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
