/*
 * Checks that bad settings files in a host's data folder neither stop the game, change its values
 * nor leak their contents. Each test has Make write one kind of file, then calls a loader on it:
 * SettingsJsonFile directly, or PromoSettings, AdIdentifiers and AdNetworkSimulation through the
 * host's World. The outcome is read in two places, the returned value and the host's log. Where
 * Make returns false the test ends early and passes without checking anything.
 */
using System.Diagnostics;
using System.Text.Json;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Packages;
using Farmstead.Packages.Ads;

namespace Farmstead.Game.Tests.Packages;

/// <summary>The deployment's and the tester's settings files in the data folder, read safely or not at all.</summary>
public sealed class SettingsJsonFileTests : IDisposable
{
    // Stands for a deployment's identifier: it must never reach the log, whatever is wrong with the file.
    private const string Secret = "ca-app-pub-0000-kept-private";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the log counted in a test holds
    /// only what that case wrote.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private IEnumerable<LogEntry> Errors => _host.Log.Recent.Where(e => e.Level == LogLevel.Error);

    [Theory]
    [InlineData("a named pipe", "named pipe")]
    [InlineData("a folder", "folder")]
    [InlineData("a file over the limit", "over the limit")]
    [InlineData("an array", "not a JSON object")]
    [InlineData("broken JSON", "not valid JSON")]
    [InlineData("a good file", null)]
    [InlineData("a good file with a byte-order mark", null)]
    [InlineData("nothing", null)]
    public void Only_a_small_JSON_object_is_taken_and_anything_else_is_one_log_line_without_its_contents(string what, string? reason)
    {
        // The name is arbitrary, since the reader is handed a full path; the later tests must use
        // the real file names because their loaders look those up themselves.
        var path = Path.Combine(_host.DataFolder, "subject.json");
        if (!Make(path, what))
        {
            return;
        }

        var read = SettingsJsonFile.ReadObject(path, _host.Log, "using the built-in values");

        var good = what.StartsWith("a good file", StringComparison.Ordinal);
        // One comparison covers both directions: a good file must give an object, and the rest, a
        // missing file included, must give null.
        Assert.Equal(good, read is not null);
        if (good)
        {
            Assert.Equal(Secret, read!.Value.GetProperty("AppId").GetString());
        }

        // A null reason covers the good files and the missing one. A missing file is normal, so it
        // gives no object but logs no error either.
        if (reason is null)
        {
            Assert.Empty(Errors);
            return;
        }

        // Single fails on a second error as well as on none, so one bad file may cost exactly one
        // line. That line names the path and the reason and ends with the caller's own fallback
        // text.
        var line = Assert.Single(Errors).Message;
        Assert.Contains(path, line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.EndsWith("using the built-in values", line, StringComparison.Ordinal);
        Assert.DoesNotContain(Secret, line, StringComparison.Ordinal);
    }

    [Fact]
    public void Only_string_values_are_taken_as_strings()
    {
        var path = Path.Combine(_host.DataFolder, "subject.json");
        // The number 7 and the nested object are dropped rather than converted or searched, while
        // the empty string is kept because it is still a string. Two entries remain out of four.
        File.WriteAllText(path, """{ "AppId": "app-1", "BannerUnitId": 7, "Nested": { "AppId": "no" }, "Empty": "" }""");

        var values = SettingsJsonFile.ReadStrings(path, _host.Log, "using the built-in values");

        Assert.Equal(new Dictionary<string, string> { ["AppId"] = "app-1", ["Empty"] = "" }, values);
    }

    [Theory]
    [InlineData(PromoSettings.FileName, "a named pipe")]
    [InlineData(PromoSettings.FileName, "a file over the limit")]
    [InlineData(AdIdentifiers.FileName, "a named pipe")]
    [InlineData(AdIdentifiers.FileName, "broken JSON")]
    public void A_bad_file_leaves_the_store_values_and_the_ad_identifiers_built_in(string file, string what)
    {
        if (!Make(Path.Combine(_host.DataFolder, file), what))
        {
            return;
        }

        if (file == PromoSettings.FileName)
        {
            Assert.Equal(PromoSettings.Defaults, PromoSettings.Load(_host.World));
        }
        else
        {
            Assert.Equal(AdIdentifiers.HouseDefaults, AdIdentifiers.Load(_host.World));
        }

        Assert.Contains(Errors, e => e.Message.Contains(file, StringComparison.Ordinal));
        // This looks at entries of every level, not just errors, so a debug line quoting the file
        // would fail it too.
        Assert.DoesNotContain(_host.Log.Recent, e => e.Message.Contains(Secret, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a file over the limit")]
    public void A_bad_tester_file_leaves_the_house_ads_as_usual(string what)
    {
        if (!Make(Path.Combine(_host.DataFolder, AdIdentifiers.FileName), what))
        {
            return;
        }

        var settings = AdNetworkSimulation.For(_host.World);
        var usual = new AdSimulationSettings();

        // The values are compared one by one as tuples, so the result does not depend on how the
        // settings class defines equality.
        Assert.Equal(
            (usual.FillRate, usual.LoadLatencySeconds, usual.CloseDelaySeconds, usual.VideoSeconds, usual.ForceFailure),
            (settings.FillRate, settings.LoadLatencySeconds, settings.CloseDelaySeconds, settings.VideoSeconds, settings.ForceFailure));
        Assert.Contains(Errors, e => e.Message.Contains("house ads keep their usual behaviour", StringComparison.Ordinal));
    }

    /// <summary>Puts <paramref name="what"/> at <paramref name="path"/>; false where this system cannot make it.</summary>
    private static bool Make(string path, string what)
    {
        // Every bad file holds values that would be taken if it were read, and the secret.
        var good = JsonSerializer.Serialize(new Dictionary<string, object> { ["AppId"] = Secret, ["FillRate"] = 0.5, ["ForceFailure"] = true });
        // There is no case for "nothing": it falls through, creates no file and still returns
        // true, which is how the missing file gets tested.
        switch (what)
        {
            case "a named pipe":
                if (!OperatingSystem.IsLinux())
                {
                    return false;
                }

                // Opening a pipe that has no writer blocks, so a reader that did not check the
                // file type first would hang here instead of failing.
                using (var mkfifo = Process.Start("mkfifo", path)!)
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            // The slice drops the closing brace so that another property can follow. The padding
            // alone is MaxBytes characters long, so the whole file is above the limit whatever the
            // other values take up.
            case "a file over the limit":
                // Valid JSON, only too large: padding inside a string value.
                File.WriteAllText(path, good[..^1] + ", \"Padding\": \"" + new string('x', (int)SettingsJsonFile.MaxBytes) + "\" }");
                break;
            case "an array":
                File.WriteAllText(path, "[" + good + "]");
                break;
            case "broken JSON":
                // The secret stands unquoted where the parser gives up, so an error text that
                // quoted the input would carry it into the log.
                File.WriteAllText(path, good[..^1] + ", \"BannerUnitId\": " + Secret);
                break;
            case "a good file":
                File.WriteAllText(path, good);
                break;
            case "a good file with a byte-order mark":
                // WriteAllText without an encoding writes UTF-8 with no byte-order mark, so the
                // encoding has to be passed to get one.
                File.WriteAllText(path, good, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
                break;
        }

        return true;
    }
}
