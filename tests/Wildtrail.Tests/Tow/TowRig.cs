/*
 * Builds the smallest scene in which a tow can happen and hands its parts to the tow tests. Build
 * creates the floor, tree, van with hook, player and cable in a given world, then wires the cable,
 * the link and both interactables to one shared TowCable. UseHook and UseTree then trigger the
 * interactions directly, without a player aiming or pressing keys, and RopeSpan gives the distance
 * the tests compare with the rope's length.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Tow;

/// <summary>A flat floor, a tree lying on it, a van body with the hook at its rear, a player and the tow line
/// with its pull, laid out like the story's: the van ahead of the tree along +Z.</summary>
internal sealed class TowRig
{
    public required GameObject Van { get; init; }
    public required Rigidbody VanBody { get; init; }
    public required GameObject Hook { get; init; }
    public required GameObject Tree { get; init; }
    public required Rigidbody TreeBody { get; init; }
    public required GameObject Player { get; init; }
    public required TowCable Cable { get; init; }
    public required LineRenderer Line { get; init; }
    public required TowLink Link { get; init; }

    /// <summary>
    /// The vanAt argument is the centre of the van body. A height of 0.75 stands its 1.5 m box
    /// exactly on the floor, and a Z of 7.8 puts the hook at Z = 5.
    /// </summary>
    public static TowRig Build(World w, Vector3 vanAt, bool kinematicVan = true)
    {
        var floor = w.CreateObject("Floor");
        // The box is 1 m thick and centred at -0.5, so its top face is at height 0.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);

        var tree = w.CreateObject("Tree");
        tree.Tag = "Obstacle";
        // Half the trunk's 0.72 m thickness, so the tree starts in contact with the floor instead
        // of dropping onto it.
        tree.Transform.Position = new Vector3(0f, 0.36f, 0f);
        tree.AddComponent<BoxCollider>().Size = new Vector3(7f, 0.72f, 0.72f);
        var treeBody = tree.AddComponent<Rigidbody>();
        treeBody.Mass = 220f;
        var treeUse = tree.AddComponent<TreeIntractable>();

        var van = w.CreateObject("Van");
        van.Transform.Position = vanAt;
        van.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.5f, 5f);
        var vanBody = van.AddComponent<Rigidbody>();
        vanBody.Mass = 2000f;
        // A kinematic van goes just where a test moves it and ignores the rope's pull; a dynamic
        // one can be held back by it.
        vanBody.IsKinematic = kinematicVan;
        vanBody.UseGravity = !kinematicVan;
        var hook = w.CreateObject("Hook", van.Transform);
        // As a child of the van the hook moves with it. The van's box ends 2.5 m behind its
        // centre, so the hook sits 0.3 m beyond the rear face.
        hook.Transform.LocalPosition = new Vector3(0f, 0f, -2.8f);
        var hookUse = hook.AddComponent<TowHookInteract>();

        // The player has no collider or body here; the cable needs nothing from it but a transform
        // to follow.
        var player = w.CreateObject("Player");
        player.Transform.Position = new Vector3(3f, 0f, 4f);

        var cableObject = w.CreateObject("Cable");
        var line = cableObject.AddComponent<LineRenderer>();
        var cable = cableObject.AddComponent<TowCable>();
        cable.towHook = hook.Transform;
        cable.player = player.Transform;
        cable.tree = tree.Transform;
        var link = cableObject.AddComponent<TowLink>();
        link.towCable = cable;
        link.treeBody = treeBody;
        link.vanBody = vanBody;
        // Both interactables must share this cable, since the hook's use sets the state that the
        // tree's use depends on.
        treeUse.towCable = cable;
        hookUse.towCable = cable;

        return new TowRig
        {
            Van = van, VanBody = vanBody, Hook = hook, Tree = tree, TreeBody = treeBody, Player = player,
            Cable = cable, Line = line, Link = link,
        };
    }

    public void UseHook() => Hook.GetComponent<TowHookInteract>()!.Interact();

    public void UseTree() => Tree.GetComponent<TreeIntractable>()!.Interact();

    /// <summary>
    /// Measured between the hook and the tree's centre whether or not the line is tied, so it also
    /// serves the untied cases.
    /// </summary>
    public float RopeSpan => Vector3.Distance(Hook.Transform.Position, Tree.Transform.Position);
}
