/*
 * Exercises a fire controller that drives the particle systems and light on and below its object.
 * FireRig builds a fire whose parts differ on purpose: a fixed rate, a random rate, a switched-off
 * system and a wind module that is on for the flames only. Tests create the world from the rig,
 * call the controller's setters directly and read the results straight off the parts. No frame is
 * needed for this, because the controller has found its parts by the time the world is built; only
 * the destruction test plays one.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Story;

namespace Wildtrail.Tests.Effects;

public sealed class FireControllerTests
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Vector3 SparkDrift = new(0f, 2f, 0f);

    /// <summary>Flames with a wind module on the root, sparks with a random rate below it, a glow, and an
    /// ember system that is switched off when the controller looks.</summary>
    private sealed class FireRig
    {
        public ParticleSystem Flames = null!;
        public ParticleSystem Sparks = null!;
        public ParticleSystem Embers = null!;
        public Light Glow = null!;
        public VFX_FireController Controller = null!;

        public void Build(World world)
        {
            var fire = world.CreateObject("Fire");
            Flames = fire.AddComponent<ParticleSystem>();
            Flames.EmissionRate = 40f;
            Flames.StartSize = 0.25f;
            Flames.VelocityOverLifetimeEnabled = true;

            Sparks = world.CreateObject("Sparks", fire.Transform).AddComponent<ParticleSystem>();
            Sparks.EmissionRate = 10f;
            Sparks.EmissionRateMax = 20f;
            Sparks.StartSize = 0.05f;
            Sparks.VelocityOverLifetime = SparkDrift;

            var embers = world.CreateObject("Embers", fire.Transform);
            Embers = embers.AddComponent<ParticleSystem>();
            Embers.StartColor = Color.White;
            // Switched off before the controller is added, so the search for systems passes it
            // over and its white start colour survives.
            embers.SetActive(false);

            Glow = world.CreateObject("Glow", fire.Transform).AddComponent<Light>();
            // Differs from the default intensity of 1, so the creation test can tell that the
            // controller really wrote to the light.
            Glow.Intensity = 3f;
            Controller = fire.AddComponent<VFX_FireController>();
        }
    }

    [Fact]
    public void Creation_records_the_bases_and_applies_the_defaults_to_what_is_active()
    {
        var rig = new FireRig();
        using var w = new StoryWorld(rig.Build);

        Assert.Equal([rig.Flames, rig.Sparks], rig.Controller.fireParticleSystems!);
        // For the sparks' random rate of 10 to 20 the recorded base is the lower end, 10.
        Assert.Equal([40f, 10f], rig.Controller.defaultFireRateValues!);
        Assert.Equal([0.25f, 0.05f], rig.Controller.defaultFireStartSizeValues!);
        Assert.Same(rig.Glow, rig.Controller.fireLight);
        Assert.Equal(Red, rig.Flames.StartColor);
        Assert.Equal(Red, rig.Sparks.StartColor);
        Assert.Equal(Color.White, rig.Embers.StartColor);
        Assert.Equal((1f, Red), (rig.Glow.Intensity, rig.Glow.Color));
    }

    /// <summary>
    /// Requests are held to the range 0 to 4: 5 is stored as 4 and -1 as 0, and the parts follow
    /// the stored value, not the one asked for.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 2f)]
    [InlineData(5f, 4f)]
    [InlineData(-1f, 0f)]
    public void Intensity_scales_rate_and_size_from_the_bases_and_sets_the_light(float asked, float stored)
    {
        var rig = new FireRig();
        using var w = new StoryWorld(rig.Build);

        rig.Controller.SetFireIntensity(asked);

        Assert.Equal(stored, rig.Controller.GetFireIntensity());
        Assert.Equal(40f * stored, rig.Flames.EmissionRate);
        // A fixed rate must stay fixed: scaling may not give the flames an upper end they did not
        // have.
        Assert.Null(rig.Flames.EmissionRateMax);
        Assert.Equal(0.25f * stored, rig.Flames.StartSize);
        Assert.Equal(stored, rig.Glow.Intensity);
        // The random range becomes a fixed one, both ends at base × intensity.
        Assert.Equal((10f * stored, 10f * stored), (rig.Sparks.EmissionRate, rig.Sparks.EmissionRateMax));
    }

    [Fact]
    public void Going_up_and_back_down_restores_the_bases_exactly()
    {
        var rig = new FireRig();
        using var w = new StoryWorld(rig.Build);

        rig.Controller.SetFireIntensity(2f);
        // The repeat catches scaling from the current value instead of the base: the flames would
        // go 40, 80, 160 and stay at 160 when set back to 1.
        rig.Controller.SetFireIntensity(2f);
        rig.Controller.SetFireIntensity(1f);

        Assert.Equal((40f, 0.25f), (rig.Flames.EmissionRate, rig.Flames.StartSize));
        // The upper end comes back as 10, not 20, since the first change already turned the range
        // into a fixed rate.
        Assert.Equal((10f, 10f, 0.05f), (rig.Sparks.EmissionRate, rig.Sparks.EmissionRateMax, rig.Sparks.StartSize));
    }

    [Fact]
    public void Colour_and_wind_reach_the_systems_and_wind_only_where_the_module_is_on()
    {
        var rig = new FireRig();
        using var w = new StoryWorld(rig.Build);
        var blue = new Color(0.2f, 0.4f, 1f);
        var breeze = new Vector3(1f, 0.5f, -2f);

        rig.Controller.SetFireColor(blue);
        rig.Controller.SetFireWindDirection(breeze);

        Assert.Equal((blue, breeze), (rig.Controller.GetFireColor(), rig.Controller.GetFireWindDirection()));
        Assert.Equal((blue, breeze), (rig.Flames.StartColor, rig.Flames.VelocityOverLifetime));
        // The sparks take the colour but keep their own drift, because their velocity module was
        // never switched on.
        Assert.Equal((blue, SparkDrift), (rig.Sparks.StartColor, rig.Sparks.VelocityOverLifetime));
        Assert.Equal(blue, rig.Glow.Color);
    }

    [Fact]
    public void Parts_destroyed_after_they_were_found_are_skipped()
    {
        var rig = new FireRig();
        using var w = new StoryWorld(rig.Build);
        w.World.Destroy(rig.Sparks.GameObject);
        w.World.Destroy(rig.Glow.GameObject);
        // Destruction is carried out at the end of a frame, so one must pass before the controller
        // holds references to dead parts.
        w.Frames(1);

        rig.Controller.SetFireIntensity(2f);

        Assert.Equal(80f, rig.Flames.EmissionRate);
        Assert.Empty(w.World.Log.Errors);
    }

    [Fact]
    public void A_fire_with_nothing_below_it_keeps_its_settings_and_does_not_fail()
    {
        VFX_FireController controller = null!;
        using var w = new StoryWorld(world => controller = world.CreateObject("BareFire").AddComponent<VFX_FireController>());

        controller.SetFireIntensity(3f);
        // NaN is ignored rather than stored or turned into a limit, so the 3 set just before
        // remains.
        controller.SetFireIntensity(float.NaN);

        Assert.Equal(3f, controller.GetFireIntensity());
        Assert.Empty(controller.fireParticleSystems!);
        Assert.Null(controller.fireLight);
        Assert.Empty(w.World.Log.Errors);
    }
}
