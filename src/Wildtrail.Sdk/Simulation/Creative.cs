/*
 * Holds the fixed set of adverts that fills draw from, as immutable data with no behaviour. When a
 * mobile-ads load passes its fill-rate chance, the SDK picks one entry at random from the shared
 * list and hands it to the banner or full-screen ad. Ads therefore share these instances rather
 * than owning copies, and two live ads can carry the same one.
 */
namespace Wildtrail.Sdk.Simulation;

/// <summary>The picture a creative's artwork shows.</summary>
public enum CreativeArt { Mountains, Lake, Campfire, Tent, Lantern, Berries }

/// <summary>A colour of a creative, as red, green and blue bytes.</summary>
public readonly record struct CreativeColor(byte R, byte G, byte B);

/// <summary>One advertisement a simulated network can serve: the advertiser's name, copy and artwork.</summary>
public sealed record Creative(
    string Advertiser,
    string Headline,
    string Body,
    string CallToAction,
    CreativeArt Art,
    CreativeColor Sky,
    CreativeColor Ground,
    CreativeColor Accent);

/// <summary>The house campaigns the simulated networks rotate through.</summary>
public static class Creatives
{
    /// <summary>
    /// Built once, when the type is first initialised, and then read from the SDK's worker thread
    /// without a lock, which works because nothing changes it. Arguments are positional: four
    /// texts, the artwork, then sky, ground and accent. Swapping two texts or two colours still
    /// compiles and would only show up on screen. In the first entry the sky is 0x7F, 0xB8, 0xE0,
    /// that is red 127, green 184, blue 224.
    /// </summary>
    public static readonly IReadOnlyList<Creative> All =
    [
        new("Summit Boots", "Waterproof from the first step", "Broken in on day one, still dry on day ninety.", "Shop now",
            CreativeArt.Mountains, new(0x7F, 0xB8, 0xE0), new(0x2F, 0x5D, 0x4A), new(0xE8, 0x7A, 0x2E)),
        new("Riverbend Canoes", "Paddle the quiet side of the lake", "Day trips and weekend rentals from the north shore.", "Book a trip",
            CreativeArt.Lake, new(0xF2, 0xB8, 0x8C), new(0x2C, 0x6E, 0x8F), new(0xD9, 0x48, 0x3B)),
        new("Ember Camp Stoves", "Hot coffee at 2,000 metres", "Boils a litre in three minutes on a single canister.", "See the range",
            CreativeArt.Campfire, new(0x1E, 0x23, 0x3F), new(0x3A, 0x2E, 0x26), new(0xFF, 0xA6, 0x2B)),
        new("Skyline Tents", "Pitched in ninety seconds", "Even in the rain, even on your own.", "Find your tent",
            CreativeArt.Tent, new(0x9C, 0xCB, 0xE8), new(0x4E, 0x7D, 0x3A), new(0xF4, 0xC4, 0x30)),
        new("Northlight Lanterns", "Light the whole camp for a week", "One charge, four brightness levels, no fumes.", "Learn more",
            CreativeArt.Lantern, new(0x14, 0x1C, 0x33), new(0x22, 0x33, 0x2A), new(0xFF, 0xE0, 0x8A)),
        new("Wildberry Trail Mix", "Fuel for the last mile", "Nuts, seeds and sun-dried berries. Nothing else.", "Order a box",
            CreativeArt.Berries, new(0xF5, 0xE6, 0xC8), new(0x8A, 0x5A, 0x3C), new(0x9B, 0x2D, 0x5E)),
    ];
}
