/*
 * Drives the child particle systems and one light from three stored settings: colour, intensity
 * and wind. Creation records each system's emission rate and start size as its base, then applies
 * the settings. Each setter stores one value and reapplies the whole set, so a public field
 * written directly shows only at the next apply.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Drives the particle systems under a fire and one light from a colour, an intensity and a wind.
/// Rate and size are always base × intensity, with the bases recorded once, so applying again never compounds.</summary>
public sealed class VFX_FireController : Component
{
    private const float MaxIntensity = 4f;

    public Color fireColor = new(1f, 0f, 0f, 1f);
    public float fireIntensity = 1f;
    public Vector3 fireWindDirection = Vector3.Zero;
    public List<ParticleSystem>? fireParticleSystems;
    public List<float>? defaultFireRateValues;
    public List<float>? defaultFireStartSizeValues;
    public Light? fireLight;

    protected override void OnCreated()
    {
        FindFireParts();
        ApplySettings();
    }

    public void SetFireColor(Color newColor)
    {
        fireColor = newColor;
        ApplySettings();
    }

    public void SetFireIntensity(float newIntensity)
    {
        // Math.Clamp returns NaN for NaN, so without this check it would reach the rates, the
        // sizes and the light.
        if (float.IsNaN(newIntensity))
        {
            World.Log.Warning($"Fire intensity is not a number; keeping {fireIntensity}");
            return;
        }
        // Out-of-range values are pulled to the nearest end: 6 becomes 4, -1 becomes 0.
        fireIntensity = Math.Clamp(newIntensity, 0f, MaxIntensity);
        ApplySettings();
    }

    public void SetFireWindDirection(Vector3 newWindDirection)
    {
        fireWindDirection = newWindDirection;
        ApplySettings();
    }

    public Color GetFireColor() => fireColor;
    public float GetFireIntensity() => fireIntensity;
    public Vector3 GetFireWindDirection() => fireWindDirection;

    private void FindFireParts()
    {
        fireParticleSystems = GameObject.GetComponentsInChildren<ParticleSystem>().ToList();
        // A system that is not alive still gets an entry of 0, because the three lists are read
        // with one shared index.
        defaultFireRateValues = fireParticleSystems.Select(p => p.IsAlive() ? p.EmissionRate : 0f).ToList();
        defaultFireStartSizeValues = fireParticleSystems.Select(p => p.IsAlive() ? p.StartSize : 0f).ToList();
        fireLight = GetComponentInChildren<Light>();
    }

    private void ApplySettings()
    {
        // Scans again when a list is missing, empty or of another length, since the loop below
        // indexes all three by position.
        if (fireParticleSystems is not { Count: > 0 } || defaultFireRateValues is null || defaultFireStartSizeValues is null ||
            defaultFireRateValues.Count != fireParticleSystems.Count || defaultFireStartSizeValues.Count != fireParticleSystems.Count)
            FindFireParts();

        for (int i = 0; i < fireParticleSystems!.Count; i++)
        {
            var system = fireParticleSystems[i];
            if (!system.IsAlive()) continue;
            system.StartColor = fireColor;
            // A base rate of 20 at intensity 1.5 emits 30; intensity 0 stops emission.
            float rate = defaultFireRateValues![i] * fireIntensity;
            system.EmissionRate = rate;
            // A random range stays a range, pinned at both ends.
            if (system.EmissionRateMax is not null) system.EmissionRateMax = rate;
            system.StartSize = defaultFireStartSizeValues![i] * fireIntensity;
            // Wind reaches just the systems that already have velocity over lifetime switched on.
            if (system.VelocityOverLifetimeEnabled) system.VelocityOverLifetime = fireWindDirection;
        }

        if (fireLight.IsAlive())
        {
            fireLight.Intensity = fireIntensity;
            fireLight.Color = fireColor;
        }
    }
}
