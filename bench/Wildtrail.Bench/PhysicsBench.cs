using System.Diagnostics;
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Bench;

/// <summary>The headless frame with a herd of walking bodies (capsules on a flat ground among as many tree
/// trunks, each turning now and then), at a fixed density, so a step that scales linearly costs about the same
/// per body at every herd size.</summary>
internal static class PhysicsBench
{
    private static readonly int[] Herds = [10, 100, 500, 1000];
    private const float Spacing = 4f;
    private const int WarmUpFrames = 60;

    public static int Run(int frames)
    {
        // a first herd only to get the step's code compiled and optimised before anything is timed
        Measure(100, frames);
        double? perHundred = null;
        foreach (int count in Herds)
        {
            var (ms, contacts) = Measure(count, frames);
            if (count == 100) perHundred = ms;
            string ratio = perHundred is { } h && count > 100 ? $", {ms / h:0.0}x the 100-body frame" : "";
            Console.WriteLine($"physics {count,5} bodies: {ms:0.000} ms per frame{ratio}; {contacts:0.000} contacts per body per step");
        }
        return 0;
    }

    /// <summary>Milliseconds per frame, and contacts per body per step: a small herd has more of its animals on its
    /// edge, with fewer neighbours to bump into, so the work per body is not quite the same at every size.</summary>
    private static (double ms, double contacts) Measure(int count, int frames)
    {
        using var folder = new BenchWorld("physics");
        using var host = new HeadlessHost(folder.Settings(), _ => { });
        var world = host.World;
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        float extent = side * Spacing;

        var ground = world.CreateObject("Ground");
        ground.Transform.Position = new Vector3(extent / 2f, -0.5f, extent / 2f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(extent + 40f, 1f, extent + 40f);
        for (int i = 0; i < count; i++)
        {
            float x = (i % side) * Spacing, z = (i / side) * Spacing;
            var trunk = world.CreateObject("Trunk");
            trunk.Transform.Position = new Vector3(x + Spacing / 2f, 2f, z + Spacing / 2f);
            trunk.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 4f, 0.5f);

            var animal = world.CreateObject("Animal");
            animal.Transform.Position = new Vector3(x, 0.02f, z);
            var body = animal.AddComponent<Rigidbody>();
            body.Mass = 60f;
            body.FreezeRotation = true;
            var capsule = animal.AddComponent<CapsuleCollider>();
            capsule.Height = 1.4f;
            capsule.Radius = 0.4f;
            capsule.Center = new Vector3(0f, 0.7f, 0f);
            animal.AddComponent<Wanderer>();
        }

        host.Frames(WarmUpFrames);
        var before = world.Physics.Totals;
        var clock = Stopwatch.StartNew();
        host.Frames(frames);
        double ms = clock.Elapsed.TotalMilliseconds / frames;
        var after = world.Physics.Totals;
        return (ms, (after.Contacts - before.Contacts) / (double)Math.Max(1, after.BodySteps - before.BodySteps));
    }
}
