using Microsoft.Data.Sqlite;

namespace Wildtrail.Engine;

/// <summary>
/// Persistent integers, floats and strings. Writes are visible to reads at once; <see cref="Save"/> writes
/// every pending change in one transaction. A key holds one type: reading it as another gives the default.
/// Never throws into game code: a broken file is moved aside and the game goes on with an empty store.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    private enum Kind : long { Int = 0, Float = 1, String = 2 }

    private readonly record struct Entry(Kind Kind, long I, double F, string? S);

    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> dirty = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly EngineLog log;
    private SqliteConnection? connection;

    public KeyValueStore(string path, EngineLog log)
    {
        this.path = path;
        this.log = log;
        Open();
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? (int)e.I : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? (float)e.F : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.S ?? defaultValue : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Put(key, new Entry(Kind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Put(key, new Entry(Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Put(key, new Entry(Kind.String, 0, 0, value ?? ""));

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

    /// <summary>Writes every pending change in one transaction.</summary>
    public void Save()
    {
        if (dirty.Count == 0) return;
        if (connection is null) { log.Warning("Store is not open; changes kept in memory only"); return; }
        try
        {
            using var tx = connection.BeginTransaction();
            foreach (var key in dirty)
            {
                using var cmd = connection.CreateCommand();
                cmd.Transaction = tx;
                if (values.TryGetValue(key, out var e))
                {
                    cmd.CommandText = "INSERT INTO kv(key, kind, ival, fval, sval) VALUES ($k, $kind, $i, $f, $s) " +
                                      "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, ival = excluded.ival, fval = excluded.fval, sval = excluded.sval";
                    cmd.Parameters.AddWithValue("$k", key);
                    cmd.Parameters.AddWithValue("$kind", (long)e.Kind);
                    cmd.Parameters.AddWithValue("$i", e.I);
                    cmd.Parameters.AddWithValue("$f", e.F);
                    cmd.Parameters.AddWithValue("$s", (object?)e.S ?? DBNull.Value);
                }
                else
                {
                    cmd.CommandText = "DELETE FROM kv WHERE key = $k";
                    cmd.Parameters.AddWithValue("$k", key);
                }
                cmd.ExecuteNonQuery();
            }
            tx.Commit();
            dirty.Clear();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.Error($"Saving the store failed, changes kept in memory: {e.Message}");
        }
    }

    public void Dispose()
    {
        Save();
        connection?.Dispose();
        connection = null;
    }

    private void Put(string key, Entry entry)
    {
        values[key] = entry;
        dirty.Add(key);
    }

    private void Open()
    {
        try
        {
            OpenAndLoad();
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            connection?.Dispose();
            connection = null;
            values.Clear();
            string aside = FreeAsidePath();
            try
            {
                SqliteConnection.ClearAllPools();
                if (File.Exists(path))
                {
                    File.Move(path, aside);
                    log.Warning($"Store file '{path}' is unreadable ({e.Message}); moved to '{aside}', starting empty");
                }
                else log.Warning($"Store file '{path}' is unreadable ({e.Message}); starting empty");
                // A journal left beside the broken file would be replayed into the fresh one.
                foreach (var suffix in new[] { "-journal", "-wal", "-shm" })
                    if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
                OpenAndLoad();
            }
            catch (Exception again) when (IsStoreFailure(again))
            {
                connection?.Dispose();
                connection = null;
                values.Clear();
                log.Error($"Store unavailable, progress will not be kept: {again.Message}");
            }
        }
    }

    private static bool IsStoreFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or InvalidCastException or FormatException;

    /// <summary>"wildtrail.db.broken", then "-2", "-3" … so an older broken copy is never overwritten.</summary>
    private string FreeAsidePath()
    {
        string aside = path + ".broken";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.broken-{n}";
        return aside;
    }

    private void OpenAndLoad()
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using (var create = connection.CreateCommand())
        {
            create.CommandText = "CREATE TABLE IF NOT EXISTS kv(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ival INTEGER, fval REAL, sval TEXT)";
            create.ExecuteNonQuery();
        }
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, kind, ival, fval, sval FROM kv";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            var kind = (Kind)reader.GetInt64(1);
            if (kind is not (Kind.Int or Kind.Float or Kind.String)) continue;
            values[reader.GetString(0)] = new Entry(kind,
                reader.IsDBNull(2) ? 0 : reader.GetInt64(2),
                reader.IsDBNull(3) ? 0 : reader.GetDouble(3),
                reader.IsDBNull(4) ? null : reader.GetString(4));
        }
    }
}
