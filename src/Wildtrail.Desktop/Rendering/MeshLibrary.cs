using System.Numerics;
using Raylib_cs;
using Wildtrail.Engine;

namespace Wildtrail.Desktop.Rendering;

/// <summary>The unit primitives, on the CPU for merging and uploaded once for drawing. Capsules come in a few
/// height-to-diameter ratios so that their caps stay round when scaled.</summary>
public sealed class MeshLibrary : IDisposable
{
    private const float CapsuleAspectStep = 0.25f;
    private readonly Dictionary<(Primitive, int, ShapeDetail), MeshData> data = new();
    private readonly Dictionary<ShapeDetail, MeshData> openCylinders = new();
    private readonly Dictionary<(Primitive, int), Mesh> uploaded = new();
    private MeshData? farCone;

    /// <summary>The shape on the CPU, for merging into scenery.</summary>
    public MeshData Data(Primitive primitive, Vector3 scale, ShapeDetail detail)
    {
        var key = (primitive, Variant(primitive, scale), detail);
        if (!data.TryGetValue(key, out var shape)) data[key] = shape = Build(key.primitive, key.Item2, detail);
        return shape;
    }

    /// <summary>A cylinder without its end discs, for merging trunks and posts seen from afar.</summary>
    public MeshData OpenCylinder(ShapeDetail detail)
    {
        if (!openCylinders.TryGetValue(detail, out var shape)) openCylinders[detail] = shape = PrimitiveShapes.Cylinder(detail, withEnds: false);
        return shape;
    }

    /// <summary>A three-sided pyramid without a base, for merging the cones of crowns seen from afar.</summary>
    public MeshData FarCone() => farCone ??= PrimitiveShapes.Cone(ShapeDetail.Horizon, withBase: false);

    /// <summary>The finely cut shape on the GPU, for drawing one object.</summary>
    public Mesh Gpu(Primitive primitive, Vector3 scale)
    {
        var key = (primitive, Variant(primitive, scale));
        if (!uploaded.TryGetValue(key, out var mesh)) uploaded[key] = mesh = Data(primitive, scale, ShapeDetail.Fine).Upload()[0];
        return mesh;
    }

    private static MeshData Build(Primitive primitive, int variant, ShapeDetail detail) => primitive switch
    {
        Primitive.Box => PrimitiveShapes.Box(),
        Primitive.Sphere => PrimitiveShapes.Sphere(detail),
        Primitive.Cylinder => PrimitiveShapes.Cylinder(detail),
        Primitive.Cone => PrimitiveShapes.Cone(detail),
        Primitive.Capsule => PrimitiveShapes.Capsule(variant * CapsuleAspectStep, detail),
        _ => PrimitiveShapes.Plane(),
    };

    private static int Variant(Primitive primitive, Vector3 scale) => primitive == Primitive.Capsule ? CapsuleVariant(scale) : 0;

    private static int CapsuleVariant(Vector3 scale)
    {
        float diameter = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        float aspect = diameter < 1e-5f ? 1f : MathF.Abs(scale.Y) / diameter;
        return (int)MathF.Round(Math.Clamp(aspect, 1f, 8f) / CapsuleAspectStep);
    }

    public void Dispose()
    {
        foreach (var mesh in uploaded.Values) Raylib.UnloadMesh(mesh);
        uploaded.Clear();
    }
}
