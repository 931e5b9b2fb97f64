using System.Numerics;
using Wildtrail.Desktop.Rendering;

namespace Wildtrail.Tests.Desktop;

public class PrimitiveShapeTests
{
    public static IEnumerable<object[]> Shapes()
    {
        foreach (var detail in new[] { ShapeDetail.Fine, ShapeDetail.Coarse, ShapeDetail.Far, ShapeDetail.Horizon })
        {
            yield return ["box", PrimitiveShapes.Box()];
            yield return ["sphere", PrimitiveShapes.Sphere(detail)];
            yield return ["cylinder", PrimitiveShapes.Cylinder(detail)];
            yield return ["cone", PrimitiveShapes.Cone(detail)];
            yield return ["capsule 1:3", PrimitiveShapes.Capsule(3f, detail)];
        }
    }

    /// <summary>Back faces are culled, so a face wound the wrong way leaves a hole in the model; a triangle
    /// with no area shows nothing and still costs the software renderer its set-up.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangle_HasArea_FacesOutward_AndTheShapeFitsTheUnitBox(string name, MeshData shape)
    {
        for (int i = 0; i < shape.Indices.Count; i += 3)
        {
            var a = shape.Positions[shape.Indices[i]];
            var b = shape.Positions[shape.Indices[i + 1]];
            var c = shape.Positions[shape.Indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.LengthSquared() > 1e-10f, $"{name}: triangle {i / 3} has no area");
            var centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{name}: triangle {i / 3} faces inward");
        }
        foreach (var p in shape.Positions)
            Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Y) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f, $"{name}: {p} outside the unit box");
    }

    [Fact]
    public void Capsule_HasRoundCaps_OnceScaledToItsAspect()
    {
        const float aspect = 4f;
        var capsule = PrimitiveShapes.Capsule(aspect, ShapeDetail.Fine);
        var scale = new Vector3(1f, aspect, 1f);
        const float halfSpine = (aspect - 1f) / 2f; // the straight part between the caps' centres

        foreach (var p in capsule.Positions)
        {
            var s = p * scale;
            var nearestOnSpine = new Vector3(0f, Math.Clamp(s.Y, -halfSpine, halfSpine), 0f);
            Assert.Equal(0.5f, Vector3.Distance(s, nearestOnSpine), 3);
        }
    }
}
