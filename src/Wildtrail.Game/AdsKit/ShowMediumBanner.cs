using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Put on a panel that should carry the medium rectangle: it is on screen while the panel is.</summary>
public sealed class ShowMediumBanner : Component
{
    private bool holding;

    protected override void OnEnabled()
    {
        if (Singleton.Live(Ads_Manager.instance) is not { } ads) return;
        holding = true;
        ads.HoldMediumBanner(this);
    }

    protected override void OnDisabled() => Release();

    // a panel taken away with its scene while it is up is never disabled first
    protected override void OnDestroyed() => Release();

    private void Release()
    {
        if (!holding) return;
        holding = false;
        Singleton.Live(Ads_Manager.instance)?.ReleaseMediumBanner(this);
    }
}
