/*
 * Runs one theory over a table of damaged store files. For each case the rows of a good checkpoint
 * are changed and written to disk before the level launches; the theory then checks the player,
 * van, missions and paint, quits the level, compares the file with what was written, and finally
 * matches the warnings. The order matters: the file is judged after the quit, because that is when
 * the store would save.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Game.Scenes.Templates;
using Wildtrail.Tests.Support;
using static Wildtrail.Tests.Support.RawStore;

namespace Wildtrail.Tests.Story;

/// <summary>The real story level launched on a checkpoint left after two missions, each time with one kind of
/// damage in the store's file: what the player gets, what the log says, and that the file stays where it is
/// with every row as it was.</summary>
public sealed class DamagedStoreTests
{
    /// <summary>
    /// Map points: X is the world's X and Y is the world's Z. Heights come from Ground, so the
    /// saved places stay on the terrain if its shape changes.
    /// </summary>
    private static readonly Vector2 SavedPlayer = new(3f, -8f);
    private static readonly Vector2 SavedVan = new(6f, 12f);
    /// <summary>
    /// Differs from SceneColour, so a case can tell a restored paint from the one the scene starts
    /// with.
    /// </summary>
    private const int SavedColour = 2;

    private static readonly Vector2 LevelStart = StoryLevelLayout.PlayerSpawn;
    private static readonly Vector2 Parked = StoryLevelLayout.VanParking;
    private const int SceneColour = 0;
    /// <summary>
    /// Missions whose obstacles must be gone when both completion marks are read properly.
    /// </summary>
    private static readonly int[] BothCleared = [0, 1];

    private static float Ground(Vector2 p) => StoryGroundShape.Height(p.X, p.Y);

    /// <summary>The rows the game itself writes after the log and tow missions, with the van on the road.</summary>
    private static List<Row> Checkpoint() =>
    [
        Row.Float(StoredKeys.PlayerX, SavedPlayer.X),
        Row.Float(StoredKeys.PlayerY, Ground(SavedPlayer) + 0.05f),
        Row.Float(StoredKeys.PlayerZ, SavedPlayer.Y),
        Row.Int(StoredKeys.MissionIndex, 2),
        Row.Int(StoredKeys.MissionCompleted(0), 1),
        Row.Int(StoredKeys.MissionCompleted(1), 1),
        Row.Float(StoredKeys.VanX, SavedVan.X),
        Row.Float(StoredKeys.VanY, Ground(SavedVan) + CamperVanBuilder.RideHeight + 0.05f),
        Row.Float(StoredKeys.VanZ, SavedVan.Y),
        Row.Float(StoredKeys.VanRotX, 0),
        Row.Float(StoredKeys.VanRotY, 10),
        Row.Float(StoredKeys.VanRotZ, 0),
        Row.Int(StoredKeys.VanColorIndex, SavedColour),
    ];

    /// <param name="Damage">What is wrong with the file (rows replaced by key, or added).</param>
    /// <param name="Warnings">The start of each warning about stored values, in order; no others may appear.</param>
    private sealed record Case(Row[] Damage, Vector2 Player, Vector2 Van, int Mission, int[] Cleared, int Colour,
        string[] Warnings, bool Locked = false);

    /// <summary>
    /// Equals 4294967297. Cut down to 32 bits it would become 1, a believable index and a valid
    /// completion mark. The cases expect it not to wrap: as a mission index it is read as
    /// 2147483647 and then limited to 4, and as a mark it does not count.
    /// </summary>
    private const long Wrapped = (1L << 32) + 1;

    /// <summary>
    /// Each case lists its damage, then the player, van, mission, cleared missions and colour to
    /// expect, then the warnings. Damage stays local: a bad van pose sends only the van back to its
    /// parking place, and an unreadable index gives mission 0 while both roads stay cleared. A
    /// position is judged as a whole, so one coordinate out of bounds sends the player to the level
    /// start, whereas an x that is not a number just becomes 0.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["healthy"] = new([], SavedPlayer, SavedVan, 2, BothCleared, SavedColour, []),
        ["a row with a NULL key"] = new([new Row(null, 0L, 5L)], SavedPlayer, SavedVan, 2, BothCleared, SavedColour,
            ["Skipped a stored row whose key is nothing (NULL)"]),
        ["a row with a NULL kind"] = new([new Row("PlayerCoins", null, 50L)], SavedPlayer, SavedVan, 2, BothCleared, SavedColour,
            ["Skipped stored key 'PlayerCoins': its kind is nothing (NULL)"]),
        ["text in the index's number column"] = new([new Row(StoredKeys.MissionIndex, 0L, "two")], SavedPlayer, SavedVan, 0, BothCleared, SavedColour,
            ["Skipped stored key 'MissionIndex': a whole number is stored as the text 'two'"]),
        ["the player's x kept as a text"] = new([Row.Text(StoredKeys.PlayerX, "3")], SavedPlayer with { X = 0f }, SavedVan, 2, BothCleared, SavedColour,
            ["Stored PlayerX is not a number; using 0"]),
        ["an index past the last mission"] = new([Row.Int(StoredKeys.MissionIndex, 99)], SavedPlayer, SavedVan, 4, BothCleared, SavedColour,
            ["Stored MissionIndex 99 is past the last mission; using 4"]),
        ["an index of 2^32 + 1"] = new([Row.Int(StoredKeys.MissionIndex, Wrapped)], SavedPlayer, SavedVan, 4, BothCleared, SavedColour,
            ["Stored key 'MissionIndex' holds 4294967297", "Stored MissionIndex 2147483647 is past the last mission; using 4"]),
        ["a colour index of 2^32 + 1"] = new([Row.Int(StoredKeys.VanColorIndex, Wrapped)], SavedPlayer, SavedVan, 2, BothCleared, SceneColour,
            ["Stored key 'VanColorIndex' holds 4294967297", "Saved color index is out of range."]),
        ["a completion mark of 2^32 + 1"] = new([Row.Int(StoredKeys.MissionCompleted(1), Wrapped)], SavedPlayer, SavedVan, 2, [0], SavedColour,
            ["Stored key 'MissionCompleted_1' holds 4294967297"]),
        ["the player far off the level"] = new([Row.Float(StoredKeys.PlayerX, 1e30)], LevelStart, SavedVan, 2, BothCleared, SavedColour,
            ["Stored PlayerX/PlayerY/PlayerZ (1E+30, "]),
        ["the player deep under the ground"] = new([Row.Float(StoredKeys.PlayerY, -1e6)], LevelStart, SavedVan, 2, BothCleared, SavedColour,
            ["Stored PlayerX/PlayerY/PlayerZ (3, -1000000, -8) is outside the level"]),
        ["the player beyond a float's range"] = new([Row.Float(StoredKeys.PlayerZ, 1e300)], LevelStart, SavedVan, 2, BothCleared, SavedColour,
            ["Stored PlayerX/PlayerY/PlayerZ (3, "]),
        ["the van far off the level"] = new([Row.Float(StoredKeys.VanX, 1e20)], SavedPlayer, Parked, 2, BothCleared, SavedColour,
            ["Stored VanX/VanY/VanZ (1E+20, "]),
        ["the van turned by infinity"] = new([Row.Float(StoredKeys.VanRotY, double.PositiveInfinity)], SavedPlayer, Parked, 2, BothCleared, SavedColour,
            ["Stored VanRotX/VanRotY/VanRotZ is not a finite rotation; the van stays where the level parked it"]),
        // Nothing can be read: the session starts fresh and must not write its fresh values over the file.
        ["locked by another program"] = new([], LevelStart, Parked, 0, [], SceneColour,
            ["Store file '"], Locked: true),
    };

    /// <summary>
    /// Hands over names instead of cases, since Case is private and a public theory could not take
    /// it as a parameter; the name also identifies the failing case.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_damaged_store_gives_a_playable_level_and_stays_where_it_is(string name)
    {
        var c = Cases[name];
        var rows = Checkpoint();
        // Damage replaces the row with the same key, so a key never occurs twice. A key the
        // checkpoint lacks, such as NULL or PlayerCoins, removes nothing and is only added; the
        // static Equals copes with the NULL.
        foreach (var damage in c.Damage)
        {
            rows.RemoveAll(r => Equals(r.Key, damage.Key));
            rows.Add(damage);
        }
        // Holds the rows as read back from the file, not as built, so that both sides of the later
        // comparison have gone through the same reading.
        List<Row> written = [];
        IDisposable? holder = null;
        List<LogLine> log;
        try
        {
            // The callback runs before the level opens its store. The lock comes last in it, after
            // the file has been written and read.
            using var level = new StoryLevelHost("damaged", beforeLaunch: dir =>
            {
                Write(dir, rows);
                written = Read(dir);
                if (c.Locked) holder = HoldLocked(dir);
            });
            var world = level.World;
            AssertStandsAt(world, world.FindWithTag(Tags.Player)!, c.Player);
            AssertStandsAt(world, world.FindWithTag(Tags.Van)!, c.Van);
            var missions = Singleton.Live(MissionManager.instance)!;
            Assert.Equal(c.Mission, missions.currentMissionIndex);
            // A mission counts as cleared when its obstacle list has been emptied; the numbers
            // come in the list's order, which Cleared must follow.
            var cleared = missions.missionObstacles!.Where(r => r.obstacles!.Count == 0).Select(r => r.missionIndex);
            Assert.Equal(c.Cleared, cleared);
            var paint = world.FindFirst<VanColorChanger>()!;
            Assert.Equal(VanPaints.Colours[c.Colour], paint.vanRenderer!.SharedMaterials[paint.targetMaterialIndex].Color);
            // Only the locked case is a problem for the store as a whole; damaged rows are skipped
            // or corrected and leave Problem null.
            Assert.Equal(c.Locked ? StoreProblemKind.InUse : null, world.Store.Problem?.Kind);
            Assert.Equal(c.Locked, world.FindFirst<StoreNotice>()!.card!.ActiveSelf);

            // Quit (the store saves what it would), let the other program go, then look at the file.
            level.Host.Dispose();
            // Copied after the quit, so warnings and errors from the shutdown are included.
            log = [.. world.Log.Lines];
            // The lock must go before the file is read again. Clearing the variable keeps the
            // finally block from disposing it a second time.
            holder?.Dispose();
            holder = null;
            // No extra file may lie beside the store, so the damaged one was neither set aside nor
            // copied.
            Assert.Empty(FilesBeside(level.DataDir));
            Assert.Equal(written, Read(level.DataDir));
        }
        finally
        {
            // Does something only when an earlier step threw while the lock was held; otherwise
            // holder is already null.
            holder?.Dispose();
        }

        var about = log.Where(l => l.Level == LogLevel.Warning && IsAboutStoredValues(l.Text)).Select(l => l.Text).ToList();
        // The equal count is checked first, which makes the index into c.Warnings valid below.
        // Only the start of each text is compared, as some warnings go on with a path or a long
        // number.
        Assert.Equal(c.Warnings.Length, about.Count);
        for (int i = 0; i < about.Count; i++) Assert.StartsWith(c.Warnings[i], about[i], StringComparison.Ordinal);
        Assert.DoesNotContain(log, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// "Store" also matches texts that begin with "Stored". A warning about stored values that
    /// starts differently would escape both the count and the comparison.
    /// </summary>
    private static bool IsAboutStoredValues(string text) =>
        text.StartsWith("Store", StringComparison.Ordinal) || text.StartsWith("Skipped", StringComparison.Ordinal) ||
        text.StartsWith("Saved color", StringComparison.Ordinal);

    /// <summary>Placed over <paramref name="spot"/> and standing on the ground there, not falling through it.</summary>
    private static void AssertStandsAt(World world, GameObject body, Vector2 spot)
    {
        var p = body.Transform.Position;
        // Height is left out here and checked against the terrain below, with room for a van that
        // rides above the ground.
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), spot) < 0.5f, $"{body.Name} at {p}, expected over {spot}");
        float ground = world.FindFirst<Terrain>()!.SampleHeight(p.X, p.Z);
        Assert.InRange(p.Y, ground - 0.5f, ground + 2f);
    }
}
