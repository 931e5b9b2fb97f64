/*
 * Duplicates a live object tree or a template in two passes that share one map from each source
 * object, transform and component to its copy. CopyTree builds the new hierarchy and fills the
 * map; only then does Remap walk the fields of each copied component, with MapValue choosing the
 * replacement for each value. Nothing here wakes the copies: World.Instantiate does that after
 * placing the root, so waking sees fields already redirected.
 */
using System.Collections;
using System.Reflection;

namespace Wildtrail.Engine;

/// <summary>Copies an object tree with its components. Fields that reference objects, transforms or
/// components inside the copied tree point to the copies. Arrays, lists, sets and dictionaries are copied
/// (their elements remapped the same way); everything else (data assets, records, clips, outside objects)
/// is shared.</summary>
internal static class ObjectCloner
{
    public static GameObject Clone(World world, GameObject original, Transform? parent)
    {
        // Keys compare by identity, so a component type that overrides Equals cannot be mistaken
        // for another one.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component original, Component copy)>();
        var root = CopyTree(world, original, parent, map, copies);
        // Waits for the whole tree, because a component on the root may refer to a child that is
        // copied after it.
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
        // Transforms get their own entry since a field may hold either the object or its
        // transform.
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
        // Reflection on a derived type leaves out private fields of its bases, so each level is
        // read in turn. Stopping at Component leaves the fields declared there alone.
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

    /// <summary>
    /// Returns the same reference when the value is to be shared, which Remap takes as nothing to
    /// write; null clears the field.
    /// </summary>
    private static object? MapValue(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var m)) return m;
        // A handle names a routine of the original; the copy has started none.
        if (value is RoutineHandle) return null;
        // Each copy gets collections of its own, so one copy's runtime lists never change another's.
        if (value is Array array)
        {
            // Array.Clone is shallow, so reference elements are then replaced one by one: [child,
            // outsider, null] becomes [child's copy, outsider, null].
            var copy = (Array)array.Clone();
            if (array.GetType().GetElementType() is { IsValueType: false })
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } e) copy.SetValue(MapValue(e, map), i);
            return copy;
        }
        var type = value.GetType();
        if (!type.IsGenericType) return value;
        var definition = type.GetGenericTypeDefinition();
        // Matches the exact generic type; a class derived from List falls through and stays
        // shared.
        if (definition == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var e in (IList)value) copy.Add(e is null ? null : MapValue(e, map));
            return copy;
        }
        if (definition == typeof(HashSet<>))
        {
            // Keeps the source's comparer, so a case-insensitive set still matches the same way.
            var comparer = type.GetProperty(nameof(HashSet<int>.Comparer))!.GetValue(value);
            var copy = Activator.CreateInstance(type, comparer)!;
            var add = type.GetMethod(nameof(HashSet<int>.Add))!;
            foreach (var e in (IEnumerable)value) add.Invoke(copy, [e is null ? null : MapValue(e, map)]);
            return copy;
        }
        if (definition == typeof(Dictionary<,>))
        {
            var comparer = type.GetProperty(nameof(Dictionary<int, int>.Comparer))!.GetValue(value);
            var copy = (IDictionary)Activator.CreateInstance(type, comparer)!;
            foreach (DictionaryEntry e in (IDictionary)value)
                copy[MapValue(e.Key, map) ?? e.Key] = e.Value is null ? null : MapValue(e.Value, map);
            return copy;
        }
        return value;
    }
}
