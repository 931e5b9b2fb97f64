namespace Wildtrail.Engine;

/// <summary>The named layers (32 at most) and the bit masks that ray casts and cameras filter by.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Player = 8;
    public const int HeldObject = 9;
    public const int Interactable = 10;
    public const int Shootable = 11;
    public const int Vehicle = 12;
    public const int Ground = 13;
    public const int Animal = 14;

    /// <summary>Markers only the minimap camera draws.</summary>
    public const int MapIcon = 15;

    /// <summary>Tree crowns: nothing stands on them or bumps into them, but a camera keeps out of them.</summary>
    public const int Foliage = 16;

    /// <summary>Every layer.</summary>
    public const int All = ~0;

    /// <summary>Every layer but "Ignore Raycast" and "Foliage": what a probe for ground or an obstacle looks at.</summary>
    public const int DefaultRaycastLayers = ~((1 << IgnoreRaycast) | (1 << Foliage));

    private static readonly string[] Names = BuildNames();

    private static string[] BuildNames()
    {
        var names = new string[32];
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
        names[Player] = "Player";
        names[HeldObject] = "HeldObject";
        names[Interactable] = "Interactable";
        names[Shootable] = "Shootable";
        names[Vehicle] = "Vehicle";
        names[Ground] = "Ground";
        names[Animal] = "Animal";
        names[MapIcon] = "MapIcon";
        names[Foliage] = "Foliage";
        return names;
    }

    /// <summary>Index of the named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(Names, name);
    }

    /// <summary>Name of a layer, or an empty text for an unnamed or out-of-range index.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    /// <summary>Mask with the bits of the named layers; unknown names add nothing.</summary>
    public static int Mask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
