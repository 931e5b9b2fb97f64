/*
 * Moves a tagged walker into and out of a trigger volume and checks the banner texts and the
 * arrival sound that Area produces. AreaRig builds the story rig, the sound manager, the volume
 * and the walker; each test then sets the walker's tag before calling Visit. Visit changes the
 * position directly and runs frames on each side, so that the entry and the exit are both noticed.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Story;

namespace Wildtrail.Tests.Locations;

public sealed class AreaTests
{
    private const string Arrival = "entering_location";
    /// <summary>
    /// This is also the centre of the volume, which is 6 deep and so covers z from 17 to 23.
    /// Outside, at z -30, is far clear of it.
    /// </summary>
    private static readonly Vector3 Inside = new(0f, 1f, 20f);
    private static readonly Vector3 Outside = new(0f, 1f, -30f);

    private sealed class AreaRig
    {
        public readonly StoryRig Story = new(withMissions: false);
        public GameObject Walker = null!;
        public Area Area = null!;

        public void Build(World world)
        {
            Story.Build(world);
            var sounds = world.CreateObject("SoundManager");
            var manager = sounds.AddComponent<SoundManager>();
            manager.uiSource = sounds.AddComponent<AudioSource>();
            SoundClips.AssignTo(manager);

            var volume = world.CreateObject("Area_Glade");
            volume.Transform.Position = Inside;
            var box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(8f, 4f, 6f);
            box.IsTrigger = true;
            Area = volume.AddComponent<Area>();
            Area.areaNameE = "Glade";
            Area.areaNameL = "Leaving Glade";

            Walker = world.CreateObject("Walker");
            Walker.Transform.Position = Outside;
            // Gravity does not pull a kinematic body down, so the walker stays where Visit puts
            // it.
            Walker.AddComponent<Rigidbody>().IsKinematic = true;
            Walker.AddComponent<BoxCollider>().Size = Vector3.One;
        }
    }

    /// <summary>
    /// Counts since the world began, not since the last visit, which is why a second visit expects
    /// 2.
    /// </summary>
    private static int Arrivals(StoryWorld w) => w.World.Audio.History.Count(n => n == Arrival);

    private static void Visit(StoryWorld w, GameObject who, Action? whileInside = null)
    {
        who.Transform.Position = Inside;
        w.Frames(3);
        // The callback runs between entry and exit, the moment to read the entering text before
        // the leaving text replaces it.
        whileInside?.Invoke();
        who.Transform.Position = Outside;
        w.Frames(3);
    }

    [Fact]
    public void Walking_in_and_out_shows_both_texts_and_plays_the_sound_once_per_entry()
    {
        var rig = new AreaRig();
        using var w = new StoryWorld(rig.Build);
        rig.Walker.Tag = Tags.Player;
        w.Frames(2);

        string seenInside = "";
        Visit(w, rig.Walker, () => seenInside = rig.Story.BannerShown);
        Assert.Equal("Glade", seenInside);
        Assert.Equal("Leaving Glade", rig.Story.BannerShown);
        Assert.Equal(1, Arrivals(w));

        Visit(w, rig.Walker);
        Assert.Equal(2, Arrivals(w));
    }

    /// <summary>
    /// CamperVan and Van are separate tags, and of the two only Van is announced.
    /// </summary>
    [Theory]
    [InlineData(Tags.Player, true)]
    [InlineData(Tags.Van, true)]
    [InlineData(Tags.CamperVan, false)]
    [InlineData("Untagged", false)]
    [InlineData(Tags.Enemy, false)]
    public void Only_the_player_and_the_van_are_announced(string tag, bool announced)
    {
        var rig = new AreaRig();
        using var w = new StoryWorld(rig.Build);
        rig.Walker.Tag = tag;
        w.Frames(2);

        Visit(w, rig.Walker);

        Assert.Equal(announced ? 1 : 0, Arrivals(w));
        Assert.Equal(announced ? "Leaving Glade" : "", rig.Story.BannerShown);
    }

    [Fact]
    public void An_empty_leaving_text_shows_an_empty_banner_message()
    {
        var rig = new AreaRig();
        using var w = new StoryWorld(rig.Build);
        rig.Walker.Tag = Tags.Van;
        rig.Area.areaNameL = "";
        w.Frames(2);

        Visit(w, rig.Walker);

        // An empty text alone would look the same as no announcement; the active root shows that
        // the banner did appear.
        Assert.True(rig.Story.BannerRoot.ActiveSelf);
        Assert.Equal("", rig.Story.BannerText.Value);
    }
}
