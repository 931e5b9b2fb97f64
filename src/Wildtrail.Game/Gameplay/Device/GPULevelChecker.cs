using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Rates the machine into a graphics tier from its memory and processor figures, once, on its first frame.</summary>
public sealed class GPULevelChecker : Component
{
    public enum GraphicLevelGPUBased { High = 0, Standered = 1, Low = 2 }

    public float MaxAvrageValue = 4500f;
    public float HighLevelAvrage = 55f;
    public float StandardLevelAvrage = 35f;
    public static GraphicLevelGPUBased graphicLevelGPUBased = GraphicLevelGPUBased.High;

    protected override void OnFirstFrame()
    {
        var device = World.Device;
        // Summed wide: a machine reporting no memory limit gives int.MaxValue MB, which would wrap an int sum.
        long sum = (long)device.SystemMemoryMB + device.GraphicsMemoryMB + device.ProcessorCount + device.ProcessorFrequencyMHz;
        graphicLevelGPUBased = TierFor(sum);
        World.Log.Info("Final Level : " + graphicLevelGPUBased);
    }

    /// <summary>The tier for a sum of memory MB, graphics MB, processor count and MHz; a score that is not a
    /// number compares false everywhere and lands on Low.</summary>
    public GraphicLevelGPUBased TierFor(long figureSum)
    {
        float score = figureSum / 4f * 100f / MaxAvrageValue;
        if (score >= HighLevelAvrage) return GraphicLevelGPUBased.High;
        if (score >= StandardLevelAvrage) return GraphicLevelGPUBased.Standered;
        return GraphicLevelGPUBased.Low;
    }
}
