using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Scenery;

/// <summary>A chase camera keeps out of a fir only where the fir's camera volume reaches: the volume must fill
/// the lowest tier of branches at the heights the camera rides at, or the camera ends up inside the needles.</summary>
public sealed class FirCrownVolumeTests
{
    [Theory]
    [InlineData(6f)]
    [InlineData(12f)]
    [InlineData(16f)]
    public void Points_well_inside_the_lowest_branches_lie_in_the_camera_volume(float height)
    {
        var dir = TempDir.New("fir");
        try
        {
            using var world = new World(new EngineSettings { DataDir = dir, LogToConsole = false });
            var fir = ForestModels.Conifer(world.CreateObject("Forest"), new SceneryPalette(), Vector3.Zero, height, 0f, 0);
            // the lowest tier as it is drawn: a cone, widest at its foot
            var tier = fir.Transform.Find("Crown0")!;
            float foot = tier.LocalPosition.Y - tier.LocalScale.Y / 2f, tierHeight = tier.LocalScale.Y, tierRadius = tier.LocalScale.X / 2f;
            var missed = new List<string>();
            foreach (float share in new[] { 0.2f, 0.25f, 0.3f })
            {
                float y = share * height;
                float branches = tierRadius * (1f - (y - foot) / tierHeight);
                for (int bearing = 0; bearing < 360; bearing += 45)
                {
                    float a = bearing * MathUtil.Deg2Rad;
                    var point = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (branches * 0.85f) + Vector3.UnitY * y;
                    if (world.Physics.OverlapSphere(point, 0.01f, 1 << Layers.Foliage).Count == 0) missed.Add($"{point}");
                }
            }
            Assert.Empty(missed);
        }
        finally
        {
            TempDir.Delete(dir);
        }
    }
}
