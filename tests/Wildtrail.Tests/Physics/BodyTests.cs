/*
 * Checks how one dynamic body falls, rests and answers to forces. Each test builds its world in a
 * PhysicsScene callback, which has run by the time the constructor returns, so the locals it fills
 * can be used straight after. Time is then stepped through the scene and the body's pose and
 * velocity are read back.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Physics;

public class BodyTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(25f, 40f)]
    public void A_dropped_log_comes_to_rest_on_the_terrain_without_sinking(float pitch, float yaw)
    {
        Rigidbody log = null!;
        Terrain ground = null!;
        using var scene = new PhysicsScene(w =>
        {
            ground = PhysicsScene.Ground(w, height: (x, z) => 0.6f * MathF.Sin(x * 0.3f) + 0.4f * MathF.Cos(z * 0.25f));
            var box = PhysicsScene.Box(w, "Log", new Vector3(1f, 4f, 2f), new Vector3(0.4f, 0.4f, 2.4f));
            box.Transform.Rotation = MathUtil.FromEuler(pitch, yaw, 0f);
            log = PhysicsScene.Body(box, mass: 25f);
        });

        scene.Seconds(6f);

        var p = log.Transform.Position;
        Assert.True(Rigidbody.IsFinite(p) && Rigidbody.IsFinite(log.Velocity), $"pose {p}, velocity {log.Velocity}");
        Assert.True(log.Velocity.Length() < 0.1f, $"still moving at {log.Velocity}");
        var box = log.GetComponent<BoxCollider>()!;
        // Testing the corners catches a tilted log with one end in the ground, which a check of
        // its centre would miss. Five centimetres of sinking are allowed.
        foreach (var corner in box.Shape.Corners())
            Assert.True(corner.Y > ground.SampleHeight(corner.X, corner.Z) - 0.05f, $"corner {corner} is under the ground");
        // Half the log's length is 1.2 m, so even a log standing on its end passes, while one
        // hanging in the air does not.
        Assert.True(p.Y < ground.SampleHeight(p.X, p.Z) + 1.3f, $"log floats at {p}");
    }

    [Fact]
    public void A_plain_force_acts_over_one_step_divided_by_mass_and_an_impulse_at_once()
    {
        Rigidbody light = null!, heavy = null!;
        using var scene = new PhysicsScene(w =>
        {
            light = PhysicsScene.Body(PhysicsScene.Box(w, "Light", new Vector3(0f, 50f, 0f), Vector3.One), mass: 2f);
            heavy = PhysicsScene.Body(PhysicsScene.Box(w, "Heavy", new Vector3(10f, 50f, 0f), Vector3.One), mass: 70f);
            // Without gravity the pushes below are the only source of velocity.
            light.UseGravity = heavy.UseGravity = false;
        });

        heavy.AddForce(new Vector3(0f, 200f, 0f));
        // A plain force waits for the next physics step, so nothing has changed yet.
        Assert.Equal(Vector3.Zero, heavy.Velocity);
        scene.Host.Frames(3);
        // 200 / 70 is about 2.86 m/s², applied for one fixed step however many steps the three
        // frames held.
        Assert.Equal(200f / 70f * TimeState.FixedDeltaTime, heavy.Velocity.Y, 4);

        light.AddForce(new Vector3(10f, 0f, 0f), ForceMode.Impulse);
        // 10 / 2 = 5 m/s, there before any frame runs.
        Assert.Equal(5f, light.Velocity.X, 4);
        scene.Host.Frames(3);
        Assert.Equal(5f, light.Velocity.X, 3);
        // The heavy body's speed is unchanged after more frames, so its earlier force was used up
        // and not applied again.
        Assert.Equal(200f / 70f * TimeState.FixedDeltaTime, heavy.Velocity.Y, 4);
    }
}
