/*
 * Runs an AnimalSpawner in a WildWorld and counts its animals as they are killed, destroyed and
 * replaced. The Spawner helper sets up the component and steps one frame, which makes the first
 * fill; after that the tests use game time or call FillToMax themselves.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Wildlife;

/// <summary>A spawner filling to its maximum, refilling after its delay and stopping at a missing point.</summary>
public sealed class AnimalSpawnerTests : IDisposable
{
    private readonly WildWorld wild = new();

    public void Dispose() => wild.Dispose();

    private World World => wild.World;

    private AnimalSpawner Spawner(params Transform?[] points)
    {
        var go = World.CreateObject("Spawner");
        // The object stays inactive until the prefab and the points are set, so the spawner does
        // not start up without them. The frame after activation lets it fill.
        go.SetActive(false);
        var spawner = go.AddComponent<AnimalSpawner>();
        spawner.animalPrefab = WildWorld.Template(World, AnimalBehaviorType.NotWild, "rabbit");
        spawner.spawnPoints = points;
        go.SetActive(true);
        wild.Host.Frames(1);
        return spawner;
    }

    private Transform Point(float x, float z)
    {
        var point = World.CreateObject("SpawnPoint").Transform;
        point.Position = new Vector3(x, 0f, z);
        return point;
    }

    [Fact]
    public void It_fills_to_five_and_refills_eight_seconds_after_deaths_all_at_once()
    {
        var spawner = Spawner(Point(10f, 10f), Point(-10f, 10f), Point(0f, -10f));
        Assert.Equal(5, spawner.AliveAnimals.Count);
        Assert.Equal(5, World.FindAll<Animal>().Count());
        Assert.All(spawner.AliveAnimals, a => Assert.Null(a.Transform.Parent));

        // The victims are copied to a list first, because each death takes an animal out of
        // AliveAnimals.
        var victims = spawner.AliveAnimals.Take(3).Select(a => a.GetComponent<Animal>()!).ToList();
        victims[0].TakeDamage(50, Vector3.Zero);
        wild.Host.GameSeconds(3f);
        victims[1].TakeDamage(50, Vector3.Zero);
        victims[2].TakeDamage(50, Vector3.Zero);
        Assert.Equal(2, spawner.AliveAnimals.Count);

        // The delay runs from the first death and later deaths do not restart it: 3 + 4.9 = 7.9
        // seconds is too early, 8.1 brings all three back together. The count of 8 is five living
        // animals and three carcasses.
        wild.Host.GameSeconds(4.9f);
        Assert.Equal(2, spawner.AliveAnimals.Count);
        wild.Host.GameSeconds(0.2f);
        Assert.Equal(5, spawner.AliveAnimals.Count);
        Assert.Equal(8, World.FindAll<Animal>().Count());
    }

    [Fact]
    public void A_paused_game_holds_the_refill()
    {
        var spawner = Spawner(Point(10f, 10f));
        spawner.AliveAnimals[0].GetComponent<Animal>()!.TakeDamage(50, Vector3.Zero);
        World.Time.TimeScale = 0f;
        // Ten seconds of stopped time are longer than the delay, yet count for nothing; the full
        // eight seconds of game time are still to come.
        wild.Host.Seconds(10f);
        Assert.Equal(4, spawner.AliveAnimals.Count);
        World.Time.TimeScale = 1f;
        wild.Host.GameSeconds(8.05f);
        Assert.Equal(5, spawner.AliveAnimals.Count);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Without_points_or_with_a_missing_point_it_stops_short_and_a_destroyed_animal_frees_its_place(int goodPoints, bool missing)
    {
        var points = Enumerable.Range(0, goodPoints).Select(i => (Transform?)Point(i * 5f, 20f)).ToList();
        if (missing) points.Add(null);
        var spawner = Spawner(points.ToArray());
        // Only a count below five is required, as the null point ends the filling early.
        Assert.True(spawner.AliveAnimals.Count < 5);
        if (goodPoints == 0)
        {
            Assert.Empty(spawner.AliveAnimals);
            return;
        }

        spawner.spawnPoints = [points[0]];
        spawner.FillToMax();
        Assert.Equal(5, spawner.AliveAnimals.Count);
        World.Destroy(spawner.AliveAnimals[0]);
        // The frame lets the destruction take effect before the next fill. IsAlive then keeps a
        // destroyed entry from being counted as one of the five.
        wild.Host.Frames(1);
        spawner.FillToMax();
        Assert.Equal(5, spawner.AliveAnimals.Count(a => a.IsAlive()));
    }
}
