/*
 * Puts one public, parameterless method on the menu for each interstitial moment, so that a caller
 * names the moment and never handles the switches behind it. Each placement method passes its own
 * two Quen_AdIDs values to InterstitialPlacement.Ask and keeps no state in the menu. The panel
 * code in the class's other part calls the fourth and fifth itself, after it has moved to the
 * panel.
 */
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The menu's fifteen interstitial placements, each steered by its pair of remote switches, and the
/// watch-ad action that asks for an interstitial without any.</summary>
public sealed partial class MainMenuUIManager
{
    /// <summary>
    /// The Show switch goes first and the Max switch second, both read at the moment of the call.
    /// </summary>
    public void ShowFirstInterstitial() => InterstitialPlacement.Ask(Quen_AdIDs.isFirstIntersitialShow, Quen_AdIDs.isFirstIntersitialMax);
    public void ShowSecondInterstitial() => InterstitialPlacement.Ask(Quen_AdIDs.isSecondIntersitialShow, Quen_AdIDs.isSecondIntersitialMax);
    public void ShowThirdInterstitial() => InterstitialPlacement.Ask(Quen_AdIDs.isThirdIntersitialShow, Quen_AdIDs.isThirdIntersitialMax);
    /// <summary>
    /// OnClickUnlockGuns asks this after GoToPanel(4); with four or fewer active panels that move
    /// starts the launch instead, and the ask still follows.
    /// </summary>
    public void ShowFourthInterstitial() => InterstitialPlacement.Ask(Quen_AdIDs.isFourthIntersitialShow, Quen_AdIDs.isFourthIntersitialMax);
    /// <summary>
    /// Shared by OnClickUnlockVan and SelectVanColor, so this one pair of switches governs both
    /// opening the van panel and picking a colour.
    /// </summary>
    public void ShowFifthInterstitial() => InterstitialPlacement.Ask(Quen_AdIDs.isFifthIntersitialShow, Quen_AdIDs.isFifthIntersitialMax);
    public void ShowSixthInterstitial() => InterstitialPlacement.Ask(Quen_AdIDs.isSixthIntersitialShow, Quen_AdIDs.isSixthIntersitialMax);
    public void ShowSeventhInterstitial() => InterstitialPlacement.Ask(Quen_AdIDs.isSeventhIntersitialShow, Quen_AdIDs.isSeventhIntersitialMax);
    public void ShowEighthInterstitial() => InterstitialPlacement.Ask(Quen_AdIDs.isEighthIntersitialShow, Quen_AdIDs.isEighthIntersitialMax);
    public void ShowNinthInterstitial() => InterstitialPlacement.Ask(Quen_AdIDs.isNinthIntersitialShow, Quen_AdIDs.isNinthIntersitialMax);
    public void ShowTenthInterstitial() => InterstitialPlacement.Ask(Quen_AdIDs.isTenthIntersitialShow, Quen_AdIDs.isTenthIntersitialMax);
    public void ShowEleventhInterstitial() => InterstitialPlacement.Ask(Quen_AdIDs.isEleventhIntersitialShow, Quen_AdIDs.isEleventhIntersitialMax);
    public void ShowTwelvethInterstitial() => InterstitialPlacement.Ask(Quen_AdIDs.isTwelvethIntersitialShow, Quen_AdIDs.isTwelvethIntersitialMax);
    public void ShowThirteenthInterstitial() => InterstitialPlacement.Ask(Quen_AdIDs.isThirteenthIntersitialShow, Quen_AdIDs.isThirteenthIntersitialMax);
    public void ShowExitInterstitial() => InterstitialPlacement.Ask(Quen_AdIDs.isExitIntersitialShow, Quen_AdIDs.isExitIntersitialMax);
    public void ShowIAPCrossInterstitial() => InterstitialPlacement.Ask(Quen_AdIDs.isIAPCrossIntersitialShow, Quen_AdIDs.isIAPCrossIntersitialMax);

    /// <summary>
    /// With no live Ads_Manager the call does nothing.
    /// </summary>
    public void WatchAd() => Singleton.Live(Ads_Manager.instance)?.ShowAdmobInterstitial();
}
