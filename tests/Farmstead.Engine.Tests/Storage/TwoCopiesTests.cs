/*
 * Checks who may save when several game copies share a data folder. The main test drives helper
 * processes through SaveWriter with short text commands and waits for each reply, so the steps of
 * the processes happen in a fixed order. The other two tests take the same rule apart inside one
 * process: DataFolderClaim decides who owns the folder, and a SettingsStore given a reason not to
 * save works from memory.
 */
namespace Farmstead.Engine.Tests.Storage;

/// <summary>
/// Two copies of the game on one data folder, as two real processes: the first owns the folder for
/// its whole run; the second says so in one line, keeps its changes in memory and touches nothing
/// of the first's; once the first has gone, the next start owns the folder and clears what the first
/// left behind.
/// </summary>
public sealed class TwoCopiesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "farmstead-tests", "copies-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs before each test body, so the claim test, which writes no settings, also starts with an
    /// existing folder.
    /// </summary>
    public TwoCopiesTests() => Directory.CreateDirectory(_folder);

    private string StorePath => Path.Combine(_folder, "settings.json");

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void The_second_copy_runs_without_saving_and_leaves_the_first_copys_files_alone()
    {
        using var first = SaveWriter.Start("hold", _folder);
        Assert.Equal("owner true", first.ReadUntil("owner"));
        first.Send("set cash 100");
        // The bytes may be read only after the acknowledgement; before it, the save could still be
        // under way in the other process.
        first.ReadUntil("ack");
        var savedByFirst = File.ReadAllBytes(StorePath);
        // As if the first copy were half way through its next save.
        var firstsTemporary = $"{StorePath}.{first.Id}.1000.tmp";
        File.WriteAllText(firstsTemporary, "{\"version\":1,\"val");

        using (var second = SaveWriter.Start("hold", _folder))
        {
            Assert.Equal("owner false", second.ReadUntil("owner"));
            second.Send("get cash");
            // Not owning the folder does not stop the second copy from loading what the first has
            // saved.
            Assert.Equal("value 100", second.ReadUntil("value"));
            second.Send("set cash 999");
            second.ReadUntil("ack");
            second.Send("set extra 5");
            second.ReadUntil("ack");
            second.Send("get extra");
            // The value comes from the second copy's memory; the byte comparison further down
            // shows that it never reached the file.
            Assert.Equal("value 5", second.ReadUntil("value"));
            second.Send("notice");
            Assert.StartsWith("notice True another copy", second.ReadUntil("notice"), StringComparison.Ordinal);
            // The notice is given once per run, so asking again answers False.
            second.Send("notice");
            Assert.StartsWith("notice False", second.ReadUntil("notice"), StringComparison.Ordinal);
            second.Send("quit");
            second.Finish();

            // Read after Finish, so lines printed up to the exit are counted. Two refused saves
            // and two notices must still add up to one log line.
            var said = second.Lines.Where(l => l.StartsWith("log ", StringComparison.Ordinal)).ToList();
            Assert.True(said.Count == 1, "the second copy should say one line:\n" + string.Join("\n", said));
            Assert.Contains("another copy of the game is using the data folder", said[0], StringComparison.Ordinal);
        }

        Assert.Equal(savedByFirst, File.ReadAllBytes(StorePath));
        Assert.True(File.Exists(firstsTemporary), "the second copy removed the first copy's temporary file");

        // The first copy can still save after the second has come and gone, so the second's exit
        // did not take the claim away.
        first.Send("set cash 150");
        first.ReadUntil("ack");
        first.Send("quit");
        first.Finish();

        using var after = SaveWriter.Start("hold", _folder);
        Assert.Equal("owner true", after.ReadUntil("owner"));
        after.Send("get cash");
        Assert.Equal("value 150", after.ReadUntil("value"));
        after.Send("get extra");
        // "extra" was set only in the second copy, so its absence shows that those changes ended
        // with that process.
        Assert.Equal("absent", after.ReadUntil("absent"));
        after.Send("quit");
        after.Finish();
        // The leftover was kept while its writer ran; now the process is gone and the new owner
        // removes it on starting.
        Assert.False(File.Exists(firstsTemporary), "the first copy's leftover should go once it has exited");
        Assert.DoesNotContain(after.Lines, l => l.StartsWith("log", StringComparison.Ordinal));
    }

    [Fact]
    public void A_claim_is_the_folders_until_it_is_released_and_a_second_one_says_why_not()
    {
        // The block form matters: the claim has to be released at its closing brace, before the
        // folder is claimed again below.
        using (var owner = DataFolderClaim.Acquire(_folder))
        {
            Assert.True(owner.IsOwner);
            Assert.Null(owner.Problem);

            // The claim also excludes a second one from the same process, and a refusal comes back
            // as an object with a Problem, not as an exception.
            using var second = DataFolderClaim.Acquire(_folder);
            Assert.False(second.IsOwner);
            Assert.Contains(_folder, second.Problem, StringComparison.Ordinal);
            Assert.Contains("runs without saving", second.Problem, StringComparison.Ordinal);
        }

        using var next = DataFolderClaim.Acquire(_folder);
        Assert.True(next.IsOwner);
    }

    [Fact]
    public void A_store_that_may_not_save_reads_the_file_and_never_writes_moves_or_removes_anything()
    {
        var owner = new SettingsStore(StorePath);
        owner.SetInt("cash", 100);
        // Trailing text makes the JSON invalid, tempting the store to set the file aside under a
        // "corrupt-" name.
        File.AppendAllText(StorePath, "garbage after the end");
        var damaged = File.ReadAllBytes(StorePath);
        // No process has this id, so a store that may save would delete the file as a dead
        // writer's.
        var leftover = StorePath + ".999999999.1.tmp";
        File.WriteAllText(leftover, "a dead writer's");
        var errors = new List<string>();

        var copy = new SettingsStore(StorePath, errors.Add, savingDisabledBecause: "another copy of the game is using this data folder");
        copy.SetInt("cash", 5);
        copy.SetString("tractor", "blue");
        // DeleteAll clears the copy's memory only; the fuel value set after it is still readable.
        copy.DeleteAll();
        copy.SetInt("fuel", 1);

        Assert.Equal(damaged, File.ReadAllBytes(StorePath));
        Assert.True(File.Exists(leftover));
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
        Assert.Equal(1, copy.GetInt("fuel"));
        Assert.Equal("another copy of the game is using this data folder", copy.SaveProblem);
        Assert.True(copy.TakeSaveProblemNotice());
        // Four refused changes and a damaged file together produce a single message.
        Assert.Single(errors);
    }
}
