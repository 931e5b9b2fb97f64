/*
 * Checks what happens when bodies touch: pushing, stacking, shoving, tumbling against obstacles,
 * and which body a collider belongs to. Each test builds its objects in a PhysicsScene callback,
 * steps frames or seconds, and compares positions with values worked out from the box sizes,
 * leaving a few centimetres for contact slack. The off-centre push is the exception: it reads
 * velocities without running a frame. The two carrying tests share Carrier, which builds a
 * person-like capsule, and AssertStandsStill, which expects that capsule to be still at the
 * origin.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_kinematic_body_moved_by_code_pushes_a_dynamic_one_that_stays_on_the_ground()
    {
        Rigidbody pusher = null!, crate = null!;
        using var scene = new PhysicsScene(w =>
        {
            PhysicsScene.Ground(w);
            pusher = PhysicsScene.Body(PhysicsScene.Box(w, "Pusher", new Vector3(0f, 0.75f, -2f), new Vector3(2f, 1.5f, 1f)), kinematic: true);
            crate = PhysicsScene.Body(PhysicsScene.Box(w, "Crate", new Vector3(0f, 0.5f, 0f), Vector3.One), mass: 10f);
        });
        // The crate settles first, so that any later movement comes from the pusher.
        scene.Seconds(1f);
        Assert.True(crate.IsSleeping || crate.Velocity.Length() < 0.05f);

        for (int frame = 0; frame < 120; frame++)
        {
            // 120 frames of 2/60 m move the pusher 4 m, from z = -2 to z = 2. It is kinematic, so
            // code sets its position and the contact with the crate does not hold it back.
            pusher.Transform.Position += new Vector3(0f, 0f, 2f / 60f);
            scene.Host.Frames(1);
        }

        var p = crate.Transform.Position;
        // The pusher's front face ends at 2 + 0.5 = 2.5 and the crate's half depth is 0.5, so its
        // centre should be at 3 or beyond, less 5 cm of slack.
        Assert.True(p.Z > 2.95f, $"crate at {p}");
        // The two half depths add up to 1 m, so centres closer than 0.95 m mean an overlap of more
        // than 5 cm.
        Assert.True(p.Z - pusher.Transform.Position.Z > 0.95f, "the pusher went into the crate");
        Assert.InRange(p.Y, 0.45f, 0.6f);
    }

    [Fact]
    public void A_box_dropped_on_another_settles_on_top_of_it()
    {
        Rigidbody lower = null!, upper = null!;
        using var scene = new PhysicsScene(w =>
        {
            PhysicsScene.Ground(w);
            lower = PhysicsScene.Body(PhysicsScene.Box(w, "Lower", new Vector3(0f, 0.5f, 0f), Vector3.One), mass: 20f);
            upper = PhysicsScene.Body(PhysicsScene.Box(w, "Upper", new Vector3(0.1f, 2.5f, 0f), new Vector3(0.8f, 0.5f, 0.8f)), mass: 5f);
        });
        scene.Seconds(4f);
        Assert.InRange(lower.Transform.Position.Y, 0.45f, 0.52f);
        // The lower box's top is at 1 m and the upper box's half height is 0.25 m, so it should
        // rest at 1.25 m. Had it slid off, it would lie near 0.25 m.
        Assert.InRange(upper.Transform.Position.Y, 1.2f, 1.28f);
        Assert.True(upper.Velocity.Length() < 0.1f);
    }

    [Fact]
    public void A_moving_heavy_box_shoves_a_loose_rock_along()
    {
        Rigidbody van = null!, rock = null!;
        using var scene = new PhysicsScene(w =>
        {
            // The field is larger than the default to leave the van room to drive.
            PhysicsScene.Ground(w, size: 120f, resolution: 61);
            // The van's front face is at -4 + 2.5 = -1.5 and the rock's near side at 1 - 0.6 =
            // 0.4, so it has to cross 1.9 m before they meet.
            van = PhysicsScene.Body(PhysicsScene.Box(w, "Van", new Vector3(0f, 1.1f, -4f), new Vector3(2f, 2f, 5f)), mass: 2000f);
            var rockObject = w.CreateObject("Rock");
            rockObject.Transform.Position = new Vector3(0f, 0.6f, 1f);
            rockObject.AddComponent<SphereCollider>().Radius = 0.6f;
            rock = rockObject.AddComponent<Rigidbody>();
            rock.Mass = 150f;
        });
        scene.Seconds(0.5f);
        for (int frame = 0; frame < 90; frame++)
        {
            // A push lasts for one physics step only, so it is given again on each frame to keep
            // the van speeding up.
            van.AddForce(new Vector3(0f, 0f, 12f), ForceMode.Acceleration);
            scene.Host.Frames(1);
        }
        var r = rock.Transform.Position;
        Assert.True(r.Z > 2.5f, $"rock at {r}");
        // The rock's radius is 0.6 m. The range leaves room for a bounce but catches a rock
        // pressed into the ground or flung high.
        Assert.True(Rigidbody.IsFinite(r) && r.Y > 0.3f && r.Y < 3f, $"rock at {r}");
        // The van's half height is 1 m, so it should still stand at about that height and not
        // climb over the rock.
        Assert.True(van.Transform.Position.Y is > 0.9f and < 1.3f, $"van at {van.Transform.Position}");
    }

    [Fact]
    public void Colliders_on_children_belong_to_the_nearest_body_above_them()
    {
        Rigidbody frame = null!;
        BoxCollider left = null!, right = null!;
        using var scene = new PhysicsScene(w =>
        {
            PhysicsScene.Ground(w);
            var root = w.CreateObject("Frame");
            root.Transform.Position = new Vector3(0f, 2f, 0f);
            frame = root.AddComponent<Rigidbody>();
            frame.Mass = 30f;
            left = PhysicsScene.Box(w, "Left", Vector3.Zero, new Vector3(0.4f, 0.4f, 0.4f));
            // With keepWorldPose false the box takes its place from the local pose set on the next
            // line, relative to the frame.
            left.Transform.SetParent(root.Transform, keepWorldPose: false);
            left.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            // An object without a body in between, so the search for the right box's body has to
            // go up two levels.
            var middle = w.CreateObject("Middle", root.Transform);
            right = PhysicsScene.Box(w, "Right", Vector3.Zero, new Vector3(0.4f, 0.4f, 0.4f));
            right.Transform.SetParent(middle.Transform, keepWorldPose: false);
            right.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        });
        Assert.Same(frame, right.AttachedRigidbody);
        scene.Seconds(3f);
        // Both boxes rest at their half height of 0.2 m, which shows that colliders on children
        // hold up the parent's body.
        Assert.InRange(left.Transform.Position.Y, 0.17f, 0.23f);
        Assert.InRange(right.Transform.Position.Y, 0.17f, 0.23f);
        // Two equal boxes at x = 1 and x = -1 balance at x = 0.
        Assert.Equal(0f, frame.CenterOfMass.X, 3);
    }

    [Fact]
    public void A_push_off_the_centre_of_mass_also_turns_the_body()
    {
        Rigidbody plank = null!;
        using var scene = new PhysicsScene(w =>
        {
            plank = PhysicsScene.Body(PhysicsScene.Box(w, "Plank", new Vector3(0f, 20f, 0f), new Vector3(2f, 0.2f, 0.2f)), mass: 6f);
            plank.UseGravity = false;
            plank.AngularDrag = 0f;
        });
        // The push along Z lands on the plank's end, 1 m from its centre. As an impulse it acts at
        // once, so the checks below need no frame.
        plank.AddForceAtPosition(new Vector3(0f, 0f, 3f), new Vector3(1f, 20f, 0f), ForceMode.Impulse);

        // r × F = (1, 0, 0) × (0, 0, 3) = (0, -3, 0); about Y the box's moment is m (x² + z²) / 12.
        float inertiaY = 6f * (2f * 2f + 0.2f * 0.2f) / 12f;
        // 3 / 6 = 0.5 m/s, the same as for a push through the centre: the turn comes on top and
        // takes nothing away.
        Assert.Equal(0.5f, plank.Velocity.Z, 4);
        // The moment is 6 × 4.04 / 12 = 2.02, so the spin is about -1.485 rad/s.
        Assert.Equal(-3f / inertiaY, plank.AngularVelocity.Y, 3);
        // The pushed end moves with the body and with the spin: 0.5 + 1.485 = 1.985 m/s.
        Assert.Equal(0.5f + 3f / inertiaY, plank.GetPointVelocity(new Vector3(1f, 20f, 0f)).Z, 3);
    }

    [Fact]
    public void A_thrown_log_tumbles_and_rests_with_sane_numbers()
    {
        Rigidbody log = null!;
        using var scene = new PhysicsScene(w =>
        {
            PhysicsScene.Ground(w, height: (x, z) => 0.3f * MathF.Sin(x * 0.5f) * MathF.Cos(z * 0.4f));
            // A close row of trunks across the throw.
            for (int i = 0; i < 80; i++)
            {
                var trunk = w.CreateObject("Tree" + i);
                // Trunks of radius 0.3 stand 0.5 m apart, so neighbours overlap by 0.1 m and leave
                // no gap. The row runs from x = -20 to x = 19.5.
                trunk.Transform.Position = new Vector3(-20f + i * 0.5f, 2f, 12f);
                var capsule = trunk.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.3f;
                capsule.Height = 4f;
            }
            log = PhysicsScene.Body(PhysicsScene.Box(w, "Log", new Vector3(0f, 1.5f, 0f), new Vector3(0.35f, 0.35f, 2f)), mass: 20f);
        });
        // Divided by 20 kg this is a start of 3 m/s sideways, 6 m/s up and 10 m/s towards the
        // trees.
        log.AddForce(new Vector3(60f, 120f, 200f), ForceMode.Impulse);
        log.AddTorque(new Vector3(30f, 0f, 10f), ForceMode.Impulse);
        bool turned = false;
        for (int frame = 0; frame < 600; frame++)
        {
            scene.Host.Frames(1);
            // Checked on each frame, so a number that goes bad is caught when it happens and not
            // only at the end.
            Assert.True(Rigidbody.IsFinite(log.Transform.Position) && Rigidbody.IsFinite(log.AngularVelocity));
            // A dot product below 0.7 is a tilt of more than about 45 degrees. It is remembered
            // because the log may come to rest upright again.
            turned |= Vector3.Dot(log.Transform.Up, Vector3.UnitY) < 0.7f;
        }
        Assert.True(turned, "the log should tumble");
        Assert.True(log.Velocity.Length() < 0.1f, $"still moving at {log.Velocity}");
        Assert.True(log.Transform.Position.Y < 1f, $"log at {log.Transform.Position}");
        Assert.True(log.Transform.Position.Z < 12f, $"the log went through the row of trees to {log.Transform.Position}");
    }

    [Fact]
    public void Something_carried_under_a_body_never_pushes_its_carrier()
    {
        Rigidbody carrier = null!;
        using var scene = new PhysicsScene(w =>
        {
            PhysicsScene.Ground(w);
            (carrier, var hold) = Carrier(w);
            // Hung at z = 0.3 and 2 m long, it reaches from -0.7 to 1.3 and so passes right
            // through the carrier's capsule. Treated as a normal contact, that overlap would throw
            // the carrier about.
            var carried = PhysicsScene.Box(w, "Carried", Vector3.Zero, new Vector3(0.4f, 0.4f, 2f));
            carried.Transform.SetParent(hold, keepWorldPose: false);
            // The carried box has a body of its own, so it is a separate body under the carrier.
            // In the next test the log has none and becomes part of the carrier.
            PhysicsScene.Body(carried, mass: 3f, kinematic: true);
        });
        scene.Seconds(2f);
        AssertStandsStill(carrier);
    }

    [Fact]
    public void A_collider_picked_up_while_running_belongs_to_its_new_body_and_never_pushes_it()
    {
        Rigidbody carrier = null!;
        Transform hold = null!;
        BoxCollider log = null!;
        using var scene = new PhysicsScene(w =>
        {
            PhysicsScene.Ground(w);
            (carrier, hold) = Carrier(w);
            // With no body above it the log starts out as a fixed collider. Half a second of steps
            // runs with it that way before its owner changes.
            log = PhysicsScene.Box(w, "Log", new Vector3(3f, 0.2f, 0f), new Vector3(0.4f, 0.4f, 2f));
        });
        scene.Seconds(0.5f);
        // the log now reaches through the carrier's capsule, as carried things do
        log.Transform.SetParent(hold, keepWorldPose: false);
        log.Transform.LocalPosition = Vector3.Zero;
        scene.Seconds(2f);
        AssertStandsStill(carrier);
    }

    /// <summary>A person's upright capsule at the origin, with a hold in front of the chest where carried things hang.</summary>
    private static (Rigidbody carrier, Transform hold) Carrier(World w)
    {
        var capsule = w.CreateObject("Carrier").AddComponent<CapsuleCollider>();
        // Half the height of 1.8 m, which puts the feet at the object's own origin. A carrier
        // standing on flat ground therefore has Y near 0, as AssertStandsStill expects.
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        capsule.Radius = 0.35f;
        var carrier = PhysicsScene.Body(capsule, mass: 70f);
        // Keeps the capsule upright, so a fall cannot be mistaken for a push.
        carrier.FreezeRotation = true;
        var hold = w.CreateObject("Hold", capsule.Transform).Transform;
        hold.LocalPosition = new Vector3(0f, 1.2f, 0.3f);
        return (carrier, hold);
    }

    /// <summary>
    /// Compares with the origin, where Carrier places the capsule, so it only suits a carrier that
    /// was never moved. Height gets 2 cm against 1 cm sideways, to allow for settling on the
    /// ground.
    /// </summary>
    private static void AssertStandsStill(Rigidbody carrier)
    {
        var p = carrier.Transform.Position;
        Assert.True(MathF.Abs(p.X) < 0.01f && MathF.Abs(p.Z) < 0.01f && MathF.Abs(p.Y) < 0.02f, $"carrier at {p}");
    }
}
