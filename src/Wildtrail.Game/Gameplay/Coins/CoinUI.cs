using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Shows the coin balance on the heads-up display; without a coin manager the label keeps its text.</summary>
public sealed class CoinUI : Component
{
    public Text? coinText;

    private int? shown;

    protected override void OnUpdate()
    {
        if (Singleton.Live(CoinManager.Instance) is not { } coins || coinText is null) return;
        // The text is rebuilt only when the balance changes.
        if (coins.CurrentCoins == shown) return;
        shown = coins.CurrentCoins;
        coinText.Value = coins.CurrentCoins.ToString(CultureInfo.InvariantCulture);
    }
}
