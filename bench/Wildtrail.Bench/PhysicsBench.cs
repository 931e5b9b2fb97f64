using System.Diagnostics;
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;

namespace Wildtrail.Bench;

/// <summary>The headless frame with a herd of walking bodies (capsules, each turning now and then) at a fixed
/// density, so a step that scales linearly costs about the same per body at every herd size. Twice: on a bare
/// flat ground among as many tree trunks, where the step is all there is; and in the woods of the story level,
/// where the herd adds to the level's own frame.</summary>
internal static class PhysicsBench
{
    private static readonly int[] Herds = [10, 100, 500, 1000];
    private const float Spacing = 4f;
    private const int WarmUpFrames = 60;

    /// <summary>The story level's herd starts in the woods east of the road, clear of the camp.</summary>
    private static readonly Vector2 WoodsCorner = new(40f, -60f);

    public static int Run(int frames)
    {
        // a first herd only to get the step's code compiled and optimised before anything is timed
        MeasureBare(100, frames);
        Report("physics", count => MeasureBare(count, frames));

        MeasureInStory(100, frames);
        // the level's own frame wanders from run to run by more than a few bodies cost: take its fastest of three
        double empty = Enumerable.Range(0, 3).Min(_ => MeasureInStory(0, frames).ms);
        Console.WriteLine($"story level with no herd: {empty:0.000} ms per frame");
        Report("story level +", count => MeasureInStory(count, frames), empty);
        return 0;
    }

    /// <summary>One line per herd: its frame, how many times the 100-body frame it costs and, in a level, what
    /// each body adds to the level's frame without the herd.</summary>
    private static void Report(string label, Func<int, (double ms, double contacts)> measure, double? level = null)
    {
        double? perHundred = null;
        foreach (int count in Herds)
        {
            var (ms, contacts) = measure(count);
            if (count == 100) perHundred = ms;
            string ratio = perHundred is { } h && count > 100 ? $", {ms / h:0.0}x the 100-body frame" : "";
            // ten bodies add less than the level's own frame wanders by
            string added = level is { } l && count >= 100 ? $", {(ms - l) * 1000.0 / count:0.00} µs added per body" : "";
            Console.WriteLine($"{label} {count,5} bodies: {ms:0.000} ms per frame{ratio}{added}; {contacts:0.000} contacts per body per step");
        }
    }

    private static (double ms, double contacts) MeasureBare(int count, int frames)
    {
        using var folder = new BenchWorld("physics");
        using var host = new HeadlessHost(folder.Settings(), _ => { });
        var world = host.World;
        float extent = Side(count) * Spacing;

        var ground = world.CreateObject("Ground");
        ground.Transform.Position = new Vector3(extent / 2f, -0.5f, extent / 2f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(extent + 40f, 1f, extent + 40f);
        for (int i = 0; i < count; i++)
        {
            var spot = Spot(i, count, Vector2.Zero);
            var trunk = world.CreateObject("Trunk");
            trunk.Transform.Position = new Vector3(spot.X + Spacing / 2f, 2f, spot.Y + Spacing / 2f);
            trunk.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 4f, 0.5f);
            AddAnimal(world, new Vector3(spot.X, 0.02f, spot.Y));
        }
        return Time(host, frames);
    }

    private static (double ms, double contacts) MeasureInStory(int count, int frames)
    {
        using var folder = new BenchWorld("physics-story");
        using var host = new HeadlessHost(folder.Settings(), GameScenes.Register);
        host.Load(SceneIndices.StoryLevel);
        host.Frames(3);
        var world = host.World;
        for (int i = 0; i < count; i++)
        {
            var spot = Spot(i, count, WoodsCorner);
            var top = new Vector3(spot.X, 200f, spot.Y);
            float ground = world.Physics.Raycast(top, -Vector3.UnitY, 400f, Layers.All, out var hit, QueryTriggers.Ignore) ? hit.Point.Y : 0f;
            AddAnimal(world, new Vector3(spot.X, ground + 0.05f, spot.Y));
        }
        return Time(host, frames);
    }

    private static int Side(int count) => (int)MathF.Ceiling(MathF.Sqrt(count));

    private static Vector2 Spot(int i, int count, Vector2 corner)
    {
        int side = Side(count);
        return corner + new Vector2(i % side, i / side) * Spacing;
    }

    private static void AddAnimal(World world, Vector3 position)
    {
        var animal = world.CreateObject("Animal");
        animal.Transform.Position = position;
        var body = animal.AddComponent<Rigidbody>();
        body.Mass = 60f;
        body.FreezeRotation = true;
        var capsule = animal.AddComponent<CapsuleCollider>();
        capsule.Height = 1.4f;
        capsule.Radius = 0.4f;
        capsule.Center = new Vector3(0f, 0.7f, 0f);
        animal.AddComponent<Wanderer>();
    }

    /// <summary>Milliseconds per frame, and contacts per body per step: a small herd has more of its animals on its
    /// edge, with fewer neighbours to bump into, so the work per body is not quite the same at every size.</summary>
    private static (double ms, double contacts) Time(HeadlessHost host, int frames)
    {
        var world = host.World;
        host.Frames(WarmUpFrames);
        var before = world.Physics.Totals;
        var clock = Stopwatch.StartNew();
        host.Frames(frames);
        double ms = clock.Elapsed.TotalMilliseconds / frames;
        var after = world.Physics.Totals;
        return (ms, (after.Contacts - before.Contacts) / (double)Math.Max(1, after.BodySteps - before.BodySteps));
    }
}
