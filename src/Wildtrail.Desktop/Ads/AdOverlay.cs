using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Wildtrail.Desktop.Input;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Sdk.Simulation;
using Color = Raylib_cs.Color;

namespace Wildtrail.Desktop.Ads;

/// <summary>
/// Draws what the simulated networks have on screen over the game, as a phone would show it: the banners at
/// their anchors, and a full-screen ad as a card with a countdown that turns into a close button (a rewarded
/// video can be closed at any time, but pays its reward only once its count has run out). While a card is up
/// it has the mouse and keys, and no game time passes under it, as a phone holds an app still behind a
/// full-screen ad: nothing drains, bites or counts down while the player cannot see the game. A click on a card
/// or on a banner (while the cursor is free) is a click on the ad.
/// </summary>
public sealed class AdOverlay : IDisposable
{
    private static readonly Color Dim = new(6, 10, 12, 226);
    private static readonly Color CloseFace = new(30, 34, 38, 235);
    private static readonly Color VideoBand = new(0, 0, 0, 150);
    private static readonly Color Earned = new(110, 200, 96, 255);
    private const string SkipNote = "Close now and the reward is lost";
    private const string CollectNote = "Close the ad to collect it";

    private readonly World world;
    private readonly AdScreen screen;
    private readonly AdText text;
    private readonly BannerPainter banners;
    private readonly List<ScreenBanner> onScreen = new();
    private FullScreenAd? shown;
    private ScreenBanner? pressed;
    // the card's own clock: the world's stands still while a card is up
    private double clock;
    private double shownAt;
    private int lastSecond = -1;
    private string countdown = "";
    private string rewardLine = "";
    private string footer = "";
    private bool holdUntilRelease;

    /// <summary>A full-screen ad was on screen at the last <see cref="Update"/>.</summary>
    public bool CoversTheGame { get; private set; }

    public AdOverlay(World world)
    {
        this.world = world;
        screen = AdsPlatform.Of(world).Screen;
        text = new AdText(world.Log);
        banners = new BannerPainter(text);
    }

    /// <summary>After the input is read, <paramref name="realDelta"/> seconds after the last call: a card on
    /// screen takes the input, and the game under it gets none; a press on a banner is the banner's.</summary>
    public void Update(DesktopInput input, float realDelta)
    {
        clock += realDelta;
        screen.CopyBanners(onScreen);
        var ad = screen.FullScreen;
        CoversTheGame = ad is not null;
        if (ad is null)
        {
            if (shown is not null) Closed(input);
            UpdateBanners();
            if (holdUntilRelease) HoldInput();
            return;
        }
        pressed = null;
        if (!ReferenceEquals(ad, shown)) Opened(ad);
        HoldInput();
        if (Raylib.IsCursorHidden()) Raylib.EnableCursor();

        bool played = Remaining(ad) <= 0;
        if (played) ad.Complete();
        bool closable = played || ad.Format == AdFormatName.Rewarded;
        var layout = AdCardLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var mouse = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            if (closable && layout.OnClose(mouse)) ad.Close();
            else if (layout.OnCard(mouse)) ad.Click();
        }
        else if (closable && input.WasPressed(KeyboardKey.Escape)) ad.Close();
    }

    public void Draw()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        foreach (var banner in onScreen)
            banners.Paint(banner, BannerLayout.For(banner, w, h), ReferenceEquals(banner, pressed));
        var ad = shown;
        if (ad is null || !ad.IsShowing) return;
        var layout = AdCardLayout.For(w, h);
        float s = layout.Scale;
        Raylib.DrawRectangle(0, 0, w, h, Dim);

        var card = layout.Card;
        Raylib.DrawRectangleRounded(card with { X = card.X + 6 * s, Y = card.Y + 10 * s }, 0.04f, 8, new Color(0, 0, 0, 90));
        Raylib.DrawRectangleRounded(card, 0.04f, 8, AdPalette.Face);
        Raylib.BeginScissorMode((int)layout.Art.X, (int)layout.Art.Y, (int)layout.Art.Width, (int)layout.Art.Height);
        CreativeArtPainter.Paint(ad.Creative, layout.Art);
        if (ad.Format == AdFormatName.Rewarded) DrawVideoProgress(ad, layout);
        Raylib.EndScissorMode();
        var badge = new Rectangle(layout.Art.X + 12 * s, layout.Art.Y + 12 * s, 44 * s, 26 * s);
        Raylib.DrawRectangleRounded(badge, 0.4f, 6, AdPalette.Badge);
        text.Draw("Ad", new Vector2(badge.X + 10 * s, badge.Y + 3 * s), 19 * s, AdPalette.Ink, bold: true);

        var creative = ad.Creative;
        float x = card.X + 40 * s;
        float y = layout.Art.Y + layout.Art.Height + 22 * s;
        float width = card.Width - 80 * s;
        text.DrawFitted(creative.Advertiser.ToUpperInvariant(), new Vector2(x, y), 17 * s, width, AdPalette.SoftInk, bold: true);
        text.DrawFitted(creative.Headline, new Vector2(x, y + 28 * s), 34 * s, width, AdPalette.Ink, bold: true);
        text.DrawFitted(creative.Body, new Vector2(x, y + 74 * s), 21 * s, width, AdPalette.SoftInk, bold: false);

        var accent = CreativeArtPainter.ToColor(creative.Accent);
        bool hover = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), layout.CallToAction);
        Raylib.DrawRectangleRounded(layout.CallToAction, 0.5f, 10, hover ? CreativeArtPainter.Darker(accent, 0.85f) : accent);
        text.DrawCentred(creative.CallToAction, layout.CallToAction, 24 * s, CreativeArtPainter.ReadableOn(accent), bold: true);

        text.Draw(footer, new Vector2(x, card.Y + card.Height - 44 * s), 15 * s, AdPalette.SoftInk, bold: false);
        DrawClose(ad, layout);
    }

    /// <summary>A rewarded video plays along the bottom of its picture: a bar filling over its length and how
    /// long is left until the reward.</summary>
    private void DrawVideoProgress(FullScreenAd ad, AdCardLayout layout)
    {
        float s = layout.Scale;
        var art = layout.Art;
        var band = new Rectangle(art.X, art.Y + art.Height - 44 * s, art.Width, 44 * s);
        Raylib.DrawRectangleRec(band, VideoBand);
        double remaining = Remaining(ad);
        float done = (float)Math.Clamp(1 - remaining / Math.Max(0.001, ad.CloseAfterSeconds), 0, 1);
        var track = new Rectangle(band.X + 16 * s, band.Y + band.Height - 12 * s, band.Width - 32 * s, 5 * s);
        Raylib.DrawRectangleRounded(track, 1f, 6, new Color(255, 255, 255, 70));
        Raylib.DrawRectangleRounded(track with { Width = track.Width * done }, 1f, 6, remaining > 0 ? AdPalette.Badge : Earned);
        text.Draw(RewardLine(remaining), new Vector2(track.X, band.Y + 6 * s), 17 * s, remaining > 0 ? Color.White : Earned, bold: true);
        var note = remaining > 0 ? SkipNote : CollectNote;
        float size = 14 * s;
        text.Draw(note, new Vector2(track.X + track.Width - text.Width(note, size, bold: false), band.Y + 8 * s), size, new Color(255, 255, 255, 190), bold: false);
    }

    private string RewardLine(double remaining)
    {
        if (remaining <= 0) return "Reward earned \u2713";
        int second = (int)Math.Ceiling(remaining);
        if (second != lastSecond) UpdateCountdown(second);
        return rewardLine;
    }

    private void DrawClose(FullScreenAd ad, AdCardLayout layout)
    {
        var c = layout.CloseCentre;
        float r = layout.CloseRadius;
        Raylib.DrawCircleV(c, r, CloseFace);
        double remaining = Remaining(ad);
        if (remaining > 0 && ad.Format != AdFormatName.Rewarded)
        {
            float done = (float)(1 - remaining / Math.Max(0.001, ad.CloseAfterSeconds));
            Raylib.DrawRing(c, r * 0.78f, r * 0.92f, -90f, -90f + 360f * done, 36, AdPalette.Badge);
            int second = (int)Math.Ceiling(remaining);
            if (second != lastSecond) UpdateCountdown(second);
            float size = r * 0.95f;
            float width = text.Width(countdown, size, bold: true);
            text.Draw(countdown, new Vector2(c.X - width / 2f, c.Y - size * 0.55f), size, Color.White, bold: true);
            return;
        }
        float arm = r * 0.42f, thick = MathF.Max(2f, r * 0.16f);
        Raylib.DrawLineEx(c + new Vector2(-arm, -arm), c + new Vector2(arm, arm), thick, Color.White);
        Raylib.DrawLineEx(c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), thick, Color.White);
    }

    private void UpdateCountdown(int second)
    {
        lastSecond = second;
        countdown = second.ToString(CultureInfo.InvariantCulture);
        rewardLine = "Reward in " + countdown + " s";
    }

    /// <summary>A press on a banner shows it pressed; letting go over it clicks it. Only with a free cursor: a
    /// captured mouse is looking around, wherever the pointer happens to be.</summary>
    private void UpdateBanners()
    {
        if (Raylib.IsCursorHidden())
        {
            pressed = null;
            return;
        }
        var mouse = Raylib.GetMousePosition();
        if (pressed is not null)
        {
            HoldInput();
            if (Raylib.IsMouseButtonDown(MouseButton.Left)) return;
            if (onScreen.Contains(pressed) && Raylib.CheckCollisionPointRec(mouse, SlotOf(pressed))) pressed.Click();
            pressed = null;
            return;
        }
        if (!Raylib.IsMouseButtonPressed(MouseButton.Left)) return;
        for (int i = onScreen.Count - 1; i >= 0; i--)
        {
            if (!Raylib.CheckCollisionPointRec(mouse, SlotOf(onScreen[i]))) continue;
            pressed = onScreen[i];
            holdUntilRelease = true;
            HoldInput();
            return;
        }
    }

    private static Rectangle SlotOf(ScreenBanner banner) => BannerLayout.For(banner, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private void Opened(FullScreenAd ad)
    {
        shown = ad;
        shownAt = clock;
        lastSecond = -1;
        footer = FormatName(ad.Format) + " ad \u00b7 served by " + ad.NetworkName +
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
        world.Pointer.Position = PointerState.Nowhere;
    }

    private double Remaining(FullScreenAd ad) => ad.CloseAfterSeconds - (clock - shownAt);

    private static string FormatName(AdFormatName format) => format switch
    {
        AdFormatName.AppOpen => "App-open",
        _ => format.ToString(),
    };

    public void Dispose() => text.Dispose();
}
