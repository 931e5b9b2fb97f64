/*
 * Drives the player's look ray in a small test world and checks what the use key or the on-screen
 * button then reaches. Each scene is built inside the StoryWorld callback, so the rig and the
 * things in it can be used only after that constructor returns. The ray's finding sits in
 * currentInteractable between frames, so a test that moves or relayers something must run a frame
 * before the change counts.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Story;

namespace Wildtrail.Tests.Interaction;

public sealed class LookAndUseTests
{
    /// <summary>
    /// The box is 0.2 deep, so its near face lies at 2.7 for a centre at 2.8 and at 3.4 for one at
    /// 3.5, on either side of the limit of 3.
    /// </summary>
    [Theory]
    [InlineData(2.8f, true)]
    [InlineData(3.5f, false)]
    public void The_look_ray_reaches_3_units(float distance, bool found)
    {
        var rig = new InteractionRig();
        CountingUse thing = null!;
        using var w = new StoryWorld(world =>
        {
            rig.Build(world);
            thing = InteractionRig.Thing(world, "Thing", distance).AddComponent<CountingUse>();
        });
        w.Frames(2);

        Assert.Equal(found, ReferenceEquals(rig.Interaction.currentInteractable, thing));
        InteractionRig.PressUse(w);
        Assert.Equal(found ? 1 : 0, thing.uses);
    }

    [Fact]
    public void A_usable_thing_behind_another_collider_on_the_ray_layers_cannot_be_used()
    {
        var rig = new InteractionRig();
        CountingUse behind = null!;
        GameObject blocker = null!;
        using var w = new StoryWorld(world =>
        {
            rig.Build(world);
            // At 0.6 deep the crate fills 0.9 to 1.5 on the eye line, ahead of the thing's near
            // face at 2.4. It carries nothing usable, so the ray ends there with no result.
            blocker = InteractionRig.Thing(world, "Crate", 1.2f, size: 0.6f);
            behind = InteractionRig.Thing(world, "Behind", 2.5f).AddComponent<CountingUse>();
        });
        w.Frames(2);
        Assert.Null(rig.Interaction.currentInteractable);
        InteractionRig.PressUse(w);
        Assert.Equal(0, behind.uses);

        // Off the ray's layers the same crate no longer hides it.
        blocker.Layer = 0;
        w.Frames(1);
        InteractionRig.PressUse(w);
        Assert.Equal(1, behind.uses);
    }

    [Fact]
    public void The_on_screen_button_uses_what_the_last_ray_found_and_nothing_works_while_disabled()
    {
        var rig = new InteractionRig();
        CountingUse thing = null!;
        using var w = new StoryWorld(world =>
        {
            rig.Build(world);
            thing = InteractionRig.Thing(world, "Thing", 2f).AddComponent<CountingUse>();
        });
        w.Frames(2);

        rig.Interaction.OnInteractButton();
        Assert.Equal(1, thing.uses);

        // This puts the thing 7 units away, but no frame has run, so the button still uses the
        // earlier finding.
        thing.Transform.Position += new Vector3(0f, 0f, 5f);
        rig.Interaction.OnInteractButton();
        Assert.Equal(2, thing.uses);
        w.Frames(1);
        rig.Interaction.OnInteractButton();
        Assert.Equal(2, thing.uses);

        // The thing is back within reach at 2 units, so the unchanged count comes from the
        // disabled component.
        thing.Transform.Position -= new Vector3(0f, 0f, 5f);
        rig.Interaction.Enabled = false;
        w.Frames(1);
        InteractionRig.PressUse(w);
        Assert.Equal(2, thing.uses);
    }

    [Fact]
    public void Without_a_camera_nothing_is_found()
    {
        var rig = new InteractionRig();
        CountingUse thing = null!;
        using var w = new StoryWorld(world =>
        {
            rig.Build(world);
            rig.Interaction.playerCamera = null;
            thing = InteractionRig.Thing(world, "Thing", 2f).AddComponent<CountingUse>();
        });
        w.Frames(2);
        InteractionRig.PressUse(w);
        Assert.Equal(0, thing.uses);
        Assert.Empty(w.World.Log.Errors);
    }
}
