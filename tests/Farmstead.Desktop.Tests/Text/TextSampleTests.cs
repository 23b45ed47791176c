using Farmstead.Desktop.Text;
using SkiaSharp;

namespace Farmstead.Desktop.Tests.Text;

public sealed class TextSampleTests
{
    [Fact]
    public void Sample_sheet_is_written_as_a_readable_png()
    {
        var path = Path.Combine(Path.GetTempPath(), "text_sample.png");
        using var rasterizer = new TextRasterizer(static _ => { });

        TextSample.WritePng(rasterizer, path);

        using var decoded = SKBitmap.Decode(path);
        Assert.NotNull(decoded);
        Assert.True(decoded.Width > 100 && decoded.Height > 100);
    }
}
