/*
 * Checks how CommandLine.Parse reads the measuring, multisampling and asset-baking switches, and
 * how GlInfo.IsSoftware sorts renderer names. Parse returns a pair: in the cases here a good
 * command line gives options and a null error, and a bad one gives null options and a message.
 */
using Farmstead.Desktop.Hosting;
using Farmstead.Desktop.Rendering;

namespace Farmstead.Desktop.Tests.Hosting;

/// <summary>The developer switches for measuring and for the drawing profile.</summary>
public sealed class SwitchesTests
{
    /// <summary>
    /// A value may follow its switch as the next argument or after an equals sign, and its case
    /// doesn't matter. Without --msaa the choice is Auto, as the first row shows.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frame-stats" }, true, "Auto")]
    [InlineData(new[] { "--msaa", "off" }, false, "Off")]
    [InlineData(new[] { "--msaa=ON", "--frame-stats" }, true, "On")]
    [InlineData(new[] { "--msaa", "auto" }, false, "Auto")]
    public void Measuring_and_multisampling_switches_are_read(string[] args, bool stats, string msaa)
    {
        var (options, error) = CommandLine.Parse(args);
        Assert.Null(error);
        Assert.Equal(stats, options!.FrameStats);
        Assert.Equal(msaa, options.Multisampling.ToString());
    }

    [Theory]
    [InlineData("sometimes")]
    [InlineData("1")]
    public void A_bad_multisampling_choice_names_the_choices(string value)
    {
        var (options, error) = CommandLine.Parse(["--msaa", value]);
        Assert.Null(options);
        Assert.Contains("auto, on, off", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// A following switch is not taken for the folder, so "--bake-assets --frame-stats" fails just
    /// as a missing value does.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bake-assets", "out/assets" }, "out/assets", null)]
    [InlineData(new[] { "--bake-assets=baked" }, "baked", null)]
    [InlineData(new[] { "--bake-assets" }, null, "--bake-assets needs a folder")]
    [InlineData(new[] { "--bake-assets", "--frame-stats" }, null, "--bake-assets needs a folder")]
    public void The_bake_switch_needs_a_folder(string[] args, string? folder, string? problem)
    {
        var (options, error) = CommandLine.Parse(args);
        Assert.Equal(problem, error);
        // Options are null in the failing rows, so the null-conditional read yields the null
        // folder those rows expect.
        Assert.Equal(folder, options?.BakeAssetsTo);
    }

    /// <summary>
    /// The names are matched inside longer strings, version details included, and a null name
    /// counts as not software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData(null, false)]
    public void Software_rasterisers_are_known_by_their_names(string? renderer, bool software) =>
        Assert.Equal(software, GlInfo.IsSoftware(renderer));
}
