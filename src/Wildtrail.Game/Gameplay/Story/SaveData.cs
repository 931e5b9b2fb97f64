using System.Numerics;

namespace Wildtrail.Game;

/// <summary>A loaded checkpoint. <see cref="holtPosition"/> is never filled: the van is stored on its own keys.</summary>
public sealed class SaveData
{
    /// <summary>Where the player stood; nothing when the stored position lies outside the level.</summary>
    public Vector3? playerPosition;
    public Vector3 holtPosition;
    public int missionIndex;
}
