using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Tests.Support;

/// <summary>The real story level on the headless host, in a data folder of its own, one second in
/// (the checkpoint load has run and the scene's bodies have settled).</summary>
internal sealed class StoryLevelHost : IDisposable
{
    /// <param name="beforeLaunch">Runs on the empty data folder before the game starts (to leave a store in it).</param>
    public StoryLevelHost(string label, int seed = 5, Action<string>? beforeLaunch = null)
    {
        DataDir = TempDir.New(label);
        beforeLaunch?.Invoke(DataDir);
        Host = new HeadlessHost(new EngineSettings { DataDir = DataDir, LogToConsole = false, Seed = seed }, GameScenes.Register);
        Host.Launch(SceneIndices.StoryLevel);
        Host.Seconds(1f);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string DataDir { get; }

    /// <summary>Parks the van on the road 12 units short of the zone, puts the player in it and drives at full
    /// throttle until the zone is cleared or 10 s have passed.</summary>
    public void DriveVanInto(RoadCheck zone)
    {
        var van = World.FindFirst<VehicleController>()!;
        var body = van.GetComponent<Rigidbody>()!;
        var block = new Vector2(zone.Transform.Position.X, zone.Transform.Position.Z);
        float yaw = StoryRoadBlocks.RoadYaw(block);
        var ahead = new Vector2(MathF.Sin(yaw * MathUtil.Deg2Rad), MathF.Cos(yaw * MathUtil.Deg2Rad));
        var start = block - ahead * 12f;
        float ground = World.FindFirst<Terrain>()!.SampleHeight(start.X, start.Y);
        body.IsKinematic = true;
        van.Transform.Position = new Vector3(start.X, ground + CamperVanBuilder.RideHeight + 0.05f, start.Y);
        van.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Host.Frames(1);
        body.IsKinematic = false;
        World.FindWithTag(Tags.Player)!.Transform.Position = van.GetComponent<VehicleEnterExit>()!.GetOutPoint!.Position;
        Host.Frames(2);

        var feed = TouchInput.Of(World).Feed("test");
        feed.Press(InputNames.KeyEnterExit);
        Host.Frames(2);
        feed.SetAxis(InputNames.Throttle, 1f);
        for (int i = 0; i < 60 * 10 && !zone.missionCompleted; i++) Host.Frames(1);
    }

    public void Dispose()
    {
        Host.Dispose();
        TempDir.Delete(DataDir);
    }
}
