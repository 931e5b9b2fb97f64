using Wildtrail.Engine;

namespace Wildtrail.Packages.FirstPerson;

/// <summary>Walks and runs the player's body from the touch-input axes every physics step.</summary>
public class FirstPersonMovement : Component
{
    public float WalkSpeed { get; set; } = 4f;
    public float RunSpeed { get; set; } = 7f;
    public bool IsRunning { get; protected set; }
}
