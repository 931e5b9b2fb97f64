/*
 * Measures navigation in two parts: first the surface build alone, then whole runs for each animal
 * count. Each run creates a fresh BenchWorld, lets it settle, and steps it frame by frame while a
 * PhaseClock, hooked around the navigation handler, supplies that frame's share of time and bytes.
 * The runs of a count are reduced to one, and the table subtracts the first count's figures from
 * each row. Fixed seeds give each run of a count the same starting layout.
 */
using System.Diagnostics;
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Bench.Navigation;

// Navigation's cost on a full-size hunting ground, headless: the surface build at scene load, then the frame
// time with 0, 25, 50, 100 and 200 animals wandering and chasing, and what they add over none.
// Usage: dotnet run -c Release --project bench/Wildtrail.Bench.Navigation [-- --frames N --agents 0,25,...]
int frames = 1200;
int[] counts = [0, 25, 50, 100, 200];
// A name is looked for at each position and its value is the next argument, so a name in last
// place has no effect. A value that is not a number makes int.Parse throw.
for (int i = 0; i + 1 < args.Length; i++)
{
    if (args[i] == "--frames") frames = int.Parse(args[i + 1]);
    if (args[i] == "--agents") counts = args[i + 1].Split(',').Select(int.Parse).ToArray();
}
const int Trees = 6000, Rocks = 1500, Warmup = 240, Rounds = 3;
const float FrameTime = 1f / 60f;

Console.WriteLine($"Hunting ground {HuntingGround.Size} m square, {Trees} trees, {Rocks} rocks; {frames} frames at 60 Hz after {Warmup} to settle");
MeasureBuild();
Console.WriteLine();
Console.WriteLine($"each count run {Rounds} times, interleaved; the median run of each is shown");
Console.WriteLine("animals  frame median  frame mean | nav median  nav mean  nav p99 | added frame  added nav  nav per animal | nav bytes/frame  chasing");
// The counts become dictionary keys, so naming the same count twice throws here.
var runs = counts.ToDictionary(c => c, _ => new List<Result>());
// Rounds go on the outside so that a slow spell of the machine is spread over the counts instead
// of falling on one of them.
for (int round = 0; round < Rounds; round++)
    foreach (int count in counts) runs[count].Add(Run(count, frames));
// Runs are ranked by mean navigation time and the middle one (index 1 of 3) supplies the entire
// row, so the frame columns belong to that same run and are not medians across runs.
var rows = counts.Select(c => (count: c, result: runs[c].OrderBy(r => r.NavMean).ElementAt(Rounds / 2))).ToList();
// The first count listed is the baseline for the added columns; in the default list that is 0
// animals.
var none = rows[0].result;
foreach (var (count, r) in rows)
{
    double addedFrame = r.FrameMean - none.FrameMean, addedNav = r.NavMean - none.NavMean;
    // Milliseconds times 1000 over the count gives microseconds each: 0.5 ms added by 100 animals
    // is 5 µs. The row for 0 gets a dash to avoid dividing by zero.
    string perAnimal = count > 0 ? $"{addedNav * 1000.0 / count,8:F2} µs" : "       -   ";
    Console.WriteLine($"{count,7}  {r.FrameMedian,9:F3} ms  {r.FrameMean,7:F3} ms | {r.NavMedian,7:F3} ms  {r.NavMean,5:F3} ms  {r.NavP99,5:F3} ms |" +
        $" {addedFrame,8:F3} ms  {addedNav,6:F3} ms  {perAnimal,14} | {r.NavBytes,15:F0}  {r.Chasing,7}");
}
if (runs.ContainsKey(100) && runs.ContainsKey(200))
{
    double Added(int c) => rows.First(r => r.count == c).result.NavMean - none.NavMean;
    Console.WriteLine($"navigation added by 200 animals / by 100: {Added(200) / Added(100):F2} (linear growth: 2.00)");
}

static void MeasureBuild()
{
    // The scene callback leaves the surface unbuilt, so the loop below times the build by itself.
    using var world = new BenchWorld(w => HuntingGround.Build(w, Trees, Rocks));
    var surface = world.Host.World.FindFirst<NavMeshSurface>()!;
    var times = new List<double>();
    for (int i = 0; i < 5; i++)
    {
        long start = Stopwatch.GetTimestamp();
        surface.Build();
        times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
    times.Sort();
    Console.WriteLine($"surface build: median {times[2]:F0} ms (min {times[0]:F0}, max {times[4]:F0}) for {surface.WalkableCellCount} walkable cells of 1 m");
}

static Result Run(int count, int frames)
{
    var clock = new PhaseClock();
    var animals = new List<BenchAnimal>();
    using var world = new BenchWorld(w =>
    {
        // Here the surface is built as part of loading the scene, outside the timed frames.
        HuntingGround.Build(w, Trees, Rocks).Build();
        var prey = new List<Transform>();
        for (int k = 0; k < 4; k++)
        {
            var p = w.CreateObject("Prey").AddComponent<Prey>();
            p.Centre = new Vector2(-250f + k * 150f, 120f - k * 90f);
            prey.Add(p.Transform);
        }
        var random = new Random(5);
        for (int i = 0; i < count; i++)
        {
            // Three in ten are wild and start near something to chase; the rest graze anywhere.
            bool wild = i % 10 < 3;
            Vector2 at;
            do
            {
                // Animal 11 is wild (11 % 10 is 1) and takes prey 3 (11 % 4), whose centre is 50 m
                // from the lake's. Its reach stays under 38 m, so it can start at most 88 m from
                // the lake; raising the 80 m limit below to 88 would make this loop endless.
                if (wild)
                {
                    // Along the prey's round, so most of them find it soon.
                    var round = prey[i % 4].GameObject.GetComponent<Prey>()!;
                    float angle = (float)random.NextDouble() * MathF.Tau, reach = round.Radius + (float)random.NextDouble() * 16f - 8f;
                    at = round.Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
                }
                else at = new Vector2((float)random.NextDouble() * 700f - 350f, (float)random.NextDouble() * 700f - 350f);
            } while (Vector2.Distance(at, HuntingGround.Lake) < 80f);
            var animal = w.CreateObject("Animal");
            animal.Transform.Position = new Vector3(at.X, HuntingGround.Height(at.X, at.Y), at.Y);
            // The agent goes on before the driver, because BenchAnimal looks it up in OnCreated.
            animal.AddComponent<NavMeshAgent>();
            var driver = animal.AddComponent<BenchAnimal>();
            if (wild) driver.Prey = prey[i % 4];
            animals.Add(driver);
        }
    }, clock);
    var host = world.Host;
    host.Frames(Warmup);
    var frameTimes = new double[frames];
    var navTimes = new double[frames];
    long navBytes = 0;
    int chasing = 0;
    for (int i = 0; i < frames; i++)
    {
        long start = Stopwatch.GetTimestamp();
        host.World.Step(FrameTime);
        frameTimes[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // The clock keeps only the latest frame, so its figures must be read after each step.
        navTimes[i] = clock.LastMs;
        navBytes += clock.LastBytes;
        // Sums chasers over all frames, outside the timed span; dividing by the frame count later
        // gives the average number chasing at once.
        foreach (var a in animals) if (a.IsChasing) chasing++;
    }
    return new Result(Median(frameTimes), frameTimes.Average(), Median(navTimes), navTimes.Average(), Percentile(navTimes, 0.99),
        navBytes / (double)frames, $"{chasing / (double)frames:F1}");
}

static double Median(double[] values) => Percentile(values, 0.5);

static double Percentile(double[] values, double share)
{
    // Sorts a copy, leaving the caller's values in frame order. With 1200 values the median is
    // index 600 and p99 index 1188; the Min keeps a share of 1 inside the array.
    var sorted = values.ToArray();
    Array.Sort(sorted);
    return sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
}

internal readonly record struct Result(double FrameMedian, double FrameMean, double NavMedian, double NavMean, double NavP99, double NavBytes, string Chasing);

/// <summary>Times the navigation step alone: one handler runs just before it in the animation phase, one just after.</summary>
internal sealed class PhaseClock
{
    private long start, startBytes;
    public double LastMs { get; private set; }
    public long LastBytes { get; private set; }

    public void Begin(float _)
    {
        // Bytes are read before the clock starts and, in End, after it stops, so the reading is
        // not timed. Only allocations on this thread count.
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        start = Stopwatch.GetTimestamp();
    }

    public void End(float _)
    {
        LastMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        LastBytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
    }
}

/// <summary>A headless world in a data folder of its own, with the scene built by <paramref name="build"/>.</summary>
internal sealed class BenchWorld : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), $"wildtrail-bench-nav-{Guid.NewGuid():N}");

    public BenchWorld(Action<World> build, PhaseClock? clock = null)
    {
        Host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false, Seed = 1 }, w =>
        {
            if (clock is not null)
            {
                w.AnimationPhase += clock.Begin;
                // Handlers run in the order they were added, so fetching the navigation service
                // between the two subscriptions puts its step between Begin and End. Moving this
                // line would break the measurement.
                w.GetService<NavigationSystem>();
                w.AnimationPhase += clock.End;
            }
            w.Scenes.Register(0, "Hunting ground", build);
        });
        Host.Load(0);
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        // The host goes first, as it was given this folder to work in; a folder that cannot be
        // deleted does not fail the run.
        Host.Dispose();
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }
}
