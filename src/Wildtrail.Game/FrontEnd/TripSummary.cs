using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The last panel's recap of the trip: the chosen trail, time of day, rifle and van paint, written
/// each time the panel opens; the trail's and the time's rows wear the chosen card's icon.</summary>
public sealed class TripSummary : Component
{
    public MainMenuUIManager? menu;
    public List<MenuOption> options = [];
    public string defaultGunId = "";
    public Text? trailText;
    public Image? trailIcon;
    public Text? timeText;
    public Image? timeIcon;
    public Text? rifleText;
    public Text? paintText;

    protected override void OnEnabled()
    {
        var now = CurrentChoices.Read(World, menu, defaultGunId);
        Write(trailText, now.TitleOf(MenuChoice.Mode, options));
        Write(timeText, now.TitleOf(MenuChoice.Night, options));
        Show(trailIcon, now.IconOf(MenuChoice.Mode, options));
        Show(timeIcon, now.IconOf(MenuChoice.Night, options));
        Write(rifleText, now.TitleOf(MenuChoice.Gun, options));
        Write(paintText, now.TitleOf(MenuChoice.VanColor, options));
    }

    private static void Write(Text? label, string value)
    {
        if (label.IsAlive()) label.Value = value;
    }

    private static void Show(Image? image, string icon)
    {
        // nothing chosen yet: the row keeps the icon it was built with
        if (image.IsAlive() && icon.Length > 0) image.Icon = icon;
    }
}
