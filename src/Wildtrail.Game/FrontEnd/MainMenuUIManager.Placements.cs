namespace Wildtrail.Game;

/// <summary>The menu's interstitial placements (kit wiring pending).</summary>
public sealed partial class MainMenuUIManager
{
    public void ShowFirstInterstitial() { }
    public void ShowSecondInterstitial() { }
    public void ShowThirdInterstitial() { }
    public void ShowFourthInterstitial() { }
    public void ShowFifthInterstitial() { }
    public void ShowSixthInterstitial() { }
    public void ShowSeventhInterstitial() { }
    public void ShowEighthInterstitial() { }
    public void ShowNinthInterstitial() { }
    public void ShowTenthInterstitial() { }
    public void ShowEleventhInterstitial() { }
    public void ShowTwelvethInterstitial() { }
    public void ShowThirteenthInterstitial() { }
    public void ShowExitInterstitial() { }
    public void ShowIAPCrossInterstitial() { }

    public void WatchAd() { }
}
