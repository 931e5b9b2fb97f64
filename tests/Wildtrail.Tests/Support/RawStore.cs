using Microsoft.Data.Sqlite;

namespace Wildtrail.Tests.Support;

/// <summary>The store's file written and read behind the game's back, the way another program, a hand edit
/// or a damaged disk leaves it: any value in any column, NULLs included.</summary>
internal static class RawStore
{
    public const string FileName = "wildtrail.db";

    /// <summary>A row of the store's table; a kind of 0, 1 or 2 is an integer, a float or a text.</summary>
    public sealed record Row(object? Key, object? Kind, object? I = null, object? F = null, object? S = null)
    {
        public static Row Int(string key, long value) => new(key, 0L, value);
        public static Row Float(string key, double value) => new(key, 1L, F: value);
        public static Row Text(string key, string value) => new(key, 2L, S: value);
    }

    public static string PathIn(string dataDir) => Path.Combine(dataDir, FileName);

    /// <summary>Writes <paramref name="rows"/> into the table, made as the game makes it unless
    /// <paramref name="table"/> gives another definition.</summary>
    public static void Write(string dataDir, IEnumerable<Row> rows, string? table = null)
    {
        Directory.CreateDirectory(dataDir);
        using var c = Open(dataDir);
        using (var create = c.CreateCommand())
        {
            // Without NOT NULL, so that damaged rows can be written at all.
            create.CommandText = table ?? "CREATE TABLE IF NOT EXISTS kv(key TEXT PRIMARY KEY, kind INTEGER, ival INTEGER, fval REAL, sval TEXT)";
            create.ExecuteNonQuery();
        }
        foreach (var row in rows)
        {
            using var insert = c.CreateCommand();
            insert.CommandText = "INSERT INTO kv(key, kind, ival, fval, sval) VALUES ($k, $kind, $i, $f, $s)";
            insert.Parameters.AddWithValue("$k", row.Key ?? DBNull.Value);
            insert.Parameters.AddWithValue("$kind", row.Kind ?? DBNull.Value);
            insert.Parameters.AddWithValue("$i", row.I ?? DBNull.Value);
            insert.Parameters.AddWithValue("$f", row.F ?? DBNull.Value);
            insert.Parameters.AddWithValue("$s", row.S ?? DBNull.Value);
            insert.ExecuteNonQuery();
        }
    }

    /// <summary>Every row as it is in the file, in key order, each column as SQLite hands it back.</summary>
    public static List<Row> Read(string dataDir)
    {
        using var c = Open(dataDir);
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, kind, ival, fval, sval FROM kv ORDER BY key";
        using var r = cmd.ExecuteReader();
        var rows = new List<Row>();
        object? At(int i) => r.IsDBNull(i) ? null : r.GetValue(i);
        while (r.Read()) rows.Add(new Row(At(0), At(1), At(2), At(3), At(4)));
        return rows;
    }

    /// <summary>A second connection holding an exclusive transaction: no one else reads or writes until it
    /// is disposed.</summary>
    public static IDisposable HoldLocked(string dataDir)
    {
        var c = Open(dataDir);
        using var begin = c.CreateCommand();
        begin.CommandText = "BEGIN EXCLUSIVE";
        begin.ExecuteNonQuery();
        return c;
    }

    /// <summary>Other files beside the store: a store moved aside as damaged shows up here.</summary>
    public static string[] FilesBeside(string dataDir) =>
        Directory.GetFiles(dataDir, FileName + "*").Select(Path.GetFileName).Where(n => n != FileName).ToArray()!;

    private static SqliteConnection Open(string dataDir)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = PathIn(dataDir), Pooling = false }.ToString());
        c.Open();
        return c;
    }
}
