/*
 * Writes entries to a log in a temporary folder and reads the file back, to show that line breaks
 * in a text are written as a visible \n and cannot split an entry.
 */
using Wildtrail.Engine;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Engine;

/// <summary>The log file is read line by line, each line one entry with its time.</summary>
public sealed class EngineLogTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("wildtrail-log-").FullName;

    public void Dispose() => TempDir.Delete(dir);

    [Theory]
    [InlineData("'fal\n' is an invalid JSON literal", "'fal\\n' is an invalid JSON literal")]
    [InlineData("one\r\ntwo\rthree", "one\\ntwo\\nthree")]
    [InlineData("2027-01-02T13:10:08Z [error] forged", "2027-01-02T13:10:08Z [error] forged")]
    public void An_entry_quoting_line_breaks_stays_on_its_own_line(string text, string written)
    {
        var path = Path.Combine(dir, "wildtrail.log");
        // The log is closed before the file is read, so both entries are written out and the file
        // is free.
        using (var log = new EngineLog(path, toConsole: false))
        {
            log.Warning("Remote config: " + text);
            log.Info("next");
            // Only the file form is escaped; the entry kept in memory has the text as given.
            Assert.Equal("Remote config: " + text, log.Lines[0].Text);
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" [warning] Remote config: " + written, lines[0]);
        Assert.EndsWith(" next", lines[1]);
    }
}
