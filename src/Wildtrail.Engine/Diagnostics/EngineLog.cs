namespace Wildtrail.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>Information, warning and error lines to the data folder's log file and, from
/// <see cref="ConsoleLevel"/> up, to standard error; every line is also kept in memory for tests to read. Each
/// entry takes one line of the file and the console: a line break in its text (a message that quotes a broken
/// settings file) is written as "\n", so no entry runs on without its time or passes for another.</summary>
public sealed class EngineLog : IDisposable
{
    private readonly List<LogLine> lines = new();
    private readonly StreamWriter? file;
    private readonly bool toConsole;
    private readonly object gate = new();

    public EngineLog(string? filePath, bool toConsole)
    {
        this.toConsole = toConsole;
        if (filePath is null) return;
        try
        {
            file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] log file unavailable: {e.Message}");
        }
    }

    /// <summary>The least serious level shown on the console; the file and memory keep every line.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public IReadOnlyList<LogLine> Lines { get { lock (gate) return lines.ToArray(); } }

    public bool Contains(string text) => Lines.Any(l => l.Text == text);

    public int Count(string text) => Lines.Count(l => l.Text == text);

    public IEnumerable<LogLine> Errors => Lines.Where(l => l.Level == LogLevel.Error);

    public IEnumerable<LogLine> Warnings => Lines.Where(l => l.Level == LogLevel.Warning);

    public void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            lines.Add(new LogLine(level, text));
            if (lines.Count > 20000) lines.RemoveRange(0, 5000);
            string tagged = level switch { LogLevel.Warning => "[warning] ", LogLevel.Error => "[error] ", _ => "" } + text.ReplaceLineEndings("\\n");
            if (toConsole && level >= ConsoleLevel) Console.Error.WriteLine(tagged);
            try { file?.WriteLine($"{DateTime.UtcNow:O} {tagged}"); }
            catch (IOException) { }
        }
    }

    public void Dispose()
    {
        lock (gate) file?.Dispose();
    }
}
