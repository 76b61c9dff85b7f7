namespace Hotlane.Desktop.Hosting;

/// <summary>What is at a path, as far as writing a file there goes.</summary>
internal enum FileKind
{
    /// <summary>Nothing: a new file would be made.</summary>
    Missing,

    /// <summary>An ordinary file, which may be replaced.</summary>
    RegularFile,

    /// <summary>A folder.</summary>
    Folder,

    /// <summary>A symbolic link, a device, a pipe or a socket: replacing it would replace something that is not ours.</summary>
    Special,
}
