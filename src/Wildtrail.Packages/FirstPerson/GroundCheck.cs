using Wildtrail.Engine;

namespace Wildtrail.Packages.FirstPerson;

/// <summary>Reports whether the body stands on something.</summary>
public class GroundCheck : Component
{
    public bool IsGrounded { get; protected set; }
}
