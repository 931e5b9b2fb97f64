using Wildtrail.Engine;
using Wildtrail.Packages.Waypoints;

namespace Wildtrail.Tests.Vehicles;

/// <summary>A HUD canvas with a marker manager over the whole of it, as the levels lay theirs out.</summary>
internal static class MarkerHud
{
    public static (GameObject canvas, WaypointManager markers) Build(World w)
    {
        var canvas = w.CreateObject("HUD");
        canvas.AddComponent<Canvas>();
        var managerObject = w.CreateObject("Markers", canvas.Transform);
        managerObject.AddComponent<UIRect>().Fill();
        return (canvas, managerObject.AddComponent<WaypointManager>());
    }
}
