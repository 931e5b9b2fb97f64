using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Game;

/// <summary>A key presses the first of its buttons that is on screen: for the pause key, resume while paused,
/// the current mode's pause button while running, none while a game-over or win panel is up; for the objective
/// key, the walking or the driving objective button.</summary>
public sealed class KeyBinding : Component
{
    public string key = InputNames.KeyPause;
    public List<Button> buttons = new();

    protected override void OnUpdate()
    {
        if (!TouchInput.Of(World).GetKeyDown(key)) return;
        var visible = buttons.FirstOrDefault(b => b.IsAlive() && b.IsActiveAndEnabled && b.Interactable);
        visible?.Click();
    }
}
