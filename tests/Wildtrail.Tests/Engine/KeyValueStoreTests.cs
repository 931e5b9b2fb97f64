/*
 * Tests the key-value store through real SQLite files: exact round trips, type mismatches,
 * deletion, saving, and recovery from damaged, locked or read-only files. A test usually opens an
 * EngineWorld on its own folder, changes the store, disposes the world and opens another on the
 * same folder to see what lasted. Closing a world saves pending changes, so a test that must see
 * the file before that reads it through KeysOnDisk or RawStore while the world is open. RawStore
 * also prepares files that the store itself would not write.
 */
using Microsoft.Data.Sqlite;
using Wildtrail.Engine;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Engine;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// folder, which Dispose deletes.
    /// </summary>
    private readonly string dir = EngineWorld.NewDataDir();

    private string DbPath => Path.Combine(dir, "wildtrail.db");

    /// <summary>
    /// Worlds opened here share one folder, so the previous one is disposed before the next opens;
    /// disposal is also what writes its unsaved values.
    /// </summary>
    private EngineWorld Open() => new(dataDir: dir);

    public void Dispose() => TempDir.Delete(dir);

    [Fact]
    public void Values_survive_a_close_and_reopen_exactly()
    {
        // 0.1 and 1/3 have no exact binary form, and MaxValue and Epsilon sit at the ends of the
        // float range, so rounding or a lossy text form on the way to disk would show.
        float[] floats = [0.1f, 1f / 3f, -123.456f, float.MaxValue, float.Epsilon, 350f];
        using (var world = Open())
        {
            var store = world.World.Store;
            store.SetInt("MissionIndex", 3);
            store.SetInt("Big", int.MinValue);
            for (int i = 0; i < floats.Length; i++) store.SetFloat("F" + i, floats[i]);
            store.SetString("Text", "Cook Something to eat.s … ✓");
            store.SetString("Empty", "");
            store.Save();
        }

        using var reopened = Open();
        var s = reopened.World.Store;
        Assert.Equal(3, s.GetInt("MissionIndex"));
        Assert.Equal(int.MinValue, s.GetInt("Big"));
        // Comparing the raw bits allows no tolerance, so even a change in the last bit fails.
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(s.GetFloat("F" + i)));
        Assert.Equal("Cook Something to eat.s … ✓", s.GetString("Text"));
        Assert.True(s.HasKey("Empty"));
        Assert.Equal("", s.GetString("Empty", "fallback"));
    }

    [Theory]
    [InlineData("int", "float", "Stored K is not a number; using -1")]
    [InlineData("int", "string", "Stored K is not a text; using 'none'")]
    [InlineData("float", "int", "Stored K is not a whole number; using -1")]
    [InlineData("string", "int", "Stored K is not a whole number; using -1")]
    [InlineData("string", "float", "Stored K is not a number; using -1")]
    public void A_key_read_as_another_type_gives_the_default_and_says_so_once(string written, string read, string warning)
    {
        using var world = Open();
        var store = world.World.Store;
        switch (written)
        {
            case "int": store.SetInt("K", 7); break;
            case "float": store.SetFloat("K", 7f); break;
            default: store.SetString("K", "7"); break;
        }

        Assert.True(store.HasKey("K"));
        // The mismatched read is made twice, yet the log must hold a single warning.
        for (int i = 0; i < 2; i++)
            switch (read)
            {
                case "int": Assert.Equal(-1, store.GetInt("K", -1)); break;
                case "float": Assert.Equal(-1f, store.GetFloat("K", -1f)); break;
                default: Assert.Equal("none", store.GetString("K", "none")); break;
            }
        Assert.Equal([warning], world.World.Log.Warnings.Select(l => l.Text));
    }

    [Fact]
    public void Absent_keys_give_the_default_and_a_new_type_replaces_the_old()
    {
        using var world = Open();
        var store = world.World.Store;
        Assert.False(store.HasKey("PlayerX"));
        Assert.Equal(0f, store.GetFloat("PlayerX"));
        Assert.Equal(4, store.GetInt("Missing", 4));
        Assert.Equal("", store.GetString("Missing"));

        store.SetInt("K", 1);
        store.SetString("K", "now text");
        // The key holds text now, so the integer read falls back to the default 0 and not to the
        // old value 1.
        Assert.Equal(0, store.GetInt("K"));
        Assert.Equal("now text", store.GetString("K"));
    }

    [Fact]
    public void Delete_and_delete_all_are_kept_across_a_reopen()
    {
        using (var world = Open())
        {
            var store = world.World.Store;
            foreach (var k in new[] { "VanX", "VanY", "PlayerX" }) store.SetFloat(k, 1f);
            store.Save();
            store.DeleteKey("VanX");
            // Deleting a key that was never stored must pass quietly.
            store.DeleteKey("NeverThere");
            Assert.False(store.HasKey("VanX"));
            store.Save();
        }
        using (var world = Open())
        {
            var store = world.World.Store;
            Assert.False(store.HasKey("VanX"));
            Assert.True(store.HasKey("VanY"));
            store.DeleteAll();
            Assert.Empty(store.Keys);
            // There is no Save after this, so closing the world has to write both the DeleteAll
            // and the new key; the last reopen finds "After" alone.
            store.SetInt("After", 1);
        }
        using var last = Open();
        Assert.Equal(new[] { "After" }, last.World.Store.Keys);
    }

    [Fact]
    public void Writes_are_visible_at_once_reach_the_file_on_save_and_unsaved_ones_are_saved_on_close()
    {
        using (var world = Open())
        {
            var store = world.World.Store;
            store.SetInt("A", 1);
            store.SetInt("B", 2);
            Assert.Equal(1, store.GetInt("A"));
            // Both values can be read from memory but are not in the file yet. The query still
            // succeeds, so the table exists before the first save.
            Assert.Empty(KeysOnDisk());

            store.Save();
            Assert.Equal(new[] { "A", "B" }, KeysOnDisk());

            store.SetInt("Unsaved", 3);
            Assert.True(store.HasUnsavedChanges);
        }
        using var reopened = Open();
        Assert.Equal(3, reopened.World.Store.GetInt("Unsaved"));
    }

    [Fact]
    public void Going_to_the_background_saves()
    {
        using var world = Open();
        world.World.Store.SetString("SelectedGunID", "rifle");

        // The file is read while the world is still open, so this save cannot be the one made on
        // closing.
        world.World.SendAppBackground();

        Assert.Equal(new[] { "SelectedGunID" }, KeysOnDisk());
    }

    /// <summary>
    /// Covers different ways of being unreadable: patterned bytes with no SQLite header, a valid
    /// header string followed by junk, a file shorter than a header, and a real store with damaged
    /// pages.
    /// </summary>
    public static TheoryData<byte[]> BrokenFiles() => new()
    {
        { Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 + 11)).ToArray() },
        { "SQLite format 3\0"u8.ToArray().Concat(Enumerable.Repeat((byte)0xAB, 2000)).ToArray() },
        { "not a database"u8.ToArray() },
        { StoreWithDamagedPages() },
    };

    /// <summary>A real store whose header is sound but whose table pages were overwritten: SQLite reads it as
    /// corrupt (not as "not a database") only once it walks the table.</summary>
    private static byte[] StoreWithDamagedPages()
    {
        var scratch = TempDir.New("corrupt");
        try
        {
            // 400 rows with 60-character values take at least 24,000 bytes, enough to run well
            // past the 8,192 bytes that stay untouched.
            RawStore.Write(scratch, Enumerable.Range(0, 400).Select(i => RawStore.Row.Text("Key" + i, new string('v', 60))));
            var bytes = File.ReadAllBytes(RawStore.PathIn(scratch));
            // Starts at byte 8,192 so the header at the front stays sound, then overwrites one
            // byte in seven through the rest.
            for (int i = 2 * 4096; i < bytes.Length; i += 7) bytes[i] = 0xFF;
            return bytes;
        }
        finally { TempDir.Delete(scratch); }
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_corrupt_file_is_moved_aside_with_a_warning_and_the_store_starts_empty_and_works(byte[] garbage)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(DbPath, garbage);

        using (var world = Open())
        {
            var store = world.World.Store;
            Assert.Contains(world.World.Log.Warnings, l => l.Text.StartsWith($"Store file '{DbPath}' is unreadable", StringComparison.Ordinal));
            Assert.Empty(store.Keys);
            // The damaged file is kept byte for byte under the new name, so nothing in it is lost
            // when the store starts empty.
            Assert.Equal(garbage, File.ReadAllBytes(DbPath + ".broken"));
            store.SetInt("PlayerCoins", 50);
            store.Save();
        }

        using var reopened = Open();
        Assert.Equal(50, reopened.World.Store.GetInt("PlayerCoins"));
        // The replacement file is a sound one, so the next open has nothing to warn about.
        Assert.Empty(reopened.World.Log.Warnings);
    }

    [Fact]
    public void A_second_corrupt_file_does_not_overwrite_the_first_one_moved_aside()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(DbPath, [1, 2, 3]);
        // Opening and closing moves the bad file aside and frees the path, so the next damaged
        // file can be put in the same place.
        using (Open()) { }
        File.WriteAllBytes(DbPath, [4, 5, 6]);
        using (Open()) { }

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(DbPath + ".broken"));
        // The name ".broken" is taken by now, so the second file gets a numbered suffix.
        Assert.Equal(new byte[] { 4, 5, 6 }, File.ReadAllBytes(DbPath + ".broken-2"));
    }

    /// <summary>Stores the game cannot keep progress in. None of them is damaged, so none is moved aside; the
    /// session goes on with its values in memory and the problem says why.</summary>
    public static TheoryData<string, StoreProblemKind, string> StoresThatCannotKeepProgress => new()
    {
        { "a folder where the file belongs", StoreProblemKind.Unavailable, "A folder stands where the save file belongs." },
        { "a data folder path too long for SQLite", StoreProblemKind.Unavailable, "The data folder's path is too long for the save file." },
        { "a table without the kind column", StoreProblemKind.Unavailable, "The save file's table is not laid out the way this game keeps it." },
        { "a table whose key is not unique", StoreProblemKind.CannotSave, "The save file's table is not laid out the way this game keeps it." },
        { "held locked by another program", StoreProblemKind.InUse, "Another copy of the game, or another program, is using the save file." },
    };

    [Theory]
    [MemberData(nameof(StoresThatCannotKeepProgress))]
    public void A_store_that_cannot_keep_progress_is_left_in_place_and_says_why(string store, StoreProblemKind kind, string reason)
    {
        // The three folder names add 520 characters, while each stays short enough to be a legal
        // name, so it is the whole path that is too long.
        string dataDir = store == "a data folder path too long for SQLite"
            ? Path.Combine(dir, new string('a', 200), new string('b', 200), new string('c', 120))
            : dir;
        switch (store)
        {
            // File.Exists is false for a folder, so "before" stays null here and the byte
            // comparison at the end is skipped.
            case "a folder where the file belongs": Directory.CreateDirectory(DbPath); break;
            case "a table without the kind column":
                RawStore.Write(dir, [], "CREATE TABLE kv(key TEXT PRIMARY KEY, ival INTEGER, fval REAL, sval TEXT)");
                break;
            case "a table whose key is not unique":
                // This table has the expected columns but no primary key; the problem is reported
                // as CannotSave, while the missing column gives Unavailable.
                RawStore.Write(dir, [RawStore.Row.Int("MissionIndex", 2)], "CREATE TABLE kv(key TEXT, kind INTEGER, ival INTEGER, fval REAL, sval TEXT)");
                break;
            case "held locked by another program": RawStore.Write(dir, [RawStore.Row.Int("MissionIndex", 2)]); break;
        }
        var before = File.Exists(DbPath) ? File.ReadAllBytes(DbPath) : null;

        // The lock is taken before the world opens and released after it closes, because nested
        // usings are disposed from the inside out. The save made on closing therefore meets the
        // lock too, and the file must still be unchanged afterwards. In the other cases the holder
        // is null, which using accepts.
        using (var holder = store == "held locked by another program" ? RawStore.HoldLocked(dir) : null)
        using (var world = new EngineWorld(dataDir: dataDir))
        {
            var s = world.World.Store;
            s.SetFloat("PlayerX", 2.5f);
            s.Save();
            s.Save();

            Assert.Equal(new StoreProblem(kind, reason), s.Problem);
            // Saving failed, but the value is still served from memory and counted as unsaved.
            Assert.Equal(2.5f, s.GetFloat("PlayerX"));
            Assert.True(s.HasUnsavedChanges);
            // Told once, however many saves meet it.
            var told = world.World.Log.Lines.Where(l => l.Level != LogLevel.Info).ToList();
            Assert.Single(told);
            Assert.DoesNotContain(told, l => l.Text.Contains("moved to", StringComparison.Ordinal));
            if (kind == StoreProblemKind.Unavailable) Assert.StartsWith("Store unavailable, progress will not be kept. " + reason, told[0].Text);
        }

        if (Directory.Exists(dir)) Assert.Empty(RawStore.FilesBeside(dir));
        // The file must match its earlier bytes, so neither the failed saves nor the closing of
        // the world may have altered it.
        if (before is not null) Assert.Equal(before, File.ReadAllBytes(DbPath));
    }

    [Fact]
    public void A_save_that_meets_a_lock_keeps_its_changes_and_writes_them_once_the_lock_is_gone()
    {
        using var world = Open();
        var store = world.World.Store;
        store.SetInt("MissionIndex", 1);
        store.Save();

        store.SetInt("MissionIndex", 2);
        // The lock lasts for this one statement: the save inside it fails, and the next one below
        // finds the file free.
        using (RawStore.HoldLocked(dir)) store.Save();

        Assert.Equal(StoreProblemKind.CannotSave, store.Problem?.Kind);
        // The file still holds the value 1 from the first save, while the store keeps 2 in memory
        // for the retry.
        Assert.Equal(1L, RawStore.Read(dir).Single().I);
        store.Save();
        Assert.Null(store.Problem);
        Assert.True(world.World.Log.Contains("Saving the store works again"));
        Assert.Equal(2L, RawStore.Read(dir).Single().I);
    }

    [WriteProtectionFact]
    public void A_file_made_writable_again_takes_the_next_save()
    {
        RawStore.Write(dir, [RawStore.Row.Int("MissionIndex", 1)]);
        WriteProtection.Protect(DbPath);
        try
        {
            using var world = Open();
            var store = world.World.Store;
            store.SetInt("MissionIndex", 2);
            store.Save();
            // The failed save must leave the change pending, since the later save is expected to
            // write it.
            Assert.Equal(new StoreProblem(StoreProblemKind.CannotSave, "The save file or its folder is read-only."), store.Problem);

            WriteProtection.Release(DbPath);
            store.SetInt("VanColorIndex", 3);
            store.Save();

            Assert.Null(store.Problem);
            Assert.True(world.World.Log.Contains("Saving the store works again"));
            // One save writes both the key set while the file was protected and the one set after
            // it was released.
            Assert.Equal(["MissionIndex", "VanColorIndex"], KeysOnDisk());
            Assert.Equal(2L, RawStore.Read(dir).Single(r => (string?)r.Key == "MissionIndex").I);
        }
        finally
        {
            // Repeated here so that a failed assertion above cannot leave the file protected,
            // which could stop Dispose from deleting the folder.
            WriteProtection.Release(DbPath);
        }
    }

    /// <summary>
    /// Reads the keys through a separate connection, so the result shows what is in the file and
    /// not what the store holds in memory. The read-only mode will not create a missing file, and
    /// opening one throws. Pooling is off so that the file handle closes with the connection and
    /// does not get in the way of a later move or delete. Sorting makes the order predictable for
    /// the assertions.
    /// </summary>
    private string[] KeysOnDisk()
    {
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key FROM kv ORDER BY key";
        using var r = cmd.ExecuteReader();
        var keys = new List<string>();
        while (r.Read()) keys.Add(r.GetString(0));
        return keys.ToArray();
    }
}
