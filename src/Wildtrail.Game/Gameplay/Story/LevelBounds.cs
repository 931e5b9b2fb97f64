using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Where a stored position may put the player or the van: over the level's ground, neither under it
/// nor far above it. Off the ground's square there is nothing to stand on, so a body placed there falls for ever.</summary>
public static class LevelBounds
{
    /// <summary>How far under the ground a saved body may lie: the ground pushes that little back up.</summary>
    public const float BelowGround = 2f;

    /// <summary>Higher than anything in a level one can stand on.</summary>
    public const float AboveGround = 60f;

    /// <summary>True for a finite position over the level's ground; a level without ground takes any finite one.</summary>
    public static bool Holds(World world, Vector3 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z)) return false;
        var terrain = world.FindFirst<Terrain>();
        if (terrain?.Data is not { } data) return true;
        var corner = terrain.Transform.Position;
        if (position.X < corner.X || position.Z < corner.Z || position.X > corner.X + data.Size || position.Z > corner.Z + data.Size) return false;
        float ground = terrain.SampleHeight(position.X, position.Z);
        return position.Y >= ground - BelowGround && position.Y <= ground + AboveGround;
    }
}
