using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Game.Scenes;

/// <summary>What the builders of one gameplay scene hand to each other while they compose it.
/// Each builder fills the fields it makes; later builders read them.</summary>
public sealed class LevelContext(World world)
{
    public World World { get; } = world;

    // ground (terrain, scenery)
    public Terrain? Terrain { get; set; }

    // player rig
    public GameObject? Player { get; set; }
    public Camera? PlayerCamera { get; set; }

    // van
    public GameObject? Van { get; set; }
    public VehicleController? VanController { get; set; }
    public Camera? VanCamera { get; set; }

    // heads-up display and the run's manager
    public GameManager? Game { get; set; }
    public GameObject? Canvas { get; set; }
    public MenuKeyboard? PanelKeys { get; set; }
    public KeyBinding? PauseKey { get; set; }
    public GameObject? OnFootRoot { get; set; }
    public GameObject? InVehicleRoot { get; set; }
    public GameObject? TaskCompletePanel { get; set; }
    public PlayerEnergy? Energy { get; set; }

    public float GroundHeight(float x, float z) => Terrain?.SampleHeight(x, z) ?? 0f;

    public Vector3 OnGround(float x, float z, float lift = 0f) => new(x, GroundHeight(x, z) + lift, z);
}
