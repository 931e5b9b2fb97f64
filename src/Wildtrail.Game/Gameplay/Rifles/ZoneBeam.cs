using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The ammunition pad's beam, there to be seen from across the camp: put out while the player stands on
/// the pad, where the camera would sit inside it and see nothing but its glow.</summary>
public sealed class ZoneBeam : Component
{
    public TimedRewardAdTrigger? zone;
    public GameObject? beam;

    protected override void OnUpdate()
    {
        bool shown = !(zone.IsAlive() && zone!.PlayerInside);
        if (beam.IsAlive() && beam!.ActiveSelf != shown) beam.SetActive(shown);
    }
}
