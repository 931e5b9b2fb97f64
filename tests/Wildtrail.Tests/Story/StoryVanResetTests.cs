using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Story;

/// <summary>In the story level a reset puts the van on the road near where it got stuck, but never past a road
/// block that still stands, and never on top of something.</summary>
public sealed class StoryVanResetTests : IDisposable
{
    private StoryLevelHost level = null!;

    public void Dispose() => level.Dispose();

    private World World => level.World;
    private VehicleController Van => World.FindFirst<VehicleController>()!;

    [Theory]
    [InlineData("standing", false)]
    [InlineData("cleared in play", false)]
    [InlineData("cleared in an earlier run", false)]
    [InlineData("standing", true)]
    public void A_van_on_its_side_past_the_log_block_comes_back_on_the_road_behind_it_while_it_stands(string logs, bool logOnTheRoad)
    {
        // an earlier run's clearing is marked in the store; the load takes the logs away and the zone never fires
        level = logs == "cleared in an earlier run"
            ? new StoryLevelHost("reset", beforeLaunch: dir => RawStore.Write(dir, [RawStore.Row.Int(StoredKeys.MissionCompleted(0), 1)]))
            : new StoryLevelHost("reset");
        var zone = World.FindAll<RoadCheck>().Single(z => z.Name == "RoadCheck_Logs");
        if (logs == "cleared in play")
        {
            foreach (var log in MissionManager.instance!.missionObstacles![0].obstacles!) World.Destroy(log);
            zone.missionCompleted = true;
        }
        bool blockCleared = logs != "standing";
        float block = StoryLevelLayout.NearestOnRoad(StoryLevelLayout.LogBlock).along;
        float zoneStart = block - zone.GetComponent<BoxCollider>()!.Size.Z / 2f;
        // Beside the gate's far end, where the road is clear: only the standing block keeps the van behind it.
        var (road, ahead) = StoryLevelLayout.PointAlongRoad(block + 5f);
        var beside = road + new Vector2(ahead.Y, -ahead.X) * 6.5f;
        Van.Transform.Position = new Vector3(beside.X, Ground(beside) + 1f, beside.Y);
        Van.Transform.Rotation = MathUtil.FromEuler(0f, MathF.Atan2(ahead.X, ahead.Y) * MathUtil.Rad2Deg, 90f);
        level.Host.Seconds(1f);
        float expected = blockCleared ? block + 5f : zoneStart - 2.6f;
        if (logOnTheRoad)
        {
            var (spot, _) = StoryLevelLayout.PointAlongRoad(expected - 1.5f);
            var log = World.CreateObject("ThrownLog");
            log.Transform.Position = new Vector3(spot.X, Ground(spot) + 0.4f, spot.Y);
            log.AddComponent<BoxCollider>().Size = new Vector3(3f, 0.7f, 0.7f);
            log.AddComponent<Rigidbody>().Mass = 2f;
            level.Host.Frames(2);
        }

        Van.ResetOnWheels();
        level.Host.Seconds(2f);

        var at = new Vector2(Van.Transform.Position.X, Van.Transform.Position.Z);
        var (along, _, _, offRoad) = StoryLevelLayout.NearestOnRoad(at);
        Assert.True(offRoad < 0.5f, $"{offRoad:F1} m off the road");
        if (logOnTheRoad) Assert.True(along < expected - 3f, $"set down at {along:F1}, on the log near {expected - 1.5f:F1}");
        else Assert.InRange(along, expected - 2f, expected + 0.5f);
        Assert.True(Van.Transform.Up.Y > 0.99f);
        Assert.True(Vector2.Dot(new Vector2(Van.Transform.Forward.X, Van.Transform.Forward.Z), ahead) > 0.95f, "it should face on up the road");
        Assert.All(Van.Wheels, w => Assert.True(w.IsGrounded, w.Name));
    }

    private float Ground(Vector2 p) => World.FindFirst<Terrain>()!.SampleHeight(p.X, p.Y);
}
