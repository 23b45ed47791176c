/*
 * Reads the alpha bytes of a rendered TextBitmap so that tests can tell how much ink there is and
 * where. A pixel takes four bytes with alpha last, row after row: in a bitmap 10 wide, column 2 of
 * row 1 has its alpha at (10 + 2) * 4 + 3 = 51.
 */
using Farmstead.Desktop.Text;

namespace Farmstead.Desktop.Tests.Text;

/// <summary>Reads where a rendered label put its ink.</summary>
internal static class Ink
{
    /// <summary>
    /// Counts each pixel with alpha above 0, however faint, so soft edges count as much as solid
    /// strokes.
    /// </summary>
    public static int Pixels(TextBitmap bitmap)
    {
        var count = 0;
        for (var i = 3; i < bitmap.Rgba.Length; i += 4)
        {
            if (bitmap.Rgba[i] > 0)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Total coverage left of column <paramref name="x"/> and from it on.</summary>
    public static (long Left, long Right) SplitAt(TextBitmap bitmap, int x)
    {
        long left = 0;
        long right = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var column = 0; column < bitmap.Width; column++)
            {
                var alpha = bitmap.Rgba[(((y * bitmap.Width) + column) * 4) + 3];
                // Column x itself belongs to the right side, so an x of 0 puts all the ink there.
                if (column < x)
                {
                    left += alpha;
                }
                else
                {
                    right += alpha;
                }
            }
        }

        return (left, right);
    }

    /// <summary>First and last columns with any ink; (-1, -1) when there is none.</summary>
    public static (int First, int Last) Columns(TextBitmap bitmap)
    {
        var first = -1;
        var last = -1;
        for (var column = 0; column < bitmap.Width; column++)
        {
            for (var y = 0; y < bitmap.Height; y++)
            {
                if (bitmap.Rgba[(((y * bitmap.Width) + column) * 4) + 3] > 0)
                {
                    if (first < 0)
                    {
                        first = column;
                    }

                    last = column;
                    // One inked pixel settles the column, so its other rows are skipped.
                    break;
                }
            }
        }

        return (first, last);
    }
}
