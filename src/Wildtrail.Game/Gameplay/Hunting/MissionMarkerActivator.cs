/*
 * Ties the map markers to this component's enabled state. Enabling reads the accepted mission's
 * animal id from HuntModeManager, finds the marker carrying that id and leaves it as the one
 * animal marker showing; disabling hides the animal markers and brings the master's back. The id
 * is read only on enabling, so the mission must be accepted first, and a later mission needs a
 * disable and a new enable.
 */
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Switches between the running mission's target marker (enabled) and the hunting master's markers
/// (disabled). It must start disabled: enabling it is what shows the first mission's marker.</summary>
public sealed class MissionMarkerActivator : Component
{
    public MissionMarker? markerWolf;
    public MissionMarker? markerRabbit;
    public MissionMarker? markerBoar;
    public MissionMarker? markerDeer;
    public GameObject? MasterMarker;
    public GameObject? MasterMarker2;

    protected override void OnEnabled()
    {
        if (Singleton.Live(HuntModeManager.Instance) is not { missionAccepted: true } hunt) return;
        Singleton.Live(SoundManager.Instance)?.PlayMissionStarted();
        string target = hunt.currentMission?.targetAnimalId ?? "";
        // The first match wins, so if two markers share an id just one is shown.
        var match = Matching(target, markerWolf) ?? Matching(target, markerDeer) ?? Matching(target, markerRabbit) ?? Matching(target, markerBoar);
        // Without a match the markers stay as they were, the master's included.
        if (match is null) return;
        foreach (var marker in new[] { markerWolf, markerRabbit, markerBoar, markerDeer })
            Show(marker?.GameObject, ReferenceEquals(marker, match));
        Show(MasterMarker, false);
        Show(MasterMarker2, false);
    }

    protected override void OnDisabled()
    {
        foreach (var marker in new[] { markerWolf, markerRabbit, markerBoar, markerDeer })
            Show(marker?.GameObject, false);
        Show(MasterMarker2, true);
        Show(MasterMarker, true);
    }

    private static MissionMarker? Matching(string target, MissionMarker? marker) =>
        marker.IsAlive() && marker.markerid == target ? marker : null;

    private static void Show(GameObject? go, bool show)
    {
        if (go.IsAlive()) go.SetActive(show);
    }
}
