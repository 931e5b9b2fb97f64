using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes.Templates;
using static Wildtrail.Game.Scenes.StoryLevelLayout;
using static Wildtrail.Game.Scenes.StoryParts;
using static Wildtrail.Game.Scenes.StoryRoadBlocks;

namespace Wildtrail.Game.Scenes;

/// <summary>The tow section: a fallen pine across the road, the tow hook at the van's rear bumper and the line
/// between them, with the rope's pull that lets the van drag the tree away.</summary>
public static class StoryTowBlock
{
    private const string TreeName = "FallenTree";
    private const string HookName = "TowHook";
    private const string CableName = "TowCable";
    private static readonly Vector3 RopeHandOffset = new(-0.3f, -0.32f, 0.8f);

    private static readonly Color RopeColour = new(0.16f, 0.13f, 0.09f);

    public static List<GameObject> Build(LevelContext level, StoryPalette palette, int usableLayer, RoadCheck treeZone)
    {
        var tree = FallenTree(level, palette, usableLayer);
        var hook = TowHook(level, palette, usableLayer);
        if (hook is null) level.World.Log.Warning("The van has no tow root: the tree can only be pushed");
        else Cable(level, hook, tree, treeZone);
        return [tree];
    }

    /// <summary>Lies fast across the road between the gate's boulders until the rope pulls it (the van cannot
    /// shove it aside); heavy, but light enough to drag on the rope.</summary>
    private static GameObject FallenTree(LevelContext level, StoryPalette palette, int usableLayer)
    {
        const float radius = 0.36f, length = 7f;
        var tree = Prop(level.World, TreeName, level.OnGround(TowTreeBlock.X, TowTreeBlock.Y, radius), RoadYaw(TowTreeBlock) + 14f);
        tree.Tag = Tags.Obstacle;
        tree.Layer = usableLayer;
        Shape(tree, "Trunk", Primitive.Cylinder, palette.Bark, Vector3.Zero, new Vector3(radius * 2f, length, radius * 2f), new Vector3(0f, 0f, 90f));
        Shape(tree, "Cut", Primitive.Cylinder, palette.CutWood, new Vector3(length / 2f, 0f, 0f), new Vector3(radius * 1.8f, 0.02f, radius * 1.8f), new Vector3(0f, 0f, 90f));
        Shape(tree, "Roots", Primitive.Sphere, palette.DarkBark, new Vector3(-length / 2f, 0.1f, 0f), new Vector3(0.5f, 1.4f, 1.3f));
        for (int i = 0; i < 4; i++)
            Shape(tree, "Branch", Primitive.Cylinder, palette.DarkBark, new Vector3(-1.5f + i * 1.2f, 0.3f, (i % 2 == 0 ? 1 : -1) * 0.3f),
                new Vector3(0.12f, 1.1f, 0.12f), new Vector3((i % 2 == 0 ? 1 : -1) * 40f, 0f, 20f));
        Box(tree, Vector3.Zero, new Vector3(length, radius * 2f, radius * 2f));
        Body(tree, mass: 220f, kinematic: true);
        tree.AddComponent<TreeIntractable>();
        return tree;
    }

    /// <summary>A hitch bar and ball under the van's tow root, which the van's hooks hide while the player drives.</summary>
    private static GameObject? TowHook(LevelContext level, StoryPalette palette, int usableLayer)
    {
        var getOut = level.Van?.Transform.Find("GetOutPoint");
        if (getOut is not { ChildCount: > 0 }) return null;
        var root = getOut.GetChild(0);
        var hook = level.World.CreateObject(HookName, root);
        hook.Transform.LocalPosition = Vector3.Zero;
        hook.Transform.LocalRotation = Quaternion.Identity;
        hook.Layer = usableLayer;
        Shape(hook, "Bar", Primitive.Box, palette.GunMetal, new Vector3(0f, 0f, 0.12f), new Vector3(0.09f, 0.09f, 0.3f));
        Shape(hook, "Plate", Primitive.Box, palette.GunMetal, new Vector3(0f, 0.04f, -0.04f), new Vector3(0.16f, 0.03f, 0.12f));
        Shape(hook, "Ball", Primitive.Sphere, palette.Chrome, new Vector3(0f, 0.1f, -0.05f), new Vector3(0.1f, 0.1f, 0.1f));
        // Generous, so the hook is easy to look at; a trigger, so it leaves the van's handling and mass alone.
        Box(hook, new Vector3(0f, 0.05f, 0f), new Vector3(0.4f, 0.3f, 0.4f), trigger: true);
        hook.AddComponent<TowHookInteract>();
        return hook;
    }

    /// <summary>Low on the right of the player's view and turning with it, so the line is seen in hand wherever the
    /// player looks, not led to the feet or to the carrying point out of sight.</summary>
    private static Transform? RopeHand(LevelContext level)
    {
        if (level.Player?.Transform.Find(PlayerRig.CameraName) is not { } camera) return null;
        var hand = level.World.CreateObject("RopeHand", camera);
        hand.Transform.LocalPosition = RopeHandOffset;
        return hand.Transform;
    }

    /// <summary>The line lives outside the tow root so it stays drawn behind the van while the player drives.</summary>
    private static void Cable(LevelContext level, GameObject hook, GameObject tree, RoadCheck treeZone)
    {
        var cableObject = level.World.CreateObject(CableName);
        var line = cableObject.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.Width = 0.04f;
        line.Color = RopeColour;
        line.Enabled = false;
        var cable = cableObject.AddComponent<TowCable>();
        cable.towHook = hook.Transform;
        cable.player = RopeHand(level) ?? level.Player?.Transform;
        cable.tree = tree.Transform;
        hook.GetComponent<TowHookInteract>()!.towCable = cable;
        tree.GetComponent<TreeIntractable>()!.towCable = cable;

        var link = cableObject.AddComponent<TowLink>();
        link.towCable = cable;
        link.treeBody = tree.GetComponent<Rigidbody>();
        link.vanBody = level.Van?.GetComponent<Rigidbody>();
        link.treeZone = treeZone;
    }
}
