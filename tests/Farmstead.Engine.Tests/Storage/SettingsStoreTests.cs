/*
 * Exercises a settings store that keeps whole numbers and texts in one JSON file, mostly by
 * writing through one store and reading back through another opened on the same path. Since the
 * second store shares only the file with the first, what it returns must have reached the disk.
 * Failures are staged by throwing from the BeforeReplace hook, which runs once the temporary file
 * is written and before it replaces the settings file. Stores made by Open report into one shared
 * error list, so a test can count the messages of several stores together.
 */
using System.Text;

namespace Farmstead.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so the random name gives each
    /// case its own folder and none sees another's file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "farmstead-tests", "settings-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _errors = [];

    private string StorePath => Path.Combine(_folder, "settings.json");

    public void Dispose()
    {
        // Some cases, such as the default folder ones, never write, and deleting a folder that
        // does not exist would throw.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>
    /// Each call builds a new store on the same path, which stands for a restart of the game; the
    /// earlier store stays usable.
    /// </summary>
    private SettingsStore Open() => new(StorePath, _errors.Add);

    [Fact]
    public void Ints_and_texts_survive_a_second_store_on_the_same_file()
    {
        var ints = new Dictionary<string, int>
        {
            ["zero"] = 0,
            ["coins"] = 125000,
            ["negative"] = -7,
            ["min"] = int.MinValue,
            ["max"] = int.MaxValue,
        };
        // The texts cover what JSON must escape (quotes, backslash, newline, tab), characters
        // beyond ASCII, a surrogate pair, and keys that are empty or not ASCII.
        var texts = new Dictionary<string, string>
        {
            ["empty"] = "",
            ["hindi"] = "नमस्ते किसान, गेहूँ तैयार है",
            ["arabic"] = "مرحبا بالمزارع، القمح جاهز",
            ["mixed"] = "Level 3 — 🚜 \"quoted\" back\\slash\nnew line\ttab",
            ["ट्रैक्टर"] = "key in Hindi",
            [""] = "empty key",
        };

        var first = Open();
        foreach (var (key, value) in ints)
        {
            first.SetInt(key, value);
        }

        foreach (var (key, value) in texts)
        {
            first.SetString(key, value);
        }

        // The first store is neither closed nor flushed, so a value has to be on disk by the time
        // its setter returns.
        var second = Open();
        foreach (var (key, value) in ints)
        {
            // 99 is none of the stored numbers, so a lost key cannot pass by returning its
            // default, as "zero" would with a default of 0.
            Assert.Equal(value, second.GetInt(key, 99));
        }

        foreach (var (key, value) in texts)
        {
            Assert.Equal(value, second.GetString(key, "default"));
        }

        Assert.Empty(_errors);
    }

    [Fact]
    public void The_last_write_to_a_key_wins_and_sets_its_type()
    {
        var store = Open();
        store.SetInt("level", 3);
        // A key holds one value of one type: the text "3" replaces the number 3, and GetInt then
        // gives its default of -1 instead of parsing the text.
        store.SetString("level", "3");
        store.SetInt("name", 1);
        store.SetInt("name", 2);

        var reloaded = Open();
        Assert.Equal(-1, reloaded.GetInt("level", -1));
        Assert.Equal("3", reloaded.GetString("level"));
        Assert.Equal(2, reloaded.GetInt("name"));
    }

    [Theory]
    [InlineData("int key read as text")]
    [InlineData("text key read as int")]
    [InlineData("missing key")]
    public void Reading_a_key_of_the_other_type_gives_the_default(string situation)
    {
        var store = Open();
        store.SetInt("coins", 500);
        store.SetString("numberText", "42");

        // Runs the same checks on the store that did the writing and on one loaded from the file,
        // so memory and disk must agree about types.
        foreach (var s in new[] { store, Open() })
        {
            switch (situation)
            {
                case "int key read as text":
                    Assert.Equal("none", s.GetString("coins", "none"));
                    Assert.Equal("", s.GetString("coins"));
                    break;
                case "text key read as int":
                    // "42" looks like a number but was stored as a text, so the read gives -5 and
                    // not 42.
                    Assert.Equal(-5, s.GetInt("numberText", -5));
                    Assert.Equal(0, s.GetInt("numberText"));
                    break;
                default:
                    Assert.Equal(8, s.GetInt("absent", 8));
                    Assert.Equal("fallback", s.GetString("absent", "fallback"));
                    Assert.False(s.HasKey("absent"));
                    break;
            }

            // HasKey looks at presence alone; a read with the wrong type neither removes the key
            // nor hides it.
            Assert.True(s.HasKey("coins"));
        }
    }

    [Fact]
    public void HasKey_DeleteKey_and_DeleteAll_survive_a_reload()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetString("b", "two");
        store.SetInt("c", 3);
        store.DeleteKey("b");
        // Deleting a key that was never set is allowed and, by the last assertion, reports no
        // error.
        store.DeleteKey("never-set");

        var reloaded = Open();
        Assert.True(reloaded.HasKey("a"));
        Assert.False(reloaded.HasKey("b"));
        Assert.True(reloaded.HasKey("c"));

        reloaded.DeleteAll();
        Assert.False(reloaded.HasKey("a"));

        // A third store shows that DeleteAll emptied the file too, and not just the memory of the
        // store it was called on.
        var afterDeleteAll = Open();
        Assert.False(afterDeleteAll.HasKey("a"));
        Assert.False(afterDeleteAll.HasKey("c"));
        Assert.Equal(0, afterDeleteAll.GetInt("a"));
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_missing_folder_is_created_by_the_first_write()
    {
        var path = Path.Combine(_folder, "deep", "er", "settings.json");
        var store = new SettingsStore(path, _errors.Add);
        // Opening and reading with no folder present counts as empty settings, not as an error.
        Assert.False(store.HasKey("x"));

        store.SetInt("x", 1);

        Assert.Equal(1, new SettingsStore(path, _errors.Add).GetInt("x"));
        Assert.Equal(Path.GetFullPath(path), store.FilePath);
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_byte_order_mark_from_an_editor_is_accepted()
    {
        Directory.CreateDirectory(_folder);
        // This encoding makes WriteAllText put the three-byte mark before the JSON, which a plain
        // JSON parser may reject. The literal also pins the file format: a number sits under "i"
        // inside its key's object.
        File.WriteAllText(StorePath, "{\"version\":1,\"values\":{\"coins\":{\"i\":7}}}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(7, Open().GetInt("coins"));
        Assert.Empty(_errors);
    }

    [Fact]
    public void Temporary_files_left_by_dead_writers_are_ignored_and_removed_and_those_of_running_ones_are_kept()
    {
        var store = Open();
        store.SetInt("coins", 300);
        store.SetString("tractor", "red");
        // 999999999 is above any process id the system hands out; process 1 always runs.
        var dead = StorePath + ".999999999.3.tmp";
        var running = StorePath + ".1.3.tmp";
        // With no process id in the name the writer can't be identified, so the file must stay.
        var unknownShape = StorePath + ".backup.tmp";
        foreach (var path in new[] { dead, running, unknownShape })
        {
            // The JSON is cut off and has another coins value, so a store that took it for the
            // settings would not return 300.
            File.WriteAllText(path, "{\"version\":1,\"values\":{\"coins\":{\"i\":999");
        }

        var reloaded = Open();

        Assert.Equal(300, reloaded.GetInt("coins"));
        Assert.Equal("red", reloaded.GetString("tractor"));
        Assert.False(File.Exists(dead));
        Assert.True(File.Exists(running));
        Assert.True(File.Exists(unknownShape));
        Assert.Empty(_errors);
    }

    [Fact]
    public void Each_write_goes_through_a_temporary_file_of_its_own()
    {
        var store = Open();
        var temporaries = new List<string>();
        store.BeforeReplace = temporaries.Add;

        store.SetInt("a", 1);
        store.SetInt("a", 2);
        // A second store in the same process has the same process id, so the rest of the name must
        // differ between stores as well as between writes.
        new SettingsStore(StorePath) { BeforeReplace = temporaries.Add }.SetInt("b", 1);

        Assert.Equal(3, temporaries.Distinct().Count());
        Assert.All(temporaries, t => Assert.StartsWith($"{StorePath}.{Environment.ProcessId}.", t, StringComparison.Ordinal));
        // A successful replace uses the temporary file up, so nothing is left to clean.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void A_crash_between_writing_the_temporary_file_and_the_rename_leaves_the_old_file_complete()
    {
        var store = Open();
        store.SetInt("coins", 300);
        store.SetString("tractor", "red");
        var before = File.ReadAllBytes(StorePath);
        string? tempContent = null;
        // Throwing here stops the save at its most delicate point: the new content is complete in
        // the temporary file but the settings file is untouched.
        store.BeforeReplace = temp =>
        {
            tempContent = File.ReadAllText(temp);
            throw new IOException("power cut");
        };

        store.SetInt("coins", 450);
        store.SetString("tractor", "blue");

        // The hook ran twice and tempContent is from the tractor save. It still contains 450
        // because a save writes all the settings held in memory, including the change that failed
        // before.
        Assert.Contains("450", tempContent, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(StorePath));
        // Opened without the error callback, so the count below covers only the store whose saves
        // failed.
        var afterCrash = new SettingsStore(StorePath);
        Assert.Equal(300, afterCrash.GetInt("coins"));
        Assert.Equal("red", afterCrash.GetString("tractor"));
        // Two saves failed in a row but only the first is reported.
        Assert.Single(_errors);
        Assert.Contains("power cut", _errors[0], StringComparison.Ordinal);

        // The store kept the changes in memory; the next write that gets through saves them all.
        store.BeforeReplace = null;
        store.SetInt("fuel", 80);
        var recovered = Open();
        Assert.Equal(450, recovered.GetInt("coins"));
        Assert.Equal("blue", recovered.GetString("tractor"));
        Assert.Equal(80, recovered.GetInt("fuel"));
    }

    [Fact]
    public void Rewriting_an_unsaved_value_still_saves_it()
    {
        var store = Open();
        store.BeforeReplace = _ => throw new IOException("disk full");
        store.SetInt("coins", 10);
        store.BeforeReplace = null;

        // The value equals the one in memory, yet the file lacks it. A store that skips unchanged
        // values must not do so while a save is outstanding.
        store.SetInt("coins", 10);

        Assert.Equal(10, Open().GetInt("coins"));
    }

    [Fact]
    public void A_value_of_the_wrong_type_reads_as_the_default_and_is_reported_once_per_key()
    {
        Directory.CreateDirectory(_folder);
        // Texts sit under "s" and numbers under "i", so v_Cash and Crop each hold the opposite
        // type to the one read below.
        File.WriteAllText(StorePath, """
            {"version": 1, "values": {"v_Cash": {"s": "5000"}, "Crop": {"i": 2}, "tractor": {"s": "red"}}}
            """);
        var store = Open();

        // 300 mistyped reads stand for a game loop asking every frame; without the once-per-key
        // rule the log would get 300 lines.
        for (var frame = 0; frame < 100; frame++)
        {
            Assert.Equal(0, store.GetInt("v_Cash"));
            Assert.Equal(750, store.GetInt("v_Cash", 750));
            Assert.Equal("Wheat", store.GetString("Crop", "Wheat"));
        }

        Assert.Equal("red", store.GetString("tractor"));
        Assert.Equal(2, _errors.Count);
        // The message quotes the default of the first bad read, 0; the later read with 750 adds no
        // second report.
        Assert.Contains("\"v_Cash\" holds a text where a whole number is expected; reading it as 0", _errors[0], StringComparison.Ordinal);
        Assert.Contains("\"Crop\" holds a whole number where a text is expected; reading it as \"Wheat\"", _errors[1], StringComparison.Ordinal);

        // Writing the right type mends the key.
        store.SetInt("v_Cash", 5000);
        Assert.Equal(5000, Open().GetInt("v_Cash"));
    }

    [Fact]
    public void A_change_that_would_make_the_file_larger_than_the_limit_is_refused_and_the_old_file_kept()
    {
        var store = Open();
        store.SetInt("coins", 300);
        store.SetString("note", "short");
        var before = File.ReadAllBytes(StorePath);
        // Each x takes one byte in UTF-8, so the text alone fills the limit and the JSON around it
        // goes over.
        var huge = new string('x', (int)SettingsStore.MaxFileBytes);

        store.SetString("note", huge);
        store.SetString("other", huge);

        Assert.Equal(before, File.ReadAllBytes(StorePath));
        // A refused change is also undone in memory, unlike a failed save, which keeps the new
        // value for the next attempt. Otherwise the oversized text would block later saves too.
        Assert.Equal("short", store.GetString("note"));
        Assert.False(store.HasKey("other"));
        Assert.Equal(2, _errors.Count);
        Assert.All(_errors, e => Assert.Contains("over the limit", e, StringComparison.Ordinal));
        Assert.Contains("\"note\"", _errors[0], StringComparison.Ordinal);

        // A file just under the limit is written and read back.
        store.SetString("note", new string('y', (int)SettingsStore.MaxFileBytes - 200));
        // The 200 bytes left free hold the JSON syntax, the keys and the coins entry.
        Assert.Equal((int)SettingsStore.MaxFileBytes - 200, Open().GetString("note").Length);
        Assert.Equal(2, _errors.Count);
    }

    [Fact]
    public void A_save_problem_is_told_once_per_run_and_cleared_when_a_save_gets_through()
    {
        var store = Open();
        Assert.Null(store.SaveProblem);
        Assert.False(store.TakeSaveProblemNotice());

        store.BeforeReplace = _ => throw new IOException("No space left on device");
        store.SetInt("coins", 10);
        store.SetInt("coins", 20);

        Assert.NotNull(store.SaveProblem);
        // Taking the notice uses it up, so the player is told once even though SaveProblem stays
        // set.
        Assert.True(store.TakeSaveProblemNotice());
        Assert.False(store.TakeSaveProblemNotice());
        Assert.Contains("No space left on device", Assert.Single(_errors), StringComparison.Ordinal);

        store.BeforeReplace = null;
        store.SetInt("fuel", 1);
        Assert.Null(store.SaveProblem);
        Assert.Equal(20, Open().GetInt("coins"));

        store.BeforeReplace = _ => throw new IOException("No space left on device");
        store.SetInt("coins", 30);
        Assert.NotNull(store.SaveProblem);
        // A new failure after a good save sets SaveProblem and logs again, giving two errors, but
        // the notice was spent earlier in this run and does not return.
        Assert.False(store.TakeSaveProblemNotice());
        Assert.Equal(2, _errors.Count);
    }

    [Theory]
    [InlineData("/data/xdg", "/data/xdg/farmstead")]
    [InlineData(null, "/home/farmer/.local/share/farmstead")]
    [InlineData("", "/home/farmer/.local/share/farmstead")]
    [InlineData("relative/data", "/home/farmer/.local/share/farmstead")]
    public void The_default_data_folder_honours_XDG_DATA_HOME(string? xdgDataHome, string expected)
    {
        // The environment lookup and home folder are passed in, so the result does not depend on
        // the machine. Null, empty and relative values fall back to .local/share under the home
        // folder; only the absolute path is used.
        var folder = SettingsStore.DefaultDataFolder(
            name => name == "XDG_DATA_HOME" ? xdgDataHome : null,
            "/home/farmer");

        Assert.Equal(expected, folder);
    }
}
