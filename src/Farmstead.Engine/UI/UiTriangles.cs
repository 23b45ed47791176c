using Farmstead.Engine.Rendering;

namespace Farmstead.Engine.UI;

/// <summary>
/// Textured triangles: every three vertices of <see cref="Vertices"/>, up to
/// <see cref="VertexCount"/>, make one triangle (the array may be longer; ignore the rest). Each
/// triangle winds counter-clockwise as seen on screen, the same order raylib uses for its own
/// rectangles, so back-face culling may stay on. Blend with straight alpha.
/// </summary>
public sealed class UiTriangles : UiDrawCommand
{
    public UiTriangles(Texture2D texture, UiVertex[] vertices, int vertexCount)
    {
        Texture = texture;
        Vertices = vertices;
        VertexCount = vertexCount;
    }

    internal UiTriangles()
        : this(Texture2D.whiteTexture, new UiVertex[6], 0)
    {
    }

    public Texture2D Texture { get; internal set; }

    public UiVertex[] Vertices { get; internal set; }

    public int VertexCount { get; internal set; }
}
