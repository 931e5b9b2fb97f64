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
            yield return ["open cylinder", PrimitiveShapes.Cylinder(detail, withEnds: false)];
            yield return ["open cone", PrimitiveShapes.Cone(detail, withBase: false)];
        }
    }

    public static IEnumerable<object[]> ClosedShapes() => Shapes().Where(s => !((string)s[0]).StartsWith("open"));

    public static IEnumerable<object[]> OpenShapes() => Shapes().Where(s => ((string)s[0]).StartsWith("open"));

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

    /// <summary>A closed shape leaves no gap: every edge between two corners is walked once each way, by the
    /// triangles on either side of it. A cap cut wrongly or a dropped triangle leaves an edge walked only once.
    /// Corners are matched by place, since the rows of a round shape meet in repeated vertices at its poles.</summary>
    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShapes_HaveNoHoles(string name, MeshData shape)
    {
        var edges = Edges(shape);
        foreach (var ((from, to), count) in edges)
        {
            Assert.True(count == 1, $"{name}: edge {from} → {to} walked {count} times");
            Assert.True(edges.ContainsKey((to, from)), $"{name}: edge {from} → {to} has nothing on its other side");
        }
    }

    /// <summary>A shape left open at its ends has its holes there and nowhere else: every edge with nothing on its
    /// other side runs round the rim of an end.</summary>
    [Theory]
    [MemberData(nameof(OpenShapes))]
    public void OpenShapes_AreOpenOnlyAtTheirEnds(string name, MeshData shape)
    {
        var edges = Edges(shape);
        foreach (var ((from, to), count) in edges)
        {
            Assert.True(count == 1, $"{name}: edge {from} → {to} walked {count} times");
            if (edges.ContainsKey((to, from))) continue;
            bool onRim = from.Y == to.Y && MathF.Abs(from.Y) == 0.5f;
            Assert.True(onRim, $"{name}: edge {from} → {to} leaves a hole in the side");
        }
    }

    private static Dictionary<(Vector3 from, Vector3 to), int> Edges(MeshData shape)
    {
        var edges = new Dictionary<(Vector3 from, Vector3 to), int>();
        for (int i = 0; i < shape.Indices.Count; i += 3)
            for (int k = 0; k < 3; k++)
            {
                var from = Rounded(shape.Positions[shape.Indices[i + k]]);
                var to = Rounded(shape.Positions[shape.Indices[i + (k + 1) % 3]]);
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        return edges;
    }

    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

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
