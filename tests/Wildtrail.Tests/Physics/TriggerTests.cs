/*
 * Checks when trigger zones send enter, stay and exit messages. Build makes a zone and a crate,
 * each with a TriggerRecorder, and stores them in the fields, so it must be called before a test
 * uses them. Tests then move, remove or switch off an object, step some frames and read the
 * recorded lines on both sides. The crate is kinematic, so it stays where the test puts it and
 * does not fall.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Filled by the callback in Build while the scene is being constructed.
    /// </summary>
    private TriggerRecorder zone = null!;
    private TriggerRecorder crate = null!;
    /// <summary>
    /// Stays null when Build is told to leave the body out.
    /// </summary>
    private Rigidbody crateBody = null!;

    /// <summary>A 4 m trigger zone at the origin and a kinematic crate at <paramref name="crateAt"/>.</summary>
    private PhysicsScene Build(Vector3 crateAt, bool crateHasBody = true) => new(w =>
    {
        // The zone reaches 2 m from the origin and the crate 0.5 m from its centre, so along X
        // they overlap while the crate is less than 2.5 m away: 0.5 and 1 are inside, 10 is well
        // outside.
        var zoneBox = PhysicsScene.Box(w, "Zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
        zoneBox.IsTrigger = true;
        zone = zoneBox.GameObject.AddComponent<TriggerRecorder>();
        var crateBox = PhysicsScene.Box(w, "Crate", crateAt, Vector3.One);
        crate = crateBox.GameObject.AddComponent<TriggerRecorder>();
        if (crateHasBody) crateBody = PhysicsScene.Body(crateBox, kinematic: true);
    });

    [Fact]
    public void A_body_moving_through_a_zone_enters_once_stays_and_exits_once()
    {
        using var scene = Build(new Vector3(10f, 0f, 0f));
        scene.Host.Frames(5);
        Assert.Empty(zone.Lines);

        crateBody.Transform.Position = new Vector3(1f, 0f, 0f);
        scene.Host.Frames(10);
        Assert.Equal(1, zone.Count("entered:Crate"));
        // Only a lower bound, so the test does not depend on how many physics steps ten frames
        // hold.
        Assert.True(zone.Count("stayed:Crate") >= 5);
        Assert.Equal(1, crate.Count("entered:Zone"));

        crateBody.Transform.Position = new Vector3(10f, 0f, 0f);
        scene.Host.Frames(5);
        Assert.Equal(1, zone.Count("exited:Crate"));
        Assert.Equal(1, crate.Count("exited:Zone"));
        // No stay may follow the exit.
        Assert.Equal("exited:Crate", zone.Lines[^1]);
    }

    [Fact]
    public void A_body_already_inside_at_the_first_step_enters()
    {
        using var scene = Build(new Vector3(0.5f, 0f, 0f));
        scene.Host.Frames(2);
        Assert.Equal("entered:Crate", zone.Lines[0]);
        Assert.Equal(1, zone.Count("entered:Crate"));
    }

    [Fact]
    public void Two_colliders_without_a_body_never_meet()
    {
        using var scene = Build(new Vector3(0.5f, 0f, 0f), crateHasBody: false);
        scene.Host.Frames(10);
        // The crate overlaps the zone from the start, so the missing body is the only reason for
        // the silence.
        Assert.Empty(zone.Lines);
    }

    public enum Removal { Destroy, Deactivate, DisableCollider, DestroyZone, DeactivateZone }

    [Theory]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DestroyZone)]
    [InlineData(Removal.DeactivateZone)]
    public void Going_away_inside_a_zone_sends_no_exit(Removal removal)
    {
        using var scene = Build(new Vector3(0.5f, 0f, 0f));
        scene.Host.Frames(5);
        // Both objects are looked up before the removal, while they are sure to be in place.
        var crateObject = crateBody.GameObject;
        var zoneObject = zone.GameObject;
        switch (removal)
        {
            case Removal.Destroy: scene.World.Destroy(crateObject); break;
            case Removal.Deactivate: crateObject.SetActive(false); break;
            case Removal.DisableCollider: crateObject.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Removal.DestroyZone: scene.World.Destroy(zoneObject); break;
            case Removal.DeactivateZone: zoneObject.SetActive(false); break;
        }
        scene.Host.Frames(5);
        // Both sides are checked, since either the crate or the zone may be the one that went. The
        // recorders' lists can still be read after their objects are destroyed.
        Assert.DoesNotContain("exited:Crate", zone.Lines);
        Assert.DoesNotContain("exited:Zone", crate.Lines);
    }

    [Fact]
    public void A_body_switched_back_on_inside_enters_again()
    {
        using var scene = Build(new Vector3(0.5f, 0f, 0f));
        scene.Host.Frames(3);
        crateBody.GameObject.SetActive(false);
        scene.Host.Frames(3);
        crateBody.GameObject.SetActive(true);
        scene.Host.Frames(3);
        // One enter from before it was switched off and one from after, with no exit between them.
        // Code that counts visitors by enters and exits cannot rely on the two matching.
        Assert.Equal(2, zone.Count("entered:Crate"));
        Assert.DoesNotContain("exited:Crate", zone.Lines);
    }

    [Fact]
    public void No_trigger_messages_while_time_stands_still()
    {
        using var scene = Build(new Vector3(10f, 0f, 0f));
        scene.Host.Frames(2);
        scene.World.Time.TimeScale = 0f;
        // The crate is put inside while time is stopped. The meeting is not lost: the enter
        // arrives once steps run again.
        crateBody.Transform.Position = Vector3.Zero;
        scene.Host.Frames(10);
        Assert.Empty(zone.Lines);
        scene.World.Time.TimeScale = 1f;
        scene.Host.Frames(3);
        Assert.Equal(1, zone.Count("entered:Crate"));
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear()
    {
        using var scene = Build(new Vector3(0.5f, 0f, 0f));
        // Sits on the same object as the zone's recorder, so one message reaches a handler that
        // throws and one that must still record it.
        zone.GameObject.AddComponent<ThrowingHandler>();
        scene.Host.Frames(3);
        Assert.Equal(1, zone.Count("entered:Crate"));
        Assert.Equal(1, crate.Count("entered:Zone"));
        // The exception ends up in the world's log and does not stop Frames.
        Assert.Contains(scene.World.Log.Errors, l => l.Text.Contains("failed in OnTriggerEntered"));
    }

    private sealed class ThrowingHandler : Component
    {
        protected internal override void OnTriggerEntered(Collider other) => throw new InvalidOperationException("boom");
    }
}
