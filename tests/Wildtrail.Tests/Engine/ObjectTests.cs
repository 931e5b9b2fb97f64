/*
 * Tests object lookup, destruction, enabling, posted work, logging and callback failures on a live
 * EngineWorld. Tests build objects directly in the world, run a known number of frames, and then
 * check references, liveness or the journal that Probe fills in. Destruction takes two stages:
 * Destroy makes an object inactive to lookups at once, and running a frame makes it count as dead.
 * Assertions placed before and after a Frames call depend on that order.
 */
using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

internal interface IUsable
{
    void Use();
}

/// <summary>
/// Gives the lookup tests a component that can be found by its class or by the IUsable interface.
/// </summary>
internal sealed class Usable : Component, IUsable
{
    public int Uses;
    public void Use() => Uses++;
}

public sealed class ObjectTests : IDisposable
{
    /// <summary>
    /// Each test case gets its own world, because xUnit creates a new instance of the class for it.
    /// </summary>
    private readonly EngineWorld engine = new();

    private World World => engine.World;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Find_by_tag_returns_the_first_active_object_that_is_not_being_destroyed()
    {
        // Each tagged object made before the player is ruled out for a different reason: switched
        // off itself, under an inactive parent, or waiting to be destroyed. A search that missed
        // one of these checks would return that object first.
        var hidden = World.CreateObject("Hidden");
        hidden.Tag = "Player";
        hidden.SetActive(false);
        var offParent = World.CreateObject("OffParent");
        var underOff = World.CreateObject("UnderOff", offParent.Transform);
        underOff.Tag = "Player";
        offParent.SetActive(false);
        var doomed = World.CreateObject("Doomed");
        doomed.Tag = "Player";
        var player = World.CreateObject("Player");
        player.Tag = "Player";

        World.Destroy(doomed);

        Assert.Same(player, World.FindWithTag("Player"));
        Assert.Null(World.FindWithTag("Gunholder"));
        offParent.SetActive(true);
        // With its parent active again, this object comes before the player because it was created
        // earlier.
        Assert.Same(underOff, World.FindWithTag("Player"));
    }

    [Fact]
    public void Component_lookups_cover_own_object_children_parents_and_interfaces()
    {
        var root = World.CreateObject("Root");
        var mid = World.CreateObject("Mid", root.Transform);
        var off = World.CreateObject("Off", mid.Transform);
        var offUsable = off.AddComponent<Usable>();
        off.SetActive(false);
        var leaf = World.CreateObject("Leaf", mid.Transform);
        var leafUsable = leaf.AddComponent<Usable>();
        var rootProbe = root.AddComponent<Probe>();

        // The component sits on a child, and GetComponent looks at the object itself and no
        // further.
        Assert.Null(mid.GetComponent<Usable>());
        Assert.Same(leafUsable, root.GetComponentInChildren<Usable>());
        // "Off" comes before "Leaf" among the children, so including inactive objects changes
        // which component is found first.
        Assert.Same(offUsable, root.GetComponentInChildren<Usable>(includeInactive: true));
        Assert.Equal(new[] { leafUsable }, root.GetComponentsInChildren<Usable>());
        Assert.Same(rootProbe, leaf.GetComponentInParent<Probe>());
        // The search towards the parents starts with the object itself, so the leaf finds its own
        // component.
        Assert.Same(leafUsable, leaf.GetComponentInParent<Usable>());
        Assert.Same(leafUsable, leaf.GetComponent<IUsable>());
        Assert.Same(leafUsable, World.FindFirst<IUsable>());
        Assert.Null(mid.GetComponent<IUsable>());
        Assert.Equal(new[] { offUsable, leafUsable }, root.GetComponentsInChildren<Usable>(includeInactive: true));

        var underOff = World.CreateObject("UnderOff", off.Transform).AddComponent<Usable>();
        // The object is active itself but its parent is not. Activity counts down the whole
        // hierarchy, so even a search starting at this object finds nothing.
        Assert.Empty(underOff.GameObject.GetComponentsInChildren<Usable>());
        Assert.Same(underOff, underOff.GameObject.GetComponentsInChildren<Usable>(includeInactive: true).Single());
    }

    [Fact]
    public void A_destroyed_object_stays_a_reference_but_counts_as_absent_after_the_frame()
    {
        var probe = EngineWorld.AddProbe(World, "P");
        IUsable usable = probe.GameObject.AddComponent<Usable>();
        engine.Frames(1);

        World.Destroy(probe.GameObject);
        // No frame has run since Destroy, so the object is still alive although it no longer
        // counts as active.
        Assert.True(probe.IsAlive());
        Assert.False(probe.IsActiveAndEnabled);
        engine.Frames(1);

        // The C# reference does not turn null when the object dies, so code that holds one has to
        // ask IsAlive. The interface variable needs IsAliveRef, and IsAlive also accepts null and
        // answers false.
        Assert.NotNull(probe);
        Assert.False(probe.IsAlive());
        Assert.False(usable.IsAliveRef());
        Assert.False(((EngineObject?)null).IsAlive());
        Assert.DoesNotContain(probe.GameObject, World.Objects);
    }

    [Fact]
    public void Destroy_after_a_delay_counts_game_seconds()
    {
        var blood = World.CreateObject("Blood");
        World.Destroy(blood, 0.5f);

        // 29 frames at 1/60 second are about 0.483 seconds, just short of the delay. The 100
        // frames at scale 0 add nothing, and the one after them brings game time to 0.5.
        engine.Frames(29);
        Assert.True(blood.IsAlive());
        World.Time.TimeScale = 0f;
        engine.Frames(100);
        Assert.True(blood.IsAlive());
        World.Time.TimeScale = 1f;
        engine.Frames(1);
        Assert.False(blood.IsAlive());
    }

    [Fact]
    public void Destroying_a_child_detaches_it_and_destroys_its_own_children()
    {
        var root = World.CreateObject("Root");
        var child = EngineWorld.AddProbe(World, "Child", root.Transform);
        var grandchild = EngineWorld.AddProbe(World, "Grandchild", child.Transform);

        World.Destroy(child.GameObject);
        engine.Frames(1);

        Assert.True(root.IsAlive());
        Assert.Equal(0, root.Transform.ChildCount);
        // The grandchild was never destroyed directly; it goes with its parent and still gets its
        // "destroyed" callback.
        Assert.False(grandchild.IsAlive());
        Assert.Equal(1, engine.Journal.Count("Grandchild.destroyed"));
    }

    [Fact]
    public void Disabling_one_component_stops_its_callbacks_and_not_its_neighbours()
    {
        var probe = EngineWorld.AddProbe(World, "P");
        var other = probe.GameObject.AddComponent<Usable>();
        engine.Frames(1);

        probe.Enabled = false;
        engine.Frames(3);
        probe.Enabled = true;
        engine.Frames(1);

        // Updates ran in the first and last frames and not in the three between. The two "enabled"
        // notes come from the initial enabling and from switching it back on.
        Assert.Equal(2, engine.Journal.Count("P.update"));
        Assert.Equal(1, engine.Journal.Count("P.disabled"));
        Assert.Equal(2, engine.Journal.Count("P.enabled"));
        Assert.True(other.IsActiveAndEnabled);
    }

    [Fact]
    public async Task Work_posted_from_another_thread_runs_at_the_start_of_the_next_frame()
    {
        var probe = EngineWorld.AddProbe(World, "P");
        engine.Frames(1);

        // Awaiting the task means the work is queued, not that it has run, so the count is still 0
        // until the next frame.
        await Task.Run(() => World.MainThread.Post(() => probe.Note("posted")));
        Assert.Equal(0, engine.Journal.Count("P.posted"));
        engine.Frames(1);

        // Posted work comes before the physics step and the updates of the same frame.
        Assert.Equal(new[] { "P.posted", "P.physics", "P.update", "P.late" }, engine.Journal.AtFrame(2));
    }

    [Fact]
    public void Log_lines_are_captured_by_level_and_written_to_the_data_folder()
    {
        World.Log.Info("Mission Completed!");
        World.Log.Warning("careful");
        World.Log.Error("broken");

        Assert.True(World.Log.Contains("Mission Completed!"));
        Assert.Equal("careful", Assert.Single(World.Log.Warnings).Text);
        Assert.Equal("broken", Assert.Single(World.Log.Errors).Text);
        // The world is still open here, so the lines must reach the file as they are logged and
        // not at shutdown.
        var file = File.ReadAllText(Path.Combine(engine.DataDir, "wildtrail.log"));
        Assert.Contains("Mission Completed!", file);
        Assert.Contains("[warning] careful", file);
        Assert.Contains("[error] broken", file);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_components_still_run()
    {
        var bad = EngineWorld.AddProbe(World, "Bad");
        // "Bad" is created before "Good" and throws in both frames. The error must not stop Good's
        // update or Bad's own late update, and it is logged once for each failing frame.
        bad.Update = _ => throw new InvalidOperationException("bad update");
        EngineWorld.AddProbe(World, "Good");

        engine.Frames(2);

        Assert.Equal(2, engine.Journal.Count("Good.update"));
        Assert.Equal(2, engine.Journal.Count("Bad.late"));
        Assert.Equal(2, World.Log.Errors.Count(l => l.Text.Contains("bad update")));
    }
}
