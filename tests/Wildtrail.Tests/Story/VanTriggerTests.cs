/*
 * Checks two trigger volumes that react to the camper van: one shows a reminder to fill the tyres,
 * the other cuts the engine for a moment. VolumeRig adds both to the story scene, along with a
 * tagged marker collider on the van. DriveThrough places the van in a volume and takes it out
 * again, and the tests then read the banner, the log or the engine figures.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Story;

public sealed class VanTriggerTests
{
    private const string Reminder = "Fill air in the tyres first!";

    private sealed class VolumeRig
    {
        public readonly StoryRig Story = new(withMissions: false);
        public GameObject Marker = null!;

        public void Build(World world)
        {
            Story.Build(world);
            // The van's marker collider sits on a child, as on the real van.
            Marker = world.CreateObject("VanMarker", Story.Van.Transform);
            Marker.Tag = Tags.CamperVan;
            Marker.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.5f, 4.5f);
            Volume(world, "Reminder", new Vector3(0f, 1f, 20f)).AddComponent<VanTrigger>().objectiveUI = Reminder;
            Volume(world, "Mud", new Vector3(0f, 1f, 40f)).AddComponent<carStuck>();
        }

        /// <summary>
        /// With a depth of 6, the volumes cover z 17 to 23 and 37 to 43, so a van placed at 20 or
        /// 40 meets only one.
        /// </summary>
        private static GameObject Volume(World world, string name, Vector3 at)
        {
            var go = world.CreateObject(name);
            go.Transform.Position = at;
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(8f, 4f, 6f);
            box.IsTrigger = true;
            return go;
        }
    }

    /// <summary>
    /// Kinematic, the van stays where it is put. The frames after each move let the physics notice
    /// entry and exit, and ending at z -30, clear of both volumes, makes the next call a fresh
    /// entry.
    /// </summary>
    private static void DriveThrough(StoryWorld w, VolumeRig rig, float z)
    {
        rig.Story.VanBody.IsKinematic = true;
        rig.Story.Van.Transform.Position = new Vector3(0f, 1f, z);
        w.Frames(3);
        rig.Story.Van.Transform.Position = new Vector3(0f, 1f, -30f);
        w.Frames(3);
    }

    [Fact]
    public void The_van_is_reminded_on_every_entry()
    {
        var rig = new VolumeRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(2);

        DriveThrough(w, rig, 20f);
        Assert.Equal(Reminder, rig.Story.BannerShown);
        // The banner must be gone before the second pass, or the old text could pass for a new
        // reminder.
        w.Seconds(4f);
        Assert.Equal("", rig.Story.BannerShown);
        DriveThrough(w, rig, 20f);

        Assert.Equal(Reminder, rig.Story.BannerShown);
        Assert.Equal(2, w.World.Log.Count("Objective: Fill air in tyres"));
    }

    [Fact]
    public void Only_a_collider_tagged_CamperVan_counts()
    {
        var rig = new VolumeRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(2);
        // Only the tag changes; the collider still passes through both volumes.
        rig.Marker.Tag = Tags.Van;
        float torque = rig.Story.VanController.MaxEngineTorque;

        DriveThrough(w, rig, 20f);
        DriveThrough(w, rig, 40f);
        // The same wait after which the mud test sees the stall, so unchanged torque here means
        // none began.
        w.Seconds(0.3f);

        Assert.False(w.World.Log.Contains("Objective: Fill air in tyres"));
        Assert.Equal(torque, rig.Story.VanController.MaxEngineTorque);
    }

    [Fact]
    public void Mud_stalls_the_van_on_each_entry()
    {
        var rig = new VolumeRig();
        using var w = new StoryWorld(rig.Build);
        w.Frames(2);
        var car = rig.Story.VanController;
        float torque = car.MaxEngineTorque;

        for (int pass = 0; pass < 2; pass++)
        {
            DriveThrough(w, rig, 40f);
            w.Seconds(0.3f);
            Assert.Equal(50f, car.MaxEngineTorque);
            Assert.Equal(20f, car.TopSpeed);
            // By 1.8 s after the drive the stall is over. The second pass shows that the mud works
            // again and that full torque, not the reduced 50, is what comes back.
            w.Seconds(1.5f);
            Assert.Equal(torque, car.MaxEngineTorque);
        }
    }
}
