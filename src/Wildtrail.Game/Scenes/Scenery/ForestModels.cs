using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.SceneryParts;

namespace Wildtrail.Game.Scenes;

/// <summary>Trees, bushes and rocks built from primitives. Each model's root stands on the ground at its position.</summary>
public static class ForestModels
{
    public const string ConiferName = "Conifer";
    public const string BroadleafName = "Broadleaf";

    /// <summary>Radius of the solid trunk of a tree of each kind and height, as the player and the van meet it.</summary>
    public static float ConiferTrunkRadius(float height) => ColliderRadius(0.11f + height * 0.018f);
    public static float BroadleafTrunkRadius(float height) => ColliderRadius(0.14f + height * 0.02f);

    /// <summary>A fir: trunk and three stacked cones, <paramref name="height"/> metres tall.</summary>
    public static GameObject Conifer(GameObject parent, SceneryPalette palette, Vector3 ground, float height, float yaw, int shade)
    {
        var tree = Root(parent.World, ConiferName, ground, yaw, parent.Transform);
        float trunkRadius = 0.11f + height * 0.018f;
        float trunkHeight = height * 0.4f;
        Shape(tree, "Trunk", Primitive.Cylinder, palette.DarkBark,
            new Vector3(0f, trunkHeight / 2f - 0.3f, 0f), new Vector3(trunkRadius * 2f, trunkHeight, trunkRadius * 2f));
        var needles = palette.Needles[shade % palette.Needles.Length];
        for (int tier = 0; tier < 3; tier++)
        {
            float h = height * (0.46f - tier * 0.08f);
            float r = height * (0.2f - tier * 0.05f);
            float bottom = height * (0.16f + tier * 0.24f);
            Shape(tree, "Crown" + tier, Primitive.Cone, needles, new Vector3(0f, bottom + h / 2f, 0f), new Vector3(r * 2f, h, r * 2f));
        }
        // the lowest, widest tier, out to most of its skirt at the heights a chase camera rides at
        AddFoliage(tree, height * 0.28f, height * 0.18f, height * 0.44f);
        AddTrunkCollider(tree, trunkRadius, trunkHeight);
        return tree;
    }

    /// <summary>A leafy tree: trunk, a branch stub and a cluster of round crowns.</summary>
    public static GameObject Broadleaf(GameObject parent, SceneryPalette palette, Vector3 ground, float height, float yaw, int shade)
    {
        var tree = Root(parent.World, BroadleafName, ground, yaw, parent.Transform);
        float trunkRadius = 0.14f + height * 0.02f;
        float trunkHeight = height * 0.55f;
        Shape(tree, "Trunk", Primitive.Cylinder, palette.Bark,
            new Vector3(0f, trunkHeight / 2f - 0.3f, 0f), new Vector3(trunkRadius * 2f, trunkHeight, trunkRadius * 2f));
        Shape(tree, "Branch", Primitive.Cylinder, palette.Bark,
            new Vector3(height * 0.07f, trunkHeight * 0.78f, 0f), new Vector3(trunkRadius, height * 0.25f, trunkRadius), new Vector3(0f, 0f, -35f));
        var leaves = palette.Leaves[shade % palette.Leaves.Length];
        float crown = height * 0.5f;
        Shape(tree, "Crown", Primitive.Sphere, leaves, new Vector3(0f, height * 0.7f, 0f), new Vector3(crown, crown * 0.85f, crown));
        AddFoliage(tree, height * 0.7f, crown * 0.42f, crown * 0.84f);
        Shape(tree, "CrownSide", Primitive.Sphere, palette.Leaves[(shade + 1) % palette.Leaves.Length],
            new Vector3(crown * 0.3f, height * 0.6f, crown * 0.15f), new Vector3(crown * 0.72f, crown * 0.6f, crown * 0.72f));
        AddTrunkCollider(tree, trunkRadius, trunkHeight);
        return tree;
    }

    public static GameObject Bush(GameObject parent, SceneryPalette palette, Vector3 ground, float size, float yaw, int shade)
    {
        var bush = Root(parent.World, "Bush", ground, yaw, parent.Transform);
        Shape(bush, "Leaves", Primitive.Sphere, palette.Bush[shade % palette.Bush.Length],
            new Vector3(0f, size * 0.3f, 0f), new Vector3(size * 1.25f, size * 0.75f, size));
        return bush;
    }

    /// <summary>A boulder half sunk in the ground; big ones block the player.</summary>
    public static GameObject Rock(GameObject parent, SceneryPalette palette, Vector3 ground, float size, float yaw, int shade)
    {
        var rock = Root(parent.World, "Rock", ground, yaw, parent.Transform);
        var stone = palette.Stone[shade % palette.Stone.Length];
        Shape(rock, "Stone", Primitive.Sphere, stone, new Vector3(0f, size * 0.12f, 0f), new Vector3(size * 1.3f, size * 0.8f, size), new Vector3(6f, 0f, 9f));
        if (size > 0.9f)
        {
            Shape(rock, "Chip", Primitive.Sphere, palette.Stone[(shade + 1) % palette.Stone.Length],
                new Vector3(size * 0.55f, 0f, size * 0.3f), new Vector3(size * 0.55f, size * 0.4f, size * 0.5f), new Vector3(0f, 30f, 12f));
            var sphere = rock.AddComponent<SphereCollider>();
            sphere.Center = new Vector3(0f, size * 0.1f - size * 0.2f, 0f);
            sphere.Radius = size * 0.5f;
        }
        return rock;
    }

    public static GameObject Stump(GameObject parent, SceneryPalette palette, Vector3 ground, float size, float yaw)
    {
        var stump = Root(parent.World, "Stump", ground, yaw, parent.Transform);
        Shape(stump, "Wood", Primitive.Cylinder, palette.Bark, new Vector3(0f, size * 0.2f, 0f), new Vector3(size, size * 0.6f, size));
        Shape(stump, "Top", Primitive.Cylinder, palette.CutWood, new Vector3(0f, size * 0.5f, 0f), new Vector3(size * 0.85f, 0.02f, size * 0.85f));
        return stump;
    }

    private static float ColliderRadius(float trunkRadius) => MathF.Max(trunkRadius, 0.2f);

    /// <summary>An upright capsule inside a crown, for cameras to keep out of: on an object of the foliage layer of
    /// its own (the crowns' meshes stay on the scenery's layer, batched with it) and seen only by queries, so the
    /// player and the van pass through it.</summary>
    private static void AddFoliage(GameObject tree, float centreHeight, float radius, float height)
    {
        var crown = tree.World.CreateObject("CrownVolume", tree.Transform);
        crown.Layer = Layers.Foliage;
        crown.IsStatic = true;
        crown.Transform.LocalPosition = new Vector3(0f, centreHeight, 0f);
        var volume = crown.AddComponent<CapsuleCollider>();
        volume.IsQueryOnly = true;
        volume.Radius = radius;
        volume.Height = height;
    }

    private static void AddTrunkCollider(GameObject tree, float radius, float height)
    {
        var capsule = tree.AddComponent<CapsuleCollider>();
        capsule.Radius = ColliderRadius(radius);
        capsule.Height = height;
        capsule.Center = new Vector3(0f, height / 2f - 0.3f, 0f);
    }
}
