namespace Wildtrail.Game;

/// <summary>Tags that trigger volumes test and code finds objects by.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string Van = "Van";
    public const string CamperVan = "CamperVan";
    public const string Obstacle = "Obstacle";
    public const string Enemy = "Enemy";
    public const string Shootable = "Shootable";
    public const string Gunholder = "Gunholder";
}
