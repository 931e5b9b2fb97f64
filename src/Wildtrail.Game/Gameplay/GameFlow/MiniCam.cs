using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>The minimap camera; hangs above whatever the player is using (on foot or the van).</summary>
public sealed class MiniCam : Component
{
    private static readonly Vector3 HeightAboveParent = new(0f, 20f, 0f);

    public void SetParent(Transform newParent)
    {
        Transform.SetParent(newParent, keepWorldPose: true);
        Transform.LocalPosition = HeightAboveParent;
    }
}
