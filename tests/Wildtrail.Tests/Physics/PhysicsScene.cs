/*
 * Builds a small physics world for a test and steps it without a display. The constructor
 * registers the test's callback as scene 0 and loads it, so the objects exist as soon as the
 * constructor returns. Tests then step time through Seconds or Host. The static builders are meant
 * to be called from that callback to make ground, boxes and bodies, and the scene must be disposed
 * to remove its data folder.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Physics;

/// <summary>A headless world whose one scene is built by the test, in its own data folder.</summary>
internal sealed class PhysicsScene : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the folder's path is ready for the
    /// settings there.
    /// </summary>
    private readonly string dataDir = TempDir.New("physics");

    public PhysicsScene(Action<World> build)
    {
        // A fixed seed keeps runs repeatable.
        Host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false, Seed = 7 },
            w => w.Scenes.Register(0, "Splash", build));
        Host.Load(0);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;

    public void Seconds(float seconds) => Host.GameSeconds(seconds);

    public void Dispose()
    {
        // The host goes first, so that the world is finished with the folder before it is deleted.
        Host.Dispose();
        TempDir.Delete(dataDir);
    }

    // ---- small builders ----

    /// <summary>A square height field with its corner at (-size/2, 0, -size/2); <paramref name="height"/> shapes it.</summary>
    public static Terrain Ground(World w, float size = 64f, int resolution = 65, Func<float, float, float>? height = null)
    {
        var go = w.CreateObject("Terrain");
        go.Transform.Position = new Vector3(-size / 2f, 0f, -size / 2f);
        var data = new TerrainData(resolution, size);
        // The height function gets world coordinates, not grid indices: with size 64, index 0 is
        // at -32. Without a function the ground is flat at 0.
        for (int x = 0; x < resolution; x++)
            for (int z = 0; z < resolution; z++)
                data.Heights[x, z] = height?.Invoke(-size / 2f + x * data.CellSize, -size / 2f + z * data.CellSize) ?? 0f;
        var terrain = go.AddComponent<Terrain>();
        terrain.Data = data;
        go.AddComponent<TerrainCollider>();
        return terrain;
    }

    /// <summary>
    /// The position is the box's centre, so a box that should stand on flat ground needs a Y of
    /// half its height.
    /// </summary>
    public static BoxCollider Box(World w, string name, Vector3 position, Vector3 size, int layer = Layers.Default)
    {
        var go = w.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// The body goes on the collider's own object, so the two move together. Call it once the
    /// collider exists.
    /// </summary>
    public static Rigidbody Body(Collider collider, float mass = 1f, bool kinematic = false)
    {
        var body = collider.GameObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = kinematic;
        return body;
    }
}
