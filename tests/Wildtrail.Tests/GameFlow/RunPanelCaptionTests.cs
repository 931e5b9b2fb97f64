using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.GameFlow;

/// <summary>The game-over panel says where retry takes the player: in the story, to the saved checkpoint or to the
/// camp; on the hunting ground, back to the camp whatever the story has saved. Its line under the title says what
/// ended the run.</summary>
public sealed class RunPanelCaptionTests
{
    public static TheoryData<int, bool, string> Cases => new()
    {
        { SceneIndices.StoryLevel, true, GameOverCaptions.ToCheckpoint },
        { SceneIndices.StoryLevel, false, GameOverCaptions.ToStart },
        { SceneIndices.HuntingLevel, true, RunCaptions.Hunting.Retry! },
        { SceneIndices.HuntingLevel, false, RunCaptions.Hunting.Retry! },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_retry_caption_names_where_retry_goes(int level, bool storyCheckpointSaved, string caption)
    {
        var dataDir = TempDir.New("captions");
        try
        {
            if (storyCheckpointSaved) SaveStoryCheckpoint(dataDir);
            using var host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false, Seed = 5 }, GameScenes.Register);
            host.Launch(level);
            host.Seconds(1f);

            var game = GameManager.instance!;
            game.GameOver();
            host.Frames(2);

            var retry = game.panel_Over!.GetComponentsInChildren<Text>().Single(t => t.Name == "AboutRetry");
            Assert.Equal(caption, retry.Value);
        }
        finally
        {
            TempDir.Delete(dataDir);
        }
    }

    public static TheoryData<int, bool, string> Causes => new()
    {
        { SceneIndices.StoryLevel, true, GameOverCaptions.Exhausted },
        { SceneIndices.StoryLevel, false, GameOverCaptions.Attacked },
        { SceneIndices.HuntingLevel, true, GameOverCaptions.Exhausted },
        { SceneIndices.HuntingLevel, false, GameOverCaptions.Attacked },
    };

    [Theory]
    [MemberData(nameof(Causes))]
    public void The_game_over_line_says_whether_hunger_or_the_wild_ended_the_run(int level, bool starved, string line)
    {
        var dataDir = TempDir.New("cause");
        try
        {
            using var host = new HeadlessHost(new EngineSettings { DataDir = dataDir, LogToConsole = false, Seed = 5 }, GameScenes.Register);
            host.Launch(level);
            host.Seconds(1f);
            if (starved) host.World.FindFirst<PlayerEnergy>()!.currentEnergy = 0.05f;
            else host.World.FindWithTag(Tags.Player)!.GetComponent<PlayerHealth>()!.GetDamage(1000f);
            // game time stands still once the run is over: the frames run out instead
            host.GameSeconds(8f, maxFrames: 900);

            var game = GameManager.instance!;
            Assert.True(game.panel_Over!.ActiveSelf, "the run did not end");
            Assert.Equal(line, game.panel_Over.GetComponentsInChildren<Text>().Single(t => t.Name == "Subtitle").Value);
        }
        finally
        {
            TempDir.Delete(dataDir);
        }
    }

    /// <summary>The camp's own spot, as the story's checkpoint store writes it.</summary>
    private static void SaveStoryCheckpoint(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        using var store = new KeyValueStore(Path.Combine(dataDir, "wildtrail.db"), new EngineLog(null, false));
        foreach (var key in StoredKeys.SavedPositions) store.SetFloat(key, 0f);
        store.SetFloat(StoredKeys.PlayerY, 2f);
        store.Save();
    }
}
