namespace Wildtrail.Engine;

/// <summary>The type a stored key holds; the number is what the file's kind column keeps.</summary>
internal enum StoredKind : long { Int = 0, Float = 1, String = 2 }

/// <summary>One stored value as the file keeps it: an integer, a double or a text, by kind.</summary>
internal readonly record struct StoredEntry(StoredKind Kind, long I, double F, string? S)
{
    public static StoredEntry Int(long value) => new(StoredKind.Int, value, 0, null);
    public static StoredEntry Float(double value) => new(StoredKind.Float, 0, value, null);
    public static StoredEntry String(string value) => new(StoredKind.String, 0, 0, value);
}
