/*
 * Checks how checkpoints and the van's pose go into the key-value store and come back out. Each
 * test builds a StoryRig in a StoryWorld, runs one frame, then calls the rig's Saves directly and
 * compares the store, the loaded data or the van. RestoreVan is a routine spread over frames,
 * whereas LoadVan acts within the call, so their tests step time differently.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Story;

public sealed class CheckpointStoreTests
{
    /// <summary>
    /// A yaw of -10 is kept as 350 and 370 as 10, while 90 is already in range and stays.
    /// </summary>
    [Theory]
    [InlineData(-10f, 350f)]
    [InlineData(370f, 10f)]
    [InlineData(90f, 90f)]
    public void SaveVan_stores_the_position_and_yaw_folded_into_0_to_360(float yaw, float stored)
    {
        var rig = new StoryRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(1);
        rig.Van.Transform.Position = new Vector3(4f, 2f, -7f);
        rig.Van.Transform.EulerAngles = new Vector3(0f, yaw, 0f);

        rig.Saves.SaveVan(rig.VanController);

        var store = w.World.Store;
        Assert.Equal(stored, store.GetFloat(StoredKeys.VanRotY), 2);
        Assert.Equal(0f, store.GetFloat(StoredKeys.VanRotX), 2);
        Assert.Equal(4f, store.GetFloat(StoredKeys.VanX), 3);
        Assert.Equal(2f, store.GetFloat(StoredKeys.VanY), 3);
        Assert.Equal(-7f, store.GetFloat(StoredKeys.VanZ), 3);
        // The test never saves the store itself, so this shows that SaveVan writes its values out.
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void SaveGame_keeps_the_player_and_index_but_not_the_van_position()
    {
        var rig = new StoryRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(1);

        // The second vector is given values of its own so that a stored van position would show
        // up; VanX must still be missing afterwards.
        rig.Saves.SaveGame(new Vector3(1f, 2f, 3f), new Vector3(9f, 9f, 9f), 4);

        var store = w.World.Store;
        Assert.Equal(new Vector3(1f, 2f, 3f), new Vector3(store.GetFloat("PlayerX"), store.GetFloat("PlayerY"), store.GetFloat("PlayerZ")));
        Assert.Equal(4, store.GetInt("MissionIndex"));
        Assert.False(store.HasKey("VanX"));
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void A_checkpoint_needs_a_position_key_and_keeps_its_mission_when_one_is_unreadable()
    {
        var rig = new StoryRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(1);
        var store = w.World.Store;
        // a restart deletes the position but leaves the index
        store.SetInt("MissionIndex", 3);
        Assert.Null(rig.Saves.LoadGame());

        // PlayerX's row was unreadable, so the store skipped it; what is left of the checkpoint still loads
        store.SetFloat("PlayerY", 5f);
        store.SetString("PlayerZ", "abc");
        // PlayerY alone is enough for a checkpoint. The absent PlayerX reads as 0 and the text in
        // PlayerZ as 0 with a warning, which gives (0, 5, 0).
        var broken = rig.Saves.LoadGame();
        Assert.NotNull(broken);
        Assert.Equal(3, broken.missionIndex);
        Assert.Equal(new Vector3(0f, 5f, 0f), broken.playerPosition);
        Assert.Contains(w.World.Log.Warnings, l => l.Text == "Stored PlayerZ is not a number; using 0");

        store.SetFloat("PlayerX", 1f);
        store.DeleteKey("PlayerZ");
        store.DeleteKey("MissionIndex");
        // Keys that are absent, unlike the unreadable one above, simply read as 0, for the index
        // as well as for a coordinate.
        var data = rig.Saves.LoadGame();

        Assert.NotNull(data);
        Assert.Equal(new Vector3(1f, 5f, 0f), data.playerPosition);
        Assert.Equal(0, data.missionIndex);
        Assert.Equal(Vector3.Zero, data.holtPosition);
    }

    [Fact]
    public void A_damaged_stored_position_or_index_loads_as_safe_defaults()
    {
        var rig = new StoryRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(1);
        // An infinite coordinate costs the whole player position, which becomes null, but the
        // checkpoint still loads and its index is judged separately: -4 becomes 0.
        w.World.Store.SetFloat("PlayerX", float.PositiveInfinity);
        w.World.Store.SetInt("MissionIndex", -4);

        var data = rig.Saves.LoadGame();

        Assert.NotNull(data);
        Assert.Null(data.playerPosition);
        Assert.Equal(0, data.missionIndex);
        Assert.Contains(w.World.Log.Warnings, l => l.Text.Contains("PlayerX"));
        Assert.Contains(w.World.Log.Warnings, l => l.Text.Contains("MissionIndex"));
    }

    [Fact]
    public void RestoreVan_leaves_the_van_for_two_frames_places_it_still_on_the_third_then_releases_it()
    {
        var rig = new StoryRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(1);
        var target = new Vector3(30f, 4f, 60f);
        // Gives the van a speed to lose, so that the zero velocity checked later proves something.
        rig.VanBody.Velocity = new Vector3(0f, 0f, 5f);

        // Starting the routine must not move the van yet. The three single frames below then show
        // waiting, placing with the body held kinematic, and release.
        rig.Missions.StartRoutine(rig.Saves.RestoreVan(rig.VanController, target, new Vector3(0f, 350f, 0f)));
        Assert.NotEqual(target, rig.Van.Transform.Position);

        w.Frames(1);
        Assert.NotEqual(target, rig.Van.Transform.Position);
        Assert.False(rig.VanBody.IsKinematic);

        w.Frames(1);
        Assert.Equal(target, rig.Van.Transform.Position);
        Assert.Equal(350f, rig.Van.Transform.EulerAngles.Y, 2);
        Assert.True(rig.VanBody.IsKinematic);
        Assert.Equal(Vector3.Zero, rig.VanBody.Velocity);
        Assert.Equal(Vector3.Zero, rig.VanBody.AngularVelocity);

        w.Frames(1);
        Assert.False(rig.VanBody.IsKinematic);
    }

    [Fact]
    public void LoadVan_places_the_van_at_once_only_when_a_pose_is_stored()
    {
        var rig = new StoryRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(1);
        // With no pose stored the van keeps its start position and the log line is absent, so the
        // line marks a real restore.
        rig.Saves.LoadVan(rig.VanController);
        Assert.Equal(StoryRig.VanStart, rig.Van.Transform.Position);
        Assert.False(w.World.Log.Contains("Van position restored!"));

        rig.Van.Transform.Position = new Vector3(-3f, 1f, 8f);
        rig.Van.Transform.EulerAngles = new Vector3(0f, 200f, 0f);
        rig.Saves.SaveVan(rig.VanController);
        // Moves the van away from the pose just saved, so only the load can bring it back.
        rig.Van.Transform.Position = Vector3.Zero;
        rig.Van.Transform.EulerAngles = Vector3.Zero;
        rig.VanBody.Velocity = Vector3.One;

        rig.Saves.LoadVan(rig.VanController);

        Assert.Equal(-3f, rig.Van.Transform.Position.X, 3);
        Assert.Equal(8f, rig.Van.Transform.Position.Z, 3);
        Assert.Equal(200f, rig.Van.Transform.EulerAngles.Y, 2);
        // No frame has run since LoadVan, so the body is already free in the same call, without
        // the kinematic frame of RestoreVan.
        Assert.False(rig.VanBody.IsKinematic);
        Assert.Equal(Vector3.Zero, rig.VanBody.Velocity);
        Assert.True(w.World.Log.Contains("Van position restored!"));
    }
}
