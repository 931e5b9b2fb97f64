using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Manager of a gameplay scene's run (pause, game over, win, restart) and its shared flags.</summary>
public sealed class GameManager : Component
{
    public static GameManager? instance;

    public bool canUseGun;
    public int currentAmmo;
    public int maxAmmo = 30;
    public bool isEnergyEnded;
    public bool canMove = true;
    public bool ISINCar;
}
