using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Game;

/// <summary>
/// A menu or a run's panels by keyboard: a screen opens with a focus ring on its start button, the arrows move the
/// ring to the nearest button in their direction, Enter presses the focused button, Escape presses the
/// screen's back button, if it has one. The screen is the first of <see cref="scopes"/> that is showing, so overlays listed
/// first take the keys from the panels under them. Moving the mouse hides the ring and hands Enter back to the
/// start button, so a key never presses a button the player cannot see; nor one that something on top (the
/// no-internet panel) keeps the mouse from.
/// </summary>
public sealed class MenuKeyboard : Component
{
    public List<KeyScope> scopes = [];
    public GameObject? focusRing;

    /// <summary>A line naming the keys that all the screens share: it names Escape only while the showing screen
    /// has a back button for it to press.</summary>
    public Text? keysHint;

    private readonly List<Button> buttons = [];
    private KeyScope? scope;
    private Button? focused;
    private Vector2 lastPointer;
    /// <summary>Frames left in which a screen just shown looks for its start button to put the ring on: its
    /// buttons are laid out, and can be pressed, by the frame after it shows. A screen with none that can be
    /// pressed then is not searched every frame.</summary>
    private int ringTries;
    private const int RingTries = 2;

    /// <summary>The button the focus ring is on, if any.</summary>
    public Button? Focused => focused;

    protected override void OnFirstFrame()
    {
        lastPointer = World.Pointer.Position;
        HideRing();
    }

    protected override void OnUpdate()
    {
        var showing = ShowingScope();
        if (showing != scope)
        {
            scope = showing;
            focused = null;
            HideRing();
            ringTries = RingTries;
            if (keysHint.IsAlive()) keysHint.Value = KeysLine(scope?.back is null ? null : "back");
        }
        if (PointerMoved())
        {
            focused = null;
            HideRing();
            ringTries = 0;
        }
        if (scope is null) return;
        // a screen opens with the ring on its start button, so the first arrow moves on from where the player sees it
        if (ringTries > 0)
        {
            ringTries--;
            if (FirstButton() is { } start)
            {
                focused = start;
                ShowRing();
                ringTries = 0;
            }
        }

        var input = TouchInput.Of(World);
        if (input.GetKeyDown(InputNames.KeyPause))
        {
            if (Usable(scope.back)) scope.back!.Click();
            return;
        }
        var direction = Direction(input);
        if (direction != Vector2.Zero)
        {
            focused = Usable(focused) && RingShown ? Nearest(focused!, direction) ?? focused : FirstButton();
            ShowRing();
        }
        else if (input.GetKeyDown(InputNames.KeySubmit))
        {
            if (!Usable(focused)) focused = FirstButton();
            if (focused is not null) focused.Click();
        }
    }

    /// <summary>The keys working a screen: the arrows, Enter and, when it does something there, Escape
    /// (<paramref name="escape"/> says what).</summary>
    public static string KeysLine(string? escape) =>
        "Arrows: move   \u00B7   Enter: choose" + (escape is null ? "" : "   \u00B7   Esc: " + escape);

    /// <summary>The player moved the mouse over the screen. A pointer off the screen did not: the window holds it
    /// far away while an ad card is up, and its coming back when the card is closed by a key is no move.</summary>
    private bool PointerMoved()
    {
        var pointer = World.Pointer.Position;
        if (pointer == lastPointer) return false;
        bool moved = OnScreen(lastPointer) && OnScreen(pointer);
        lastPointer = pointer;
        return moved;
    }

    private bool OnScreen(Vector2 p) =>
        p.X >= 0f && p.Y >= 0f && p.X <= World.Pointer.ScreenSize.X && p.Y <= World.Pointer.ScreenSize.Y;

    private KeyScope? ShowingScope()
    {
        foreach (var s in scopes)
            if (s.root.IsAlive() && s.root.ActiveInHierarchy) return s;
        return null;
    }

    private static Vector2 Direction(TouchInput input)
    {
        if (input.GetKeyDown(InputNames.KeyArrowUp)) return new Vector2(0f, -1f);
        if (input.GetKeyDown(InputNames.KeyArrowDown)) return new Vector2(0f, 1f);
        if (input.GetKeyDown(InputNames.KeyArrowLeft)) return new Vector2(-1f, 0f);
        if (input.GetKeyDown(InputNames.KeyArrowRight)) return new Vector2(1f, 0f);
        return Vector2.Zero;
    }

    private void CollectButtons()
    {
        buttons.Clear();
        if (scope?.root is not { } root || !root.IsAlive()) return;
        foreach (var b in root.GetComponentsInChildren<Button>())
            if (Usable(b)) buttons.Add(b);
    }

    private Button? FirstButton()
    {
        if (Usable(scope?.start)) return scope!.start;
        CollectButtons();
        return buttons.Count > 0 ? buttons[0] : null;
    }

    /// <summary>The nearest button ahead in <paramref name="direction"/>, scored by distance ahead plus twice the
    /// distance aside. Left and right stay within about 45 degrees (along a row); up and down take the nearest
    /// button anywhere above or below when none is that straight ahead (from a foot button up to a row of cards).</summary>
    private Button? Nearest(Button from, Vector2 direction)
    {
        CollectButtons();
        return Nearest(from, direction, cone: true) ?? (direction.Y != 0f ? Nearest(from, direction, cone: false) : null);
    }

    private Button? Nearest(Button from, Vector2 direction, bool cone)
    {
        var start = Centre(from);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            if (b == from) continue;
            var d = Centre(b) - start;
            float ahead = Vector2.Dot(d, direction);
            float aside = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (ahead <= 1f || (cone && aside > ahead)) continue;
            float score = ahead + 2f * aside;
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        return best;
    }

    private static Vector2 Centre(Button b) => b.GetComponent<UIRect>()!.ScreenRect.Center;

    private bool Usable(Button? b) =>
        b.IsAlive() && b.IsActiveAndEnabled && b.Interactable && b.GetComponent<UIRect>() is { } rect
        && World.Ui.HitTest(rect.ScreenRect.Center) is { } top && top.GameObject == b.GameObject;

    private bool RingShown => focusRing.IsAlive() && focusRing.ActiveSelf;

    private void ShowRing()
    {
        if (!focusRing.IsAlive() || focused is null) return;
        focusRing.Transform.SetParent(focused.Transform, keepWorldPose: false);
        focusRing.SetActive(true);
    }

    private void HideRing()
    {
        if (focusRing.IsAlive()) focusRing.SetActive(false);
    }
}
