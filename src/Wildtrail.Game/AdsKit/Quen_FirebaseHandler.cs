/*
 * Runs startup as a chain in which each step begins the next: the dependency check, switching
 * analytics on, registering defaults, fetching, activating, and copying into Quen_AdIDs. A step
 * that fails ends the chain, leaving the later flags false and the switches in Quen_AdIDs as they
 * were. Component state is changed on the main thread; FetchComplete alone runs where the fetch
 * completes, and it posts ActivationCompleted back. Event methods depend on firebaseInitialized,
 * which is set before remote configuration starts, so they work even when the fetch fails. The key
 * fields tie the registered defaults to the later reads.
 */
using Wildtrail.Engine;
using Wildtrail.Sdk.Analytics;

namespace Wildtrail.Game;

/// <summary>
/// The bridge to the analytics service and its remote configuration. Once per launch it checks the service,
/// switches analytics on, registers a default for each remote key, fetches without a cache, activates, and
/// copies the values into <see cref="Quen_AdIDs"/>, which it then prints to the log. Every failure only logs.
/// </summary>
public sealed partial class Quen_FirebaseHandler : Component
{
    /// <summary>
    /// Holds the one component that may run startup. OnCreated claims it, and ResetForNewLaunch
    /// clears it so that a new component can claim it.
    /// </summary>
    public static Quen_FirebaseHandler? Instance;

    /// <summary>
    /// Starts as unavailable, so nothing counts as ready before DependenciesChecked stores the real
    /// answer.
    /// </summary>
    private DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    /// <summary>
    /// The gate for the event methods. It says that collection is on, not that remote values have
    /// arrived; FetchDataComplete tells that.
    /// </summary>
    public bool firebaseInitialized;
    /// <summary>
    /// Static, so it outlives the component that set it. It stays false when the fetch is
    /// cancelled, fails or is still pending.
    /// </summary>
    public static bool FetchDataComplete;
    /// <summary>
    /// Set once the registration of defaults has ended. StoreRemoteValues refuses to copy without
    /// it.
    /// </summary>
    internal bool isFirebaseRemoteConfigInit;

    // the remote keys, one per keyed switch; the scene may give a switch another key
    internal string AppOpenAfterRewardedOccurance = "Kelvo_AppOpenAfterRewardedOccurance";
    /// <summary>
    /// Kept as text from its default "1" through to Quen_AdIDs, so whoever needs a number has to
    /// parse it.
    /// </summary>
    internal string revenue_multiplier = "Kelvo_revenue_multiplier";
    /// <summary>
    /// The one key field whose target has a different name: it fills Quen_AdIDs.idleAdTime.
    /// </summary>
    internal string idle_ad_time = "Kelvo_idle_ad_time";
    internal string App_open_percent = "Kelvo_App_open_percent";
    internal string App_open_count = "Kelvo_App_open_count";
    internal string App_open_percent_For_Inter = "Kelvo_App_open_percent_For_Inter";
    internal string App_open_count_For_InterCross = "Kelvo_App_open_count_For_InterCross";
    internal string Ifsend_admob_duplicate_revenue = "Kelvo_Ifsend_admob_duplicate_revenue";
    internal string Ifsend_max_duplicate_revenue = "Kelvo_Ifsend_max_duplicate_revenue";
    internal string IfNeedAppOpen = "Kelvo_IfNeedAppOpen";
    internal string IfneedBanner = "Kelvo_IfneedBanner";
    internal string IfUseSmallBanner = "Kelvo_IfUseSmallBanner";
    internal string IfUseMRec = "Kelvo_IfUseMRec";
    internal string IfUseInetstitial = "Kelvo_IfUseInetstitial";
    internal string IfUseAppOpen = "Kelvo_IfUseAppOpen";
    internal string enableAllPanelsFirst = "Kelvo_enableAllPanelsFirst";
    internal string enableAllPanelsSecond = "Kelvo_enableAllPanelsSecond";
    internal string isMenuAdmob = "Kelvo_isMenuAdmob";
    internal string isGamePlayAdmob = "Kelvo_isGamePlayAdmob";
    internal string isFirstIntersitialShow = "Kelvo_isFirstIntersitialShow";
    internal string isSecondIntersitialShow = "Kelvo_isSecondIntersitialShow";
    internal string isThirdIntersitialShow = "Kelvo_isThirdIntersitialShow";
    internal string isFourthIntersitialShow = "Kelvo_isFourthIntersitialShow";
    internal string isFifthIntersitialShow = "Kelvo_isFifthIntersitialShow";
    internal string isSixthIntersitialShow = "Kelvo_isSixthIntersitialShow";
    internal string isSeventhIntersitialShow = "Kelvo_isSeventhIntersitialShow";
    internal string isEighthIntersitialShow = "Kelvo_isEighthIntersitialShow";
    internal string isNinthIntersitialShow = "Kelvo_isNinthIntersitialShow";
    internal string isTenthIntersitialShow = "Kelvo_isTenthIntersitialShow";
    internal string isIAPCrossIntersitialShow = "Kelvo_isIAPCrossIntersitialShow";
    internal string isExitIntersitialShow = "Kelvo_isExitIntersitialShow";
    /// <summary>
    /// The Max switches default to false and the Show switches to true. A placement that hands such
    /// a pair to InterstitialPlacement.Ask therefore gets ShowAdmobInterstitial until remote values
    /// say otherwise.
    /// </summary>
    internal string isFirstIntersitialMax = "Kelvo_isFirstIntersitialMax";
    internal string isSecondIntersitialMax = "Kelvo_isSecondIntersitialMax";
    internal string isThirdIntersitialMax = "Kelvo_isThirdIntersitialMax";
    internal string isFourthIntersitialMax = "Kelvo_isFourthIntersitialMax";
    internal string isFifthIntersitialMax = "Kelvo_isFifthIntersitialMax";
    internal string isSixthIntersitialMax = "Kelvo_isSixthIntersitialMax";
    internal string isSeventhIntersitialMax = "Kelvo_isSeventhIntersitialMax";
    internal string isEighthIntersitialMax = "Kelvo_isEighthIntersitialMax";
    internal string isNinthIntersitialMax = "Kelvo_isNinthIntersitialMax";
    internal string isTenthIntersitialMax = "Kelvo_isTenthIntersitialMax";
    /// <summary>
    /// The eleventh, twelfth and thirteenth placements have a Max key here but no Show key, so
    /// remote configuration does not change their Show switches.
    /// </summary>
    internal string isEleventhIntersitialMax = "Kelvo_isEleventhIntersitialMax";
    internal string isTwelvethIntersitialMax = "Kelvo_isTwelvethIntersitialMax";
    internal string isThirteenthIntersitialMax = "Kelvo_isThirteenthIntersitialMax";
    internal string isIAPCrossIntersitialMax = "Kelvo_isIAPCrossIntersitialMax";
    internal string isExitIntersitialMax = "Kelvo_isExitIntersitialMax";

    private AnalyticsSdk? analytics;
    /// <summary>
    /// A local copy of what the service was given, which Fallback searches when a value cannot be
    /// converted. Ordinal comparison makes keys match exactly, including case.
    /// </summary>
    private Dictionary<string, object> registeredDefaults = new(StringComparer.Ordinal);

    /// <summary>
    /// Looked up on first use and then kept. In the startup path that first use falls inside the
    /// try of initializeFB, so a failing lookup is logged there.
    /// </summary>
    private AnalyticsSdk Analytics => analytics ??= AdsPlatform.Of(World).Analytics;

    /// <summary>Sends a design event with no parameters once analytics is ready; before that it is dropped.</summary>
    public void DesignEvent(string world)
    {
        // This check comes before Analytics is touched, so an early event does not trigger the
        // platform lookup either.
        if (!firebaseInitialized) return;
        Analytics.LogEvent(world);
        // The prefix is in the log only: "Camp" is sent as "Camp" and logged as "FB_Design_Camp".
        // Search the analytics data for the bare name.
        World.Log.Info("FB_Design_" + world);
    }

    protected override void OnCreated()
    {
        // A false result means another component already holds Instance. This one then does
        // nothing more, and OnFirstFrame checks again to keep it from starting a second
        // initialisation.
        if (!Singleton.ClaimPersistent(ref Instance, this)) return;
        World.Log.Info("Vesk >> Quen_FirebaseHandler instance set");
    }

    protected override void OnFirstFrame()
    {
        // a copy that removed itself on creation still reaches its first frame before the end of the frame takes it
        if (!ReferenceEquals(Instance, this)) return;
        World.Log.Info("Vesk >> Calling initializeFB in 0.5 s");
        // The method is started by name, so it must keep taking no arguments; nameof makes a
        // rename carry over to this call.
        Invoke(nameof(initializeFB), 0.5f);
    }

    // The engine log is always on here, so there is nothing to switch on first.
    private void initializeFB()
    {
        World.Log.Info("Vesk >> initializeFB: Checking Firebase dependencies...");
        // Catches what is thrown while the check is being started. A failure during the check
        // itself arrives through the task and is handled in the continuation.
        try
        {
            // The continuation is posted to the main thread because DependenciesChecked goes on to
            // change this component's fields and start a routine.
            Analytics.CheckAndFixDependenciesAsync().ContinueOnMainThread(World, task =>
            {
                // Result is read only after success, since reading it from a failed or cancelled
                // task would throw. GetBaseException unwraps the AggregateException to the real
                // cause; a cancelled task has no exception, so the message then ends after the
                // colon.
                if (task.IsCompletedSuccessfully) DependenciesChecked(task.Result);
                else World.Log.Error("Vesk >> initializeFB Exception: " + task.Exception?.GetBaseException());
            });
        }
        catch (Exception e)
        {
            World.Log.Error("Vesk >> initializeFB Exception: " + e);
        }
    }

    private void DependenciesChecked(DependencyStatus status)
    {
        dependencyStatus = status;
        // Any status but Available ends startup here. Events go on being dropped, and no defaults
        // are registered or values fetched.
        if (dependencyStatus != DependencyStatus.Available)
        {
            World.Log.Info("Vesk >> Could not resolve all Firebase dependencies: " + dependencyStatus);
            return;
        }
        World.Log.Info("Vesk >> Firebase dependencies available. Initializing Firebase...");
        InitializeFirebase();
    }

    private void InitializeFirebase()
    {
        World.Log.Info("Vesk >> Enabling data collection Firebase Analytics.");
        // Collection is switched on before the flag below is raised, so the first event let
        // through finds it enabled.
        Analytics.SetAnalyticsCollectionEnabled(true);
        // Raised before remote configuration begins, so events need not wait for the network.
        firebaseInitialized = true;
        World.Log.Info("Vesk >> Initializing Firebase RemoteConfig...");
        InitRemoteConfig();
    }

    private void InitRemoteConfig()
    {
        World.Log.Info("Vesk >> InitRemoteConfig: Setting RemoteConfig defaults...");
        // Filled before the asynchronous call, so the fallback values are in place by the time a
        // remote value can be read.
        registeredDefaults = new Dictionary<string, object>(StringComparer.Ordinal);
        // Assigning through the indexer lets a later entry replace an earlier one if two switches
        // were given the same key, where Add would throw. The values must be boxed as the type
        // they are read as, long for ReadLong and bool for ReadBool, because Fallback tests for
        // the exact type.
        foreach (var (key, value) in Defaults()) registeredDefaults[key] = value;
        // Defaults() builds a new array from the key fields at each call. A key must not change
        // after this point, or the later read would ask for one with no registered default.
        Analytics.RemoteConfig.SetDefaultsAsync(Defaults()).ContinueOnMainThread(World, _ => DefaultsApplied());
    }

    /// <summary>The registered defaults, in the order they are handed over.</summary>
    private KeyValuePair<string, object>[] Defaults() =>
        [
            new(AppOpenAfterRewardedOccurance, 1L),
            new(revenue_multiplier, "1"),
            new(idle_ad_time, 60L),
            new(App_open_percent, 100L),
            new(App_open_percent_For_Inter, 100L),
            new(App_open_count, 2L),
            new(App_open_count_For_InterCross, 2L),
            new(Ifsend_admob_duplicate_revenue, false),
            new(Ifsend_max_duplicate_revenue, false),
            new(IfNeedAppOpen, true),
            new(IfneedBanner, true),
            new(IfUseSmallBanner, true),
            new(IfUseMRec, true),
            new(IfUseInetstitial, true),
            new(IfUseAppOpen, true),
            new(enableAllPanelsFirst, true),
            new(enableAllPanelsSecond, true),
            new(isMenuAdmob, true),
            new(isGamePlayAdmob, true),
            new(isFirstIntersitialMax, false),
            new(isSecondIntersitialMax, false),
            new(isThirdIntersitialMax, false),
            new(isFourthIntersitialMax, false),
            new(isFifthIntersitialMax, false),
            new(isSixthIntersitialMax, false),
            new(isSeventhIntersitialMax, false),
            new(isEighthIntersitialMax, false),
            new(isNinthIntersitialMax, false),
            new(isTenthIntersitialMax, false),
            new(isEleventhIntersitialMax, false),
            new(isTwelvethIntersitialMax, false),
            new(isThirteenthIntersitialMax, false),
            new(isIAPCrossIntersitialMax, false),
            new(isExitIntersitialMax, false),
            new(isFirstIntersitialShow, true),
            new(isSecondIntersitialShow, true),
            new(isThirdIntersitialShow, true),
            new(isFourthIntersitialShow, true),
            new(isFifthIntersitialShow, true),
            new(isSixthIntersitialShow, true),
            new(isSeventhIntersitialShow, true),
            new(isEighthIntersitialShow, true),
            new(isNinthIntersitialShow, true),
            new(isTenthIntersitialShow, true),
            new(isIAPCrossIntersitialShow, true),
            new(isExitIntersitialShow, true),
        ];

    private void DefaultsApplied()
    {
        World.Log.Info("Vesk >> RemoteConfig defaults applied.");
        // Set before the fetch is started, so it is already true when StoreRemoteValues tests it.
        isFirebaseRemoteConfigInit = true;
        StartRoutine(FetchRemoteData());
    }

    /// <summary>
    /// The routine starts the fetch and then lasts one more second. It does not wait for the fetch,
    /// whose outcome arrives through FetchComplete however long that takes.
    /// </summary>
    private System.Collections.IEnumerator FetchRemoteData()
    {
        World.Log.Info("Vesk >> FetchRemoteData started");
        FetchDataAsync();
        yield return new WaitSeconds(1f);
    }

    private void FetchDataAsync()
    {
        World.Log.Info("Vesk >> FetchDataAsync: Fetching data...");
        // These three are read here, on the main thread, and handed over as arguments, so the
        // callback on the worker thread need not go through World or the component's properties.
        var remote = Analytics.RemoteConfig;
        var log = World.Log;
        var main = World.MainThread;
        // Completes on the service's worker thread, which only logs, reads the fetch status and asks for
        // the activation; the switches are written back on the main thread.
        remote.FetchAsync(TimeSpan.Zero).ContinueWith(task => FetchComplete(task, remote, log, main), TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>
    /// Runs on whichever thread completes the fetch. Do not write to Quen_AdIDs or component fields
    /// here; post such work to main, as the success case does.
    /// </summary>
    private void FetchComplete(Task fetchTask, RemoteConfig remote, EngineLog log, MainThreadQueue main)
    {
        // Cancellation and failure both stop here without activating, so Quen_AdIDs keeps the
        // values it had.
        if (fetchTask.IsCanceled)
        {
            log.Info("Vesk >> Fetch canceled.");
            return;
        }
        if (fetchTask.IsFaulted)
        {
            log.Info("Vesk >> Fetch encountered an error.");
            return;
        }
        log.Info("Vesk >> Fetch completed successfully!");
        var info = remote.Info;
        // A task that ran to its end does not yet prove that values came, so the service's own
        // status decides. Success alone leads to activation; the other cases log and end, and
        // nothing here tries again.
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                log.Info($"Vesk >> LastFetchStatus.Success: remote data loaded and ready (last fetch time {info.FetchTime:O}).");
                // Fetched values can be read only once activated, so the copy has to wait for
                // this. The continuation does not look at how the activation ended: the copy then
                // runs with whatever values the service gives.
                remote.ActivateAsync().ContinueWith(_ => main.Post(ActivationCompleted), TaskContinuationOptions.ExecuteSynchronously);
                break;
            case LastFetchStatus.Failure:
                log.Info("Vesk >> LastFetchStatus.Failure: " + info.LastFetchFailureReason);
                break;
            case LastFetchStatus.Pending:
                log.Info("Vesk >> LastFetchStatus.Pending: Fetch still pending.");
                break;
        }
    }

    private void ActivationCompleted()
    {
        World.Log.Info("Vesk >> Remote data activated.");
        // Must come before StoreRemoteValues, which returns early while this is false.
        FetchDataComplete = true;
        StoreRemoteValues();
    }

    private void StoreRemoteValues()
    {
        World.Log.Info($"Vesk >> StoreRemoteValues() called. Init={isFirebaseRemoteConfigInit}, Fetch={FetchDataComplete}");
        // On the normal path both flags are already true, since the fetch starts from
        // DefaultsApplied and this call follows activation. The check guards against a call made
        // out of that order.
        if (!isFirebaseRemoteConfigInit || !FetchDataComplete)
        {
            World.Log.Warning("Vesk >> Either Firebase isn't initialized or FetchDataComplete is false.");
            return;
        }
        var remote = Analytics.RemoteConfig;
        // A new switch needs four matching edits: a key field, an entry in Defaults, a line here
        // and a line in LogValues. The copy runs in one go on the main thread, so other
        // main-thread code does not see it half done.
        Quen_AdIDs.AppOpenAfterRewardedOccurance = ReadLong(remote, AppOpenAfterRewardedOccurance);
        Quen_AdIDs.idleAdTime = ReadLong(remote, idle_ad_time);
        Quen_AdIDs.App_open_percent = ReadLong(remote, App_open_percent);
        Quen_AdIDs.App_open_percent_For_Inter = ReadLong(remote, App_open_percent_For_Inter);
        Quen_AdIDs.App_open_count = ReadLong(remote, App_open_count);
        Quen_AdIDs.App_open_count_For_InterCross = ReadLong(remote, App_open_count_For_InterCross);
        Quen_AdIDs.IfNeedAppOpen = ReadBool(remote, IfNeedAppOpen);
        Quen_AdIDs.IfneedBanner = ReadBool(remote, IfneedBanner);
        Quen_AdIDs.Ifsend_admob_duplicate_revenue = ReadBool(remote, Ifsend_admob_duplicate_revenue);
        Quen_AdIDs.Ifsend_max_duplicate_revenue = ReadBool(remote, Ifsend_max_duplicate_revenue);
        Quen_AdIDs.IfUseSmallBanner = ReadBool(remote, IfUseSmallBanner);
        Quen_AdIDs.IfUseMRec = ReadBool(remote, IfUseMRec);
        Quen_AdIDs.IfUseInetstitial = ReadBool(remote, IfUseInetstitial);
        Quen_AdIDs.IfUseAppOpen = ReadBool(remote, IfUseAppOpen);
        Quen_AdIDs.enableAllPanelsFirst = ReadBool(remote, enableAllPanelsFirst);
        Quen_AdIDs.enableAllPanelsSecond = ReadBool(remote, enableAllPanelsSecond);
        Quen_AdIDs.isMenuAdmob = ReadBool(remote, isMenuAdmob);
        Quen_AdIDs.isGamePlayAdmob = ReadBool(remote, isGamePlayAdmob);
        // Show and Max are separate keys, so a placement can be turned off without losing its
        // choice of network.
        Quen_AdIDs.isFirstIntersitialShow = ReadBool(remote, isFirstIntersitialShow);
        Quen_AdIDs.isSecondIntersitialShow = ReadBool(remote, isSecondIntersitialShow);
        Quen_AdIDs.isThirdIntersitialShow = ReadBool(remote, isThirdIntersitialShow);
        Quen_AdIDs.isFourthIntersitialShow = ReadBool(remote, isFourthIntersitialShow);
        Quen_AdIDs.isFifthIntersitialShow = ReadBool(remote, isFifthIntersitialShow);
        Quen_AdIDs.isSixthIntersitialShow = ReadBool(remote, isSixthIntersitialShow);
        Quen_AdIDs.isSeventhIntersitialShow = ReadBool(remote, isSeventhIntersitialShow);
        Quen_AdIDs.isEighthIntersitialShow = ReadBool(remote, isEighthIntersitialShow);
        Quen_AdIDs.isNinthIntersitialShow = ReadBool(remote, isNinthIntersitialShow);
        Quen_AdIDs.isTenthIntersitialShow = ReadBool(remote, isTenthIntersitialShow);
        Quen_AdIDs.isIAPCrossIntersitialShow = ReadBool(remote, isIAPCrossIntersitialShow);
        Quen_AdIDs.isExitIntersitialShow = ReadBool(remote, isExitIntersitialShow);
        Quen_AdIDs.isFirstIntersitialMax = ReadBool(remote, isFirstIntersitialMax);
        Quen_AdIDs.isSecondIntersitialMax = ReadBool(remote, isSecondIntersitialMax);
        Quen_AdIDs.isThirdIntersitialMax = ReadBool(remote, isThirdIntersitialMax);
        Quen_AdIDs.isFourthIntersitialMax = ReadBool(remote, isFourthIntersitialMax);
        Quen_AdIDs.isFifthIntersitialMax = ReadBool(remote, isFifthIntersitialMax);
        Quen_AdIDs.isSixthIntersitialMax = ReadBool(remote, isSixthIntersitialMax);
        Quen_AdIDs.isSeventhIntersitialMax = ReadBool(remote, isSeventhIntersitialMax);
        Quen_AdIDs.isEighthIntersitialMax = ReadBool(remote, isEighthIntersitialMax);
        Quen_AdIDs.isNinthIntersitialMax = ReadBool(remote, isNinthIntersitialMax);
        Quen_AdIDs.isTenthIntersitialMax = ReadBool(remote, isTenthIntersitialMax);
        Quen_AdIDs.isEleventhIntersitialMax = ReadBool(remote, isEleventhIntersitialMax);
        Quen_AdIDs.isTwelvethIntersitialMax = ReadBool(remote, isTwelvethIntersitialMax);
        Quen_AdIDs.isThirteenthIntersitialMax = ReadBool(remote, isThirteenthIntersitialMax);
        Quen_AdIDs.isIAPCrossIntersitialMax = ReadBool(remote, isIAPCrossIntersitialMax);
        Quen_AdIDs.isExitIntersitialMax = ReadBool(remote, isExitIntersitialMax);
        Quen_AdIDs.revenue_multiplier = ReadText(remote, revenue_multiplier);
        // Called last, so the log shows what the game will use, fallbacks included.
        LogValues();
    }

    // A value the service cannot give as the asked type keeps the key's registered default, as if the
    // service had none, and the copy goes on with the other keys.
    private long ReadLong(RemoteConfig remote, string key)
    {
        // If LongValue throws FormatException for idle_ad_time, Fallback finds the registered 60L
        // and idleAdTime becomes 60. Other exceptions are not caught and would stop the copy at
        // this key.
        try { return remote.GetValue(key).LongValue; }
        catch (FormatException e) { return Fallback<long>(key, e); }
    }

    private bool ReadBool(RemoteConfig remote, string key)
    {
        // An unreadable value keeps the switch's own default rather than turning it off: IfUseMRec
        // stays true, isFirstIntersitialMax stays false.
        try { return remote.GetValue(key).BooleanValue; }
        catch (FormatException e) { return Fallback<bool>(key, e); }
    }

    /// <summary>
    /// Text needs no conversion, so there is no FormatException to catch and no fallback.
    /// </summary>
    private static string ReadText(RemoteConfig remote, string key) => remote.GetValue(key).StringValue;

    private T Fallback<T>(string key, FormatException e) where T : struct
    {
        // The pattern matches only the exact boxed type: 60L is found as long, while a default
        // written as 60 would be an int, fail the test and give 0. A key that was never registered
        // also gives 0 or false.
        var value = registeredDefaults.TryGetValue(key, out var d) && d is T t ? t : default;
        World.Log.Warning($"Vesk >> RemoteConfig value of {key} cannot be read ({e.Message}); keeping its default {Shown(value)}");
        return value;
    }

    /// <summary>The process-wide state back to a fresh launch's; tests start each run this way.</summary>
    internal static void ResetForNewLaunch()
    {
        // With the claim released, the next component created can take Instance and run startup
        // again. The other flags belong to each component and start false, while the values in
        // Quen_AdIDs are not reset here.
        Instance = null;
        FetchDataComplete = false;
    }

    /// <summary>
    /// Reads back from Quen_AdIDs rather than from the service, so it also prints a few values that
    /// StoreRemoteValues does not set.
    /// </summary>
    private void LogValues()
    {
        World.Log.Info("Vesk >> RemoteConfig Values Loaded:");
        Line("  AppOpenAfterRewardedOccurance = ", Quen_AdIDs.AppOpenAfterRewardedOccurance);
        Line("  idleAdTime                    = ", Quen_AdIDs.idleAdTime);
        Line("  App_open_percent              = ", Quen_AdIDs.App_open_percent);
        Line("  App_open_percent_For_Inter    = ", Quen_AdIDs.App_open_percent_For_Inter);
        Line("  App_open_count                = ", Quen_AdIDs.App_open_count);
        Line("  App_open_count_For_InterCross = ", Quen_AdIDs.App_open_count_For_InterCross);
        // Not a remote value: this prints what Quen_AdIDs holds at the moment, as does
        // showAppOpenBeforeInter further down.
        Line("  restartCount                  = ", Quen_AdIDs.restartCount);
        Line("  IfNeedAppOpen                 = ", Quen_AdIDs.IfNeedAppOpen);
        Line("  IfneedBanner                  = ", Quen_AdIDs.IfneedBanner);
        Line("  Ifsend_admob_duplicate_rev    = ", Quen_AdIDs.Ifsend_admob_duplicate_revenue);
        Line("  Ifsend_max_duplicate_rev      = ", Quen_AdIDs.Ifsend_max_duplicate_revenue);
        Line("  IfUseSmallBanner              = ", Quen_AdIDs.IfUseSmallBanner);
        Line("  IfUseMRec                     = ", Quen_AdIDs.IfUseMRec);
        Line("  IfUseInetstitial              = ", Quen_AdIDs.IfUseInetstitial);
        Line("  IfUseAppOpen                  = ", Quen_AdIDs.IfUseAppOpen);
        Line("  enableAllPanelsFirst                  = ", Quen_AdIDs.enableAllPanelsFirst);
        Line("  enableAllPanelsSecond                  = ", Quen_AdIDs.enableAllPanelsSecond);
        Line("  isMenuAdmob                  = ", Quen_AdIDs.isMenuAdmob);
        Line("  isGamePlayAdmob                  = ", Quen_AdIDs.isGamePlayAdmob);
        Line("  showAppOpenBeforeInter                  = ", Quen_AdIDs.showAppOpenBeforeInter);
        Line("  revenue_multiplier            = ", Quen_AdIDs.revenue_multiplier);
        Line("  isFirstIntersitialShow     = ", Quen_AdIDs.isFirstIntersitialShow);
        Line("  isSecondIntersitialShow     = ", Quen_AdIDs.isSecondIntersitialShow);
        Line("  isThirdIntersitialShow     = ", Quen_AdIDs.isThirdIntersitialShow);
        Line("  isFourthIntersitialShow     = ", Quen_AdIDs.isFourthIntersitialShow);
        Line("  isFifthIntersitialShow     = ", Quen_AdIDs.isFifthIntersitialShow);
        Line("  isSixthIntersitialShow     = ", Quen_AdIDs.isSixthIntersitialShow);
        Line("  isSeventhIntersitialShow     = ", Quen_AdIDs.isSeventhIntersitialShow);
        Line("  isEighthIntersitialShow     = ", Quen_AdIDs.isEighthIntersitialShow);
        Line("  isNinthIntersitialShow     = ", Quen_AdIDs.isNinthIntersitialShow);
        Line("  isTenthIntersitialShow     = ", Quen_AdIDs.isTenthIntersitialShow);
        // This and the next two Show switches have no remote key, so the log gives their current
        // values in Quen_AdIDs, not fetched ones.
        Line("  isEleventhIntersitialShow     = ", Quen_AdIDs.isEleventhIntersitialShow);
        Line("  isTwelvethIntersitialShow     = ", Quen_AdIDs.isTwelvethIntersitialShow);
        Line("  isThirteenthIntersitialShow     = ", Quen_AdIDs.isThirteenthIntersitialShow);
        Line("  isIAPCrossIntersitialShow     = ", Quen_AdIDs.isIAPCrossIntersitialShow);
        Line("  isExitIntersitialShow     = ", Quen_AdIDs.isExitIntersitialShow);
        Line("  isFirstIntersitialMax     = ", Quen_AdIDs.isFirstIntersitialMax);
        Line("  isSecondIntersitialMax     = ", Quen_AdIDs.isSecondIntersitialMax);
        Line("  isThirdIntersitialMax     = ", Quen_AdIDs.isThirdIntersitialMax);
        Line("  isFourthIntersitialMax     = ", Quen_AdIDs.isFourthIntersitialMax);
        Line("  isFifthIntersitialMax     = ", Quen_AdIDs.isFifthIntersitialMax);
        Line("  isSixthIntersitialMax     = ", Quen_AdIDs.isSixthIntersitialMax);
        Line("  isSeventhIntersitialMax     = ", Quen_AdIDs.isSeventhIntersitialMax);
        Line("  isEighthIntersitialMax     = ", Quen_AdIDs.isEighthIntersitialMax);
        Line("  isNinthIntersitialMax     = ", Quen_AdIDs.isNinthIntersitialMax);
        Line("  isTenthIntersitialMax     = ", Quen_AdIDs.isTenthIntersitialMax);
        Line("  isEleventhIntersitialMax     = ", Quen_AdIDs.isEleventhIntersitialMax);
        Line("  isTwelvethIntersitialMax     = ", Quen_AdIDs.isTwelvethIntersitialMax);
        Line("  isThirteenthIntersitialMax     = ", Quen_AdIDs.isThirteenthIntersitialMax);
        Line("  isIAPCrossIntersitialMax     = ", Quen_AdIDs.isIAPCrossIntersitialMax);
        Line("  isExitIntersitialMax     = ", Quen_AdIDs.isExitIntersitialMax);
    }

    private void Line(string label, object value) => World.Log.Info(label + Shown(value));

    /// <summary>
    /// Writes numbers in the invariant culture so that logs read the same on every device. A bool
    /// is not IFormattable and has its own case; the long 60 takes the second, and text such as the
    /// multiplier "1" falls to the last and is printed unchanged.
    /// </summary>
    private static string Shown(object value) => value switch
    {
        bool b => b ? "True" : "False",
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
