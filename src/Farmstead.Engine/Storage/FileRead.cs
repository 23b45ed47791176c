namespace Farmstead.Engine;

/// <summary>
/// What <see cref="RegularFile.Read"/> found: the bytes when <see cref="Status"/> is
/// <see cref="FileReadStatus.Read"/>, else a short reason fit for a log line ("it is a named pipe").
/// </summary>
public readonly record struct FileRead(FileReadStatus Status, byte[] Bytes, string Problem)
{
    public static FileRead Of(byte[] bytes) => new(FileReadStatus.Read, bytes, "");

    public static FileRead Missing { get; } = new(FileReadStatus.Missing, [], "it does not exist");

    public static FileRead NotAFile(string what) => new(FileReadStatus.NotAFile, [], what);

    /// <summary>Over the limit; <paramref name="bytes"/> is the size when the file system reported one.</summary>
    public static FileRead TooLarge(long? bytes, long limit) =>
        new(FileReadStatus.TooLarge, [], bytes is { } size ? $"it is {size} bytes, over the limit of {limit}" : $"it holds more than the limit of {limit} bytes");

    public static FileRead Failed(string why) => new(FileReadStatus.Failed, [], why);
}
