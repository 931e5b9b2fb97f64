/*
 * Follows MissionManager through loading a checkpoint, completing missions and resetting them.
 * ChainRig adds three missions of road blocks to the common StoryRig, and Seed leaves a store on
 * disk for tests that begin from an earlier run. The manager loads about 0.5 s after the start, so
 * tests that complete a mission first let a second pass. Until runs to a moment on the world's
 * clock and Seconds runs on from now; checks just before and just after a moment pin down when
 * something happens.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Story;

public sealed class MissionChainTests
{
    /// <summary>
    /// Both places differ from the rig's start positions, so a restored body cannot be mistaken for
    /// one that never moved.
    /// </summary>
    private static readonly Vector3 SavedPlayer = new(12f, 3f, 40f);
    private static readonly Vector3 SavedVan = new(15f, 2f, 44f);

    /// <summary>A rig with three missions of obstacles: two blocks for mission 0, one each for 1 and 2.</summary>
    private sealed class ChainRig
    {
        public readonly StoryRig Story = new();
        /// <summary>
        /// The test's own references, by mission. They remain usable after the manager has emptied
        /// its lists, so a block can still be asked whether it is alive.
        /// </summary>
        public readonly List<GameObject>[] Blocks = [new(), new(), new()];

        public void Build(World world)
        {
            // Has to come first, because the loop adds to Story.Missions, which this call sets up.
            Story.Build(world);
            for (int m = 0; m < Blocks.Length; m++)
            {
                int count = m == 0 ? 2 : 1;
                // Blocks stand at z = 20 and 21 for mission 0, at 40 for mission 1 and at 60 for
                // mission 2.
                for (int i = 0; i < count; i++) Blocks[m].Add(StoryRig.Block(world, $"Block{m}_{i}", new Vector3(0f, 0f, 20f * (m + 1) + i)));
                // The spread makes a new list; sharing Blocks[m] would let the manager empty the
                // test's list too, and the checks on its blocks would pass without looking at
                // anything.
                Story.Missions.missionObstacles!.Add(new MissionObstacles { missionIndex = m, obstacles = [.. Blocks[m]] });
            }
        }
    }

    /// <summary>Writes a store in <paramref name="dataDir"/> as an earlier run would have left it.</summary>
    private static void Seed(string dataDir, Action<KeyValueStore> write)
    {
        // A world without objects, used only for its store. It is disposed when the method
        // returns, before the test opens the same directory.
        using var seed = new StoryWorld(_ => { }, dataDir);
        write(seed.World.Store);
        seed.World.Store.Save();
    }

    /// <summary>
    /// The index and the marks are separate values, so a test can store them in any combination.
    /// VanRotX and VanRotZ are left out, and the van is still restored.
    /// </summary>
    private static void StoreCheckpoint(string dataDir, int index, params int[] marks) => Seed(dataDir, store =>
    {
        store.SetFloat("PlayerX", SavedPlayer.X);
        store.SetFloat("PlayerY", SavedPlayer.Y);
        store.SetFloat("PlayerZ", SavedPlayer.Z);
        store.SetInt("MissionIndex", index);
        store.SetFloat("VanX", SavedVan.X);
        store.SetFloat("VanY", SavedVan.Y);
        store.SetFloat("VanZ", SavedVan.Z);
        store.SetFloat("VanRotY", 350f);
        foreach (var m in marks) store.SetInt("MissionCompleted_" + m, 1);
    });

    [Fact]
    public void First_start_finds_no_checkpoint_and_keeps_every_obstacle()
    {
        var rig = new ChainRig();
        using var w = new StoryWorld(rig.Build);

        // Just before the load at 0.5 s nothing may be logged; by 0.55 s the search must have been
        // made.
        w.Until(0.45f);
        Assert.False(w.World.Log.Contains("No saved game found."));
        w.Until(0.55f);

        Assert.True(w.World.Log.Contains("No saved game found."));
        Assert.Equal(0, rig.Story.Missions.currentMissionIndex);
        Assert.All(rig.Blocks.SelectMany(b => b), b => Assert.True(b.IsAlive()));
        Assert.Equal(StoryRig.PlayerStart, rig.Story.Player.Transform.Position);
    }

    [Fact]
    public void Marks_are_honoured_even_without_a_checkpoint_and_only_a_mark_of_exactly_1_counts()
    {
        var dir = StoryWorld.NewDataDir();
        try
        {
            Seed(dir, store =>
            {
                store.SetInt("MissionCompleted_0", 1);
                // A value of 2 is present but is not a mark, so mission 1 keeps its block.
                store.SetInt("MissionCompleted_1", 2);
            });
            var rig = new ChainRig();
            using var w = new StoryWorld(rig.Build, dir);
            w.Seconds(0.6f);

            Assert.True(w.World.Log.Contains("No saved game found."));
            Assert.All(rig.Blocks[0], b => Assert.False(b.IsAlive()));
            Assert.True(rig.Blocks[1][0].IsAlive());
            Assert.True(rig.Blocks[2][0].IsAlive());
            // The destroyed blocks must also leave the manager's list, which is what other code
            // can count to see that a road is clear.
            Assert.Empty(rig.Story.Missions.missionObstacles![0].obstacles!);
        }
        finally { TempDir.Delete(dir); }
    }

    [Fact]
    public void Loading_marks_0_and_1_at_index_2_clears_their_roads_places_the_player_then_the_van()
    {
        var dir = StoryWorld.NewDataDir();
        try
        {
            StoreCheckpoint(dir, 2, 0, 1);
            var rig = new ChainRig();
            using var w = new StoryWorld(rig.Build, dir);

            w.Until(0.45f);
            Assert.True(rig.Blocks[0][0].IsAlive());
            Assert.Equal(0, rig.Story.Missions.currentMissionIndex);

            // The load runs in the frame that crosses 0.5 s; the van follows two frames later.
            while (!w.World.Log.Contains("Loaded checkpoint at mission: 2")) w.Frames(1);
            // The loop stops in the very frame of the load. Index and player are already set,
            // while the van still stands at its start.
            Assert.Equal(2, rig.Story.Missions.currentMissionIndex);
            Assert.Equal(SavedPlayer, rig.Story.Player.Transform.Position);
            Assert.Equal(StoryRig.VanStart, rig.Story.Van.Transform.Position);

            // The blocks are checked one frame after the load; the van is still waiting in this
            // frame.
            w.Frames(1);
            Assert.All(rig.Blocks[0].Concat(rig.Blocks[1]), b => Assert.False(b.IsAlive()));
            Assert.True(rig.Blocks[2][0].IsAlive());
            Assert.Equal(StoryRig.VanStart, rig.Story.Van.Transform.Position);

            // Second frame after the load: the van is placed and held kinematic, and the frame
            // after this one frees it.
            w.Frames(1);
            Assert.Equal(SavedVan, rig.Story.Van.Transform.Position);
            Assert.Equal(350f, rig.Story.Van.Transform.EulerAngles.Y, 2);
            Assert.True(rig.Story.VanBody.IsKinematic);

            w.Frames(1);
            Assert.False(rig.Story.VanBody.IsKinematic);
        }
        finally { TempDir.Delete(dir); }
    }

    [Fact]
    public void A_checkpoint_without_van_keys_leaves_the_van_where_the_scene_put_it()
    {
        var dir = StoryWorld.NewDataDir();
        try
        {
            // PlayerX alone makes this a checkpoint, so the load does run and only the van part is
            // missing.
            Seed(dir, store =>
            {
                store.SetFloat("PlayerX", 5f);
                store.SetInt("MissionIndex", 1);
            });
            var rig = new ChainRig();
            using var w = new StoryWorld(rig.Build, dir);
            // Long enough for the load at 0.5 s and the frames a van restore would need after it.
            w.Seconds(1f);

            Assert.Equal(1, rig.Story.Missions.currentMissionIndex);
            Assert.Equal(5f, rig.Story.Player.Transform.Position.X);
            Assert.Equal(StoryRig.VanStart, rig.Story.Van.Transform.Position);
        }
        finally { TempDir.Delete(dir); }
    }

    [Fact]
    public void Completing_a_mission_marks_it_saves_the_checkpoint_and_shows_the_task_panel_for_2_seconds()
    {
        var rig = new ChainRig();
        using var w = new StoryWorld(rig.Build);
        // Lets the load pass first; otherwise it would come after the completion and could act on
        // what that had just saved.
        w.Seconds(1f);
        rig.Story.Player.Transform.Position = new Vector3(3f, 1f, 30f);
        rig.Story.Van.Transform.Position = new Vector3(6f, 1f, 28f);
        // Turned to -10 so that the stored yaw shows the folding to 350.
        rig.Story.Van.Transform.EulerAngles = new Vector3(0f, -10f, 0f);
        float completedAt = w.Time;

        // Marking, saving, advancing and opening the panel all happen inside this call, as no
        // frame runs before the checks.
        rig.Story.Missions.CompleteMission();

        var store = w.World.Store;
        Assert.True(w.World.Log.Contains("Mission Completed!"));
        Assert.Equal(1, store.GetInt("MissionCompleted_0"));
        Assert.Equal(1, rig.Story.Missions.currentMissionIndex);
        Assert.Equal(1, store.GetInt("MissionIndex"));
        Assert.Equal(30f, store.GetFloat("PlayerZ"));
        Assert.Equal(28f, store.GetFloat("VanZ"));
        Assert.Equal(350f, store.GetFloat("VanRotY"), 2);
        Assert.False(store.HasUnsavedChanges);
        Assert.True(rig.Story.TaskPanel.ActiveSelf);
        Assert.False(rig.Story.OnFootRoot.ActiveSelf);
        Assert.False(rig.Story.InVehicleRoot.ActiveSelf);
        // Completing a mission does not remove its blocks; in these tests they go when a later
        // start reads the mark.
        Assert.True(rig.Blocks[0][0].IsAlive());

        // The panel must still be open 1.95 s after the completion and closed at 2.05 s, and
        // missionCompleted changes along with it.
        w.Until(completedAt + 1.95f);
        Assert.True(rig.Story.TaskPanel.ActiveSelf);
        Assert.True(rig.Story.Missions.missionCompleted);
        w.Until(completedAt + 2.05f);
        Assert.False(rig.Story.TaskPanel.ActiveSelf);
        Assert.False(rig.Story.Missions.missionCompleted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_the_task_panel_closes_the_controls_of_the_current_mode_come_back(bool inVan)
    {
        var rig = new ChainRig();
        using var w = new StoryWorld(world =>
        {
            rig.Build(world);
            // Added after Build, which creates the panel. This component brings the controls back
            // when the panel closes.
            rig.Story.TaskPanel.AddComponent<TaskPanelHudRestore>();
        });
        w.Seconds(1f);
        // Set before the completion; it decides which of the two control roots returns.
        rig.Story.Game.ISINCar = inVan;

        rig.Story.Missions.CompleteMission();
        // After 1 s the panel is still up and both roots are hidden; the further 1.1 s passes the
        // 2 s mark.
        w.Seconds(1f);
        Assert.False(rig.Story.OnFootRoot.ActiveSelf);
        Assert.False(rig.Story.InVehicleRoot.ActiveSelf);
        w.Seconds(1.1f);

        Assert.False(rig.Story.TaskPanel.ActiveSelf);
        Assert.Equal(!inVan, rig.Story.OnFootRoot.ActiveSelf);
        Assert.Equal(inVan, rig.Story.InVehicleRoot.ActiveSelf);
    }

    [Fact]
    public void Destroying_the_open_task_panel_is_not_a_close_and_brings_no_controls_back()
    {
        var rig = new ChainRig();
        using var w = new StoryWorld(world =>
        {
            rig.Build(world);
            rig.Story.TaskPanel.AddComponent<TaskPanelHudRestore>();
        });
        w.Seconds(1f);

        rig.Story.Missions.CompleteMission();
        w.Seconds(0.5f);
        // Happens at 0.5 s, while the panel is open. The component goes away with the panel, and
        // that must not be taken for the normal close.
        w.World.Destroy(rig.Story.TaskPanel);
        w.Frames(1);

        Assert.False(rig.Story.OnFootRoot.ActiveSelf);
        Assert.False(rig.Story.InVehicleRoot.ActiveSelf);
    }

    [Fact]
    public void Winning_right_after_a_completion_keeps_the_controls_hidden()
    {
        var rig = new ChainRig();
        using var w = new StoryWorld(world =>
        {
            rig.Build(world);
            rig.Story.TaskPanel.AddComponent<TaskPanelHudRestore>();
        });
        w.Seconds(1f);

        rig.Story.Missions.CompleteMission();
        w.Seconds(0.5f);
        // The win comes while the panel is open. The 3 s that follow run past its close, so the
        // panel does go away, yet neither control root may return.
        rig.Story.Game.GameComplete();
        w.Seconds(3f);

        Assert.False(rig.Story.OnFootRoot.ActiveSelf);
        Assert.False(rig.Story.InVehicleRoot.ActiveSelf);
        Assert.False(rig.Story.TaskPanel.ActiveSelf);
    }

    /// <summary>Two blocks cleared within 2 s: the second completion waits for the first one's panel to close,
    /// then counts and shows its own; one after that counts at once.</summary>
    [Fact]
    public void A_second_completion_within_2_seconds_waits_for_the_panel_and_then_counts()
    {
        var rig = new ChainRig();
        using var w = new StoryWorld(rig.Build);
        w.Seconds(1f);
        float firstAt = w.Time;

        rig.Story.Missions.CompleteMission();
        w.Seconds(1.5f);
        // Comes 1.5 s into the first panel. It is held back whole: the index stays at 1, nothing
        // more is logged and no mark is written.
        rig.Story.Missions.CompleteMission();
        Assert.Equal(1, rig.Story.Missions.currentMissionIndex);
        Assert.Equal(1, w.World.Log.Count("Mission Completed!"));
        Assert.False(w.World.Store.HasKey("MissionCompleted_1"));

        // The first panel closes at 2 s and the waiting completion counts at once, so the panel is
        // open again for its own 2 s.
        w.Until(firstAt + 2.05f);
        Assert.Equal(2, rig.Story.Missions.currentMissionIndex);
        Assert.Equal(1, w.World.Store.GetInt("MissionCompleted_1"));
        Assert.Equal(2, w.World.Store.GetInt("MissionIndex"));
        Assert.True(rig.Story.TaskPanel.ActiveSelf);

        // The second panel opened at about 2 s and closes at about 4 s. With none open, the next
        // completion counts within the call.
        w.Until(firstAt + 4.1f);
        Assert.False(rig.Story.TaskPanel.ActiveSelf);
        rig.Story.Missions.CompleteMission();
        Assert.Equal(3, rig.Story.Missions.currentMissionIndex);
        Assert.Equal(3, w.World.Log.Count("Mission Completed!"));
    }

    /// <summary>A restart deletes the positions but keeps the index and the marks, so the level starts at index 0
    /// with the cleared blocks gone. The next block cleared used to be marked as mission 0 again, and came back
    /// at the following load with the index one short.</summary>
    [Fact]
    public void After_a_restart_the_next_block_cleared_is_marked_as_itself_and_stays_cleared()
    {
        var dir = StoryWorld.NewDataDir();
        try
        {
            // An index and two marks but no position, so the load finds no checkpoint and the
            // manager stays at index 0.
            Seed(dir, store =>
            {
                store.SetInt("MissionIndex", 2);
                store.SetInt("MissionCompleted_0", 1);
                store.SetInt("MissionCompleted_1", 1);
            });
            var rig = new ChainRig();
            // The block disposes this world before a second one opens the same store directory.
            using (var w = new StoryWorld(rig.Build, dir))
            {
                w.Seconds(1f);
                Assert.True(w.World.Log.Contains("No saved game found."));
                Assert.Equal(0, rig.Story.Missions.currentMissionIndex);

                // The manager stands at index 0, but missions 0 and 1 are already marked. The
                // completion therefore goes to mission 2, the first without a mark, and the index
                // moves on to 3.
                rig.Story.Missions.CompleteMission();

                Assert.Equal(1, w.World.Store.GetInt("MissionCompleted_2"));
                Assert.Equal(3, w.World.Store.GetInt("MissionIndex"));
                Assert.Equal(3, rig.Story.Missions.currentMissionIndex);
            }

            var next = new ChainRig();
            using var again = new StoryWorld(next.Build, dir);
            again.Seconds(1f);
            // The completion saved a player position again, so this start does find a checkpoint,
            // and with three marks no block is left.
            Assert.True(again.World.Log.Contains("Loaded checkpoint at mission: 3"));
            Assert.All(next.Blocks.SelectMany(b => b), b => Assert.False(b.IsAlive()));
        }
        finally { TempDir.Delete(dir); }
    }

    [Fact]
    public void Without_a_save_system_or_game_manager_a_completion_still_marks_and_advances()
    {
        MissionManager missions = null!;
        using var w = new StoryWorld(world =>
        {
            // A bare manager with only a player: no obstacles, panel, save system or game manager.
            // The mark goes into the store without the save system, while the player's position
            // needs it and stays absent.
            missions = world.CreateObject("Story").AddComponent<MissionManager>();
            missions.player = world.CreateObject("Player").Transform;
        });
        w.Seconds(1f);

        missions.CompleteMission();

        Assert.Equal(1, missions.currentMissionIndex);
        Assert.Equal(1, w.World.Store.GetInt("MissionCompleted_0"));
        Assert.False(w.World.Store.HasKey("PlayerX"));
        Assert.Empty(w.World.Log.Errors);
    }

    [Fact]
    public void Resets_delete_the_listed_marks_and_the_nine_positions_but_keep_the_index()
    {
        var rig = new ChainRig();
        using var w = new StoryWorld(rig.Build);
        w.Seconds(1f);
        var store = w.World.Store;
        rig.Story.Missions.CompleteMission();
        // Mission 7 has no entry in missionObstacles, so the reset does not reach its mark.
        store.SetInt("MissionCompleted_7", 1);

        // Called while the panel from the completion is still open, so the reset also has to close
        // it.
        rig.Story.Missions.ResetAllMissions();
        rig.Story.Missions.ResetAllSavedFloats();

        Assert.Equal(0, rig.Story.Missions.currentMissionIndex);
        Assert.False(rig.Story.Missions.missionCompleted);
        Assert.False(rig.Story.TaskPanel.ActiveSelf);
        Assert.False(store.HasKey("MissionCompleted_0"));
        Assert.True(store.HasKey("MissionCompleted_7"));
        // The manager is back at 0 but the store keeps 1. With the positions deleted the next
        // start finds no checkpoint, so this index alone does not bring the old progress back.
        Assert.Equal(1, store.GetInt("MissionIndex"));
        foreach (var key in new[] { "VanX", "VanY", "VanZ", "VanRotX", "VanRotY", "VanRotZ", "PlayerX", "PlayerY", "PlayerZ" })
            Assert.False(store.HasKey(key), key);
        Assert.True(w.World.Log.Contains("All missions have been reset!"));
        Assert.True(w.World.Log.Contains("All float values reset!"));
        // The test never calls Save, so the resets have written their deletions out themselves.
        Assert.False(store.HasUnsavedChanges);
    }
}
