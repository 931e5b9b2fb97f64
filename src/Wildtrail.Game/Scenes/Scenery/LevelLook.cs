/*
 * Holds one level's look as plain values and writes them into a world when Apply is called.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>A level's sky, fog, ambient light and sun.</summary>
public sealed record LevelLook(Color SkyTop, Color SkyHorizon, Color FogColor, float FogStart, float FogEnd, Color Ambient,
    Vector3 SunEuler, Color SunColor, float SunIntensity)
{
    /// <summary>
    /// A repeated call overwrites the render settings but creates another Sun object, so call this
    /// once per world.
    /// </summary>
    public void Apply(World world)
    {
        var look = world.RenderSettings;
        look.SkyTop = SkyTop;
        look.SkyHorizon = SkyHorizon;
        look.FogColor = FogColor;
        // Fog is switched on for every look; only the two distances and the colour vary.
        look.Fog = true;
        look.FogStart = FogStart;
        look.FogEnd = FogEnd;
        look.Ambient = Ambient;

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.FromEuler(SunEuler);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = SunColor;
        light.Intensity = SunIntensity;
    }
}
