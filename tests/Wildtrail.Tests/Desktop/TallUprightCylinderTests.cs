/*
 * Pins down which merged cylinders StaticBatcher may treat as tall and upright. Each case is
 * turned into a world matrix, the only form in which the batcher sees size and tilt, and the
 * answer is compared with the expected one. Height must be at least twice the width, and the axis
 * close to vertical in either direction.
 */
using System.Numerics;
using Wildtrail.Desktop.Rendering;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Desktop;

/// <summary>Merged scenery leaves the end discs off tall upright cylinders only: a stump's top or a log's end
/// would show a hole.</summary>
public class TallUprightCylinderTests
{
    /// <summary>
    /// The cases bracket both limits: 0.4 over 0.2 is exactly 2 and counts, while the stump's 0.36
    /// over 0.6 is 0.6 and does not; a 10 degree lean passes and 35 degrees fails. Upside down
    /// passes because a cylinder's two ends are alike.
    /// </summary>
    public static TheoryData<string, Primitive, Vector3, Vector3, bool> Cases() => new()
    {
        { "trunk", Primitive.Cylinder, new Vector3(0.5f, 4f, 0.5f), Vector3.Zero, true },
        { "trunk turned about its axis", Primitive.Cylinder, new Vector3(0.5f, 4f, 0.5f), new Vector3(0f, 70f, 0f), true },
        { "trunk on a slight lean", Primitive.Cylinder, new Vector3(0.5f, 4f, 0.5f), new Vector3(10f, 0f, 0f), true },
        { "post exactly twice as tall as wide", Primitive.Cylinder, new Vector3(0.2f, 0.4f, 0.2f), Vector3.Zero, true },
        { "stump", Primitive.Cylinder, new Vector3(0.6f, 0.36f, 0.6f), Vector3.Zero, false },
        { "flat cut face", Primitive.Cylinder, new Vector3(0.5f, 0.02f, 0.5f), Vector3.Zero, false },
        { "branch at 35 degrees", Primitive.Cylinder, new Vector3(0.3f, 2.5f, 0.3f), new Vector3(0f, 0f, -35f), false },
        { "log lying down", Primitive.Cylinder, new Vector3(0.5f, 4f, 0.5f), new Vector3(0f, 0f, 90f), false },
        { "log upside down", Primitive.Cylinder, new Vector3(0.5f, 4f, 0.5f), new Vector3(180f, 0f, 0f), true },
        { "cone of a crown", Primitive.Cone, new Vector3(2f, 5f, 2f), Vector3.Zero, false },
        { "capsule", Primitive.Capsule, new Vector3(0.5f, 4f, 0.5f), Vector3.Zero, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyTallUprightCylinders_CountAsSuch(string name, Primitive primitive, Vector3 scale, Vector3 eulerDegrees, bool expected)
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(
            eulerDegrees.Y * MathF.PI / 180f, eulerDegrees.X * MathF.PI / 180f, eulerDegrees.Z * MathF.PI / 180f);
        // Scale comes first so that it acts along the shape's own axes; the translation is there
        // to show that position has no effect.
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(3f, 1f, -2f);
        Assert.True(StaticBatcher.IsTallUprightCylinder(primitive, m) == expected, name);
    }
}
