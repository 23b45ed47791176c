/*
 * Puts damaged things where SettingsStore expects its file and checks what the store reports,
 * keeps and saves. Each entry in Cases pairs an action that does the damage with the expected
 * outcome, and the theory opens the store twice: the first start must report one line and move the
 * damage aside, the second must find nothing wrong. Most damage is done to the text from
 * GoodFileText, which a real store writes in a folder of its own. Two further tests cover repeated
 * damage and a move that fails.
 */
using System.Diagnostics;
using System.Text;

namespace Farmstead.Engine.Tests.Storage;

/// <summary>
/// Whatever stands where the settings file belongs, the store starts: it keeps the damaged thing
/// aside unchanged, says what was wrong in one line, loads every value that is still good, and
/// saves those again at once so the next start has them too.
/// </summary>
public sealed class DamagedSettingsFileTests : IDisposable
{
    /// <summary>
    /// The order matters: the cases that cut the file at "level" expect coins and tractor to stand
    /// before it and survive. The greeting is outside ASCII, so it also tests the text encoding.
    /// </summary>
    private static readonly Dictionary<string, object> Good = new()
    {
        ["coins"] = 12,
        ["tractor"] = "blue",
        ["level"] = 3,
        ["greeting"] = "नमस्ते किसान",
    };

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "farmstead-tests", "damaged-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Collects the lines the store reports. The theory empties it between its two starts.
    /// </summary>
    private readonly List<string> _errors = [];

    public DamagedSettingsFileTests() => Directory.CreateDirectory(_folder);

    private string StorePath => Path.Combine(_folder, "settings.json");

    /// <summary>
    /// xUnit creates a new instance for each test case and so a new folder, which is why the first
    /// copy kept aside has number 1.
    /// </summary>
    private string AsidePath => StorePath + ".corrupt-1";

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>Each case: what it puts in place, the good keys that must survive, what the one line must say, and the bad keys it must name.</summary>
    private static readonly Dictionary<string, Damage> Cases = new()
    {
        ["cut short inside a value"] = new(
            file => File.WriteAllText(file, Cut(GoodFileText(), "\"level\":{\"i\"", keep: 9)),
            ["coins", "tractor"], "not valid JSON", ["level"]),
        ["cut short at the end of a line"] = new(
            file => File.WriteAllText(file, Cut(GoodFileText(), "\"level\"", keep: 0)),
            ["coins", "tractor"], "not valid JSON from line", []),
        ["random bytes"] = new(
            file => File.WriteAllBytes(file, RandomBytes(300)),
            [], "not a settings file", []),
        ["empty"] = new(
            file => File.WriteAllBytes(file, []),
            [], "it is empty", []),
        ["wrong types"] = new(
            file => File.WriteAllText(file, """
                {"version": 1, "values": {
                  "coins": {"i": "12"}, "tractor": {"s": 5}, "level": {"i": 3}, "huge": {"i": 99999999999},
                  "half": {"i": 1.5}, "bare": 12, "both": {"i": 1, "s": "x"}, "list": [1], "greeting": {"s": "नमस्ते किसान"}
                }}
                """),
            ["level", "greeting"], "bad values under", ["coins", "tractor", "huge", "half", "bare", "both", "list"]),
        ["one bad entry among good ones"] = new(
            file => File.WriteAllText(file, GoodFileText().Replace("{\"s\":\"blue\"}", "{\"s\":\"blue\"x}", StringComparison.Ordinal)),
            ["coins", "level", "greeting"], "a bad value under \"tractor\"", ["tractor"]),
        ["a text that is not UTF-8"] = new(
            file => File.WriteAllBytes(file, Replace(Encoding.UTF8.GetBytes(GoodFileText()), "blue"u8, [0x62, 0xFF, 0xFE, 0x65])),
            ["coins", "level", "greeting"], "\"tractor\"", ["tractor"]),
        ["no version number"] = new(
            file => File.WriteAllText(file, "{\"values\":{\"coins\":{\"i\":12}}}"),
            ["coins"], "no version number", []),
        ["a newer format"] = new(
            file => File.WriteAllText(file, "{\"version\":2,\"values\":{\"coins\":{\"i\":12}}}"),
            [], "format version 2", []),
        ["a JSON array"] = new(
            file => File.WriteAllText(file, "[1, 2, 3]"),
            [], "not an object", []),
        ["oversize"] = new(
            file =>
            {
                // Setting the length gives a file one byte over the limit without writing any
                // content.
                using var stream = File.Create(file);
                stream.SetLength(SettingsStore.MaxFileBytes + 1);
            },
            [], "over the limit", []),
        ["a named pipe"] = new(MakeFifo, [], "named pipe", []),
        ["a folder"] = new(file => Directory.CreateDirectory(Path.Combine(file, "inside")), [], "a folder", []),
    };

    /// <summary>
    /// Passes only the names to the theory, as strings can be shown and told apart in test results,
    /// while the entries hold delegates.
    /// </summary>
    public static TheoryData<string> CaseNames() => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_damaged_file_gives_one_line_its_kept_aside_copy_and_every_good_key(string name)
    {
        var damage = Cases[name];
        // Two delegates are equal when they refer to the same method, so this picks out the named
        // pipe case. Outside Linux it returns early and counts as passed.
        if (damage.Make == MakeFifo && !OperatingSystem.IsLinux())
        {
            return;
        }

        damage.Make(StorePath);
        // The pipe is left out because reading it would wait for a writer that never comes. For
        // the pipe and the folder original stays null, and only their presence aside is checked.
        var original = File.Exists(StorePath) && damage.Make != MakeFifo ? File.ReadAllBytes(StorePath) : null;

        var store = new SettingsStore(StorePath, _errors.Add);

        var line = Assert.Single(_errors);
        Assert.Contains(StorePath, line, StringComparison.Ordinal);
        Assert.Contains(damage.LineSays, line, StringComparison.Ordinal);
        Assert.Contains("settings.json.corrupt-1", line, StringComparison.Ordinal);
        foreach (var bad in damage.BadKeys)
        {
            Assert.Contains($"\"{bad}\"", line, StringComparison.Ordinal);
        }

        // The line is meant for a reader, so neither an exception's type name nor a line break may
        // appear in it.
        Assert.DoesNotContain("Exception", line, StringComparison.Ordinal);
        Assert.DoesNotContain("\n", line, StringComparison.Ordinal);

        // Kept aside exactly as it was.
        if (original is not null)
        {
            Assert.Equal(original, File.ReadAllBytes(AsidePath));
        }
        else
        {
            Assert.True(File.Exists(AsidePath) || Directory.Exists(AsidePath), $"nothing kept aside as {AsidePath}");
        }

        AssertHolds(store, damage.Kept);

        // The good keys were saved again: the next start has them, and nothing to complain about.
        Assert.Equal(damage.Kept.Length > 0, File.Exists(StorePath));
        // Emptied so that the second start is judged by itself. Where nothing was kept there is no
        // file now, and starting without one must be silent as well.
        _errors.Clear();
        AssertHolds(new SettingsStore(StorePath, _errors.Add), damage.Kept);
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_second_damaged_file_never_overwrites_the_first_one_kept_aside()
    {
        File.WriteAllText(StorePath, "first bad");
        _ = new SettingsStore(StorePath, _errors.Add);
        // The first start moved the bad file away, so this creates a new one. The copy numbered 1
        // is taken, so the store has to use 2.
        File.WriteAllText(StorePath, "second bad");
        _ = new SettingsStore(StorePath, _errors.Add);

        Assert.Equal("first bad", File.ReadAllText(StorePath + ".corrupt-1"));
        Assert.Equal("second bad", File.ReadAllText(StorePath + ".corrupt-2"));
        Assert.Equal(2, _errors.Count);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_left_alone_and_nothing_is_saved_over_it()
    {
        // A name so long that "<name>.corrupt-1" is longer than a file name may be: the move fails.
        var path = Path.Combine(_folder, new string('s', 245) + ".json");
        // The name has 250 characters and ".corrupt-1" adds 10, which makes 260 against the usual
        // limit of 255. Only the tractor entry is broken, so the store can still recover level,
        // which the test reads back as 3.
        var text = GoodFileText().Replace("{\"s\":\"blue\"}", "{\"s\":", StringComparison.Ordinal);
        File.WriteAllText(path, text);

        var store = new SettingsStore(path, _errors.Add);
        // The new value must be readable from the store although it may not reach the disk, where
        // the damaged text is still the only copy.
        store.SetInt("coins", 50);

        Assert.Equal(text, File.ReadAllText(path));
        Assert.Equal(50, store.GetInt("coins"));
        Assert.Equal(3, store.GetInt("level"));
        Assert.Contains("could not be moved aside", Assert.Single(_errors), StringComparison.Ordinal);
        Assert.NotNull(store.SaveProblem);
        Assert.True(store.TakeSaveProblemNotice());
    }

    private static void AssertHolds(SettingsStore store, string[] kept)
    {
        // Goes through all the good keys and not just the kept ones, so a value that survives when
        // it should be lost also fails the test.
        foreach (var (key, value) in Good)
        {
            if (!kept.Contains(key))
            {
                Assert.False(store.HasKey(key), $"\"{key}\" should not have survived");
                continue;
            }

            if (value is int number)
            {
                // The fallback differs from every number in Good, so a missing key cannot pass as
                // a good one. The text "missing" does the same for strings.
                Assert.Equal(number, store.GetInt(key, -1));
            }
            else
            {
                Assert.Equal((string)value, store.GetString(key, "missing"));
            }
        }
    }

    /// <summary>The good keys as the store itself writes them.</summary>
    private static string GoodFileText()
    {
        var folder = Path.Combine(Path.GetTempPath(), "farmstead-tests", "good-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = new SettingsStore(Path.Combine(folder, "settings.json"));
            foreach (var (key, value) in Good)
            {
                if (value is int number)
                {
                    store.SetInt(key, number);
                }
                else
                {
                    store.SetString(key, (string)value);
                }
            }

            // Relies on the store having saved by the time each Set call returns, since the file
            // is read without closing or flushing anything.
            return File.ReadAllText(store.FilePath);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Cut(string text, string at, int keep)
    {
        // Keeps everything before the marker plus the given number of characters from it. With
        // keep 9 the text ends in "level":{ and with keep 0 it ends just before the key.
        var index = text.IndexOf(at, StringComparison.Ordinal);
        // If the store's format changed and the marker were gone, this fails loudly instead of
        // letting a case test something else.
        Assert.True(index > 0, $"'{at}' is not in\n{text}");
        return text[..(index + keep)];
    }

    private static byte[] Replace(byte[] bytes, ReadOnlySpan<byte> what, byte[] with)
    {
        // Works on bytes because the replacement is not valid UTF-8 and could not be carried by a
        // string unchanged.
        var index = bytes.AsSpan().IndexOf(what);
        Assert.True(index > 0);
        return [.. bytes[..index], .. with, .. bytes[(index + what.Length)..]];
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path)!;
        mkfifo.WaitForExit();
        // A pipe that was not created would otherwise look like a missing settings file and fail
        // later with a misleading message.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    private sealed record Damage(Action<string> Make, string[] Kept, string LineSays, string[] BadKeys);
}
