using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Ties an animal to the spawner that made it, so its death is reported back once.</summary>
public sealed class SpawnedAnimal : Component
{
    private AnimalSpawner? spawner;
    private bool reportedDeath;

    public void SetSpawner(AnimalSpawner ownerSpawner) => spawner = ownerSpawner;

    public void ReportDeath()
    {
        if (reportedDeath) return;
        reportedDeath = true;
        if (spawner.IsAlive()) spawner.NotifyAnimalDied(GameObject);
    }
}
