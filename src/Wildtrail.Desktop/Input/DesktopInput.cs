using System.Numerics;
using Raylib_cs;
using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Desktop.Input;

/// <summary>
/// Keyboard and mouse into the touch-input "keyboard" feed and the engine's pointer, and the engine's cursor
/// state onto the window. While the cursor is captured the mouse looks around and fires; the UI pointer then
/// sits at the screen centre and clicks never reach the UI. A hidden cursor counts as captured: on the desktop
/// a cursor nobody can see is only good for looking (resuming from pause hides it without locking it). Holding Alt
/// frees the cursor for as long as it is held, so the on-screen buttons can be clicked. A key pressed and let go
/// between two frames (a quick tap on a slow frame) counts as held for the frame that follows, and two taps
/// within one frame count as two presses (<see cref="KeyTaps"/>). The click that
/// brings the window back to the front, and the clicks on Resume, neither fire nor aim (<see cref="GameClickGuard"/>).
/// </summary>
public sealed class DesktopInput
{
    public const string FeedName = "keyboard";

    /// <summary>Look axis units per pixel of mouse motion; the same scale as a look-pad drag.</summary>
    public const float MouseSensitivity = 0.1f;

    private (CursorLockMode lockState, bool visible, bool freed)? applied;
    private bool skipNextMouseDelta;
    private bool pointerKnown;
    private (int width, int height, bool onScreen, bool focused) lastWindow;
    private readonly KeyTaps taps = new();
    private readonly List<KeyboardKey> queued = new();
    private readonly GameClickGuard clickGuard = new(2);

    public void Update(World world)
    {
        CollectPresses();
        bool freed = Down(KeyboardKey.LeftAlt) || Down(KeyboardKey.RightAlt);
        ApplyCursor(world.Cursor, freed);
        bool captured = !freed && IsCaptured(world.Cursor);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        world.Pointer.ScreenSize = new Vector2(width, height);
        world.Device.ScreenWidth = width;
        world.Device.ScreenHeight = height;

        var feed = TouchInput.Of(world).Feed(FeedName);
        bool forward = Down(KeyboardKey.W) || Down(KeyboardKey.Up);
        bool back = Down(KeyboardKey.S) || Down(KeyboardKey.Down);
        bool left = Down(KeyboardKey.A) || Down(KeyboardKey.Left);
        bool right = Down(KeyboardKey.D) || Down(KeyboardKey.Right);
        float vertical = (forward ? 1f : 0f) - (back ? 1f : 0f);
        float horizontal = (right ? 1f : 0f) - (left ? 1f : 0f);
        feed.SetAxis(InputNames.Vertical, vertical);
        feed.SetAxis(InputNames.Horizontal, horizontal);
        feed.SetAxis(InputNames.Throttle, vertical);
        feed.SetAxis(InputNames.Steer, horizontal);
        feed.SetAxis(InputNames.Brake, back ? 1f : 0f);
        feed.Set(InputNames.Brake, back);

        bool space = Down(KeyboardKey.Space);
        feed.Set(InputNames.Sprint, Down(KeyboardKey.LeftShift) || Down(KeyboardKey.RightShift));
        feed.Set(InputNames.Jump, space);
        feed.Set(InputNames.Handbrake, space);
        feed.Set(InputNames.KeyUse, Down(KeyboardKey.E));
        feed.Set(InputNames.KeyEnterExit, Down(KeyboardKey.F));
        feed.Set(InputNames.KeyTab, Down(KeyboardKey.Tab));
        feed.Set(InputNames.KeyReload, Down(KeyboardKey.R));
        feed.Set(InputNames.KeyVehicleReset, Down(KeyboardKey.R));
        feed.Set(InputNames.KeyPause, Down(KeyboardKey.Escape));
        feed.Set(InputNames.KeyObjective, Down(KeyboardKey.Q));
        feed.Set(InputNames.KeyArrowUp, Down(KeyboardKey.Up));
        feed.Set(InputNames.KeyArrowDown, Down(KeyboardKey.Down));
        feed.Set(InputNames.KeyArrowLeft, Down(KeyboardKey.Left));
        feed.Set(InputNames.KeyArrowRight, Down(KeyboardKey.Right));
        feed.Set(InputNames.KeySubmit, Down(KeyboardKey.Enter) || Down(KeyboardKey.KpEnter));
        bool focused = Raylib.IsWindowFocused();
        clickGuard.Update(focused && captured, Raylib.GetTime());
        bool fire = clickGuard.Counts(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        bool aim = clickGuard.Counts(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        feed.Set(InputNames.MouseButton(0), captured && fire);
        feed.Set(InputNames.MouseButton(1), captured && aim);

        // The window library puts its hidden cursor where the real pointer is when the pointer comes back into
        // the window (after a resize that left it outside, or a trip to another window): that jump is not a look.
        var window = (width, height, Raylib.IsCursorOnScreen(), focused);
        if (window != lastWindow) skipNextMouseDelta = true;
        lastWindow = window;
        var delta = Raylib.GetMouseDelta();
        if (captured && !skipNextMouseDelta)
        {
            feed.AddAxisDelta(InputNames.MouseX, delta.X * MouseSensitivity);
            feed.AddAxisDelta(InputNames.MouseY, -delta.Y * MouseSensitivity);
        }
        skipNextMouseDelta = false;

        // The window puts the pointer in its corner until the first pointer event tells it where it is: that
        // jump is no move of the player's, and must not take the focus ring off the first screen.
        var mouse = Raylib.GetMousePosition();
        pointerKnown |= mouse != Vector2.Zero;
        world.Pointer.Position = captured ? new Vector2(width / 2f, height / 2f) : pointerKnown ? mouse : PointerState.Nowhere;
        world.Pointer.SetPrimary(!captured && Raylib.IsMouseButtonDown(MouseButton.Left));
        world.Pointer.AddScroll(Raylib.GetMouseWheelMove());
    }

    /// <summary>The key went down since the last frame, even if it is already up again.</summary>
    public bool WasPressed(KeyboardKey key) => taps.WasPressed(key);

    private void CollectPresses()
    {
        queued.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) queued.Add((KeyboardKey)key);
        taps.BeginFrame(queued);
    }

    /// <summary>Applies the game's cursor state again at the next update (an overlay changed the window's cursor).</summary>
    public void ReapplyCursor() => applied = null;

    private void ApplyCursor(CursorState cursor, bool freed)
    {
        var wanted = (cursor.LockState, cursor.Visible, freed);
        if (applied == wanted) return;
        bool wasLocked = applied is { } before && !before.freed && IsCaptured(before.lockState, before.visible);
        applied = wanted;
        if (!freed && IsCaptured(cursor))
        {
            Raylib.DisableCursor();
            // the lock warps the cursor to the centre: that jump is not a look
            if (!wasLocked) skipNextMouseDelta = true;
            return;
        }
        // Freeing the cursor warps it to the centre, so one that is free already is left alone. Warping it back
        // would not do: the window library then takes the centre for where the mouse is until it moves.
        if (!Raylib.IsCursorHidden()) return;
        Raylib.EnableCursor();
        Raylib.ShowCursor();
    }

    private static bool IsCaptured(CursorState cursor) => IsCaptured(cursor.LockState, cursor.Visible);

    private static bool IsCaptured(CursorLockMode lockState, bool visible) => lockState == CursorLockMode.Locked || !visible;

    private bool Down(KeyboardKey key) => taps.Down(key, Raylib.IsKeyDown(key));
}
