using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Keeps the minimap camera facing the way its parent faces, so the top of the map is always straight
/// ahead of the walker, or of the van while driving; re-parenting keeps the world pose, which would otherwise
/// leave the map turned by whatever angle lay between the two.</summary>
public sealed class MinimapHeading : Component
{
    protected override void OnLateUpdate()
    {
        // only after a re-parent: setting the pose every frame would mark the camera moved every frame
        if (Transform.LocalRotation != Quaternion.Identity) Transform.LocalRotation = Quaternion.Identity;
    }
}
