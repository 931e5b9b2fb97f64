namespace Wildtrail.Engine;

public enum StoreProblemKind
{
    /// <summary>Another program held the file's lock at start: nothing could be read, and this session
    /// writes nothing over what it holds.</summary>
    InUse,

    /// <summary>The file was read but a save failed (another holder of its lock among the reasons); the
    /// values last saved in it are untouched and the next save tries again.</summary>
    CannotSave,

    /// <summary>The file could not be opened at all; the session runs on an empty store.</summary>
    Unavailable,
}

/// <summary>Why the store is not keeping progress, with a sentence that can be shown to the player.</summary>
public sealed record StoreProblem(StoreProblemKind Kind, string Reason);
