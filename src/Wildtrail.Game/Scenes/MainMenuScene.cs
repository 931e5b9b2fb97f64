using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.HudWidgets;

namespace Wildtrail.Game.Scenes;

/// <summary>
/// Build index 1, the main menu. The panels, in navigation order: 0 home, 1 trail, 2 time of day, 3 the
/// ranger's briefing (the typewriter), 4 rifle rack, 5 van paint, and in the full set 6 the trip recap; the
/// short set ends at the paint, whose "continue" then goes straight into play. Over them: the settings card,
/// the daily reward (shown before the menu starts) and the loading screen. The menu sits on the canvas,
/// which <see cref="MainMenuUIManager.AfterStory"/> switches on; the daily reward is added after it.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build(World world)
    {
        var canvas = Canvas(world, "Main Menu Canvas");
        canvas.GetComponent<Canvas>()!.ShrinkToFit = true;
        ForestBackdrop.Build(canvas);
        var menu = canvas.AddComponent<MainMenuUIManager>();
        menu.curMode = SceneIndices.StoryLevel;
        menu.click = ClickSource(canvas);
        var m = new MenuContext(canvas, menu);
        var marks = canvas.AddComponent<MenuChoiceMarks>();
        marks.menu = menu;
        var typewriter = world.CreateObject("Typewriter", canvas.Transform).AddComponent<Typewriter>();

        var trails = MenuOptions.Trails();
        GameObject? settings = null;
        var home = TripPanels.Home(m, () => settings?.SetActive(true));
        var trail = TripPanels.Trail(m, trails);
        var time = TripPanels.TimeOfDay(m, MenuOptions.Times());
        var briefing = TripPanels.Briefing(m, MenuOptions.TrailNotes(), typewriter);
        var rifles = HuntingRifles.Data();
        var rack = LoadoutPanels.RifleRack(m, rifles);
        var paint = LoadoutPanels.VanPaint(m, MenuOptions.Paints(), marks);
        var ready = TripPanels.Ready(m, rifles[0].gunId);
        menu.panels = [home, trail, time, briefing, rack, paint, ready];
        menu.shortPanels = [home, trail, time, briefing, rack, paint];
        marks.defaultGunId = rifles[0].gunId;
        marks.options = m.Options;

        var keysHint = KeysHint(canvas, BottomCentre, new Vector2(0f, -10f), 700f, escape: "back");
        settings = MenuOverlays.Settings(m);
        DailyRewardPanel.Build(m);
        menu.loadingPanel = MenuOverlays.Loading(m, MenuOptions.LoadingTips());

        Keyboard(canvas, m.Screens).keysHint = keysHint;
    }

    private static AudioSource ClickSource(GameObject canvas)
    {
        var source = canvas.World.CreateObject("click", canvas.Transform).AddComponent<AudioSource>();
        source.Clip = SoundClips.ButtonClick();
        return source;
    }
}
