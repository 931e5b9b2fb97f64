/*
 * Stands a player at chosen spots in the story level and compares the hint's action text, key
 * letter and use-button glow with what a press would do there. xUnit makes a new instance of the
 * class for each test, so a key taken or a log picked up in one test does not affect another.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Interaction;

/// <summary>The hint under the crosshair shows, with its key, exactly when a press would do something.</summary>
public sealed class UseHintTests : IDisposable
{
    private readonly StoryLevelHost level = new("hint");
    private readonly StoryPlayer player;

    /// <summary>
    /// A field initialiser cannot read another instance field, so the player is made here, once
    /// level exists.
    /// </summary>
    public UseHintTests() => player = new StoryPlayer(level.Host);

    public void Dispose() => level.Dispose();

    private World World => level.World;
    private UseHint Hint => World.FindFirst<UseHint>()!;

    /// <summary>The van key on its crate in the tent, looked at from inside, from too far and through the tent's back wall.</summary>
    [Theory]
    [InlineData(2f, false, "Take the van key")]
    [InlineData(3.6f, false, null)]
    [InlineData(2.6f, true, null)]
    public void The_key_is_offered_in_reach_and_not_beyond_it_or_through_a_wall(float distance, bool fromBehind, string? action)
    {
        var key = World.FindAll<Collectable>().Single(c => c.itemName == "Key");
        var at = key.GetComponent<Collider>()!.Bounds.Center;
        var tent = World.Objects.Single(o => o.Name == "Tent").Transform;
        // Both points are given in the tent's own space, so they stay in front of and behind it
        // however the tent is placed or turned.
        var entrance = tent.TransformPoint(new Vector3(0f, 0f, 3f));
        var behind = tent.TransformPoint(new Vector3(0f, 0f, -3f));
        // The look ray reaches 3 units, so at 2.6 it is the tent's back that hides the key, not
        // the distance.
        player.StandAndLook(at, fromBehind ? behind : entrance, distance);

        Assert.Equal(action, Hint.Action);
        Assert.Equal(action is not null, Hint.hint!.ActiveSelf);
        Assert.Equal(action is not null, Hint.useGlow!.ActiveSelf);
        if (action is null) return;
        Assert.Equal("E", Hint.keyText!.Value);
        Assert.Equal(action, Hint.actionText!.Value);
        player.Press(InputNames.KeyUse);
        Assert.False(key.IsAlive());
        Assert.Null(Hint.Action);
    }

    [Fact]
    public void By_either_front_door_with_nothing_in_view_the_hint_offers_the_van()
    {
        var van = World.FindFirst<VehicleEnterExit>()!;
        foreach (float side in new[] { 1f, -1f })
        {
            var door = van.Transform.TransformPoint(new Vector3(side * 1.9f, 0f, 1.2f));
            player.Teleport(door with { Y = player.Ground(door) });
            // The aim is almost straight up, so no usable thing is under the crosshair and the
            // offer must come from standing by the door.
            player.LookAt(door + new Vector3(0f, 30f, 0f) + van.Transform.Forward);

            Assert.Equal("Get in the van", Hint.Action);
            Assert.Equal("F", Hint.keyText!.Value);
            Assert.False(Hint.useGlow!.ActiveSelf, "the use button lit for the van's door");
        }
    }

    [Fact]
    public void Carrying_a_log_the_hint_says_the_next_press_throws_it()
    {
        var log = World.FindAll<LogInteractable>().First();
        player.StandAndLook(log.Transform.Position, log.Transform.Position - Vector3.UnitZ * 3f, 1.8f);
        Assert.Equal("Pick up the log", Hint.Action);

        player.Press(InputNames.KeyUse);
        // The view leaves the spot where the log lay, so the hint has to follow from the log being
        // carried.
        player.LookAt(World.FindFirst<CampCook>()!.Transform.Position);

        Assert.Equal("Throw the log", Hint.Action);
        Assert.True(Hint.useGlow!.ActiveSelf);
    }
}
