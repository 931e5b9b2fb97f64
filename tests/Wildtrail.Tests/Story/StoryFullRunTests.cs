using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Story;

/// <summary>The whole story level from a fresh store to the win, each section played with the player's own
/// keys, taps and driving; the player and the van are only teleported between sections, at once or, at a newcomer's
/// pace, after the time the walk or the drive there would take.</summary>
public sealed class StoryFullRunTests : IDisposable
{
    private readonly StoryLevelHost level;
    private StoryPlayer player;

    public StoryFullRunTests()
    {
        NozPickup.playerHasNozzle = false;
        level = new StoryLevelHost("fullrun", seed: 3);
        player = new StoryPlayer(level.Host);
    }

    public void Dispose() => level.Dispose();

    private HeadlessHost Host => level.Host;
    private World World => level.World;
    private InputFeed Feed => TouchInput.Of(World).Feed("test");
    private GameManager Game => GameManager.instance!;
    private MissionManager Missions => MissionManager.instance!;
    private VehicleController Van => World.FindFirst<VehicleController>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_mission_in_order_then_the_end_of_the_road_wins_and_resets_the_checkpoint(bool unhurried)
    {
        if (unhurried) player = new StoryPlayer(Host, Pace.Unhurried);
        Assert.True(World.Log.Contains("No saved game found."));
        Assert.Equal(0, Missions.currentMissionIndex);

        PlayOpening();
        EatAtTheCampFire();

        ClearTheLogs();
        AssertMissionCompleted(0);

        TowTheTree();
        AssertMissionCompleted(1);
        // The blocks the van drags or shoves off are gone once their road is clear, or the van would carry them on.
        Assert.Null(World.FindFirst<TreeIntractable>());
        // The rope lets go of the cleared tree, or the van would drag it into the rock's block.
        Assert.False(World.FindFirst<TowCable>()!.connectedToTree);
        player.Press(InputNames.KeyEnterExit);
        Assert.False(Game.ISINCar);

        FreeAndPushTheRock();
        AssertMissionCompleted(2);
        Assert.Null(World.FindFirst<RockInteractable>());
        player.Press(InputNames.KeyEnterExit);
        Assert.False(Game.ISINCar);

        ShootTheBearAndPushTheBarricade();
        AssertMissionCompleted(3);
        Assert.DoesNotContain(World.FindAll<Rigidbody>(), b => b.Name == "CrateBarricade");

        var energy = World.FindFirst<PlayerEnergy>()!;
        // With one meal at the camp fire a newcomer reaches the end with a good part of a bar to spare.
        float spare = unhurried ? 0.2f * energy.maxEnergy : 0f;
        Assert.True(energy.currentEnergy > spare, $"{energy.currentEnergy:F1} energy left after {World.Time.Time:F0} s of game time");
        DriveUpTo(World.FindFirst<FinalTrigger>()!);
        DriveUntil(() => World.Log.Contains("Game Win!"), 10f);

        Assert.True(World.Log.Contains("Game Win!"), $"van at {Van.Transform.Position}");
        // the end of the road is in the place it is named after, not just past it
        Assert.Equal("Trail's End", ObjectiveUIManager.instance is { objectiveUI.ActiveSelf: true, objectiveText: { } text } ? text.Value : "");
        Assert.True(Game.panel_Win!.ActiveSelf);
        Assert.Equal(0f, World.Time.TimeScale);
        Assert.False(Game.objectWhenOnFoot!.ActiveSelf);
        Assert.False(Game.objectWhenInVehicle!.ActiveSelf);
        Assert.True(World.Log.Contains("All float values reset!"));
        Assert.True(World.Log.Contains("All missions have been reset!"));
        foreach (var key in StoredKeys.SavedPositions) Assert.False(World.Store.HasKey(key), key);
        for (int i = 0; i < 4; i++) Assert.False(World.Store.HasKey("MissionCompleted_" + i), "MissionCompleted_" + i);
        Assert.Equal(0, Missions.currentMissionIndex);
        Assert.False(World.Log.Contains("Game Over triggered!"));
        Assert.Empty(World.Log.Errors);
    }

    /// <summary>Key, gun, ammo, the air nozzle and the four tyres, each looked at and used.</summary>
    private void PlayOpening()
    {
        var camp = Flat(StoryLevelLayout.CampFire);
        var tent = Flat(StoryLevelLayout.Tent);
        UseItem("Key", tent + (camp - tent) * 0.6f, 1.6f);
        UseItem("Gun", camp, 1.8f);
        UseItem("Ammo", camp, 1.6f);
        Assert.True(Game.canUseGun);
        Assert.Equal(3, Game.currentAmmo);

        var nozzle = World.FindFirst<NozPickup>()!;
        player.StandAndLook(CentreOf(nozzle), camp, 1.5f);
        player.Press(InputNames.KeyUse);
        Assert.True(NozPickup.playerHasNozzle);

        var tyres = World.FindAll<TyreAirFill>().ToList();
        foreach (var tyre in tyres)
        {
            player.StandAndLook(CentreOf(tyre), tyre.Transform.Position * 2f - Van.Transform.Position, 1.5f);
            player.Press(InputNames.KeyUse);
            Assert.True(tyre.isFilling, tyre.Name);
        }
        Host.Seconds(4.2f);
        Assert.All(tyres, t => Assert.True(t.isFilled, t.Name));
    }

    private void UseItem(string name, Vector3 from, float distance)
    {
        var item = World.FindAll<Collectable>().Single(c => c.itemName == name);
        player.StandAndLook(CentreOf(item), from, distance);
        player.Press(InputNames.KeyUse);
        Assert.False(item.IsAlive(), name);
    }

    private void EatAtTheCampFire()
    {
        var cook = World.FindFirst<CampCook>()!;
        var energy = World.FindFirst<PlayerEnergy>()!;
        Assert.True(energy.currentEnergy < energy.maxEnergy);
        player.StandAndLook(CentreOf(cook), Flat(StoryLevelLayout.PlayerSpawn), 1.8f);
        Assert.Same(cook, player.Body.GetComponent<PlayerInteraction>()!.currentInteractable);
        player.Press(InputNames.KeyUse);
        Assert.True(cook.isCooking);
        for (int i = 0; i < 60 * 15 && cook.IsAlive(); i++) Host.Frames(1);
        Assert.False(cook.IsAlive());
        Assert.Equal(energy.maxEnergy, energy.currentEnergy);
        Assert.True(Game.canMove);
    }

    /// <summary>Carries each log to alternate sides of the road and throws it into the trees.</summary>
    private void ClearTheLogs()
    {
        var logs = World.FindAll<LogInteractable>().ToList();
        for (int i = 0; i < logs.Count; i++)
        {
            player.ThrowLogOffTheRoad(logs[i], i);
            for (int f = 0; f < 60 && !Zone("RoadCheck_Logs").missionCompleted; f++) Host.Frames(1);
        }
        Assert.True(Zone("RoadCheck_Logs").missionCompleted);
    }

    /// <summary>Backs the van up to the tree, hooks it, ties the tree and drives off with it.</summary>
    private void TowTheTree()
    {
        var tree = World.FindFirst<TreeIntractable>()!.GameObject;
        var hook = World.FindFirst<TowHookInteract>()!.GameObject;
        var block = new Vector2(tree.Transform.Position.X, tree.Transform.Position.Z);
        var ahead = RoadAhead(block);
        DriveVanTo(block - ahead * 8f, StoryRoadBlocks.RoadYaw(block) + 180f);
        GetOut();
        var ahead3 = new Vector3(ahead.X, 0f, ahead.Y);

        var hookAt = hook.Transform.Position;
        player.StandAndLook(hookAt, hookAt + ahead3, 1.4f);
        player.Press(InputNames.KeyUse);
        Assert.True(World.FindFirst<TowCable>()!.isActive);

        var treeAt = tree.Transform.Position;
        player.StandAndLook(treeAt, treeAt - ahead3, 1.8f);
        player.Press(InputNames.KeyUse);
        Assert.True(World.FindFirst<TowCable>()!.connectedToTree);

        GetIn();
        Drive(Zone("RoadCheck_Tree"), 15f);
    }

    /// <summary>Uses the rock on foot, wins the tap game with pointer taps, then pushes it off with the van.</summary>
    private void FreeAndPushTheRock()
    {
        var rock = World.FindFirst<RockInteractable>()!;
        var at = rock.Transform.Position;
        var ahead = RoadAhead(new Vector2(at.X, at.Z));
        DriveVanTo(new Vector2(at.X, at.Z) - ahead * 12f, StoryRoadBlocks.RoadYaw(new Vector2(at.X, at.Z)));
        GetOut();
        player.StandAndLook(at, at - new Vector3(ahead.X, 0f, ahead.Y), 2.8f);
        Assert.Same(rock, player.Body.GetComponent<PlayerInteraction>()!.currentInteractable);
        player.Press(InputNames.KeyUse);
        var tapGame = MinigameManager.instance!.tapMiniGame!;
        Assert.True(tapGame.IsActive());

        player.TapScreenUntil(() => !tapGame.IsActive());
        Assert.True(rock.activated);
        Assert.False(tapGame.panelTapGame!.ActiveSelf);

        DriveThrough(Zone("RoadCheck_Rock"));
    }

    /// <summary>Stands short of the barricade, shoots the bear behind it with the story gun, then shoves the
    /// barricade off the road with the van.</summary>
    private void ShootTheBearAndPushTheBarricade()
    {
        var bear = World.FindFirst<BearAI>()!;
        var barricade = Zone("RoadCheck_Barricade").Transform.Position;
        var ahead = RoadAhead(new Vector2(barricade.X, barricade.Z));
        DriveVanTo(new Vector2(barricade.X, barricade.Z) - ahead * 12f, StoryRoadBlocks.RoadYaw(new Vector2(barricade.X, barricade.Z)));
        GetOut();
        player.StandAndLook(bear.Transform.Position + new Vector3(0f, 0.8f, 0f), barricade - new Vector3(ahead.X, 0f, ahead.Y) * 3f, 9.5f);
        player.Press(InputNames.KeyTab);
        Assert.True(World.FindFirst<GunController>()!.isGunActive);
        player.LookAt(bear.Transform.Position + new Vector3(0f, 0.8f, 0f));
        player.Press(InputNames.MouseButton(0));
        Assert.True(World.Log.Contains("Bear killed!"), string.Join("\n", World.Log.Lines.TakeLast(10)));
        Assert.True(bear.isDead);
        Assert.Equal(2, Game.currentAmmo);
        player.Press(InputNames.KeyTab);

        DriveThrough(Zone("RoadCheck_Barricade"));
    }

    /// <summary>After a completion: counted once, marked, advanced, and the task panel over the hidden
    /// controls for 2 s, after which the current mode's controls come back.</summary>
    private void AssertMissionCompleted(int index)
    {
        StopVan();
        Assert.Equal(index + 1, World.Log.Count("Mission Completed!"));
        Assert.Equal(index + 1, Missions.currentMissionIndex);
        for (int i = 0; i <= index; i++) Assert.Equal(1, World.Store.GetInt("MissionCompleted_" + i));
        Assert.False(World.Store.HasKey("MissionCompleted_" + (index + 1)));
        Assert.Equal(index + 1, World.Store.GetInt("MissionIndex"));
        var panel = Missions.taskCompletedPanel!;
        Assert.True(panel.ActiveSelf);
        Assert.False(Game.objectWhenOnFoot!.ActiveSelf);
        Assert.False(Game.objectWhenInVehicle!.ActiveSelf);

        Host.Seconds(1.7f);
        Assert.True(panel.ActiveSelf);
        Host.Seconds(0.3f);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(!Game.ISINCar, Game.objectWhenOnFoot.ActiveSelf);
        Assert.Equal(Game.ISINCar, Game.objectWhenInVehicle.ActiveSelf);
    }

    /// <summary>Puts the van 12 m short of <paramref name="zone"/> along the road and drives it in until the road is clear.</summary>
    private void DriveThrough(RoadCheck zone)
    {
        DriveUpTo(zone);
        Drive(zone, 10f);
    }

    private void DriveUpTo(Component target)
    {
        var at = new Vector2(target.Transform.Position.X, target.Transform.Position.Z);
        DriveVanTo(at - RoadAhead(at) * 12f, StoryRoadBlocks.RoadYaw(at));
        Feed.Release(InputNames.Brake);
    }

    /// <summary>Walks to the van if need be, gets in and drives it to <paramref name="at"/> (a teleport after
    /// the drive's time).</summary>
    private void DriveVanTo(Vector2 at, float yaw)
    {
        if (!Game.ISINCar) GetIn();
        // The brake left on from the last stop would back the van up while the drive's time passes.
        Feed.Release(InputNames.Brake);
        var from = Van.Transform.Position;
        player.Drive(Vector2.Distance(new Vector2(from.X, from.Z), at));
        ParkVan(at, yaw);
    }

    private void Drive(RoadCheck zone, float seconds)
    {
        DriveUntil(() => zone.missionCompleted, seconds);
        Assert.True(zone.missionCompleted, $"{zone.Name}: {zone.obstacleCount} obstacles, {zone.enemyCount} enemies left, van at {Van.Transform.Position}");
    }

    private void DriveUntil(Func<bool> done, float seconds)
    {
        Feed.SetAxis(InputNames.Throttle, 1f);
        for (int i = 0; i < 60 * seconds && !done(); i++) Host.Frames(1);
        Feed.SetAxis(InputNames.Throttle, 0f);
    }

    private void StopVan()
    {
        if (!Game.ISINCar) return;
        Feed.SetAxis(InputNames.Throttle, 0f);
        Feed.Press(InputNames.Brake);
        Host.Frames(1);
    }

    private void GetOut()
    {
        StopVan();
        player.Press(InputNames.KeyEnterExit);
        Feed.Release(InputNames.Brake);
        Assert.False(Game.ISINCar);
    }

    private void GetIn()
    {
        var door = Van.GetComponent<VehicleEnterExit>()!.GetOutPoint!.Position;
        player.Teleport(door with { Y = player.Ground(door) });
        player.Press(InputNames.KeyEnterExit);
        Assert.True(Game.ISINCar);
    }

    /// <summary>Holds the van still while it is placed, then lets it settle on its wheels.</summary>
    private void ParkVan(Vector2 at, float yaw)
    {
        var body = Van.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        Van.Transform.Position = new Vector3(at.X, player.Ground(new Vector3(at.X, 0f, at.Y)) + CamperVanBuilder.RideHeight + 0.05f, at.Y);
        Van.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Host.Frames(1);
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        Host.Seconds(0.5f);
    }

    private RoadCheck Zone(string name) => World.FindAll<RoadCheck>().Single(z => z.Name == name);

    private static Vector2 RoadAhead(Vector2 at)
    {
        float yaw = StoryRoadBlocks.RoadYaw(at) * MathUtil.Deg2Rad;
        return new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
    }

    private static Vector3 Flat(Vector2 p) => new(p.X, 0f, p.Y);

    private static Vector3 CentreOf(Component c) => c.GetComponent<Collider>()!.Bounds.Center;
}
