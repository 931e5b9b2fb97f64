using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>What the menu's panel builders share: the canvas, the menu, every option with its mark, and the
/// keyboard's screens, top-most first.</summary>
public sealed class MenuContext(GameObject canvas, MainMenuUIManager menu)
{
    public GameObject Canvas { get; } = canvas;
    public MainMenuUIManager Menu { get; } = menu;
    public World World => Canvas.World;
    public List<MenuOption> Options { get; } = [];
    public List<KeyScope> Screens { get; } = [];

    /// <summary>A panel's screen; panels never show together, so their order does not matter.</summary>
    public void AddScreen(GameObject root, Button? start, Button? back) => Screens.Add(new KeyScope { root = root, start = start, back = back });

    /// <summary>An overlay's screen, ahead of everything added before it: build overlays bottom to top.</summary>
    public void AddOverlayScreen(GameObject root, Button? start, Button? back) =>
        Screens.Insert(0, new KeyScope { root = root, start = start, back = back });
}
