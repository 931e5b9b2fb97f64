using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Story;

/// <summary>A road block shuts the road until it is cleared: the van can neither drive through it nor leave the
/// road to go round it.</summary>
public sealed class RoadBlockHoldTests : IDisposable
{
    private readonly StoryLevelHost level = new("hold");

    public void Dispose() => level.Dispose();

    private World World => level.World;

    /// <summary>Half the width of a van slimmer than the real one (1.94 m), so a gap it could squeeze through
    /// shows up even between the grid's points.</summary>
    private const float VanHalfWidth = 0.75f;
    private const float Cell = 0.25f;

    /// <summary>Flood-fills the ground a van could reach from its parking spot, over everything solid that stands
    /// on it. With the road blocks' zones walled off the end of the road must be out of reach; with them open it
    /// must be in reach, or the woods would be shutting the road itself.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_the_road_blocks_stand_between_the_camp_and_the_end_of_the_road(bool blocksShut, bool endReached)
    {
        var zones = World.FindAll<RoadCheck>().Select(z => z.GetComponent<BoxCollider>()!).ToList();
        var end = World.FindFirst<FinalTrigger>()!.GetComponent<BoxCollider>()!;
        var start = World.FindFirst<VehicleController>()!.Transform.Position;
        var terrain = World.FindFirst<Terrain>()!;

        bool Free(Vector2 p)
        {
            if (blocksShut && zones.Any(z => Inside(z, p, VanHalfWidth))) return false;
            var centre = new Vector3(p.X, terrain.SampleHeight(p.X, p.Y) + 0.8f, p.Y);
            // What stands fast in the scenery; the blocks' own obstacles are the zones' business.
            return World.Physics.OverlapSphere(centre, VanHalfWidth, 1 << Layers.Default, QueryTriggers.Ignore).All(c => c.AttachedRigidbody is not null);
        }

        var from = Snap(new Vector2(start.X, start.Z));
        Assert.True(Free(Cell * new Vector2(from.X, from.Y)), "the van's parking spot is not free");
        var seen = new HashSet<(int, int)> { from };
        var queue = new Queue<(int X, int Y)>([from]);
        bool reached = false;
        Vector2? escaped = null;
        while (queue.Count > 0 && !reached && escaped is null)
        {
            var (x, y) = queue.Dequeue();
            foreach (var next in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
            {
                var p = Cell * new Vector2(next.Item1, next.Item2);
                if (!seen.Add(next) || !Free(p)) continue;
                if (Inside(end, p, 0f)) reached = true;
                // Well out in the woods: the belt has a van-sized hole.
                if (StoryLevelLayout.DistanceToRoad(p) > 20f && StoryGroundShape.DistanceToCamp(p) > 26f) escaped = p;
                queue.Enqueue(next);
            }
        }

        Assert.True(escaped is null, $"a van gets out of the woods' belt to {escaped}");
        Assert.True(reached == endReached, $"end of the road reached: {reached}, after {seen.Count} cells");
    }

    public static IEnumerable<object[]> Approaches() =>
    [
        ["RoadCheck_Logs", 0f],
        ["RoadCheck_Logs", 1f],
        ["RoadCheck_Logs", -1f],
        ["RoadCheck_Tree", 0f],
        ["RoadCheck_Rock", 0f],
        ["RoadCheck_Rock", 1f],
    ];

    /// <summary>Driven hard at the shut block, or off the road to one side to get round it and back on beyond,
    /// the van never gets past it, and the block stays counted.</summary>
    [Theory]
    [MemberData(nameof(Approaches))]
    public void The_van_stays_behind_a_block_it_drives_at_or_round(string zoneName, float side)
    {
        var zone = World.FindAll<RoadCheck>().Single(z => z.Name == zoneName);
        var van = World.FindFirst<VehicleController>()!;
        var at = new Vector2(zone.Transform.Position.X, zone.Transform.Position.Z);
        var (blockAlong, _, ahead, _) = StoryLevelLayout.NearestOnRoad(at);
        var across = new Vector2(ahead.Y, -ahead.X);
        var start = at - ahead * 30f;
        Vector2[] route = side == 0f
            ? [at + ahead * 25f]
            : [at - ahead * 8f + across * side * 14f, at + ahead * 8f + across * side * 14f, at + ahead * 25f];
        Park(van, start, MathF.Atan2(ahead.X, ahead.Y) * MathUtil.Rad2Deg);
        van.Driver = World.CreateObject("Driver");
        int obstacles = zone.obstacleCount;

        var feed = TouchInput.Of(World).Feed("test");
        float furthest = float.MinValue;
        int leg = 0;
        for (int i = 0; i < 60 * 16; i++)
        {
            var p = new Vector2(van.Transform.Position.X, van.Transform.Position.Z);
            if (leg < route.Length - 1 && Vector2.Distance(p, route[leg]) < 4f) leg++;
            SteerToward(feed, van, route[leg], 60f);
            furthest = MathF.Max(furthest, StoryLevelLayout.NearestOnRoad(p).along - blockAlong);
        }

        Assert.True(furthest < 0f, $"the van got {furthest:F1} m past the block, to {van.Transform.Position}");
        Assert.False(zone.missionCompleted);
        Assert.Equal(obstacles, zone.obstacleCount);
    }

    /// <summary>The freed rock and the barricade are cleared by shoving them on; driven at from one side to shove
    /// them across against the other side of the gate, the van still never gets past one counted in its zone.</summary>
    [Theory]
    [InlineData("RoadCheck_Rock", 4f)]
    [InlineData("RoadCheck_Rock", -4f)]
    [InlineData("RoadCheck_Barricade", 4f)]
    [InlineData("RoadCheck_Barricade", -4f)]
    public void A_shoved_block_cannot_be_slipped_past_while_it_is_counted(string zoneName, float offset)
    {
        var zone = World.FindAll<RoadCheck>().Single(z => z.Name == zoneName);
        if (World.FindFirst<RockInteractable>() is { } rock && zoneName == "RoadCheck_Rock")
        {
            rock.activated = true;
            rock.GetComponent<Rigidbody>()!.IsKinematic = false;
        }
        var van = World.FindFirst<VehicleController>()!;
        var at = new Vector2(zone.Transform.Position.X, zone.Transform.Position.Z);
        var (blockAlong, _, ahead, _) = StoryLevelLayout.NearestOnRoad(at);
        var across = new Vector2(ahead.Y, -ahead.X);
        Park(van, at - ahead * 16f + across * offset, MathF.Atan2(ahead.X, ahead.Y) * MathUtil.Rad2Deg);
        van.Driver = World.CreateObject("Driver");

        var feed = TouchInput.Of(World).Feed("test");
        Vector2[] route = [at + ahead * 2f - across * offset * 0.5f, at + ahead * 30f - across * offset * 0.5f];
        int leg = 0;
        for (int i = 0; i < 60 * 16; i++)
        {
            var p = new Vector2(van.Transform.Position.X, van.Transform.Position.Z);
            if (leg == 0 && Vector2.Dot(p - at, ahead) > 1f) leg = 1;
            SteerToward(feed, van, route[leg], 20f);
            float past = StoryLevelLayout.NearestOnRoad(p).along - blockAlong;
            Assert.False(past > 4f && !zone.missionCompleted,
                $"the van is {past:F1} m past the block with {zone.obstacleCount + zone.enemyCount} still counted");
        }
    }

    /// <summary>Once the shoved rock or barricade is out of its zone the road counts as clear, though the block is
    /// still on the road in front of the van. Driven on up the road, keeping to its middle or to either side, the
    /// van is not held up by it and does not push it ahead: to the next block's approach, or from the barricade to
    /// the end of the road's approach.</summary>
    [Theory]
    [InlineData("RoadCheck_Rock", 0f)]
    [InlineData("RoadCheck_Rock", 1.5f)]
    [InlineData("RoadCheck_Rock", -1.5f)]
    [InlineData("RoadCheck_Barricade", 0f)]
    [InlineData("RoadCheck_Barricade", 1.5f)]
    [InlineData("RoadCheck_Barricade", -1.5f)]
    public void A_cleared_block_the_van_pushes_on_does_not_hold_it_up(string zoneName, float keepRight)
    {
        var zone = World.FindAll<RoadCheck>().Single(z => z.Name == zoneName);
        var rock = World.FindFirst<RockInteractable>()!;
        rock.activated = true;
        rock.GetComponent<Rigidbody>()!.IsKinematic = false;
        // shot first in play; here it would only walk at the van
        World.Destroy(World.FindFirst<BearAI>()!.GameObject);
        level.DriveVanInto(zone);
        Assert.True(zone.missionCompleted, zone.Name);

        var van = World.FindFirst<VehicleController>()!;
        var feed = TouchInput.Of(World).Feed("test");
        var goal = zoneName == "RoadCheck_Rock" ? StoryLevelLayout.BearBlock : StoryLevelLayout.EndTrigger;
        // short of the goal: the end of the road wins the game and stops the clock
        float goalAlong = StoryLevelLayout.NearestOnRoad(goal).along - 10f;
        float along = 0f;
        for (int i = 0; i < 60 * 12 && along < goalAlong; i++)
        {
            var p = new Vector2(van.Transform.Position.X, van.Transform.Position.Z);
            along = StoryLevelLayout.NearestOnRoad(p).along;
            var (ahead, direction) = StoryLevelLayout.PointAlongRoad(along + 8f);
            SteerToward(feed, van, ahead + new Vector2(direction.Y, -direction.X) * keepRight, 30f);
        }

        Assert.True(along >= goalAlong, $"the van is held up {goalAlong - along:F1} m short, at {van.Transform.Position}");
        // nor does it carry the block along, to shove it into the next block or wedge itself on it at a bend
        var nose = van.Transform.Position + van.Transform.Forward * (VanClearance.HalfLength + 1.5f) + Vector3.UnitY * 0.8f;
        var carried = World.Physics.OverlapSphere(nose, 1.5f, ~0, QueryTriggers.Ignore)
            .Where(c => c.AttachedRigidbody is { } body && body.GameObject != van.GameObject).Select(c => c.Name).ToList();
        Assert.True(carried.Count == 0, "on the van's nose: " + string.Join(", ", carried));
    }

    /// <summary>Logs thrown by the road are easily shoved on by the van; once their road is clear one that ends up in
    /// the next block's zone does not count there.</summary>
    [Fact]
    public void Debris_of_a_cleared_block_does_not_count_in_the_next_zone()
    {
        var logs = World.FindAll<LogInteractable>().ToList();
        var logZone = World.FindAll<RoadCheck>().Single(z => z.Name == "RoadCheck_Logs");
        var treeZone = World.FindAll<RoadCheck>().Single(z => z.Name == "RoadCheck_Tree");
        Assert.Equal(1, treeZone.obstacleCount);
        for (int i = 0; i < logs.Count; i++)
        {
            logs[i].Transform.Position = logZone.Transform.Position + new Vector3(12f, 0f, 4f * i);
            level.Host.Frames(3);
        }
        Assert.True(logZone.missionCompleted);

        logs[0].Transform.Position = treeZone.Transform.Position + new Vector3(0f, 1f, -2f);
        level.Host.Frames(3);

        Assert.Equal(1, treeZone.obstacleCount);
    }

    /// <summary>One frame of driving at <paramref name="target"/>, as a player steering by eye.</summary>
    private void SteerToward(InputFeed feed, VehicleController van, Vector2 target, float topKmh)
    {
        var to = target - new Vector2(van.Transform.Position.X, van.Transform.Position.Z);
        float turn = MathF.IEEERemainder(MathF.Atan2(to.X, to.Y) - MathF.Atan2(van.Transform.Forward.X, van.Transform.Forward.Z), MathF.Tau);
        feed.SetAxis(InputNames.Steer, Math.Clamp(-turn / 0.4f, -1f, 1f));
        feed.SetAxis(InputNames.Throttle, van.SpeedKmh < topKmh ? 1f : 0f);
        level.Host.Frames(1);
    }

    private void Park(VehicleController van, Vector2 at, float yaw)
    {
        var body = van.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        van.Transform.Position = new Vector3(at.X, World.FindFirst<Terrain>()!.SampleHeight(at.X, at.Y) + 0.5f, at.Y);
        van.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        level.Host.Frames(1);
        body.IsKinematic = false;
        level.Host.Seconds(0.5f);
    }

    private static (int X, int Y) Snap(Vector2 p) => ((int)MathF.Round(p.X / Cell), (int)MathF.Round(p.Y / Cell));

    /// <summary>Whether a ground point lies within <paramref name="margin"/> of a box's footprint.</summary>
    private static bool Inside(BoxCollider box, Vector2 p, float margin)
    {
        var local = box.Transform.InverseTransformPoint(new Vector3(p.X, box.Transform.Position.Y, p.Y)) - box.Center;
        var half = box.Size / 2f + new Vector3(margin);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Z) <= half.Z;
    }
}
