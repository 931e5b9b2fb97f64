/*
 * Checks what Instantiate copies, shares and redirects, and when a copy's callbacks run.
 * BuildTemplate makes a "Bear" whose Rig refers to itself, its sibling, its children and an object
 * outside the template, so one copy covers the different kinds of reference. Tests build it in the
 * world's setup callback, instantiate it, and compare the copy with the template by identity or
 * read the journal that Probe writes.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

public class InstantiateTests
{
    /// <summary>
    /// Carries both objects out of the setup callback, since the tests need the outside object to
    /// show that references to it are not redirected.
    /// </summary>
    private sealed record Built(GameObject Template, GameObject Outside);

    private static Built BuildTemplate(World w)
    {
        var outside = w.CreateObject("Outside");
        var template = w.CreateTemplate("Bear");
        var rig = template.AddComponent<Rig>();
        var probe = template.AddComponent<Probe>();
        var muzzle = w.CreateObject("Muzzle", template.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0, 1, 2);
        var hidden = w.CreateObject("Hidden", template.Transform);
        hidden.AddComponent<Probe>();
        // The child is switched off, so copies carry an inactive child whose Probe must stay
        // silent.
        hidden.SetActive(false);
        rig.muzzle = muzzle.Transform;
        rig.self = rig;
        rig.sibling = probe;
        rig.outside = outside;
        // One point lies inside the template and one outside, so copying has to decide element by
        // element: the first is redirected, the second kept.
        rig.points = [muzzle.Transform, outside.Transform];
        rig.pointArray = [hidden.Transform];
        rig.stats = new RigStats(3);
        rig.health = 9;
        rig.label = "bear";
        return new Built(template, outside);
    }

    [Fact]
    public void A_copy_gets_its_own_components_with_inner_references_moved_to_the_copy()
    {
        Built? built = null;
        using var world = new EngineWorld(w => built = BuildTemplate(w));
        world.Frames(1);
        var (template, outside) = built!;
        var templateRig = template.GetComponent<Rig>()!;
        var rotation = MathUtil.FromEuler(0, 90, 0);

        var a = world.World.Instantiate(template, new Vector3(5, 0, 5), rotation);
        var b = world.World.Instantiate(template, new Vector3(-5, 0, 0), Quaternion.Identity);
        var rigA = a.GetComponent<Rig>()!;
        var rigB = b.GetComponent<Rig>()!;

        Assert.NotSame(templateRig, rigA);
        Assert.Same(a.Transform.GetChild(0), rigA.muzzle);
        Assert.Same(rigA, rigA.self);
        Assert.Same(a.GetComponent<Probe>(), rigA.sibling);
        Assert.Same(outside, rigA.outside);
        Assert.Equal(new[] { a.Transform.GetChild(0), outside.Transform }, rigA.points);
        Assert.Same(a.Transform.GetChild(1), Assert.Single(rigA.pointArray));
        // The stats object is shared between template and copy, unlike the lists and the
        // dictionary checked below.
        Assert.Same(templateRig.stats, rigA.stats);
        Assert.Equal((9, "bear"), (rigA.health, rigA.label));

        // Changing one copy's collections must not show in the other copy or the template, which
        // proves that each has its own.
        rigA.hits.Add(1);
        rigA.counts["wolf"] = 2;
        Assert.Empty(rigB.hits);
        Assert.Empty(templateRig.hits);
        Assert.Empty(rigB.counts);
        Assert.NotSame(rigA.points, rigB.points);

        Assert.Equal(new Vector3(5, 0, 5), a.Transform.Position);
        // A yaw of 90 degrees turns the muzzle's local (0, 1, 2) into (2, 1, 0); adding the
        // position (5, 0, 5) gives (7, 1, 5).
        AssertClose(new Vector3(5 + 2, 1, 5), rigA.muzzle!.Position);
        Assert.Equal(template.Transform.GetChild(0).Position, templateRig.muzzle!.Position);
    }

    [Fact]
    public void Copies_are_created_at_once_started_next_frame_and_the_template_never_runs()
    {
        Built? built = null;
        using var world = new EngineWorld(w => built = BuildTemplate(w));
        world.Frames(3);
        Assert.Equal(0, world.Journal.Count("Bear.created"));

        var copy = world.World.Instantiate(built!.Template, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(1, world.Journal.Count("Bear.created"));
        world.Frames(2);

        // The copy is made after frame 3, so its first frame is 4 and its two updates fall in
        // frames 4 and 5. Its "created" note was already there before any further frame ran.
        Assert.Equal(4, world.Journal.FirstFrame("Bear.first"));
        Assert.Equal(2, world.Journal.Count("Bear.update"));
        Assert.Equal(0, world.Journal.Count("Hidden.created"));
        Assert.False(copy.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.DoesNotContain(built.Template, world.World.Objects);

        // Destroying a template has no effect: it is still alive after the frame and can be
        // instantiated again, while the copy is gone.
        world.World.Destroy(built.Template);
        world.World.Destroy(copy);
        world.Frames(1);
        Assert.False(copy.IsAlive());
        Assert.True(built.Template.IsAlive());
        var again = world.World.Instantiate(built.Template, Vector3.One, Quaternion.Identity);
        Assert.True(again.GetComponent<Rig>()!.self.IsAlive());
    }

    [Fact]
    public void A_copy_of_a_live_object_does_not_share_its_running_routines()
    {
        Probe? probe = null;
        using var world = new EngineWorld(w => probe = EngineWorld.AddProbe(w, "Live"));
        world.Frames(1);
        var rig = probe!.GameObject.AddComponent<Rig>();
        // The routine handle sits in a Rig field, so a plain field copy would hand the copy a
        // handle to the live object's routine.
        rig.running = rig.StartRoutine(probe.Steps(new WaitSeconds(0.5f), null));

        var copy = world.World.Instantiate(probe.GameObject);
        var copyRig = copy.GetComponent<Rig>()!;
        // The copied handle is null, so this call must do nothing; the original routine still
        // reaches step 3 within the 60 frames, one second against a wait of half a second.
        copyRig.StopRoutine(copyRig.running);
        world.Frames(60);

        Assert.Null(copyRig.running);
        Assert.True(rig.running.IsFinished);
        Assert.Equal(1, world.Journal.Count("Live.step3"));
    }

    [Fact]
    public void A_copy_under_a_parent_is_placed_at_the_given_world_pose()
    {
        Built? built = null;
        GameObject? holder = null;
        using var world = new EngineWorld(w =>
        {
            built = BuildTemplate(w);
            holder = w.CreateObject("Holder");
            holder.Transform.Position = new Vector3(10, 0, 0);
            holder.Transform.EulerAngles = new Vector3(0, 180, 0);
        });

        var copy = world.World.Instantiate(built!.Template, new Vector3(1, 2, 3), Quaternion.Identity, holder!.Transform);

        Assert.Same(holder.Transform, copy.Transform.Parent);
        AssertClose(new Vector3(1, 2, 3), copy.Transform.Position);
        // The copy is (-9, 2, 3) away from the holder at (10, 0, 0); undoing the holder's 180
        // degree yaw flips x and z, giving (9, 2, -3).
        AssertClose(new Vector3(9, 2, -3), copy.Transform.LocalPosition);
    }

    /// <summary>
    /// Rotations leave small rounding errors, so positions pass when they are less than 0.0001
    /// apart.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
