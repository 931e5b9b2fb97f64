using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.ModelParts;

namespace Wildtrail.Game.Scenes;

/// <summary>The hunted kinds and their animal templates. Each kind's storage space is the one the hunting
/// manager's unload table frees at a turn-in, so the van's storage never drifts.</summary>
public static class HuntingAnimals
{
    /// <summary>One kind: its data, the size of its model, how it moves and sounds, its speeds and its bite.</summary>
    private sealed record Kind(AnimalData Data, AnimalModels.Build Body, Action<GameObject> Model, AnimalGait Gait, AnimalVoice Voice,
        float WanderSpeed, float ChaseSpeed, float FleeSpeed, float FleeDistance, float AttackRange, float Damage, Color MapColour);

    // Minimap dots in metres: the map shows 84 m across in a card of about 190 pixels, so these are 6 to 10 pixels.
    private const float CalmDotSize = 2.8f;
    private const float WildDotSize = 3.6f;
    private const float CarcassDotSize = 4.2f;

    private static readonly Material Blood = new(new Color(0.55f, 0.03f, 0.03f));
    private static readonly Material CarcassMarker = new(new Color(1f, 0.78f, 0.2f)) { Emission = new Color(0.8f, 0.55f, 0.1f) };

    public static AnimalData RabbitData() => Data("rabbit", "Rabbit", AnimalBehaviorType.NotWild);
    public static AnimalData DeerData() => Data("deer", "Deer", AnimalBehaviorType.NotWild);
    public static AnimalData WolfData() => Data("wolf", "Wolf", AnimalBehaviorType.Wild);
    public static AnimalData BuffaloData() => Data("buffalo", "Buffalo", AnimalBehaviorType.Wild);

    /// <summary>The templates by animal id, each aimed at <paramref name="player"/>, so an animal spawned while
    /// the walker is in the van (and so not findable by tag) still has its target.</summary>
    public static Dictionary<string, GameObject> Templates(World world, Transform? player)
    {
        var blood = BloodTemplate(world);
        var kinds = new[]
        {
            new Kind(RabbitData(), AnimalModels.Rabbit, AnimalModels.RabbitModel, new AnimalGait(0.45f, 0.3f, 28f, 0.02f, Bounds: true, Lunge: 0f, FallDrop: 0.05f),
                new AnimalVoice("rabbit", 950f, 0.1f), 1.6f, 4.5f, 7f, 10f, 2f, 0f, new Color(0.95f, 0.95f, 0.9f)),
            new Kind(DeerData(), AnimalModels.Deer, AnimalModels.DeerModel, new AnimalGait(1f, 0.55f, 24f, 0.04f, Bounds: true, Lunge: 0f, FallDrop: 0.5f),
                new AnimalVoice("deer", 430f, 0.2f), 1.8f, 4.5f, 8f, 12f, 2f, 0f, new Color(0.85f, 0.62f, 0.35f)),
            new Kind(WolfData(), AnimalModels.Wolf, AnimalModels.WolfModel, new AnimalGait(0.7f, 0.4f, 30f, 0.03f, Bounds: false, Lunge: 0.6f, FallDrop: 0.32f),
                new AnimalVoice("wolf", 230f, 0.8f), 2f, 5.5f, 5.5f, 8f, 2f, 15f, new Color(0.9f, 0.2f, 0.15f)),
            new Kind(BuffaloData(), AnimalModels.Buffalo, AnimalModels.BuffaloModel, new AnimalGait(1.2f, 0.7f, 20f, 0.05f, Bounds: false, Lunge: 0.8f, FallDrop: 0.6f),
                new AnimalVoice("buffalo", 105f, 1f), 1.5f, 4.8f, 5.5f, 8f, 2.8f, 25f, new Color(0.9f, 0.2f, 0.15f)),
        };
        var templates = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var kind in kinds) templates[kind.Data.animalId] = Template(world, kind, blood, player);
        return templates;
    }

    private static AnimalData Data(string id, string name, AnimalBehaviorType type) => new()
    {
        animalId = id,
        animalName = name,
        behaviorType = type,
        maxHealth = 50,
        inventorySpaceRequired = HuntModeManager.TableSpace(id),
    };

    private static GameObject Template(World world, Kind kind, GameObject blood, Transform? player)
    {
        var b = kind.Body;
        float bodyHeight = AnimalModels.BodyHeight(b);
        var root = world.CreateTemplate(kind.Data.animalName);
        root.Layer = Layers.Animal;
        var agent = root.AddComponent<NavMeshAgent>();
        agent.AngularSpeed = 300f;
        // Animals of a herd keep about a body's length apart.
        agent.Radius = MathF.Max(0.25f, b.Length * 0.45f);
        // The rifle's ray hits this box; a trigger, so the van and the player pass through instead of hitting a wall.
        var hitBox = root.AddComponent<BoxCollider>();
        hitBox.IsTrigger = true;
        hitBox.Center = new Vector3(0f, bodyHeight + b.NeckRise * 0.3f, b.HeadSize * 0.3f);
        // A little larger than the body, and never smaller than half a metre: a rabbit is a fair shot at range.
        hitBox.Size = Vector3.Max(new Vector3(b.Width * 1.15f, b.Depth * 1.25f + b.NeckRise, b.Length * 1.15f + b.HeadSize), new Vector3(0.5f));

        var model = world.CreateObject("Model", root.Transform);
        kind.Model(model);
        var animator = model.AddComponent<Animator>();
        animator.Controller = AnimalAnimations.Controller(kind.Gait, 1.2f);

        var animal = root.AddComponent<Animal>();
        animal.data = kind.Data;
        animal.player = player;
        animal.anim = animator;
        animal.wanderSpeed = kind.WanderSpeed;
        animal.chaseSpeed = kind.ChaseSpeed;
        animal.frightenedRunSpeed = kind.FleeSpeed;
        animal.frightenedRunDistance = kind.FleeDistance;
        animal.attackRange = kind.AttackRange;
        animal._attackDamage = kind.Damage;
        animal.bloodPrefab = blood;
        var voice = root.AddComponent<AudioSource>();
        voice.SpatialBlend = 1f;
        animal.audioSource = voice;
        animal.attackClip = kind.Voice.Attack();
        animal.hitClip = kind.Voice.Hit();
        animal.deadClip = kind.Voice.Dead();
        animal.idleClip = kind.Voice.Idle();
        root.AddComponent<SpawnedAnimal>();

        if (kind.Data.behaviorType == AnimalBehaviorType.Wild)
        {
            Bite(model, b, kind.AttackRange);
            animal.icon = MapDot(root, "Icon", kind.MapColour, WildDotSize);
        }
        else MapDot(root, "MapDot", kind.MapColour, CalmDotSize);
        animal.collectIcon = CollectIcon(root, bodyHeight);
        animal.deadTrigger = CarcassTrigger(root, b, bodyHeight);
        return root;
    }

    /// <summary>The attack volume at the head: at rest it stops short of a player at the chase's stopping
    /// distance, and the attack clip's lunge carries it into them.</summary>
    private static void Bite(GameObject model, AnimalModels.Build b, float attackRange)
    {
        var bite = model.World.CreateObject(AnimalAnimations.Bite, model.Transform);
        bite.Layer = Layers.IgnoreRaycast;
        bite.Transform.LocalPosition = new Vector3(0f, AnimalModels.BodyHeight(b), attackRange * 0.75f);
        var box = bite.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(b.Width + 0.3f, b.Depth + 0.6f, 0.5f);
        bite.AddComponent<AnimalAttackTrigger>();
    }

    private static GameObject CarcassTrigger(GameObject root, AnimalModels.Build b, float bodyHeight)
    {
        var trigger = root.World.CreateObject("CarcassTrigger", root.Transform);
        trigger.Layer = Layers.IgnoreRaycast;
        var sphere = trigger.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Center = new Vector3(0f, bodyHeight * 0.5f, 0f);
        sphere.Radius = MathF.Max(1.3f, b.Length * 0.8f);
        trigger.AddComponent<DeadAnimalTrigger>();
        return trigger;
    }

    /// <summary>A dot only the minimap draws.</summary>
    private static GameObject MapDot(GameObject root, string name, Color colour, float size)
    {
        var dot = Shape(root, name, Primitive.Cylinder, new Material(colour), new Vector3(0f, 6f, 0f), new Vector3(size, 0.05f, size));
        dot.Layer = Layers.MapIcon;
        return dot;
    }

    /// <summary>A glowing marker floating over a carcass to collect, and its dot on the minimap.</summary>
    private static GameObject CollectIcon(GameObject root, float bodyHeight)
    {
        var icon = root.World.CreateObject("CollectIcon", root.Transform);
        Shape(icon, "Arrow", Primitive.Cone, CarcassMarker, new Vector3(0f, bodyHeight + 1.6f, 0f), new Vector3(0.4f, 0.6f, 0.4f), new Vector3(180f, 0f, 0f));
        Shape(icon, "MapDot", Primitive.Cylinder, CarcassMarker, new Vector3(0f, 6.1f, 0f), new Vector3(CarcassDotSize, 0.05f, CarcassDotSize)).Layer = Layers.MapIcon;
        return icon;
    }

    /// <summary>A short spray of blood at the hit point.</summary>
    private static GameObject BloodTemplate(World world)
    {
        var blood = world.CreateTemplate("Blood");
        var spray = blood.AddComponent<ParticleSystem>();
        spray.StartColor = Blood.Color;
        spray.EndColor = Blood.Color.WithAlpha(0f);
        spray.EmissionRate = 0f;
        spray.Burst = 28;
        spray.StartSize = 0.09f;
        spray.EndSizeFactor = 0.6f;
        spray.StartSpeed = 2.2f;
        spray.Lifetime = 0.45f;
        spray.SpreadRadius = 0.06f;
        spray.Gravity = 9f;
        return blood;
    }
}
