using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>The objects that live for the whole run, made once by the splash scene (or, when a run starts
/// straight in a later scene, at launch) and kept across every scene load.</summary>
public static class KeptObjects
{
    public static void Build(World world)
    {
        AdsKitObjects.Create(world);
        BuildSoundManager(world);
        world.CreateObject("CoinManager").AddComponent<CoinManager>();
        // Its gun objects would be the scene's; the run-long manager has none, only the rifles' data.
        world.CreateObject("GunManager").AddComponent<GunManager>().allGuns = [.. HuntingRifles.Data()];
    }

    private static void BuildSoundManager(World world)
    {
        var go = world.CreateObject("SoundManager");
        var sounds = go.AddComponent<SoundManager>();
        sounds.playerSource = Source(go, "PlayerSource");
        sounds.uiSource = Source(go, "UISource");
        sounds.aiSource = Source(go, "AISource");
        SoundClips.AssignTo(sounds);
    }

    private static AudioSource Source(GameObject parent, string name) =>
        parent.World.CreateObject(name, parent.Transform).AddComponent<AudioSource>();
}
