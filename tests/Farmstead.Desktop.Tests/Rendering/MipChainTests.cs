using Farmstead.Desktop.Rendering;

namespace Farmstead.Desktop.Tests.Rendering;

/// <summary>A texture's mip chain made on the CPU, laid out as GL reads it in one upload.</summary>
public sealed class MipChainTests
{
    [Theory]
    // width, height, levels, then each level's side lengths as GL steps them (halved, never below 1).
    [InlineData(1, 1, 1, new[] { 1, 1 })]
    [InlineData(2, 2, 2, new[] { 2, 2, 1, 1 })]
    [InlineData(4, 1, 3, new[] { 4, 1, 2, 1, 1, 1 })]
    [InlineData(3, 5, 3, new[] { 3, 5, 1, 2, 1, 1 })]
    [InlineData(256, 64, 9, new[] { 256, 64, 128, 32, 64, 16, 32, 8, 16, 4, 8, 2, 4, 1, 2, 1, 1, 1 })]
    public void The_chain_holds_every_level_down_to_one_texel(int width, int height, int levels, int[] sides)
    {
        var chain = MipChain.Build(new byte[width * height * 4], width, height, out var made);

        Assert.Equal(levels, made);
        var expected = 0;
        for (var i = 0; i < sides.Length; i += 2)
        {
            expected += sides[i] * sides[i + 1] * 4;
        }

        Assert.Equal(expected, chain.Length);
    }

    [Fact]
    public void Each_level_averages_the_texels_above_it_alpha_included()
    {
        // 2x2 at level 0: red, green / blue, half see-through white.
        byte[] quarters = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 0];
        var chain = MipChain.Build(quarters, 2, 2, out _);

        Assert.Equal(quarters, chain[..16]);
        Assert.Equal(new byte[] { 128, 128, 128, 191 }, chain[16..]);
    }

    [Fact]
    public void A_one_texel_row_halves_along_its_length_only()
    {
        // 4x1: black, white, white, white.
        byte[] row = [0, 0, 0, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255];
        var chain = MipChain.Build(row, 4, 1, out _);

        Assert.Equal(new byte[] { 128, 128, 128, 255, 255, 255, 255, 255 }, chain[16..24]);
        Assert.Equal(new byte[] { 192, 192, 192, 255 }, chain[24..]);
    }
}
