using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Tests.Engine;

namespace Wildtrail.Tests.Physics;

/// <summary>A collider without a body that code moves around (an animal on its agent) is met where it is now,
/// not where it stood when the broad phase was last sorted.</summary>
public sealed class MovedColliderTests
{
    [Fact]
    public void A_ball_dropped_where_a_moved_platform_now_stands_lands_on_it_and_not_where_it_was()
    {
        BoxCollider platform = null!;
        using var w = new EngineWorld(world =>
        {
            platform = world.CreateObject("Platform").AddComponent<BoxCollider>();
            platform.Size = new Vector3(2f, 0.2f, 2f);
            for (int i = 0; i < 50; i++)
                world.CreateObject("Post" + i).AddComponent<BoxCollider>().Transform.Position = new Vector3(-40f + i, 0f, 30f);
        });
        w.Frames(5);
        for (int step = 1; step <= 10; step++)
        {
            platform.Transform.Position = new Vector3(step, 0f, 0f);
            w.Frames(1);
        }

        var ball = w.World.CreateObject("Ball");
        ball.Transform.Position = new Vector3(10f, 2f, 0f);
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        var stray = w.World.CreateObject("Stray");
        stray.Transform.Position = new Vector3(0f, 2f, 0f);
        stray.AddComponent<Rigidbody>();
        stray.AddComponent<SphereCollider>().Radius = 0.3f;
        w.Host.GameSeconds(1.5f);

        Assert.InRange(ball.Transform.Position.Y, 0.3f, 0.5f);
        Assert.True(stray.Transform.Position.Y < -2f, $"fell to {stray.Transform.Position.Y}");
    }
}
