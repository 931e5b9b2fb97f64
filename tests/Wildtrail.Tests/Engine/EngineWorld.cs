using Wildtrail.Engine;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Engine;

/// <summary>A headless world with two test-built scenes (0 "Splash" and 1 "Second") in its own data folder.</summary>
internal sealed class EngineWorld : IDisposable
{
    private bool ownsDataDir;

    public EngineWorld(Action<World>? first = null, Action<World>? second = null, string? dataDir = null,
        float frameTime = HeadlessHost.DefaultFrameTime)
    {
        ownsDataDir = dataDir is null;
        DataDir = dataDir ?? NewDataDir();
        Host = new HeadlessHost(new EngineSettings { DataDir = DataDir, LogToConsole = false, Seed = 3 }, w =>
        {
            w.Scenes.Register(0, "Splash", first ?? (_ => { }));
            w.Scenes.Register(1, "Second", second ?? (_ => { }));
        }, frameTime);
        Host.Load(0);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string DataDir { get; }
    public Journal Journal => World.GetService<Journal>();
    public long Frame => World.Time.FrameCount;

    public static string NewDataDir() => TempDir.New("engine");

    /// <summary>A world over a store that <paramref name="stored"/> wrote and saved first, as an earlier run
    /// would have left it, in a data folder of its own that goes with the world.</summary>
    public static EngineWorld Seeded(Action<KeyValueStore>? stored, Action<World>? first = null)
    {
        var dir = NewDataDir();
        if (stored is not null)
        {
            using var seed = new EngineWorld(dataDir: dir);
            stored(seed.World.Store);
            seed.World.Store.Save();
        }
        return new EngineWorld(first, dataDir: dir) { ownsDataDir = true };
    }

    public void Frames(int count) => Host.Frames(count);

    /// <summary>Adds a root object carrying a <see cref="Probe"/> named after it.</summary>
    public static Probe AddProbe(World w, string name, Transform? parent = null) =>
        w.CreateObject(name, parent).AddComponent<Probe>();

    public void Dispose()
    {
        Host.Dispose();
        if (ownsDataDir) TempDir.Delete(DataDir);
    }
}

/// <summary>What happened, as "name.moment@frame" lines in the order it happened.</summary>
internal sealed class Journal
{
    public List<string> Lines { get; } = new();

    public void Add(string line) => Lines.Add(line);

    public IEnumerable<string> AtFrame(long frame) =>
        Lines.Where(l => l.EndsWith($"@{frame}", StringComparison.Ordinal)).Select(l => l[..l.LastIndexOf('@')]);

    public int Count(string entry) => Lines.Count(l => l.StartsWith(entry + "@", StringComparison.Ordinal));

    /// <summary>Frame of the first line for this entry, or -1.</summary>
    public long FirstFrame(string entry)
    {
        var line = Lines.FirstOrDefault(l => l.StartsWith(entry + "@", StringComparison.Ordinal));
        return line is null ? -1 : long.Parse(line[(line.LastIndexOf('@') + 1)..]);
    }
}
