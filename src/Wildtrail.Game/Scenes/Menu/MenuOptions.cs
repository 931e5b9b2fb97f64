using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>What the menu offers, in the order it shows them: the trails (by the build index they load), the
/// times of day, and the van paints in the order of the story van's colours.</summary>
public static class MenuOptions
{
    /// <summary>The trails as their cards show them.</summary>
    public static List<MenuOption> Trails() =>
    [
        new()
        {
            kind = MenuChoice.Mode, number = SceneIndices.StoryLevel, title = "Camp Trip", icon = "tent",
            detail = "The story: find the van key, fix up the van and clear the forest road.",
        },
        new()
        {
            kind = MenuChoice.Mode, number = SceneIndices.HuntingLevel, title = "Hunting Ground", icon = "gun",
            detail = "Take missions from the hunting master, track game with your rifle and bring it back in the van.",
        },
    ];

    /// <summary>The ranger's note on each trail, typed out before the trip.</summary>
    public static List<MenuOption> TrailNotes() =>
    [
        new()
        {
            kind = MenuChoice.Mode, number = SceneIndices.StoryLevel, title = "Camp Trip",
            detail = "Your camper van waits at the forest camp, but its key has gone missing and the road out is blocked. "
                + "Find the key, fill the tyres, then clear the road one job at a time. Keep your energy up at the camp fire, "
                + "and give the bear a wide berth.",
        },
        new()
        {
            kind = MenuChoice.Mode, number = SceneIndices.HuntingLevel, title = "Hunting Ground",
            detail = "The hunting master at the lodge has work for you. Take a mission, find the animals he names and shoot "
                + "them with your rifle, then load the carcasses into the van and bring them back for your pay. "
                + "Wolves fight back: keep your distance and reload before they close in.",
        },
    ];

    /// <summary>A tip for each trail, shown while it loads.</summary>
    public static List<MenuOption> LoadingTips() =>
    [
        new() { kind = MenuChoice.Mode, number = SceneIndices.StoryLevel, title = "Camp Trip",
            detail = "Tip: your energy drains all the time. Eat at the camp fire to fill it up." },
        new() { kind = MenuChoice.Mode, number = SceneIndices.HuntingLevel, title = "Hunting Ground",
            detail = "Tip: hold the right mouse button to look through the scope." },
    ];

    public static List<MenuOption> Times() =>
    [
        new() { kind = MenuChoice.Night, number = 0, title = "Day", icon = "sun", detail = "Set out in the morning light." },
        new() { kind = MenuChoice.Night, number = 1, title = "Night", icon = "moon", detail = "Set out under the moon." },
    ];

    public static List<MenuOption> Paints()
    {
        var paints = new List<MenuOption>();
        for (int i = 0; i < VanPaints.Colours.Count; i++)
            paints.Add(new MenuOption { kind = MenuChoice.VanColor, number = i, title = VanPaints.Names[i] });
        return paints;
    }
}
