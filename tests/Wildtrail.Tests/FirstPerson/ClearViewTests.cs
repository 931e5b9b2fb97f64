/*
 * Plays the story level with a simulated player and checks that the camera stays outside solid
 * things and that a carried log stays out of view and body. StoryLevelHost supplies the world and
 * its clock, and StoryPlayer, built on that host, places and turns the player and presses keys.
 * Walking is done by holding the vertical axis on a TouchInput feed while the host runs. The
 * outcome is then measured with physics queries around the camera and the body.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.FirstPerson;

/// <summary>Nothing the player walks into, or carries, comes between the lens and the world.</summary>
public sealed class ClearViewTests : IDisposable
{
    private readonly StoryLevelHost level = new("view");
    private readonly StoryPlayer player;

    /// <summary>
    /// Field initialisers run before the constructor body, so level already exists when its Host is
    /// passed on.
    /// </summary>
    public ClearViewTests() => player = new StoryPlayer(level.Host);

    public void Dispose() => level.Dispose();

    private World World => level.World;
    private Camera Camera => World.FindWithTag(Tags.Player)!.GetComponentInChildren<Camera>()!;

    /// <summary>Walking on into the tent's back, into its sloping side and into the bear's face while it rears up to
    /// swipe and lunges to bite.</summary>
    [Theory]
    [InlineData("back")]
    [InlineData("side")]
    [InlineData("bear")]
    public void Walking_into_a_wall_or_the_bear_keeps_it_out_of_the_lens(string what)
    {
        var tent = World.Objects.Single(o => o.Name == "Tent").Transform;
        var bear = World.FindFirst<BearAI>()!;
        // Yields the point to look at, then the place to stand. Offsets are in the tent's or
        // bear's own space, so they hold wherever the level puts them: the back wall is half the
        // depth along -Z, and the bear is approached from 6 units in front.
        var (target, from) = what switch
        {
            "back" => (tent.TransformPoint(new Vector3(0f, 1.4f, -CampModels.TentDepth / 2f)), tent.Position),
            "side" => (tent.TransformPoint(new Vector3(CampModels.TentHalfWidth * 0.6f, 1.6f, 0f)), tent.Position),
            _ => (bear.Transform.TransformPoint(new Vector3(0f, 1f, 1.4f)), bear.Transform.TransformPoint(new Vector3(0f, 0f, 6f))),
        };
        player.StandAndLook(target, from, 1.5f);

        var feed = TouchInput.Of(World).Feed("test");
        // Stays pressed through the bear's attacks as well and is released at the end, so the
        // player keeps pushing against the obstacle all the while.
        feed.SetAxis(InputNames.Vertical, 1f);
        level.Host.Seconds(1.5f);

        var eye = Camera.Transform.Position;
        // The mask clears the bits of the Player and IgnoreRaycast layers, since the camera sits
        // within the player's own collider, and triggers are skipped because they are not solid.
        var touching = World.Physics.OverlapSphere(eye, 0.25f, Layers.All & ~(1 << Layers.Player) & ~(1 << Layers.IgnoreRaycast), QueryTriggers.Ignore);
        Assert.True(touching.Count == 0, $"{string.Join(", ", touching.Select(c => c.Name))} within a hand's width of the lens");
        if (what == "bear")
        {
            // Both attacks in turn, whichever the bear's own dice would have picked.
            bear.attackCooldown = float.MaxValue;
            // Limited to spheres because the check below is a distance from the part's centre.
            // InverseTransformPoint removes position, rotation and scale, so even a stretched
            // sphere can be tested against one radius.
            var parts = bear.GameObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.Primitive == Primitive.Sphere).ToList();
            var health = World.FindWithTag(Tags.Player)!.GetComponent<PlayerHealth>()!;
            foreach (var attack in new[] { "attack1", "attack2" })
            {
                float before = health.currentHealth;
                bear.animator!.SetTrigger(attack);
                for (int frame = 0; frame < 90; frame++)
                {
                    level.Host.Frames(1);
                    eye = Camera.Transform.Position;
                    foreach (var part in parts)
                        Assert.False(part.Transform.InverseTransformPoint(eye).Length() < 0.55f, $"the lens is inside the bear's {part.Name} at frame {frame} of {attack}");
                }
                // Lost health proves that the attack really reached the player within its 90
                // frames; otherwise the lens check could pass against a bear that did nothing.
                Assert.True(health.currentHealth < before, $"the bear's {attack} never landed");
            }
        }
        feed.SetAxis(InputNames.Vertical, 0f);
    }

    [Fact]
    public void A_carried_log_rides_low_at_the_side_clear_of_the_body_and_the_middle_of_the_view()
    {
        var log = World.FindAll<LogInteractable>().First();
        player.StandAndLook(log.Transform.Position, log.Transform.Position - Vector3.UnitZ * 3f, 1.8f);
        player.Press(InputNames.KeyUse);
        Assert.True(log.isHeld);
        // Drops the vertical part of the view direction, so the player, who was looking at the log
        // to pick it up, now looks level.
        var ahead = Camera.Transform.Position + new Vector3(Camera.Transform.Forward.X, 0f, Camera.Transform.Forward.Z) * 10f;
        player.LookAt(ahead);
        level.Host.Seconds(0.5f);

        var eye = Camera.Transform;
        var box = log.GetComponent<BoxCollider>()!;
        // The middle of the view: rays through the crosshair and a band round it.
        foreach (var (x, y) in new[] { (0f, 0f), (0.3f, 0f), (-0.3f, 0f), (0f, 0.25f), (0f, -0.25f) })
        {
            // The offsets are tangents of the angle from the crosshair: 0.3 is about 17 degrees to
            // the side and 0.25 about 14 degrees up or down.
            var direction = eye.Forward + eye.Right * x + eye.Up * y;
            // Takes all hits along the ray, so the log is found even when something else lies in
            // front of it.
            Assert.False(World.Physics.RaycastAll(eye.Position, direction, 8f, Layers.All, QueryTriggers.Ignore).Any(h => h.Collider == box),
                $"the log lies across the view at ({x}, {y})");
        }
        Assert.True(log.Transform.Position.Y < eye.Position.Y - 0.5f, "the log is carried too high");
        var body = World.FindWithTag(Tags.Player)!;
        var feet = body.Transform.Position;
        // Stacks spheres of the player's radius from 0.4 above the feet up to body height, which
        // approximates the standing body; the log's box may touch none of them.
        for (float h = 0.4f; h < PlayerRig.Height; h += 0.3f)
            Assert.DoesNotContain(box, World.Physics.OverlapSphere(feet + Vector3.UnitY * h, PlayerRig.Radius, Layers.All, QueryTriggers.Ignore));
        // Walking with it does not push the player aside.
        var feed = TouchInput.Of(World).Feed("test");
        feed.SetAxis(InputNames.Vertical, 1f);
        level.Host.Seconds(1f);
        feed.SetAxis(InputNames.Vertical, 0f);
        // Turns the distance walked into the body's own axes, so X is sideways drift whichever way
        // the player faces, and feet still holds the starting point.
        var moved = body.Transform.InverseTransformDirection(body.Transform.Position - feet);
        Assert.True(MathF.Abs(moved.X) < 0.3f, $"carrying the log pushed the player {moved.X:F2} m sideways");
    }
}
