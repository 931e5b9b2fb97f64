using System.Text;
using Microsoft.Data.Sqlite;

namespace Wildtrail.Engine;

/// <summary>Tells apart what can go wrong with the store's file: damage (the only reason to move it aside),
/// another holder of its lock, and everything else, with a plain reason for the player.</summary>
internal static class StoreFaults
{
    private const int SqliteError = 1;
    private const int SqlitePerm = 3;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteIoErr = 10;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;
    private const int SqliteSchema = 17;
    private const int SqliteConstraint = 19;
    private const int SqliteMismatch = 20;
    private const int SqliteAuth = 23;
    private const int SqliteNotADb = 26;

    /// <summary>SQLite's unix file layer keeps 512 bytes for a path, the journal's suffix included.</summary>
    public const int LongestPath = 504;

    public const string InUseReason = "Another copy of the game, or another program, is using the save file.";

    public static bool IsDamage(SqliteException e) => e.SqliteErrorCode is SqliteCorrupt or SqliteNotADb;

    public static bool IsBusy(SqliteException e) => e.SqliteErrorCode is SqliteBusy or SqliteLocked;

    /// <summary>The failures the store turns into a logged problem instead of letting them reach game code.</summary>
    public static bool IsStoreFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException;

    public static bool IsPathTooLong(string path) => Encoding.UTF8.GetByteCount(Path.GetFullPath(path)) > LongestPath;

    /// <summary>One sentence on why the file at <paramref name="path"/> cannot be used or written.</summary>
    public static string Reason(Exception e, string path) => e switch
    {
        SqliteException { SqliteErrorCode: SqliteReadOnly } => "The save file or its folder is read-only.",
        SqliteException { SqliteErrorCode: SqliteFull } => "The disk is full.",
        SqliteException { SqliteErrorCode: SqliteIoErr } => "The disk reported an error while reading or writing the save file.",
        SqliteException { SqliteErrorCode: SqlitePerm or SqliteAuth } or UnauthorizedAccessException =>
            "The game may not write to its data folder.",
        SqliteException { SqliteErrorCode: SqliteCantOpen } when IsPathTooLong(path) =>
            "The data folder's path is too long for the save file.",
        SqliteException { SqliteErrorCode: SqliteCantOpen } when Directory.Exists(path) =>
            "A folder stands where the save file belongs.",
        SqliteException { SqliteErrorCode: SqliteCantOpen } => "The save file cannot be opened or made in the data folder.",
        SqliteException { SqliteErrorCode: SqliteError or SqliteSchema or SqliteConstraint or SqliteMismatch } =>
            "The save file's table is not laid out the way this game keeps it.",
        SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADb } => "The save file is damaged.",
        IOException => "The data folder cannot be used.",
        _ => "The save file cannot be used.",
    };
}
