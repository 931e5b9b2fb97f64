using System.Globalization;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The loading panel's bar and title: names the trail being loaded and fills over the launch wait
/// in game time, as the wait itself runs.</summary>
public sealed class LaunchProgress : Component
{
    public MainMenuUIManager? menu;
    public List<MenuOption> trails = [];
    public Image? fill;
    public Text? title;
    public float duration = 2f;

    private float shownAt;

    protected override void OnEnabled()
    {
        shownAt = World.Time.Time;
        if (fill.IsAlive()) fill.FillAmount = 0f;
        if (!title.IsAlive()) return;
        string trail = CurrentChoices.Read(World, menu, "").TitleOf(MenuChoice.Mode, trails);
        title.Value = trail.Length > 0 ? string.Format(CultureInfo.InvariantCulture, "Heading to {0}\u2026", trail) : "Loading\u2026";
    }

    protected override void OnUpdate()
    {
        if (fill.IsAlive() && duration > 0f) fill.FillAmount = (World.Time.Time - shownAt) / duration;
    }
}
