/*
 * Checks how the Firebase handler starts up and how remote values reach the static switches in
 * Quen_AdIDs. The path runs from a dependency check through registering defaults and fetching to
 * copying the values, and the tests stop or disturb it at each stage. KitHost writes the server's
 * values to a JSON file before launch, and Started runs past the delay after which the start-up
 * begins, so outcomes must be set before that call. Two sets of values are kept apart throughout:
 * the built-in ones, which stand when a fetch fails, and the registered defaults, which are copied
 * when it succeeds.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Sdk.Analytics;

namespace Wildtrail.Tests.AdsKit;

public class RemoteConfigTests
{
    [Fact]
    public void Forty_six_keys_are_registered_with_their_defaults_before_the_fetch()
    {
        using var kit = new KitHost().Started();
        var defaults = kit.Sdk.Analytics.RemoteConfig.Defaults;

        Assert.Equal(46, defaults.Count);
        Assert.All(defaults.Keys, k => Assert.StartsWith("Kelvo_", k));
        Assert.Equal("1", defaults["Kelvo_revenue_multiplier"]);
        Assert.Equal("60", defaults["Kelvo_idle_ad_time"]);
        Assert.Equal("2", defaults["Kelvo_App_open_count_For_InterCross"]);
        Assert.Equal("false", defaults["Kelvo_Ifsend_admob_duplicate_revenue"]);
        // The two families differ in size: 15 Max keys default to false but just 12 Show keys to
        // true, so some Show switches, the eleventh among them, have no key.
        Assert.Equal(15, defaults.Count(kv => kv.Key.EndsWith("IntersitialMax", StringComparison.Ordinal) && kv.Value == "false"));
        Assert.Equal(12, defaults.Count(kv => kv.Key.EndsWith("IntersitialShow", StringComparison.Ordinal) && kv.Value == "true"));
        Assert.DoesNotContain("Kelvo_isEleventhIntersitialShow", defaults.Keys);
        Assert.True(kit.LoggedInOrder("Vesk >> InitRemoteConfig: Setting RemoteConfig defaults...", "Vesk >> RemoteConfig defaults applied.",
            "Vesk >> FetchDataAsync: Fetching data..."));
    }

    [Fact]
    public void A_successful_fetch_copies_server_values_and_registered_defaults_and_logs_every_switch()
    {
        // Covers a boolean, a number and a string from the server, while every key left out has to
        // come from the registered defaults.
        using var kit = new KitHost(remoteValues: """{ "Kelvo_IfUseMRec": false, "Kelvo_idle_ad_time": 5, "Kelvo_revenue_multiplier": "1.25", "Kelvo_isThirdIntersitialMax": true }""").Started();

        Assert.False(Quen_AdIDs.IfUseMRec);
        Assert.Equal(5, Quen_AdIDs.idleAdTime);
        Assert.Equal("1.25", Quen_AdIDs.revenue_multiplier);
        Assert.True(Quen_AdIDs.isThirdIntersitialMax);
        // The built-in value of this switch is true and its registered default is false, so false
        // proves that defaults are copied for keys the server did not send.
        Assert.False(Quen_AdIDs.isFirstIntersitialMax);
        Assert.True(Quen_AdIDs.isFirstIntersitialShow);
        // No key is registered for this switch, so the fetch cannot change it and it keeps its
        // built-in value.
        Assert.True(Quen_AdIDs.isEleventhIntersitialShow);
        Assert.True(Quen_FirebaseHandler.FetchDataComplete);

        var log = kit.LogTexts.ToList();
        int header = log.IndexOf("Vesk >> RemoteConfig Values Loaded:");
        // IndexOf gives -1 for a missing line, which can never be greater, so this also proves
        // that the header was logged.
        Assert.True(header > log.IndexOf("Vesk >> StoreRemoteValues() called. Init=True, Fetch=True"));
        // The 51 lines are 21 general settings (0 to 20), 15 Show switches (21 to 35) and 15 Max
        // switches (36 to 50). The third Max switch is therefore at 36 + 2 = 38, and adding or
        // moving a logged line shifts the indexes checked below.
        var values = log.Skip(header + 1).Take(51).ToList();
        Assert.Equal("  AppOpenAfterRewardedOccurance = 1", values[0]);
        Assert.Equal("  idleAdTime                    = 5", values[1]);
        Assert.Equal("  restartCount                  = 1", values[6]);
        Assert.Equal("  IfUseMRec                     = False", values[12]);
        Assert.Equal("  showAppOpenBeforeInter                  = True", values[19]);
        Assert.Equal("  revenue_multiplier            = 1.25", values[20]);
        Assert.Equal("  isFirstIntersitialShow     = True", values[21]);
        Assert.Equal("  isEleventhIntersitialShow     = True", values[31]);
        Assert.Equal("  isExitIntersitialShow     = True", values[35]);
        Assert.Equal("  isFirstIntersitialMax     = False", values[36]);
        Assert.Equal("  isThirdIntersitialMax     = True", values[38]);
        Assert.Equal("  isExitIntersitialMax     = False", values[50]);
    }

    /// <summary>
    /// The last row is set to succeed but runs offline, and it must end with the same line as a
    /// faulted fetch.
    /// </summary>
    [Theory]
    [InlineData(FetchOutcome.Failure, false, "Vesk >> LastFetchStatus.Failure: Error")]
    [InlineData(FetchOutcome.Throttled, false, "Vesk >> LastFetchStatus.Failure: Throttled")]
    [InlineData(FetchOutcome.Pending, false, "Vesk >> LastFetchStatus.Pending: Fetch still pending.")]
    [InlineData(FetchOutcome.Cancelled, false, "Vesk >> Fetch canceled.")]
    [InlineData(FetchOutcome.Faulted, false, "Vesk >> Fetch encountered an error.")]
    [InlineData(FetchOutcome.Success, true, "Vesk >> Fetch encountered an error.")]
    public void A_fetch_that_does_not_succeed_leaves_the_built_in_switches(FetchOutcome outcome, bool offline, string line)
    {
        // The server offers false for IfUseMRec, so finding true afterwards shows that nothing was
        // copied.
        using var kit = new KitHost(networks: s => s.Analytics.FetchOutcome = outcome, remoteValues: """{ "Kelvo_IfUseMRec": false }""");
        kit.World.Device.SimulateOffline = offline;
        kit.Started();

        Assert.Contains(line, kit.LogTexts);
        Assert.DoesNotContain("Vesk >> RemoteConfig Values Loaded:", kit.LogTexts);
        Assert.True(Quen_AdIDs.IfUseMRec);
        // True is the built-in value; the registered default is false, so this also rules out a
        // copy of the defaults.
        Assert.True(Quen_AdIDs.isFirstIntersitialMax);
        Assert.False(Quen_FirebaseHandler.FetchDataComplete);
        // A failed fetch does not undo the initialization, so the handler still counts as ready.
        Assert.True(kit.Firebase.firebaseInitialized);
    }

    [Fact]
    public void A_value_of_the_wrong_type_keeps_its_registered_default_and_the_copy_goes_on()
    {
        // Two values that cannot be read come before two good ones, so the good ones arrive only
        // if the copy survives both failures. Each bad value gives one warning.
        using var kit = new KitHost(remoteValues: """{ "Kelvo_IfUseMRec": "maybe", "Kelvo_App_open_count": "lots", "Kelvo_isFirstIntersitialMax": true, "Kelvo_idle_ad_time": 7 }""").Started();

        Assert.True(Quen_AdIDs.IfUseMRec);
        Assert.Equal(2, Quen_AdIDs.App_open_count);
        Assert.True(Quen_AdIDs.isFirstIntersitialMax);
        Assert.Equal(7, Quen_AdIDs.idleAdTime);
        Assert.Equal(2, kit.World.Log.Warnings.Count(w => w.Text.StartsWith("Vesk >> RemoteConfig value of ", StringComparison.Ordinal)));
        Assert.Contains("  IfUseMRec                     = True", kit.LogTexts);
    }

    [Fact]
    public void A_malformed_values_file_warns_once_and_the_registered_defaults_apply()
    {
        using var kit = new KitHost(remoteValues: "{ \"Kelvo_IfUseMRec\": fals").Started();

        Assert.Single(kit.World.Log.Warnings, w => w.Text.Contains("remote-config.json is not valid JSON", StringComparison.Ordinal));
        Assert.True(Quen_AdIDs.IfUseMRec);
        // False is the registered default, not the built-in true, so an unreadable file still ends
        // in a copy, unlike a failed fetch.
        Assert.False(Quen_AdIDs.isFirstIntersitialMax);
    }

    [Theory]
    [InlineData(DependencyStatus.UnavailableMissing, false)]
    [InlineData(DependencyStatus.Available, true)]
    public void Design_events_wait_for_a_ready_analytics_service(DependencyStatus status, bool sent)
    {
        using var kit = new KitHost(networks: s => s.Analytics.DependencyStatus = status);
        // These few frames end before the analytics start-up is due, so the first event is sent to
        // a service that is not ready.
        kit.Settle();
        kit.Firebase.DesignEvent("early_dw");
        kit.Started();
        kit.Firebase.DesignEvent("late_dw");

        // Empty even when the service becomes available later: an early event is dropped, not
        // queued.
        Assert.Empty(kit.Analytics("early_dw"));
        Assert.Equal(sent ? 1 : 0, kit.Analytics("late_dw").Count);
        Assert.Equal(sent, kit.LogTexts.Contains("FB_Design_late_dw"));
        if (!sent) Assert.Contains("Vesk >> Could not resolve all Firebase dependencies: UnavailableMissing", kit.LogTexts);
    }

    [Fact]
    public void A_dependency_check_that_throws_is_logged_as_an_error_and_ends_the_start_up()
    {
        using var kit = new KitHost(networks: s => s.Analytics.DependencyCheckThrows = true).Started();

        Assert.Contains(kit.World.Log.Errors, e => e.Text.StartsWith("Vesk >> initializeFB Exception: ", StringComparison.Ordinal));
        Assert.False(kit.Firebase.firebaseInitialized);
        // The exception comes before the step that registers defaults, so none are present.
        Assert.Empty(kit.Sdk.Analytics.RemoteConfig.Defaults);
    }

    [Fact]
    public void The_start_up_waits_while_game_time_is_stopped()
    {
        using var kit = new KitHost();
        kit.Settle();
        kit.World.Time.TimeScale = 0f;
        // With a time scale of 0 these 120 frames add no game time, so a start-up that counted
        // frames or real time would show itself here.
        kit.Host.Frames(120);
        Assert.DoesNotContain("Vesk >> initializeFB: Checking Firebase dependencies...", kit.LogTexts);
        kit.World.Time.TimeScale = 1f;
        kit.Started();
        Assert.True(kit.Firebase.firebaseInitialized);
    }
}
