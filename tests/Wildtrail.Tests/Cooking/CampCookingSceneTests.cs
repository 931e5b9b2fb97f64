/*
 * Plays one cooking run from start to finish on the story level, through a test input feed instead
 * of direct calls to the station. The player walks up, aims, presses use, is held while the food
 * cooks and is released once the station is gone; each step relies on where the last one left him.
 * The data folder belongs to the test instance and is deleted after the test's own host has been
 * disposed.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.FirstPerson;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Story;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Cooking;

/// <summary>Cooking on the real story level, played with the keys and axes a person uses.</summary>
public sealed class CampCookingSceneTests : IDisposable
{
    private readonly string dataDir = StoryWorld.NewDataDir();

    public void Dispose() => TempDir.Delete(dataDir);

    /// <summary>
    /// Distance on the ground plane; height is ignored, so the eye's height above the fire does not
    /// count.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void The_player_walks_to_the_fire_cooks_and_eats_and_comes_back_with_full_energy()
    {
        using var host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false, Seed = 3 }, GameScenes.Register);
        var world = host.World;
        host.Launch(SceneIndices.StoryLevel);
        host.Seconds(1f);
        var feed = TouchInput.Of(world).Feed("test");
        var player = world.FindWithTag(Tags.Player)!;
        var look = player.GetComponentInChildren<FirstPersonLook>()!;
        var cook = world.FindFirst<CampCook>()!;
        var energy = world.FindFirst<PlayerEnergy>()!;
        var target = cook.GetComponent<Collider>()!.Bounds.Center;

        void Face(Vector3 d) => player.Transform.Rotation = MathUtil.LookRotation(d with { Y = 0f }, Vector3.UnitY);

        Face(target - player.Transform.Position);
        feed.SetAxis(InputNames.Vertical, 1f);
        // The frame limit, six seconds at 60 a second, turns a blocked walk into a failed check
        // below instead of an endless loop.
        for (int i = 0; i < 60 * 6 && Flat(look.Transform.Position, target) > 2f; i++) host.Frames(1);
        feed.SetAxis(InputNames.Vertical, 0f);
        // Lets the player come to rest before aiming, since the angles are worked out from where
        // he stands.
        host.Frames(30);
        Assert.True(Flat(look.Transform.Position, target) < 2.3f, $"player stopped at {player.Transform.Position}");

        var d = target - look.Transform.Position;
        Face(d);
        // Positive pitch looks down: a target 1 below and 1 ahead gives 45 degrees. Mouse input is
        // scaled by the sensitivity and upward movement lowers the pitch, so the needed change is
        // current minus wanted, divided by the sensitivity.
        float pitch = MathF.Atan2(-d.Y, new Vector2(d.X, d.Z).Length()) * MathUtil.Rad2Deg;
        feed.AddAxisDelta(InputNames.MouseY, (look.Pitch - pitch) / look.Sensitivity);
        host.Frames(2);
        Assert.Same(cook, player.GetComponent<PlayerInteraction>()!.currentInteractable);

        energy.currentEnergy = 40f;
        feed.Press(InputNames.KeyUse);
        host.Frames(1);
        feed.Release(InputNames.KeyUse);
        Assert.True(world.Log.Contains("FA"));
        Assert.True(cook.isCooking);
        Assert.True(cook.cookProgressUI!.GameObject.ActiveInHierarchy);

        // Held in place while the food cooks.
        var standing = player.Transform.Position;
        // Pushes away from the fire for a second; while canMove is off he must stay put.
        feed.SetAxis(InputNames.Vertical, -1f);
        host.Seconds(1f);
        feed.SetAxis(InputNames.Vertical, 0f);
        Assert.True(Flat(standing, player.Transform.Position) < 0.05f, $"moved to {player.Transform.Position}");

        // About 6 seconds after the use, past the 5.5 at which the eating view opens.
        host.Seconds(5f);
        Assert.True(cook.eatingCam!.ActiveInHierarchy);
        for (int i = 0; i < 60 * 6 && cook.IsAlive(); i++) host.Frames(1);

        Assert.False(cook.IsAlive());
        Assert.Equal(energy.maxEnergy, energy.currentEnergy);
        Assert.True(GameManager.instance!.canMove);
        Assert.Empty(world.Log.Errors);
    }
}
