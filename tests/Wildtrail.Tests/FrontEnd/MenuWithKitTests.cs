/*
 * Runs the menu from a MenuRig inside a KitHost and judges most of it by the lines the kit's log
 * gains. Menu() builds the pair, Events() reduces the log to the design events, and SetPair()
 * writes a placement's two static switches through reflection. Switches and stored values have to
 * be in place before the menu call under test, because they decide its outcome. Where ads are
 * concerned, a count of log lines taken just before the call separates its output from earlier
 * lines.
 */
using System.Reflection;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Sdk.Simulation;
using Wildtrail.Tests.AdsKit;

namespace Wildtrail.Tests.FrontEnd;

/// <summary>The menu over the real ads kit: which panel set the switches choose, the design event of every
/// move, and the placements with their switch pairs.</summary>
public sealed class MenuWithKitTests
{
    /// <summary>
    /// These two lines tell which network was asked; they are compared as whole lines, so they must
    /// match the logged text exactly.
    /// </summary>
    private const string MaxCall = "Inters AppLovin Show Call";
    private const string AdmobCall = "Vesk >> Admob:iad:ShowCall";

    private static (KitHost kit, MenuRig rig) Menu()
    {
        // Mode 3 is the scene index registered below with an empty level, so PlayGame has
        // something to load.
        var rig = new MenuRig { CurMode = 3 };
        var kit = new KitHost(scene: rig.Build).Started();
        kit.World.Scenes.Register(3, "HuntingFixture", _ => { });
        return (kit, rig);
    }

    /// <summary>
    /// Keeps the log's order and cuts the prefix, so "FB_Design_Home_Panel_open_1" is returned as
    /// "Home_Panel_open_1".
    /// </summary>
    private static List<string> Events(KitHost kit) =>
        kit.LogTexts.Where(t => t.StartsWith("FB_Design_", StringComparison.Ordinal)).Select(t => t["FB_Design_".Length..]).ToList();

    /// <summary>
    /// The two switches are opposite in each row, so reading the wrong one would choose the wrong
    /// set.
    /// </summary>
    public static TheoryData<bool, bool, bool, int, bool> Starts => new()
    {
        // first start ever: the first switch decides
        { true, true, false, 1, true },
        { true, false, true, 1, false },
        // later starts: the second switch decides
        { false, true, false, 2, false },
        { false, false, true, 2, true },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_start_chooses_the_set_by_the_switch_of_a_first_or_later_start_and_names_the_session(
        bool firstEver, bool allPanelsFirst, bool allPanelsSecond, int session, bool fullSet)
    {
        var (kit, rig) = Menu();
        using var _ = kit;
        // A stored 1 makes this a later start, which is why the session is then expected to be 2
        // and not 1.
        if (!firstEver) kit.World.Store.SetInt(StoredKeys.ItsFirstTime, 1);
        Quen_AdIDs.enableAllPanelsFirst = allPanelsFirst;
        Quen_AdIDs.enableAllPanelsSecond = allPanelsSecond;

        rig.Menu.StartMainMenu();

        Assert.Equal(session, rig.Menu.sessionCount);
        Assert.Equal(fullSet, rig.Menu.useProperPanels);
        // Comparing the whole list also proves that the start sends its event once and that
        // nothing was sent before it.
        Assert.Equal([$"Home_Panel_open_{session}"], Events(kit));
    }

    [Fact]
    public void Every_move_by_index_sends_the_panel_name_with_underscores_and_the_session_and_back_sends_none()
    {
        var (kit, rig) = Menu();
        using var _ = kit;
        rig.Menu.StartMainMenu();
        rig.Menu.GoToPanel(2);
        // Index 6 exists only in the full set, as the rig's short set takes the first six panels,
        // 0 to 5.
        rig.Menu.GoToPanelWithAd(6);
        rig.Menu.GoBackPanel();
        // A second start in the same run raises the session to 2 and leaves only the home panel
        // showing.
        rig.Menu.StartMainMenu();

        Assert.Equal(["Home_Panel_open_1", "Time_Of_Day_open_1", "Ready_To_Go_open_1", "Home_Panel_open_2"], Events(kit));
        Assert.Single(rig.Showing(), "Home Panel");
    }

    [Fact]
    public void Play_sends_the_loading_event_just_before_the_level_loads()
    {
        var (kit, rig) = Menu();
        using var _ = kit;
        rig.Menu.StartMainMenu();
        rig.Menu.PlayGame();
        // The load is due about two seconds after Play: at 1.9 s the event is still missing, at
        // 2.1 s it is the last one and the level is active.
        kit.Host.GameSeconds(1.9f);
        Assert.DoesNotContain("gamplay_loading", Events(kit));
        kit.Host.GameSeconds(0.2f);

        Assert.Equal("gamplay_loading", Events(kit)[^1]);
        Assert.Equal("HuntingFixture", kit.World.Scenes.ActiveName);
    }

    [Fact]
    public void The_van_colour_moves_to_its_panel_before_the_fifth_placement_asks_for_an_ad()
    {
        var (kit, rig) = Menu();
        using var _ = kit;
        SetPair("Fifth", true, true);
        rig.Menu.StartMainMenu();
        rig.Menu.SelectVanColor(3);
        // The order checked is panel event, ad call, then the saved colour.
        Assert.True(kit.LoggedInOrder("FB_Design_Van_Paint_open_1", MaxCall, "Saved van color index: 3"));
    }

    /// <summary>
    /// With show off nothing is logged, whatever max says; with show on, max picks the network
    /// whose line comes first.
    /// </summary>
    public static TheoryData<bool, bool, string?> SwitchPairs => new()
    {
        { false, true, null },
        { false, false, null },
        { true, true, MaxCall },
        { true, false, AdmobCall },
    };

    /// <summary>
    /// The names are spliced into method and field names and looked up by reflection, so their
    /// spelling, "Twelveth" included, must follow the members.
    /// </summary>
    private static readonly string[] MenuPlacements =
        ["First", "Second", "Third", "Fourth", "Fifth", "Sixth", "Seventh", "Eighth", "Ninth", "Tenth", "Eleventh", "Twelveth", "Thirteenth", "Exit", "IAPCross"];

    /// <summary>
    /// Without Eleventh, Twelveth and Thirteenth, for which this test calls no method on the
    /// wrapper.
    /// </summary>
    private static readonly string[] WrapperPlacements =
        ["First", "Second", "Third", "Fourth", "Fifth", "Sixth", "Seventh", "Eighth", "Ninth", "Tenth", "Exit", "IAPCross"];

    [Theory]
    [MemberData(nameof(SwitchPairs))]
    public void Each_placement_of_the_menu_and_the_wrapper_asks_as_its_own_pair_of_switches_says(bool show, bool max, string? firstLine)
    {
        var (kit, rig) = Menu();
        using var _ = kit;
        var wrapper = kit.World.CreateObject("Buttons").AddComponent<ForIAPandAds>();
        var targets = MenuPlacements.Select(p => (p, (object)rig.Menu))
            .Concat(WrapperPlacements.Select(p => (p, (object)wrapper)));
        foreach (var (placement, owner) in targets)
        {
            // Each pair first gets the opposite values and the tested one is then overwritten, so
            // the order matters. A method reading a neighbour's pair gives itself away: for (true,
            // true) the others hold (false, false) and nothing would be logged.
            foreach (var other in MenuPlacements) SetPair(other, !show, !max);
            SetPair(placement, show, max);
            int before = kit.LogTexts.Count;

            owner.GetType().GetMethod($"Show{placement}Interstitial")!.Invoke(owner, null);

            var added = kit.LogTexts.Skip(before).ToList();
            // A null line demands complete silence; otherwise only the first added line counts, as
            // the kit may log more after it.
            Assert.True(firstLine is null ? added.Count == 0 : added.FirstOrDefault() == firstLine,
                $"{owner.GetType().Name}.Show{placement}Interstitial logged [{string.Join(", ", added)}]");
        }
        Assert.Null(typeof(ForIAPandAds).GetMethod("ShowEleventhInterstitial"));
    }

    [Fact]
    public void Watch_ad_asks_the_second_network_whatever_the_switches_and_nothing_without_a_manager()
    {
        var (kit, rig) = Menu();
        using var _ = kit;
        // Show off and max on would mean no ad for an ordinary placement, yet WatchAd must still
        // log the second network's call.
        foreach (var p in MenuPlacements) SetPair(p, false, true);
        int before = kit.LogTexts.Count;
        rig.Menu.WatchAd();
        Assert.Equal(AdmobCall, kit.LogTexts.Skip(before).First());

        kit.World.Destroy(kit.Ads.GameObject);
        kit.Host.Frames(1);
        // Counted afresh after the frame, so lines logged while the manager is torn down are not
        // blamed on the two calls.
        before = kit.LogTexts.Count;
        rig.Menu.WatchAd();
        rig.Menu.ShowFirstInterstitial();
        Assert.Equal(before, kit.LogTexts.Count);
    }

    /// <summary>
    /// The fields are static, hence the null target, and a value written here stays until something
    /// writes it again.
    /// </summary>
    private static void SetPair(string placement, bool show, bool max)
    {
        Field($"is{placement}IntersitialShow").SetValue(null, show);
        Field($"is{placement}IntersitialMax").SetValue(null, max);
    }

    [Fact]
    public void Coming_back_to_the_menu_brings_back_banners_that_were_hidden_in_the_meantime()
    {
        var (kit, _) = Menu();
        using var _k = kit;
        kit.Ads.HideSmallBanner();
        kit.Ads.HideSmallBanner2();
        // With no banner left at this point, the two found below can only have come back with the
        // load.
        Assert.Empty(kit.Banners());

        kit.Host.Load(SceneIndices.StoryLevel);
        kit.Settle();

        Assert.NotNull(kit.BannerAt(BannerAnchor.TopRight));
        Assert.NotNull(kit.BannerAt(BannerAnchor.TopLeft));
    }

    /// <summary>
    /// Throws with the name when no such public static field exists, so a misspelt placement is
    /// easy to trace.
    /// </summary>
    private static FieldInfo Field(string name) =>
        typeof(Quen_AdIDs).GetField(name, BindingFlags.Public | BindingFlags.Static) ?? throw new InvalidOperationException("no switch " + name);
}
