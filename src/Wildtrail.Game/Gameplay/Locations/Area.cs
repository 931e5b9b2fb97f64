using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>A named place: the player on foot or the van coming in hears the arrival sound and sees the
/// place's name in the banner; going out shows the leaving text. Every crossing counts.</summary>
public sealed class Area : Component
{
    public string areaNameE = "";
    public string areaNameL = "";

    protected override void OnTriggerEntered(Collider other)
    {
        if (!Announces(other)) return;
        Singleton.Live(SoundManager.Instance)?.PlayEnteringLocation();
        Singleton.Live(ObjectiveUIManager.instance)?.ShowObjective(areaNameE);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (!Announces(other)) return;
        Singleton.Live(ObjectiveUIManager.instance)?.ShowObjective(areaNameL);
    }

    private static bool Announces(Collider other) =>
        other.GameObject.CompareTag(Tags.Player) || other.GameObject.CompareTag(Tags.Van);
}
