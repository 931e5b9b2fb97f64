using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>Builds the story's movable props out of primitives. Unlike scenery these are not static: they
/// are picked up, thrown, pushed or removed.</summary>
public static class StoryParts
{
    public static GameObject Prop(World world, string name, Vector3 position, float yawDegrees = 0f, Transform? parent = null)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.Position = position;
        go.Transform.Rotation = MathUtil.FromEuler(0f, yawDegrees, 0f);
        return go;
    }

    /// <summary>A visible shape under <paramref name="parent"/>, in the parent's local space.</summary>
    public static GameObject Shape(GameObject parent, string name, Primitive primitive, Material material,
        Vector3 localPosition, Vector3 localScale, Vector3 localEuler = default)
        => ModelParts.Shape(parent, name, primitive, material, localPosition, localScale, localEuler);

    public static BoxCollider Box(GameObject go, Vector3 centre, Vector3 size, bool trigger = false)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static Rigidbody Body(GameObject go, float mass, bool kinematic = false)
    {
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = kinematic;
        return body;
    }
}
