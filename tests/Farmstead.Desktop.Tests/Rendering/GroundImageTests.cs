using System.Numerics;
using Farmstead.Desktop.Rendering;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Desktop.Tests.Rendering;

/// <summary>A flat surface's picture worked out on the CPU, as the layer's quad will show it.</summary>
public sealed class GroundImageTests
{
    // Top left red, top right green, bottom left blue, bottom right white (image row 0 is the top).
    private static readonly Texture2D Quarters = new(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255], "quarters") { wrapMode = TextureWrapMode.Clamp };

    [Theory]
    [InlineData(-2.5f, 2.5f, 0xF800)]
    [InlineData(2.5f, 2.5f, 0x07E0)]
    [InlineData(-2.5f, -2.5f, 0x001F)]
    [InlineData(2.5f, -2.5f, 0xFFFF)]
    public void Each_spot_of_the_layer_has_the_colour_the_surface_shows_there(float x, float z, int expected)
    {
        // The plane's texture coordinates: u along X, v along Z, v = 1 (the image's top) at +Z.
        const int side = 40;
        var chain = GroundImage.Bake(Primitives.Plane, new Material { mainTexture = Quarters }, new Vector2(-5f, -5f), new Vector2(10f, 10f), side, side, GroundImage.Levels(side, side))!;

        // The layer's rows run along Z from its near edge, as the quad samples them.
        var col = (int)((x + 5f) / 10f * side);
        var row = (int)((z + 5f) / 10f * side);
        var texel = chain[(row * side) + col];
        // Within a step or two of each channel: the texel's centre is a hair off the pixel's.
        Assert.True(Math.Abs((texel >> 11) - (expected >> 11)) <= 2 && Math.Abs(((texel >> 5) & 63) - ((expected >> 5) & 63)) <= 4 && Math.Abs((texel & 31) - (expected & 31)) <= 2,
            $"texel {texel:X4} at ({x}, {z}), expected about {expected:X4}");
    }

    [Fact]
    public void The_smaller_levels_follow_and_the_material_colour_tints()
    {
        const int side = 8;
        var white = new Material { mainTexture = null, color = new Color(1f, 0f, 0f) };
        var chain = GroundImage.Bake(Primitives.Plane, white, new Vector2(-5f, -5f), new Vector2(10f, 10f), side, side, GroundImage.Levels(side, side))!;

        Assert.Equal(64 + 16 + 4 + 1, chain.Length);
        Assert.All(chain, texel => Assert.Equal(0xF800, texel));
    }

    [Fact]
    public void A_surface_whose_texture_does_not_run_evenly_across_it_is_left_to_the_painter()
    {
        var bent = new Mesh(Primitives.Plane);
        var uv = bent.uv.ToArray();
        uv[5] += new Vector2(0.3f, 0f);
        bent.uv = uv;

        Assert.Null(GroundImage.Bake(bent, new Material(), new Vector2(-5f, -5f), new Vector2(10f, 10f), 16, 16, 5));
        Assert.Null(GroundImage.Bake(Primitives.Sphere, new Material(), new Vector2(-0.5f, -0.5f), Vector2.One, 16, 16, 5));
    }
}
