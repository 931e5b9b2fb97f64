using Wildtrail.Engine;

namespace Wildtrail.Tests.Support;

internal static class PointerClick
{
    /// <summary>Presses a button with the UI pointer, as a mouse click would, once it has been on screen long
    /// enough to take a press.</summary>
    public static void On(HeadlessHost host, Button button)
    {
        var rect = button.GetComponent<UIRect>()!;
        while (host.World.Time.RealTimeExact - rect.OnScreenSince < Button.SettleSeconds) host.Frames(1);
        var pointer = host.World.Pointer;
        pointer.Position = rect.ScreenRect.Center;
        pointer.SetPrimary(true);
        host.Frames(2);
        pointer.SetPrimary(false);
        host.Frames(2);
    }
}
