using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The tow line: stowed, led from the hook to the player, or led from the hook to the tree. It only
/// draws the line; <see cref="TowLink"/> does the pulling.</summary>
public sealed class TowCable : Component
{
    public Transform? towHook;
    public Transform? player;
    public Transform? tree;
    public LineRenderer? line;
    public bool isActive;
    public bool connectedToTree;

    protected override void OnFirstFrame()
    {
        line = GetComponent<LineRenderer>();
        if (line is null)
        {
            World.Log.Warning($"TowCable on '{Name}' has no line renderer: the tow line is not drawn");
            return;
        }
        line.PositionCount = 2;
        line.Enabled = false;
    }

    public void StartTow()
    {
        isActive = true;
        connectedToTree = false;
        SetShown(true);
    }

    public void ConnectToTree()
    {
        if (isActive) connectedToTree = true;
    }

    public void ResetTow()
    {
        isActive = false;
        connectedToTree = false;
        SetShown(false);
    }

    protected override void OnUpdate()
    {
        if (!isActive || !line.IsAlive()) return;
        if (towHook.IsAlive()) line.SetPosition(0, towHook.Position);
        var farEnd = connectedToTree ? tree : player;
        if (farEnd.IsAlive()) line.SetPosition(1, farEnd.Position);
    }

    private void SetShown(bool shown)
    {
        if (line.IsAlive()) line.Enabled = shown;
    }
}
