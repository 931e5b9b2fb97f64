/*
 * Applies one change at a time to a small world and checks whether World.SceneryVersion reacts.
 * The theory builds static and non-static objects, stores the version, performs the change named
 * by the enum value and compares. A separate test does the same for Material.ColorVersion, a
 * static counter outside the world. Both directions matter: a missed change leaves a stale
 * picture, and a needless one costs a fresh look over the scenery.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

/// <summary>The renderer looks over its merged scenery only in frames where the world's scenery version (or a
/// material colour) changed: a change that slips past the version leaves a moved, hidden or destroyed rock drawn
/// where it was.</summary>
public sealed class SceneryVersionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each theory case, so a change made in one case
    /// cannot leak into the next.
    /// </summary>
    private readonly EngineWorld engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The last four values are expected to leave the version alone: they concern a non-static
    /// walker or set a value that is already held. The others alter a static object, or a parent
    /// that carries one.
    /// </summary>
    public enum Change
    {
        StaticRockMoved, CartCarryingAStaticSignMoved, RockSwitchedOff, RocksParentSwitchedOff, RockDestroyed,
        RendererSwitchedOff, ShapeChanged, MaterialsSwapped, RockNoLongerStatic, SignReparentedUnderAHiddenObject,
        WalkerMoved, WalkerRecolouredBySameColour, SameShapeSetAgain, HiddenObjectSwitchedOffAgain,
    }

    [Theory]
    [InlineData(Change.StaticRockMoved, true)]
    [InlineData(Change.CartCarryingAStaticSignMoved, true)]
    [InlineData(Change.RockSwitchedOff, true)]
    [InlineData(Change.RocksParentSwitchedOff, true)]
    [InlineData(Change.RockDestroyed, true)]
    [InlineData(Change.RendererSwitchedOff, true)]
    [InlineData(Change.ShapeChanged, true)]
    [InlineData(Change.MaterialsSwapped, true)]
    [InlineData(Change.RockNoLongerStatic, true)]
    [InlineData(Change.SignReparentedUnderAHiddenObject, true)]
    [InlineData(Change.WalkerMoved, false)]
    [InlineData(Change.WalkerRecolouredBySameColour, false)]
    [InlineData(Change.SameShapeSetAgain, false)]
    [InlineData(Change.HiddenObjectSwitchedOffAgain, false)]
    public void The_scenery_version_changes_with_whatever_changes_how_merged_scenery_looks(Change change, bool changes)
    {
        var world = engine.World;
        // Not static itself; it is there so that the rock can be hidden through its parent.
        var ground = world.CreateObject("Ground");
        var rock = world.CreateObject("Rock", ground.Transform);
        rock.IsStatic = true;
        var rockRenderer = rock.AddComponent<MeshRenderer>();
        // Set before the version is read, so that setting Sphere again is a true repeat while Box
        // is a real change.
        rockRenderer.Primitive = Primitive.Sphere;
        var cart = world.CreateObject("Cart");
        // A static object under a non-static cart: moving the cart moves the sign, so the version
        // must follow changes to ancestors too.
        var sign = world.CreateObject("Sign", cart.Transform);
        sign.IsStatic = true;
        sign.AddComponent<MeshRenderer>();
        var walker = world.CreateObject("Walker");
        var walkerRenderer = walker.AddComponent<MeshRenderer>();
        var hidden = world.CreateObject("Hidden");
        // Already off when the version is read, which makes the later SetActive(false) a call
        // without effect.
        hidden.SetActive(false);
        // Read after the whole setup, since building the objects may move the version as well.
        int before = world.SceneryVersion;

        switch (change)
        {
            case Change.StaticRockMoved: rock.Transform.Position += Vector3.UnitX; break;
            case Change.CartCarryingAStaticSignMoved: cart.Transform.Position += Vector3.UnitX; break;
            case Change.RockSwitchedOff: rock.SetActive(false); break;
            case Change.RocksParentSwitchedOff: ground.SetActive(false); break;
            case Change.RockDestroyed: world.Destroy(rock); break;
            case Change.RendererSwitchedOff: rockRenderer.Enabled = false; break;
            case Change.ShapeChanged: rockRenderer.Primitive = Primitive.Box; break;
            case Change.MaterialsSwapped: rockRenderer.SetMaterials([new Material(Color.Red)]); break;
            case Change.RockNoLongerStatic: rock.IsStatic = false; break;
            case Change.SignReparentedUnderAHiddenObject: sign.Transform.SetParent(hidden.Transform); break;
            case Change.WalkerMoved: walker.Transform.Position += Vector3.UnitX; break;
            case Change.WalkerRecolouredBySameColour: walkerRenderer.Material.Color = walkerRenderer.Material.Color; break;
            case Change.SameShapeSetAgain: rockRenderer.Primitive = Primitive.Sphere; break;
            case Change.HiddenObjectSwitchedOffAgain: hidden.SetActive(false); break;
        }

        // No frame runs between the change and this check, so the version must have moved by the
        // time the call returns, even for Destroy. The test is for inequality because one change
        // may count more than once.
        Assert.Equal(changes, world.SceneryVersion != before);
    }

    /// <summary>Materials are shared between renderers (and between worlds, as static palettes), so a colour
    /// change is counted on materials as a whole; other tests may bump it too, so only a change is checked here.</summary>
    [Fact]
    public void Recolouring_a_material_changes_the_colour_version()
    {
        var material = new Material(Color.White);
        int before = Material.ColorVersion;

        // White to red is a real difference; writing back an equal colour is the case the theory
        // above uses for no change.
        material.Color = Color.Red;

        Assert.NotEqual(before, Material.ColorVersion);
    }
}
