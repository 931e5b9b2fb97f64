using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>On the desktop a captured mouse only looks around, so no click reaches the engine's pointer.
/// While the tap panel shows in running game time this frees the cursor so clicks count as taps, and
/// captures it again when the panel goes. With the clock stopped a pause or end screen owns the cursor.</summary>
public sealed class TapGameCursor : Component
{
    public TapMiniGame? tapGame;

    private bool holding;

    protected override void OnUpdate()
    {
        bool wanted = tapGame.IsAlive() && tapGame.IsActive() && tapGame.panelTapGame is { ActiveInHierarchy: true }
            && World.Time.TimeScale > 0f;
        if (wanted)
        {
            // Set every frame: resuming from a pause hides the cursor again.
            World.Cursor.LockState = CursorLockMode.None;
            World.Cursor.Visible = true;
        }
        else if (holding && World.Time.TimeScale > 0f)
        {
            World.Cursor.LockState = CursorLockMode.Locked;
            World.Cursor.Visible = false;
        }
        holding = wanted;
    }
}
