using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.FirstPerson;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Tests.Support;

/// <summary>How long a person takes to get about: effective speeds over the ground, turning and looking round
/// included, and a pause at each thing done.</summary>
internal sealed record Pace(float WalkSpeed, float DriveSpeed, float PauseSeconds)
{
    /// <summary>A newcomer who follows the objectives without hurrying: strolls, drives gently, stops to read.</summary>
    public static readonly Pace Unhurried = new(1.6f, 6f, 6f);
}

/// <summary>The player of the real story level, moved by teleport and aimed through the look axis, pressing
/// keys the way a person does. With a <see cref="Pace"/>, every move first lets the game time pass that a person
/// would take to walk there, so the energy drains as it would in play.</summary>
internal sealed class StoryPlayer(HeadlessHost host, Pace? pace = null)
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
        if (pace is not null) host.Seconds(Vector3.Distance(Body.Transform.Position, feet) / pace.WalkSpeed + pace.PauseSeconds);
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

    /// <summary>The time a drive of <paramref name="distance"/> metres takes at this pace (none without a pace).</summary>
    public void Drive(float distance)
    {
        if (pace is not null) host.Seconds(distance / pace.DriveSpeed + pace.PauseSeconds);
    }

    public float Ground(Vector3 p) => World.FindFirst<Terrain>()?.SampleHeight(p.X, p.Z) ?? 0f;

    /// <summary>Picks up a log of the first road block and throws it into the trees, on one side of the road
    /// or the other by <paramref name="index"/>.</summary>
    public void ThrowLogOffTheRoad(LogInteractable log, int index)
    {
        var block = new Vector3(StoryLevelLayout.LogBlock.X, 0f, StoryLevelLayout.LogBlock.Y);
        float roadYaw = StoryRoadBlocks.RoadYaw(StoryLevelLayout.LogBlock) * MathUtil.Deg2Rad;
        var across = new Vector3(MathF.Cos(roadYaw), 0f, -MathF.Sin(roadYaw));
        StandAndLook(log.Transform.Position, log.Transform.Position - Vector3.UnitZ * 3f, 1.8f);
        Press(InputNames.KeyUse);
        Assert.True(log.isHeld, log.Name);
        var side = index % 2 == 0 ? across : -across;
        var roadside = block + side * 9f;
        Teleport(roadside with { Y = Ground(roadside) });
        Face(side);
        host.Frames(2);
        Press(InputNames.KeyUse);
        Assert.False(log.isHeld);
    }

    /// <summary>Taps the screen below its centre, clear of the HUD, until <paramref name="done"/> (60 taps at most).</summary>
    public void TapScreenUntil(Func<bool> done)
    {
        World.Pointer.Position = World.Pointer.ScreenSize / 2f + new Vector2(0f, 150f);
        for (int i = 0; i < 60 && !done(); i++)
        {
            World.Pointer.SetPrimary(true);
            host.Frames(1);
            World.Pointer.SetPrimary(false);
            host.Frames(1);
        }
    }
}
