using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>Lays out every active canvas, keeps the draw order and routes the pointer to the top-most target.
/// Runs on real frames, so the UI works while the time scale is 0.</summary>
public sealed class UiSystem
{
    private readonly World world;
    private readonly List<UIRect> drawOrder = new();
    private readonly List<Canvas> switchedOn = new();
    private readonly List<Canvas> canvases = new();
    private Button? hovered;
    private IPointerTarget? pressed;
    private UIRect? pressedRect;

    internal UiSystem(World world) => this.world = world;

    /// <summary>Active UI elements, back to front, as of the last layout.</summary>
    public IReadOnlyList<UIRect> DrawOrder => drawOrder;

    /// <summary>True when the pointer went down on a UI element this frame.</summary>
    public bool PointerOverUi { get; private set; }

    public void Layout()
    {
        drawOrder.Clear();
        var screen = world.Pointer.ScreenSize;
        // canvases say when they come and go, so a frame does not search the whole scene for them
        canvases.Clear();
        foreach (var c in switchedOn)
            if (c.IsActiveAndEnabled) canvases.Add(c);
        // sort order, then age: no two canvases tie, so the sort gives one order every frame
        canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.RegistrationOrder.CompareTo(b.RegistrationOrder));
        foreach (var canvas in canvases)
        {
            float scale = canvas.ScaleFor(screen);
            var rootRect = new ScreenRect(0, 0, screen.X, screen.Y);
            var own = canvas.GetComponent<UIRect>();
            if (own is not null) { rootRect = own.Resolve(rootRect, scale); Show(own); }
            var children = canvas.Transform.Children;
            for (int i = 0; i < children.Count; i++) Visit(children[i].GameObject, rootRect, scale);
        }
        canvases.Clear();
    }

    private void Visit(GameObject go, ScreenRect parentRect, float scale)
    {
        if (!go.ActiveSelf || go.GetComponent<Canvas>() is not null) return;
        var rect = go.GetComponent<UIRect>();
        var myRect = parentRect;
        if (rect is not null && rect.Enabled)
        {
            myRect = rect.Resolve(parentRect, scale);
            Show(rect);
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].GameObject, myRect, scale);
    }

    private void Show(UIRect rect)
    {
        long frame = world.Time.FrameCount;
        if (rect.LaidOutInFrame < frame - 1) rect.OnScreenSince = world.Time.RealTimeExact;
        rect.LaidOutInFrame = frame;
        drawOrder.Add(rect);
    }

    /// <summary>Whether a button under the pointer came on screen too recently to take a press.</summary>
    private bool Settling(UIRect hit, IPointerTarget target) =>
        target is Button && world.Time.RealTimeExact - hit.OnScreenSince < Button.SettleSeconds;

    internal void Register(Canvas canvas)
    {
        if (!switchedOn.Contains(canvas)) switchedOn.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => switchedOn.Remove(canvas);

    /// <summary>Top-most element under a point that blocks the pointer.</summary>
    public UIRect? HitTest(Vector2 point)
    {
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            var r = drawOrder[i];
            if (r.BlocksPointer && r.ScreenRect.Contains(point) && (r.GetComponent<Image>() is not null || TargetOf(r) is not null))
                return r;
        }
        return null;
    }

    internal void Update()
    {
        Layout();
        var p = world.Pointer;
        PointerOverUi = false;
        var hit = HitTest(p.Position);
        var nowHovered = hit?.GetComponent<Button>();
        if (hovered is not null && hovered != nowHovered) hovered.IsHovered = false;
        hovered = nowHovered;
        if (hovered is not null) hovered.IsHovered = true;

        if (p.PrimaryDown)
        {
            PointerOverUi = hit is not null;
            var target = hit is null ? null : TargetOf(hit);
            if (target is { AcceptsPointer: true } && !Settling(hit!, target))
            {
                pressed = target;
                pressedRect = hit;
                target.PointerDown(p.Position);
            }
        }
        else if (pressed is not null && p.PrimaryHeld)
        {
            if (pressedRect.IsAlive() && pressedRect.IsActiveAndEnabled) pressed.PointerDrag(p.Position);
            else Release(p.Position, false);
        }
        if (pressed is not null && !p.PrimaryHeld)
            Release(p.Position, pressedRect.IsAlive() && pressedRect.IsActiveAndEnabled && pressedRect.ScreenRect.Contains(p.Position));
    }

    private void Release(Vector2 position, bool inside)
    {
        var target = pressed;
        pressed = null;
        pressedRect = null;
        target?.PointerUp(position, inside);
    }

    private static IPointerTarget? TargetOf(UIRect r)
    {
        foreach (var c in r.GameObject.Components)
            if (c is IPointerTarget t && c.Enabled) return t;
        return null;
    }
}
