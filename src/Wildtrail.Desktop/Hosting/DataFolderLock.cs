namespace Wildtrail.Desktop.Hosting;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is already playing from: each copy writes back
/// the values it holds, so the one that saves last would undo the other's progress. The lock belongs to the
/// operating system's open file, so it goes with the process however that ends and never goes stale.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "wildtrail.lock";

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>The folder's lock, or null while another copy of the game holds it. Where the folder cannot be
    /// written to, nothing gets saved that a second copy could undo, and the game goes on without the lock.</summary>
    public static DataFolderLock? TryTake(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            // open without sharing in another process
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a folder that cannot be written to: the store copes with that on its own
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
