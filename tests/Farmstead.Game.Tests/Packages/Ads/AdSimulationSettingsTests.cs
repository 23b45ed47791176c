/*
 * Checks how the ad simulation reads its settings from a JSON file in the host's data folder. Each
 * test writes the file first and then asks AdNetworkSimulation for the settings of that host's
 * world, so the file must exist before the call.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Packages.Ads;

namespace Farmstead.Game.Tests.Packages.Ads;

/// <summary>A tester sets how the house ads behave in the data folder's ads.json.</summary>
public sealed class AdSimulationSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The property's name hides the File class inside this type, which is why the tests spell out
    /// System.IO.File.
    /// </summary>
    private string File => Path.Combine(_host.DataFolder, AdIdentifiers.FileName);

    [Fact]
    public void The_file_sets_what_it_names_and_the_rest_keeps_its_default()
    {
        System.IO.File.WriteAllText(File, """{ "FillRate": 0.25, "ForceFailure": true, "VideoSeconds": 8, "AppId": "kept for the identifiers" }""");

        var settings = AdNetworkSimulation.For(_host.World);

        Assert.Equal((0.25f, true, 8f), (settings.FillRate, settings.ForceFailure, settings.VideoSeconds));
        // Compared with a fresh settings object, so changing a default does not break the test.
        Assert.Equal((new AdSimulationSettings().LoadLatencySeconds, new AdSimulationSettings().CloseDelaySeconds), (settings.LoadLatencySeconds, settings.CloseDelaySeconds));
    }

    [Theory]
    [InlineData("{ not json", true)]
    [InlineData("""{ "FillRate": "half", "LoadLatencySeconds": -4 }""", false)]
    [InlineData("[1, 2]", true)]
    public void A_bad_file_or_bad_values_leave_the_ads_as_usual(string text, bool logged)
    {
        System.IO.File.WriteAllText(File, text);

        var settings = AdNetworkSimulation.For(_host.World);

        Assert.Equal(1f, settings.FillRate);
        Assert.False(settings.ForceFailure);
        Assert.True(settings.LoadLatencySeconds >= 0f);
        // Text that does not parse, or whose root is not an object, logs an error. A wrong type or
        // a negative number inside a valid object falls back without one.
        Assert.Equal(logged, _host.Log.Recent.Any(e => e.Level == LogLevel.Error));
    }
}
