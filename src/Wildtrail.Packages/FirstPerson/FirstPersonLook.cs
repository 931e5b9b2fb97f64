using Wildtrail.Engine;

namespace Wildtrail.Packages.FirstPerson;

/// <summary>Turns the body with "Mouse X" and pitches the camera with "Mouse Y".</summary>
public class FirstPersonLook : Component
{
}
