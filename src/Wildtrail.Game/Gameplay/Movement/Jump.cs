using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.FirstPerson;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Game;

/// <summary>Pushes the player's body up when "Jump" is pressed while the ground check says it stands on
/// something, then tells listeners. With no ground check every press pushes, also in mid-air.</summary>
public sealed class Jump : Component
{
    private const float ForcePerStrength = 100f;

    private Rigidbody? rigidbody;
    public float jumpStrength = 2f;
    public event Action? Jumped;
    public GroundCheck? groundCheck;

    protected override void OnCreated() => rigidbody = GetComponent<Rigidbody>();

    protected override void OnLateUpdate()
    {
        if (!TouchInput.Of(World).GetButtonDown(InputNames.Jump)) return;
        if (!rigidbody.IsAlive()) return;
        if (groundCheck.IsAlive() && !groundCheck.IsGrounded) return;
        // A plain force, spread over the next physics step, so the lift depends on the body's mass.
        rigidbody.AddForce(Vector3.UnitY * ForcePerStrength * jumpStrength, ForceMode.Force);
        Jumped?.Invoke();
    }
}
