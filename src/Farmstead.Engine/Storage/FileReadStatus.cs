namespace Farmstead.Engine;

/// <summary>How a bounded read of a small file ended.</summary>
public enum FileReadStatus
{
    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>Something other than a file is there: a folder, a named pipe, a socket or a device.</summary>
    NotAFile,

    /// <summary>The file is larger than the caller's limit; none of it was kept.</summary>
    TooLarge,

    /// <summary>The file is there but could not be read (permissions, a device error).</summary>
    Failed,
}
