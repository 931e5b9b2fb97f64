/*
 * Sets up a small physics scene in a headless host for the walking tests. The constructor
 * registers a scene whose callback builds the terrain, the optional wall and the player, and then
 * loads it, which fills the properties. Tests steer through Feed, let time pass with Seconds and
 * read Position and GroundGap. Dispose must be called to end the host and remove its temporary
 * directory.
 */
using System.Numerics;
using Input = Wildtrail.Packages.TouchInput.TouchInput;
using Wildtrail.Engine;
using Wildtrail.Packages.FirstPerson;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.FirstPerson;

/// <summary>A terrain, a wall across +Z and a walking body built like the game's player: capsule, frozen
/// rotation, movement, a ground check at the feet and a camera with mouse look.</summary>
internal sealed class WalkingWorld : IDisposable
{
    /// <summary>
    /// Z of the wall's near face, the one the player runs into, not of its centre.
    /// </summary>
    public const float WallZ = 6f;
    public const float WallThickness = 0.5f;
    public const float CapsuleRadius = 0.35f;

    private readonly string dataDir = TempDir.New("walk");

    /// <summary>
    /// The ground function maps world X and Z to a height, and null gives flat ground at 0. The
    /// start height is added to the terrain height at the origin, so 3 means 3 m above the ground
    /// there.
    /// </summary>
    public WalkingWorld(Func<float, float, float>? ground = null, bool wall = true, float startHeight = 0f, Action<GameObject>? extra = null)
    {
        Host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false, Seed = 11 }, w =>
            w.Scenes.Register(0, "Splash", world =>
            {
                // The terrain comes first because the player's start height is sampled from it.
                Terrain = BuildTerrain(world, ground ?? ((_, _) => 0f));
                if (wall)
                {
                    var wallObject = world.CreateObject("Wall");
                    // The box is placed by its centre: 6 + 0.25 = 6.25 puts the near face at 6,
                    // and a centre 1.5 up stands the 3 m wall on height 0.
                    wallObject.Transform.Position = new Vector3(0f, 1.5f, WallZ + WallThickness / 2f);
                    wallObject.AddComponent<BoxCollider>().Size = new Vector3(20f, 3f, WallThickness);
                }
                BuildPlayer(world, new Vector3(0f, Terrain.SampleHeight(0f, 0f) + startHeight, 0f));
                // Runs while the scene is being built, so what a test sets here is in place before
                // it lets time pass.
                extra?.Invoke(Player);
            }));
        Host.Load(0);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public Terrain Terrain { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public Rigidbody Body { get; private set; } = null!;
    public FirstPersonMovement Movement { get; private set; } = null!;
    public FirstPersonLook Look { get; private set; } = null!;
    public GroundCheck Ground { get; private set; } = null!;
    public InputFeed Feed => Input.Of(World).Feed("test");
    public Vector3 Position => Player.Transform.Position;

    /// <summary>
    /// Positive when the feet are above the ground, negative when they have sunk in. It is measured
    /// straight down, also on slopes.
    /// </summary>
    public float GroundGap => Position.Y - Terrain.SampleHeight(Position.X, Position.Z);

    public void Seconds(float seconds) => Host.GameSeconds(seconds);

    private static Terrain BuildTerrain(World world, Func<float, float, float> height)
    {
        const float size = 80f;
        const int resolution = 161;
        var go = world.CreateObject("Terrain");
        go.Transform.Position = new Vector3(-size / 2f, 0f, -size / 2f);
        var data = new TerrainData(resolution, size);
        // 161 samples over 80 m leave 160 cells of 0.5 m. Index 80 is therefore world 0, and the
        // height function is asked in world coordinates, not terrain ones.
        for (int x = 0; x < resolution; x++)
            for (int z = 0; z < resolution; z++)
                data.Heights[x, z] = height(-size / 2f + x * data.CellSize, -size / 2f + z * data.CellSize);
        var terrain = go.AddComponent<Terrain>();
        terrain.Data = data;
        go.AddComponent<TerrainCollider>();
        return terrain;
    }

    private void BuildPlayer(World world, Vector3 feet)
    {
        Player = world.CreateObject("Player");
        Player.Transform.Position = feet;
        Body = Player.AddComponent<Rigidbody>();
        Body.Mass = 70f;
        Body.FreezeRotation = true;
        var capsule = Player.AddComponent<CapsuleCollider>();
        capsule.Height = 1.8f;
        capsule.Radius = CapsuleRadius;
        // Half the height of 1.8, so the capsule's bottom is at the transform. Position.Y is the
        // height of the feet because of this, and GroundGap relies on it.
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        Movement = Player.AddComponent<FirstPersonMovement>();
        var camera = world.CreateObject("Camera", Player.Transform);
        camera.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        camera.AddComponent<Camera>();
        Look = camera.AddComponent<FirstPersonLook>();
        Look.Body = Player.Transform;
        // No local position is set, so the check sits at the player's origin, which is at the
        // feet.
        Ground = world.CreateObject("GroundCheck", Player.Transform).AddComponent<GroundCheck>();
    }

    public void Dispose()
    {
        Host.Dispose();
        TempDir.Delete(dataDir);
    }
}
