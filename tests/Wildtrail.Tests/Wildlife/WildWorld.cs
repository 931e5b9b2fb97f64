using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Engine;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Wildlife;

/// <summary>Flat open ground with a walkable surface, a walking player (health, body) standing far off along +X,
/// and animals made on demand at the origin facing +Z: a kind's data, a navigation agent, a carcass trigger,
/// and for a biting kind an attack trigger before its head.</summary>
internal sealed class WildWorld : IDisposable
{
    private readonly EngineWorld engine;

    public WildWorld()
    {
        engine = new EngineWorld(world =>
        {
            var surface = world.CreateObject("Walkable").AddComponent<NavMeshSurface>();
            surface.Min = new Vector2(-80f, -80f);
            surface.Max = new Vector2(80f, 80f);
            surface.Build();

            Player = TestWalker.Create(world, new Vector3(60f, 0f, 0f));
            Health = Player.AddComponent<PlayerHealth>();
        });
        engine.Frames(1);
    }

    public World World => engine.World;
    public HeadlessHost Host => engine.Host;
    public GameObject Player { get; private set; } = null!;
    public PlayerHealth Health { get; private set; } = null!;

    public static GameObject Template(World world, AnimalBehaviorType type, string id = "wolf")
    {
        var root = world.CreateTemplate(id);
        Build(root, type, id);
        return root;
    }

    public Animal Make(AnimalBehaviorType type, string id = "wolf")
    {
        var go = World.CreateObject(id);
        go.SetActive(false);
        var animal = Build(go, type, id);
        go.SetActive(true);
        Host.Frames(1);
        return animal;
    }

    private static Animal Build(GameObject root, AnimalBehaviorType type, string id)
    {
        var world = root.World;
        root.AddComponent<NavMeshAgent>();
        var animal = root.AddComponent<Animal>();
        animal.data = new AnimalData { animalId = id, animalName = char.ToUpperInvariant(id[0]) + id[1..], behaviorType = type };
        var carcass = world.CreateObject("CarcassTrigger", root.Transform);
        var sphere = carcass.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 1f;
        carcass.AddComponent<DeadAnimalTrigger>();
        animal.deadTrigger = carcass;
        // Both markers start hidden, as a template places them.
        animal.icon = world.CreateObject("Icon", root.Transform);
        animal.icon.SetActive(false);
        animal.collectIcon = world.CreateObject("CollectIcon", root.Transform);
        animal.bloodPrefab = world.CreateTemplate("Blood");
        if (type == AnimalBehaviorType.Wild)
        {
            var bite = world.CreateObject("Bite", root.Transform);
            bite.Transform.LocalPosition = new Vector3(0f, 0.8f, 1f);
            var box = bite.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(0.6f, 1f, 0.6f);
            bite.AddComponent<AnimalAttackTrigger>();
        }
        return animal;
    }

    /// <summary>The player stands <paramref name="distance"/> from the animal, along +X.</summary>
    public void PlayerAt(Animal animal, float distance) =>
        Player.Transform.Position = animal.Transform.Position + new Vector3(distance, 0f, 0f);

    public float Distance(Animal animal) => Vector3.Distance(animal.Transform.Position, Player.Transform.Position);

    public void Dispose() => engine.Dispose();
}
