/*
 * Plays the first mission on the real level in one long test, using key presses and a touch feed
 * rather than direct calls to the scripts. The steps build on each other: the tyres need the
 * nozzle, the reminder needs a drive, and the checkpoint is written once the logs are off the
 * road. The player and van positions are then read from the store and the first host is disposed.
 * A second host opens the same data folder, and the restored world is compared with those values,
 * so the two halves share only the folder, the saved values and static state.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes;
using Wildtrail.Game;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Story;

/// <summary>The story's opening on the real level, from a fresh store: the player is moved and aimed at each
/// thing in turn and uses it with the same keys a person presses.</summary>
public sealed class StoryOpeningTests : IDisposable
{
    private readonly string dataDir = StoryWorld.NewDataDir();

    /// <summary>
    /// The flag is static and outlives a world. Left true by another test, it would let the first
    /// tyre fill at once and break the step that expects the nozzle warning.
    /// </summary>
    public StoryOpeningTests() => NozPickup.playerHasNozzle = false;

    public void Dispose() => TempDir.Delete(dataDir);

    private static Vector3 CentreOf(Component c) => c.GetComponent<Collider>()!.Bounds.Center;

    [Fact]
    public void The_opening_plays_from_a_fresh_store_and_a_reload_restores_the_checkpoint()
    {
        Vector3 savedPlayer, savedVan;
        float savedVanYaw;
        using (var host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false, Seed = 3 }, GameScenes.Register))
        {
            var world = host.World;
            host.Launch(SceneIndices.StoryLevel);
            host.Seconds(1f);
            var player = new StoryPlayer(host);
            var game = GameManager.instance!;
            var banner = ObjectiveUIManager.instance!;
            var missions = MissionManager.instance!;
            Assert.True(world.Log.Contains("No saved game found."));
            Assert.Equal(0, missions.currentMissionIndex);
            // Layout points are flat, so their Y is the world's Z. The tent and parking points
            // below are converted the same way.
            Vector3 Camp() => new(StoryLevelLayout.CampFire.X, 0f, StoryLevelLayout.CampFire.Y);

            Collectable Item(string name) => world.FindAll<Collectable>().Single(c => c.itemName == name);

            // The key on its crate in the tent, seen from the entrance.
            var key = Item("Key");
            var tent = new Vector3(StoryLevelLayout.Tent.X, 0f, StoryLevelLayout.Tent.Y);
            // The second argument lies 60% of the way from the tent to the camp fire, which puts
            // the view of the key on the camp side.
            player.StandAndLook(CentreOf(key), tent + (Camp() - tent) * 0.6f, 1.6f);
            Assert.Same(key, player.Body.GetComponent<PlayerInteraction>()!.currentInteractable);
            player.Press(InputNames.KeyUse);
            Assert.False(key.IsAlive());
            Assert.Equal("Look for the Hunting Gun near the logs", banner.objectiveText!.Value);

            var gun = Item("Gun");
            player.StandAndLook(CentreOf(gun), Camp(), 1.8f);
            player.Press(InputNames.KeyUse);
            Assert.False(gun.IsAlive());
            Assert.True(game.canUseGun);
            Assert.Equal("Take Ammo as well.", banner.objectiveText.Value);

            var ammo = Item("Ammo");
            player.StandAndLook(CentreOf(ammo), Camp(), 1.6f);
            player.Press(InputNames.KeyUse);
            Assert.False(ammo.IsAlive());
            Assert.Equal(3, game.currentAmmo);
            Assert.Equal("Cook Something to eat.s", banner.objectiveText.Value);

            var van = world.FindFirst<VehicleController>()!;
            var tyres = world.FindAll<TyreAirFill>().ToList();
            Assert.Equal(4, tyres.Count);
            // Twice the tyre minus the van mirrors the van's centre through the tyre, giving a
            // point on the outer side. With the van at X 10 and a tyre at X 11 it is X 12, so the
            // van's body is not in between.
            player.StandAndLook(CentreOf(tyres[0]), tyres[0].Transform.Position * 2f - van.Transform.Position, 1.5f);
            player.Press(InputNames.KeyUse);
            Assert.Equal("You need the air nozzle first!", banner.objectiveText.Value);
            // This try has to come before the nozzle is picked up: it shows that the key press
            // reached the tyre and was refused.
            Assert.False(tyres[0].isFilling);

            var nozzle = world.FindFirst<NozPickup>()!;
            player.StandAndLook(CentreOf(nozzle), Camp(), 1.5f);
            player.Press(InputNames.KeyUse);
            Assert.True(NozPickup.playerHasNozzle);
            // The nozzle is checked as switched off, whereas the collectables above are checked as
            // no longer alive.
            Assert.False(nozzle.GameObject.ActiveSelf);

            // One press starts a tyre and the player moves on at once, so the four fill side by
            // side.
            foreach (var tyre in tyres)
            {
                player.StandAndLook(CentreOf(tyre), tyre.Transform.Position * 2f - van.Transform.Position, 1.5f);
                player.Press(InputNames.KeyUse);
                Assert.True(tyre.isFilling, tyre.Name);
            }
            // Each tyre takes 4 seconds, so this covers the one started last with 0.2 to spare;
            // the others have had longer.
            host.Seconds(4.2f);
            Assert.All(tyres, t => Assert.True(t.isFilled, t.Name));
            Assert.All(tyres, t => Assert.True(world.Log.Contains(t.Name + " tyre filled")));

            // Into the van by its door, and away from the camp until the tyre reminder shows.
            var door = van.GetComponent<VehicleEnterExit>()!.GetOutPoint!.Position;
            // Only the height is replaced, so the player stands on the ground beside the door
            // whatever height the exit point has.
            player.Teleport(door with { Y = player.Ground(door) });
            player.Press(InputNames.KeyEnterExit);
            Assert.True(game.ISINCar);
            var feed = TouchInput.Of(world).Feed("test");
            feed.SetAxis(InputNames.Throttle, 1f);
            // Stops at the reminder or after 900 frames, 15 seconds at 60 frames a second, so a
            // reminder that never comes fails the assert below instead of hanging the test.
            for (int i = 0; i < 60 * 15 && !world.Log.Contains("Objective: Fill air in tyres"); i++) host.Frames(1);
            feed.SetAxis(InputNames.Throttle, 0f);
            Assert.True(world.Log.Contains("Objective: Fill air in tyres"), $"van at {van.Transform.Position}");
            feed.Press(InputNames.Brake);
            // Waits up to 300 frames for the van to slow to 0.5 km/h before the player gets out.
            // The absolute value covers rolling backwards.
            for (int i = 0; i < 60 * 5 && MathF.Abs(van.SpeedKmh) > 0.5f; i++) host.Frames(1);
            feed.Release(InputNames.Brake);
            Assert.True(van.Transform.Position.Z > 8f, $"van at {van.Transform.Position}");
            player.Press(InputNames.KeyEnterExit);
            Assert.False(game.ISINCar);

            // Carry each log off the road and throw it into the trees.
            var logs = world.FindAll<LogInteractable>().ToList();
            Assert.Equal(3, logs.Count);
            for (int i = 0; i < logs.Count; i++)
            {
                player.ThrowLogOffTheRoad(logs[i], i);
                // Gives the physics time to carry the thrown log clear before the next one is
                // handled.
                host.Seconds(1f);
            }

            Assert.True(world.Log.Contains("Road Cleared!"));
            Assert.True(world.Log.Contains("Mission Completed!"));
            // The two stored ones mean different things: this is the done flag of mission 0, while
            // MissionIndex below is the number of the mission now current.
            Assert.Equal(1, world.Store.GetInt("MissionCompleted_0"));
            Assert.Equal(1, missions.currentMissionIndex);
            Assert.Equal(1, world.Store.GetInt("MissionIndex"));
            Assert.True(missions.taskCompletedPanel!.ActiveSelf);
            // Taken from the store rather than the live objects, because the reload can only bring
            // back what was written.
            savedPlayer = new Vector3(world.Store.GetFloat("PlayerX"), world.Store.GetFloat("PlayerY"), world.Store.GetFloat("PlayerZ"));
            savedVan = new Vector3(world.Store.GetFloat("VanX"), world.Store.GetFloat("VanY"), world.Store.GetFloat("VanZ"));
            savedVanYaw = world.Store.GetFloat("VanRotY");
            var parking = new Vector3(StoryLevelLayout.VanParking.X, savedVan.Y, StoryLevelLayout.VanParking.Y);
            // Parking takes the saved height, so only the flat distance counts. Without this gap,
            // a reload that left the van at its parking place could pass as a restored one.
            Assert.True(Vector3.Distance(savedVan, parking) > 5f, $"van saved at {savedVan}");
            Assert.Empty(world.Log.Errors);
        }

        // Coming back to the level later.
        using (var host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false, Seed = 3 }, GameScenes.Register))
        {
            var world = host.World;
            host.Launch(SceneIndices.StoryLevel);
            // Collected before the checkpoint is applied: the scene builds all three logs again
            // and the load removes them. A search made afterwards could not show that these very
            // objects went.
            var logs = world.FindAll<LogInteractable>().ToList();
            Assert.Equal(3, logs.Count);
            var van = world.FindFirst<VehicleController>()!;
            while (!world.Log.Contains("Loaded checkpoint at mission: 1")) host.Frames(1);

            Assert.Equal(1, MissionManager.instance!.currentMissionIndex);
            // Compared exactly, before another frame can move the player.
            Assert.Equal(savedPlayer, world.FindWithTag(Tags.Player)!.Transform.Position);
            // The removed logs and the placed van are checked after two more frames.
            host.Frames(2);
            Assert.All(logs, l => Assert.False(l.IsAlive()));
            Assert.Equal(savedVan, van.Transform.Position);
            // The last argument is the number of decimal places compared.
            Assert.Equal(savedVanYaw, van.Transform.EulerAngles.Y, 1);
            host.Seconds(1f);
            // After a second of physics the van may sink onto its wheels, so a tolerance replaces
            // the exact match above.
            Assert.True(Vector3.Distance(savedVan, van.Transform.Position) < 0.5f, $"van settled at {van.Transform.Position}, saved {savedVan}");
            // Past the first mission the intro stays away.
            Assert.DoesNotContain("adventure trip", ObjectiveUIManager.instance!.objectiveText!.Value);
            Assert.Empty(world.Log.Errors);
        }
    }
}
