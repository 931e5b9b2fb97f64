using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Support;

// Not "…Tests.TouchInput": a namespace of that name would hide the TouchInput class from every other test.
namespace Wildtrail.Tests.TouchInputTests;

/// <summary>A bare headless world with one 1280×720 canvas, driven through the engine's pointer.</summary>
internal sealed class TouchWorld : IDisposable
{
    private readonly string dataDir = TempDir.New("touch");

    public TouchWorld()
    {
        Host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false }, _ => { });
        Canvas = World.CreateObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public GameObject Canvas { get; }
    public TouchInput Input => Packages.TouchInput.TouchInput.Of(World);

    public void Frames(int count = 1) => Host.Frames(count);

    /// <summary>Lays the UI out so that rectangles hold their screen positions.</summary>
    public void Layout() => World.Ui.Layout();

    public void Press(Vector2 at)
    {
        World.Pointer.Position = at;
        World.Pointer.SetPrimary(true);
        Frames();
    }

    public void DragTo(Vector2 at)
    {
        World.Pointer.Position = at;
        Frames();
    }

    public void Release()
    {
        World.Pointer.SetPrimary(false);
        Frames();
    }

    public static Vector2 CentreOf(GameObject go) => go.GetComponent<UIRect>()!.ScreenRect.Center;

    public void Dispose()
    {
        Host.Dispose();
        TempDir.Delete(dataDir);
    }
}
