/*
 * Launches the story level with a fixed seed, lets it run for three seconds and checks the parked
 * van as the scene builder left it. The checks move from physics (wheels on the ground, position,
 * tilt) to the tags on its colliders, its shared paint, the get-out point and tow root, and last
 * its links to GameManager. One test does all of this, so the level is launched once.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Game.Scenes;
using Wildtrail.Game;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Vehicles;

public sealed class CamperVanSceneTests
{
    [Fact]
    public void In_the_story_level_the_van_stands_parked_with_its_parts_wired()
    {
        var dir = TempDir.New("van");
        try
        {
            // Declared inside the try so that the host is disposed before the finally block
            // deletes the data folder it was given.
            using var host = new HeadlessHost(new EngineSettings { DataDir = dir, LogToConsole = false, Seed = 2 }, GameScenes.Register);
            host.Launch(SceneIndices.StoryLevel);
            host.Seconds(3f);
            var world = host.World;

            var car = Assert.Single(world.FindAll<VehicleController>());
            var van = car.GameObject;
            Assert.NotNull(van.GetComponent<Rigidbody>());
            // Assert.All passes on an empty list, so the count of four on the next line is what
            // proves there are wheels to check.
            Assert.All(car.Wheels, w => Assert.True(w.IsGrounded, w.Name));
            Assert.Equal(4, car.Wheels.Count);
            var parking = StoryLevelLayout.VanParking;
            Assert.True(Vector2.Distance(new Vector2(van.Transform.Position.X, van.Transform.Position.Z), parking) < 0.3f);
            // An up vector with Y above 0.98 means a tilt of less than about 11.5 degrees.
            Assert.True(van.Transform.Up.Y > 0.98f);

            // Triggers are left out, so both tags must be found on solid colliders.
            var tags = van.GetComponentsInChildren<Collider>().Where(c => !c.IsTrigger).Select(c => c.GameObject.Tag).ToList();
            Assert.Contains(Tags.CamperVan, tags);
            Assert.Contains(Tags.Van, tags);
            Assert.Same(van, van.GetComponentsInChildren<Collider>().First(c => c.GameObject.Tag == Tags.CamperVan).GetComponentInParent<VehicleController>()!.GameObject);

            var body = van.Transform.Find(CamperVanBuilder.BodyName)!.GameObject.GetComponent<MeshRenderer>()!;
            // Compares instances, not colours: nose and body must use the same material object, so
            // that changing it affects both.
            Assert.Same(body.SharedMaterials[0], van.Transform.Find("Nose")!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterials[0]);

            var enterExit = van.GetComponent<VehicleEnterExit>()!;
            var getOut = enterExit.GetOutPoint!;
            Assert.Equal("TowSystemRoot", getOut.GetChild(0).GameObject.Name);
            Assert.Same(getOut.GetChild(0).GameObject, van.GetComponent<VanEnterExitHooks>()!.rootTowSystem);
            // Measured in the van's own space, so the check holds whichever way the parked van
            // faces; negative Z is behind it.
            var towLocal = van.Transform.InverseTransformPoint(getOut.GetChild(0).Position);
            Assert.True(towLocal.Z < -2.5f, "the tow root is not at the rear bumper");
            Assert.True(van.Transform.InverseTransformPoint(getOut.Position).X > 1f, "the get-out point is not on the driver's side");

            var game = GameManager.instance!;
            Assert.Same(car.Transform, game.car);
            Assert.NotNull(game.camVan);
            // The camera must be linked but switched off while the van stands parked.
            Assert.False(game.camVan!.Enabled);
            Assert.NotNull(car.FreezeGate);
            // Comes last so that an error logged at any point during launch or the three seconds
            // of play fails the test.
            Assert.DoesNotContain(world.Log.Lines, l => l.Level == LogLevel.Error);
        }
        finally
        {
            TempDir.Delete(dir);
        }
    }
}
