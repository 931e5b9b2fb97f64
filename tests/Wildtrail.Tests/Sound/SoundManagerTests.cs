/*
 * Checks SoundManager inside a running game built by RunWorld. One frame is run first, after which
 * SoundManager.Instance is set, and the tests then call its play methods and read the audio side:
 * History for clip names, TakePending for the queued sounds with their source and loop flag. The
 * first test also reloads the scene to see which manager stays alive.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.GameFlow;

namespace Wildtrail.Tests.Sound;

public class SoundManagerTests
{
    [Fact]
    public void The_first_manager_survives_reloads_and_the_scene_copy_removes_itself()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var first = SoundManager.Instance;
        Assert.Same(run.Scene.Sounds, first);
        var firstHit = first!.playerHit;

        // After the reload run.Scene refers to the new scene, so run.Scene.Sounds below is the new
        // copy and no longer the object held in first.
        run.Scene.Game.RetryGame();
        run.Frames(2);

        Assert.Same(first, SoundManager.Instance);
        Assert.True(first.IsAlive());
        Assert.True(first.GameObject.KeepAcrossLoads);
        Assert.False(run.Scene.Sounds.IsAlive());
        Assert.Single(run.World.FindAll<SoundManager>());
        Assert.Same(firstHit, SoundManager.Instance!.playerHit);

        // Damage to the new scene's player must reach the surviving manager.
        run.Scene.Health.GetDamage(10f);
        Assert.Equal("player_hit", run.World.Audio.History[^1]);
    }

    [Fact]
    public void An_unset_clip_is_silent_and_the_others_still_play()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var sounds = SoundManager.Instance!;
        sounds.pickup = null;
        sounds.PlayPickup();
        sounds.PlayEnteringLocation();
        // Cleared only after PlayEnteringLocation, which needs this source; PlayMissionStarted
        // then stays silent, while the cheers go through aiSource.
        sounds.uiSource = null;
        sounds.PlayMissionStarted();
        sounds.PlayAICheers();
        Assert.Equal(["entering_location", "ai_cheers"], run.World.Audio.History);
    }

    [Fact]
    public void Each_operation_plays_its_own_clip_once_and_same_frame_sounds_overlap()
    {
        using var run = new RunWorld();
        run.Frames(1);
        var s = SoundManager.Instance!;
        s.PlayPlayerHit();
        s.PlayPlayerDead();
        s.PlayUIButtonClick();
        s.PlayMissionCompleted();
        s.PlayGameOver();
        s.PlayPickup();
        s.PlayMissionStarted();
        s.PlayEnteringLocation();
        s.PlayAICheers();
        // No frame runs between the calls and this line, so all nine sounds are still queued, in
        // call order.
        var pending = run.World.Audio.TakePending();
        Assert.Equal(
            ["player_hit", "player_dead", "button_click", "mission_completed", "game_over", "pickup", "mission_started", "entering_location", "ai_cheers"],
            pending.Select(p => p.Clip.Name));
        Assert.All(pending, p => Assert.False(p.Loop));
        Assert.Equal([s.playerSource, s.playerSource, s.uiSource, s.uiSource, s.uiSource, s.uiSource, s.uiSource, s.uiSource, s.aiSource],
            pending.Select(p => p.Source));
    }
}
