namespace Hotlane.Engine.Files;

/// <summary>Why the data directory could not be locked.</summary>
public enum DataDirectoryRefusal
{
    /// <summary>It was locked.</summary>
    None,

    /// <summary>Another Hotlane holds it.</summary>
    InUse,

    /// <summary>The folder or its disk is read-only and holds no lock file to lock through reading.</summary>
    ReadOnly,

    /// <summary>Not a usable path, or the lock file could not be made for another reason.</summary>
    Unusable,
}
