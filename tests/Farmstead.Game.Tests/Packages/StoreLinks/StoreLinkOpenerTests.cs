/*
 * Checks which addresses StoreLinkOpener passes to the desktop's opener program, and how. No
 * program is started: Record takes the place of the process starter and keeps each
 * ProcessStartInfo in _started. The tests then look at that list for what would have run and at
 * the host's log for what was refused or failed.
 */
using System.Diagnostics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Packages.StoreLinks;

namespace Farmstead.Game.Tests.Packages.StoreLinks;

public sealed class StoreLinkOpenerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<ProcessStartInfo> _started = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(DesktopSystem.Linux, "xdg-open")]
    [InlineData(DesktopSystem.MacOS, "open")]
    [InlineData(DesktopSystem.Windows, "explorer.exe")]
    public void The_address_goes_to_the_systems_opener_as_one_argument_without_a_shell(DesktopSystem system, string program)
    {
        // The ampersand and semicolon would split the command if a shell read it. The spaces are
        // escaped before the call because an address with a raw space is refused.
        const string address = "https://play.google.com/store/apps/details?id=com.example.farm&hl=en;rm -rf ~";
        Opener(system).Open(address.Replace(" ", "%20", StringComparison.Ordinal));

        var start = Assert.Single(_started);
        Assert.Equal(program, start.FileName);
        Assert.False(start.UseShellExecute);
        // Arguments must stay empty because ProcessStartInfo takes either that string or
        // ArgumentList, and only the list keeps the address as one argument without quoting.
        Assert.Equal("", start.Arguments);
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.example.farm&hl=en;rm%20-rf%20~"], start.ArgumentList);
    }

    /// <summary>
    /// The details and developer forms of market: keep their query and only change their front
    /// part; a plain web address passes unchanged.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=com.example.farm", "https://play.google.com/store/apps/details?id=com.example.farm")]
    [InlineData("market://developer?id=Example+Studio", "https://play.google.com/store/apps/developer?id=Example+Studio")]
    [InlineData("http://example.com/farm", "http://example.com/farm")]
    public void Store_app_links_open_as_the_stores_web_page(string address, string opened)
    {
        Opener(DesktopSystem.Linux).Open(address);
        Assert.Equal([opened], Assert.Single(_started).ArgumentList);
    }

    /// <summary>
    /// The web scheme alone is not enough, as the address with a space shows, nor is market: with
    /// an unlisted action. An address like --help could be taken by the program as an option.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/game.apk")]
    [InlineData("market://install?id=x")]
    [InlineData("https://example.com/a b")]
    [InlineData("--help")]
    [InlineData("")]
    public void Any_other_address_is_refused_and_logged_and_starts_nothing(string address)
    {
        Opener(DesktopSystem.Linux).Open(address);
        Assert.Empty(_started);
        Assert.True(_host.Log.Contains("Not opening address"));
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_and_the_game_goes_on()
    {
        // Process.Start throws this exception when the program is missing. Open has to catch it,
        // as it would otherwise end the test here.
        var opener = new StoreLinkOpener(_host.Log, _ => throw new System.ComponentModel.Win32Exception("no such program"), DesktopSystem.Linux);
        opener.Open("https://example.com");
        Assert.True(_host.Log.Contains("Could not start xdg-open"));

        new StoreLinkOpener(_host.Log, null, DesktopSystem.Other).Open("https://example.com");
        Assert.True(_host.Log.Contains("no known program"));
    }

    [Fact]
    public void Installed_it_serves_the_engines_open_address_call()
    {
        StoreLinkOpener.Install(_host.World, Record, DesktopSystem.MacOS);
        // OpenURL is static and is given no opener, so the recorded start proves that Install
        // connected the two.
        Application.OpenURL("https://example.com/more-games");
        Assert.Equal("open", Assert.Single(_started).FileName);
    }

    private StoreLinkOpener Opener(DesktopSystem system) => new(_host.Log, Record, system);

    private Process? Record(ProcessStartInfo start)
    {
        // Returning null is within the contract of Process.Start, so the opener must cope with
        // having no process to hold.
        _started.Add(start);
        return null;
    }
}
