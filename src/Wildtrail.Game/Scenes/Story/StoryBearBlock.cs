using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.StoryLevelLayout;
using static Wildtrail.Game.Scenes.StoryParts;
using static Wildtrail.Game.Scenes.StoryRoadBlocks;

namespace Wildtrail.Game.Scenes;

/// <summary>The bear section: a crate barricade across the road and the bear that guards it.</summary>
public static class StoryBearBlock
{
    /// <summary>Not an obstacle or an enemy: the bear walks at the player, and a road-check zone must not count
    /// it leaving as the road being cleared.</summary>
    public const string BearTag = "Bear";

    /// <summary>How far up the road, past the barricade, the bear waits.</summary>
    private const float BearBeyondBarricade = 6.5f;

    private static readonly Material Fur = new(new Color(0.30f, 0.19f, 0.11f));
    private static readonly Material DarkFur = new(new Color(0.20f, 0.12f, 0.07f));
    private static readonly Material Muzzle = new(new Color(0.56f, 0.41f, 0.27f));
    private static readonly Material Black = new(new Color(0.05f, 0.04f, 0.04f));
    private static readonly Material Claw = new(new Color(0.82f, 0.78f, 0.68f));

    /// <summary>Builds the barricade (the section's counted road block) and the bear, both returned as the
    /// section's obstacles: once the road is cleared, a reload leaves out the bear too, or a checkpoint saved
    /// beside a living bear would put the player back in its reach after every retry.</summary>
    public static List<GameObject> Build(LevelContext level, StoryPalette palette)
    {
        var barricade = Barricade(level, palette);
        float yaw = RoadYaw(BearBlock);
        var up = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(0f, yaw, 0f)) * BearBeyondBarricade;
        var bear = Bear(level, new Vector2(BearBlock.X + up.X, BearBlock.Y + up.Z), yaw + 180f);
        return [barricade, bear];
    }

    /// <summary>Supply crates lashed to a plank across the road behind a striped board: one body, so the
    /// van shoves the whole barricade aside.</summary>
    private static GameObject Barricade(LevelContext level, StoryPalette palette)
    {
        const float size = 0.9f, width = 4.8f;
        var barricade = Prop(level.World, "CrateBarricade", level.OnGround(BearBlock.X, BearBlock.Y, size / 2f + 0.02f), RoadYaw(BearBlock) + 6f);
        barricade.Tag = Tags.Enemy;
        for (int i = -1; i <= 1; i++)
        {
            var offset = new Vector3(i * 1.6f, 0f, (i % 2) * 0.06f);
            Shape(barricade, "Crate", Primitive.Box, palette.CrateWood, offset, new Vector3(size, size, size), new Vector3(0f, i * 7f, 0f));
            Shape(barricade, "Band", Primitive.Box, palette.CrateBand, offset, new Vector3(size + 0.02f, 0.08f, size + 0.02f), new Vector3(0f, i * 7f, 0f));
        }
        Shape(barricade, "Plank", Primitive.Box, palette.CrateBand, new Vector3(0f, 0.05f, -0.5f), new Vector3(width, 0.16f, 0.06f));
        Shape(barricade, "Board", Primitive.Box, palette.Warning, new Vector3(0f, 0.2f, -0.49f), new Vector3(width * 0.9f, 0.22f, 0.04f));
        for (int stripe = 0; stripe < 6; stripe++)
            Shape(barricade, "Stripe", Primitive.Box, palette.GunMetal, new Vector3(-1.9f + stripe * 0.76f, 0.2f, -0.515f),
                new Vector3(0.16f, 0.22f, 0.01f), new Vector3(0f, 0f, 35f));
        Box(barricade, Vector3.Zero, new Vector3(width, size, size + 0.1f));
        // Slides when shoved but never spins round, so it keeps the gate shut until it is out of its zone.
        Body(barricade, mass: 140f).FreezeRotation = true;
        return barricade;
    }

    /// <summary>The bear: a body with the walking brain on the root, and a model under it whose parts the
    /// clips move. The upright capsule is its physical body; a box around the whole animal takes the shots and
    /// stays when the bear is dead.</summary>
    public static GameObject Bear(LevelContext level, Vector2 at, float yaw)
    {
        var bear = Prop(level.World, "Bear", level.OnGround(at.X, at.Y, 0.02f), yaw);
        bear.Tag = BearTag;
        bear.Layer = Layers.Shootable;
        var body = Body(bear, mass: 250f);
        body.FreezeRotation = true;
        var capsule = bear.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.6f;
        capsule.Height = 1.5f;
        capsule.Center = new Vector3(0f, 0.75f, 0f);
        Box(bear, new Vector3(0f, 0.7f, 0.2f), new Vector3(1.1f, 1.35f, 2.5f), trigger: true);
        var ai = bear.AddComponent<BearAI>();
        var headGuard = bear.AddComponent<BearHeadGuard>();
        headGuard.bear = ai;
        var head = bear.AddComponent<SphereCollider>();
        head.Center = new Vector3(0f, 1.05f, 1.05f);
        head.Radius = 0.45f;
        headGuard.guard = head;

        var model = level.World.CreateObject("Model", bear.Transform);
        BuildModel(model);
        model.AddComponent<Animator>().Controller = BearAnimations.Controller();
        model.AddComponent<BearDamage>();
        var voice = model.AddComponent<BearVoice>();
        voice.audioSource = model.AddComponent<AudioSource>();
        voice.audioSource.SpatialBlend = 1f;
        voice.attackClip = BearAnimations.Roar();
        voice.deadClip = BearAnimations.DeathGroan();
        return bear;
    }

    private static void BuildModel(GameObject model)
    {
        var torso = Pivot(model, BearAnimations.Torso, new Vector3(0f, 0.78f, 0f));
        Shape(torso, "Belly", Primitive.Sphere, Fur, Vector3.Zero, new Vector3(1.0f, 0.92f, 1.75f));
        Shape(torso, "Hump", Primitive.Sphere, Fur, new Vector3(0f, 0.3f, 0.42f), new Vector3(0.82f, 0.62f, 0.8f));
        Shape(torso, "Rump", Primitive.Sphere, Fur, new Vector3(0f, 0.05f, -0.55f), new Vector3(0.92f, 0.86f, 0.9f));
        Shape(torso, "Tail", Primitive.Sphere, DarkFur, new Vector3(0f, 0.18f, -1.0f), new Vector3(0.16f, 0.16f, 0.14f));

        var head = Pivot(torso, "Head", new Vector3(0f, 0.28f, 0.95f));
        Shape(head, "Skull", Primitive.Sphere, Fur, Vector3.Zero, new Vector3(0.6f, 0.54f, 0.62f));
        Shape(head, "Snout", Primitive.Sphere, Muzzle, new Vector3(0f, -0.08f, 0.32f), new Vector3(0.3f, 0.25f, 0.42f));
        Shape(head, "Nose", Primitive.Sphere, Black, new Vector3(0f, -0.03f, 0.53f), new Vector3(0.13f, 0.09f, 0.08f));
        Shape(head, "Mouth", Primitive.Box, Black, new Vector3(0f, -0.17f, 0.36f), new Vector3(0.14f, 0.02f, 0.2f));
        for (int side = -1; side <= 1; side += 2)
        {
            Shape(head, "Ear", Primitive.Sphere, DarkFur, new Vector3(side * 0.2f, 0.26f, -0.04f), new Vector3(0.17f, 0.17f, 0.08f));
            Shape(head, "InnerEar", Primitive.Sphere, Muzzle, new Vector3(side * 0.2f, 0.25f, -0.005f), new Vector3(0.09f, 0.1f, 0.03f));
            Shape(head, "Eye", Primitive.Sphere, Black, new Vector3(side * 0.15f, 0.07f, 0.27f), new Vector3(0.065f, 0.065f, 0.05f));
        }

        foreach (var (name, x, z) in new[] { (BearAnimations.LegFrontLeft, 0.3f, 0.58f), (BearAnimations.LegFrontRight, -0.3f, 0.58f),
                     (BearAnimations.LegBackLeft, 0.3f, -0.58f), (BearAnimations.LegBackRight, -0.3f, -0.58f) })
        {
            var leg = Pivot(torso, name, new Vector3(x, -0.12f, z));
            Shape(leg, "Upper", Primitive.Cylinder, Fur, new Vector3(0f, -0.2f, 0f), new Vector3(0.34f, 0.42f, 0.36f));
            Shape(leg, "Lower", Primitive.Cylinder, Fur, new Vector3(0f, -0.45f, 0.01f), new Vector3(0.27f, 0.34f, 0.28f));
            Shape(leg, "Paw", Primitive.Sphere, DarkFur, new Vector3(0f, -0.62f, 0.06f), new Vector3(0.31f, 0.15f, 0.38f));
            for (int c = -1; c <= 1; c++)
                Shape(leg, "Claw", Primitive.Box, Claw, new Vector3(c * 0.08f, -0.66f, 0.25f), new Vector3(0.03f, 0.03f, 0.07f));
        }
    }

    /// <summary>An empty joint the clips turn; the shapes under it keep their own scale.</summary>
    private static GameObject Pivot(GameObject parent, string name, Vector3 localPosition)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
