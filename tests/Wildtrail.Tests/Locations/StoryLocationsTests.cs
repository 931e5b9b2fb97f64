/*
 * Launches the real story level and checks its place triggers, opening fade, camp fire controller
 * and van paint. The constructor only prepares a host with a new data directory and a fixed seed;
 * each test launches the level itself, which leaves room to store a setting first. Frames or
 * seconds are then run before checking anything that the components do after the level is built.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Tests.Story;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Locations;

/// <summary>The places, the fade, the camp fire's controller and the van's paint as the story level builds them.</summary>
public sealed class StoryLocationsTests : IDisposable
{
    private readonly string dataDir = StoryWorld.NewDataDir();
    private readonly HeadlessHost host;

    public StoryLocationsTests()
    {
        host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false, Seed = 5 }, GameScenes.Register);
    }

    public void Dispose()
    {
        // The host is closed first, so the directory is not deleted while the host is still using
        // it.
        host.Dispose();
        TempDir.Delete(dataDir);
    }

    private World World => host.World;

    /// <summary>
    /// Gives the empty string when there is no manager, when its UI is switched off or when it has
    /// no text, so callers need no null checks.
    /// </summary>
    private static string Banner() =>
        ObjectiveUIManager.instance is { objectiveUI.ActiveSelf: true, objectiveText: { } text } ? text.Value : "";

    [Fact]
    public void The_places_are_triggers_off_the_look_ray_and_none_speaks_over_the_intro()
    {
        host.Launch(SceneIndices.StoryLevel);
        host.Seconds(1f);

        var areas = World.FindAll<Area>().ToList();
        // The comparison is by position, so the order in which the places are found matters as
        // well as their names.
        Assert.Equal(["Pine Forest", "Muddy Track", "Old Ridge", "Trail's End"], areas.Select(a => a.areaNameE));
        foreach (var area in areas)
        {
            // On this layer the large trigger boxes do not stop the player's look ray before it
            // reaches a usable thing.
            Assert.Equal(Layers.IgnoreRaycast, area.GameObject.Layer);
            Assert.True(area.GetComponent<BoxCollider>()!.IsTrigger, area.Name);
            Assert.Equal("Leaving " + area.areaNameE, area.areaNameL);
        }
        Assert.DoesNotContain("entering_location", World.Audio.History);
        Assert.StartsWith("Hi", Banner());
    }

    [Fact]
    public void Walking_into_a_place_announces_it()
    {
        host.Launch(SceneIndices.StoryLevel);
        host.Seconds(0.2f);
        var forest = World.FindAll<Area>().Single(a => a.areaNameE == "Pine Forest");
        var player = World.FindWithTag(Tags.Player)!;

        player.Transform.Position = forest.Transform.Position + new Vector3(0f, 1f, 0f);
        host.Frames(3);

        Assert.Equal("Pine Forest", Banner());
        Assert.Contains("entering_location", World.Audio.History);
    }

    [Fact]
    public void The_level_fades_in_from_black_without_taking_the_pointer()
    {
        host.Launch(SceneIndices.StoryLevel);
        host.Frames(1);
        var fade = World.FindFirst<FadeImageOnEnable>()!;
        Assert.False(fade.GetComponent<UIRect>()!.BlocksPointer);
        Assert.True(fade.img!.Color.A > 0.9f);

        host.Seconds(1.2f);
        Assert.Equal(Color.Black with { A = 0f }, fade.img.Color);
    }

    [Fact]
    public void The_camp_flames_carry_the_fire_controller_in_their_own_colour()
    {
        host.Launch(SceneIndices.StoryLevel);
        host.Frames(1);

        // Switched-off objects are searched too, and Single fails if there is no controller or
        // more than one.
        var controller = World.FindAll<VFX_FireController>(includeInactive: true).Single();
        Assert.Equal("CookingFire", controller.Name);
        Assert.Equal("CookingStation", controller.Transform.Parent!.GameObject.Name);
        var flames = Assert.Single(controller.fireParticleSystems!);
        Assert.Equal(controller.fireColor, flames.StartColor);
        // Rules out plain red, which the equality above would accept if both sides had it.
        Assert.NotEqual(Color.Red, controller.fireColor);
        Assert.Equal("FireLight", controller.fireLight!.Name);
        Assert.Equal(controller.fireWindDirection, flames.VelocityOverLifetime);
    }

    [Fact]
    public void The_van_wears_the_menu_choice_on_every_painted_panel()
    {
        // Stored before the launch, so the choice is in place whenever the level reads it.
        World.Store.SetInt(StoredKeys.VanColorIndex, 1);
        host.Launch(SceneIndices.StoryLevel);
        var van = World.FindWithTag(Tags.CamperVan)!;
        var body = van.Transform.Find(CamperVanBuilder.BodyName)!.GameObject.GetComponent<MeshRenderer>()!;
        var factoryPaint = body.Material;
        // The panels are picked by sharing the body's material, and this must happen before the
        // first frame, after which they no longer wear the factory colour.
        var painted = van.GetComponentsInChildren<MeshRenderer>().Where(r => r.Material == factoryPaint).ToList();
        // The first colour on offer is the van's own paint, so "no choice yet" looks as built.
        Assert.Equal(VanPaints.Colours[0], factoryPaint.Color);

        host.Frames(1);

        // Assert.All passes on an empty list, so the count is checked first.
        Assert.True(painted.Count >= 2, $"{painted.Count} painted panels");
        Assert.All(painted, r => Assert.Equal(VanPaints.Colours[1], r.Material.Color));
        // The shared material keeps its colour, so the panels were given other materials and
        // anything else using this one is not repainted.
        Assert.Equal(VanPaints.Colours[0], factoryPaint.Color);
        Assert.Single(World.Log.Lines, l => l.Text.StartsWith("Final Level : ", StringComparison.Ordinal));
    }
}
