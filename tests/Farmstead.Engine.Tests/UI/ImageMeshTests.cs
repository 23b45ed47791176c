/*
 * Checks the triangles an Image produces for its filled, sliced and plain forms. Each test places
 * one image through UiFixture, draws it and compares covered area, bounds or texture coordinates
 * in screen pixels, where Y grows downwards. Area and bounds are checked together for fills, since
 * a wrong shape can match one of them by chance. Only the first VertexCount entries of the vertex
 * array are read.
 */
using System.Numerics;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;

namespace Farmstead.Engine.Tests.UI;

public sealed class ImageMeshTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    // A 200x100 image at (100, 100); bounds are what the fill covers, in screen pixels.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.5f, 0.5f, 100, 100, 200, 200)]
    [InlineData(FillMethod.Horizontal, 1, 0.5f, 0.5f, 200, 100, 300, 200)]
    [InlineData(FillMethod.Vertical, 0, 0.25f, 0.25f, 100, 175, 300, 200)]
    [InlineData(FillMethod.Vertical, 1, 0.25f, 0.25f, 100, 100, 300, 125)]
    [InlineData(FillMethod.Horizontal, 0, 1.5f, 1f, 100, 100, 300, 200)]
    [InlineData(FillMethod.Radial360, 2, 0.25f, 0.25f, 200, 100, 300, 150)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 0.5f, 100, 100, 200, 200)]
    [InlineData(FillMethod.Radial360, 0, 1f, 1f, 100, 100, 300, 200)]
    [InlineData(FillMethod.Radial360, 1, 0.125f, 0.125f, 200, 150, 300, 200)]
    public void Filled_image_covers_the_fill_fraction(FillMethod method, int origin, float amount, float fraction, float xMin, float yMin, float xMax, float yMax)
    {
        var image = Filled(method, origin, amount);
        var tris = (UiTriangles)Assert.Single(_ui.Draw());

        MeshAssert.CounterClockwise(tris);
        Assert.Equal(fraction * 200f * 100f, MeshAssert.Area(tris), 1);
        var positions = tris.Vertices.Take(tris.VertexCount).Select(v => v.Position).ToArray();
        Assert.Equal(xMin, positions.Min(p => p.X), 3);
        Assert.Equal(yMin, positions.Min(p => p.Y), 3);
        Assert.Equal(xMax, positions.Max(p => p.X), 3);
        Assert.Equal(yMax, positions.Max(p => p.Y), 3);
        // The property stores the clamped amount, so 1.5 reads back as 1.
        Assert.Equal(Mathf.Clamp01(amount), image.fillAmount);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0f)]
    [InlineData(FillMethod.Radial360, 0f)]
    [InlineData(FillMethod.Radial360, -1f)]
    public void Empty_fill_draws_nothing(FillMethod method, float amount)
    {
        var image = Filled(method, 0, amount);
        // A negative amount clamps to 0, and an empty fill adds no command at all, not one without
        // vertices.
        Assert.Equal(0f, image.fillAmount);
        Assert.Empty(_ui.Draw());
    }

    [Fact]
    public void Counter_clockwise_radial_fill_sweeps_the_other_way()
    {
        var image = Filled(FillMethod.Radial360, 2, 0.25f);
        image.fillClockwise = false;
        var tris = (UiTriangles)Assert.Single(_ui.Draw());
        var positions = tris.Vertices.Take(tris.VertexCount).Select(v => v.Position).ToArray();
        // From the top, a clockwise quarter covers the right half of the upper part; reversed, it
        // covers x 100 to 200 and still stops at the centre height of 150.
        Assert.Equal(100f, positions.Min(p => p.X), 3);
        Assert.Equal(200f, positions.Max(p => p.X), 3);
        Assert.Equal(150f, positions.Max(p => p.Y), 3);
    }

    [Fact]
    public void Filled_texture_coordinates_follow_the_cut()
    {
        Filled(FillMethod.Horizontal, 0, 0.5f);
        var tris = (UiTriangles)Assert.Single(_ui.Draw());
        // The texture is cut along with the shape, not squeezed into it: half the width shows U
        // from 0 to 0.5, while V still reaches 1.
        Assert.Equal(0.5f, tris.Vertices.Take(tris.VertexCount).Max(v => v.Uv.X), 4);
        Assert.Equal(1f, tris.Vertices.Take(tris.VertexCount).Max(v => v.Uv.Y), 4);
    }

    [Fact]
    public void Sprite_region_maps_to_uvs_with_v_zero_at_the_top()
    {
        var texture = new Texture2D(32, 32);
        var image = _ui.Panel("img", 100, 100, 64, 64);
        // The region is in texture pixels measured from the top: x 16 to 32 of 32 gives U 0.5 to
        // 1, and y 0 to 8 gives V 0 to 0.25.
        image.sprite = new Sprite(texture, new Rect(16, 0, 16, 8));
        var tris = (UiTriangles)Assert.Single(_ui.Draw());

        Assert.Same(texture, tris.Texture);
        // Single also requires that just one triangle uses this corner, so the quad's diagonal
        // must join the other two corners.
        var topLeft = tris.Vertices.Take(tris.VertexCount).Single(v => v.Position == new Vector2(100, 100));
        Assert.Equal(new Vector2(0.5f, 0f), topLeft.Uv);
        var bottomRight = tris.Vertices.Take(tris.VertexCount).First(v => v.Position == new Vector2(164, 164));
        Assert.Equal(new Vector2(1f, 0.25f), bottomRight.Uv);
    }

    [Fact]
    public void Sliced_image_keeps_its_corners_at_border_size()
    {
        var texture = new Texture2D(32, 32);
        var image = _ui.Panel("box", 100, 100, 200, 100);
        // The Y component, 4, is the bottom border and W, 12, the top one; X and Z are the sides,
        // both 8 here.
        image.sprite = new Sprite(texture, border: new Vector4(8, 4, 8, 12));
        image.type = ImageType.Sliced;
        var tris = (UiTriangles)Assert.Single(_ui.Draw());

        // Nine slices of two triangles each.
        Assert.Equal(9 * 6, tris.VertexCount);
        MeshAssert.CounterClockwise(tris);
        Assert.Equal(200f * 100f, MeshAssert.Area(tris), 1);
        var vertices = tris.Vertices.Take(tris.VertexCount).ToArray();
        // The inner corner of the top-left slice: 8 px in from the left and 12 px down, as in the sprite.
        var inner = vertices.First(v => v.Position == new Vector2(108, 112));
        Assert.Equal(new Vector2(8f / 32f, 12f / 32f), inner.Uv);
        // The opposite inner corner lies 8 px from the right edge and 4 px above the bottom, which
        // is (24, 28) in the 32 px sprite.
        var innerBottomRight = vertices.First(v => v.Position == new Vector2(292, 196));
        Assert.Equal(new Vector2(24f / 32f, 28f / 32f), innerBottomRight.Uv);
    }

    [Fact]
    public void Sliced_borders_shrink_when_the_image_is_smaller_than_them()
    {
        var image = _ui.Panel("box", 0, 0, 10, 10);
        // Opposite borders need 20 px but the image has 10, so each shrinks to 5.
        image.sprite = new Sprite(new Texture2D(32, 32), border: new Vector4(10, 10, 10, 10));
        image.type = ImageType.Sliced;
        var tris = (UiTriangles)Assert.Single(_ui.Draw());
        Assert.Equal(100f, MeshAssert.Area(tris), 2);
        // The shrunken borders meet, leaving the middle row and column with no size. Those slices
        // are left out and the four corners remain.
        Assert.Equal(4 * 6, tris.VertexCount);
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprite_in_its_rect()
    {
        var image = _ui.Panel("icon", 100, 100, 100, 100);
        image.sprite = new Sprite(new Texture2D(40, 20));
        image.preserveAspect = true;
        var tris = (UiTriangles)Assert.Single(_ui.Draw());
        var positions = tris.Vertices.Take(tris.VertexCount).Select(v => v.Position).ToArray();
        // A 40 by 20 sprite fits the width of 100 at a height of 50, leaving 25 px free above and
        // below.
        Assert.Equal((100f, 125f, 200f, 175f), (positions.Min(p => p.X), positions.Min(p => p.Y), positions.Max(p => p.X), positions.Max(p => p.Y)));
    }

    /// <summary>
    /// Every fill test uses this 200 by 100 image; its unequal sides expose a mix-up of the axes.
    /// No sprite is set.
    /// </summary>
    private Image Filled(FillMethod method, int origin, float amount)
    {
        var image = _ui.Panel("fill", 100, 100, 200, 100);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        return image;
    }
}
