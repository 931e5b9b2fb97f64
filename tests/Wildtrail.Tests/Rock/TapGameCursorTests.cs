using Wildtrail.Engine;

namespace Wildtrail.Tests.Rock;

/// <summary>On the desktop a captured mouse sends no clicks to the pointer, so the tap game frees it while its panel shows.</summary>
public sealed class TapGameCursorTests : IDisposable
{
    private readonly RockRig rig = new();

    public TapGameCursorTests() => Capture();

    public void Dispose() => rig.Dispose();

    private CursorState Cursor => rig.World.Cursor;

    private void Capture()
    {
        Cursor.LockState = CursorLockMode.Locked;
        Cursor.Visible = false;
    }

    private void AssertFree(bool free)
    {
        Assert.Equal(free, Cursor.Visible);
        Assert.Equal(free ? CursorLockMode.None : CursorLockMode.Locked, Cursor.LockState);
    }

    [Fact]
    public void The_cursor_is_free_while_the_game_runs_and_captured_again_after_a_win()
    {
        rig.Scene.Frames(3);
        AssertFree(false);

        rig.Rock.Interact();
        rig.Scene.Frames(1);
        AssertFree(true);

        for (int i = 0; i < 25 && rig.TapGame.IsActive(); i++) rig.Tap(0.002f);
        Assert.True(rig.Rock.activated);
        rig.Scene.Frames(1);
        AssertFree(false);
    }

    [Fact]
    public void Giving_up_captures_the_cursor_again()
    {
        rig.Rock.Interact();
        rig.Scene.Frames(1);
        rig.Rock.Interact();
        rig.Scene.Frames(1);
        AssertFree(false);
    }

    /// <summary>A pause frees the cursor for its own buttons and hides it on resume; the game then frees it again.</summary>
    [Fact]
    public void A_pause_keeps_its_cursor_and_the_game_takes_it_back_on_resume()
    {
        rig.Rock.Interact();
        rig.Scene.Frames(1);

        rig.World.Time.TimeScale = 0f;
        rig.Panel.SetActive(false);
        rig.Scene.Frames(2);
        AssertFree(true);

        rig.World.Time.TimeScale = 1f;
        Capture();
        rig.Panel.SetActive(true);
        rig.Scene.Frames(1);
        AssertFree(true);
    }
}
