using Wildtrail.Desktop;
using Wildtrail.Desktop.Hosting;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Desktop;

/// <summary>One copy of the game per data folder: a second one is turned away before it opens the store, and
/// the folder is free again once the first has gone.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("wildtrail-lock-").FullName;

    public void Dispose() => TempDir.Delete(dataDir);

    [Fact]
    public void A_second_copy_is_turned_away_until_the_first_has_gone()
    {
        var folder = Path.Combine(dataDir, "data");
        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(folder));
            Assert.Equal(Program.ExitAlreadyRunning, Program.Main(["--headless", "--frames", "1", "--data-dir", folder]));
            Assert.False(File.Exists(Path.Combine(folder, "wildtrail.db")), "the second copy opened the store");
        }
        Assert.Equal(Program.ExitOk, Program.Main(["--headless", "--frames", "1", "--data-dir", folder]));
        using var again = DataFolderLock.TryTake(folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_not_taken_for_a_running_copy()
    {
        // a data folder under a plain file can never be made, whoever runs the game
        var blocker = Path.Combine(dataDir, "file");
        File.WriteAllText(blocker, "");
        var folder = Path.Combine(blocker, "data");

        using (var taken = DataFolderLock.TryTake(folder)) Assert.NotNull(taken);
        Assert.Equal(Program.ExitFailed, Program.Main(["--headless", "--frames", "1", "--data-dir", folder]));
    }
}
