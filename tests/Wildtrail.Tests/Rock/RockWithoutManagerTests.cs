/*
 * Covers the rock's dependence on the one live MinigameManager, by leaving it out, destroying it
 * or adding a second.
 */
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Rock;

/// <summary>The scene-bound manager: absent or gone, the rock does nothing; a second copy removes itself.</summary>
public sealed class RockWithoutManagerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_live_manager_using_the_rock_does_nothing(bool managerDestroyed)
    {
        using var rig = new RockRig(withManager: managerDestroyed);
        if (managerDestroyed)
        {
            // Here the manager was alive first, so the rock must cope with one that has gone, not
            // just with one that never existed. The frame lets the destruction take effect.
            rig.World.Destroy(MinigameManager.instance!.GameObject);
            rig.Scene.Frames(1);
        }

        rig.Rock.Interact();
        rig.Scene.Frames(1);

        Assert.False(rig.TapGame.IsActive());
        Assert.False(rig.Panel.ActiveSelf);
        Assert.True(rig.Body.IsKinematic);
        Assert.False(rig.World.Log.Contains("Interacted with Rock"));
    }

    [Fact]
    public void A_second_manager_in_the_scene_removes_itself()
    {
        using var rig = new RockRig();
        var first = MinigameManager.instance!;
        var second = rig.World.CreateObject("MinigameManager 2").AddComponent<MinigameManager>();
        // The second copy goes away during this frame, and the shared instance must still be the
        // first.
        rig.Scene.Frames(1);

        Assert.Same(first, MinigameManager.instance);
        Assert.False(second.IsAlive());
    }
}
