/*
 * Tops up a list of live animals to maxAnimals at random points. OnFirstFrame can fill it; a death
 * reported to NotifyAnimalDied frees a place and starts a delayed FillToMax. SpawnOne links each
 * new animal to this spawner through its SpawnedAnimal.
 */
using System.Collections;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Keeps up to <see cref="maxAnimals"/> animals of one template alive at random spawn points, and
/// refills <see cref="respawnDelay"/> game seconds after each death. Its refill routines run on its own object.</summary>
public sealed class AnimalSpawner : Component
{
    public GameObject? animalPrefab;
    public Transform?[] spawnPoints = [];
    public int maxAnimals = 5;
    public float respawnDelay = 8f;
    public bool spawnOnStart = true;

    private List<GameObject> aliveAnimals = new();

    public IReadOnlyList<GameObject> AliveAnimals => aliveAnimals;

    /// <summary>
    /// Gives a copy its own list, so that two spawners do not count and remove each other's
    /// animals.
    /// </summary>
    protected override void OnCloned() => aliveAnimals = new List<GameObject>();

    protected override void OnFirstFrame()
    {
        if (spawnOnStart) FillToMax();
    }

    public void FillToMax()
    {
        aliveAnimals.RemoveAll(animal => !animal.IsAlive() || animal.IsDestroying);
        // A failed spawn ends the loop, which would otherwise spin forever without a template or
        // spawn points.
        while (aliveAnimals.Count < maxAnimals)
            if (!SpawnOne()) return;
    }

    public void NotifyAnimalDied(GameObject animalObj)
    {
        aliveAnimals.Remove(animalObj);
        // A refill fills all free places: with the 8 s delay, a second death at 3 s is already
        // made good at 8 s.
        StartRoutine(RefillAfterDelay(respawnDelay));
    }

    private IEnumerator RefillAfterDelay(float delay)
    {
        yield return new WaitSeconds(delay);
        FillToMax();
    }

    private bool SpawnOne()
    {
        if (!animalPrefab.IsAlive() || spawnPoints.Length == 0) return false;
        var point = spawnPoints[World.Random.Range(0, spawnPoints.Length)];
        if (!point.IsAlive()) return false;
        var animal = Instantiate(animalPrefab, point.Position, point.Rotation);
        aliveAnimals.Add(animal);
        var spawned = animal.GetComponent<SpawnedAnimal>() ?? animal.AddComponent<SpawnedAnimal>();
        spawned.SetSpawner(this);
        return true;
    }
}
