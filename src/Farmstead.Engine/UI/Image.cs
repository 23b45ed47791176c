using Farmstead.Engine.Rendering;

namespace Farmstead.Engine.UI;

/// <summary>
/// A sprite (or a plain colour without one) drawn over its rectangle: stretched, nine-sliced by the
/// sprite's border, or partly filled for bars and timers. Catches the pointer by default.
/// </summary>
public class Image : Graphic
{
    private readonly VertexBuffer _vertices = new();
    private UiTriangles? _command;
    private float _fillAmount = 1f;

    public Image()
        : base(raycastTargetByDefault: true)
    {
    }

    /// <summary>What to draw; null draws the colour as a solid rectangle.</summary>
    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>The edge the fill starts from; see <see cref="FillMethod"/> for the values.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise on screen when true.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, clamped to [0, 1]; 0 draws nothing.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Keeps the sprite's aspect ratio, centred in the rectangle (simple and filled images).</summary>
    public bool preserveAspect { get; set; }

    internal override UiDrawCommand? BuildCommand(in UiFrame frame, Color finalColor)
    {
        ImageMesh.Build(this, frame, finalColor, _vertices);
        if (_vertices.Count == 0)
        {
            return null;
        }

        _command ??= new UiTriangles();
        _command.Texture = sprite?.texture ?? Texture2D.whiteTexture;
        _command.Vertices = _vertices.Items;
        _command.VertexCount = _vertices.Count;
        return _command;
    }
}
