using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Scenery;

/// <summary>Walking straight at the edge of a level's ground, whichever way, ends on the ground: nobody falls
/// off the end of the world.</summary>
public sealed class TerrainEdgeTests
{
    /// <summary>Where the walk starts, in from the ground's edge.</summary>
    private const float StartInside = 60f;

    [Theory]
    [InlineData("story", 0)]
    [InlineData("story", 90)]
    [InlineData("story", 225)]
    [InlineData("hunting", 0)]
    [InlineData("hunting", 45)]
    [InlineData("hunting", 180)]
    [InlineData("hunting", 270)]
    public void A_walker_heading_for_the_edge_stays_on_the_ground(string levelName, int bearing)
    {
        using var level = new EdgeLevel(levelName);
        var player = new StoryPlayer(level.Host);
        var (start, outward) = level.Approach(bearing);
        player.Teleport(new Vector3(start.X, player.Ground(new Vector3(start.X, 0f, start.Y)), start.Y));
        player.Face(new Vector3(outward.X, 0f, outward.Y));

        var feed = TouchInput.Of(level.World).Feed("test");
        feed.SetAxis(InputNames.Vertical, 1f);
        level.Host.GameSeconds(45f);
        feed.SetAxis(InputNames.Vertical, 0f);

        var feet = player.Body.Transform.Position;
        Assert.True(Vector2.Distance(start, new Vector2(feet.X, feet.Z)) > 10f, $"walked only from {start} to {feet}");
        level.AssertOnTheGround(feet, player.Ground(feet));
    }

    /// <summary>One of the two levels on the headless host, with its ground's square.</summary>
    private sealed class EdgeLevel : IDisposable
    {
        private readonly IDisposable owner;
        private readonly Vector3 origin;
        private readonly float size;

        public EdgeLevel(string name)
        {
            if (name == "story")
            {
                var story = new StoryLevelHost("edge-story");
                (owner, Host, origin, size) = (story, story.Host, StoryLevelLayout.TerrainOrigin, StoryLevelLayout.TerrainSize);
            }
            else
            {
                var hunting = new HuntingLevelHost("edge-hunting");
                (owner, Host, origin, size) = (hunting, hunting.Host, HuntingLevelLayout.TerrainOrigin, HuntingLevelLayout.TerrainSize);
            }
        }

        public HeadlessHost Host { get; }
        public World World => Host.World;
        private Vector2 Centre => new(origin.X + size / 2f, origin.Z + size / 2f);

        /// <summary>A point <see cref="StartInside"/> in from the edge at a bearing from the centre (0 north, 90
        /// east; 45 heads for a corner), and the way out from there.</summary>
        public (Vector2 start, Vector2 outward) Approach(int bearing)
        {
            float angle = bearing * MathUtil.Deg2Rad;
            var outward = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            float toEdge = size / 2f / MathF.Max(MathF.Abs(outward.X), MathF.Abs(outward.Y));
            return (Centre + outward * (toEdge - StartInside), outward);
        }

        /// <summary>Still over the ground, at least a few metres in from its edge, and standing on it rather than falling.</summary>
        public void AssertOnTheGround(Vector3 at, float groundHeight)
        {
            float fromCentre = MathF.Max(MathF.Abs(at.X - Centre.X), MathF.Abs(at.Z - Centre.Y));
            Assert.True(fromCentre < size / 2f - 3f, $"ended {size / 2f - fromCentre:0.0} m from the edge, at {at}");
            Assert.True(MathF.Abs(at.Y - groundHeight) < 2.5f, $"at {at}, {at.Y - groundHeight:0.0} m off the ground");
        }

        public void Dispose() => owner.Dispose();
    }
}
