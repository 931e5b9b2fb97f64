using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Types the chosen trail's briefing through the typewriter each time its panel opens, and shows
/// the sign-off once the typing is done.</summary>
public sealed class TrailBriefing : Component
{
    public MainMenuUIManager? menu;
    public List<MenuOption> trails = [];
    public GameObject? signOff;

    private Action? showSignOff;

    protected override void OnCreated() => showSignOff = ShowSignOff;

    protected override void OnEnabled()
    {
        if (signOff.IsAlive()) signOff.SetActive(false);
        if (Singleton.Live(Typewriter.Instance) is not { } typewriter) return;
        string note = CurrentChoices.Read(World, menu, "").DetailOf(MenuChoice.Mode, trails);
        if (note.Length > 0) typewriter.ShowText(note, showSignOff);
    }

    private void ShowSignOff()
    {
        if (signOff.IsAlive()) signOff.SetActive(true);
    }
}
