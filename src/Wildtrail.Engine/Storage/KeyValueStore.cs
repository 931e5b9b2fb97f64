using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wildtrail.Engine;

/// <summary>
/// Persistent integers, floats and strings. Writes are visible to reads at once; <see cref="Save"/> writes
/// every pending change in one transaction. A key holds one type: reading it as another gives the default,
/// with a warning the first time.
/// Never throws into game code. Only a file SQLite calls corrupt or not a database is moved aside (and the
/// game goes on with an empty store); a file another program holds locked, or one that cannot be opened or
/// written, is left as it is and <see cref="Problem"/> says why progress is not being kept.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    private static readonly string[] JournalSuffixes = ["-journal", "-wal", "-shm"];

    private readonly Dictionary<string, StoredEntry> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> dirty = new(StringComparer.Ordinal);
    private readonly HashSet<string> toldOtherType = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly EngineLog log;
    private StoreFile? file;
    private bool reconnectBeforeSave;

    public KeyValueStore(string path, EngineLog log)
    {
        this.path = path;
        this.log = log;
        Open();
    }

    /// <summary>Why progress is not being kept right now; null while saving works.</summary>
    public StoreProblem? Problem { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGetInt(key, out var v) ? v : Default(key, "a whole number", defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGetFloat(key, out var v) ? v : Default(key, "a number", defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var e) && e.Kind == StoredKind.String ? e.S ?? defaultValue : Default(key, "a text", defaultValue);

    /// <summary>False when the key is absent or holds another type.</summary>
    public bool TryGetInt(string key, out int value)
    {
        bool found = values.TryGetValue(key, out var e) && e.Kind == StoredKind.Int;
        value = found ? (int)e.I : 0;
        return found;
    }

    /// <summary>False when the key is absent or holds another type.</summary>
    public bool TryGetFloat(string key, out float value)
    {
        bool found = values.TryGetValue(key, out var e) && e.Kind == StoredKind.Float;
        value = found ? (float)e.F : 0f;
        return found;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Put(key, StoredEntry.Int(value));
    public void SetFloat(string key, float value) => Put(key, StoredEntry.Float(value));
    public void SetString(string key, string value) => Put(key, StoredEntry.String(value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) dirty.Add(key);
    }

    public void DeleteAll()
    {
        foreach (var k in values.Keys) dirty.Add(k);
        values.Clear();
    }

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool HasUnsavedChanges => dirty.Count > 0;

    /// <summary>Writes every pending change in one transaction. When that fails the file keeps its last saved
    /// values, the changes stay pending for the next save, and <see cref="Problem"/> says why.</summary>
    public void Save()
    {
        // With no file (held by another program or unopenable at start) the problem was told when it began.
        if (dirty.Count == 0 || file is null) return;
        try
        {
            if (reconnectBeforeSave)
            {
                file.Reconnect();
                reconnectBeforeSave = false;
            }
            file.Write(dirty, values);
            dirty.Clear();
            if (Problem is null) return;
            Problem = null;
            log.Info("Saving the store works again");
        }
        catch (SqliteException e) when (StoreFaults.IsBusy(e))
        {
            Report(new StoreProblem(StoreProblemKind.CannotSave, StoreFaults.InUseReason),
                $"Saving the store failed, changes kept in memory: store file '{path}' is in use by another program ({e.Message})", LogLevel.Warning);
        }
        catch (Exception e) when (StoreFaults.IsStoreFailure(e))
        {
            // the file may be fixed before the next save (made writable, disk freed): that one starts afresh
            reconnectBeforeSave = true;
            Report(new StoreProblem(StoreProblemKind.CannotSave, StoreFaults.Reason(e, path)),
                $"Saving the store failed, changes kept in memory: {e.Message}", LogLevel.Error);
        }
    }

    public void Dispose()
    {
        Save();
        file?.Dispose();
        file = null;
    }

    private void Put(string key, StoredEntry entry)
    {
        values[key] = entry;
        dirty.Add(key);
        toldOtherType.Remove(key);
    }

    /// <summary>A key holding another type (a hand-edited or damaged save) reads as the default, said once per
    /// key: some screens read their keys every frame.</summary>
    private T Default<T>(string key, string expected, T defaultValue)
    {
        // the text is made only for the warning: an absent key read every frame must not cost a string each time
        if (values.ContainsKey(key) && toldOtherType.Add(key))
            log.Warning($"Stored {key} is not {expected}; using {(defaultValue is string text ? $"'{text}'" : Convert.ToString(defaultValue, CultureInfo.InvariantCulture))}");
        return defaultValue;
    }

    /// <summary>Logs a problem when it begins or changes, not on every save that meets it again.</summary>
    private void Report(StoreProblem problem, string logLine, LogLevel level)
    {
        if (problem == Problem) return;
        Problem = problem;
        log.Write(level, logLine);
    }

    private void Open()
    {
        try
        {
            file = StoreFile.Open(path, log, values);
        }
        catch (SqliteException e) when (StoreFaults.IsDamage(e))
        {
            values.Clear();
            MoveAsideAndStartEmpty(e);
        }
        catch (SqliteException e) when (StoreFaults.IsBusy(e))
        {
            // What the file holds cannot be read; writing this session's fresh values over it would lose it.
            values.Clear();
            Report(new StoreProblem(StoreProblemKind.InUse, StoreFaults.InUseReason),
                $"Store file '{path}' is in use by another program ({e.Message}); running without saving", LogLevel.Warning);
        }
        catch (Exception e) when (StoreFaults.IsStoreFailure(e))
        {
            values.Clear();
            Unavailable(e);
        }
    }

    private void MoveAsideAndStartEmpty(SqliteException damage)
    {
        string aside = FreeAsidePath();
        try
        {
            SqliteConnection.ClearAllPools();
            if (File.Exists(path))
            {
                File.Move(path, aside);
                log.Warning($"Store file '{path}' is unreadable ({damage.Message}); moved to '{aside}', starting empty");
            }
            else log.Warning($"Store file '{path}' is unreadable ({damage.Message}); starting empty");
            // A journal left beside the broken file would be replayed into the fresh one.
            foreach (var suffix in JournalSuffixes)
                if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
            file = StoreFile.Open(path, log, values);
        }
        catch (Exception again) when (StoreFaults.IsStoreFailure(again))
        {
            values.Clear();
            Unavailable(again);
        }
    }

    private void Unavailable(Exception e)
    {
        string reason = StoreFaults.Reason(e, path);
        string detail = StoreFaults.IsPathTooLong(path)
            ? $"Its path has {Path.GetFullPath(path).Length} characters; SQLite opens one of at most {StoreFaults.LongestPath}."
            : $"{e.Message} ({path})";
        Report(new StoreProblem(StoreProblemKind.Unavailable, reason),
            $"Store unavailable, progress will not be kept. {reason} {detail}", LogLevel.Error);
    }

    /// <summary>"wildtrail.db.broken", then "-2", "-3" … so an older broken copy is never overwritten.</summary>
    private string FreeAsidePath()
    {
        string aside = path + ".broken";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.broken-{n}";
        return aside;
    }
}
