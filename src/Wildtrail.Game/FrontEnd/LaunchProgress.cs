using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The loading panel's bar, title and tip: names the trail being loaded, gives its tip, and fills over
/// the launch wait in game time, as the wait itself runs.</summary>
public sealed class LaunchProgress : Component
{
    public MainMenuUIManager? menu;
    public List<MenuOption> trails = [];
    public Image? fill;
    public Text? title;
    public Text? tip;
    public float duration = 2f;

    private float shownAt;

    protected override void OnEnabled()
    {
        shownAt = World.Time.Time;
        if (fill.IsAlive()) fill.FillAmount = 0f;
        var now = CurrentChoices.Read(World, menu, "");
        string trail = now.TitleOf(MenuChoice.Mode, trails);
        if (title.IsAlive())
            title.Value = trail.Length > 0 ? string.Format(CultureInfo.InvariantCulture, "Heading to {0}\u2026", trail) : "Loading\u2026";
        if (tip.IsAlive()) tip.Value = now.DetailOf(MenuChoice.Mode, trails);
    }

    protected override void OnUpdate()
    {
        if (fill.IsAlive() && duration > 0f) fill.FillAmount = (World.Time.Time - shownAt) / duration;
    }
}
