using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;

// Steps the hunting level headless with 0, 25, 50, 100 and 200 live animals and prints the mean step time per
// frame of each and what the animals add to the level with none. The hunter stands on the wolves' hill, so some
// animals chase and attack while the rest wander. The five levels run side by side, stepped in turns of a few
// frames, so a busy machine slows them all alike.
//   dotnet run -c Release --project bench/Wildtrail.Bench.Hunting [-- --frames N]

int frames = Option(args, "--frames", 1200);
const int WarmUpFrames = 180;
const int Turn = 20;
int[] counts = [0, 25, 50, 100, 200];

var levels = counts.Select(n => new Level(n)).ToList();
foreach (var level in levels) level.Host.Frames(WarmUpFrames);
for (int done = 0; done < frames; done += Turn)
    foreach (var level in levels) level.Step(Turn);

Console.WriteLine($"Hunting level, headless, {frames} frames each (after {WarmUpFrames} to warm up), stepped in turns of {Turn}");
Console.WriteLine("animals   ms/frame   added ms   added us/animal   KB allocated/frame");
double baseline = levels[0].MsPerFrame;
foreach (var level in levels)
{
    double added = level.MsPerFrame - baseline;
    string perAnimal = level.Animals == 0 ? "-" : (added * 1000.0 / level.Animals).ToString("0.0", CultureInfo.InvariantCulture);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{level.Animals,7}   {level.MsPerFrame,8:0.000}   {added,8:0.000}   {perAnimal,15}   {level.KbPerFrame,18:0.0}"));
}
double ratio = (levels[4].MsPerFrame - baseline) / Math.Max(1e-6, levels[3].MsPerFrame - baseline);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"200 animals add {ratio:0.00}x what 100 add (linear: 2.00)"));
foreach (var level in levels) level.Check();
foreach (var level in levels) level.Dispose();

static int Option(string[] args, string name, int fallback)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int value) && value > 0 ? value : fallback;
}

/// <summary>One hunting level with exactly <see cref="Animals"/> live animals, timing its own steps.</summary>
internal sealed class Level : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "wildtrail-bench-hunting-" + Guid.NewGuid().ToString("N"));
    private double milliseconds;
    private long bytes;
    private int stepped;

    public Level(int animals)
    {
        Animals = animals;
        Host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false, Seed = 7 }, GameScenes.Register);
        Host.Load(SceneIndices.HuntingLevel);
        Host.Frames(2);
        Populate(Host.World, animals);
    }

    public int Animals { get; }
    public HeadlessHost Host { get; }
    public double MsPerFrame => milliseconds / Math.Max(1, stepped);
    public double KbPerFrame => bytes / 1024.0 / Math.Max(1, stepped);

    public void Step(int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        Host.Frames(frames);
        milliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        stepped += frames;
    }

    /// <summary>The run must have kept every animal alive and the game running, or the figures mean nothing.</summary>
    public void Check()
    {
        int alive = Host.World.FindAll<Animal>().Count(a => !a.isDead);
        if (alive != Animals) Console.Error.WriteLine($"warning: {alive} animals alive of {Animals}");
        if (Host.World.Time.TimeScale == 0f) Console.Error.WriteLine($"warning: the run with {Animals} animals stopped");
    }

    /// <summary>Replaces the spawners' animals with exactly <paramref name="count"/>, the kinds in turn, near their spawn points.</summary>
    private static void Populate(World world, int count)
    {
        var spawners = world.FindAll<AnimalSpawner>().ToList();
        foreach (var spawner in spawners) spawner.maxAnimals = 0;
        foreach (var animal in world.FindAll<Animal>().ToList()) world.Destroy(animal.GameObject);
        var player = world.FindWithTag(Tags.Player)!;
        var wolves = spawners.Single(s => s.animalPrefab!.GetComponent<Animal>()!.data!.animalId == "wolf");
        player.Transform.Position = wolves.Transform.Position + new Vector3(0f, 0.5f, 0f);
        // Energy and health would end the run before the timing does.
        var health = player.GetComponent<PlayerHealth>()!;
        health.maxHealth = health.currentHealth = 1e9f;
        var energy = world.FindFirst<PlayerEnergy>()!;
        energy.maxEnergy = energy.currentEnergy = 1e9f;
        var random = new Random(3);
        for (int i = 0; i < count; i++)
        {
            var spawner = spawners[i % spawners.Count];
            var point = spawner.spawnPoints[random.Next(spawner.spawnPoints.Length)]!;
            var offset = new Vector3((float)random.NextDouble() * 16f - 8f, 0f, (float)random.NextDouble() * 16f - 8f);
            world.Instantiate(spawner.animalPrefab!, point.Position + offset, point.Rotation);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
