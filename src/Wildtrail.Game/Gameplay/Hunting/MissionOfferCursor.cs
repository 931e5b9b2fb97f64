using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>On the desktop a captured mouse only looks around, so the offer's buttons could not be clicked.
/// While the offer shows this frees the cursor, and captures it again when the offer closes, unless a pause
/// or end screen has taken the cursor meanwhile.</summary>
public sealed class MissionOfferCursor : Component
{
    public MissionOfferPanelUI? panel;

    private bool holding;

    protected override void OnUpdate()
    {
        bool open = panel.IsAlive() && panel.IsOpen;
        if (open)
        {
            World.Cursor.LockState = CursorLockMode.None;
            World.Cursor.Visible = true;
        }
        else if (holding && Singleton.Live(GameManager.instance) is not { IsRunHalted: true })
        {
            World.Cursor.LockState = CursorLockMode.Locked;
            World.Cursor.Visible = false;
        }
        holding = open;
    }
}
