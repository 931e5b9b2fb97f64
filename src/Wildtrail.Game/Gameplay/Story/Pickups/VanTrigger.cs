using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Shows a banner text every time the van drives into this volume.</summary>
public sealed class VanTrigger : Component
{
    public string objectiveUI = "";

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.CamperVan)) return;
        Singleton.Live(ObjectiveUIManager.instance)?.ShowObjective(objectiveUI);
        World.Log.Info("Objective: Fill air in tyres");
    }
}
