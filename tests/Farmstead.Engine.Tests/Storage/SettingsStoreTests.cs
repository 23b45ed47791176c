using System.Text;

namespace Farmstead.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "farmstead-tests", "settings-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _errors = [];

    private string StorePath => Path.Combine(_folder, "settings.json");

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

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

        var second = Open();
        foreach (var (key, value) in ints)
        {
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

        foreach (var s in new[] { store, Open() })
        {
            switch (situation)
            {
                case "int key read as text":
                    Assert.Equal("none", s.GetString("coins", "none"));
                    Assert.Equal("", s.GetString("coins"));
                    break;
                case "text key read as int":
                    Assert.Equal(-5, s.GetInt("numberText", -5));
                    Assert.Equal(0, s.GetInt("numberText"));
                    break;
                default:
                    Assert.Equal(8, s.GetInt("absent", 8));
                    Assert.Equal("fallback", s.GetString("absent", "fallback"));
                    Assert.False(s.HasKey("absent"));
                    break;
            }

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
        store.DeleteKey("never-set");

        var reloaded = Open();
        Assert.True(reloaded.HasKey("a"));
        Assert.False(reloaded.HasKey("b"));
        Assert.True(reloaded.HasKey("c"));

        reloaded.DeleteAll();
        Assert.False(reloaded.HasKey("a"));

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
        Assert.False(store.HasKey("x"));

        store.SetInt("x", 1);

        Assert.Equal(1, new SettingsStore(path, _errors.Add).GetInt("x"));
        Assert.Equal(Path.GetFullPath(path), store.FilePath);
        Assert.Empty(_errors);
    }

    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x13, 0x37, 0x80, 0xC3, 0x28] },
        { "truncated JSON", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"coins\":{\"i\":12") },
        { "JSON array", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "empty file", [] },
        { "value without its type", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"coins\":12}}") },
        { "no version", Encoding.UTF8.GetBytes("{\"values\":{}}") },
        { "number too large for an int", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"coins\":{\"i\":99999999999}}}") },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_kept_aside_logged_once_and_replaced_by_an_empty_store(string kind, byte[] content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllBytes(StorePath, content);

        var store = Open();

        Assert.False(store.HasKey("coins"), kind);
        Assert.Single(_errors);
        Assert.Contains(StorePath, _errors[0], StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllBytes(StorePath + ".corrupt-1"));
        Assert.False(File.Exists(StorePath), "the bad file should have been moved, not left in place");

        store.SetInt("coins", 40);
        _errors.Clear();
        Assert.Equal(40, Open().GetInt("coins"));
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_second_corrupt_file_never_overwrites_the_first_one_kept_aside()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(StorePath, "first bad");
        Open();
        File.WriteAllText(StorePath, "second bad");
        Open();

        Assert.Equal("first bad", File.ReadAllText(StorePath + ".corrupt-1"));
        Assert.Equal("second bad", File.ReadAllText(StorePath + ".corrupt-2"));
        Assert.Equal(2, _errors.Count);
    }

    [Fact]
    public void A_byte_order_mark_from_an_editor_is_accepted()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(StorePath, "{\"version\":1,\"values\":{\"coins\":{\"i\":7}}}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(7, Open().GetInt("coins"));
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_half_written_temporary_file_is_ignored_and_removed()
    {
        var store = Open();
        store.SetInt("coins", 300);
        store.SetString("tractor", "red");
        var tempPath = StorePath + ".tmp";
        File.WriteAllText(tempPath, "{\"version\":1,\"values\":{\"coins\":{\"i\":999");

        var reloaded = Open();

        Assert.Equal(300, reloaded.GetInt("coins"));
        Assert.Equal("red", reloaded.GetString("tractor"));
        Assert.False(File.Exists(tempPath));
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_crash_between_writing_the_temporary_file_and_the_rename_leaves_the_old_file_complete()
    {
        var store = Open();
        store.SetInt("coins", 300);
        store.SetString("tractor", "red");
        var before = File.ReadAllBytes(StorePath);
        string? tempContent = null;
        store.BeforeReplace = temp =>
        {
            tempContent = File.ReadAllText(temp);
            throw new IOException("power cut");
        };

        store.SetInt("coins", 450);
        store.SetString("tractor", "blue");

        Assert.Contains("450", tempContent, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(StorePath));
        var afterCrash = new SettingsStore(StorePath);
        Assert.Equal(300, afterCrash.GetInt("coins"));
        Assert.Equal("red", afterCrash.GetString("tractor"));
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

        store.SetInt("coins", 10);

        Assert.Equal(10, Open().GetInt("coins"));
    }

    [Theory]
    [InlineData("/data/xdg", "/data/xdg/farmstead")]
    [InlineData(null, "/home/farmer/.local/share/farmstead")]
    [InlineData("", "/home/farmer/.local/share/farmstead")]
    [InlineData("relative/data", "/home/farmer/.local/share/farmstead")]
    public void The_default_data_folder_honours_XDG_DATA_HOME(string? xdgDataHome, string expected)
    {
        var folder = SettingsStore.DefaultDataFolder(
            name => name == "XDG_DATA_HOME" ? xdgDataHome : null,
            "/home/farmer");

        Assert.Equal(expected, folder);
    }
}
