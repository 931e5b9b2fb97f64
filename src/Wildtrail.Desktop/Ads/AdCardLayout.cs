/*
 * Works out the ad card's geometry from the screen size alone, keeping no state, so drawing and
 * hit testing agree when both call For with the same size.
 */
using System.Numerics;
using Raylib_cs;

namespace Wildtrail.Desktop.Ads;

/// <summary>Where the parts of the full-screen ad card sit on a screen of a given size.</summary>
public readonly record struct AdCardLayout(Rectangle Card, Rectangle Art, Rectangle CallToAction, Vector2 CloseCentre, float CloseRadius, float Scale)
{
    public static AdCardLayout For(int screenWidth, int screenHeight)
    {
        float scale = MathF.Min(screenWidth / 1280f, screenHeight / 720f);
        float width = 700f * scale, height = 580f * scale;
        var card = new Rectangle((screenWidth - width) / 2f, (screenHeight - height) / 2f + 8f * scale, width, height);
        float inset = 12f * scale;
        var art = new Rectangle(card.X + inset, card.Y + inset, card.Width - 2f * inset, card.Height * 0.52f - inset);
        var cta = new Rectangle(card.X + 40f * scale, card.Y + card.Height - 118f * scale, card.Width - 80f * scale, 58f * scale);
        float radius = 20f * scale;
        var close = new Vector2(card.X + card.Width - radius - 12f * scale, card.Y - radius - 10f * scale);
        // The button normally sits above the card, its top 28 * scale from the screen's edge when
        // height is the tighter factor; at 160 by 90 that is 3.5, under 4, so it moves inside the
        // card.
        if (close.Y - radius < 4f) close.Y = card.Y + radius + 10f * scale;
        return new AdCardLayout(card, art, cta, close, radius, scale);
    }

    /// <summary>
    /// Accepts presses a little outside the drawn circle: a radius of 20 answers up to 26.
    /// </summary>
    public bool OnClose(Vector2 point) => Vector2.Distance(point, CloseCentre) <= CloseRadius * 1.3f;

    public bool OnCard(Vector2 point) => Raylib.CheckCollisionPointRec(point, Card);
}
