/*
 * Plays the bear in the full story level: hunting and being shot, being left out after a retry,
 * and failing to hurt a player in the van. A StoryLevelHost builds the level with a fixed seed for
 * each test, and the tests reach the game through the world's objects and the static manager
 * instances. Input goes through a touch feed, and simulated time has to pass before the results
 * can be read.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Bear;

/// <summary>The bear and the story gun as the story level builds them.</summary>
public sealed class BearSceneTests : IDisposable
{
    private readonly StoryLevelHost level = new("bear", seed: 3);

    public void Dispose() => level.Dispose();

    private HeadlessHost Host => level.Host;
    private World World => level.World;

    [Fact]
    public void The_bear_walks_at_a_player_who_comes_near_and_the_gun_kills_it()
    {
        var bear = World.FindAll<BearAI>().Single();
        var player = World.FindWithTag(Tags.Player)!;
        Assert.Equal(StoryBearBlock.BearTag, bear.GameObject.Tag);
        Assert.Equal(Layers.Shootable, bear.GameObject.Layer);
        Assert.Equal("idle", bear.animator!.CurrentStateName);

        var start = bear.Transform.Position;
        // Turning the offset by the bear's rotation puts the player 8 units straight ahead,
        // whichever way the level has it face. That is inside its walking range and outside its
        // attack range.
        var toPlayer = Vector3.Transform(new Vector3(0f, 0f, 8f), bear.Transform.Rotation);
        player.Transform.Position = start + toPlayer + new Vector3(0f, 0.05f, 0f);
        Host.Seconds(0.5f);
        Assert.True(bear.animator.GetBool("isWalking"));
        Assert.Equal("walk", bear.animator.CurrentStateName);
        // Half a second at 3 units a second brings the bear about 1.5 closer, from 8 to roughly
        // 6.5.
        Assert.True(Vector3.Distance(bear.Transform.Position, player.Transform.Position) < 7f);

        // The list is copied with ToList before the loop, because picking things up can change the
        // world's objects while they are being gone through.
        foreach (var pickUp in World.FindAll<Collectable>().Where(c => c.itemName is "Gun" or "Ammo").ToList()) pickUp.Interact();
        var input = TouchInput.Of(World).Feed("test");
        Tap(input, InputNames.KeyTab);
        var camera = World.FindWithTag(Camera.MainCameraTag)!.Transform;
        // The camera is aimed after the Tab tap, since the bear walks on during the frames a tap
        // takes. The aim is 0.8 above the bear's position, at its body and not at the ground.
        camera.Rotation = MathUtil.LookRotation(bear.Transform.Position + new Vector3(0f, 0.8f, 0f) - camera.Position, Vector3.UnitY);
        Tap(input, InputNames.MouseButton(0));

        Assert.True(World.Log.Contains("Bear killed!"), string.Join("\n", World.Log.Lines.TakeLast(15)));
        Assert.True(bear.isDead);
        Assert.Equal(2, GameManager.instance!.currentAmmo);
        Host.Seconds(0.5f);
        Assert.Equal("dead", bear.animator.CurrentStateName);
        Assert.Empty(World.Log.Errors);
    }

    [Fact]
    public void A_retry_after_the_barricade_is_shoved_past_a_living_bear_leaves_the_bear_out()
    {
        // Sets the mission that the barricade completes, so that driving through it stores mission
        // 3 as done and the retry resumes at mission 4.
        MissionManager.instance!.currentMissionIndex = 3;
        level.DriveVanInto(World.FindAll<RoadCheck>().Single(z => z.Name == "RoadCheck_Barricade"));
        Assert.Equal(1, World.Store.GetInt("MissionCompleted_3"));
        Assert.False(World.FindFirst<BearAI>()!.isDead);

        GameManager.instance!.RetryGame();
        Host.Seconds(1f);
        Assert.True(World.Log.Contains("Loaded checkpoint at mission: 4"));
        Assert.DoesNotContain(World.FindAll<BearAI>(), b => b.IsAlive());

        // the checkpoint lies within the bear's reach of its den: nothing may come for the player now
        var health = World.FindWithTag(Tags.Player)!.GetComponent<PlayerHealth>()!;
        // Ten seconds would be ample for a living bear to cover its walking range and strike, so
        // full health at the end means that none came.
        Host.Seconds(10f);
        Assert.Equal(health.maxHealth, health.currentHealth);
    }

    [Fact]
    public void The_bear_cannot_hurt_a_player_sitting_in_the_van()
    {
        var bear = World.FindAll<BearAI>().Single();
        level.DriveVanInto(World.FindAll<RoadCheck>().Single(z => z.Name == "RoadCheck_Barricade"));
        var input = TouchInput.Of(World).Feed("test");
        // The throttle is let go and three seconds pass before positions are read, so that the van
        // is not still driving away from the spot chosen for the bear.
        input.SetAxis(InputNames.Throttle, 0f);
        Host.Seconds(3f);
        Assert.True(GameManager.instance!.ISINCar);

        // The bear at the driver's door, in reach of the player the van carries there.
        var van = World.FindFirst<VehicleController>()!.Transform.Position;
        var seat = bear.player!.Position;
        // The height is dropped before normalising, so the bear stands level with the seat, 1.5
        // units out on the driver's side and within its reach of 2.
        var outward = Vector3.Normalize((seat - van) with { Y = 0f });
        bear.Transform.Position = seat + outward * 1.5f;
        Host.Seconds(12f);

        // Full health proves something only if the bear did attack, so that is checked first.
        Assert.True(bear.lastAttackTime > 0f, "the bear should have attacked");
        Assert.Equal(100f, bear.player.GameObject.GetComponent<PlayerHealth>()!.currentHealth);
        Assert.False(World.Log.Contains("Player has died!"));
    }

    private void Tap(InputFeed input, string control)
    {
        // The press and the release each get a frame of their own, so the game sees the control go
        // down and come up before the next tap.
        input.Press(control);
        Host.Frames(1);
        input.Release(control);
        Host.Frames(1);
    }
}
