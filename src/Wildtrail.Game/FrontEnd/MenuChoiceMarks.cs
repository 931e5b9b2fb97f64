using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Shows which trail, time of day, rifle and van colour are chosen: each option's mark is on while
/// it holds, and the painted parts of the van preview wear the chosen paint.</summary>
public sealed class MenuChoiceMarks : Component
{
    public MainMenuUIManager? menu;
    public List<MenuOption> options = [];

    /// <summary>The rifle a level carries when none has been chosen.</summary>
    public string defaultGunId = "";
    public List<Image> paintedParts = [];
    public List<Color> vanColors = [];

    protected override void OnUpdate()
    {
        var now = CurrentChoices.Read(World, menu, defaultGunId);
        foreach (var option in options)
            if (option.mark.IsAlive()) option.mark.SetActive(now.Holds(option));
        if (now.VanColor < 0 || now.VanColor >= vanColors.Count) return;
        foreach (var part in paintedParts)
            if (part.IsAlive()) part.Color = vanColors[now.VanColor];
    }
}
