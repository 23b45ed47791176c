using System.Numerics;
using Farmstead.Desktop.Text;
using Farmstead.Engine.UI;
using Raylib_cs;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// Draws UI command lists in screen pixels: textured triangles through raylib's batch (consecutive
/// triangles on one texture become one draw call) and labels through the text rasteriser's cached
/// bitmaps, tinted by the label colour. Without a rasteriser, labels fall back to raylib's own font.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    // rlgl's batch drops the texture of a draw that switches to RL_TRIANGLES (rlBegin resets it to the
    // default white texture on a mode change), so each triangle goes in as a quad whose last corner
    // repeats its third: the quad's second half is empty and the sprite stays on.
    private const int Quads = 7; // RL_QUADS
    // Keeps each batch chunk well inside raylib's default vertex buffer (4 vertices per triangle).
    private const int ChunkVertices = 3 * 768;

    private readonly TextureCache _textures;
    private readonly TextTextures? _text;
    private readonly Func<TextRequest, Vector2>? _measure;

    public UiRenderer(TextureCache textures, TextRasterizer? rasterizer)
    {
        _textures = textures;
        if (rasterizer is not null)
        {
            _text = new TextTextures(rasterizer);
            _measure = _text.Cache.Measure;
        }
    }

    public int LabelTextures => _text?.Count ?? 0;

    /// <param name="language">The interface language's direction, for the labels in that language.</param>
    public void Draw(IReadOnlyList<UiDrawCommand> commands, long frame, TextDirection language)
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        for (var i = 0; i < commands.Count; i++)
        {
            switch (commands[i])
            {
                case UiTriangles triangles:
                    DrawTriangles(triangles, frame);
                    break;
                case UiTextCommand text:
                    DrawText(text, language);
                    break;
            }
        }

        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Call once the frame is on screen.</summary>
    public void EndFrame() => _text?.EndFrame();

    public void Dispose() => _text?.Dispose();

    private void DrawTriangles(UiTriangles command, long frame)
    {
        var count = Math.Min(command.VertexCount, command.Vertices.Length) / 3 * 3;
        if (count == 0)
        {
            return;
        }

        var texture = _textures.Get(command.Texture, frame, mipmaps: false);
        var vertices = command.Vertices;
        Rlgl.SetTexture(texture.Id);
        for (var start = 0; start < count; start += ChunkVertices)
        {
            var end = Math.Min(count, start + ChunkVertices);
            Rlgl.CheckRenderBatchLimit((end - start) / 3 * 4);
            Rlgl.Begin(Quads);
            for (var i = start; i < end; i++)
            {
                Put(in vertices[i]);
                if ((i - start) % 3 == 2)
                {
                    Put(in vertices[i]);
                }
            }

            Rlgl.End();
        }

        Rlgl.SetTexture(0);
    }

    private static void Put(in UiVertex v)
    {
        var (r, g, b, a) = v.Color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private void DrawText(UiTextCommand command, TextDirection language)
    {
        if (string.IsNullOrEmpty(command.Text) || command.Color.a <= 0f)
        {
            return;
        }

        var tint = SceneRenderer.ToRaylib(command.Color);
        if (_text is null)
        {
            DrawFallbackText(command, tint);
            return;
        }

        var size = TextPlacement.FontSize(command, language, _measure!);
        var bitmap = _text.Cache.Get(TextPlacement.Request(command, size, language));
        if (bitmap.LineCount == 0)
        {
            return;
        }

        var texture = _text.Get(bitmap);
        var at = TextPlacement.Place(command.Rect, command.Alignment, bitmap.Width, bitmap.Height);
        Raylib.DrawTextureV(texture, at, tint);
    }

    private static void DrawFallbackText(UiTextCommand command, Raylib_cs.Color tint)
    {
        var size = Math.Max(1f, command.FontSizePx);
        var font = Raylib.GetFontDefault();
        var measured = Raylib.MeasureTextEx(font, command.Text, size, size / 10f);
        var at = TextPlacement.Place(command.Rect, command.Alignment, (int)measured.X, (int)measured.Y);
        Raylib.DrawTextEx(font, command.Text, at, size, size / 10f, tint);
    }
}
