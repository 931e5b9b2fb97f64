using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Hunting;

/// <summary>On the hunting ground a reset stands the van up where it is when there is room, and otherwise on the
/// nearest free spot towards the track, never inside a tree; asked for again where it left the van, it takes the
/// van further on.</summary>
public sealed class HuntingVanResetTests : IDisposable
{
    private readonly HuntingLevelHost level = new("hunting-reset");

    public void Dispose() => level.Dispose();

    private World World => level.World;
    private VehicleController Van => World.FindFirst<VehicleController>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_van_on_its_side_is_set_down_with_room_round_it(bool amongTrees)
    {
        var start = amongTrees ? TreeFarFromTheTrack() : OpenSpotFarFromTheTrack();
        Van.Transform.Position = new Vector3(start.X, Ground(start) + 1f, start.Y);
        Van.Transform.Rotation = MathUtil.FromEuler(0f, 30f, 90f);
        level.Host.Seconds(1f);
        var lying = new Vector2(Van.Transform.Position.X, Van.Transform.Position.Z);

        Van.ResetOnWheels();
        level.Host.Seconds(2f);

        var at = new Vector2(Van.Transform.Position.X, Van.Transform.Position.Z);
        // on its wheels, on ground that may slope a little
        Assert.True(Van.Transform.Up.Y > 0.9f, $"the van is not on its wheels: up {Van.Transform.Up}");
        Assert.True(VanClearance.IsClear(World, Van.GameObject, Van.Transform.Position, Van.Transform.Forward), $"set down on something at {at}");
        float moved = Vector2.Distance(lying, at);
        if (amongTrees) Assert.InRange(moved, 1f, HuntingLevelLayout.DistanceToTrack(lying) + 1f);
        else Assert.True(moved < 0.5f, $"moved {moved:F1} m from a free spot");
    }

    [Fact]
    public void A_van_in_the_lake_is_set_down_where_the_water_is_shallow()
    {
        var lake = HuntingLevelLayout.Lake;
        Van.Transform.Position = new Vector3(lake.X, Ground(lake) + 1f, lake.Y);
        Van.Transform.Rotation = MathUtil.FromEuler(0f, 0f, 90f);
        level.Host.Seconds(1f);

        Van.ResetOnWheels();
        level.Host.Seconds(2f);

        var at = new Vector2(Van.Transform.Position.X, Van.Transform.Position.Z);
        float depth = HuntingLevelLayout.WaterLevel - Ground(at);
        Assert.True(depth <= LakeShoreFence.MaxWadingDepth, $"set down at {at} in water {depth:0.00} m deep");
        Assert.True(VanClearance.IsClear(World, Van.GameObject, Van.Transform.Position, Van.Transform.Forward), $"set down on something at {at}");
    }

    [Fact]
    public void A_van_reset_again_where_the_last_reset_left_it_goes_on_towards_the_track()
    {
        var start = OpenSpotFarFromTheTrack();
        Van.Transform.Position = new Vector3(start.X, Ground(start) + 0.7f, start.Y);
        level.Host.Seconds(1f);

        var distances = new List<float>();
        for (int reset = 0; reset < 3; reset++)
        {
            Van.ResetOnWheels();
            level.Host.Seconds(1f);
            distances.Add(HuntingLevelLayout.DistanceToTrack(new Vector2(Van.Transform.Position.X, Van.Transform.Position.Z)));
            Assert.True(VanClearance.IsClear(World, Van.GameObject, Van.Transform.Position, Van.Transform.Forward), $"reset {reset} set it down on something");
        }

        // the first stands it up where it is; each repeat takes it further on
        Assert.InRange(HuntingLevelLayout.DistanceToTrack(start) - distances[0], -0.5f, 0.5f);
        Assert.True(distances[1] < distances[0] - 2f, $"the second reset left the van {distances[1]:F1} m from the track, the first {distances[0]:F1} m");
        Assert.True(distances[2] < distances[1] - 2f, $"the third reset left the van {distances[2]:F1} m from the track, the second {distances[1]:F1} m");
    }

    /// <summary>A tree of the woods well away from the track, where a van stood upright would stand in its trunk.</summary>
    private Vector2 TreeFarFromTheTrack()
    {
        var forest = World.Objects.Single(o => o.Name == HuntingPlanter.ForestName).Transform;
        foreach (var collider in World.FindAll<Collider>())
        {
            var p = new Vector2(collider.Transform.Position.X, collider.Transform.Position.Z);
            if (Under(collider.Transform, forest) && HuntingLevelLayout.DistanceToTrack(p) > 30f && p.Length() < 250f) return p;
        }
        throw new InvalidOperationException("no tree away from the track");
    }

    /// <summary>Open ground beside the track, with nothing the van would stand in.</summary>
    private Vector2 OpenSpotFarFromTheTrack()
    {
        for (float x = 60f; x < 250f; x += 7f)
            for (float z = -100f; z < 100f; z += 7f)
            {
                var p = new Vector2(x, z);
                var centre = new Vector3(x, Ground(p) + 0.7f, z);
                if (HuntingLevelLayout.DistanceToTrack(p) > 20f && VanClearance.IsClear(World, Van.GameObject, centre, Vector3.UnitX)
                    && VanClearance.IsClear(World, Van.GameObject, centre, Vector3.UnitZ)) return p;
            }
        throw new InvalidOperationException("no open ground");
    }

    private static bool Under(Transform t, Transform root)
    {
        for (var p = t.Parent; p is not null; p = p.Parent) if (p == root) return true;
        return false;
    }

    private float Ground(Vector2 p) => World.FindFirst<Terrain>()!.SampleHeight(p.X, p.Y);
}
