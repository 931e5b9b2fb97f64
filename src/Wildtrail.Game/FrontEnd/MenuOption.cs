using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>One thing the menu offers: the value of a <see cref="kind"/> of choice (<see cref="number"/> for a
/// mode, a colour index or 1 for night; <see cref="text"/> for a gun id), how it is called, what more the menu
/// says about it, the icon its card and the trip's recap show, and the mark shown while it is chosen.</summary>
public sealed class MenuOption
{
    public MenuChoice kind;
    public int number;
    public string text = "";
    public string title = "";
    public string detail = "";
    public string icon = "";
    public GameObject? mark;
}
