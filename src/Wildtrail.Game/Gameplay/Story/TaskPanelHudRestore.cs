using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>On the task-complete panel: when it closes, the heads-up root of the current mode comes back.
/// Completing a mission hides both roots, and without this the on-screen controls would stay away until
/// the player next got in or out of the van.</summary>
public sealed class TaskPanelHudRestore : Component
{
    protected override void OnDisabled()
    {
        // Only the panel itself closing counts: being destroyed (a scene load) also switches it off, with
        // its own active flag still set. Paused, lost or won: those screens decide what shows.
        if (GameObject.ActiveSelf || World.Time.TimeScale == 0f) return;
        var game = Singleton.Live(GameManager.instance);
        if (game is null) return;
        var root = game.ISINCar ? game.objectWhenInVehicle : game.objectWhenOnFoot;
        if (root.IsAlive()) root.SetActive(true);
    }
}
