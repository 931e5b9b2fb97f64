using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>What is chosen right now: the menu's mode, and the gun, van colour and time of day as the store
/// holds them for gameplay (absent keys read as gameplay reads them).</summary>
public readonly record struct CurrentChoices(int Mode, string Gun, int VanColor, int Night)
{
    public static CurrentChoices Read(World world, MainMenuUIManager? menu, string defaultGunId) => new(
        menu.IsAlive() ? menu.curMode : -1,
        world.Store.GetString(StoredKeys.SelectedGunID, defaultGunId),
        world.Store.GetInt(StoredKeys.VanColorIndex, 0),
        world.Store.GetInt(StoredKeys.ItsNight, 0));

    public bool Holds(MenuOption option) => option.kind switch
    {
        MenuChoice.Mode => option.number == Mode,
        MenuChoice.Gun => option.text == Gun,
        MenuChoice.VanColor => option.number == VanColor,
        _ => option.number == Night,
    };

    /// <summary>The title of the chosen option of <paramref name="kind"/>, or empty text.</summary>
    public string TitleOf(MenuChoice kind, List<MenuOption> options) => Chosen(kind, options)?.title ?? "";

    /// <summary>The icon of the chosen option of <paramref name="kind"/>, or empty text.</summary>
    public string IconOf(MenuChoice kind, List<MenuOption> options) => Chosen(kind, options)?.icon ?? "";

    /// <summary>What the chosen option of <paramref name="kind"/> says about itself, or empty text.</summary>
    public string DetailOf(MenuChoice kind, List<MenuOption> options) => Chosen(kind, options)?.detail ?? "";

    private MenuOption? Chosen(MenuChoice kind, List<MenuOption> options)
    {
        foreach (var o in options)
            if (o.kind == kind && Holds(o)) return o;
        return null;
    }
}
