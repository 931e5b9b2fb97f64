/*
 * Builds analytics event names from a word and numbers and passes them to Send, which drops them
 * until InitializeFirebase in the class's other half sets firebaseInitialized. LogEventPlay does
 * its own check because the text it logs differs from the name it sends.
 */
using System.Globalization;

namespace Wildtrail.Game;

/// <summary>Further event helpers of the analytics bridge, each sent only once analytics is ready.</summary>
public sealed partial class Quen_FirebaseHandler
{
    public void Analytics_DesignEvent(string _event) => Send("FB_" + _event);

    public void Analytics_ProgressionEvent_Mode(string world, int mode) => Send("FB_" + world + Num(mode));

    public void LogEventPlay(string world)
    {
        if (!firebaseInitialized) return;
        Analytics.LogEvent(world);
        World.Log.Info("FB_Play_" + world);
    }

    /// <summary>
    /// Mode 2 and level 5 give "FB__Mode_2_Level_5", with two underscores after FB.
    /// </summary>
    public void Analytics_ProgressionEvent_Level(int mode, int level) => Send("FB__Mode_" + Num(mode) + "_Level_" + Num(level));

    public void Analytics_ProgressionEvent_GamePlay(string word, int mode, int level) =>
        Send("FB_" + word + "Character" + Num(mode) + "Skin" + Num(level));

    public void Analytics_ProgressionEvent_StartWorking(string word, int mode, int level) =>
        Send("FB_" + word + "_Mode_" + Num(mode) + "_Level_" + Num(level));

    public void Analytics_ProgressionEvent_CheckPoint(string word, int mode, int level, int wayPoint, int checkPoint) =>
        Send("FB_" + word + "_M_" + Num(mode) + "_L_" + Num(level) + "_W_" + Num(wayPoint) + "_C_" + Num(checkPoint));

    public void RewardedVideoComppleteEvent() { }

    public void OnRewardedVideoDisplayEvent() { }

    /// <summary>Sends the event under its name and logs the same name.</summary>
    private void Send(string name)
    {
        // An early event is not queued, so it is not sent later.
        if (!firebaseInitialized) return;
        Analytics.LogEvent(name);
        World.Log.Info(name);
    }

    /// <summary>
    /// The invariant culture keeps an event's name the same whatever the device's regional
    /// settings.
    /// </summary>
    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
