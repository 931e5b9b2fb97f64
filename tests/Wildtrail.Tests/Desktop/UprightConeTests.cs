/*
 * Pins down which merged cones StaticBatcher may treat as upright, using world matrices built from
 * scale, rotation and position. Direction decides and proportions do not: a cone 2 wide and 0.1
 * high still counts, unlike a squat cylinder in the matching cylinder test.
 */
using System.Numerics;
using Wildtrail.Desktop.Rendering;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Desktop;

/// <summary>Far merged scenery leaves the base off upright cones only: a cone on its side or upside down would
/// show a hole where its base was.</summary>
public class UprightConeTests
{
    /// <summary>
    /// A 10 degree lean passes and 30 degrees fails. Upside down fails too, since the base would
    /// then face up, so the check must keep the sign of the axis and not just its steepness.
    /// </summary>
    public static TheoryData<string, Primitive, Vector3, Vector3, bool> Cases() => new()
    {
        { "crown tier", Primitive.Cone, new Vector3(3f, 4f, 3f), Vector3.Zero, true },
        { "crown tier turned about its axis", Primitive.Cone, new Vector3(3f, 4f, 3f), new Vector3(0f, 130f, 0f), true },
        { "crown tier on a slight lean", Primitive.Cone, new Vector3(3f, 4f, 3f), new Vector3(0f, 0f, 10f), true },
        { "flat wide cone", Primitive.Cone, new Vector3(2f, 0.1f, 2f), Vector3.Zero, true },
        { "cone leaning at 30 degrees", Primitive.Cone, new Vector3(0.2f, 0.5f, 0.2f), new Vector3(30f, 0f, 0f), false },
        { "cone on its side", Primitive.Cone, new Vector3(1f, 2f, 1f), new Vector3(0f, 0f, 90f), false },
        { "cone upside down", Primitive.Cone, new Vector3(1f, 2f, 1f), new Vector3(180f, 0f, 0f), false },
        { "trunk", Primitive.Cylinder, new Vector3(0.5f, 4f, 0.5f), Vector3.Zero, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyConesPointingUp_CountAsUpright(string name, Primitive primitive, Vector3 scale, Vector3 eulerDegrees, bool expected)
    {
        // The factory takes yaw, pitch, roll, hence the order Y, X, Z, in radians.
        var rotation = Quaternion.CreateFromYawPitchRoll(
            eulerDegrees.Y * MathF.PI / 180f, eulerDegrees.X * MathF.PI / 180f, eulerDegrees.Z * MathF.PI / 180f);
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(3f, 1f, -2f);
        Assert.True(StaticBatcher.IsUprightCone(primitive, m) == expected, name);
    }
}
