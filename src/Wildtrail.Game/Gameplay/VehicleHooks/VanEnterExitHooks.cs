using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Game;

/// <summary>The game's reaction when the player gets into or out of this vehicle: the heads-up roots, the tow
/// system, the minimap and waypoint cameras and <c>ISINCar</c>. Every vehicle hears every notification and
/// answers only for itself.</summary>
public sealed class VanEnterExitHooks : Component
{
    /// <summary>Root of the tow hook: the first child of the get-out point, found when created (may be absent).</summary>
    public GameObject? rootTowSystem;

    private VehicleEnterExit? vehicle;

    protected override void OnCreated()
    {
        vehicle = GetComponent<VehicleEnterExit>();
        var getOut = vehicle?.GetOutPoint ?? Transform.Find("GetOutPoint");
        rootTowSystem = getOut is { ChildCount: > 0 } ? getOut.GetChild(0).GameObject : null;
    }

    protected override void OnEnabled()
    {
        VehicleEnterExit.PlayerEntered += OnPlayerEntered;
        VehicleEnterExit.PlayerExited += OnPlayerExited;
    }

    protected override void OnDisabled()
    {
        VehicleEnterExit.PlayerEntered -= OnPlayerEntered;
        VehicleEnterExit.PlayerExited -= OnPlayerExited;
    }

    private void OnPlayerEntered(GameObject player, VehicleEnterExit enteredVehicle)
    {
        if (!ReferenceEquals(enteredVehicle, vehicle)) return;
        if (rootTowSystem.IsAlive()) rootTowSystem.SetActive(false);
        var game = Singleton.Live(GameManager.instance);
        if (game is null)
        {
            World.Log.Warning("No game manager: the van's entry hooks are skipped");
            return;
        }
        SetShown(game.objectWhenInVehicle, true);
        SetShown(game.objectWhenOnFoot, false);
        game.SetMiniCamParentVan();
        game.ISINCar = true;
        game.InVanWaypoint();
    }

    private void OnPlayerExited(GameObject player, VehicleEnterExit leftVehicle)
    {
        if (!ReferenceEquals(leftVehicle, vehicle)) return;
        if (rootTowSystem.IsAlive()) rootTowSystem.SetActive(true);
        var game = Singleton.Live(GameManager.instance);
        if (game is null)
        {
            World.Log.Warning("No game manager: the van's exit hooks are skipped");
            return;
        }
        SetShown(game.objectWhenInVehicle, false);
        SetShown(game.objectWhenOnFoot, true);
        game.ISINCar = false;
        game.SetMiniCamParentPlayer();
        game.OutVanWaypoint();
    }

    private static void SetShown(GameObject? root, bool shown)
    {
        if (root.IsAlive()) root.SetActive(shown);
    }
}
