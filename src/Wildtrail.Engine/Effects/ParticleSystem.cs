using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>Emits small particles (smoke, fire, blood). The renderer simulates and draws them.</summary>
public sealed class ParticleSystem : Component
{
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Particles per second while the object is active.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>When set, the rate is a random value between <see cref="EmissionRate"/> and this.</summary>
    public float? EmissionRateMax { get; set; }
    public float StartSize { get; set; } = 0.3f;
    public float EndSizeFactor { get; set; } = 1.5f;
    public float StartSpeed { get; set; } = 1f;
    public float Lifetime { get; set; } = 1.5f;
    public float SpreadRadius { get; set; } = 0.2f;

    /// <summary>Emit this many at once when the object is enabled (bursts such as blood).</summary>
    public int Burst { get; set; }

    public bool VelocityOverLifetimeEnabled { get; set; }
    public Vector3 VelocityOverLifetime { get; set; }
    public float Gravity { get; set; }
}
