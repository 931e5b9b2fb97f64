using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.FirstPerson;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Tests.Support;

/// <summary>The player of the real story level, moved by teleport and aimed through the look axis, pressing
/// keys the way a person does.</summary>
internal sealed class StoryPlayer(HeadlessHost host)
{
    private World World => host.World;
    private InputFeed Feed => TouchInput.Of(World).Feed("test");
    public GameObject Body => World.FindWithTag(Tags.Player)!;
    private FirstPersonLook Look => Body.GetComponentInChildren<FirstPersonLook>()!;
    public Vector3 Eye => Look.Transform.Position;

    public void Press(string key)
    {
        Feed.Press(key);
        host.Frames(1);
        Feed.Release(key);
        host.Frames(1);
    }

    /// <summary>Stands <paramref name="distance"/> from <paramref name="target"/>, coming from <paramref name="from"/>, and looks at it.</summary>
    public void StandAndLook(Vector3 target, Vector3 from, float distance)
    {
        var away = from - target;
        away.Y = 0f;
        away = Vector3.Normalize(away);
        var feet = target + away * distance;
        Teleport(new Vector3(feet.X, Ground(feet), feet.Z));
        LookAt(target);
    }

    public void Teleport(Vector3 feet)
    {
        Body.Transform.Position = feet + new Vector3(0f, 0.02f, 0f);
        var rb = Body.GetComponent<Rigidbody>()!;
        rb.Velocity = Vector3.Zero;
        host.Frames(2);
    }

    public void Face(Vector3 direction)
    {
        direction.Y = 0f;
        Body.Transform.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
    }

    public void LookAt(Vector3 target)
    {
        var d = target - Eye;
        Face(d);
        float pitch = MathF.Atan2(-d.Y, new Vector2(d.X, d.Z).Length()) * MathUtil.Rad2Deg;
        Feed.AddAxisDelta(InputNames.MouseY, (Look.Pitch - pitch) / Look.Sensitivity);
        host.Frames(1);
        // Look again from where the body ended up.
        d = target - Eye;
        Face(d);
        host.Frames(1);
    }

    public float Ground(Vector3 p) => World.FindFirst<Terrain>()?.SampleHeight(p.X, p.Z) ?? 0f;
}
