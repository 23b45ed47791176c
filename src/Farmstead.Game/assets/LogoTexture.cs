namespace Farmstead.Game.Assets;

/// <summary>
/// The game's emblem, 256x256: a round badge with a wooden rim around a morning farm, a sun over
/// ploughed hills and a red barn. The splash and the title put the game's name under it.
/// </summary>
public static class LogoTexture
{
    private const int Size = 256;
    private const float C = Size / 2f;

    public static PixelImage Emblem()
    {
        var canvas = new PixelCanvas(Size, Size);
        const float rimOuter = 124f;
        const float rimInner = 108f;
        float Inside(float x, float y) => Sdf.Circle(x - C, y - C, rimInner);

        // The rim: two wood tones and a thin highlight.
        canvas.FillShape(0, 0, Size, Size, (x, y) => Sdf.Circle(x - C, y - C, rimOuter), ColorF.Hex(0x4A2A12), wrap: false);
        canvas.FillShape(0, 0, Size, Size, (x, y) => Sdf.Circle(x - C, y - C, rimOuter - 5f), ColorF.Hex(0x8A5A2B), wrap: false);
        canvas.FillShape(0, 0, Size, Size, (x, y) => Sdf.Circle(x - C, y - C, rimInner + 3f), ColorF.Hex(0x4A2A12), wrap: false);

        // Sky from deep blue at the top to a pale horizon.
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float cover = Math.Clamp(0.5f - Inside(x + 0.5f, y + 0.5f), 0f, 1f);
                if (cover > 0f)
                {
                    float t = Math.Clamp((y - 20f) / 130f, 0f, 1f);
                    canvas.Blend(x, y, ColorF.Lerp(ColorF.Hex(0x3D7FD6), ColorF.Hex(0xFFE3A8), t), cover);
                }
            }
        }

        // The sun with a soft glow, low over the hills.
        canvas.FillShape(0, 0, Size, Size, (x, y) => Sdf.Intersect(Sdf.Circle(x - 170f, y - 112f, 44f), Inside(x, y)), ColorF.Hex(0xFFF1B8, 0.45f), wrap: false, softness: 14f);
        canvas.FillShape(0, 0, Size, Size, (x, y) => Sdf.Intersect(Sdf.Circle(x - 170f, y - 112f, 24f), Inside(x, y)), ColorF.Hex(0xFFD45C), wrap: false);

        // Back hill, then the ploughed front hill with its furrows.
        canvas.FillShape(0, 0, Size, Size, (x, y) => Sdf.Intersect(Sdf.Circle(x - 70f, y - 330f, 200f), Inside(x, y)), ColorF.Hex(0x5E9A3A), wrap: false);
        canvas.FillShape(0, 0, Size, Size, (x, y) => Sdf.Intersect(Sdf.Circle(x - 200f, y - 360f, 210f), Inside(x, y)), ColorF.Hex(0x7DB546), wrap: false);
        canvas.FillShape(0, 0, Size, Size, (x, y) =>
        {
            float hill = Sdf.Circle(x - 128f, y - 420f, 240f);
            return Sdf.Intersect(hill, Inside(x, y));
        }, ColorF.Hex(0x9A6A3A), wrap: false);
        for (int i = 0; i < 6; i++)
        {
            float r = 236f - (i * 14f);
            canvas.FillShape(0, 0, Size, Size, (x, y) => Sdf.Intersect(Sdf.Intersect(MathF.Abs(Sdf.Circle(x - 128f, y - 420f, r)) - 2.2f, Sdf.Circle(x - 128f, y - 420f, 240f)), Inside(x, y)), ColorF.Hex(0x6E4424), wrap: false);
        }

        // The barn on the back hill: red walls, a dark roof, white trim and a cross on its door.
        float[] roof = [52f, 118f, 84f, 92f, 116f, 118f];
        canvas.FillShape(0, 0, Size, Size, (x, y) => Sdf.RoundedBox(x - 84f, y - 138f, 30f, 22f, 1f), ColorF.Hex(0xB3261E), wrap: false);
        canvas.FillShape(0, 0, Size, Size, (x, y) => Sdf.Polygon(x, y, roof) - 2f, ColorF.Hex(0x4A2A12), wrap: false);
        canvas.FillShape(0, 0, Size, Size, (x, y) => Sdf.Subtract(Sdf.RoundedBox(x - 84f, y - 146f, 11f, 14f, 1f), Sdf.RoundedBox(x - 84f, y - 146f, 8f, 11f, 0.5f)), ColorF.White, wrap: false);
        canvas.FillShape(0, 0, Size, Size, (x, y) => Sdf.Intersect(Sdf.Union(Sdf.Segment(x, y, 76f, 134f, 92f, 158f, 1.5f), Sdf.Segment(x, y, 92f, 134f, 76f, 158f, 1.5f)), Sdf.RoundedBox(x - 84f, y - 146f, 9f, 12f, 0.5f)), ColorF.White, wrap: false);

        // A tree beside it.
        canvas.FillShape(0, 0, Size, Size, (x, y) => Sdf.RoundedBox(x - 140f, y - 148f, 3f, 12f, 1f), ColorF.Hex(0x5A3A1E), wrap: false);
        canvas.FillShape(0, 0, Size, Size, (x, y) => Sdf.Circle(x - 140f, y - 128f, 16f), ColorF.Hex(0x2F6B2A), wrap: false);
        return canvas.ToImage();
    }
}
