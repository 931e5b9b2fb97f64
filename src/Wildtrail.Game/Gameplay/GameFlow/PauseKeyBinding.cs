using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Game;

/// <summary>The pause key presses whichever of its buttons is on screen: resume while paused, the
/// current mode's pause button while running, none while a game-over or win panel is up.</summary>
public sealed class PauseKeyBinding : Component
{
    public List<Button> buttons = new();

    protected override void OnUpdate()
    {
        if (!TouchInput.Of(World).GetKeyDown(InputNames.KeyPause)) return;
        var visible = buttons.FirstOrDefault(b => b.IsAlive() && b.IsActiveAndEnabled && b.Interactable);
        visible?.Click();
    }
}
