/*
 * Sends a walker and the van at the lake of the hunting level and measures the deepest water they
 * get over, then casts a rifle ray across it. Approach turns a bearing into a start point outside
 * the fence and a direction towards the lake's centre. DeepestOver runs the game and samples the
 * depth under the moving body while the test's input feed holds an axis down. Both drives also
 * check the distance covered, because a body that never moved would keep within the depth limit
 * too.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Hunting;

/// <summary>Walking or driving straight at the lake ends in the shallows, wherever the shore is approached,
/// while shots still cross the water.</summary>
public sealed class LakeShoreTests : IDisposable
{
    private readonly HuntingLevelHost level = new("lakeshore");

    public void Dispose() => level.Dispose();

    private World World => level.World;
    /// <summary>
    /// Looked up on each use, so releasing an axis relies on the same name reaching the feed that
    /// pressed it.
    /// </summary>
    private InputFeed Feed => TouchInput.Of(World).Feed("test");

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(90)]
    [InlineData(160)]
    [InlineData(200)]
    public void A_walker_heading_into_the_lake_stops_where_it_gets_too_deep(int bearing)
    {
        var player = new StoryPlayer(level.Host);
        var (start, inward) = Approach(bearing, 10f);
        player.Teleport(new Vector3(start.X, player.Ground(new Vector3(start.X, 0f, start.Y)), start.Y));
        player.Face(new Vector3(inward.X, 0f, inward.Y));

        Feed.SetAxis(InputNames.Vertical, 1f);
        var feet = player.Body.Transform;
        // The position is passed as a function because it must be read afresh at each sample; a
        // plain vector would stay at the start point.
        float deepest = DeepestOver(8f, () => feet.Position, player);
        Feed.SetAxis(InputNames.Vertical, 0f);

        // The start lies 10 m outside the fence, so more than 8 m walked means the walker really
        // came up to the shore.
        float walked = Vector2.Distance(start, new Vector2(feet.Position.X, feet.Position.Z));
        Assert.True(walked > 8f, $"walked only {walked:0.0} m");
        Assert.True(deepest <= LakeShoreFence.MaxWadingDepth, $"walked into water {deepest:0.00} m deep");
    }

    /// <summary>A bearing round the lake, and how fast the van is already going when it sets off 25 m out: at full
    /// speed it went through the first, thin fence.</summary>
    [Theory]
    [InlineData(90, 0f)]
    [InlineData(0, 27f)]
    [InlineData(90, 27f)]
    [InlineData(160, 27f)]
    [InlineData(200, 27f)]
    public void The_van_driven_into_the_lake_stops_in_the_shallows(int bearing, float speed)
    {
        var van = World.FindFirst<VehicleController>()!;
        var player = new StoryPlayer(level.Host);
        var door = van.GetComponent<VehicleEnterExit>()!.GetOutPoint!.Position;
        player.Teleport(door with { Y = player.Ground(door) });
        player.Press(InputNames.KeyEnterExit);
        Assert.True(GameManager.instance!.ISINCar);

        var (start, inward) = Approach(bearing, 25f);
        var body = van.GetComponent<Rigidbody>()!;
        // Held kinematic for the frame in which the van takes up its new place and heading. The
        // starting speed is given only once the body is dynamic again, so that physics carries it
        // on from there.
        body.IsKinematic = true;
        van.Transform.Position = new Vector3(start.X, player.Ground(new Vector3(start.X, 0f, start.Y)) + 0.6f, start.Y);
        van.Transform.Rotation = MathUtil.LookRotation(new Vector3(inward.X, 0f, inward.Y), Vector3.UnitY);
        level.Host.Frames(1);
        body.IsKinematic = false;
        body.Velocity = new Vector3(inward.X, 0f, inward.Y) * speed;

        Feed.SetAxis(InputNames.Throttle, 1f);
        float deepest = DeepestOver(10f, () => van.Transform.Position, player);
        Feed.SetAxis(InputNames.Throttle, 0f);

        var at = van.Transform.Position;
        Assert.True(Vector2.Distance(start, new Vector2(at.X, at.Z)) > 15f, $"the van stayed at {at}");
        Assert.True(deepest <= LakeShoreFence.MaxWadingDepth, $"drove into water {deepest:0.00} m deep");
    }

    [Fact]
    public void A_shot_across_the_lake_passes_the_fence()
    {
        var line = LakeShoreFence.Line();
        var from = new Vector3(line[0].X, HuntingLevelLayout.WaterLevel + 0.5f, line[0].Y);
        var to = new Vector3(line[line.Length / 2].X, HuntingLevelLayout.WaterLevel + 0.5f, line[line.Length / 2].Y);
        var across = to - from;
        // Starts 1 m before the first fence point and ends 1 m past the one half the array further
        // on, so the ray covers both crossings of the fence. With the points 60 m apart it is 62 m
        // long.
        bool hit = World.Physics.Raycast(from - Vector3.Normalize(across), across, across.Length() + 2f, HuntingContent.RifleHitMask, out var found);
        Assert.False(hit, hit ? $"the shot stopped at {found.Collider.Name}" : "");
    }

    /// <summary>A point on the dry shore <paramref name="outside"/> metres beyond the fence at a bearing, and the
    /// way to the lake's centre from there.</summary>
    private static (Vector2 start, Vector2 inward) Approach(int bearing, float outside)
    {
        var line = LakeShoreFence.Line();
        // Takes the bearing as a share of the way through the array. With 72 points, 90 gives
        // index 18, while 359 gives 71.8, which rounds to 72 and is wrapped back to 0 by the
        // remainder.
        var edge = line[(int)MathF.Round(bearing / 360f * line.Length) % line.Length];
        var outward = Vector2.Normalize(edge - HuntingLevelLayout.Lake);
        return (edge + outward * outside, -outward);
    }

    /// <summary>The deepest water under <paramref name="at"/> while the game runs for <paramref name="seconds"/>.</summary>
    private float DeepestOver(float seconds, Func<Vector3> at, StoryPlayer player)
    {
        // Depth is negative over dry ground, such as -0.3 where the ground is 0.3 m above the
        // water. Starting from the lowest float lets a run that stays dry report that value
        // instead of 0.
        float deepest = float.MinValue;
        for (float t = 0f; t < seconds; t += 0.1f)
        {
            // The game moves on before each sample, so the start point itself is not measured. At
            // 27 m/s the samples lie about 2.7 m apart.
            level.Host.GameSeconds(0.1f);
            deepest = MathF.Max(deepest, HuntingLevelLayout.WaterLevel - player.Ground(at()));
        }
        return deepest;
    }
}
