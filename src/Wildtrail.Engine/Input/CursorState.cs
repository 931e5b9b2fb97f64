namespace Wildtrail.Engine;

public enum CursorLockMode { None, Locked }

/// <summary>Cursor lock and visibility as game code sets them; the desktop host applies them.</summary>
public sealed class CursorState
{
    public CursorLockMode LockState { get; set; } = CursorLockMode.None;
    public bool Visible { get; set; } = true;
}
