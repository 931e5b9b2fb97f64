/*
 * Plays the rock's part of the story level from start to finish. The player uses the rock, which
 * opens the tap game through the manager; winning it frees the rock's body, and the van can then
 * push it out of its RoadCheck zone, which completes the mission. The order matters, and one test
 * drives the van first to show that a locked rock stays put. All steps work on the level held in
 * one field.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Rock;

/// <summary>The rock on the real story level: locked on the road until the tap game is won, then shoved off by the van.</summary>
public sealed class RockSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets a fresh level and
    /// disposes it afterwards.
    /// </summary>
    private readonly StoryLevelHost level = new("rock");

    public void Dispose() => level.Dispose();

    private HeadlessHost Host => level.Host;
    private World World => level.World;
    private InputFeed Feed => TouchInput.Of(World).Feed("test");
    private RockInteractable Rock => World.FindFirst<RockInteractable>()!;
    /// <summary>
    /// Single throws unless exactly one zone has this name, so a renamed or doubled zone fails
    /// here.
    /// </summary>
    private RoadCheck Zone => World.FindAll<RoadCheck>().Single(z => z.Name == "RoadCheck_Rock");

    [Fact]
    public void The_rock_starts_locked_in_its_zone_with_the_tap_panel_hidden()
    {
        var body = Rock.GetComponent<Rigidbody>()!;
        Assert.True(body.IsKinematic);
        Assert.Same(body, Rock.rb);
        Assert.Equal(Tags.Obstacle, Rock.GameObject.Tag);
        Assert.Equal(Layers.Interactable, Rock.GameObject.Layer);
        Assert.Equal(1, Zone.obstacleCount);
        Assert.Contains(Rock.GameObject, MissionManager.instance!.missionObstacles!.Single(r => r.missionIndex == 2).obstacles!);

        var tapGame = MinigameManager.instance!.tapMiniGame!;
        Assert.False(tapGame.IsActive());
        Assert.False(tapGame.panelTapGame!.ActiveSelf);
        Assert.Equal((0f, 1f, 0f), (tapGame.tapBar!.MinValue, tapGame.tapBar.MaxValue, tapGame.tapBar.Value));
    }

    [Fact]
    public void Looking_at_the_rock_and_winning_the_taps_frees_it_and_the_van_pushes_it_out_completing_the_mission()
    {
        UseRockOnFoot();
        var tapGame = MinigameManager.instance!.tapMiniGame!;
        Assert.True(tapGame.IsActive());
        Assert.True(tapGame.panelTapGame!.ActiveInHierarchy);

        // The tapping stops when the game closes, which alone does not prove a win; the rock being
        // activated and no longer kinematic does.
        new StoryPlayer(Host).TapScreenUntil(() => !tapGame.IsActive());
        Assert.True(Rock.activated);
        Assert.False(Rock.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(tapGame.panelTapGame.ActiveSelf);

        level.DriveVanInto(Zone);
        Assert.True(Zone.missionCompleted, $"{Zone.obstacleCount} obstacles left, rock at {Rock.Transform.Position}");
        Assert.Equal(1, MissionManager.instance!.currentMissionIndex);
        Assert.Empty(World.Log.Errors);
    }

    [Fact]
    public void The_van_cannot_shift_the_rock_before_it_is_freed()
    {
        var start = Rock.Transform.Position;
        level.DriveVanInto(Zone);

        Assert.False(Zone.missionCompleted);
        Assert.Equal(1, Zone.obstacleCount);
        // Exact equality holds because a kinematic body is not moved by collisions, so the van
        // cannot nudge it even slightly.
        Assert.Equal(start, Rock.Transform.Position);
    }

    /// <summary>Stands the player a step short of the rock along the road, facing it, and presses use.</summary>
    private void UseRockOnFoot()
    {
        var player = World.FindWithTag(Tags.Player)!;
        var rock = Rock.Transform.Position;
        float yaw = StoryRoadBlocks.RoadYaw(new Vector2(rock.X, rock.Z));
        // Turns the road's yaw into a unit vector on the ground: 0 degrees gives +Z and 90 degrees
        // gives +X.
        var ahead = new Vector3(MathF.Sin(yaw * MathUtil.Deg2Rad), 0f, MathF.Cos(yaw * MathUtil.Deg2Rad));
        var stand = rock - ahead * 2.8f;
        // Height is sampled where the player will stand, not at the rock, because the road may
        // slope between them.
        float ground = World.FindFirst<Terrain>()!.SampleHeight(stand.X, stand.Z);
        player.Transform.Position = new Vector3(stand.X, ground + 0.05f, stand.Z);
        player.Transform.Rotation = MathUtil.LookRotation(ahead, Vector3.UnitY);
        // The player's interaction must pick out the rock before the key goes down, or the press
        // would have no target.
        Host.Frames(2);
        Assert.Same(Rock, player.GetComponent<PlayerInteraction>()!.currentInteractable);

        Feed.Press(InputNames.KeyUse);
        Host.Frames(1);
        Feed.Release(InputNames.KeyUse);
        Assert.True(World.Log.Contains("Interacted with Rock"));
    }
}
