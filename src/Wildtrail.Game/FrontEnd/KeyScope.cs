using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>A part of the menu the keyboard moves in while it is on screen: the button the focus starts on
/// (else the first one there) and the button Escape presses.</summary>
public sealed class KeyScope
{
    public GameObject? root;
    public Button? start;
    public Button? back;
}
