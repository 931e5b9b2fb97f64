namespace Wildtrail.Game.Scenes;

/// <summary>Which canvas draws over which, back to front, kept in one place so a new canvas finds its layer.</summary>
public static class CanvasOrder
{
    /// <summary>The black round the rifle scope's lens: lowest, so everything else stays readable while scoped.</summary>
    public const int ScopeView = -3;

    /// <summary>Waypoint markers: over the scene, under every piece of the HUD.</summary>
    public const int Markers = -2;

    /// <summary>A level's own cards beside the shared HUD, such as the hunting ground's coins and minimap.</summary>
    public const int LevelOverlay = -1;

    /// <summary>The shared HUD with the run's panels, and the splash and menu screens.</summary>
    public const int Hud = 0;

    /// <summary>Cards that dim and take over the game, such as the mission offer.</summary>
    public const int Offer = 5;

    /// <summary>The unsaved-progress notice, kept across loads over every scene.</summary>
    public const int StoreNotice = 50;

    /// <summary>The no-internet gate, over everything.</summary>
    public const int ConnectivityGate = 60;
}
