/*
 * Plays the fallen-tree mission in the fully built story level, from parking the van to the
 * mission counter moving on. The single test is one long sequence in which each phase needs the
 * state left by the one before: van parked, line taken, line tied, player in the van, throttle
 * held. The van and player are teleported into place, but interactions and driving go through an
 * input feed, so aiming, hints and key handling are exercised too. The helpers place the player,
 * tap keys and check that a point is on screen.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Tow;

/// <summary>The tow section of the story level as the player plays it: hook, tree, get in, drive off.</summary>
public sealed class StoryTowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the level is built fresh and
    /// Dispose tears it down afterwards.
    /// </summary>
    private readonly StoryLevelHost level = new("tow");

    public void Dispose() => level.Dispose();

    private HeadlessHost Host => level.Host;
    private World World => level.World;

    [Fact]
    public void The_van_tows_the_tree_out_of_its_zone_and_the_current_mission_completes()
    {
        var zone = World.FindAll<RoadCheck>().Single(z => z.Name == "RoadCheck_Tree");
        var tree = World.FindFirst<TreeIntractable>()!.GameObject;
        var hook = World.FindFirst<TowHookInteract>()!.GameObject;
        var cable = World.FindFirst<TowCable>()!;
        var line = cable.GetComponent<LineRenderer>()!;
        var van = World.FindFirst<VehicleController>()!;
        var towRoot = van.GetComponent<VanEnterExitHooks>()!.rootTowSystem!;
        var player = World.FindWithTag(Tags.Player)!;
        var feed = TouchInput.Of(World).Feed("test");
        Assert.Same(towRoot.Transform, hook.Transform.Parent);
        // The cable sits outside the van's hierarchy, so switching off the tow root when the
        // player gets in does not switch the line off with it.
        Assert.Null(cable.GetComponentInParent<VehicleController>());
        Assert.Equal(1, zone.obstacleCount);

        // Park facing back down the road with the rear bumper a few metres short of the tree.
        var block = new Vector2(tree.Transform.Position.X, tree.Transform.Position.Z);
        // Yaw becomes a ground direction as (sin, cos): 0 degrees gives +Z and 90 degrees gives
        // +X. The Y of these 2D vectors holds world Z.
        float yaw = StoryRoadBlocks.RoadYaw(block);
        var ahead = new Vector2(MathF.Sin(yaw * MathUtil.Deg2Rad), MathF.Cos(yaw * MathUtil.Deg2Rad));
        var parking = block - ahead * 8f;
        var body = van.GetComponent<Rigidbody>()!;
        // The body is kinematic during the teleport so that physics does not act on it mid-move.
        // It then becomes dynamic and gets a second to settle onto its wheels from 5 cm above ride
        // height.
        body.IsKinematic = true;
        van.Transform.Position = new Vector3(parking.X, Ground(parking) + CamperVanBuilder.RideHeight + 0.05f, parking.Y);
        van.Transform.EulerAngles = new Vector3(0f, yaw + 180f, 0f);
        Host.Frames(1);
        body.IsKinematic = false;
        Host.Seconds(1f);

        // Behind the bumper, looking at the hook.
        var hookAt = hook.Transform.Position;
        var hint = World.FindFirst<UseHint>()!;
        // The van faces against ahead, so adding ahead to the hook's position puts the player
        // between the bumper and the tree, looking back at the hook.
        StandAndLook(player, hookAt + new Vector3(ahead.X, 0f, ahead.Y) * 1.4f, hookAt);
        Assert.Equal("Take the tow line", hint.Action);
        Use(feed, InputNames.KeyUse);
        Assert.True(cable.isActive && line.Enabled);
        Assert.False(cable.connectedToTree);
        // with the line in hand the hook offers nothing more
        Host.Frames(1);
        Assert.Null(hint.Action);
        // the player sees the line in hand looking at the hook, and turned away from the van toward the tree
        var camera = player.GetComponentInChildren<Camera>()!;
        AssertInView(camera, line.GetPosition(1));
        var standing = player.Transform.Position;
        StandAndLook(player, standing, tree.Transform.Position + Vector3.UnitY);
        AssertInView(camera, line.GetPosition(1));

        // At the trunk, looking at it.
        var treeAt = tree.Transform.Position;
        StandAndLook(player, treeAt - new Vector3(ahead.X, 0f, ahead.Y) * 1.8f, treeAt);
        Assert.Equal("Tie the tow line to the tree", hint.Action);
        Use(feed, InputNames.KeyUse);
        Assert.True(World.Log.Contains("InteractTree"));
        Assert.True(cable.connectedToTree);

        // The player is put at the get-out point, and two frames pass before the key is used so
        // that the level can register the new position.
        player.Transform.Position = van.GetComponent<VehicleEnterExit>()!.GetOutPoint!.Position;
        Host.Frames(2);
        Use(feed, InputNames.KeyEnterExit);
        Assert.True(GameManager.instance!.ISINCar);
        Assert.False(towRoot.ActiveInHierarchy);

        feed.SetAxis(InputNames.Throttle, 1f);
        // Runs for at most 900 frames and stops as soon as the mission completes, so the checks
        // below see the tow at that moment and a stuck van fails instead of hanging.
        for (int i = 0; i < 60 * 15 && !zone.missionCompleted; i++) Host.Frames(1);

        Assert.True(zone.missionCompleted, $"tree at {tree.Transform.Position}, van at {van.Transform.Position}, {zone.obstacleCount} obstacles left");
        Assert.Equal(1, MissionManager.instance!.currentMissionIndex);
        Assert.True(line.Enabled, "the line must stay drawn while driving");
        Assert.True(Vector3.Distance(hook.Transform.Position, line.GetPosition(0)) < 0.5f, "near end left behind");
        Assert.True(Vector3.Distance(tree.Transform.Position, line.GetPosition(1)) < 0.5f, "far end left behind");
        // Measured on the ground plane from where the tree first lay, so a change in height does
        // not count as dragging.
        float dragged = Vector2.Distance(block, new Vector2(tree.Transform.Position.X, tree.Transform.Position.Z));
        Assert.True(dragged > 4f, $"tree only moved {dragged} m");
    }

    /// <summary>
    /// Taps a key: held for two frames so that the press is seen, then released for one so that the
    /// next call starts with a new down edge.
    /// </summary>
    private void Use(InputFeed feed, string key)
    {
        feed.Press(key);
        Host.Frames(2);
        feed.Release(key);
        Host.Frames(1);
    }

    /// <summary>
    /// Moves the point into camera space and requires it to be over 0.3 m in front and within 90%
    /// of a 16:9 view. With a 60 degree field of view and a point 2 m ahead, the limits are 0.9 ×
    /// 0.577 × 2 = 1.04 m up or down and 1.85 m to either side.
    /// </summary>
    private static void AssertInView(Camera camera, Vector3 point)
    {
        var local = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        float halfHeight = MathF.Tan(camera.FieldOfView / 2f * MathUtil.Deg2Rad);
        Assert.True(local.Z > 0.3f && MathF.Abs(local.Y) < 0.9f * halfHeight * local.Z && MathF.Abs(local.X) < 0.9f * halfHeight * 16f / 9f * local.Z,
            $"the line's end is out of sight at {local} from the camera");
    }

    private float Ground(Vector2 p) => World.FindFirst<Terrain>()!.SampleHeight(p.X, p.Y);

    /// <summary>Stands the player on the ground at <paramref name="at"/> and turns body and camera toward <paramref name="target"/>.</summary>
    private void StandAndLook(GameObject player, Vector3 at, Vector3 target)
    {
        // The position is set first because the camera is a child of the player and its own
        // direction is worked out from where it ends up.
        player.Transform.Position = new Vector3(at.X, Ground(new Vector2(at.X, at.Z)) + 0.02f, at.Z);
        // Dropping the height keeps the body upright, and the camera alone takes the pitch. The
        // target must therefore be some horizontal distance away to give a direction.
        var flat = new Vector3(target.X - at.X, 0f, target.Z - at.Z);
        player.Transform.Rotation = MathUtil.LookRotation(flat, Vector3.UnitY);
        var camera = player.GetComponentInChildren<Camera>()!;
        camera.Transform.Rotation = MathUtil.LookRotation(target - camera.Transform.Position, Vector3.UnitY);
        Host.Frames(2);
    }
}
