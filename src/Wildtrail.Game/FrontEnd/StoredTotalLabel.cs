using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Shows a stored whole number (the daily reward total), rewritten only when it changes.</summary>
public sealed class StoredTotalLabel : Component
{
    public Text? label;
    public string key = "";

    private int? shown;

    protected override void OnUpdate()
    {
        int value = World.Store.GetInt(key, 0);
        if (value == shown || !label.IsAlive()) return;
        shown = value;
        label.Value = value.ToString("N0", CultureInfo.InvariantCulture);
    }
}
