using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Reads of stored keys that say so when a key holds a value of another type (a hand-edited or
/// damaged save) instead of quietly giving the default.</summary>
public static class StoredValues
{
    public static int ReadInt(World world, string key, int defaultValue = 0)
    {
        if (world.Store.TryGetInt(key, out var value)) return value;
        if (world.Store.HasKey(key)) WarnOtherType(world, key, "a whole number", defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public static float ReadFloat(World world, string key, float defaultValue = 0f)
    {
        if (world.Store.TryGetFloat(key, out var value)) return value;
        if (world.Store.HasKey(key)) WarnOtherType(world, key, "a number", defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    private static void WarnOtherType(World world, string key, string expected, string defaultValue) =>
        world.Log.Warning($"Stored {key} is not {expected}; using {defaultValue}");
}
