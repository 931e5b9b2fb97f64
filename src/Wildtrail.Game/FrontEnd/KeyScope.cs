using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>A part of the menu the keyboard moves in while it is on screen, and the button Escape presses there.</summary>
public sealed class KeyScope
{
    public GameObject? root;
    public Button? back;
}
