using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The end of the story road: the player or the van reaching it wins the game.</summary>
public sealed class FinalTrigger : Component
{
    protected override void OnTriggerEntered(Collider other)
    {
        var tag = other.GameObject.Tag;
        if (tag != Tags.Player && tag != Tags.Van) return;
        Singleton.Live(GameManager.instance)?.GameComplete();
    }
}
