using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Story;

/// <summary>The fallen logs count as a road block while they lie in the van's way, not once they are off the
/// road: a player cannot get past the gate's boulders, so a log thrown from the road's edge lands on them.</summary>
public sealed class LogThrowTests : IDisposable
{
    private readonly StoryLevelHost level = new("logthrow");

    public void Dispose() => level.Dispose();

    private World World => level.World;
    private RoadCheck Zone => World.FindAll<RoadCheck>().Single(z => z.Name == "RoadCheck_Logs");
    private static Vector3 Block => new(StoryLevelLayout.LogBlock.X, 0f, StoryLevelLayout.LogBlock.Y);
    private static float RoadYaw => StoryRoadBlocks.RoadYaw(StoryLevelLayout.LogBlock);
    private static Vector3 Across => new(MathF.Cos(RoadYaw * MathUtil.Deg2Rad), 0f, -MathF.Sin(RoadYaw * MathUtil.Deg2Rad));

    [Fact]
    public void Logs_thrown_outwards_from_the_edge_of_the_road_clear_it()
    {
        var player = new StoryPlayer(level.Host);
        foreach (var log in World.FindAll<LogInteractable>().ToList())
        {
            player.StandAndLook(log.Transform.Position, log.Transform.Position - Vector3.UnitZ * 3f, 1.8f);
            player.Press(InputNames.KeyUse);
            Assert.True(log.isHeld, log.Name);
            // as far out as the boulders let a player walk
            var edge = Block - Across * 2.6f;
            player.Teleport(edge with { Y = player.Ground(edge) });
            player.Face(-Across);
            level.Host.Frames(2);
            player.Press(InputNames.KeyUse);
            level.Host.Seconds(2f);
        }

        Assert.Equal(0, Zone.obstacleCount);
        Assert.True(World.Log.Contains("Road Cleared!"));
    }

    /// <summary>One log laid along the road at a distance from its centre line; the other two stay where they fell.</summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(2.8f, false)] // against the boulders' inner faces
    [InlineData(4.5f, false)] // up on the boulders
    public void A_log_along_the_road_counts_only_in_the_van_s_way(float fromCentre, bool counted)
    {
        var log = World.FindAll<LogInteractable>().First();
        var at = Block + Across * fromCentre;
        log.Transform.Position = at with { Y = World.FindFirst<Terrain>()!.SampleHeight(at.X, at.Z) + 1f };
        // the log's length lies along its own X axis
        log.Transform.EulerAngles = new Vector3(0f, RoadYaw + 90f, 0f);
        level.Host.Frames(3);

        Assert.Equal(counted ? 3 : 2, Zone.obstacleCount);
    }
}
