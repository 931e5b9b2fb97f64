/*
 * Checks that a van takes its paint from a stored index, and that an unusable index, renderer or
 * slot is reported as a warning. The tests go through Run, which lets VanRig fill the store and
 * build the scene, applies an optional change, plays one frame and copies the warnings out. They
 * then compare colours on the rig's renderers. Body, panel and signpost start on one shared paint
 * material, so recolouring that material in place would show on the signpost.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Story;

namespace Wildtrail.Tests.Device;

public sealed class VanColorChangerTests
{
    private static readonly Color Factory = new(0.5f, 0.5f, 0.5f);
    private static readonly Color TrimColour = new(0.1f, 0.1f, 0.1f);
    private static readonly Color[] Offered = [new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f)];

    /// <summary>A body with paint and trim slots, a second panel in the same paint, and a signpost elsewhere
    /// that happens to share the paint material.</summary>
    private sealed class VanRig(Action<KeyValueStore> store)
    {
        public MeshRenderer Body = null!;
        public MeshRenderer Panel = null!;
        public MeshRenderer Signpost = null!;
        public VanColorChanger Changer = null!;
        public List<string> Log = [];

        public void Build(World world)
        {
            // The store is filled before the changer exists, so the choice is already there
            // whenever the changer reads it.
            store(world.Store);
            var paint = new Material(Factory);
            var van = world.CreateObject("Van");
            Body = world.CreateObject("Body", van.Transform).AddComponent<MeshRenderer>();
            Body.SharedMaterials = [paint, new Material(TrimColour)];
            Panel = world.CreateObject("Nose", van.Transform).AddComponent<MeshRenderer>();
            Panel.SharedMaterials = [paint];
            Signpost = world.CreateObject("Signpost").AddComponent<MeshRenderer>();
            Signpost.SharedMaterials = [paint];

            Changer = van.AddComponent<VanColorChanger>();
            Changer.vanRenderer = Body;
            Changer.vanColors = [.. Offered];
            Changer.paintedPanels = [Panel];
        }
    }

    private static VanRig Run(Action<KeyValueStore> store, Action<VanRig>? adjust = null)
    {
        var rig = new VanRig(store);
        using var w = new StoryWorld(world =>
        {
            rig.Build(world);
            // Runs after Build because it needs the Changer, and before the frame so that the
            // changer works with the altered fields.
            adjust?.Invoke(rig);
        });
        w.Frames(1);
        // Copied to plain strings because the world is disposed when Run returns, while the rig
        // lives on for the asserts.
        rig.Log = [.. w.World.Log.Warnings.Select(l => l.Text)];
        return rig;
    }

    private const string NotAWholeNumber = "Stored VanColorIndex is not a whole number; using 0";

    /// <summary>
    /// The float case shows that 1.7 is not cut down to index 1: it falls back to 0 with the same
    /// warning as a text.
    /// </summary>
    public static TheoryData<string, Action<KeyValueStore>, int, string[]> StoredChoices => new()
    {
        { "nothing stored", _ => { }, 0, [] },
        { "index 2", s => s.SetInt(StoredKeys.VanColorIndex, 2), 2, [] },
        { "a text", s => s.SetString(StoredKeys.VanColorIndex, "blue"), 0, [NotAWholeNumber] },
        { "a float", s => s.SetFloat(StoredKeys.VanColorIndex, 1.7f), 0, [NotAWholeNumber] },
    };

    [Theory]
    [MemberData(nameof(StoredChoices))]
    public void The_van_wears_the_stored_choice_and_an_unreadable_one_gives_the_first(string _, Action<KeyValueStore> store, int expected, string[] warnings)
    {
        var rig = Run(store);

        Assert.Equal(Offered[expected], rig.Body.SharedMaterials[0].Color);
        // Same rather than Equal: body and panel must hold one material object, not two that
        // happen to match in colour.
        Assert.Same(rig.Body.SharedMaterials[0], rig.Panel.SharedMaterials[0]);
        Assert.Equal(TrimColour, rig.Body.SharedMaterials[1].Color);
        // The van's paint is its own now; whatever else shared the old material keeps its colour.
        Assert.Equal(Factory, rig.Signpost.SharedMaterials[0].Color);
        Assert.Equal(warnings, rig.Log);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void An_index_outside_the_list_leaves_the_van_unchanged(int stored)
    {
        // Offered has indexes 0 to 2, so 3 is the first past the end. Unlike an unreadable value,
        // a whole number out of range does not fall back to the first colour.
        var rig = Run(s => s.SetInt(StoredKeys.VanColorIndex, stored));

        Assert.Equal(Factory, rig.Body.SharedMaterials[0].Color);
        Assert.Equal(Factory, rig.Panel.SharedMaterials[0].Color);
        Assert.Equal(["Saved color index is out of range."], rig.Log);
    }

    [Fact]
    public void A_missing_renderer_or_slot_is_a_warning_and_nothing_changes()
    {
        var noRenderer = Run(_ => { }, r => r.Changer.vanRenderer = null);
        Assert.Equal(["Van Renderer not assigned."], noRenderer.Log);
        Assert.Equal(Factory, noRenderer.Panel.SharedMaterials[0].Color);

        // Body has slots 0 and 1, so 2 is the first index past the end.
        var noSlot = Run(_ => { }, r => r.Changer.targetMaterialIndex = 2);
        Assert.Equal(["Target material index is out of range."], noSlot.Log);
        Assert.Equal(Factory, noSlot.Body.SharedMaterials[0].Color);
    }
}
