using System.Collections;
using System.Reflection;

namespace Wildtrail.Engine;

/// <summary>Copies an object tree with its components. Fields that reference objects, transforms or
/// components inside the copied tree point to the copies; everything else (data assets, clips,
/// outside objects) is shared. Lists and arrays of such references are copied.</summary>
internal static class ObjectCloner
{
    public static GameObject Clone(World world, GameObject original, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component original, Component copy)>();
        var root = CopyTree(world, original, parent, map, copies);
        foreach (var (_, copy) in copies) Remap(copy, map);
        return root;
    }

    private static GameObject CopyTree(World world, GameObject src, Transform? parent,
        Dictionary<object, object> map, List<(Component, Component)> copies)
    {
        var dst = world.NewObjectForClone(src.Name, parent);
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        dst.IsStatic = src.IsStatic;
        if (!src.ActiveSelf) dst.SetActive(false);
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.Components)
        {
            var copy = c.CloneUnbound();
            dst.Attach(copy);
            map[c] = copy;
            copies.Add((c, copy));
        }
        foreach (var child in src.Transform.Children)
            CopyTree(world, child.GameObject, dst.Transform, map, copies);
        return dst;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        for (var t = copy.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType.IsValueType || f.FieldType == typeof(string)) continue;
                var value = f.GetValue(copy);
                if (value is null) continue;
                var mapped = MapValue(value, map);
                if (!ReferenceEquals(mapped, value)) f.SetValue(copy, mapped);
            }
        }
    }

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var m)) return m;
        if (value is Array array && IsReferenceElement(array.GetType().GetElementType()))
        {
            var copy = (Array)array.Clone();
            for (int i = 0; i < copy.Length; i++)
                if (copy.GetValue(i) is { } e && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
            return copy;
        }
        if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>)
            && IsReferenceElement(value.GetType().GetGenericArguments()[0]))
        {
            var copy = (IList)Activator.CreateInstance(value.GetType())!;
            foreach (var e in list) copy.Add(e is not null && map.TryGetValue(e, out var me) ? me : e);
            return copy;
        }
        return value;
    }

    private static bool IsReferenceElement(Type? t) =>
        t is not null && (typeof(EngineObject).IsAssignableFrom(t) || t == typeof(Transform) || t.IsInterface);
}
