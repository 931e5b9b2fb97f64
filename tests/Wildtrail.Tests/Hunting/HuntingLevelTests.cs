/*
 * Loads the hunting level through a HuntingLevelHost and checks behaviour that takes several of
 * its objects at once: which transform the minimap camera hangs on, a cooking station used twice,
 * and a wolf's attack. xUnit builds a new instance of the class for each test, so each has its own
 * host, closed by Dispose. The tests act by key presses, teleports or a direct Interact call, then
 * let the host run frames or game seconds before they read state off the live objects.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Hunting;

/// <summary>What the hunting manager's presence turns on in the shared parts of the real level: the minimap
/// following the van and back, and a cooking station that feeds the player again and again.</summary>
public sealed class HuntingLevelTests : IDisposable
{
    private readonly HuntingLevelHost level = new("huntlevel");

    public void Dispose() => level.Dispose();

    private World World => level.World;

    /// <summary>The map's top is straight ahead of whatever it rides on, however far that has turned.</summary>
    [Fact]
    public void The_minimap_rides_on_the_van_while_the_player_drives_and_back_over_the_walker_facing_their_way()
    {
        var player = new StoryPlayer(level.Host);
        var minimap = GameManager.instance!.minimapCam!;
        var walker = World.FindWithTag(Tags.Player)!.Transform;
        Assert.Same(walker, minimap.Transform.Parent);
        // Turned well away from zero, so a map that kept a fixed heading could not pass by luck.
        walker.Rotation = MathUtil.FromEuler(0f, 160f, 0f);
        level.Host.Frames(1);
        AssertHeading(walker, minimap);

        var van = World.FindFirst<VehicleEnterExit>()!;
        var door = van.GetOutPoint!.Position;
        // Keeps the door point's X and Z but takes the ground's height, so the player stands
        // beside the van when the key is pressed.
        player.Teleport(door with { Y = player.Ground(door) });
        player.Press(InputNames.KeyEnterExit);
        Assert.True(GameManager.instance.ISINCar);
        Assert.Same(van.Transform, minimap.Transform.Parent);
        Assert.True(minimap.GameObject.ActiveInHierarchy);
        AssertHeading(van.Transform, minimap);

        player.Press(InputNames.KeyEnterExit);
        Assert.False(GameManager.instance.ISINCar);
        Assert.Same(walker, minimap.Transform.Parent);
        AssertHeading(walker, minimap);
    }

    private static void AssertHeading(Transform rider, MiniCam minimap)
    {
        // Drops the height, so a camera tilted downwards still matches by compass direction. The
        // limit of 0.999 allows about 2.6 degrees. A vector pointing straight up or down would
        // normalise to NaN and fail the check.
        static Vector2 Flat(Vector3 v) => Vector2.Normalize(new Vector2(v.X, v.Z));
        float along = Vector2.Dot(Flat(rider.Forward), Flat(minimap.Transform.Forward));
        Assert.True(along > 0.999f, $"the map's top is {MathF.Acos(Math.Clamp(along, -1f, 1f)) * 180f / MathF.PI:0}° off the way {rider.GameObject.Name} faces");
    }

    [Fact]
    public void The_camp_station_stays_after_a_meal_and_cooks_again()
    {
        var cook = World.FindFirst<CampCook>()!;
        var energy = World.FindFirst<PlayerEnergy>()!;
        for (int meal = 0; meal < 2; meal++)
        {
            // Set back before each meal, so the second pass cannot succeed on energy left by the
            // first.
            energy.currentEnergy = 20f;
            cook.Interact();
            // The wait grows by one second per patty: three patties would make 5 + 0.5 + 3 + 1.2 =
            // 9.7 s.
            level.Host.GameSeconds(5f + 0.5f + cook.activePatty.Length + 1.2f);
            Assert.False(cook.IsDestroyed);
            Assert.False(cook.isCooking);
            Assert.True(energy.currentEnergy > 95f, $"meal {meal}: energy {energy.currentEnergy}");
            Assert.All(cook.activePatty, p => Assert.True(p.ActiveSelf));
        }
    }

    [Fact]
    public void A_wolf_that_reaches_a_hunter_on_its_hill_bites_him()
    {
        var player = new StoryPlayer(level.Host);
        var wolf = World.FindAll<Animal>().First(a => a.data!.animalId == "wolf");
        var spot = wolf.Transform.Position + new Vector3(6f, 0f, 0f);
        player.Teleport(spot with { Y = player.Ground(spot) });
        var health = World.FindWithTag(Tags.Player)!.GetComponent<PlayerHealth>()!;
        // Polls in half-second steps and stops at the first loss of health. After 20 steps, 10 s
        // of game time, it gives up and the assertions below fail.
        for (int i = 0; i < 20 && health.currentHealth >= health.maxHealth; i++) level.Host.GameSeconds(0.5f);

        Assert.True(World.Log.Contains("Wolf -> Attacking"));
        Assert.True(World.Log.Contains("Wolf attacks the player."));
        // Each bite takes 15; the pack may land more than one in the last half second.
        float lost = health.maxHealth - health.currentHealth;
        Assert.True(lost >= 15f && lost % 15f == 0f, $"lost {lost}");
    }
}
