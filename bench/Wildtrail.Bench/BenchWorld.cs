using Wildtrail.Engine;

namespace Wildtrail.Bench;

/// <summary>A data folder of its own for each benchmark world, removed afterwards.</summary>
internal sealed class BenchWorld : IDisposable
{
    public BenchWorld(string label) => DataDir = Directory.CreateTempSubdirectory($"wildtrail-bench-{label}-").FullName;

    public string DataDir { get; }

    public EngineSettings Settings(int seed = 1) => new() { DataDir = DataDir, LogToConsole = false, Seed = seed };

    public void Dispose()
    {
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
