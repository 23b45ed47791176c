using Farmstead.Desktop.Text;
using SkiaSharp;

namespace Farmstead.Desktop.Tests.Text;

/// <summary>
/// Writes labels in all the game's scripts as dark text on white into one PNG, to look at by eye
/// after a change to the rasteriser.
/// </summary>
internal static class TextSample
{
    public const string Mixed = "Farmstead खेती مزرعة کھیت";

    public static readonly TextRequest[] Requests =
    [
        new(Mixed, 48f),
        new(Mixed, 48f, Bold: true),
        new("क्षेत्र श्रमिक हिन्दी किसान", 40f),
        new("مزرعة 3 (Farm) ۲۰۲۵", 40f),
        new("Harvest the wheat, then deliver it to the silo before dark", 28f, MaxWidth: 420, Align: TextAlign.Center),
        new("گندم کی کٹائی کریں اور اسے گودام تک پہنچائیں", 28f, MaxWidth: 420, Align: TextAlign.Right, Direction: TextDirection.RightToLeft),
        new("अब जाकर गेहूँ अपनी ट्रॉली में लादें। फिर ट्रैक्टर को खलिहान में खड़ा करें, और मुफ़्त नकद के लिए बाद में आएँ।", 28f, MaxWidth: 420),
        new("Farmstead: شاهد فيديو واحصل على 500 من النقود (مجانًا).", 28f, MaxWidth: 420, Align: TextAlign.Right, Direction: TextDirection.RightToLeft),
        new("Level 2 (مزرعة) — ے کھیت ہے", 32f),
        new("ひらがな ok", 32f),
    ];

    public static void WritePng(TextRasterizer rasterizer, string path)
    {
        var bitmaps = Requests.Select(rasterizer.Render).ToList();
        const int gap = 12;
        var width = bitmaps.Max(b => b.Width) + (2 * gap);
        var height = bitmaps.Sum(b => b.Height + gap) + gap;
        using var sheet = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        sheet.Erase(SKColors.White);
        var top = gap;
        foreach (var bitmap in bitmaps)
        {
            for (var y = 0; y < bitmap.Height; y++)
            {
                for (var x = 0; x < bitmap.Width; x++)
                {
                    var alpha = bitmap.Rgba[(((y * bitmap.Width) + x) * 4) + 3];
                    // A faint frame shows each bitmap's bounds.
                    var edge = x == 0 || y == 0 || x == bitmap.Width - 1 || y == bitmap.Height - 1;
                    var shade = (byte)(255 - alpha);
                    sheet.SetPixel(x + gap, y + top, edge && alpha == 0 ? new SKColor(255, 200, 200) : new SKColor(shade, shade, shade));
                }
            }

            top += bitmap.Height + gap;
        }

        using var image = SKImage.FromBitmap(sheet);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
