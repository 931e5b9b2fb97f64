using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.GameFlow;

/// <summary>The game-over panel says where retry takes the player: in the story, to the saved checkpoint or to the
/// camp; on the hunting ground, back to the camp whatever the story has saved.</summary>
public sealed class RunPanelCaptionTests
{
    public static TheoryData<int, bool, string> Cases => new()
    {
        { SceneIndices.StoryLevel, true, RetryCaption.ToCheckpoint },
        { SceneIndices.StoryLevel, false, RetryCaption.ToStart },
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
