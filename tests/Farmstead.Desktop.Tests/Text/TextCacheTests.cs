using Farmstead.Desktop.Text;

namespace Farmstead.Desktop.Tests.Text;

public sealed class TextCacheTests : IClassFixture<RasterizerFixture>
{
    private readonly TextRasterizer _rasterizer;

    public TextCacheTests(RasterizerFixture fixture)
    {
        _rasterizer = fixture.Rasterizer;
    }

    [Fact]
    public void Equal_requests_get_the_same_bitmap()
    {
        var cache = new TextCache(_rasterizer);

        var first = cache.Get(new TextRequest("खेती", 24f, Bold: true));
        var again = cache.Get(new TextRequest("खेती", 24f, Bold: true));
        var other = cache.Get(new TextRequest("खेती", 24f));

        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.Equal(2, cache.Count);
        Assert.Equal(_rasterizer.Measure(new TextRequest("खेती", 24f)), cache.Measure(new TextRequest("खेती", 24f)));
    }

    [Fact]
    public void The_least_recently_used_bitmap_leaves_first_and_is_reported()
    {
        var cache = new TextCache(_rasterizer, capacity: 2);
        var evicted = new List<string>();
        cache.Evicted += (request, _) => evicted.Add(request.Text);
        var a = new TextRequest("a", 16f);

        cache.Get(a);
        cache.Get(new TextRequest("b", 16f));
        cache.Get(a);
        cache.Get(new TextRequest("c", 16f));
        Assert.Equal(["b"], evicted);
        Assert.Equal(2, cache.Count);

        cache.Clear();
        Assert.Equal(["b", "c", "a"], evicted);
        Assert.Equal(0, cache.Count);
    }
}
