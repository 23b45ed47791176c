using System.Numerics;
using Farmstead.Engine.Rendering;

namespace Farmstead.Engine.UI;

/// <summary>Small white textures the UI draws tinted: a rounded box for overlay buttons, a drop-down arrow.</summary>
internal static class UiTextures
{
    private const int BoxSize = 16;
    private const float Radius = 6f;

    private static Sprite? _roundedBox;
    private static Sprite? _arrow;

    /// <summary>Nine-slice sprite with 6 px rounded corners.</summary>
    public static Sprite RoundedBox => _roundedBox ??= MakeRoundedBox();

    /// <summary>A downward-pointing triangle.</summary>
    public static Sprite Arrow => _arrow ??= MakeArrow();

    private static Sprite MakeRoundedBox()
    {
        var rgba = new byte[BoxSize * BoxSize * 4];
        for (var y = 0; y < BoxSize; y++)
        {
            for (var x = 0; x < BoxSize; x++)
            {
                // Distance outside the inner square whose corners are the corner circles' centres.
                var dx = Math.Max(0f, Math.Max(Radius - (x + 0.5f), (x + 0.5f) - (BoxSize - Radius)));
                var dy = Math.Max(0f, Math.Max(Radius - (y + 0.5f), (y + 0.5f) - (BoxSize - Radius)));
                var coverage = Mathf.Clamp01(Radius - MathF.Sqrt((dx * dx) + (dy * dy)) + 0.5f);
                Put(rgba, x, y, coverage);
            }
        }

        return new Sprite(new Texture2D(BoxSize, BoxSize, rgba, "ui-rounded-box"), border: new Vector4(Radius), name: "ui-rounded-box");
    }

    private static Sprite MakeArrow()
    {
        var rgba = new byte[BoxSize * BoxSize * 4];
        for (var y = 0; y < BoxSize; y++)
        {
            for (var x = 0; x < BoxSize; x++)
            {
                // Rows 4..11 narrow from full width to a point at the bottom.
                var row = (y + 0.5f - 4f) / 8f;
                var half = (1f - row) * (BoxSize / 2f - 1f);
                var inside = row is >= 0f and <= 1f && MathF.Abs(x + 0.5f - (BoxSize / 2f)) <= half;
                Put(rgba, x, y, inside ? 1f : 0f);
            }
        }

        return new Sprite(new Texture2D(BoxSize, BoxSize, rgba, "ui-arrow"), name: "ui-arrow");
    }

    private static void Put(byte[] rgba, int x, int y, float alpha)
    {
        var i = ((y * BoxSize) + x) * 4;
        rgba[i] = 255;
        rgba[i + 1] = 255;
        rgba[i + 2] = 255;
        rgba[i + 3] = (byte)MathF.Round(alpha * 255f);
    }
}
