using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Support;

/// <summary>The walking player's body as trigger volumes and attackers feel it: tagged "Player", a capsule on a
/// rigid body (kinematic unless it has to walk), standing at <paramref name="at"/>.</summary>
internal static class TestWalker
{
    public static GameObject Create(World world, Vector3 at, bool kinematic = true)
    {
        var player = world.CreateObject("Player");
        player.Tag = Tags.Player;
        player.Transform.Position = at;
        var body = player.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.FreezeRotation = true;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        return player;
    }
}
