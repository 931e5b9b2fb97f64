namespace Wildtrail.Sdk.Simulation;

/// <summary>Appends one JSON document a line to a file in the data folder; safe from any thread.
/// A file that cannot be written is reported once and the lines are dropped.</summary>
public sealed class JsonLinesFile
{
    private readonly object gate = new();
    private readonly ISdkLog log;
    private bool failed;

    public JsonLinesFile(string path, ISdkLog log)
    {
        Path = path;
        this.log = log;
    }

    public string Path { get; }

    public void Append(string jsonLine)
    {
        lock (gate)
        {
            try { File.AppendAllText(Path, jsonLine + "\n"); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (failed) return;
                failed = true;
                log.Warning($"Cannot write {Path} ({e.Message}); further lines are dropped");
            }
        }
    }
}
