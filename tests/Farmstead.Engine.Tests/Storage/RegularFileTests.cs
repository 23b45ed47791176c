/*
 * Places a different thing at one path for each case and checks the status, bytes and problem text
 * that RegularFile.Read returns for it. Cases that need Linux or /dev/zero return early elsewhere
 * and count as passed.
 */
using System.Diagnostics;

namespace Farmstead.Engine.Tests.Storage;

public sealed class RegularFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "farmstead-tests", "regular-" + Guid.NewGuid().ToString("N"));

    public RegularFileTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// Deleting recursively removes the symbolic link itself and leaves the device it points to
    /// alone.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("a file at the limit", FileReadStatus.Read)]
    [InlineData("a file one byte over", FileReadStatus.TooLarge)]
    [InlineData("nothing", FileReadStatus.Missing)]
    [InlineData("a folder", FileReadStatus.NotAFile)]
    [InlineData("a named pipe nobody writes to", FileReadStatus.NotAFile)]
    [InlineData("an endless device", FileReadStatus.TooLarge)]
    public void Only_a_file_within_the_limit_is_read_and_nothing_else_can_hold_the_read(string what, FileReadStatus expected)
    {
        // The limit is inclusive: 65536 bytes are read, 65537 are too large.
        const int limit = 64 * 1024;
        var path = Path.Combine(_folder, "subject");
        // "nothing" has no branch, so the path stays empty for that case.
        switch (what)
        {
            case "a file at the limit":
                File.WriteAllBytes(path, new byte[limit]);
                break;
            case "a file one byte over":
                File.WriteAllBytes(path, new byte[limit + 1]);
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a named pipe nobody writes to":
                if (!OperatingSystem.IsLinux())
                {
                    return;
                }

                using (var mkfifo = Process.Start("mkfifo", path)!)
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "an endless device":
                if (!File.Exists("/dev/zero"))
                {
                    return;
                }

                // Reading this device never reaches an end, so the read can finish only by
                // stopping at the limit, hence the expected TooLarge.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }

        var read = RegularFile.Read(path, limit);

        Assert.Equal(expected, read.Status);
        // A read that did not succeed must return no bytes, not even a part, and must say what the
        // problem was.
        Assert.Equal(expected == FileReadStatus.Read ? limit : 0, read.Bytes.Length);
        Assert.Equal(expected == FileReadStatus.Read, read.Problem.Length == 0);
    }
}
