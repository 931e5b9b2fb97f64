using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wildtrail.Engine;

/// <summary>The SQLite file behind the store: one table of typed rows. Opening and writing wait a short,
/// bounded time for another holder of the file's lock, then fail with SQLite's busy error.</summary>
internal sealed class StoreFile : IDisposable
{
    /// <summary>Seconds a statement waits for another holder of the lock (SQLite's own default is 30).</summary>
    public const int LockWaitSeconds = 1;

    private const int LongestTextShown = 40;

    private readonly string path;
    private SqliteConnection connection;

    private StoreFile(string path, SqliteConnection connection)
    {
        this.path = path;
        this.connection = connection;
    }

    /// <summary>Opens the file, making it when absent, and reads every row it can into <paramref name="into"/>.</summary>
    public static StoreFile Open(string path, EngineLog log, Dictionary<string, StoredEntry> into)
    {
        var connection = Connect(path);
        try
        {
            ReadRows(connection, log, into);
            return new StoreFile(path, connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Opens the file afresh, reading nothing: SQLite keeps a file it could only open read-only so for
    /// as long as the connection lives, even once the file may be written again.</summary>
    public void Reconnect()
    {
        var fresh = Connect(path);
        connection.Dispose();
        connection = fresh;
    }

    private static SqliteConnection Connect(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = LockWaitSeconds,
        }.ToString());
        try
        {
            connection.Open();
            using var create = connection.CreateCommand();
            create.CommandText = "CREATE TABLE IF NOT EXISTS kv(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ival INTEGER, fval REAL, sval TEXT)";
            create.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Writes the given keys (deleting those no longer in <paramref name="values"/>) in one transaction;
    /// a failure rolls it back, so the file keeps what it held.</summary>
    public void Write(IEnumerable<string> keys, IReadOnlyDictionary<string, StoredEntry> values)
    {
        using var tx = connection.BeginTransaction();
        foreach (var key in keys)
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
    }

    public void Dispose() => connection.Dispose();

    /// <summary>A row that another program or a damaged save left unreadable is skipped with a warning naming
    /// its key, so nothing stored can stop the game from starting.</summary>
    private static void ReadRows(SqliteConnection connection, EngineLog log, Dictionary<string, StoredEntry> into)
    {
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, kind, ival, fval, sval FROM kv";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key)
            {
                log.Warning($"Skipped a stored row whose key is {Describe(reader.GetValue(0))}, not a text");
                continue;
            }
            var kind = reader.GetValue(1);
            var entry = kind switch
            {
                (long)StoredKind.Int => reader.GetValue(2) is long i ? WholeNumber(key, i, log) : (StoredEntry?)null,
                (long)StoredKind.Float => reader.GetValue(3) switch { double f => StoredEntry.Float(f), long i => StoredEntry.Float(i), _ => null },
                (long)StoredKind.String => reader.GetValue(4) is string s ? StoredEntry.String(s) : null,
                _ => null,
            };
            if (entry is { } readable)
            {
                into[key] = readable;
                continue;
            }
            log.Warning(kind switch
            {
                (long)StoredKind.Int => $"Skipped stored key '{key}': a whole number is stored as {Describe(reader.GetValue(2))}",
                (long)StoredKind.Float => $"Skipped stored key '{key}': a number is stored as {Describe(reader.GetValue(3))}",
                (long)StoredKind.String => $"Skipped stored key '{key}': a text is stored as {Describe(reader.GetValue(4))}",
                _ => $"Skipped stored key '{key}': its kind is {Describe(kind)}, not one the store knows",
            });
        }
    }

    /// <summary>Whole numbers are read as 32-bit; one beyond that range keeps its sign at the nearest end
    /// instead of wrapping round to a small, plausible number.</summary>
    private static StoredEntry WholeNumber(string key, long value, EngineLog log)
    {
        long held = Math.Clamp(value, int.MinValue, int.MaxValue);
        if (held != value) log.Warning($"Stored key '{key}' holds {value}, beyond a whole number's range; read as {held}");
        return StoredEntry.Int(held);
    }

    private static string Describe(object value) => value switch
    {
        DBNull => "nothing (NULL)",
        long i => "the whole number " + i.ToString(CultureInfo.InvariantCulture),
        double d => "the number " + d.ToString("R", CultureInfo.InvariantCulture),
        string s when s.Length > LongestTextShown => $"the text '{s[..LongestTextShown]}…'",
        string s => $"the text '{s}'",
        byte[] b => $"{b.Length} bytes of binary data",
        _ => value.ToString() ?? "an unknown value",
    };
}
