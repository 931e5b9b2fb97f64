using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Physics;

/// <summary>The broad phase must answer exactly as a scan over every collider handed to it would, in the
/// same order: contacts and trigger messages are found in that order, and the game's tests see it.</summary>
public class BoxGridTests
{
    public enum Herd { Spread, Clumped, WithHugeBox, AcrossTheOrigin }

    [Theory]
    [InlineData(Herd.Spread)]
    [InlineData(Herd.Clumped)]
    [InlineData(Herd.WithHugeBox)]
    [InlineData(Herd.AcrossTheOrigin)]
    public void Queries_find_what_a_full_scan_finds_in_the_same_order(Herd herd)
    {
        var dir = TempDir.New("grid");
        using var world = new World(new EngineSettings { DataDir = dir, LogToConsole = false });
        try
        {
            var random = new Random(11);
            var colliders = new List<Collider>();
            for (int i = 0; i < 300; i++)
            {
                var go = world.CreateObject($"Box{i}");
                go.Transform.Position = herd switch
                {
                    Herd.Clumped => new Vector3(Next(random, 6f), 0f, Next(random, 6f)),
                    Herd.AcrossTheOrigin => new Vector3(Next(random, 40f) - 20f, 0f, Next(random, 40f) - 20f),
                    _ => new Vector3(Next(random, 120f), 0f, Next(random, 120f)),
                };
                var box = go.AddComponent<BoxCollider>();
                box.Size = herd == Herd.WithHugeBox && i == 150 ? new Vector3(90f, 2f, 90f) : new Vector3(0.5f + Next(random, 6f), 1f, 0.5f + Next(random, 3f));
                colliders.Add(box);
            }
            var grid = new BoxGrid();
            // the second round moves the herd on, as the bodies do between steps: cells left behind must not answer
            for (int round = 0; round < 2; round++)
            {
                if (round == 1)
                    foreach (var c in colliders) c.Transform.Position += new Vector3(7f, 0f, -3f);
                grid.Build(colliders);
                var queries = Enumerable.Range(0, 200)
                    .Select(_ => (size: new Vector3(1f + Next(random, 8f), 2f, 1f + Next(random, 8f)), at: Offset(random, herd)))
                    .Select(q => new Bounds(q.at, q.at + q.size))
                    // and one box wider than the whole herd
                    .Append(new Bounds(new Vector3(-500f, -5f, -500f), new Vector3(500f, 5f, 500f)));
                foreach (var query in queries)
                {
                    var found = new List<Collider>();
                    grid.Query(query, found);
                    Assert.Equal(colliders.Where(c => c.Bounds.Intersects(query)), found);
                }
            }
        }
        finally
        {
            TempDir.Delete(dir);
        }
    }

    private static float Next(Random random, float range) => (float)random.NextDouble() * range;

    private static Vector3 Offset(Random random, Herd herd) => herd switch
    {
        Herd.Clumped => new Vector3(Next(random, 8f) - 1f, -1f, Next(random, 8f) - 1f),
        Herd.AcrossTheOrigin => new Vector3(Next(random, 44f) - 22f, -1f, Next(random, 44f) - 22f),
        _ => new Vector3(Next(random, 130f) - 5f, -1f, Next(random, 130f) - 5f),
    };
}
