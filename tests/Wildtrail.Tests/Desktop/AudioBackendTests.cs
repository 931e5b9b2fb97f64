/*
 * Queues a looping play, a one-shot and a stop on one source, runs a single AudioBackend update,
 * and checks that the world's queues are empty while its history keeps both plays.
 */
using Wildtrail.Desktop.Audio;
using Wildtrail.Engine;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Desktop;

public class AudioBackendTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("wildtrail-audio-").FullName;

    public void Dispose()
    {
        TempDir.Delete(dataDir);
    }

    /// <summary>With or without a sound device, requests and stops are taken each frame, never left to pile up.</summary>
    [Fact]
    public void Update_TakesEveryRequestAndStop()
    {
        using var world = new World(new EngineSettings { DataDir = dataDir, LogToConsole = false });
        var source = world.CreateObject("Speaker").AddComponent<AudioSource>();
        var clip = new AudioClip("beep", new float[2205]);
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(clip);
        // Stopping before the first update gives that one call a stop to take as well as the
        // plays.
        source.Stop();

        using (var backend = new AudioBackend(world.Log))
            backend.Update(world, held: false);

        Assert.Empty(world.Audio.TakePending());
        Assert.Empty(world.Audio.StoppedSources);
        // Play and PlayOneShot share one clip, so its name appears twice.
        Assert.Equal(["beep", "beep"], world.Audio.History);
    }
}
