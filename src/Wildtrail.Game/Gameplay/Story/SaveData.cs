using System.Numerics;

namespace Wildtrail.Game;

/// <summary>A loaded checkpoint. <see cref="holtPosition"/> is never filled: the van is stored on its own keys.</summary>
public sealed class SaveData
{
    public Vector3 playerPosition;
    public Vector3 holtPosition;
    public int missionIndex;
}
