/*
 * Checks what rays and sphere overlaps find, and how layers turn into masks. Several tests share
 * Row, which puts two boxes along +Z so that one can hide the other, and FirstHit, which casts a
 * ray from the origin and gives the name of what it met. The other tests query the scene's Physics
 * directly to read distances, normals or whole lists. No test steps time after building its scene,
 * so the queries have to answer from the current state of the objects.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Physics;

public class RaycastTests
{
    private static readonly int Interactable = Layers.Mask("Interactable");

    /// <summary>Boxes along +Z: "Near" at 2 m on <paramref name="nearLayer"/>, "Far" at 5 m on "Interactable".</summary>
    private static PhysicsScene Row(int nearLayer, bool nearIsTrigger = false) => new(w =>
    {
        // The boxes are 0.2 m deep, so a ray from the origin meets the near one at 1.9 m and the
        // far one at 4.9 m.
        var near = PhysicsScene.Box(w, "Near", new Vector3(0f, 0f, 2f), new Vector3(1f, 1f, 0.2f), nearLayer);
        near.IsTrigger = nearIsTrigger;
        PhysicsScene.Box(w, "Far", new Vector3(0f, 0f, 5f), new Vector3(1f, 1f, 0.2f), Layers.Interactable);
    });

    /// <summary>
    /// The direction is 3 long on purpose: reach must count in metres and not in lengths of the
    /// direction. With a reach of 4.5 the far box at 4.9 m is missed, while a reach scaled by 3
    /// would be 13.5 and hit it. A miss gives null.
    /// </summary>
    private static string? FirstHit(PhysicsScene scene, float maxDistance, int mask, QueryTriggers q = QueryTriggers.Collide) =>
        scene.World.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 3f), maxDistance, mask, out var hit, q) ? hit.Collider.GameObject.Name : null;

    [Theory]
    [InlineData(Layers.Default, 10f, "Far")]         // a nearer collider on another layer is skipped
    [InlineData(Layers.Interactable, 10f, "Near")]   // a nearer one on the mask blocks the one behind
    [InlineData(Layers.Default, 4.5f, null)]         // the far one is out of reach
    public void The_nearest_collider_on_the_mask_within_reach_is_hit(int nearLayer, float reach, string? expected)
    {
        using var scene = Row(nearLayer);
        Assert.Equal(expected, FirstHit(scene, reach, Interactable));
    }

    [Fact]
    public void A_hit_tells_where_how_far_and_which_way_the_surface_faces()
    {
        using var scene = Row(Layers.Interactable);
        Assert.True(scene.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, Layers.All, out var hit));
        Assert.Equal(1.9f, hit.Distance, 3);
        Assert.Equal(1.9f, hit.Point.Z, 3);
        // The normal points back towards the ray's start, out of the face that was hit.
        Assert.Equal(-1f, hit.Normal.Z, 3);
        // Row gives its boxes no body, so there is none to report.
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void Triggers_are_hit_unless_the_query_ignores_them()
    {
        using var scene = Row(Layers.Interactable, nearIsTrigger: true);
        // Without the last argument FirstHit lets triggers count, so the near box blocks the far
        // one.
        Assert.Equal("Near", FirstHit(scene, 10f, Interactable));
        Assert.Equal("Far", FirstHit(scene, 10f, Interactable, QueryTriggers.Ignore));
    }

    [Fact]
    public void Switched_off_inactive_and_destroyed_colliders_are_never_hit()
    {
        using var scene = Row(Layers.Interactable);
        var near = scene.World.Objects.Single(o => o.Name == "Near");
        // Each way of taking the near box out is tried on its own and undone before the next. No
        // frame runs in between, so a query has to see each change at once.
        near.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.Equal("Far", FirstHit(scene, 10f, Interactable));
        near.GetComponent<BoxCollider>()!.Enabled = true;
        near.SetActive(false);
        Assert.Equal("Far", FirstHit(scene, 10f, Interactable));
        near.SetActive(true);
        // Shows that the box is back, so the last miss below is due to Destroy alone.
        Assert.Equal("Near", FirstHit(scene, 10f, Interactable));
        scene.World.Destroy(near);
        Assert.Equal("Far", FirstHit(scene, 10f, Interactable));
    }

    [Fact]
    public void Rays_meet_spheres_capsules_and_the_terrain()
    {
        Terrain ground = null!;
        using var scene = new PhysicsScene(w =>
        {
            ground = PhysicsScene.Ground(w, height: (x, z) => 0.5f * MathF.Sin(x * 0.4f) + 0.1f * z);
            var ball = w.CreateObject("Ball");
            ball.Transform.Position = new Vector3(0f, 5f, 10f);
            ball.AddComponent<SphereCollider>().Radius = 1f;
            var trunk = w.CreateObject("Trunk");
            trunk.Transform.Position = new Vector3(4f, 5f, 0f);
            // Scaled sideways only, so the capsule's radius doubles while its height stays.
            trunk.Transform.LocalScale = new Vector3(2f, 1f, 2f);
            var capsule = trunk.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.25f;
            capsule.Height = 4f;
        });
        var physics = scene.World.Physics;

        Assert.True(physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.UnitZ, 20f, Layers.All, out var ballHit));
        // The ball's centre is 10 m away and its radius is 1 m.
        Assert.Equal(9f, ballHit.Distance, 3);

        Assert.True(physics.Raycast(new Vector3(0f, 5.5f, 0f), Vector3.UnitX, 20f, Layers.All, out var trunkHit));
        Assert.Equal("Trunk", trunkHit.Collider.GameObject.Name);
        // The trunk's axis is at x = 4 and its scaled radius is 0.5.
        Assert.Equal(3.5f, trunkHit.Distance, 3); // radius 0.25 scaled by 2

        var from = new Vector3(-7.3f, 20f, 3.1f);
        Assert.True(physics.Raycast(from, new Vector3(0.3f, -1f, 0.2f), 100f, Layers.All, out var groundHit));
        Assert.IsType<TerrainCollider>(groundHit.Collider);
        // The hit has to lie on the same surface that SampleHeight describes, to within about half
        // a centimetre.
        Assert.Equal(ground.SampleHeight(groundHit.Point.X, groundHit.Point.Z), groundHit.Point.Y, 2);
        // The ground rises by at most 0.2 along X and 0.1 along Z per metre, so its normal is
        // close to upright, with Y about 0.98 or more.
        Assert.True(groundHit.Normal.Y > 0.8f);
    }

    /// <summary>The forms that fill a kept list give what the allocating ones give, whatever the list held before.</summary>
    [Fact]
    public void Queries_into_a_kept_list_replace_what_it_held()
    {
        using var scene = Row(Layers.Interactable);
        var physics = scene.World.Physics;
        var stale = scene.World.Objects.Single(o => o.Name == "Far").GetComponent<BoxCollider>()!;

        // Both lists start with an entry that their query must throw out. Had the results been
        // added behind it, the comparisons below would fail.
        var hits = new List<RaycastHit> { new(stale, Vector3.Zero, Vector3.UnitY, 0f) };
        physics.RaycastAll(new Vector3(0f, 0f, 10f), -Vector3.UnitZ, 20f, Layers.All, hits);
        Assert.Equal(["Near", "Far"], physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f, Layers.All).Select(h => h.Collider.Name));
        Assert.Equal(["Far", "Near"], hits.Select(h => h.Collider.Name)); // nearest first from the other end
        // This ray runs along X and passes both boxes, so a query that finds nothing must still
        // empty the list.
        physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 20f, Layers.All, hits);
        Assert.Empty(hits);

        var touching = new List<Collider> { stale };
        physics.OverlapSphere(new Vector3(0f, 0f, 2f), 0.5f, Layers.All, touching);
        Assert.Equal(["Near"], touching.Select(c => c.Name));
        // A radius that is not a number touches nothing, and the result of the query before it
        // must still be cleared.
        physics.OverlapSphere(new Vector3(0f, 0f, 2f), float.NaN, Layers.All, touching);
        Assert.Empty(touching);
    }

    [Fact]
    public void Layers_are_found_by_name_and_combined_into_masks()
    {
        Assert.Equal(0, Layers.NameToLayer("Default"));
        // Unknown and empty names give -1 instead of an exception, so callers have to check before
        // shifting by the result.
        Assert.Equal(-1, Layers.NameToLayer("NoSuchLayer"));
        Assert.Equal(-1, Layers.NameToLayer(""));
        int held = Layers.NameToLayer("HeldObject");
        Assert.Equal("HeldObject", Layers.LayerToName(held));
        // The unknown name adds no bit. Shifting by its -1 would not fail in C# but would set bit
        // 31, which the exact comparison below rules out.
        int mask = Layers.Mask("Interactable", "NoSuchLayer", "Shootable");
        Assert.Equal((1 << Layers.Interactable) | (1 << Layers.Shootable), mask);
        Assert.False(Layers.Contains(Layers.DefaultRaycastLayers, Layers.NameToLayer("Ignore Raycast")));
    }
}
