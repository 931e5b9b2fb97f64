using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The last panel's recap of the trip: the chosen trail, time of day, rifle and van paint, written
/// each time the panel opens.</summary>
public sealed class TripSummary : Component
{
    public MainMenuUIManager? menu;
    public List<MenuOption> options = [];
    public string defaultGunId = "";
    public Text? trailText;
    public Text? timeText;
    public Text? rifleText;
    public Text? paintText;

    protected override void OnEnabled()
    {
        var now = CurrentChoices.Read(World, menu, defaultGunId);
        Write(trailText, now.TitleOf(MenuChoice.Mode, options));
        Write(timeText, now.TitleOf(MenuChoice.Night, options));
        Write(rifleText, now.TitleOf(MenuChoice.Gun, options));
        Write(paintText, now.TitleOf(MenuChoice.VanColor, options));
    }

    private static void Write(Text? label, string value)
    {
        if (label.IsAlive()) label.Value = value;
    }
}
