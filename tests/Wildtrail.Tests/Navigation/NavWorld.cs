using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Tests.Physics;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Navigation;

/// <summary>
/// A small ground for agents: 48 m square, tilting gently up towards +X, with a steep round hill whose flat
/// top nothing can climb to, a wall of crates across the middle and a closed pen. A surface covers it with
/// 1 m cells and the crate layer as obstacles.
/// </summary>
internal sealed class NavWorld : IDisposable
{
    public const float Size = 48f;
    public const float Tilt = 0.15f;
    public const int CrateLayer = Layers.Default;

    /// <summary>The wall runs along z = 0 from x = -WallHalf to +WallHalf.</summary>
    public const float WallHalf = 10f;

    public static readonly Vector2 HillTop = new(12f, 14f);
    public static readonly Vector2 PenCentre = new(-14f, 14f);
    public const float PenHalf = 3f;

    private readonly string dataDir = TempDir.New("nav");

    public NavWorld(Action<World>? extra = null, int seed = 11, float frameTime = HeadlessHost.DefaultFrameTime)
    {
        Host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false, Seed = seed }, w =>
            w.Scenes.Register(0, "Ground", world =>
            {
                Terrain = PhysicsScene.Ground(world, Size, resolution: 97, height: HeightAt);
                Crates(world);
                extra?.Invoke(world);
                var surfaceObject = world.CreateObject("Walkable");
                Surface = surfaceObject.AddComponent<NavMeshSurface>();
                Surface.Terrain = Terrain;
                Surface.ObstacleLayers = 1 << CrateLayer;
                Surface.Build();
            }), frameTime);
        Host.Load(0);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public Terrain Terrain { get; private set; } = null!;
    public NavMeshSurface Surface { get; private set; } = null!;
    public NavigationSystem Navigation => World.GetService<NavigationSystem>();

    public static float HeightAt(float x, float z)
    {
        float r2 = Vector2.DistanceSquared(new Vector2(x, z), HillTop);
        return Tilt * (x + Size / 2f) + 8f * MathF.Exp(-r2 / 18f);
    }

    /// <summary>A point on the ground.</summary>
    public static Vector3 On(float x, float z) => new(x, HeightAt(x, z), z);

    public NavMeshAgent Agent(float x, float z, string name = "Agent", float yaw = 0f) => Agent(World, On(x, z), name, yaw);

    public static NavMeshAgent Agent(World world, Vector3 at, string name = "Agent", float yaw = 0f)
    {
        var go = world.CreateObject(name);
        go.Transform.Position = at;
        go.Transform.Rotation = MathUtil.FromEuler(0f, yaw, 0f);
        return go.AddComponent<NavMeshAgent>();
    }

    public void Frames(int count) => Host.Frames(count);

    /// <summary>Steps frames until <paramref name="done"/> holds, at most <paramref name="seconds"/> of frames; true if it did.</summary>
    public bool RunUntil(Func<bool> done, float seconds = 30f)
    {
        int frames = (int)(seconds / Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Host.Frames(1);
        }
        return done();
    }

    public void Dispose()
    {
        Host.Dispose();
        TempDir.Delete(dataDir);
    }

    private static void Crates(World w)
    {
        for (float x = -WallHalf + 1f; x < WallHalf; x += 2f) Crate(w, "Wall", new Vector2(x, 0f), new Vector2(2f, 0.5f));
        Crate(w, "PenNorth", PenCentre + new Vector2(0f, PenHalf), new Vector2(2f * PenHalf + 0.5f, 0.5f));
        Crate(w, "PenSouth", PenCentre - new Vector2(0f, PenHalf), new Vector2(2f * PenHalf + 0.5f, 0.5f));
        Crate(w, "PenEast", PenCentre + new Vector2(PenHalf, 0f), new Vector2(0.5f, 2f * PenHalf + 0.5f));
        Crate(w, "PenWest", PenCentre - new Vector2(PenHalf, 0f), new Vector2(0.5f, 2f * PenHalf + 0.5f));
    }

    public static BoxCollider Crate(World w, string name, Vector2 centre, Vector2 size, float height = 2f, int layer = CrateLayer)
    {
        var go = w.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = On(centre.X, centre.Y) + new Vector3(0f, height / 2f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size.X, height, size.Y);
        return box;
    }
}
