using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>Small helpers that compose scenery out of primitive shapes. Every part is static scenery.</summary>
public static class SceneryParts
{
    public static GameObject Root(World world, string name, Vector3 position, float yawDegrees = 0f, Transform? parent = null)
    {
        var go = world.CreateObject(name, parent);
        go.IsStatic = true;
        go.Transform.Position = position;
        go.Transform.Rotation = MathUtil.FromEuler(0f, yawDegrees, 0f);
        return go;
    }

    /// <summary>An empty object that groups or stretches the shapes under it.</summary>
    public static GameObject Group(GameObject parent, string name, Vector3 localPosition, Vector3 localScale)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        go.IsStatic = true;
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = localScale;
        return go;
    }

    /// <summary>A shape under <paramref name="parent"/>, in the parent's local space.</summary>
    public static GameObject Shape(GameObject parent, string name, Primitive primitive, Material material,
        Vector3 localPosition, Vector3 localScale, Vector3 localEuler = default)
        => ModelParts.Shape(parent, name, primitive, material, localPosition, localScale, localEuler, isStatic: true);

    /// <summary>A solid box for the player and the van to bump into, in the parent's local space.</summary>
    public static BoxCollider Solid(GameObject parent, Vector3 centre, Vector3 size)
    {
        var box = parent.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        return box;
    }
}
