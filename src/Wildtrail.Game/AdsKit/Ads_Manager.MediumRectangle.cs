using Wildtrail.Engine;
using Wildtrail.Sdk.Mediation;

namespace Wildtrail.Game;

/// <summary>
/// The medium rectangle of the mediation network: created once when it is ready and shown while a scene's
/// <see cref="Wildtrail.Game.ShowMediumBanner"/> object wants it. It stays up while any of those objects is
/// enabled, and one that is enabled before the ad arrives gets it when it does.
/// </summary>
public sealed partial class Ads_Manager
{
    public void InitializeMediumBanner()
    {
        var mrecs = Mediation.MRecs;
        mrecs.OnAdLoadedEvent -= OnMRecAdLoadedEvent;
        mrecs.OnAdLoadedEvent += OnMRecAdLoadedEvent;
        mrecs.OnAdLoadFailedEvent -= OnMRecAdFailedEvent;
        mrecs.OnAdLoadFailedEvent += OnMRecAdFailedEvent;
        mrecs.OnAdClickedEvent -= OnMRecAdClickedEvent;
        mrecs.OnAdClickedEvent += OnMRecAdClickedEvent;
        mrecs.OnAdRevenuePaidEvent -= OnAdRevenuePaidEventBannerMRec;
        mrecs.OnAdRevenuePaidEvent += OnAdRevenuePaidEventBannerMRec;
    }

    public void LoadMediumBanner()
    {
        World.Log.Info("Initialized MRec");
        Mediation.MRecs.Create(LovinMRec, new MediationAdViewConfiguration((MediationAdViewPosition)_MRecPosition, Adaptive: false));
    }

    public void ShowMediumBanner()
    {
        if (!Quen_AdIDs.IfUseMRec || !IsOnline || !isMRecShowing) return;
        World.Log.Info("Show MRec");
        Mediation.MRecs.Show(LovinMRec);
    }

    public void HideMediumBanner()
    {
        World.Log.Info("Hide MRec");
        Mediation.MRecs.Hide(LovinMRec);
    }

    public void ResetMediumBannerPos(int pos)
    {
        var mrecs = Mediation.MRecs;
        mrecs.Hide(LovinMRec);
        mrecs.UpdatePosition(LovinMRec, (MediationAdViewPosition)pos);
        mrecs.Show(LovinMRec);
        World.Log.Info("Show MRec on New Position");
    }

    /// <summary>A scene object that wants the medium rectangle on screen while it is enabled.</summary>
    internal void HoldMediumBanner(Component holder)
    {
        mediumBannerHolders.Add(holder);
        ShowMediumBanner();
    }

    /// <summary>The object no longer wants it; the rectangle goes once no object does.</summary>
    internal void ReleaseMediumBanner(Component holder)
    {
        mediumBannerHolders.Remove(holder);
        mediumBannerHolders.RemoveWhere(h => h.IsDestroyed);
        if (mediumBannerHolders.Count == 0) HideMediumBanner();
    }

    private void OnMRecAdLoadedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        World.Log.Info("MRec ad loaded");
        isMRecShowing = true;
        SendDesignEvent("medium_banner_shown_dw");
        if (mediumBannerHolders.Count > 0) ShowMediumBanner();
    }

    private void OnMRecAdFailedEvent(string adUnitId, MediationErrorInfo errorInfo)
    {
        World.Log.Info("MRec ad failed to load with error code: " + errorInfo.Code);
        isMRecShowing = false;
    }

    private void OnMRecAdClickedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        World.Log.Info("MRec ad clicked");
        OppenApp_Not_Shown = true;
    }
}
