using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Wildtrail.Desktop.Input;
using Wildtrail.Desktop.Ui;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Sdk.Simulation;
using Color = Raylib_cs.Color;

namespace Wildtrail.Desktop.Ads;

/// <summary>
/// Draws the simulated networks' full-screen ad over the game, as a phone would show it: the creative on a
/// card, with a countdown that turns into a close button. While the card is up it has the mouse and keys;
/// the game under it runs on at whatever time scale the game and the kit have set. A click on the card is a
/// click on the ad; the close button (or Escape, once it shows) closes it.
/// </summary>
public sealed class AdOverlay : IDisposable
{
    private static readonly Color Dim = new(6, 10, 12, 226);
    private static readonly Color CardFace = new(250, 248, 243, 255);
    private static readonly Color Ink = new(32, 36, 40, 255);
    private static readonly Color SoftInk = new(92, 98, 104, 255);
    private static readonly Color Badge = new(246, 196, 67, 255);
    private static readonly Color CloseFace = new(30, 34, 38, 235);

    private readonly World world;
    private readonly AdScreen screen;
    private readonly FontSet fonts;
    private FullScreenAd? shown;
    private double shownAt;
    private int lastSecond = -1;
    private string countdown = "";
    private string footer = "";
    private bool holdUntilRelease;

    public AdOverlay(World world)
    {
        this.world = world;
        screen = AdsPlatform.Of(world).Screen;
        fonts = new FontSet(world.Log);
    }

    /// <summary>After the input is read: a card on screen takes it, and the game under it gets none.</summary>
    public void Update(DesktopInput input)
    {
        var ad = screen.FullScreen;
        if (ad is null)
        {
            if (shown is not null) Closed(input);
            if (holdUntilRelease) HoldInput();
            return;
        }
        if (!ReferenceEquals(ad, shown)) Opened(ad);
        HoldInput();
        if (Raylib.IsCursorHidden()) Raylib.EnableCursor();

        bool closable = Remaining(ad) <= 0;
        if (closable) ad.Complete();
        var layout = AdCardLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var mouse = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            if (closable && layout.OnClose(mouse)) ad.Close();
            else if (layout.OnCard(mouse)) ad.Click();
        }
        else if (closable && Raylib.IsKeyPressed(KeyboardKey.Escape)) ad.Close();
    }

    public void Draw()
    {
        var ad = shown;
        if (ad is null || !ad.IsShowing) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var layout = AdCardLayout.For(w, h);
        float s = layout.Scale;
        Raylib.DrawRectangle(0, 0, w, h, Dim);

        var card = layout.Card;
        Raylib.DrawRectangleRounded(card with { X = card.X + 6 * s, Y = card.Y + 10 * s }, 0.04f, 8, new Color(0, 0, 0, 90));
        Raylib.DrawRectangleRounded(card, 0.04f, 8, CardFace);
        Raylib.BeginScissorMode((int)layout.Art.X, (int)layout.Art.Y, (int)layout.Art.Width, (int)layout.Art.Height);
        CreativeArtPainter.Paint(ad.Creative, layout.Art);
        Raylib.EndScissorMode();
        var badge = new Rectangle(layout.Art.X + 12 * s, layout.Art.Y + 12 * s, 44 * s, 26 * s);
        Raylib.DrawRectangleRounded(badge, 0.4f, 6, Badge);
        Text("Ad", new Vector2(badge.X + 10 * s, badge.Y + 3 * s), 19 * s, Ink, bold: true);

        var creative = ad.Creative;
        float x = card.X + 40 * s;
        float y = layout.Art.Y + layout.Art.Height + 22 * s;
        Text(creative.Advertiser.ToUpperInvariant(), new Vector2(x, y), 17 * s, SoftInk, bold: true);
        Text(creative.Headline, new Vector2(x, y + 28 * s), 34 * s, Ink, bold: true);
        Text(creative.Body, new Vector2(x, y + 74 * s), 21 * s, SoftInk, bold: false);

        var accent = CreativeArtPainter.ToColor(creative.Accent);
        bool hover = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), layout.CallToAction);
        Raylib.DrawRectangleRounded(layout.CallToAction, 0.5f, 10, hover ? CreativeArtPainter.Darker(accent, 0.85f) : accent);
        var ctaSize = 24 * s;
        var ctaWidth = TextLayout.Width(fonts.Bold, creative.CallToAction, ctaSize);
        Text(creative.CallToAction, new Vector2(layout.CallToAction.X + (layout.CallToAction.Width - ctaWidth) / 2f,
            layout.CallToAction.Y + (layout.CallToAction.Height - ctaSize * TextLayout.LineSpacing) / 2f), ctaSize, ReadableOn(accent), bold: true);

        Text(footer, new Vector2(x, card.Y + card.Height - 44 * s), 15 * s, SoftInk, bold: false);
        DrawClose(ad, layout);
    }

    private void DrawClose(FullScreenAd ad, AdCardLayout layout)
    {
        var c = layout.CloseCentre;
        float r = layout.CloseRadius;
        Raylib.DrawCircleV(c, r, CloseFace);
        double remaining = Remaining(ad);
        if (remaining > 0)
        {
            float done = (float)(1 - remaining / Math.Max(0.001, ad.CloseAfterSeconds));
            Raylib.DrawRing(c, r * 0.78f, r * 0.92f, -90f, -90f + 360f * done, 36, Badge);
            int second = (int)Math.Ceiling(remaining);
            if (second != lastSecond)
            {
                lastSecond = second;
                countdown = second.ToString(CultureInfo.InvariantCulture);
            }
            float size = r * 0.95f;
            float width = TextLayout.Width(fonts.Bold, countdown, size);
            Text(countdown, new Vector2(c.X - width / 2f, c.Y - size * 0.55f), size, Color.White, bold: true);
            return;
        }
        float arm = r * 0.42f, thick = MathF.Max(2f, r * 0.16f);
        Raylib.DrawLineEx(c + new Vector2(-arm, -arm), c + new Vector2(arm, arm), thick, Color.White);
        Raylib.DrawLineEx(c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), thick, Color.White);
    }

    private void Opened(FullScreenAd ad)
    {
        shown = ad;
        shownAt = world.Time.RealTime;
        lastSecond = -1;
        footer = FormatName(ad.Format) + " ad · served by " + ad.NetworkName +
            (ad.AdSource == ad.NetworkName ? "" : " via " + ad.AdSource);
        world.Log.Info($"Ad card shown: {FormatName(ad.Format)} from {ad.NetworkName} ({ad.Creative.Advertiser})");
    }

    private void Closed(DesktopInput input)
    {
        shown = null;
        // the click or Escape that closed the card must not reach the game (a click on its panel, a resume)
        holdUntilRelease = true;
        input.ReapplyCursor();
    }

    private void HoldInput()
    {
        if (!Raylib.IsMouseButtonDown(MouseButton.Left) && !Raylib.IsKeyDown(KeyboardKey.Escape)) holdUntilRelease = false;
        TouchInput.Of(world).Feed(DesktopInput.FeedName).Clear();
        world.Pointer.SetPrimary(false);
        world.Pointer.Position = new Vector2(-10000f, -10000f);
    }

    private double Remaining(FullScreenAd ad) => ad.CloseAfterSeconds - (world.Time.RealTime - shownAt);

    private void Text(string text, Vector2 at, float size, Color color, bool bold)
    {
        fonts.Want(text);
        Raylib.DrawTextEx(bold ? fonts.Bold : fonts.Regular, text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), size, 0f, color);
    }

    private static Color ReadableOn(Color background) =>
        background.R * 0.299f + background.G * 0.587f + background.B * 0.114f > 160f ? new Color(30, 30, 30, 255) : Color.White;

    private static string FormatName(AdFormatName format) => format switch
    {
        AdFormatName.AppOpen => "App-open",
        _ => format.ToString(),
    };

    public void Dispose() => fonts.Dispose();
}
