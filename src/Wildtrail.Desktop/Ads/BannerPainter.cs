/*
 * Paints one banner into a slot that the caller has already placed in screen pixels. Paint settles
 * the background and whether it counts as dark, then hands both to Strip or Box according to the
 * slot's shape. Each of those fills the slot first and lays picture, button and text over it,
 * sharing the helpers for clipped artwork, the button and the "Ad" label. The painter keeps
 * nothing between calls; font faces and fitted lines live in the AdText it is given, which it does
 * not dispose.
 */
using System.Numerics;
using Raylib_cs;
using Wildtrail.Sdk.Simulation;
using Color = Raylib_cs.Color;

namespace Wildtrail.Desktop.Ads;

/// <summary>
/// Draws a banner as a phone shows one: a small banner as a strip (the ad's picture, the advertiser, the
/// headline, a call-to-action button, and an "Ad" label with the network's name), the medium rectangle as a
/// box with the picture on top. The network's background colour, when it set one, fills the slot.
/// </summary>
public sealed class BannerPainter(AdText text)
{
    private static readonly Color PaleInk = new(226, 228, 222, 255);
    private static readonly Color DimInk = new(160, 166, 160, 255);
    private static readonly Color Pressed = new(0, 0, 0, 70);

    public void Paint(ScreenBanner banner, Rectangle slot, bool pressed)
    {
        // A banner with no creative leaves its slot untouched, without even the background colour.
        if (banner.Creative is not { } creative) return;
        var face = banner.Background is { } bg ? CreativeArtPainter.ToColor(bg) : AdPalette.Face;
        // Weighted brightness on a 0 to 255 scale, green counting most. The default face (250,
        // 248, 243) comes to about 248, so it takes the dark inks.
        bool dark = face.R * 0.299f + face.G * 0.587f + face.B * 0.114f < 128f;
        // A 320 by 50 slot goes to Strip (50 is under 160) and a 300 by 250 one to Box (250 is
        // over 150); exactly half as high as wide is still a strip.
        if (slot.Height > slot.Width * 0.5f) Box(banner, creative, slot, face, dark);
        else Strip(banner, creative, slot, face, dark);
        // Drawn last so that the translucent black darkens picture, button and text together.
        if (pressed) Raylib.DrawRectangleRec(slot, Pressed);
    }

    private void Strip(ScreenBanner banner, Creative creative, Rectangle slot, Color face, bool dark)
    {
        // One unit is a fiftieth of the slot's height, so extra width goes to the text and
        // enlarges nothing else.
        float s = slot.Height / 50f;
        Raylib.DrawRectangleRec(slot, face);
        float inset = 4f * s;
        var thumb = new Rectangle(slot.X + inset, slot.Y + inset, slot.Height - 2f * inset, slot.Height - 2f * inset);
        Art(creative, thumb);

        var cta = new Rectangle(slot.X + slot.Width - 74f * s - 6f * s, slot.Y + (slot.Height - 26f * s) / 2f, 74f * s, 26f * s);
        CallToAction(creative, cta, 11f * s);

        float x = thumb.X + thumb.Width + 8f * s;
        // The text gets what lies between picture and button: in a 320 by 50 slot x is 54 and the
        // button starts at 240, leaving 178.
        float width = cta.X - 8f * s - x;
        text.DrawFitted(creative.Advertiser, new Vector2(x, slot.Y + 3f * s), 13f * s, width, dark ? Color.White : AdPalette.Ink, bold: true);
        text.DrawFitted(creative.Headline, new Vector2(x, slot.Y + 19f * s), 11f * s, width, dark ? PaleInk : AdPalette.SoftInk, bold: false);
        AdLabel(banner, new Vector2(x, slot.Y + 35f * s), 9.5f * s, width, dark ? DimInk : AdPalette.SoftInk);
    }

    private void Box(ScreenBanner banner, Creative creative, Rectangle slot, Color face, bool dark)
    {
        // Units come from the width here. Picture and text hang from the top, button and label
        // from the bottom, so a change in height only alters the gap between body and button.
        float s = slot.Width / 300f;
        Raylib.DrawRectangleRec(slot, face);
        var art = new Rectangle(slot.X, slot.Y, slot.Width, 136f * s);
        Art(creative, art);
        float x = slot.X + 12f * s, width = slot.Width - 24f * s;
        text.DrawFitted(creative.Advertiser.ToUpperInvariant(), new Vector2(x, art.Y + art.Height + 6f * s), 10.5f * s, width, dark ? DimInk : AdPalette.SoftInk, bold: true);
        text.DrawFitted(creative.Headline, new Vector2(x, art.Y + art.Height + 20f * s), 15f * s, width, dark ? Color.White : AdPalette.Ink, bold: true);
        text.DrawFitted(creative.Body, new Vector2(x, art.Y + art.Height + 40f * s), 11f * s, width, dark ? PaleInk : AdPalette.SoftInk, bold: false);
        CallToAction(creative, new Rectangle(x, slot.Y + slot.Height - 52f * s, width, 28f * s), 12f * s);
        AdLabel(banner, new Vector2(x, slot.Y + slot.Height - 18f * s), 9.5f * s, width, dark ? DimInk : AdPalette.SoftInk);
    }

    private static void Art(Creative creative, Rectangle area)
    {
        // The artwork has shapes wider than its area, such as the lake's hills, so it is clipped
        // to keep them off the text and the game.
        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        CreativeArtPainter.Paint(creative, area);
        Raylib.EndScissorMode();
    }

    private void CallToAction(Creative creative, Rectangle button, float size)
    {
        var accent = CreativeArtPainter.ToColor(creative.Accent);
        Raylib.DrawRectangleRounded(button, 0.5f, 8, accent);
        text.DrawCentred(creative.CallToAction, button, size, CreativeArtPainter.ReadableOn(accent), bold: true);
    }

    /// <summary>The yellow "Ad" mark and, after it, the format and the network that served it.</summary>
    private void AdLabel(ScreenBanner banner, Vector2 at, float size, float width, Color color)
    {
        // The mark is sized from the text: at 9.5 it is 19 wide, and the label is fitted into the
        // width left after it and a gap of 4.75.
        var badge = new Rectangle(at.X, at.Y + size * 0.05f, size * 2f, size * 1.15f);
        Raylib.DrawRectangleRounded(badge, 0.3f, 4, AdPalette.Badge);
        text.Draw("Ad", new Vector2(badge.X + size * 0.32f, badge.Y + size * 0.02f), size, AdPalette.Ink, bold: true);
        text.DrawFitted(banner.Label, new Vector2(badge.X + badge.Width + size * 0.5f, at.Y), size, width - badge.Width - size * 0.5f, color, bold: false);
    }
}
