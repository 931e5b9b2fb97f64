using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>The one way scene builders make a visible part of a model out of a primitive.</summary>
public static class ModelParts
{
    /// <summary>A shape under <paramref name="parent"/>, in the parent's local space.</summary>
    public static GameObject Shape(GameObject parent, string name, Primitive primitive, Material material,
        Vector3 localPosition, Vector3 localScale, Vector3 localEuler = default, bool isStatic = false)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        go.IsStatic = isStatic;
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = localScale;
        if (localEuler != default) go.Transform.LocalRotation = MathUtil.FromEuler(localEuler);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Primitive = primitive;
        renderer.SharedMaterials = [material];
        return go;
    }

    /// <summary>An empty joint that animation clips turn; the shapes under it keep their own scale.</summary>
    public static GameObject Pivot(GameObject parent, string name, Vector3 localPosition)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
