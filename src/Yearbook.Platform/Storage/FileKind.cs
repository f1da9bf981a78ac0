namespace Yearbook.Platform;

/// <summary>What a path names, as far as the game cares: only regular files are read or replaced.</summary>
public enum FileKind
{
    /// <summary>Nothing is there (or a folder on the way is missing).</summary>
    Missing,

    /// <summary>A regular file.</summary>
    Regular,

    /// <summary>A folder.</summary>
    Folder,

    /// <summary>A symbolic link (only when links are not followed).</summary>
    Link,

    /// <summary>A named pipe: opening it waits for a writer.</summary>
    Pipe,

    /// <summary>A device node.</summary>
    Device,

    /// <summary>A socket.</summary>
    Socket,

    /// <summary>Something that could not be looked at (no permission to the folder, say).</summary>
    Unknown,
}
